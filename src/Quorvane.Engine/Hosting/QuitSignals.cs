using System.Runtime.InteropServices;

namespace Quorvane.Engine;

/// <summary>
/// Turns the signals that ask a process to end (SIGTERM at logout or shutdown, SIGINT from Ctrl-C, SIGHUP when its
/// terminal closes) into a request that the frame loop takes at its next frame, so the game ends as a window close
/// ends it: the quit handlers run and progress is saved. A second such signal ends the process at once, for a loop
/// that no longer comes round.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int signalNumber;

    public QuitSignals()
    {
        registrations = OperatingSystem.IsWindows()
            ? []
            : [PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal), PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal)];
    }

    /// <summary>A signal has asked the process to end.</summary>
    public bool Requested => Volatile.Read(ref signalNumber) != 0;

    /// <summary>The status a shell expects of a process ended by the signal received: 128 plus its number.</summary>
    public int ExitCode => 128 + Volatile.Read(ref signalNumber);

    private void OnSignal(PosixSignalContext context)
    {
        var number = context.Signal switch
        {
            PosixSignal.SIGHUP => 1,
            PosixSignal.SIGINT => 2,
            _ => 15,
        };
        // The first is kept and the default ending put off; a later one takes its default course.
        if (Interlocked.CompareExchange(ref signalNumber, number, 0) == 0) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
