using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Services;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>One upgrade slot of a conveyer or parking lot.</summary>
public class StationLevel
{
    public string m_name;
    public string m_description;
    /// <summary>Conveyer the slot belongs to (also for that conveyer's parking lot); 0 in the templates.</summary>
    public int m_levelIndex;
    /// <summary>Price of the next level before the discount.</summary>
    public BigDouble m_cost;
    public int m_currentLevel;
    public float m_costMultiplier;
    /// <summary>Price factor; the player pays m_cost × discount.</summary>
    public float discount;
    /// <summary>Highest level; 0 or less means no maximum.</summary>
    public int m_maxLevel;
    // The factor as a big number, converted again only when the factor is tuned (NaN until the first purchase).
    private float convertedMultiplier = float.NaN;
    private BigDouble multiplierAsBig;

    public StationLevel(string name, string description, BigDouble cost, float costMultiplier, int currentLevel, int maxLevel, int levelIndex)
    {
        m_name = name;
        m_description = description;
        m_cost = cost;
        m_costMultiplier = costMultiplier;
        m_currentLevel = currentLevel;
        m_maxLevel = maxLevel;
        m_levelIndex = levelIndex;
        discount = 1f;
    }

    /// <summary>Raises the level by one. The maximum is the caller's to respect (see CheckLevel).</summary>
    public void UpgradeLevel()
    {
        m_currentLevel += 1;
        if (m_costMultiplier != convertedMultiplier)
        {
            multiplierAsBig = m_costMultiplier;
            convertedMultiplier = m_costMultiplier;
        }
        m_cost *= multiplierAsBig;
    }

    /// <summary>True while one more level may be bought.</summary>
    public bool CheckLevel() => m_maxLevel <= 0 || m_currentLevel < m_maxLevel;
}

/// <summary>
/// Owns the plant's floor: the nine conveyers with their lots, the three garage rooms and the far wall.
/// Builds every station's slots from the templates and the saved levels at load, builds the conveyers the player
/// has unlocked, opens rooms, and switches the production boosts for every station.
/// </summary>
public class StationManager : GameComponent, IData, ILocalisation
{
    public const int ConveyerCount = 9;
    private const int PlacesPerRoom = 3;
    private const int LastSection = 2;
    private static readonly Vector3 FarWallOffset = new(-13f, 0f, 10f);

    /// <summary>The nine lines in conveyer-index order.</summary>
    public Conveyer[] conveyers = [];
    /// <summary>Lot i belongs to conveyer i.</summary>
    public ParkingLot[] parkingLots = [];
    /// <summary>The three rooms; conveyer i stands in room i / 3 at place i % 3.</summary>
    public GameObject[] Garages = [];
    public Transform farWall = null!;
    /// <summary>Entry i - 1 is when conveyer i was first built; the save record's own array.</summary>
    public DateTime[] conveyerBuildTimes = [];
    public List<List<StationLevel>> conveyerLevels = new();
    public List<List<StationLevel>> parkingLevels = new();
    public List<StationLevel> baseConveyerLevels = new();
    public List<StationLevel> baseParkingLevels = new();
    /// <summary>Set by the scene.</summary>
    public IAnalytics analytics = null!;
    public PurchaseScreen? purchaseScreen;
    public TravelScreen? travelScreen;

