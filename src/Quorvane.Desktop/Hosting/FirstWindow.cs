namespace Quorvane.Desktop;

/// <summary>A rectangle of the desktop in screen coordinates: a monitor's work area or a window.</summary>
internal readonly record struct DesktopRect(int X, int Y, int Width, int Height);

/// <summary>
/// Where the first window opens when no size is asked for: portrait 9:16 like the game's design, as tall as 8/9 of
/// the monitor's work area (the screen less its panels and docks) and no wider than 8/9 of it, centred in it. So a
/// 1080-line screen gets 540 × 960 and a 1440-line one the design size, 720 × 1280.
/// </summary>
internal static class FirstWindow
{
    private const float ShareOfWorkArea = 8f / 9f;
    /// <summary>The window grows in steps of 9 × 16 pixels, so it is exactly 9:16.</summary>
    private const int StepWidth = 9, StepHeight = 16;

    public static DesktopRect Place(DesktopRect workArea)
    {
        var tallest = workArea.Height * ShareOfWorkArea;
        var widest = workArea.Width * ShareOfWorkArea;
        var steps = Math.Max(1, (int)MathF.Floor(MathF.Min(tallest / StepHeight, widest / StepWidth)));
        var width = steps * StepWidth;
        var height = steps * StepHeight;
        return new DesktopRect(workArea.X + (workArea.Width - width) / 2, workArea.Y + (workArea.Height - height) / 2, width, height);
    }
}
