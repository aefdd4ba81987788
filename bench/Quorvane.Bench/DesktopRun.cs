using System.Diagnostics;
using Quorvane.Engine;
using Quorvane.PlantFixture;

namespace Quorvane.Bench;

/// <summary>
/// Runs the desktop program on the full plant as a child process and times what it prints: the build beside this
/// benchmark (through dotnet) or a published one (its own executable).
/// </summary>
internal sealed partial class DesktopRun : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);

    private readonly string program;
    private readonly string display;
    private readonly string dataPath = Path.Combine(Path.GetTempPath(), "quorvane-desktop-bench-" + Guid.NewGuid().ToString("N"));

    private DesktopRun(string program, string display)
    {
        this.program = program;
        this.display = display;
        // Saved on the wall clock, as the window's game reads it, so the plant opens with no time away.
        using var host = new HeadlessHost(new HostOptions { Clock = new SystemClock(), DataPath = dataPath, Preferences = new MemoryPreferenceStore() });
        FullPlant.WriteSave();
    }

    /// <summary>Runs <paramref name="body"/> with the desktop program on a display, or says why the section is skipped.</summary>
    public static void OnDisplay(string section, Action<DesktopRun> body)
    {
        using var display = DisplayServer.Open();
        if (display.Display == null)
        {
            Console.WriteLine($"{section}: skipped (no display and no Xvfb)");
            return;
        }
        using var desktop = Find(display.Display, out var reason);
        if (desktop == null)
        {
            Console.WriteLine($"{section}: skipped ({reason})");
            return;
        }
        body(desktop);
    }

    /// <summary>The desktop program built beside this benchmark (same configuration), or null with the reason.</summary>
    public static DesktopRun? Find(string display, out string reason)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        // bin/<configuration>/<framework>/ under the benchmark's project folder, two below the repository.
        var framework = here.Name;
        var configuration = here.Parent?.Name;
        var repository = here.Parent?.Parent?.Parent?.Parent?.Parent;
        var program = repository == null ? null : Path.Combine(repository.FullName, "src", "Quorvane.Desktop", "bin", configuration!, framework, "Quorvane.Desktop.dll");
        if (program == null || !File.Exists(program))
        {
            reason = $"the desktop program is not built ({program ?? "no repository"})";
            return null;
        }
        reason = "";
        return new DesktopRun(program, display) { Project = Path.Combine(repository!.FullName, "src", "Quorvane.Desktop", "Quorvane.Desktop.csproj") };
    }

    /// <summary>The desktop project's file, for publishing it.</summary>
    public string Project { get; private init; } = "";

    /// <summary>A published build's executable in <paramref name="folder"/>, run on the same display.</summary>
    public DesktopRun Published(string folder) => new(Path.Combine(folder, "Quorvane.Desktop"), display);

    /// <summary>
    /// Seconds from the process start to the first frame that drew the most scenes at once (the plant with its
    /// location), how many that was, and the lines it printed.
    /// </summary>
    public (double WholeGameSeconds, int Scenes, IReadOnlyList<string> Lines) Run(params string[] extra) => Run(Limit, null, extra);

    /// <summary>
    /// As <see cref="Run(string[])"/>, with a time limit and <paramref name="alongside"/> run on the live process
    /// until it ends (for sampling it).
    /// </summary>
    public (double WholeGameSeconds, int Scenes, IReadOnlyList<string> Lines) Run(TimeSpan limit, Func<Process, Task>? alongside, params string[] extra)
    {
        var viaDotnet = program.EndsWith(".dll", StringComparison.Ordinal);
        var start = new ProcessStartInfo(viaDotnet ? DotnetHost.Path : program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        if (viaDotnet)
        {
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(program);
        }
        // At the design size, so the figures compare from one display to another.
        foreach (var arg in new[] { "--scene", "game", "--data-dir", dataPath, "--size", "720x1280" }) start.ArgumentList.Add(arg);
        foreach (var arg in extra) start.ArgumentList.Add(arg);

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("the desktop program did not start");
        var sampling = alongside?.Invoke(process) ?? Task.CompletedTask;
        var errors = process.StandardError.ReadToEndAsync();
        var wholeGame = double.NaN;
        var scenes = 0;
        var lines = new List<string>();
        var reader = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var change = SceneChange().Match(line);
                if (change.Success && int.Parse(change.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > scenes)
                {
                    scenes = int.Parse(change.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
                    wholeGame = watch.Elapsed.TotalSeconds;
                }
                lines.Add(line);
            }
        });
        if (!process.WaitForExit(limit))
        {
            process.Kill();
            process.WaitForExit();
            throw new TimeoutException($"the desktop run took over {limit.TotalSeconds} s");
        }
        reader.Wait();
        sampling.Wait();
        if (process.ExitCode != 0 || double.IsNaN(wholeGame))
        {
            throw new InvalidOperationException($"the desktop run ended with code {process.ExitCode}: {errors.Result.Trim()}");
        }
        return (wholeGame, scenes, lines);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^Frame \d+ drawn with (\d+) scenes\.$")]
    private static partial System.Text.RegularExpressions.Regex SceneChange();

    public void Dispose()
    {
        try { Directory.Delete(dataPath, recursive: true); } catch (IOException) { }
    }
}