    public void LoadData(UserData data)
    {
        baseConveyerLevels = ProgressValues.baseConveyerLevels;
        baseParkingLevels = ProgressValues.baseParkingLevels;
        NameSlots(baseConveyerLevels, 0, (int)Game.currentLanguage);
        NameSlots(baseParkingLevels, FirstLotSlotText, (int)Game.currentLanguage);

        conveyerBuildTimes = data.conveyerBuildTimes;

        // The steps are negative: each level takes its share off the price.
        var conveyerDiscount = 1f + PremiumUpgradeTable.LowerConveyerCosts.Total(data.premiumUpgrades);
        var parkingDiscount = 1f + PremiumUpgradeTable.LowerParkingCosts.Total(data.premiumUpgrades);
        for (var i = 0; i < ConveyerCount; i++)
        {
            var conveyerSlots = BuildSlots(baseConveyerLevels, data.conveyerLevels[i], i, conveyerDiscount);
            conveyerSlots[Conveyer.PartLevelSlot].m_maxLevel = ProgressValues.upgradeLevels[i][^1];
            var parkingSlots = BuildSlots(baseParkingLevels, data.parkingLevels[i], i, parkingDiscount);
            conveyerLevels.Add(conveyerSlots);
            parkingLevels.Add(parkingSlots);

            var conveyer = conveyers[i];
            var lot = parkingLots[i];
            conveyer.levels = conveyerSlots;
            lot.levels = parkingSlots;

            conveyer.multiplier = CarPartUpgrade.CheckLevelAndUpgrade(i, conveyerSlots[Conveyer.PartLevelSlot].m_currentLevel);
            conveyer.premiumMultiplier = 1f + PremiumUpgradeTable.BetterSalesNegotiation.Total(data.premiumUpgrades);

            var stationTime = StationTime(i);
            conveyer.timeToMoveToStation = stationTime;
            conveyer.timeToWork = stationTime;
            lot.timeToSell = stationTime;
            conveyer.basePayout = ProgressValues.basePayouts[i];

            if (data.conveyersUnlocked[i])
            {
                lot.activeParkingSpaces = parkingSlots[ParkingLot.ParkingSpacesSlot].m_currentLevel + 2;
                lot.workers = parkingSlots[ParkingLot.SalespeopleSlot].m_currentLevel;
                BuildConveyer(i);
            }
        }

        for (var j = 0; j < Garages.Length; j++)
        {
            if (Game.sectionsUnlocked[j])
            {
                OpenRoom(j);
            }
        }

        CalculateTotalAveragePayoutPerMinute();
        travelScreen?.InitialiseTravel();
        purchaseScreen?.SetUp();
    }

    public void SaveData(ref UserData data)
    {
        for (var i = 0; i < ConveyerCount; i++)
        {
            CopyLevelsInto(data.conveyerLevels[i], conveyerLevels[i]);
            CopyLevelsInto(data.parkingLevels[i], parkingLevels[i]);
        }
        data.conveyerBuildTimes = conveyerBuildTimes;
    }

    public void UpdateLocalisation(int newLanguage)
    {
        for (var i = 0; i < conveyerLevels.Count; i++)
        {
            NameSlots(conveyerLevels[i], 0, newLanguage);
            NameSlots(parkingLevels[i], FirstLotSlotText, newLanguage);
        }
        for (var i = 0; i < conveyers.Length; i++)
        {
            conveyers[i].name = StationName(ConveyerText, i, newLanguage);
            parkingLots[i].name = StationName(LotNameText, i, newLanguage);
        }
    }

    /// <summary>Makes conveyer <paramref name="index"/> and its lot work. Charges nothing and leaves the income figure alone.</summary>
    public void BuildConveyer(int index)
    {
        if (index != 0 && !Game.conveyersBuiltBefore[index])
        {
            Game.conveyersBuiltBefore[index] = true;
            var now = Clock.Now;
            conveyerBuildTimes[index - 1] = now;
            analytics.LogEvent("conveyer_built",
                AnalyticsParameter.Of("conveyer_level", (long)index),
                AnalyticsParameter.Of("time_elapsed", ElapsedText(LocalTime.Between(Game.initialisedTime, now))));
        }

        Game.conveyersUnlocked[index] = true;
        conveyers[index].GameObject.SetActive(true);
        var lot = parkingLots[index].GameObject;
        lot.SetActive(true);

        if (index >= 1 && parkingLots[index - 1].GameObject.ActiveInHierarchy)
        {
            lot.GetChild(FloorBuilder.FencePrevious).SetActive(false);
            parkingLots[index - 1].GameObject.GetChild(FloorBuilder.FenceNext).SetActive(false);
        }
        if (index <= ConveyerCount - 2 && parkingLots[index + 1].GameObject.ActiveInHierarchy)
        {
            lot.GetChild(FloorBuilder.FenceNext).SetActive(false);
            parkingLots[index + 1].GameObject.GetChild(FloorBuilder.FencePrevious).SetActive(false);
        }

        var room = Garages[index / PlacesPerRoom].GetComponent<GarageRoom>()!;
        room.archBlockers[index % PlacesPerRoom].SetActive(false);
        room.wanderingWorkerGroups[index % PlacesPerRoom].SetActive(false);

        conveyers[index].SetUp();
    }

