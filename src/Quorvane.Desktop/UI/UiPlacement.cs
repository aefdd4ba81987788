using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Where one UI item lands on screen: the pivot in screen pixels, pixels per canvas unit, the turn, and the item's
/// rectangle with y down from the pivot, as the drawing calls want it.
/// </summary>
internal readonly record struct UiPlacement(Vector2 Origin, float Scale, float Angle, Rectangle Local)
{
    public bool Turned => MathF.Abs(Angle) >= 1e-4f;

    /// <summary>The unturned item's rectangle in screen pixels.</summary>
    public Rectangle Screen => new(Origin.X + Local.X * Scale, Origin.Y + Local.Y * Scale, Local.Width * Scale, Local.Height * Scale);

    /// <summary>False for an item scaled to nothing.</summary>
    public static bool TryPlace(in UiDrawItem item, out UiPlacement placement)
    {
        var m = item.ToCanvas;
        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * item.Canvas.ScaleFactor;
        var r = item.Rect;
        placement = new UiPlacement(item.Canvas.CanvasToScreen(m.Translation), scale, MathF.Atan2(m.M12, m.M11), new Rectangle(r.X, -(r.Y + r.Height), r.Width, r.Height));
        return scale > 0f;
    }

    /// <summary>A clip rectangle of the item's canvas in whole screen pixels, as the scissor takes it.</summary>
    public static (int X, int Y, int Width, int Height) ClipPixels(Canvas canvas, UiRect rect)
    {
        var a = canvas.CanvasToScreen(new Vector2(rect.X, rect.Y + rect.Height));
        var b = canvas.CanvasToScreen(new Vector2(rect.X + rect.Width, rect.Y));
        return ((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
    }
}
