using System.Diagnostics;
using System.Globalization;
using Quorvane.Engine;
using Raylib_cs;
using tarnel.Core.Runtime;

namespace Quorvane.Desktop;

/// <summary>The window: steps the game host each frame with the real frame time, draws the world, and passes focus and close on.</summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions options;
    private readonly GameHost host;
    private readonly StickyMouseButtons? stickyButtons;
    private bool focused = true;
    private int appliedFrameRate = -1;

    public DesktopHost(DesktopOptions options)
    {
        this.options = options;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var fitToMonitor = options.Width <= 0 || options.Height <= 0;
        // A window fitted to its monitor opens hidden, as the monitor is known only once there is a window.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (Multisampling.Wanted() ? ConfigFlags.Msaa4xHint : 0) | (options.Uncapped ? 0 : ConfigFlags.VSyncHint)
            | (fitToMonitor ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(fitToMonitor ? (int)Game.Scenes.UI.UiKit.DesignSize.X : options.Width, fitToMonitor ? (int)Game.Scenes.UI.UiKit.DesignSize.Y : options.Height, "Quorvane");
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("the window could not be opened");
        if (fitToMonitor) FitToMonitor();
        Raylib.SetExitKey(KeyboardKey.Null);
        stickyButtons = StickyMouseButtons.TryEnable();
        if (!options.Uncapped) Raylib.SetTargetFPS(60);

        Fonts = new FontLibrary(options.FontPath);
        World = new WorldRenderer();
        ModelPainters.RegisterAll(World);
        host = new GameHost(new HostOptions
        {
            Seed = Environment.TickCount,
            Clock = new SystemClock(),
            DataPath = options.DataDir,
            Log = new ConsoleLogSink(),
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            ScreenRefreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()),
            DeveloperBuild = options.Developer,
            // A player's game outlives a faulty button; the log shows the fault.
            ContinueAfterHandlerError = true,
        });
        StaticPlayerLoop.Init(host);
        Ui = new UiRenderer(Fonts);
        Stats = new StatsOverlay(Fonts);
        host.Ui.TextMeasurer = new RaylibTextMeasurer(Fonts);
        Audio = new DesktopAudio(host);
    }

    /// <summary>
    /// Sizes and centres the hidden window in its monitor's work area (see <see cref="FirstWindow"/>), then shows it.
    /// </summary>
    private static void FitToMonitor()
    {
        var place = FirstWindow.Place(MonitorWorkArea.Of(Raylib.GetCurrentMonitor()));
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public GameHost Host => host;
    public FontLibrary Fonts { get; }
    public WorldRenderer World { get; }
    internal UiRenderer Ui { get; }
    internal StatsOverlay Stats { get; }
    internal DesktopAudio Audio { get; }

    /// <summary>
    /// Runs until the window closes, a signal asks the process to end, or for the requested number of frames; returns
    /// the exit code. Each way out runs the game's quit handlers, which save.
    /// </summary>
    public int Run()
    {
        var frames = 0;
        var scenes = 0;
        var drawing = new Stopwatch();
        using var signals = new QuitSignals();
        DisplayLoss.Watch(host);
        while (true)
        {
            if (Raylib.WindowShouldClose())
            {
                host.SendQuit();
                return 0;
            }
            if (signals.Requested)
            {
                host.SendQuit();
                return signals.ExitCode;
            }
            PassFocus();
            ApplyFrameRate();
            host.ScreenWidth = Raylib.GetScreenWidth();
            host.ScreenHeight = Raylib.GetScreenHeight();
            InputMapper.Sample(host.Input, stickyButtons);
            TypedTextMapper.Sample(host.Input);
            // A scripted run steps at an even 60 per second so its frames show the same game time on any machine.
            host.Step(options.Scripted ? 1f / 60f : Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Ui.Prepare(host);
            World.Draw(host, Ui.Occlusion.WorldCover);
            Ui.Draw(host);
            Stats.Draw(host);
            Raylib.EndDrawing();

            frames++;
            // Timed from the end of the first frame, so the start-up stays out of the frame rate.
            if (frames == 1) drawing.Start();
            if (options.Scripted && host.Scenes.LoadedScenes.Count != scenes)
            {
                // A scene added in a frame is drawn in it, so start-ups can be timed to the frame that shows the whole game.
                scenes = host.Scenes.LoadedScenes.Count;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Frame {frames} drawn with {scenes} scenes."));
            }
            if ((options.Frames > 0 && frames >= options.Frames) || (options.Seconds > 0 && drawing.Elapsed.TotalSeconds >= options.Seconds))
            {
                var shot = options.ScreenshotPath == null || SaveScreenshot(options.ScreenshotPath);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Drew {frames - 1} frames in {drawing.Elapsed.TotalSeconds:F3} s after the first."));
                host.SendQuit();
                return shot ? 0 : 1;
            }
        }
    }

    /// <summary>Follows the frame rate the game asks for (scripted and uncapped runs keep their own).</summary>
    private void ApplyFrameRate()
    {
        if (options.Uncapped || host.TargetFrameRate == appliedFrameRate) return;
        appliedFrameRate = host.TargetFrameRate;
        Raylib.SetTargetFPS(appliedFrameRate > 0 ? appliedFrameRate : 60);
    }

    private void PassFocus()
    {
        var now = Raylib.IsWindowFocused();
        if (now == focused) return;
        focused = now;
        host.SendFocus(now);
    }

    /// <summary>Writes the last frame as a PNG; says so, or says why not and returns false.</summary>
    private static bool SaveScreenshot(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (!written || !File.Exists(path))
        {
            Console.Error.WriteLine($"Screenshot could not be saved to {path}");
            return false;
        }
        Console.WriteLine($"Screenshot saved to {path}");
        return true;
    }

    public void Dispose()
    {
        host.Dispose();
        Audio.Dispose();
        Ui.Dispose();
        Fonts.Dispose();
        Raylib.CloseWindow();
    }
}

public sealed class DisplayUnavailableException(string reason) : Exception(reason);
