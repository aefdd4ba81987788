/*
 * Six independent painters for ground markings and small structures. Each turns the shape's size
 * into pixels and draws its parts in a fixed order, keeping no state. Dashes, arrows and fence
 * posts are spaced in world units, so a larger area gets more of them and not stretched ones. None
 * of the painters reads the shape's Alpha; the opacities are set in the calls.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>A bay where no line is built yet: hazard tape around it, a striped barrier across and cones.</summary>
internal sealed class ConstructionZonePainter : IModelPainter
{
    /// <summary>
    /// Fractions of the bay's width and height, so the cones spread out with the bay while their
    /// radii stay fixed in world units.
    /// </summary>
    private static readonly (float X, float Y)[] Cones = [(-0.38f, -0.35f), (0.38f, 0.3f), (-0.3f, 0.38f)];

    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var yellow = r.Colors[0];
        var dark = Slot(r, 1, Color.Black);
        Round(0, 0, w, h, 0.08f, C(yellow, 0.12f));
        var dash = ppu * 0.6f;
        // x is a dash's left edge and Rect takes a centre, hence the added half dash. The last
        // dash may pass the corner: in a bay 10 units wide they start at -5, -3.8 and so on to
        // 4.6, and that one ends at 5.2.
        for (var x = -w / 2f; x < w / 2f; x += dash * 2f)
        {
            Rect(x + dash / 2f, -h / 2f, dash, ppu * 0.14f, C(yellow));
            Rect(x + dash / 2f, h / 2f, dash, ppu * 0.14f, C(yellow));
        }
        for (var y = -h / 2f; y < h / 2f; y += dash * 2f)
        {
            Rect(-w / 2f, y + dash / 2f, ppu * 0.14f, dash, C(yellow));
            Rect(w / 2f, y + dash / 2f, ppu * 0.14f, dash, C(yellow));
        }
        Rect(0, 0, w * 0.7f, ppu * 0.45f, C(yellow));
        // The corners of each slanted stripe run clockwise, as Polygon requires; with the other
        // winding raylib would cull the triangles.
        for (var x = -w * 0.33f; x < w * 0.35f; x += ppu * 0.6f)
            Polygon([new Vector2(x, -ppu * 0.225f), new Vector2(x + ppu * 0.25f, -ppu * 0.225f), new Vector2(x + ppu * 0.05f, ppu * 0.225f), new Vector2(x - ppu * 0.2f, ppu * 0.225f)], C(dark));
        foreach (var (cx, cy) in Cones)
        {
            Circle(w * cx, h * cy, ppu * 0.35f, new Raylib_cs.Color(240, 120, 40, 255));
            Circle(w * cx, h * cy, ppu * 0.2f, new Raylib_cs.Color(250, 250, 250, 255));
            Circle(w * cx, h * cy, ppu * 0.1f, new Raylib_cs.Color(240, 120, 40, 255));
        }
    }
}

/// <summary>The lot's driveway: a dashed guide line with arrows pointing in.</summary>
internal sealed class LaneArrowsPainter : IModelPainter
{
    public void Paint(WorldShape r, float ppu)
    {
        var h = r.Size.Y * ppu;
        var paint = C(r.Colors[0], 0.55f);
        for (var y = -h / 2f; y < h / 2f; y += ppu * 4f)
        {
            // The tip has the smallest y, so the arrow points up. Together with the dash below it,
            // a mark fills 1.9 units of each 4-unit step.
            Polygon([new Vector2(0, y), new Vector2(ppu * 0.45f, y + ppu * 0.6f), new Vector2(-ppu * 0.45f, y + ppu * 0.6f)], paint);
            Rect(0, y + ppu * 1.3f, ppu * 0.18f, ppu * 1.2f, paint);
        }
    }
}

/// <summary>A parking bay's painted lines, open towards the driveway on the left.</summary>
internal sealed class ParkingBayPainter : IModelPainter
{
    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var line = C(r.Colors[0], 0.9f);
        var t = MathF.Max(2f, ppu * 0.1f);
        Rect(0, -h / 2f, w, t, line);
        Rect(0, h / 2f, w, t, line);
        // The extra t takes this line to the outer edges of the other two; without it the corners
        // would be notched.
        Rect(w / 2f, 0, t, h + t, line);
        Round(w * 0.32f, 0, w * 0.12f, h * 0.5f, 0.5f, C(r.Colors[0], 0.25f));
    }
}

/// <summary>The lot's little sales kiosk with a striped awning.</summary>
internal sealed class KioskPainter : IModelPainter
{
    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var roof = r.Colors[0];
        var stripe = Slot(r, 1, Color.White);
        Round(0, 0, w, h, 0.2f, Shade(roof, -0.3f));
        // Even stripes take the roof colour, which gives three of those and two of the accent; the
        // gaps, as wide as the stripes, show the darkened base.
        for (var i = 0; i < 5; i++) Rect(-w * 0.4f + i * w * 0.2f, 0, w * 0.1f, h * 0.9f, C(i % 2 == 0 ? roof : stripe));
        Round(0, h * 0.38f, w * 0.8f, h * 0.16f, 0.4f, Shade(roof, -0.45f));
    }
}

/// <summary>A low fence along the lot's side, with posts.</summary>
internal sealed class FencePainter : IModelPainter
{
    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        Rect(0, 0, w * 0.45f, h, C(r.Colors[0]));
        // The <= allows a post at the far end when the length is a multiple of 1.5: 6 units gives
        // posts at -3, -1.5, 0, 1.5 and 3. Other lengths stop short, so 5 units has its last post
        // at 2.
        for (var y = -h / 2f; y <= h / 2f; y += ppu * 1.5f) Round(0, y, w, w, 0.4f, Shade(r.Colors[0], -0.15f));
    }
}

/// <summary>The street's centre line and lane edges.</summary>
internal sealed class RoadMarkingsPainter : IModelPainter
{
    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var paint = C(r.Colors[0], 0.85f);
        // Here x is the dash's centre, so the first one starts 0.8 units before the left edge. The
        // pixel minimum keeps the line from thinning away when zoomed out.
        for (var x = -w / 2f; x < w / 2f; x += ppu * 3f) Rect(x, 0, ppu * 1.6f, MathF.Max(2f, ppu * 0.15f), paint);
        Rect(0, -h * 0.42f, w, MathF.Max(1f, ppu * 0.08f), C(r.Colors[0], 0.4f));
        Rect(0, h * 0.42f, w, MathF.Max(1f, ppu * 0.08f), C(r.Colors[0], 0.4f));
    }
}
