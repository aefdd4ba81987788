namespace Quorvane.Bench;

/// <summary>One part of the bench, by the name <c>--section</c> takes; <see cref="InQuick"/> false keeps it out of quick runs.</summary>
internal sealed record BenchSection(string Name, Action<BenchOptions> Run, bool InQuick = true);

/// <summary>Every section, in the order a whole run takes them.</summary>
internal static class BenchSections
{
    public static readonly IReadOnlyList<BenchSection> All =
    [
        new("save", SaveBench.Run),
        new("save-frame", SaveFrameBench.Run),
        new("tween", TweenBench.Run),
        new("ui", UiBench.Run),
        new("plant", PlantFrameBench.Run),
        new("bignumber", BigNumberBench.Run),
        new("simulator", SimulatorBench.Run),
        new("coverage", CoverageBench.Run),
        new("desktop", DesktopBench.Run),
        new("soak", SoakBench.Run),
        new("save-crash", SaveCrashBench.Run),
        new("save-fuzz", SaveFuzzBench.Run),
        new("save-nesting", SaveNestingBench.Run),
        new("desktop-soak", DesktopSoakBench.Run, InQuick: false),
    ];

    public static string Names => string.Join(", ", All.Select(section => section.Name));

    public static BenchSection Find(string name) =>
        All.FirstOrDefault(section => section.Name == name) ?? throw new ArgumentException($"Unknown section '{name}'. Sections: {Names}.");

    /// <summary>The sections a run with these options takes.</summary>
    public static IEnumerable<BenchSection> Selected(BenchOptions options) =>
        options.Section != null ? [Find(options.Section)] : All.Where(section => section.InQuick || !options.Quick);
}
