/*
 * Draws each boost's icon with the pen it is handed, keeping no state between calls. Every icon
 * lays down a two-colour badge first and its white or coloured shapes after it, so the order of
 * calls is the stacking order. The two instant boosts share the Bolt helper, drawn last to lie
 * over the tool or tag.
 */
using System.Numerics;
using static Quorvane.Desktop.IconColours;
using static Quorvane.Desktop.IconShapes;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The boosts that premium upgrades, offers and the store sell: speed, instant work and sales, marketing, time.</summary>
internal static class BoostIcons
{
    // Fast forward: two play triangles.
    public static void DoubleSpeed(IconPen p)
    {
        Badge(p, new RColor(214, 104, 20, 255), new RColor(255, 152, 40, 255));
        p.Triangle(new Vector2(24, 30), new Vector2(24, 70), new Vector2(50, 50), White);
        p.Triangle(new Vector2(50, 30), new Vector2(50, 70), new Vector2(76, 50), White);
    }

    // A spanner over a lightning bolt: work done at once.
    public static void InstantWork(IconPen p)
    {
        Badge(p, new RColor(30, 104, 190, 255), new RColor(60, 150, 240, 255));
        p.Rotated(54, 54, 12, 48, 45f, White);
        p.Circle(36, 36, 15, White);
        // The badge's second colour cuts the spanner's jaw out of the white head, so the two
        // colours must change together.
        p.Rotated(30, 30, 12, 16, 45f, new RColor(60, 150, 240, 255));
        Bolt(p, 68, 60, 0.45f, new RColor(255, 214, 60, 255));
    }

    // A price tag over a lightning bolt: sold at once.
    public static void InstantSale(IconPen p)
    {
        var main = new RColor(36, 160, 120, 255);
        Badge(p, new RColor(20, 112, 84, 255), main);
        p.Rotated(46, 46, 38, 30, 45f, White);
        p.Triangle(new Vector2(62, 62), new Vector2(72, 38), new Vector2(38, 72), White);
        p.Triangle(new Vector2(72, 38), new Vector2(80, 80), new Vector2(38, 72), White);
        // The tag's hole is painted in the badge's own colour, so it looks punched through.
        p.Circle(38, 38, 5, main);
        Bolt(p, 64, 62, 0.42f, new RColor(255, 214, 60, 255));
    }

    /// <summary>
    /// Offsets run from -22 to 22 across and -40 to 40 down around the centre, so a scale of 0.45
    /// gives a bolt 36 high.
    /// </summary>
    private static void Bolt(IconPen p, float cx, float cy, float scale, RColor c)
    {
        Vector2 Q(float x, float y) => new(cx + x * scale, cy + y * scale);
        // The two halves overlap between y offsets -4 and 8, which joins them into one zigzag.
        p.Triangle(Q(8, -40), Q(-22, 8), Q(4, 8), c);
        p.Triangle(Q(-4, -4), Q(22, -4), Q(-8, 40), c);
    }

    // A megaphone.
    public static void Marketing(IconPen p)
    {
        Badge(p, new RColor(196, 50, 110, 255), new RColor(240, 84, 150, 255));
        p.Box(22, 40, 16, 22, 0.3f, White);
        // Two triangles sharing a diagonal make the horn, widening from 18 high at x 36 to 46 at x
        // 70.
        p.Triangle(new Vector2(36, 42), new Vector2(36, 60), new Vector2(70, 74), White);
        p.Triangle(new Vector2(36, 42), new Vector2(70, 74), new Vector2(70, 28), White);
        p.Box(66, 26, 8, 50, 1f, White);
        p.Box(30, 60, 10, 18, 0.5f, White);
        p.Line(80, 40, 86, 36, 4, White);
        p.Line(80, 52, 88, 52, 4, White);
        p.Line(80, 64, 86, 68, 4, White);
    }

    // A clock whose hands have jumped ahead, with a forward arrow.
    public static void TimeSkip(IconPen p)
    {
        Badge(p, new RColor(24, 120, 150, 255), new RColor(48, 176, 200, 255));
        p.Circle(46, 52, 26, White);
        // The rim's outer radius equals the face's, so it covers the white edge.
        p.Ring(46, 52, 22, 26, new RColor(24, 120, 150, 255));
        p.Line(46, 52, 46, 36, 5, new RColor(43, 47, 54, 255));
        p.Line(46, 52, 58, 58, 5, new RColor(43, 47, 54, 255));
        p.Triangle(new Vector2(70, 24), new Vector2(70, 44), new Vector2(86, 34), GoldLight);
    }

    // Infinity: two linked loops.
    public static void Infinite(IconPen p)
    {
        Badge(p, new RColor(80, 60, 170, 255), new RColor(120, 96, 220, 255));
        // The loops reach x 52 and x 48, overlapping by 4; the two lines then cross at (50, 50).
        p.Ring(35, 50, 8, 17, White);
        p.Ring(65, 50, 8, 17, White);
        p.Line(41, 42, 59, 58, 8, White);
        p.Line(41, 58, 59, 42, 8, White);
    }
}
