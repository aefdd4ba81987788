using Quorvane.Engine;

namespace Quorvane.PlantFixture;

/// <summary>
/// A child that runs the full plant frame by frame, as the window does, until a signal asks it to end; it then quits
/// the way the window's close quits and exits with the signal's status. Its clock stands still at
/// <see cref="ClockTime"/>, so the log-off time it saves can be checked; the offline payout waiting at launch is
/// claimed first, as an unclaimed one keeps the earlier log-off time. Writes "ready" once the plant runs.
/// </summary>
public static class QuitOnSignal
{
    public const string Command = "quit-on-signal";
    public const string Ready = "ready";

    public static readonly DateTime ClockTime = new(2031, 5, 6, 7, 8, 9, DateTimeKind.Local);

    public static int Run(string dataPath)
    {
        using var host = new HeadlessHost(new HostOptions { Clock = new ManualClock(ClockTime), DataPath = dataPath, Preferences = new MemoryPreferenceStore() });
        FullPlant.Launch(host, HeadlessHost.DefaultDelta).idlePayoutScreen!.ClaimReward();
        using var signals = new QuitSignals();
        Console.WriteLine(Ready);
        Console.Out.Flush();
        while (!signals.Requested) host.Step(HeadlessHost.DefaultDelta);
        host.SendQuit();
        return signals.ExitCode;
    }
}
