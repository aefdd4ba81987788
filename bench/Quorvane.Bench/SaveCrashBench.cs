/*
 * Runs SaveCrashRun with a fixed seed in a temporary folder, prints its counts, and deletes the
 * folder even if the run throws.
 */
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>A saving child process killed at random moments; after each kill the save must read, old or new (see <see cref="SaveCrashRun"/>).</summary>
internal static class SaveCrashBench
{
    public static void Run(BenchOptions options)
    {
        var kills = options.Quick ? 20 : 200;
        // The GUID gives each run its own folder, so runs side by side don't touch each other's
        // saves.
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-crash-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var report = SaveCrashRun.Run(kills, seed: 1, dataPath);
            Console.WriteLine($"crash.kills: {report.Kills} kills");
            Console.WriteLine($"crash.kills_during_write: {report.KillsDuringWrite} kills");
            Console.WriteLine($"crash.newer_state_kept: {report.NewerStateKept} kills");
            Console.WriteLine($"crash.backup_used: {report.BackupUsed} kills");
            Console.WriteLine($"crash.saves_made: {report.SavesMade} saves");
            Console.WriteLine($"crash.wall_time: {report.WallTime.TotalSeconds:F1} s");
            Console.WriteLine($"crash.problems: {report.Problems.Count} problems");
            // Problems are printed and nothing more; Run still returns normally.
            foreach (var problem in report.Problems) Console.WriteLine($"crash.problem: {problem}");
        }
        finally
        {
            // IOException covers a folder that was never created as well as one still in use, so
            // neither hides an exception from the run itself.
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
