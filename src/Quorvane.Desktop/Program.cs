/*
 * Turns the command line into options, checks for a display, opens the desktop host and runs
 * either the fit check or the chosen scene's frame loop. The exit code is 2 for bad arguments and
 * 1 for a missing display or labels that do not fit.
 */
namespace Quorvane.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args, Environment.GetEnvironmentVariable(DesktopOptions.DeveloperVariable));
        }
        catch (Exception e) when (e is ArgumentException or FormatException or IndexOutOfRangeException)
        {
            // FormatException comes from a malformed number, IndexOutOfRangeException from a value
            // missing its second half, such as "--size 720".
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Quorvane needs a display: neither DISPLAY nor WAYLAND_DISPLAY is set (under CI, run it through xvfb-run).");
            return 1;
        }

        try
        {
            // The check plays a fresh game of its own and leaves the player's save alone.
            if (options.Scene == FitCheckRun.SceneName && options.DataDir == null) options = options with { DataDir = Directory.CreateTempSubdirectory("quorvane-fit").FullName };
            // Declared inside the try, so the host is disposed and its window closed before a
            // handler below prints its message.
            using var desktop = new DesktopHost(options);
            if (options.Scene == FitCheckRun.SceneName) return FitCheckRun.Run(desktop);
            SceneCatalog.Load(desktop, options.Scene, options.Plant);
            // Names are checked only now because the developer screen test needs the live host.
            if (options.Open != null || options.Language != null) ScriptedOpen.Attach(desktop.Host, options.Open, options.Language);
            return desktop.Run();
        }
        catch (DisplayUnavailableException e)
        {
            Console.Error.WriteLine($"Quorvane needs a display: {e.Message}.");
            return 1;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }
}
