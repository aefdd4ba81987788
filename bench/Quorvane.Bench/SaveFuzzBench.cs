/*
 * Runs SaveFuzzRun with a fixed seed in a scratch folder, prints how many saves fell into each
 * outcome, and deletes the folder even if the run throws.
 */
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>The real start scene launched on tens of thousands of damaged saves (see <see cref="SaveFuzzRun"/>).</summary>
internal static class SaveFuzzBench
{
    public static void Run(BenchOptions options)
    {
        var variants = options.Quick ? 1_000 : 20_000;
        // Obtained before the try block, so the finally block has a path to delete whenever it
        // runs.
        var folder = SaveFuzzRun.ScratchFolder();
        try
        {
            var report = SaveFuzzRun.Run(variants, seed: 1, folder);
            Console.WriteLine($"savefuzz.variants: {report.Variants} saves");
            Console.WriteLine($"savefuzz.launches: {report.Launches} launches");
            Console.WriteLine($"savefuzz.refused: {report.Refused} saves");
            Console.WriteLine($"savefuzz.crashes: {report.Crashes} saves");
            Console.WriteLine($"savefuzz.hangs: {report.Hangs} saves");
            Console.WriteLine($"savefuzz.out_of_range: {report.OutOfRange} saves");
            Console.WriteLine($"savefuzz.not_kept: {report.NotKept} saves");
            Console.WriteLine($"savefuzz.next_save_unreadable: {report.NextSaveUnreadable} saves");
            Console.WriteLine($"savefuzz.wall_time: {report.WallTime.TotalSeconds:F1} s");
            // Examples come after the counts, one line each; an empty list prints nothing.
            foreach (var example in report.Examples) Console.WriteLine($"savefuzz.example: {example}");
        }
        finally
        {
            // A failed delete with IOException is ignored, so leftovers don't replace the run's
            // result or its exception.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
