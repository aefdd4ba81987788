/*
 * Draws one piece of scenery, chosen by the name given to the constructor, which must be one of
 * the names in the switch; any other draws nothing. Measurements are fractions of the shape's
 * width, so its height has no effect. Each case paints from the bottom up and gets its depth from
 * lighter and darker shades of the same colour. Nothing here depends on time, so the scenery
 * stands still.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>The things around the plant that give each location its look. Slot 0 is the main colour, slot 1 an accent.</summary>
internal sealed class ScenicPainter(string kind) : IModelPainter
{
    private static readonly Color Trunk = Color.FromHex("#8D6E4A");

    public void Paint(WorldShape r, float ppu)
    {
        var s = r.Size.X * ppu;
        var main = r.Colors[0];
        var accent = Slot(r, 1, Color.White);
        switch (kind)
        {
            case ModelNames.Tree:
                Circle(0, 0, s * 0.5f, Shade(main, -0.15f));
                Circle(-s * 0.12f, -s * 0.1f, s * 0.36f, C(main));
                Circle(s * 0.15f, s * 0.08f, s * 0.28f, Shade(main, 0.1f));
                Circle(-s * 0.16f, -s * 0.16f, s * 0.12f, Shade(main, 0.25f));
                break;
            case ModelNames.Blossom:
                Circle(0, 0, s * 0.5f, Shade(main, -0.12f));
                // Six petals sit 0.26s out with radius 0.2s, so neighbours overlap and they reach
                // 0.46s, inside the base circle. They leave a gap of radius 0.06s in the middle,
                // which the last circle covers.
                for (var i = 0; i < 6; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / 6f);
                    Circle(cos * s * 0.26f, sin * s * 0.26f, s * 0.2f, C(main));
                }
                Circle(0, 0, s * 0.14f, Shade(main, 0.3f));
                break;
            case ModelNames.Palm:
                // The look is added as radians. Fronds are about 51 degrees apart, so look 1,
                // about 57 degrees, appears as a turn of only 6.
                for (var i = 0; i < 7; i++)
                {
                    // Its look (one of the scenery looks) turns the fronds.
                    var (sin, cos) = MathF.SinCos(i * MathF.Tau / 7f + r.Variant);
                    Line(0, 0, cos * s * 0.55f, sin * s * 0.55f, s * 0.14f, C(main));
                    Circle(cos * s * 0.55f, sin * s * 0.55f, s * 0.07f, Shade(main, -0.15f));
                }
                // The accent works only as a switch and is not drawn itself: white, which is also
                // the fallback for a missing slot, gives a heart in the main colour, and any other
                // accent gives the trunk brown.
                Circle(0, 0, s * 0.1f, C(accent == Color.White ? main : Trunk));
                break;
            case ModelNames.Rock:
                // Both outlines are convex and clockwise, as Polygon's triangle fan needs. The
                // second shares the first one's top edge and forms the lit face.
                Polygon([new Vector2(-s * 0.45f, s * 0.1f), new Vector2(-s * 0.2f, -s * 0.4f), new Vector2(s * 0.3f, -s * 0.35f), new Vector2(s * 0.48f, s * 0.15f), new Vector2(s * 0.1f, s * 0.42f), new Vector2(-s * 0.35f, s * 0.35f)], C(main));
                Polygon([new Vector2(-s * 0.2f, -s * 0.4f), new Vector2(s * 0.3f, -s * 0.35f), new Vector2(s * 0.05f, -s * 0.05f), new Vector2(-s * 0.25f, -s * 0.05f)], Shade(main, 0.2f));
                break;
            case ModelNames.House:
                Rect(0, 0, s * 0.9f, s * 0.75f, Shade(main, -0.2f));
                // The two roof halves leave a gap of 0.01s at the middle, which the ridge drawn
                // after them covers.
                Rect(0, -s * 0.19f, s * 0.9f, s * 0.37f, C(main));
                Rect(0, s * 0.19f, s * 0.9f, s * 0.37f, Shade(main, -0.1f));
                Rect(0, 0, s * 0.92f, s * 0.05f, Shade(main, -0.4f));
                Rect(s * 0.25f, -s * 0.2f, s * 0.12f, s * 0.16f, Shade(accent, -0.2f));
                break;
            case ModelNames.Tower:
                Rect(0, 0, s * 0.9f, s * 0.9f, Shade(main, -0.2f));
                Rect(0, 0, s * 0.8f, s * 0.8f, C(main));
                for (var x = 0; x < 3; x++)
                    for (var y = 0; y < 3; y++)
                        Rect((x - 1) * s * 0.24f, (y - 1) * s * 0.24f, s * 0.14f, s * 0.14f, C(accent, 0.8f));
                break;
            case ModelNames.Crater:
                Circle(0, 0, s * 0.5f, Shade(main, 0.12f));
                // Each inner circle is shifted down and right but stays inside the one before,
                // leaving the rim widest at the upper left.
                Circle(s * 0.04f, s * 0.04f, s * 0.4f, Shade(main, -0.18f));
                Circle(s * 0.08f, s * 0.08f, s * 0.3f, C(main));
                break;
            case ModelNames.Crystal:
                for (var i = 0; i < 3; i++)
                {
                    var dx = (i - 1) * s * 0.28f;
                    // The middle crystal peaks at -0.45s and the outer two at -0.33s. At 0.28s
                    // apart and 0.14s to each side, neighbours just touch.
                    var top = -s * (0.45f - 0.12f * MathF.Abs(i - 1));
                    Polygon([new Vector2(dx, top), new Vector2(dx + s * 0.14f, 0), new Vector2(dx, s * 0.3f), new Vector2(dx - s * 0.14f, 0)], i == 1 ? C(main) : C(accent, 0.9f));
                    Polygon([new Vector2(dx, top), new Vector2(dx + s * 0.14f, 0), new Vector2(dx, 0)], Shade(i == 1 ? main : accent, 0.35f));
                }
                break;
        }
    }
}
