using System.Globalization;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>Options of the desktop host for scripted runs. The game itself reads no command line.</summary>
public sealed record DesktopOptions
{
    public const string DefaultFontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>Set to 1, this starts a developer build as --developer does.</summary>
    public const string DeveloperVariable = "QUORVANE_DEVELOPER";

    /// <summary>Stop after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }
    /// <summary>Stop after this many seconds of frames (0: no limit).</summary>
    public double Seconds { get; init; }
    /// <summary>Save a PNG of the last frame here before exiting.</summary>
    public string? ScreenshotPath { get; init; }
    public string? DataDir { get; init; }
    /// <summary>Which scene set to show: "game" (default), "gallery" or "fit" (the fit check).</summary>
    public string Scene { get; init; } = "game";
    public string FontPath { get; init; } = DefaultFontPath;
    /// <summary>The window's size in pixels; 0 (no --size) lets the host fit the window to the monitor it opens on.</summary>
    public int Width { get; init; }
    public int Height { get; init; }
    /// <summary>For scripted runs: start at this location with this many lines built (for example "2:9"), or null.</summary>
    public (int Location, int Lines)? Plant { get; init; }
    /// <summary>A screen (or several, joined by commas) to open a few frames in, for looking at it: see <see cref="Quorvane.Game.ScreenRecipes"/>.</summary>
    public string? Open { get; init; }
    /// <summary>For scripted runs: the language the game switches to as it opens <see cref="Open"/> ("de" and the like), or null.</summary>
    public string? Language { get; init; }
    /// <summary>Draw as fast as possible instead of at 60 frames per second.</summary>
    public bool Uncapped { get; init; }
    /// <summary>A developer build: the game shows its developer button and screens.</summary>
    public bool Developer { get; init; }

    /// <summary>A run that stops by itself: it steps at an even 60 per second and reports how its frames went.</summary>
    public bool Scripted => Frames > 0 || Seconds > 0;

    /// <summary>The window's size may range from <see cref="MinSize"/> to <see cref="MaxSize"/> pixels each way.</summary>
    public const int MinSize = 240;
    public const int MaxSize = 8192;
    /// <summary>The longest scripted run, in seconds: a year.</summary>
    public const double MaxSeconds = 365.0 * 24 * 3600;

    private static readonly string[] Scenes = ["game", "gallery", "fit"];
    private const string OptionList = "--frames N, --seconds S, --screenshot FILE, --data-dir DIR, --scene NAME, --font FILE, --size WxH, --uncapped, --plant LOCATION:LINES, --open SCREEN, --language CODE, --developer";

    /// <summary>Reads the command line; a value that is missing or wrong throws <see cref="BadOptionException"/>.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args, string? developerVariable = null)
    {
        var options = new DesktopOptions { Developer = developerVariable == "1" };
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            string Next(string accepted) => i + 1 < args.Count ? args[++i] : throw new BadOptionException(option, "no value", accepted);
            options = option switch
            {
                "--frames" => options with { Frames = FrameCount(option, Next(FramesAccepted)) },
                "--screenshot" => options with { ScreenshotPath = OptionValues.FullPath(option, Next(FileAccepted), FileAccepted) },
                "--data-dir" => options with { DataDir = OptionValues.FullPath(option, Next(FolderAccepted), FolderAccepted) },
                "--scene" => options with { Scene = OptionValues.OneOf(option, Next(SceneAccepted), Scenes) },
                "--font" => options with { FontPath = OptionValues.FullPath(option, Next(FileAccepted), FileAccepted) },
                "--size" => ParseSize(options, option, Next(SizeAccepted)),
                "--seconds" => options with { Seconds = OptionValues.Number(option, Next(SecondsAccepted), 0, MaxSeconds, SecondsAccepted) },
                "--uncapped" => options with { Uncapped = true },
                "--plant" => ParsePlant(options, option, Next(PlantAccepted)),
                "--open" => options with { Open = Next("screen names joined by commas") },
                "--language" => options with { Language = OptionValues.OneOf(option, Next(LanguageAccepted), Game.ScreenFitTour.LanguageCodes) },
                "--developer" => options with { Developer = true },
                _ => throw new BadOptionException(option, "unknown option", OptionList),
            };
        }
        if (options.ScreenshotPath != null && options.Frames == 0 && options.Seconds == 0) options = options with { Frames = 10 };
        return options;
    }

    private static readonly string FramesAccepted = string.Create(CultureInfo.InvariantCulture, $"a whole number of frames from 1 to {int.MaxValue}");
    private static readonly string SecondsAccepted = string.Create(CultureInfo.InvariantCulture, $"a number of seconds above 0, at most {MaxSeconds}");
    private const string FileAccepted = "a file path";
    private const string FolderAccepted = "a folder path";
    private static readonly string SceneAccepted = Alternatives(Scenes);
    private static readonly string LanguageAccepted = Alternatives(Game.ScreenFitTour.LanguageCodes);
    private static readonly string SizeAccepted = string.Create(CultureInfo.InvariantCulture, $"WxH, each from {MinSize} to {MaxSize} pixels");
    private static readonly int LastLocation = LocationTable.All.Count - 1;
    private static readonly string PlantAccepted = $"LOCATION:LINES, location 0 to {LastLocation} and lines 1 to 9";

    /// <summary>"a, b or c".</summary>
    private static string Alternatives(IReadOnlyList<string> names) => string.Join(", ", names.Take(names.Count - 1)) + " or " + names[^1];

    private static int FrameCount(string option, string value) => OptionValues.WholeNumber(option, value, 1, int.MaxValue, FramesAccepted);

    private static DesktopOptions ParsePlant(DesktopOptions options, string option, string value)
    {
        var (location, lines) = OptionValues.Pair(option, value, ':', (0, LastLocation), (1, 9), PlantAccepted);
        return options with { Plant = (location, lines) };
    }

    private static DesktopOptions ParseSize(DesktopOptions options, string option, string value)
    {
        var (width, height) = OptionValues.Pair(option, value, 'x', (MinSize, MaxSize), (MinSize, MaxSize), SizeAccepted);
        return options with { Width = width, Height = height };
    }
}
