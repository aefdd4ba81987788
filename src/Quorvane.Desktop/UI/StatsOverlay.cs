using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the scene's frame-rate and memory monitor, while it is visible, as one line in the window's top left corner
/// above the money counter. The monitor is looked up again only once the one found is gone (a reload of the scene),
/// and the text is rebuilt only when its figures change, so a frame neither walks the scene nor allocates.
/// </summary>
internal sealed unsafe class StatsOverlay(FontLibrary fonts)
{
    private static readonly Color Backdrop = new(0, 0, 0, 170);

    private readonly List<StatsMonitor> found = new();
    private StatsMonitor? monitor;

    private float shownFrames = -1f;
    private float shownMilliseconds = -1f;
    private long shownBytes = -1;
    private byte[] text = Utf8Text.Encode("");

    public void Draw(GameHost host)
    {
        if (monitor == null || monitor.IsDestroyed)
        {
            host.Scenes.CollectAll(found);
            monitor = found.Count > 0 ? found[0] : null;
            found.Clear();
        }
        if (monitor is not { Visible: true }) return;
        Refresh(monitor);

        var size = MathF.Max(14f, Raylib.GetScreenHeight() / 64f);
        var padding = size * 0.3f;
        fixed (byte* line = text)
        {
            var measured = Raylib.MeasureTextEx(fonts.Regular, (sbyte*)line, size, 0f);
            Raylib.DrawRectangleRec(new Rectangle(0f, 0f, measured.X + 2f * padding, measured.Y + padding), Backdrop);
            Raylib.DrawTextEx(fonts.Regular, (sbyte*)line, new Vector2(padding, padding * 0.5f), size, 0f, Color.White);
        }
    }

    private void Refresh(StatsMonitor monitor)
    {
        if (monitor.FramesPerSecond == shownFrames && monitor.FrameMilliseconds == shownMilliseconds && monitor.ManagedMemoryBytes == shownBytes) return;
        shownFrames = monitor.FramesPerSecond;
        shownMilliseconds = monitor.FrameMilliseconds;
        shownBytes = monitor.ManagedMemoryBytes;
        // A developer readout: in the device's own number format.
        text = Utf8Text.Encode(string.Create(CultureInfo.CurrentCulture,
            $"{shownFrames:F0} FPS   {shownMilliseconds:F1} ms   {shownBytes / (1024.0 * 1024.0):F1} MB"));
    }
}
