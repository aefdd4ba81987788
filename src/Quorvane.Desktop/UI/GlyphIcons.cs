using static Quorvane.Desktop.IconColours;
using static Quorvane.Desktop.IconShapes;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The marks that screens put beside their texts and buttons: the star, tick, cross and settings cog.</summary>
internal static class GlyphIcons
{
    public static void Star(IconPen p)
    {
        StarShape(p, 50, 53, 48, 22, GoldDark);
        StarShape(p, 50, 52, 40, 18, Gold);
        StarShape(p, 46, 46, 14, 7, GoldLight);
    }

    public static void Tick(IconPen p)
    {
        Badge(p, new RColor(38, 140, 60, 255), new RColor(76, 192, 90, 255));
        p.Line(29, 52, 44, 66, 10, White);
        p.Line(44, 66, 72, 36, 10, White);
    }

    public static void Cross(IconPen p)
    {
        Badge(p, new RColor(176, 36, 44, 255), new RColor(232, 72, 72, 255));
        p.Line(34, 34, 66, 66, 10, White);
        p.Line(66, 34, 34, 66, 10, White);
    }

    // The settings cog: the golden gear's shape in steel.
    public static void Settings(IconPen p) => Cog(p, new RColor(126, 134, 148, 255), new RColor(214, 220, 230, 255), White);
}
