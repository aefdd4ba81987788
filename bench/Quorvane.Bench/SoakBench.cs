/*
 * Runs PlantSoak over simulated game time with a fixed seed and prints its totals and problems.
 */
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>The full plant for a day of game time at 30 steps per second, saving every game minute (see <see cref="PlantSoak"/>).</summary>
internal static class SoakBench
{
    public static void Run(BenchOptions options)
    {
        // At 30 steps per second ten minutes is 18,000 steps and a day 2,592,000; the quick run
        // prints as 0.17 h.
        var gameTime = options.Quick ? TimeSpan.FromMinutes(10) : TimeSpan.FromHours(24);
        var report = PlantSoak.Run(gameTime, 1f / 30f, seed: 1);
        Console.WriteLine($"soak.game_time: {gameTime.TotalHours:F2} h");
        Console.WriteLine($"soak.frames: {report.Frames} frames");
        Console.WriteLine($"soak.saves: {report.Saves} saves");
        Console.WriteLine($"soak.wall_time: {report.WallTime.TotalSeconds:F1} s");
        // Divided before the conversion, so only the quotient has to fit a double, not the two
        // amounts.
        Console.WriteLine($"soak.money_growth: {(report.MoneyAtEnd / report.MoneyAtStart).ToDouble():G4} ratio");
        // The growth is nullable, and the line is left out when the report has none.
        if (report.MemoryGrowthAfterFirstHour is { } growth) Console.WriteLine($"soak.memory_growth_after_first_hour: {growth / 1024.0:F1} KiB");
        Console.WriteLine($"soak.problems: {report.Problems.Count} problems");
        foreach (var problem in report.Problems) Console.WriteLine($"soak.problem: {problem}");
    }
}
