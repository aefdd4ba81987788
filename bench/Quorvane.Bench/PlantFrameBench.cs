using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>
/// CPU time and memory of one frame of the full plant, headless: median and 99th percentile per frame, against the
/// 60-per-second frame budget, and the bytes allocated per frame once the lots are full.
/// </summary>
internal static class PlantFrameBench
{
    private const float Dt = 1f / 60f;
    private const double BudgetMilliseconds = 1000.0 / 60.0;

    public static void Run(BenchOptions options)
    {
        // The slowest line needs about two minutes to bring its first cars to the lot, and the kept tweens, tasks,
        // cars and sounds reach the most the plant ever has out at once about six minutes in: measure after that.
        var warmUpFrames = options.Quick ? 24_000 : 36_000;
        var frames = options.Quick ? 3_000 : 10_000;
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        var log = new CountingLogSink();
        try
        {
            using var host = new HeadlessHost(new HostOptions { Clock = clock, DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = log });
            FullPlant.WriteSave();
            FullPlant.Launch(host, Dt);
            var step = TimeSpan.FromSeconds(Dt);
            for (var f = 0; f < warmUpFrames; f++)
            {
                clock.Advance(step);
                host.Step(Dt);
            }

            var ticks = new long[frames];
            var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (var f = 0; f < frames; f++)
            {
                clock.Advance(step);
                var start = Stopwatch.GetTimestamp();
                host.Step(Dt);
                ticks[f] = Stopwatch.GetTimestamp() - start;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuBefore;

            Array.Sort(ticks);
            var median = Milliseconds(ticks[frames / 2]);
            var p99 = Milliseconds(ticks[(int)(frames * 0.99)]);
            Console.WriteLine($"plant.frames: {frames} frames");
            Console.WriteLine($"plant.live_components: {host.LiveComponentCount} components");
            Console.WriteLine($"plant.frame.median: {median:F4} ms");
            Console.WriteLine($"plant.frame.p99: {p99:F4} ms");
            Console.WriteLine($"plant.frame.process_cpu_mean: {cpu.TotalMilliseconds / frames:F4} ms");
            Console.WriteLine($"plant.frame.median_of_budget: {median / BudgetMilliseconds:F5} ratio");
            Console.WriteLine($"plant.frame.alloc: {allocated / (double)frames:F1} bytes/frame");
            if (log.Errors > 0) Console.WriteLine($"plant.errors: {log.Errors} errors, first: {log.FirstErrors[0]}");
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
