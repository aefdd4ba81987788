// The peer's copy of the save record for the framework's old formatter, which needs serializable types.
// They sit in the global namespace under the save's own class names, so both messages name the same classes.
#pragma warning disable CA1050 // global namespace on purpose, see above

[Serializable]
public struct BigDouble
{
    /// <summary>
    /// The formatter writes fields under their names, so renaming one in these types changes the
    /// message.
    /// </summary>
    public double mantissa;
    public long exponent;
}

/// <summary>
/// Each class in the graph needs the attribute: the formatter throws SerializationException without
/// it, which SaveBench doesn't treat as an unavailable peer.
/// </summary>
[Serializable]
public class OfferProgress
{
    public int timesRequested;
    public DateTime lastRequested;
    public bool isActive;
    public bool isPending;
    public bool isClaimed;
}

[Serializable]
public class BoostItem
{
    public int boostAmount;
    public DateTime boostActivated;
}

[Serializable]
public class Mission
{
    public enum MissionType
    {
        /// <summary>
        /// Numbered by position from CONVEYORBUILT = 0 to MONEY = 9. SaveBench casts the game's
        /// value through int, so inserting or reordering a member changes which type a mission
        /// gets.
        /// </summary>
        CONVEYORBUILT, LOCATION, CONVEYERUPGRADE1, CONVEYERUPGRADE2, CONVEYERUPGRADE3, CONVEYERUPGRADE4,
        PARKINGUPGRADE1, PARKINGUPGRADE2, PARKINGUPGRADE3, MONEY,
    }

    public string uuid = "";
    public string MissionName = "";
    public int PremiumPayout;
    public BigDouble MoneyPayout;
    public bool isMoneyPayout;
    public int index;
    public BigDouble requirement;
    public float progress;
    public bool completed;
    /// <summary>
    /// Still part of the message, since the formatter writes fields whatever their visibility;
    /// internal is enough for SaveBench to set it.
    /// </summary>
    internal BigDouble currentValue;
    public MissionType currentMissionType;
}

[Serializable]
public class UserData
{
    public BigDouble currentMoney;
    public BigDouble currentMultiplier;
    public BigDouble moneyPerMinute;
    public int currentPremium;
    public int currentGarage;
    /// <summary>
    /// The empty initialisers only keep the reference fields from being null until SaveBench.Peer
    /// sets them. Deserialising doesn't run them, as the formatter creates the object without
    /// calling its constructor.
    /// </summary>
    public bool[] conveyersUnlocked = [];
    public bool[] sectionsUnlocked = [];
    public bool[] conveyersBuiltBefore = [];
    public DateTime[] conveyerBuildTimes = [];
    public List<List<int>> conveyerLevels = [];
    public List<List<int>> parkingLevels = [];
    public int[] premiumUpgrades = [];
    public OfferProgress[] offerList = [];
    public int currentLanguage;
    public bool noAds;
    public bool doubleIncome;
    public bool managerActive;
    public DateTime marketingEndTime;
    public bool marketingIsActive;
    public DateTime lastLogoffTime;
    public List<Mission> missionProgressList = [];
    public int[] boostsOwned = [];
    public List<BoostItem> activeBoosts = [];
    public int[] timeskipsOwned = [];
    public bool isInitiated;
    public DateTime initialisedTime;
    public float applicationVersion;
    public bool requestedReview;
    public bool showedUltimateAd;
}
