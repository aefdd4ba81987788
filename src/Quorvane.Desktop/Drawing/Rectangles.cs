using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Sums on screen rectangles (x right, y down).</summary>
internal static class Rectangles
{
    public static float Area(Rectangle r) => MathF.Max(0f, r.Width) * MathF.Max(0f, r.Height);

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new Rectangle(x, y, MathF.Max(0f, MathF.Min(a.X + a.Width, b.X + b.Width) - x), MathF.Max(0f, MathF.Min(a.Y + a.Height, b.Y + b.Height) - y));
    }

    /// <summary>Whether <paramref name="inner"/> lies wholly inside <paramref name="outer"/>.</summary>
    public static bool Contains(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The parts of <paramref name="box"/> around <paramref name="hole"/> (inside it): above, below, left and right.</summary>
    public static void Around(Rectangle box, Rectangle hole, Span<Rectangle> strips)
    {
        strips[0] = new Rectangle(box.X, box.Y, box.Width, hole.Y - box.Y);
        strips[1] = new Rectangle(box.X, hole.Y + hole.Height, box.Width, box.Y + box.Height - hole.Y - hole.Height);
        strips[2] = new Rectangle(box.X, hole.Y, hole.X - box.X, hole.Height);
        strips[3] = new Rectangle(hole.X + hole.Width, hole.Y, box.X + box.Width - hole.X - hole.Width, hole.Height);
    }
}
