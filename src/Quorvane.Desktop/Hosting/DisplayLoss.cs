using System.Runtime.InteropServices;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Saves when the X server goes away (it stopped, or the session ended under the game). The window library sets no
/// handler of its own for a lost connection, so Xlib's default would end the process at once; this one first runs
/// the game's quit handlers, as the window's close does, then lets Xlib end the process as before.
/// </summary>
internal static class DisplayLoss
{
    private static GameHost? watched;
    // Kept here so the collector never frees what Xlib calls.
    private static ConnectionLostHandler? handler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ConnectionLostHandler(IntPtr display);

    /// <summary>From now on a lost X connection saves <paramref name="host"/>'s game first. Does nothing without Xlib.</summary>
    public static void Watch(GameHost host)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        watched = host;
        handler ??= OnConnectionLost;
        try
        {
            XSetIOErrorHandler(handler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No Xlib: the window runs on another display system, which this cannot watch.
        }
    }

    private static int OnConnectionLost(IntPtr display)
    {
        Console.Error.WriteLine("The connection to the display was lost: saving before the game ends.");
        var host = watched;
        watched = null;
        if (host != null) host.SendQuit();
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetIOErrorHandler(ConnectionLostHandler handler);
}
