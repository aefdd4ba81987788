using static Quorvane.Desktop.IconColours;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The two currencies: money and the golden gear.</summary>
internal static class CurrencyIcons
{
    private static readonly RColor CashGreen = new(112, 196, 84, 255);
    private static readonly RColor CashDark = new(46, 128, 52, 255);
    private static readonly RColor CashLight = new(176, 232, 150, 255);

    // A green banknote with a coin-like centre.
    public static void Money(IconPen p)
    {
        p.Box(4, 26, 96, 56, 0.3f, Shade);
        p.Box(2, 22, 96, 56, 0.3f, CashDark);
        p.Box(6, 26, 88, 48, 0.3f, CashGreen);
        p.Box(12, 32, 76, 36, 0.35f, CashLight);
        p.Circle(50, 50, 15, CashDark);
        p.Circle(50, 50, 11, CashGreen);
        p.Line(50, 42, 50, 58, 5, CashDark);
        p.Circle(22, 50, 4, CashGreen);
        p.Circle(78, 50, 4, CashGreen);
    }

    // A golden gear: eight teeth round a ring with a hole.
    public static void Gear(IconPen p) => IconShapes.Cog(p, GoldDark, Gold, GoldLight);
}
