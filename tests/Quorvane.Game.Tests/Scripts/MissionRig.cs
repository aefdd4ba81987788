using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// A headless start scene with the game manager and the mission manager with its main-screen button and badge, and a
/// temporary data folder for the save. <paramref name="missions"/> builds the missions in place of the bare manager.
/// </summary>
public sealed class MissionRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    public MissionRig(Func<GameManager, MissionManager>? missions = null)
    {
        Log = new CapturingLogSink();
        Host = new HeadlessHost(new HostOptions { Seed = 1, Clock = new ManualClock(Start), DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), Log = Log });
        Host.Scenes.Register(0, "Start", _ => Build(missions ?? BareManager));
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log { get; }
    public string SavePath => folder.Path + "/UserData.dat";
    public GameManager Game => GameManager.Instance!;
    public MissionManager Missions => MissionManager.Instance!;
    public GameObject MissionButton => Missions.missionButton!;
    public GameObject Badge => Missions.missionNotificationButton!;

    public static List<Mission> Table => ProgressValues.baseMissionList;

    /// <summary>Loads the start scene and runs the frame in which the game manager loads the save.</summary>
    public void Launch()
    {
        Host.Scenes.LoadNow(0);
        Host.Step(HeadlessHost.DefaultDelta);
    }

    /// <summary>Writes a save, left just now by a previous run, that holds <paramref name="missions"/>.</summary>
    public void WriteSave(List<Mission> missions) =>
        SaveFile.Write(SavePath, new UserData { isInitiated = true, initialisedTime = Start.AddDays(-1), lastLogoffTime = Start, missionProgressList = missions });

    /// <summary>A saved copy of a table entry, as a previous run would have stored it.</summary>
    public static Mission Saved(Mission entry, double value, bool completed)
    {
        var payout = entry.isMoneyPayout ? entry.MoneyPayout : new BigDouble(entry.PremiumPayout);
        return new Mission(entry.uuid, entry.MissionName, payout, entry.isMoneyPayout, entry.requirement, entry.currentMissionType, entry.index, new BigDouble(value))
        {
            completed = completed,
        };
    }

    /// <summary>A save in table order in which the missions before <paramref name="firstOpen"/> are claimed.</summary>
    public void WriteSaveClaimedUpTo(int firstOpen) =>
        WriteSave(Table.Select((m, i) => Saved(m, i < firstOpen ? m.requirement.ToDouble() : m.currentValue.ToDouble(), i < firstOpen)).ToList());

    /// <summary>The live copy of table entry <paramref name="position"/>.</summary>
    public Mission Live(int position) => Missions.missionList.Single(m => m.uuid == Table[position].uuid);

    private static void Build(Func<GameManager, MissionManager> missions)
    {
        var managers = new GameObject("Managers");
        var game = managers.AddComponent<GameManager>().WithServices();
        game.currentMoneyText = new GameObject("Money", managers).AddComponent<Label>();
        game.currentPremiumText = new GameObject("Premium", managers).AddComponent<Label>();
        missions(game);
    }

    private static MissionManager BareManager(GameManager game)
    {
        var missions = new GameObject("Missions").AddComponent<MissionManager>();
        missions.missionButton = new GameObject("Mission button");
        missions.missionNotificationButton = new GameObject("Badge", missions.missionButton);
        missions.missionNotificationButton.SetActive(false);
        return missions;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
