using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;
using Quorvane.Services;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// The whole game on a headless host with scripted consent and ad SDKs, a manual clock and a temporary data folder,
/// started from a save written beforehand (left a few seconds ago, so no offline payout opens).
/// </summary>
internal sealed class MonitisationRig : IDisposable
{
    public const float Delta = 0.05f;
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();

    public MonitisationRig(Action<UserData>? save = null, Action<ScriptedConsentManager>? consent = null, IPreferenceStore? preferences = null)
    {
        Clock = new ManualClock(Start);
        Log = new CapturingLogSink();
        Preferences = preferences ?? new MemoryPreferenceStore();
        Host = new HeadlessHost(new HostOptions { Seed = 3, Clock = Clock, DataPath = folder.Path, Preferences = Preferences, Log = Log, DeveloperBuild = true });
        var data = new UserData { isInitiated = true, initialisedTime = Start.AddDays(-2), lastLogoffTime = Start.AddSeconds(-5), requestedReview = true };
        save?.Invoke(data);
        SaveFile.Write(folder.File("UserData.dat"), data);
        consent?.Invoke(Consent);

        GameScenes.Register(Host, GameServices.Local with { Ads = () => Ads, Consent = () => Consent, Online = () => Online });
        Host.Scenes.LoadNow(0);
        Host.Step(Delta);
    }

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; }
    public IPreferenceStore Preferences { get; }
    public ScriptedAdMediation Ads { get; } = new();
    public ScriptedConsentManager Consent { get; } = new();
    public ScriptedOnlineServices Online { get; } = new();
    public GameManager Game => GameManager.Instance!;
    public MonitisationManager Manager => MonitisationManager.Instance!;

    /// <summary>Build indices of the loaded scenes besides the start scene.</summary>
    public IEnumerable<int> Locations => Host.Scenes.LoadedScenes.Select(s => s.BuildIndex).Where(i => i != 0);

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Delta), Delta);

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
