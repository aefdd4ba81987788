using System.Numerics;
using static Quorvane.Desktop.IconColours;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The pieces that icons of more than one family are built from.</summary>
internal static class IconShapes
{
    /// <summary>The round badge most icons sit on: a shadow, a dark rim and the main colour.</summary>
    public static void Badge(IconPen p, RColor dark, RColor main)
    {
        p.Circle(50, 53, 46, Shade);
        p.Circle(50, 50, 46, dark);
        p.Circle(50, 50, 40, main);
    }

    public static void StarShape(IconPen p, float cx, float cy, float outer, float inner, RColor c)
    {
        var centre = new Vector2(cx, cy);
        for (var i = 0; i < 5; i++)
        {
            var a0 = (-90f + i * 72f) * MathF.PI / 180f;
            var aL = a0 - 36f * MathF.PI / 180f;
            var aR = a0 + 36f * MathF.PI / 180f;
            var tip = centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer;
            var left = centre + new Vector2(MathF.Cos(aL), MathF.Sin(aL)) * inner;
            var right = centre + new Vector2(MathF.Cos(aR), MathF.Sin(aR)) * inner;
            p.Triangle(tip, left, centre, c);
            p.Triangle(tip, right, centre, c);
        }
    }

    /// <summary>A gear: eight teeth round a ring with a hole.</summary>
    public static void Cog(IconPen p, RColor dark, RColor main, RColor light)
    {
        for (var i = 0; i < 8; i++) p.Rotated(50, 50, 20, 92, i * 22.5f, dark);
        p.Circle(50, 50, 37, dark);
        for (var i = 0; i < 8; i++) p.Rotated(50, 50, 14, 86, i * 22.5f, main);
        p.Circle(50, 50, 33, main);
        p.Ring(50, 50, 20, 26, light);
        p.Circle(50, 50, 13, dark);
    }
}
