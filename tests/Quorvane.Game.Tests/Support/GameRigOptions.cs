using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Services;

namespace Quorvane.Game.Tests.Support;

/// <summary>
/// How a <see cref="GameRig"/> starts the game. The defaults are the headless host's (seed 1, its clock's start, one
/// frame of 1/60 s, a player's build, the local stand-ins); the presets are the set-ups the game's tests share.
/// </summary>
internal sealed record GameRigOptions
{
    /// <summary>The floor and developer tools: a Monday in May, frames of 1/60 s, a save left just now an hour after its start, launched by the test.</summary>
    public static readonly DateTime PlantStart = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Local);

    /// <summary>The screens and monetisation: a Monday in March, frames of 0.05 s, a save started two days before.</summary>
    public static readonly DateTime ScreensStart = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);
    public const float ScreensDelta = 0.05f;

    public DateTime Start { get; init; } = new ManualClock().Now;

    /// <summary>The frame length of the launch and of <see cref="GameRig.Seconds"/>.</summary>
    public float Delta { get; init; } = HeadlessHost.DefaultDelta;

    public int Seed { get; init; } = 1;
    public bool DeveloperBuild { get; init; }

    /// <summary>How long before <see cref="Start"/> the save's game began.</summary>
    public TimeSpan PlayedFor { get; init; } = TimeSpan.FromHours(1);

    /// <summary>How long before <see cref="Start"/> the save's run was left.</summary>
    public TimeSpan LeftAgo { get; init; }

    /// <summary>Fills the save a previous run left, written before the launch; without it the game starts fresh.</summary>
    public Action<UserData>? Save { get; init; }

    /// <summary>Loads the start scene and runs its first frame when the rig is made; off, the test calls <see cref="GameRig.Launch"/>.</summary>
    public bool Launch { get; init; } = true;

    public GameServices Services { get; init; } = GameServices.Local;
    public IPreferenceStore? Preferences { get; init; }
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;

    public static GameRigOptions Plant => new() { Start = PlantStart, Seed = 3, DeveloperBuild = true, Launch = false };

    /// <summary>Left an hour ago, so the offline payout opens.</summary>
    public static GameRigOptions Screens => new() { Start = ScreensStart, Delta = ScreensDelta, Seed = 3, DeveloperBuild = true, PlayedFor = TimeSpan.FromDays(2), LeftAgo = TimeSpan.FromHours(1) };

    /// <summary>
    /// Scripted consent and ad SDKs and online services, set up by <paramref name="consent"/>, and a save always written
    /// (filled by <paramref name="save"/>) and left a few seconds ago, so no offline payout opens.
    /// </summary>
    public static GameRigOptions Monitisation(Action<ScriptedConsentManager>? consent = null, Action<UserData>? save = null)
    {
        var ads = new ScriptedAdMediation();
        var consentManager = new ScriptedConsentManager();
        var online = new ScriptedOnlineServices();
        consent?.Invoke(consentManager);
        return Screens with
        {
            LeftAgo = TimeSpan.FromSeconds(5),
            Save = save ?? (_ => { }),
            Services = GameServices.Local with { Ads = () => ads, Consent = () => consentManager, Online = () => online },
        };
    }
}
