using System.Diagnostics;
using System.Globalization;

namespace Quorvane.Bench;

/// <summary>
/// The window drawing the full plant at its capped frame rate for 30 minutes, its resident memory sampled every
/// ten seconds. The runtime settles in the first quarter of an hour, so the growth is the slope of a straight line
/// fitted to the last 15 minutes' samples: a leak in the window's drawing shows there.
/// </summary>
internal static class DesktopSoakBench
{
    private static readonly TimeSpan Length = TimeSpan.FromMinutes(30);
    private static readonly TimeSpan Settling = TimeSpan.FromMinutes(15);
    private static readonly TimeSpan Every = TimeSpan.FromSeconds(10);

    public static void Run(BenchOptions options) => DesktopRun.OnDisplay("desktop-soak", desktop => Run(options, desktop));

    private static void Run(BenchOptions options, DesktopRun desktop)
    {
        var samples = new List<(double Hours, double Megabytes)>();
        try
        {
            desktop.Run(Length + TimeSpan.FromMinutes(2), process => Sample(process, samples), "--seconds", Length.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is InvalidOperationException or TimeoutException)
        {
            Console.WriteLine($"desktop-soak: failed ({e.Message})");
            return;
        }
        var late = samples.Where(sample => sample.Hours >= Settling.TotalHours).ToList();
        if (late.Count < 2)
        {
            Console.WriteLine("desktop-soak: failed (too few samples)");
            return;
        }
        Console.WriteLine($"desktop.soak.rss_at_15_min_mb: {late[0].Megabytes:F1} MB");
        Console.WriteLine($"desktop.soak.rss_end_mb: {samples[^1].Megabytes:F1} MB");
        Console.WriteLine($"desktop.soak.rss_growth_mb_per_hour: {Slope(late):F2} MB/h");
    }

    private static async Task Sample(Process process, List<(double Hours, double Megabytes)> samples)
    {
        var watch = Stopwatch.StartNew();
        // Within the drawing only: a process on its way out reads as using nothing.
        while (!process.HasExited && watch.Elapsed < Length)
        {
            try
            {
                process.Refresh();
                var bytes = process.WorkingSet64;
                if (bytes > 0) samples.Add((watch.Elapsed.TotalHours, bytes / (1024.0 * 1024.0)));
            }
            catch (InvalidOperationException)
            {
                // It ended between the check and the read.
                return;
            }
            await Task.Delay(Every);
        }
    }

    /// <summary>The least-squares slope of megabytes over hours.</summary>
    private static double Slope(IReadOnlyList<(double Hours, double Megabytes)> samples)
    {
        var meanX = samples.Average(s => s.Hours);
        var meanY = samples.Average(s => s.Megabytes);
        var covariance = samples.Sum(s => (s.Hours - meanX) * (s.Megabytes - meanY));
        var variance = samples.Sum(s => (s.Hours - meanX) * (s.Hours - meanX));
        return variance <= 0 ? 0 : covariance / variance;
    }
}
