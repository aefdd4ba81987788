using static Quorvane.Desktop.IconColours;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The flag of each language the game speaks, on its shadow.</summary>
internal static class FlagIcons
{
    // Flags fill a 3:2 field across the middle of the icon box.
    private const float FlagLeft = 5f, FlagTop = 20f, FlagWidth = 90f, FlagHeight = 60f;

    // Blue field, white and red saltires under the white-edged red cross.
    public static void English(IconPen p)
    {
        Shadow(p);
        var blue = new RColor(1, 33, 105, 255);
        var red = new RColor(200, 16, 46, 255);
        p.Box(FlagLeft, FlagTop, FlagWidth, FlagHeight, 0f, blue);
        Saltire(p, 9f, White);
        Saltire(p, 3.5f, red);
        p.Box(FlagLeft, 50 - 10, FlagWidth, 20, 0f, White);
        p.Box(50 - 10, FlagTop, 20, FlagHeight, 0f, White);
        p.Box(FlagLeft, 50 - 6, FlagWidth, 12, 0f, red);
        p.Box(50 - 6, FlagTop, 12, FlagHeight, 0f, red);
    }

    public static void French(IconPen p)
    {
        Shadow(p);
        VerticalBands(p, new RColor(0, 85, 164, 255), White, new RColor(239, 65, 53, 255));
    }

    // Red, yellow twice as tall, red; the arms as a small crowned shield between two pillars on the hoist side.
    public static void Spanish(IconPen p)
    {
        Shadow(p);
        var red = new RColor(170, 21, 27, 255);
        var yellow = new RColor(241, 191, 0, 255);
        p.Box(FlagLeft, FlagTop, FlagWidth, FlagHeight, 0f, red);
        p.Box(FlagLeft, FlagTop + FlagHeight / 4f, FlagWidth, FlagHeight / 2f, 0f, yellow);
        var gold = new RColor(196, 130, 20, 255);
        p.Box(20, 40, 3, 17, 0f, White);
        p.Box(41, 40, 3, 17, 0f, White);
        p.Box(26, 39, 12, 12, 0f, red);
        p.Circle(32, 51, 6, red);
        p.Box(32, 39, 6, 7, 0f, gold);
        p.Box(26, 46, 6, 6, 0f, gold);
        p.Box(25, 34, 14, 4, 0.5f, gold);
    }

    // Green hoist and red fly; a yellow sphere with a red and white shield on the seam.
    public static void Portuguese(IconPen p)
    {
        Shadow(p);
        var green = new RColor(4, 106, 56, 255);
        var red = new RColor(218, 41, 28, 255);
        const float seam = FlagLeft + FlagWidth * 0.4f;
        p.Box(FlagLeft, FlagTop, seam - FlagLeft + 0.5f, FlagHeight, 0f, green);
        p.Box(seam, FlagTop, FlagLeft + FlagWidth - seam, FlagHeight, 0f, red);
        p.Ring(seam, 50, 10, 15, new RColor(255, 225, 0, 255));
        p.Box(seam - 7, 42, 14, 16, 0.45f, red);
        p.Box(seam - 4, 45, 8, 10, 0.45f, White);
    }

    public static void German(IconPen p)
    {
        Shadow(p);
        HorizontalBands(p, new RColor(20, 20, 20, 255), new RColor(221, 0, 0, 255), new RColor(255, 206, 0, 255));
    }

    public static void Italian(IconPen p)
    {
        Shadow(p);
        VerticalBands(p, new RColor(0, 146, 70, 255), White, new RColor(206, 43, 55, 255));
    }

    public static void Dutch(IconPen p)
    {
        Shadow(p);
        HorizontalBands(p, new RColor(174, 28, 40, 255), White, new RColor(33, 70, 139, 255));
    }

    private static void Shadow(IconPen p) => p.Box(FlagLeft + 2, FlagTop + 3, FlagWidth, FlagHeight, 0f, Shade);

    private static void VerticalBands(IconPen p, RColor a, RColor b, RColor c)
    {
        const float third = FlagWidth / 3f;
        p.Box(FlagLeft, FlagTop, third + 0.5f, FlagHeight, 0f, a);
        p.Box(FlagLeft + third, FlagTop, third + 0.5f, FlagHeight, 0f, b);
        p.Box(FlagLeft + 2 * third, FlagTop, third, FlagHeight, 0f, c);
    }

    private static void HorizontalBands(IconPen p, RColor a, RColor b, RColor c)
    {
        const float third = FlagHeight / 3f;
        p.Box(FlagLeft, FlagTop, FlagWidth, third + 0.5f, 0f, a);
        p.Box(FlagLeft, FlagTop + third, FlagWidth, third + 0.5f, 0f, b);
        p.Box(FlagLeft, FlagTop + 2 * third, FlagWidth, third, 0f, c);
    }

    // Both diagonals of the field as bands <paramref name="half"/> wide each side of the corner, cut at the edges.
    private static void Saltire(IconPen p, float half, RColor c)
    {
        const float l = FlagLeft, t = FlagTop, r = FlagLeft + FlagWidth, b = FlagTop + FlagHeight;
        p.Polygon(c, new(l, t), new(l + half, t), new(r, b - half), new(r, b), new(r - half, b), new(l, t + half));
        p.Polygon(c, new(r, t), new(r, t + half), new(l + half, b), new(l, b), new(l, b - half), new(r - half, t));
    }
}
