using System.Numerics;
using Quorvane.Game;
using EngineColor = Quorvane.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the game's icons from shapes into a square box (top-left corner and side, in the current drawing space).
/// Each icon keeps its own colours; <c>tint</c> multiplies them (white leaves them as they are). The icons themselves
/// are drawn by their families (<see cref="CurrencyIcons"/>, <see cref="GlyphIcons"/>, <see cref="FlagIcons"/>, ...).
/// </summary>
internal static class IconPainter
{
    /// <summary>The painter of every icon the game names (see <see cref="IconNames"/>).</summary>
    private static readonly Dictionary<string, Action<IconPen>> Painters = NamedPainters();

    /// <summary>Whether icon <paramref name="name"/> has a painter of its own.</summary>
    public static bool Paints(string name) => Painters.ContainsKey(name);

    /// <summary>Draws icon <paramref name="name"/>; a name without an icon gets a plain grey disc, so the gap shows.</summary>
    public static void Draw(string name, Vector2 topLeft, float side, EngineColor tint)
    {
        var p = new IconPen(topLeft, side, tint);
        if (Painters.TryGetValue(name, out var paint)) paint(p);
        else p.Circle(50, 50, 44, new RColor(170, 176, 188, 255));
    }

    private static Dictionary<string, Action<IconPen>> NamedPainters()
    {
        var painters = new Dictionary<string, Action<IconPen>>
        {
            [IconNames.MoneyIcon] = CurrencyIcons.Money,
            [IconNames.GoldenGear] = CurrencyIcons.Gear,
            [IconNames.AdIcon] = AdvertIcons.Ad,
            [IconNames.Star] = GlyphIcons.Star,
            [IconNames.Tick] = GlyphIcons.Tick,
            [IconNames.Cross] = GlyphIcons.Cross,
            [IconNames.DoubleSpeed] = BoostIcons.DoubleSpeed,
            [IconNames.InstantWork] = BoostIcons.InstantWork,
            [IconNames.InstantSale] = BoostIcons.InstantSale,
            [IconNames.Marketing] = BoostIcons.Marketing,
            [IconNames.Infinite] = BoostIcons.Infinite,
            [IconNames.WorkerSpeed] = StationUpgradeIcons.WorkerSpeed,
            [IconNames.ConveyerSpeed] = StationUpgradeIcons.ConveyerSpeed,
            [IconNames.ActiveWorkers] = StationUpgradeIcons.ActiveWorkers,
            [IconNames.ParkingSpaces] = StationUpgradeIcons.ParkingSpaces,
            [IconNames.Salespeople] = StationUpgradeIcons.Salespeople,
            [IconNames.SalesSpeed] = StationUpgradeIcons.SalesSpeed,
            [IconNames.TimeSkip] = BoostIcons.TimeSkip,
            [IconNames.NoAds] = AdvertIcons.NoAds,
            [IconNames.Settings] = GlyphIcons.Settings,
            [FlagOf(GameManager.Languages.ENGLISH)] = FlagIcons.English,
            [FlagOf(GameManager.Languages.FRENCH)] = FlagIcons.French,
            [FlagOf(GameManager.Languages.SPANISH)] = FlagIcons.Spanish,
            [FlagOf(GameManager.Languages.PORTUGUESE)] = FlagIcons.Portuguese,
            [FlagOf(GameManager.Languages.GERMAN)] = FlagIcons.German,
            [FlagOf(GameManager.Languages.ITALIAN)] = FlagIcons.Italian,
            [FlagOf(GameManager.Languages.DUTCH)] = FlagIcons.Dutch,
        };
        for (var tier = 0; tier < IconNames.PartTiers.Count; tier++)
        {
            var shown = tier;
            painters[IconNames.PartTiers[tier]] = p => PartTierIcons.PartTier(p, shown);
        }
        return painters;
    }

    /// <summary>
    /// The key is built from the enum member's name, so renaming a language changes the icon name
    /// it is registered under.
    /// </summary>
    private static string FlagOf(GameManager.Languages language) => IconNames.Flag(language.ToString());
}
