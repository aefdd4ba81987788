namespace Quorvane.Desktop;

/// <summary>
/// Whether the window asks for 4x multisampling. On a GPU it smooths every shape's edges for next to nothing; on
/// software GL (Mesa's llvmpipe) it triples the cost of every filled pixel, which cost the window over half its frame
/// rate. The choice has to be made before the window and its GL context exist, so it goes by what decides Mesa's
/// driver: software when asked for in the environment, or when there is no GPU render node to use.
/// </summary>
internal static class Multisampling
{
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "swr"];

    public static bool Wanted() => Wanted(Environment.GetEnvironmentVariable, HasRenderNode());

    public static bool Wanted(Func<string, string?> environment, bool hasRenderNode)
    {
        var forced = environment("LIBGL_ALWAYS_SOFTWARE");
        if (!string.IsNullOrEmpty(forced) && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
        var driver = environment("GALLIUM_DRIVER");
        if (driver != null && SoftwareDrivers.Contains(driver, StringComparer.OrdinalIgnoreCase)) return false;
        return hasRenderNode;
    }

    /// <summary>Linux lists each GPU it can draw with as /dev/dri/renderD*; elsewhere a GPU is taken for granted.</summary>
    private static bool HasRenderNode()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            return Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
