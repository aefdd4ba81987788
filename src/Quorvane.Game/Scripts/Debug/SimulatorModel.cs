namespace Quorvane.Game;

/// <summary>
/// The progression simulator's own plant: copies of every station's upgrade slots, the simulated car payouts and a
/// closed-form estimate of income per hour. Reads the economy tables live, so tuned values count from the next run.
/// </summary>
internal sealed class SimulatorModel
{
    private const int WorkerSpeedSlot = 1;
    private const int ConveyerSpeedSlot = 2;
    private const int ActiveWorkersSlot = 3;
    private const int SalesSpeedSlot = 2;
    private const int WalkingSpeedUpgrade = 0;
    private const int IncreasedMultiplierUpgrade = 1;
    private const int BetterSalesUpgrade = 5;
    private const int FirstLotSlotText = 8;

    public List<List<StationLevel>> conveyerLevels = new();
    public List<List<StationLevel>> parkingLevels = new();
    /// <summary>The payout table itself, not a copy.</summary>
    public List<BigDouble> basePayouts = ProgressValues.basePayouts;
    public List<BigDouble> currentPayouts = new();

    private string partsQualityName = "";
    // The car-part factor of each conveyer at the Part Level it was last worked out for: a run asks for it every pass.
    private readonly int[] factorLevels = new int[StationManager.ConveyerCount];
    private readonly BigDouble[] factors = new BigDouble[StationManager.ConveyerCount];

    /// <summary>
    /// New slots for conveyers 0 to <paramref name="conveyerCount"/> - 1, at level 1. They carry the templates' names,
    /// or with <paramref name="namesFromTexts"/> the current language's slot texts.
    /// </summary>
    public void BuildSlots(int conveyerCount, bool namesFromTexts)
    {
        conveyerLevels = new List<List<StationLevel>>();
        parkingLevels = new List<List<StationLevel>>();
        basePayouts = ProgressValues.basePayouts;
        Array.Clear(factors);
        partsQualityName = namesFromTexts ? Text(0) : ProgressValues.baseConveyerLevels[Conveyer.PartLevelSlot].m_name;
        for (var c = 0; c < conveyerCount; c++)
        {
            var conveyerSlots = Copies(ProgressValues.baseConveyerLevels, c, namesFromTexts ? 0 : -1);
            conveyerSlots[Conveyer.PartLevelSlot].m_maxLevel = ProgressValues.upgradeLevels[c][^1];
            conveyerLevels.Add(conveyerSlots);
            parkingLevels.Add(Copies(ProgressValues.baseParkingLevels, c, namesFromTexts ? FirstLotSlotText : -1));
        }
    }

    /// <summary>Every slot back to level 1, priced from its template scaled by its conveyer's base payout.</summary>
    public void ResetSlots()
    {
        for (var c = 0; c < conveyerLevels.Count; c++)
        {
            Reset(conveyerLevels[c], ProgressValues.baseConveyerLevels, c);
            Reset(parkingLevels[c], ProgressValues.baseParkingLevels, c);
        }
    }

    public void ResetPayouts() => currentPayouts = new List<BigDouble>(basePayouts);

    public bool IsPartsQuality(StationLevel slot) => slot.m_name == partsQualityName;

    /// <summary>Buys one level of <paramref name="slot"/>; a Parts Quality level raises its conveyer's payout, as on the floor.</summary>
    public void Buy(StationLevel slot)
    {
        slot.UpgradeLevel();
        if (IsPartsQuality(slot))
        {
            var c = slot.m_levelIndex;
            currentPayouts[c] += basePayouts[c] * ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout;
        }
    }

