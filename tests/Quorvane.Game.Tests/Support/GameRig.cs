using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Services;

namespace Quorvane.Game.Tests.Support;

/// <summary>
/// The whole game in a headless host with a manual clock, a temporary data folder and a captured log, set up by its
/// <see cref="GameRigOptions"/>. The screens and managers are found afresh after every build of the start scene.
/// </summary>
internal sealed class GameRig : IDisposable
{
    private readonly TempFolder folder = new();

    public GameRig(GameRigOptions options)
    {
        Options = options;
        Clock = new ManualClock(options.Start);
        Preferences = options.Preferences ?? new MemoryPreferenceStore();
        Host = NewHost();
        if (options.Save != null) WriteSave(options.PlayedFor, options.Save);
        if (options.Launch) Launch();
    }

    public GameRigOptions Options { get; }
    public HeadlessHost Host { get; private set; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; } = new();
    public IPreferenceStore Preferences { get; }
    public string SavePath => folder.File("UserData.dat");

    public GameManager Game => GameManager.Instance!;
    public StationManager Stations => Game.stationManager!;
    public PurchaseScreen Purchase => Stations.purchaseScreen!;
    public TravelScreen Travel => Stations.travelScreen!;
    public IdlePayoutScreen Payout => Game.idlePayoutScreen!;
    public LandingScreen Landing => Game.landingScreen!.GetComponent<LandingScreen>()!;
    public MonitisationManager Monitisation => MonitisationManager.Instance!;

    // The scripted services of the monetisation preset, as the live monetisation manager holds them.
    public ScriptedAdMediation Ads => (ScriptedAdMediation)Monitisation.adMediation;
    public ScriptedConsentManager Consent => (ScriptedConsentManager)Monitisation.consentManager;
    public ScriptedOnlineServices Online => (ScriptedOnlineServices)Monitisation.onlineServices;

    /// <summary>Build indices of the loaded scenes besides the start scene.</summary>
    public IEnumerable<int> Locations => Host.Scenes.LoadedScenes.Select(s => s.BuildIndex).Where(i => i != 0);

    /// <summary>Writes the save a previous run left, started <paramref name="playedFor"/> before the start.</summary>
    public void WriteSave(TimeSpan playedFor, Action<UserData> fill)
    {
        var start = Options.Start;
        var data = new UserData { isInitiated = true, initialisedTime = start - playedFor, lastLogoffTime = start - Options.LeftAgo, requestedReview = true };
        fill(data);
        WriteSave(data);
    }

    public void WriteSave(Action<UserData> fill) => WriteSave(Options.PlayedFor, fill);

    public void WriteSave(UserData data) => SaveFile.Write(SavePath, data);

    public UserData ReadSave()
    {
        Assert.True(SaveFile.TryRead(SavePath, out var data));
        return data!;
    }

    /// <summary>Loads the start scene and runs the first frame, in which the game manager loads the save.</summary>
    public void Launch()
    {
        Host.Scenes.LoadNow(0);
        Host.Step(Options.Delta);
    }

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Options.Delta), Options.Delta);

    /// <summary>Quits the game and starts it again on the same data folder, preferences and clock, as a player coming back would.</summary>
    public void Restart()
    {
        Host.SendQuit();
        Host.Dispose();
        Host = NewHost();
        Launch();
    }

    public int Playing(SoundEffectId effect) =>
        Host.Audio.Playing.Count(s => s.Kind == SoundKind.Effect && s.ClipId == (int)effect && s.IsPlaying);

    private HeadlessHost NewHost()
    {
        var host = new HeadlessHost(new HostOptions
        {
            Seed = Options.Seed, Clock = Clock, DataPath = folder.Path, Preferences = Preferences, Log = Log, DeveloperBuild = Options.DeveloperBuild,
            ScreenWidth = Options.ScreenWidth, ScreenHeight = Options.ScreenHeight,
        });
        GameScenes.Register(host, Options.Services);
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
