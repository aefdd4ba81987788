namespace Quorvane.Engine;

/// <summary>What a host is made with. Headless defaults suit tests: seed 1, a manual clock, preferences in memory, a log kept in memory.</summary>
public sealed class HostOptions
{
    public int Seed { get; init; } = 1;
    public IClock Clock { get; init; } = new ManualClock();
    public string? DataPath { get; init; }
    public IPreferenceStore? Preferences { get; init; }
    public ILogSink Log { get; init; } = new CapturingLogSink();
    public string? Version { get; init; }
    public int ScreenWidth { get; init; } = 720;
    public int ScreenHeight { get; init; } = 1280;
    public int ScreenRefreshRate { get; init; } = 60;
    /// <summary>A developer build: the game adds its developer screens. Players' builds leave it off.</summary>
    public bool DeveloperBuild { get; init; }
    /// <summary>
    /// An exception from a pointer or UI event handler is logged as an error and the other handlers run on, so a faulty
    /// button does not end the game. Off, it goes up through the frame, which is how tests see the fault.
    /// </summary>
    public bool ContinueAfterHandlerError { get; init; }
}
