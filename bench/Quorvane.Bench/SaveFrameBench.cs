/*
 * Launches the full plant in a headless host over a temporary folder, then alternates plain and
 * saving frames, so slow drift in the machine's speed falls on both sets alike. Frame times one
 * step in raw Stopwatch ticks, which stay raw through sorting and subtraction until Milliseconds
 * converts them for printing.
 */
using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>
/// What a save costs the frame it is made in, on the full plant, to a folder on this machine's disk: frames with a
/// save asked for, against the frames between them without one, median and 99th percentile, in milliseconds.
/// </summary>
internal static class SaveFrameBench
{
    private const float Dt = 1f / 60f;
    private const int Frames = 400;

    public static void Run(BenchOptions options)
    {
        var frames = options.Scaled(Frames);
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        try
        {
            using var host = new HeadlessHost(new HostOptions { Clock = clock, DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = new CountingLogSink() });
            FullPlant.WriteSave();
            var game = FullPlant.Launch(host, Dt);
            var plain = new long[frames];
            var saving = new long[frames];
            for (var f = 0; f < frames; f++)
            {
                // The empty action gives the plain frame the same delegate call as the saving one.
                plain[f] = Frame(host, clock, () => { });
                saving[f] = Frame(host, clock, game.RequestSave);
            }
            Array.Sort(plain);
            Array.Sort(saving);
            Console.WriteLine($"save.frame.plain.median: {Milliseconds(plain[frames / 2]):F4} ms");
            // With 400 frames this reads index 396 of the sorted times, leaving three slower ones
            // above it.
            Console.WriteLine($"save.frame.plain.p99: {Milliseconds(plain[(int)(frames * 0.99)]):F4} ms");
            Console.WriteLine($"save.frame.saving.median: {Milliseconds(saving[frames / 2]):F4} ms");
            Console.WriteLine($"save.frame.saving.p99: {Milliseconds(saving[(int)(frames * 0.99)]):F4} ms");
            // The difference of the two medians, not the median of paired differences: sorting has
            // already broken up the pairs.
            Console.WriteLine($"save.frame.stall.median: {Milliseconds(saving[frames / 2] - plain[frames / 2]):F4} ms");
        }
        finally
        {
            // The host is disposed before this runs, as its scope ends with the try block.
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }

    private static long Frame(HeadlessHost host, ManualClock clock, Action during)
    {
        // Advanced before the timestamp is taken, so moving the clock is not measured.
        clock.Advance(TimeSpan.FromSeconds(Dt));
        var start = Stopwatch.GetTimestamp();
        during();
        host.Step(Dt);
        return Stopwatch.GetTimestamp() - start;
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
