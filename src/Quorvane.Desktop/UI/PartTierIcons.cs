using static Quorvane.Desktop.IconColours;
using static Quorvane.Desktop.IconShapes;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The car-part tiers: a wheel on a badge whose colour and stars tell the tier.</summary>
internal static class PartTierIcons
{
    private static readonly RColor[] TierColours =
    [
        new(176, 112, 64, 255), new(150, 160, 176, 255), new(230, 176, 40, 255),
        new(60, 170, 150, 255), new(70, 130, 230, 255), new(160, 90, 220, 255),
    ];

    // A wheel on a badge coloured by the tier; every sixth tier adds a star.
    public static void PartTier(IconPen p, int tier)
    {
        var main = TierColours[tier % TierColours.Length];
        var dark = new RColor((byte)(main.R * 0.65f), (byte)(main.G * 0.65f), (byte)(main.B * 0.65f), (byte)255);
        Badge(p, dark, main);
        p.Circle(50, 50, 27, new RColor(44, 46, 52, 255));
        p.Circle(50, 50, 15, new RColor(210, 214, 222, 255));
        for (var i = 0; i < 5; i++) p.Rotated(50, 50, 5, 28, i * 36f, new RColor(150, 156, 168, 255));
        p.Circle(50, 50, 6, new RColor(90, 94, 104, 255));
        for (var s = 0; s < Math.Min(3, tier / TierColours.Length); s++) StarShape(p, 22 + s * 28, 86, 11, 5, GoldLight);
    }
}