    /// <summary>Estimated income per hour of conveyers 0 to <paramref name="currentConveyer"/> at location <paramref name="currentGarage"/>.</summary>
    public BigDouble GetAveragePayoutPerHour(int currentConveyer, int currentGarage)
    {
        var sum = BigDouble.Zero;
        var location = BigDouble.One;
        for (var i = 0; i <= currentGarage; i++)
        {
            location *= ProgressValues.travelMultipliers[i];
        }

        for (var c = 0; c <= currentConveyer; c++)
        {
            var game = GameManager.Instance!;
            var pu = game.premiumUpgrades;
            var conveyer = conveyerLevels[c];
            var a = MathF.Pow(ProgressValues.timePowIncrease, c);
            var t = ProgressValues.combinedInitialTime;
            var d = ProgressValues.timeUpgradeDecrease;
            var w = MathF.Pow(d, conveyer[WorkerSpeedSlot].m_currentLevel);
            var v = MathF.Pow(d, conveyer[ConveyerSpeedSlot].m_currentLevel);
            var s = MathF.Pow(d, parkingLevels[c][SalesSpeedSlot].m_currentLevel);
            var activeWorkers = conveyer[ActiveWorkersSlot].m_currentLevel;

            var multiplier = location * new BigDouble(pu[IncreasedMultiplierUpgrade] * 0.01f + 1f) * (game.doubleIncome ? 2 : 1);
            var parts = PartFactor(c, conveyer[Conveyer.PartLevelSlot].m_currentLevel);
            var carValue = currentPayouts[c] * parts * multiplier * new BigDouble(pu[BetterSalesUpgrade] * 0.02f + 1f);

            var work = a * t / w * (float)(5 - activeWorkers);
            var belt = a * t / v * (float)(6 - activeWorkers);
            var walkShare = pu[WalkingSpeedUpgrade] * -0.05f;
            var walk = 2f * (walkShare + 1f);
            var cycle = a * t / s + (work + belt + walk);
            sum += carValue * new BigDouble(60f / cycle);
        }
        return sum * 60;
    }

    /// <summary>The cheapest slot below its maximum among conveyers 0 to <paramref name="currentConveyer"/>; ties keep the first met.</summary>
    public StationLevel? GetCheapestCurrentStationLevel(int currentConveyer)
    {
        StationLevel? cheapest = null;
        for (var c = 0; c <= currentConveyer; c++)
        {
            cheapest = Cheaper(conveyerLevels[c], cheapest);
            cheapest = Cheaper(parkingLevels[c], cheapest);
        }
        return cheapest;
    }

    private BigDouble PartFactor(int conveyer, int level)
    {
        if (factorLevels[conveyer] != level || factors[conveyer] == BigDouble.Zero)
        {
            factorLevels[conveyer] = level;
            factors[conveyer] = CarPartUpgrade.CheckLevelAndUpgrade(conveyer, level);
        }
        return factors[conveyer];
    }

    private static StationLevel? Cheaper(List<StationLevel> slots, StationLevel? cheapest)
    {
        foreach (var slot in slots)
        {
            if (!slot.CheckLevel()) continue;
            if (cheapest == null || slot.m_cost < cheapest.m_cost) cheapest = slot;
        }
        return cheapest;
    }

    private static List<StationLevel> Copies(List<StationLevel> templates, int conveyer, int firstText)
    {
        var slots = new List<StationLevel>(templates.Count);
        for (var k = 0; k < templates.Count; k++)
        {
            var template = templates[k];
            var name = firstText < 0 ? template.m_name : Text(firstText + 2 * k);
            var description = firstText < 0 ? template.m_description : Text(firstText + 2 * k + 1);
            slots.Add(new StationLevel(name, description, template.m_cost, template.m_costMultiplier, 1, template.m_maxLevel, conveyer));
        }
        return slots;
    }

    private void Reset(List<StationLevel> slots, List<StationLevel> templates, int conveyer)
    {
        for (var k = 0; k < slots.Count; k++)
        {
            slots[k].m_currentLevel = 1;
            slots[k].m_cost = templates[k].m_cost / basePayouts[0] * basePayouts[conveyer];
        }
    }

    private static string Text(int index) => LocalisationManager.LocalisedString[(int)GameManager.Instance!.currentLanguage][index];
}
