using System.Diagnostics;

namespace Quorvane.Bench;

/// <summary>
/// The display the desktop runs draw on: the one this process has, else a virtual framebuffer server started here
/// (and stopped on dispose); none when neither is there.
/// </summary>
internal sealed class DisplayServer : IDisposable
{
    private readonly Process? server;

    private DisplayServer(string? display, Process? server)
    {
        Display = display;
        this.server = server;
    }

    /// <summary>The value for DISPLAY, or null when there is no display.</summary>
    public string? Display { get; }

    public static DisplayServer Open()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return new DisplayServer(own, null);
        try
        {
            // The server picks a free display number and writes it to its output.
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "800x1400x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            _ = process.StandardError.ReadToEndAsync();
            var number = process.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number))
            {
                process.Kill();
                process.Dispose();
                return new DisplayServer(null, null);
            }
            return new DisplayServer(":" + number.Trim(), process);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return new DisplayServer(null, null);
        }
    }

    public void Dispose()
    {
        if (server == null) return;
        try
        {
            server.Kill();
            server.WaitForExit();
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}
