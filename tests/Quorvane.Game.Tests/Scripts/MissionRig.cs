using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// A headless start scene with the game manager and the mission manager, its main-screen button and badge, and a
/// temporary data folder for the save. <paramref name="screen"/> may add a mission screen to the manager.
/// </summary>
public sealed class MissionRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "quorvane-missions-" + Guid.NewGuid().ToString("N"));

    public MissionRig(Action<MissionManager>? screen = null)
    {
        Directory.CreateDirectory(dataPath);
        Log = new CapturingLogSink();
        Host = new HeadlessHost(new HostOptions { Seed = 1, Clock = new ManualClock(Start), DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = Log });
        Host.Scenes.Register(0, "Start", _ => Build(screen));
    }

    public HeadlessHost Host { get; }
    public CapturingLogSink Log { get; }
    public string SavePath => dataPath + "/UserData.dat";
    public GameManager Game => GameManager.Instance!;
    public MissionManager Missions => MissionManager.Instance!;
    public GameObject MissionButton { get; private set; } = null!;
    public GameObject Badge { get; private set; } = null!;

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

    private void Build(Action<MissionManager>? screen)
    {
        var managers = new GameObject("Managers");
        var game = managers.AddComponent<GameManager>();
        game.currentMoneyText = new GameObject("Money", managers).AddComponent<Label>();
        game.currentPremiumText = new GameObject("Premium", managers).AddComponent<Label>();

        var missions = new GameObject("Missions").AddComponent<MissionManager>();
        MissionButton = new GameObject("Mission button");
        Badge = new GameObject("Badge", MissionButton);
        Badge.SetActive(false);
        missions.missionButton = MissionButton;
        missions.missionNotificationButton = Badge;
        screen?.Invoke(missions);
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
    }
}
