using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Every saved game field. The save file stores the members in this order.
/// Components keep references to the arrays and lists and change them in place.
/// </summary>
public class UserData
{
    public const int ConveyerSlotCount = 4;
    public const int ParkingSlotCount = 3;
    public const int PremiumUpgradeCount = 7;
    public const int BoostKindCount = 6;
    public const int LanguageCount = 7;

    public BigDouble currentMoney = BigDouble.Zero;
    public BigDouble currentMultiplier = BigDouble.One;
    public BigDouble moneyPerMinute = BigDouble.Zero;
    public int currentPremium;
    public int currentGarage;
    public bool[] conveyersUnlocked = FirstOnly(StationManager.ConveyerCount);
    public bool[] sectionsUnlocked = FirstOnly(PurchaseScreen.SectionCount);
    public bool[] conveyersBuiltBefore = FirstOnly(StationManager.ConveyerCount);
    /// <summary>Entry i is conveyer i + 1; never-built entries hold the zero date-time.</summary>
    public DateTime[] conveyerBuildTimes = new DateTime[StationManager.ConveyerCount - 1];
    /// <summary>Per conveyer: Part Level, Worker Speed, Conveyer Speed, Active Workers.</summary>
    public List<List<int>> conveyerLevels = Levels(ConveyerSlotCount);
    /// <summary>Per parking lot: Parking Spaces, Salespeople, Sales Speed.</summary>
    public List<List<int>> parkingLevels = Levels(ParkingSlotCount);
    public int[] premiumUpgrades = new int[PremiumUpgradeCount];
    public OfferProgress[] offerList = FreshOffers();
    public int currentLanguage;
    public bool noAds;
    public bool doubleIncome;
    public bool managerActive;
    public DateTime marketingEndTime;
    public bool marketingIsActive;
    public DateTime lastLogoffTime;
    public List<Mission> missionProgressList = new();
    public int[] boostsOwned = new int[BoostKindCount];
    public List<BoostItem> activeBoosts = new();
    public int[] timeskipsOwned = new int[BoostKindCount];
    public bool isInitiated;
    public DateTime initialisedTime;
    public float applicationVersion;
    public bool requestedReview;
    public bool showedUltimateAd;

    public UserData()
    {
        marketingEndTime = Clock.Now;
        lastLogoffTime = Clock.Now;
    }

    /// <summary>
    /// The number stored as <see cref="applicationVersion"/>: the shortened version text read with "." as the
    /// decimal point whatever the device's number format; 0 when it is not a number, so a save never fails on it.
    /// </summary>
    public static float ParseApplicationVersion(string shortenedVersion) =>
        float.TryParse(shortenedVersion, NumberStyles.Float, CultureInfo.InvariantCulture, out var version) ? version : 0f;

    private static bool[] FirstOnly(int count)
    {
        var unlocked = new bool[count];
        unlocked[0] = true;
        return unlocked;
    }

    private static List<List<int>> Levels(int slots)
    {
        var levels = new List<List<int>>(StationManager.ConveyerCount);
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            var slotLevels = new List<int>(slots);
            for (var s = 0; s < slots; s++) slotLevels.Add(1);
            levels.Add(slotLevels);
        }
        return levels;
    }

    private static OfferProgress[] FreshOffers()
    {
        var offers = new OfferProgress[OfferManager.OfferCount];
        for (var i = 0; i < offers.Length; i++) offers[i] = new OfferProgress();
        return offers;
    }
}
