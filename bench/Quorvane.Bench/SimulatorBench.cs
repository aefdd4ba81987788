using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>
/// Wall time of the progression simulator's times run over all ten locations, which a developer waits for inside one
/// button press, plain and in full mode (CSV of every step), and the size of the file each writes.
/// </summary>
internal static class SimulatorBench
{
    private const float Dt = 1f / 60f;

    public static void Run(BenchOptions options)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-bench-" + Guid.NewGuid().ToString("N"));
        var log = new CountingLogSink();
        try
        {
            using var host = new HeadlessHost(new HostOptions { Clock = new ManualClock(), DataPath = dataPath, Preferences = new MemoryPreferenceStore(), Log = log, DeveloperBuild = true });
            FullPlant.WriteSave();
            FullPlant.Launch(host, Dt);
            var menu = Objects.FindFirst<SimulatorMenu>() ?? throw new InvalidOperationException("the start scene has no simulator");
            foreach (var full in new[] { false, true })
            {
                menu.ToggleFullSimulation(full);
                // Until the runtime has finished optimising the run's code, as a developer pressing the button again meets it.
                var warmUp = Stopwatch.StartNew();
                do menu.SimulateTimes();
                while (warmUp.ElapsedMilliseconds < options.WarmUpMilliseconds);
                var best = double.MaxValue;
                // The best of several runs: on a shared machine a run is only ever slowed, never sped up.
                for (var r = 0; r < (options.Quick ? 3 : 10); r++)
                {
                    var start = Stopwatch.GetTimestamp();
                    menu.SimulateTimes();
                    best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
                var name = full ? "simulator.full_run" : "simulator.run";
                Console.WriteLine($"{name}: {best:F1} ms");
                Console.WriteLine($"{name}.rows: {menu.exportData.Count} rows");
            }
            if (log.Errors > 0) Console.WriteLine($"simulator.errors: {log.Errors} errors, first: {log.FirstErrors[0]}");
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
