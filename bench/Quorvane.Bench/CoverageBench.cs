using Quorvane.Desktop;
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>
/// The pixels the window fills per frame, in screens, worked out headless from the frame's draw lists (see
/// <see cref="FrameFill"/>): the full plant's floor, and the floor under each screen the scripted runs can open, the
/// heaviest of them named.
/// </summary>
internal static class CoverageBench
{
    private const float Dt = 1f / 60f;
    /// <summary>Frames after the start: the screen opens in the fifth, and its opening animation has ended by the last.</summary>
    private const int Frames = 150;

    private static (FrameFill Floor, FrameFill Worst, string Name)? measured;

    /// <summary>The name <see cref="WorstScreen"/> has when no screen fills more than the floor alone.</summary>
    public const string Floor = "none";

    /// <summary>The screen that fills the most pixels, for the window's frame rate with it open.</summary>
    public static string WorstScreen => Measured.Name;

    public static void Run(BenchOptions options)
    {
        var (floor, worst, name) = Measured;
        Console.WriteLine($"desktop.coverage.floor: {floor.Total:F2} screens");
        Console.WriteLine($"desktop.coverage.floor.world: {floor.World:F2} screens");
        Console.WriteLine($"desktop.coverage.floor.ui: {floor.Ui:F2} screens");
        Console.WriteLine($"desktop.coverage.worst_screen: {worst.Total:F2} screens ({name})");
    }

    private static (FrameFill Floor, FrameFill Worst, string Name) Measured => measured ??= MeasureAll();

    private static (FrameFill Floor, FrameFill Worst, string Name) MeasureAll()
    {
        var floor = Measure(null);
        var (worst, name) = (floor, Floor);
        // The fit check's states are the same screens again, with the widest values.
        foreach (var screen in ScreenRecipes.Names.Split(", ").Where(name => !name.StartsWith("fit:", StringComparison.Ordinal)))
        {
            var fill = Measure(screen);
            if (fill.Total > worst.Total) (worst, name) = (fill, screen);
        }
        return (floor, worst, name);
    }

    private static FrameFill Measure(string? screen)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "quorvane-bench-" + Guid.NewGuid().ToString("N"));
        var clock = new ManualClock();
        try
        {
            using var host = new HeadlessHost(new HostOptions { Clock = clock, DataPath = dataPath, DeveloperBuild = true, Preferences = new MemoryPreferenceStore(), Log = new CountingLogSink() });
            FullPlant.WriteSave();
            FullPlant.Launch(host, Dt);
            if (screen != null) ScreenRecipes.Attach(host, screen, language: null);
            while (Time.FrameCount < Frames)
            {
                clock.Advance(TimeSpan.FromSeconds(Dt));
                host.Step(Dt);
            }
            var fill = new FrameFill();
            fill.Measure(host);
            return fill;
        }
        finally
        {
            try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
        }
    }
}
