using System.Reflection;

namespace Quorvane.Engine;

/// <summary>The application's version, data folder and screen size, as the running host reports them.</summary>
public static class AppInfo
{
    /// <summary>The persistent data folder (the XDG data home's "Quorvane" unless the host points elsewhere).</summary>
    public static string DataPath => GameHost.RequireCurrent().DataPath;
    public static string Version => GameHost.RequireCurrent().Version;

    /// <summary>The host was started as a developer build (the desktop's --developer option or its environment variable).</summary>
    public static bool IsDeveloperBuild => GameHost.RequireCurrent().DeveloperBuild;

    /// <summary>Frames per second the game asks for; -1 leaves the platform's default. The desktop host follows it.</summary>
    public static int TargetFrameRate
    {
        get => GameHost.RequireCurrent().TargetFrameRate;
        set => GameHost.RequireCurrent().TargetFrameRate = value;
    }

    public static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = string.IsNullOrEmpty(xdg)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share")
            : xdg;
        return Path.Combine(home, "Quorvane");
    }

    /// <summary>The product version without build metadata (for example "1.0.0").</summary>
    public static string DefaultVersion()
    {
        var informational = typeof(AppInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "1.0.0";
        var plus = informational.IndexOf('+');
        return plus < 0 ? informational : informational[..plus];
    }
}

public static class Screen
{
    public static int Width => GameHost.RequireCurrent().ScreenWidth;
    public static int Height => GameHost.RequireCurrent().ScreenHeight;

    public static Resolution CurrentResolution
    {
        get
        {
            var host = GameHost.RequireCurrent();
            return new Resolution(host.ScreenWidth, host.ScreenHeight, host.ScreenRefreshRate);
        }
    }
}

/// <summary>A screen mode: size in pixels and refresh rate, printed as "720 x 1280 @ 60Hz".</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate)
{
    public override string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Width} x {Height} @ {RefreshRate}Hz");
}