    /// <summary>Opens rooms 1 to <paramref name="index"/>; nothing once the last section is unlocked.</summary>
    public void BuildSection(int index)
    {
        if (Game.sectionsUnlocked[LastSection])
        {
            return;
        }
        for (var room = 1; room <= index; room++)
        {
            OpenRoom(room);
        }
    }

    /// <summary>The money-per-minute figure: the sum over the unlocked conveyers.</summary>
    public void CalculateTotalAveragePayoutPerMinute()
    {
        var total = BigDouble.Zero;
        for (var i = 0; i < conveyers.Length; i++)
        {
            if (Game.conveyersUnlocked[i])
            {
                total += conveyers[i].CalculateAveragePayoutPerMinute();
            }
        }
        Game.averageMoneyPerMinute = total;
    }

    public void SetDoubleSpeedConveyers(bool isActive)
    {
        foreach (var conveyer in conveyers)
        {
            conveyer.doubleSpeed = isActive;
        }
    }

    public void SetInstantWorkConveyers(bool isActive)
    {
        foreach (var conveyer in conveyers)
        {
            conveyer.instantWork = isActive;
        }
    }

    public void SetInstantSales(bool isActive)
    {
        foreach (var lot in parkingLots)
        {
            lot.instantSale = isActive;
        }
    }

    /// <summary>Sets every slot's level to the record's; prices, times and payouts stay as they are.</summary>
    public void ResetLevels(UserData data)
    {
        for (var i = 0; i < conveyerLevels.Count; i++)
        {
            CopyLevelsFrom(data.conveyerLevels[i], conveyerLevels[i]);
            CopyLevelsFrom(data.parkingLevels[i], parkingLevels[i]);
        }
    }

    /// <summary>Station time of conveyer <paramref name="index"/> before any speed level.</summary>
    public static float StationTime(int index) =>
        ProgressValues.combinedInitialTime * MathF.Pow(ProgressValues.timePowIncrease, index);

    /// <summary>Whole hours, then the minutes part: "26h7m".</summary>
    public static string ElapsedText(TimeSpan elapsed) =>
        string.Create(CultureInfo.InvariantCulture, $"{(long)elapsed.TotalHours}h{elapsed.Minutes}m");

    /// <summary>A station's slots priced for conveyer <paramref name="index"/> at the saved levels.</summary>
    private static List<StationLevel> BuildSlots(List<StationLevel> templates, List<int> savedLevels, int index, float discount)
    {
        var costScale = ProgressValues.startingConveyerLevelCosts;
        var slots = new List<StationLevel>(templates.Count);
        for (var k = 0; k < templates.Count; k++)
        {
            var template = templates[k];
            var level = savedLevels[k];
            var cost = template.m_cost / costScale[0] * costScale[index]
                       * BigDouble.Pow(new BigDouble(template.m_costMultiplier), level - 1);
            slots.Add(new StationLevel(template.m_name, template.m_description, cost, template.m_costMultiplier, level, template.m_maxLevel, index)
            {
                discount = discount,
            });
        }
        return slots;
    }

    private void OpenRoom(int room)
    {
        Garages[room].SetActive(true);
        farWall.LocalPosition = Garages[room].Transform.LocalPosition + FarWallOffset;
    }

    private static void NameSlots(List<StationLevel> slots, int firstText, int language)
    {
        for (var k = 0; k < slots.Count; k++)
        {
            var text = SlotText(firstText, k);
            slots[k].m_name = LocalisationManager.Texts(language)[text.Name];
            slots[k].m_description = LocalisationManager.Texts(language)[text.Description];
        }
    }

    private static string StationName(int text, int index, int language) =>
        LocalisationManager.Texts(language)[text].ToUpperInvariant() + " " + (index + 1).ToString(CultureInfo.InvariantCulture);

    private static void CopyLevelsInto(List<int> saved, List<StationLevel> slots)
    {
        for (var k = 0; k < saved.Count; k++)
        {
            saved[k] = slots[k].m_currentLevel;
        }
    }

    private static void CopyLevelsFrom(List<int> saved, List<StationLevel> slots)
    {
        for (var k = 0; k < saved.Count; k++)
        {
            slots[k].m_currentLevel = saved[k];
        }
    }
}
