using System.Numerics;
using static Quorvane.Desktop.IconColours;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The video advert and its struck-through form, the no-adverts purchase.</summary>
internal static class AdvertIcons
{
    // A video advert: a screen with a play button.
    public static void Ad(IconPen p)
    {
        var frame = new RColor(92, 70, 200, 255);
        p.Box(4, 20, 92, 64, 0.3f, Shade);
        p.Box(2, 16, 96, 64, 0.3f, frame);
        p.Box(8, 22, 84, 52, 0.25f, new RColor(140, 118, 240, 255));
        p.Triangle(new Vector2(40, 32), new Vector2(40, 64), new Vector2(66, 48), White);
        p.Box(36, 82, 28, 6, 1f, frame);
    }

    // The advert screen struck through.
    public static void NoAds(IconPen p)
    {
        Ad(p);
        var red = new RColor(220, 50, 50, 255);
        p.Ring(50, 48, 34, 42, red);
        p.Line(26, 24, 74, 72, 8, red);
    }
}
