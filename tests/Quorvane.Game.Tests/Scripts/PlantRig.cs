using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// The game's own scenes in a headless host with a manual clock, a temporary data folder and a captured log, launched
/// from a save written beforehand. The screens are found afresh after every load of the start scene.
/// </summary>
public sealed class PlantRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    public PlantRig(GameServices? services = null)
    {
        Clock = new ManualClock(Start);
        Log = new CapturingLogSink();
        Host = new HeadlessHost(new HostOptions { Seed = 3, Clock = Clock, DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), Log = Log, DeveloperBuild = true });
        GameScenes.Register(Host, services ?? GameServices.Local);
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; }
    public string SavePath => folder.File("UserData.dat");
    public GameManager Game => GameManager.Instance!;
    public StationManager Stations => Game.stationManager!;
    public PurchaseScreen Purchase => Stations.purchaseScreen!;
    public TravelScreen Travel => Stations.travelScreen!;

    /// <summary>Writes the save a previous run left a moment ago, started <paramref name="playedFor"/> before now.</summary>
    public void WriteSave(TimeSpan playedFor, Action<UserData> fill)
    {
        var data = new UserData { isInitiated = true, initialisedTime = Start - playedFor, lastLogoffTime = Start, requestedReview = true };
        fill(data);
        SaveFile.Write(SavePath, data);
    }

    public void WriteSave(Action<UserData> fill) => WriteSave(TimeSpan.FromHours(1), fill);

    /// <summary>Loads the start scene and runs the first frame, in which the game manager loads the save.</summary>
    public void Launch()
    {
        Host.Scenes.LoadNow(0);
        Host.Step(HeadlessHost.DefaultDelta);
    }

    public UserData ReadSave()
    {
        Assert.True(SaveFile.TryRead(SavePath, out var data));
        return data!;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
