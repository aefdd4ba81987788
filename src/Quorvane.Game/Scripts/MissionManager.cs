using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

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

/// <summary>
/// Runs the missions: a fresh copy of the built-in list each load with the saved progress merged in, three active at a
/// time in list order, progress reported by the floor and the screens, and claims that pay out and activate the next.
/// </summary>
public class MissionManager : Component, IData, ILocalisation
{
    public const int ActiveSlots = 3;

    private static readonly Singleton<MissionManager> Live = new();

    public static MissionManager? Instance => Live.Current;

    public List<Mission> missionList = new();
    public List<Mission> activeMissions = new();
    public List<Mission> conveyorMissions = new();
    public List<Mission> locationMissions = new();
    public List<Mission> moneyMissions = new();
    public List<Mission> conveyerUpgrade1Missions = new();
    public List<Mission> conveyerUpgrade2Missions = new();
    public List<Mission> conveyerUpgrade3Missions = new();
    public List<Mission> conveyerUpgrade4Missions = new();
    public List<Mission> parkingUpgrade1Missions = new();
    public List<Mission> parkingUpgrade2Missions = new();
    public List<Mission> parkingUpgrade3Missions = new();
    /// <summary>Position in <see cref="missionList"/> of the next mission to activate.</summary>
    public int missionIndex;
    public MissionScreen? missionScreen;
    public GameObject? missionButton;
    /// <summary>The marker on the mission button, shown while an active mission can be claimed.</summary>
    public GameObject? missionNotificationButton;

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    public void IterateMissionProgress(Mission missionToUpdate, BigDouble toIterateBy)
    {
        missionToUpdate.CurrentValue = missionToUpdate.currentValue + toIterateBy;
        CheckMissionNotification(missionToUpdate);
        missionScreen?.UpdateScreen();
    }

    public void CheckMissionNotification(Mission missionToCheck)
    {
        if (missionToCheck.progress >= 1f && activeMissions.Contains(missionToCheck)) missionNotificationButton?.SetActive(true);
    }

    // What each kind of event advances. The reporting screens call these rather than walking the lists themselves.

    /// <summary>Sale income, as credited after every factor: every money mission, claimed or not.</summary>
    public void AdvanceMoneyMissions(BigDouble credited)
    {
        foreach (var mission in moneyMissions) IterateMissionProgress(mission, credited);
    }

    /// <summary>Conveyer <paramref name="conveyerIndex"/> (zero-based) was built: its build missions that are not yet complete.</summary>
    public void AdvanceConveyorMissions(int conveyerIndex)
    {
        foreach (var mission in conveyorMissions)
        {
            if (mission.index == conveyerIndex + 1 && mission.currentValue < mission.requirement) IterateMissionProgress(mission, 1);
        }
    }

    /// <summary>The player travelled to location <paramref name="location"/> (zero-based): its location missions, whatever their value.</summary>
    public void AdvanceLocationMissions(int location)
    {
        foreach (var mission in locationMissions)
        {
            if (mission.index == location + 1) IterateMissionProgress(mission, 1);
        }
    }

    /// <summary>
    /// Slot <paramref name="slotIndex"/> of <paramref name="station"/> reached <paramref name="newLevel"/>: the matching
    /// upgrade missions of that station whose value is below the new level, by one each. A value therefore tracks the
    /// highest level the slot has reached, even across travel, which resets the levels.
    /// </summary>
    public void AdvanceUpgradeMissions(UpgradableStation station, int slotIndex, int newLevel)
    {
        var number = StationNumber(station.name);
        foreach (var mission in UpgradeMissions(station is ParkingLot, slotIndex))
        {
            if (mission.index == number && new BigDouble(newLevel) > mission.currentValue) IterateMissionProgress(mission, 1);
        }
    }

    /// <summary>The one-based number a station's display name ends in; 0 when it ends in something else.</summary>
    public static int StationNumber(string displayName) =>
        displayName.Length > 0 && char.IsAsciiDigit(displayName[^1]) ? displayName[^1] - '0' : 0;

    public void CompleteMissionClick(int index)
    {
        // A slot's button is only shown while it has a mission, but a stale press must not claim the wrong one.
        if (index < 0 || index >= activeMissions.Count) return;
        CompleteMission(activeMissions[index]);
    }

    public void CompleteMission(Mission missionToComplete)
    {
        var game = GameManager.Instance;
        if (game != null)
        {
            if (missionToComplete.isMoneyPayout) game.CurrentMoney = game.CurrentMoney + missionToComplete.MoneyPayout;
            else game.AddPremium(missionToComplete.PremiumPayout);
        }
        missionToComplete.completed = true;
        activeMissions.Remove(missionToComplete);

        if (missionIndex < missionList.Count)
        {
            activeMissions.Add(missionList[missionIndex]);
            missionIndex++;
        }

        if (activeMissions.Count == 0)
        {
            missionScreen?.GameObject.SetActive(false);
            missionButton?.SetActive(false);
        }
        else if (!activeMissions.Exists(m => m.progress >= 1f))
        {
            missionNotificationButton?.SetActive(false);
        }
        missionScreen?.UpdateScreen();
        game?.RequestSave();
    }

