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

    public static DesktopOptions Parse(IReadOnlyList<string> args, string? developerVariable = null)
    {
        var options = new DesktopOptions { Developer = developerVariable == "1" };
        for (var i = 0; i < args.Count; i++)
        {
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            options = args[i] switch
            {
                "--frames" => options with { Frames = int.Parse(Next(), CultureInfo.InvariantCulture) },
                "--screenshot" => options with { ScreenshotPath = Path.GetFullPath(Next()) },
                "--data-dir" => options with { DataDir = Path.GetFullPath(Next()) },
                "--scene" => options with { Scene = Next() },
                "--font" => options with { FontPath = Next() },
                "--size" => ParseSize(options, Next()),
                "--seconds" => options with { Seconds = double.Parse(Next(), CultureInfo.InvariantCulture) },
                "--uncapped" => options with { Uncapped = true },
                "--plant" => ParsePlant(options, Next()),
                "--open" => options with { Open = Next() },
                "--language" => options with { Language = Next() },
                "--developer" => options with { Developer = true },
                _ => throw new ArgumentException($"Unknown option '{args[i]}'. Options: --frames N, --seconds S, --screenshot FILE, --data-dir DIR, --scene NAME, --font FILE, --size WxH, --uncapped, --plant LOCATION:LINES, --open SCREEN, --language CODE, --developer."),
            };
        }
        if (options.ScreenshotPath != null && options.Frames == 0 && options.Seconds == 0) options = options with { Frames = 10 };
        return options;
    }

    private static DesktopOptions ParsePlant(DesktopOptions options, string value)
    {
        var parts = value.Split(':');
        var location = Math.Clamp(int.Parse(parts[0], CultureInfo.InvariantCulture), 0, ProgressValues.noOfLocations - 1);
        var lines = Math.Clamp(int.Parse(parts[1], CultureInfo.InvariantCulture), 1, 9);
        return options with { Plant = (location, lines) };
    }

    private static DesktopOptions ParseSize(DesktopOptions options, string value)
    {
        var parts = value.Split('x');
        return options with { Width = int.Parse(parts[0], CultureInfo.InvariantCulture), Height = int.Parse(parts[1], CultureInfo.InvariantCulture) };
    }
}
