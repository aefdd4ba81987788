using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>The whole game on a headless host with a manual clock, started from a save written beforehand if asked (left an hour ago unless the save says otherwise).</summary>
internal sealed class ScreensRig : IDisposable
{
    public const float Delta = 0.05f;
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();
    private readonly MemoryPreferenceStore preferences = new();

    public ScreensRig(Action<UserData>? save = null)
    {
        Clock = new ManualClock(Start);
        Host = NewHost();
        if (save != null)
        {
            var data = new UserData { isInitiated = true, initialisedTime = Start.AddDays(-2), lastLogoffTime = Start.AddHours(-1), requestedReview = true };
            save(data);
            SaveFile.Write(folder.File("UserData.dat"), data);
        }
        Launch();
    }

    public HeadlessHost Host { get; private set; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; } = new();
    public GameManager Game => GameManager.Instance!;
    public IdlePayoutScreen Payout => Game.idlePayoutScreen!;
    public LandingScreen Landing => Game.landingScreen!.GetComponent<LandingScreen>()!;

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Delta), Delta);

    /// <summary>Quits the game and starts it again on the same data folder, preferences and clock, as a player coming back would.</summary>
    public void Restart()
    {
        Host.SendQuit();
        Host.Dispose();
        Host = NewHost();
        Launch();
    }

    private HeadlessHost NewHost() =>
        new(new HostOptions { Seed = 3, Clock = Clock, DataPath = folder.Path, Preferences = preferences, Log = Log, DeveloperBuild = true });

    private void Launch()
    {
        GameScenes.Register(Host, GameServices.Local);
        Host.Scenes.LoadNow(0);
        Host.Step(Delta);
    }

    public int Playing(SoundEffectId effect) =>
        Host.Audio.Playing.Count(s => s.Kind == SoundKind.Effect && s.ClipId == (int)effect && s.IsPlaying);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
