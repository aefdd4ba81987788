using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Bench;

/// <summary>
/// The full plant in the window, through the desktop program on a software-drawn display: frames per second drawn
/// uncapped, against 60, on the floor and with the screen that fills the most pixels open; and the start-up from the
/// process start to the first frame that draws the plant with its location (median of five; the save is a quick
/// return, so no loading screen waits), of the plain build and of the players' published one (full runs only: the
/// publish takes a while).
/// </summary>
internal static partial class DesktopBench
{
    private const int StartUpRuns = 5;

    public static void Run(BenchOptions options) => DesktopRun.OnDisplay("desktop", desktop => Run(options, desktop));

    private static void Run(BenchOptions options, DesktopRun desktop)
    {
        try
        {
            var seconds = (options.Quick ? 2.0 : 10.0).ToString(CultureInfo.InvariantCulture);
            var fps = FramesPerSecond(desktop, "--uncapped", "--seconds", seconds);
            Console.WriteLine($"desktop.fps: {fps:F1} fps");
            Console.WriteLine($"desktop.fps_of_60: {fps / 60.0:F3} ratio");
            var worst = CoverageBench.WorstScreen;
            var worstFps = worst == CoverageBench.Floor ? fps : FramesPerSecond(desktop, "--uncapped", "--seconds", seconds, "--developer", "--open", worst);
            Console.WriteLine($"desktop.fps.worst_screen: {worstFps:F1} fps ({worst})");

            PrintStartUp("desktop.start_up", desktop);
            if (options.Quick) return;
            var folder = Path.Combine(Path.GetTempPath(), "quorvane-player-" + Guid.NewGuid().ToString("N"));
            try
            {
                Publish(desktop.Project, folder);
                using var published = desktop.Published(folder);
                PrintStartUp("desktop.start_up.published", published);
            }
            finally
            {
                try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"desktop: failed ({e.Message})");
        }
    }

    private static double FramesPerSecond(DesktopRun desktop, params string[] args)
    {
        var (_, _, lines) = desktop.Run(args);
        var drawn = lines.Select(line => DrawReport().Match(line)).FirstOrDefault(match => match.Success)
                    ?? throw new InvalidOperationException($"the desktop run did not report its frames: '{string.Join(" | ", lines)}'");
        return double.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture) / double.Parse(drawn.Groups[2].Value, CultureInfo.InvariantCulture);
    }

    private static void PrintStartUp(string name, DesktopRun desktop)
    {
        var starts = new double[StartUpRuns];
        // The location's scene comes in the second frame.
        for (var i = 0; i < starts.Length; i++)
        {
            var (toWholeGame, scenes, _) = desktop.Run("--frames", "3");
            if (scenes < 2) throw new InvalidOperationException("the location never showed in the first three frames");
            starts[i] = toWholeGame;
        }
        Array.Sort(starts);
        Console.WriteLine($"{name}.median: {starts[StartUpRuns / 2] * 1000:F0} ms");
        Console.WriteLine($"{name}.min: {starts[0] * 1000:F0} ms");
    }

    /// <summary>Publishes the game as players get it (the README's command) into <paramref name="folder"/>.</summary>
    private static void Publish(string project, string folder)
    {
        var start = new ProcessStartInfo(PlantFixture.DotnetHost.Path) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "publish", project, "-p:PublishProfile=Player", "-p:PublishDir=" + folder + "/", "-nologo", "-clp:ErrorsOnly" }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("dotnet publish did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the publish took over five minutes");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"the publish failed: {output.Result.Trim()} {errors.Result.Trim()}");
    }

    [GeneratedRegex(@"^Drew (\d+) frames in ([\d.]+) s")]
    private static partial Regex DrawReport();
}
