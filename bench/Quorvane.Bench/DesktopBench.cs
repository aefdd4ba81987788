using System.Globalization;
using System.Text.RegularExpressions;

namespace Quorvane.Bench;

/// <summary>
/// The full plant in the window, through the desktop program on a software-drawn display: frames per second drawn
/// uncapped, against 60, and the start-up from the process start to the first frame that draws the plant with its location
/// (median of five; the save is a quick return, so no loading screen waits).
/// </summary>
internal static partial class DesktopBench
{
    private const int StartUpRuns = 5;

    public static void Run(BenchOptions options)
    {
        using var display = DisplayServer.Open();
        if (display.Display == null)
        {
            Console.WriteLine("desktop: skipped (no display and no Xvfb)");
            return;
        }
        using var desktop = DesktopRun.Find(display.Display, out var reason);
        if (desktop == null)
        {
            Console.WriteLine($"desktop: skipped ({reason})");
            return;
        }
        try
        {
            var seconds = options.Quick ? 2.0 : 10.0;
            var (_, _, lines) = desktop.Run("--uncapped", "--seconds", seconds.ToString(CultureInfo.InvariantCulture));
            var drawn = lines.Select(line => DrawReport().Match(line)).FirstOrDefault(match => match.Success)
                        ?? throw new InvalidOperationException($"the desktop run did not report its frames: '{string.Join(" | ", lines)}'");
            var fps = double.Parse(drawn.Groups[1].Value, CultureInfo.InvariantCulture) / double.Parse(drawn.Groups[2].Value, CultureInfo.InvariantCulture);
            Console.WriteLine($"desktop.fps: {fps:F1} fps");
            Console.WriteLine($"desktop.fps_of_60: {fps / 60.0:F3} ratio");

            var starts = new double[StartUpRuns];
            // The location's scene comes in the second frame.
            for (var i = 0; i < starts.Length; i++)
            {
                var (toWholeGame, scenes, _) = desktop.Run("--frames", "3");
                if (scenes < 2) throw new InvalidOperationException("the location never showed in the first three frames");
                starts[i] = toWholeGame;
            }
            Array.Sort(starts);
            Console.WriteLine($"desktop.start_up.median: {starts[StartUpRuns / 2] * 1000:F0} ms");
            Console.WriteLine($"desktop.start_up.min: {starts[0] * 1000:F0} ms");
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"desktop: failed ({e.Message})");
        }
    }

    [GeneratedRegex(@"^Drew (\d+) frames in ([\d.]+) s")]
    private static partial Regex DrawReport();
}
