namespace Quorvane.Game;

/// <summary>A goal with a reward; saved with the game, identified by its uuid.</summary>
public class Mission
{
    public enum MissionType
    {
        CONVEYORBUILT = 0,
        LOCATION = 1,
        CONVEYERUPGRADE1 = 2,
        CONVEYERUPGRADE2 = 3,
        CONVEYERUPGRADE3 = 4,
        CONVEYERUPGRADE4 = 5,
        PARKINGUPGRADE1 = 6,
        PARKINGUPGRADE2 = 7,
        PARKINGUPGRADE3 = 8,
        MONEY = 9,
    }

    public string uuid;
    public string MissionName;
    public int PremiumPayout;
    public BigDouble MoneyPayout;
    public bool isMoneyPayout;
    /// <summary>One-based conveyer, parking lot or location number; 0 for money missions.</summary>
    public int index;
    public BigDouble requirement;
    /// <summary>min(currentValue / requirement, 1), kept by the CurrentValue setter.</summary>
    public float progress;
    /// <summary>True once claimed.</summary>
    public bool completed;
    internal BigDouble currentValue;
    public MissionType currentMissionType;

    public Mission(string newUuid, string newName, BigDouble payout, bool moneyPayout, BigDouble newRequirement, MissionType missionType, int newIndex, BigDouble startingValue)
    {
        uuid = newUuid;
        MissionName = newName;
        isMoneyPayout = moneyPayout;
        if (moneyPayout)
        {
            MoneyPayout = payout;
        }
        else
        {
            PremiumPayout = (int)payout.ToDouble();
        }
        requirement = newRequirement;
        currentMissionType = missionType;
        index = newIndex;
        completed = false;
        CurrentValue = startingValue;
    }

    public BigDouble CurrentValue
    {
        get => currentValue;
        set
        {
            currentValue = value;
            progress = (float)Math.Min((value / requirement).ToDouble(), 1.0);
        }
    }
}