    /// <summary>
    /// Copies the built-in list and merges the saved progress in by identifier, so a table that gains, loses or
    /// reorders missions never hands one mission's progress to another.
    /// </summary>
    public void LoadData(UserData data)
    {
        missionList = new List<Mission>();
        var seen = new HashSet<string>();
        foreach (var entry in ProgressValues.baseMissionList)
        {
            if (!seen.Add(entry.uuid))
            {
                Log.Info("UUID " + entry.uuid + " already exists");
                continue;
            }
            var payout = entry.isMoneyPayout ? entry.MoneyPayout : new BigDouble(entry.PremiumPayout);
            missionList.Add(new Mission(entry.uuid, entry.MissionName, payout, entry.isMoneyPayout, entry.requirement,
                entry.currentMissionType, entry.index, entry.currentValue));
        }

        var saved = SavedById(data.missionProgressList);
        var missionLeft = false;
        foreach (var mission in missionList)
        {
            if (saved.TryGetValue(mission.uuid, out var progress))
            {
                mission.completed = progress.completed;
                mission.CurrentValue = progress.currentValue;
            }
            TypeList(mission.currentMissionType).Add(mission);

            if (mission.completed)
            {
                missionIndex++;
                continue;
            }
            missionLeft = true;
            if (activeMissions.Count < ActiveSlots)
            {
                activeMissions.Add(mission);
                CheckMissionNotification(mission);
                missionIndex++;
            }
        }

        if (!missionLeft) missionButton?.SetActive(false);
        BindClaimButtons();
        missionScreen?.UpdateScreen();
    }

    public void SaveData(ref UserData data) => data.missionProgressList = missionList;

    public void UpdateLocalisation(int newLanguage)
    {
        var texts = LocalisationManager.Texts(newLanguage);
        foreach (var mission in missionList)
        {
            mission.MissionName = MissionNames.For(mission, texts, conveyorMissions.IndexOf(mission));
        }
        missionScreen?.UpdateScreen();
    }

    private static Dictionary<string, Mission> SavedById(List<Mission> savedList)
    {
        var byId = new Dictionary<string, Mission>();
        foreach (var entry in savedList)
        {
            if (!byId.TryAdd(entry.uuid, entry)) Log.Info("Removing data UUID " + entry.uuid);
        }
        return byId;
    }

    private void BindClaimButtons()
    {
        if (missionScreen?.contentParent == null) return;
        var slots = missionScreen.contentParent;
        for (var s = 0; s < activeMissions.Count && s < slots.ChildCount; s++)
        {
            var slot = s;
            var slotObject = slots.GetChild(s);
            if (slotObject.ChildCount <= MissionScreenBuilder.SlotClaim) continue;
            slotObject.GetChild(MissionScreenBuilder.SlotClaim).GameObject.GetComponent<Button>()?.OnClick.AddListener(() => CompleteMissionClick(slot));
        }
    }

    private List<Mission> TypeList(Mission.MissionType type) => type switch
    {
        Mission.MissionType.CONVEYORBUILT => conveyorMissions,
        Mission.MissionType.LOCATION => locationMissions,
        Mission.MissionType.CONVEYERUPGRADE1 => conveyerUpgrade1Missions,
        Mission.MissionType.CONVEYERUPGRADE2 => conveyerUpgrade2Missions,
        Mission.MissionType.CONVEYERUPGRADE3 => conveyerUpgrade3Missions,
        Mission.MissionType.CONVEYERUPGRADE4 => conveyerUpgrade4Missions,
        Mission.MissionType.PARKINGUPGRADE1 => parkingUpgrade1Missions,
        Mission.MissionType.PARKINGUPGRADE2 => parkingUpgrade2Missions,
        Mission.MissionType.PARKINGUPGRADE3 => parkingUpgrade3Missions,
        _ => moneyMissions,
    };

    /// <summary>The list a purchase of a slot advances: conveyer slots 0 to 3, parking-lot slots 0 to 2.</summary>
    private List<Mission> UpgradeMissions(bool parkingLot, int slotIndex) => (parkingLot, slotIndex) switch
    {
        (false, 0) => conveyerUpgrade1Missions,
        (false, 1) => conveyerUpgrade2Missions,
        (false, 2) => conveyerUpgrade3Missions,
        (false, 3) => conveyerUpgrade4Missions,
        (true, 0) => parkingUpgrade1Missions,
        (true, 1) => parkingUpgrade2Missions,
        (true, 2) => parkingUpgrade3Missions,
        _ => [],
    };
}
