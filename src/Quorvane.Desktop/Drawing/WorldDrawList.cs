using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>One shape of the frame, where it lands on screen, and the part of the screen not to fill for it.</summary>
public readonly record struct WorldDrawItem(WorldShape Renderer, Rectangle Bounds, Rectangle Hole);

/// <summary>
/// The world's shapes one frame draws, in order: lowest layer first, hierarchy order within a layer, leaving out the
/// hidden, the faded out and what the camera does not see. Ground shapes stack (the ground, the yard on it, hall
/// floors and lots on that), and software GL pays for every filled pixel, so a shape wholly under a later opaque
/// box is left out, and a large one is drawn around the largest opaque box laid over it later (its <see cref="WorldDrawItem.Hole"/>).
/// </summary>
public sealed class WorldDrawList
{
    // Only boxes over the UI's smallest cover share of the screen are looked at as covers, and only shapes as large get a hole.
    private const float SmallestCover = UiOcclusion.SmallestCover;

    private readonly List<WorldShape> renderers = new();
    private readonly List<(WorldShape Renderer, int Order)> ordered = new();
    private readonly List<WorldDrawItem> visible = new();
    private readonly List<WorldDrawItem> shown = new();
    private readonly List<(int Index, Rectangle Inner)> covers = new();

    public IReadOnlyList<WorldDrawItem> Items => shown;

    public void Collect(GameHost host, Camera camera)
    {
        host.Scenes.CollectAll(renderers);
        ordered.Clear();
        for (var i = 0; i < renderers.Count; i++) ordered.Add((renderers[i], i));
        ordered.Sort(static (a, b) => a.Renderer.Layer != b.Renderer.Layer ? a.Renderer.Layer.CompareTo(b.Renderer.Layer) : a.Order.CompareTo(b.Order));
        var ppu = 1f / camera.UnitsPerPixel;
        var screen = WorldRenderer.ScreenRect;
        var smallest = SmallestCover * Rectangles.Area(screen);
        visible.Clear();
        covers.Clear();
        foreach (var (r, _) in ordered)
        {
            if (!r.Visible || r.Alpha <= 0f || !r.IsActiveAndEnabled) continue;
            var size = r.WorldSize;
            if (!camera.Sees(r.Transform.Position, new Vector2(MathF.Max(size.X, size.Y)))) continue;
            var centre = camera.WorldToScreen(r.Transform.Position);
            var extent = r.WorldBoundsSize * ppu;
            var bounds = new Rectangle(centre.X - extent.X / 2f, centre.Y - extent.Y / 2f, extent.X, extent.Y);
            if (CoverOf(r, bounds, screen) is { } inner && Rectangles.Area(inner) >= smallest) covers.Add((visible.Count, inner));
            visible.Add(new WorldDrawItem(r, bounds, default));
        }

        shown.Clear();
        for (var i = 0; i < visible.Count; i++)
        {
            var item = visible[i];
            var onScreen = Rectangles.Intersect(item.Bounds, screen);
            // Left out only with room to spare: a model's painter may reach a little past its size.
            var reach = Rectangles.Intersect(Grown(item.Bounds), screen);
            var hole = default(Rectangle);
            var hidden = false;
            foreach (var (index, inner) in covers)
            {
                if (index <= i) continue;
                if (Rectangles.Contains(inner, reach))
                {
                    hidden = true;
                    break;
                }
                var covered = Rectangles.Intersect(onScreen, inner);
                if (Rectangles.Area(covered) > Rectangles.Area(hole)) hole = covered;
            }
            if (hidden) continue;
            shown.Add(item with { Hole = Rectangles.Area(hole) >= smallest ? WorldRenderer.WholePixelsInside(hole) : default });
        }
    }

    private static Rectangle Grown(Rectangle r)
    {
        var margin = MathF.Max(2f, 0.1f * MathF.Max(r.Width, r.Height));
        return new Rectangle(r.X - margin, r.Y - margin, r.Width + 2f * margin, r.Height + 2f * margin);
    }

    /// <summary>The screen part an opaque box or rounded box, square to the screen, fills for certain; null for other shapes.</summary>
    private static Rectangle? CoverOf(WorldShape r, Rectangle bounds, Rectangle screen)
    {
        if (r.Shape is not (Shape.Box or Shape.RoundedBox) || r.Alpha < 1f || r.MainColor.A != 255 || r.Transform.Yaw % 90f != 0f) return null;
        // Rounded corners leave the corner squares partly uncovered: keep the band between them.
        var radius = r.Shape == Shape.RoundedBox ? WorldRenderer.Roundness * MathF.Min(bounds.Width, bounds.Height) / 2f : 0f;
        return Rectangles.Intersect(new Rectangle(bounds.X, bounds.Y + radius, bounds.Width, bounds.Height - 2f * radius), screen);
    }
}
