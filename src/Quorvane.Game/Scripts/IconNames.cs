namespace Quorvane.Game;

/// <summary>
/// The icons that labels show inline with &lt;q=Name&gt; and images show as sprites. The window has one painter for
/// each of these names, the tier icons and the flags; a test holds every scene to them.
/// </summary>
public static class IconNames
{
    public const string MoneyIcon = "MoneyIcon";
    public const string GoldenGear = "GoldenGear";
    public const string AdIcon = "AdIcon";
    public const string Star = "Star";
    public const string Tick = "Tick";
    public const string Cross = "cross";
    public const string DoubleSpeed = "DoubleSpeed";
    public const string InstantWork = "InstantWork";
    public const string InstantSale = "InstantSale";
    public const string Marketing = "Marketing";
    public const string Infinite = "Infinite";
    public const string WorkerSpeed = "WorkerSpeed";
    public const string ConveyerSpeed = "ConveyerSpeed";
    public const string ActiveWorkers = "ActiveWorkers";
    public const string ParkingSpaces = "ParkingSpaces";
    public const string Salespeople = "Salespeople";
    public const string SalesSpeed = "SalesSpeed";
    public const string TimeSkip = "TimeSkip";
    public const string NoAds = "NoAds";
    public const string Settings = "Settings";

    private const string PartTierPrefix = "PartTier";
    private const string FlagPrefix = "Flag_";

    /// <summary>The icon of each car-part tier, lowest first, as many as the upgrade screen holds.</summary>
    public static readonly IReadOnlyList<string> PartTiers = [.. Enumerable.Range(0, ProgressValues.upgradeLevels[0].Length + 1).Select(PartTier)];

    /// <summary>The flag of each language, in the order of <see cref="GameManager.Languages"/>.</summary>
    public static readonly IReadOnlyList<string> Flags = [.. Enum.GetNames<GameManager.Languages>().Select(Flag)];

    /// <summary>One of each kind of icon, for the gallery.</summary>
    public static readonly IReadOnlyList<string> All =
        [
            MoneyIcon, GoldenGear, AdIcon, Star, Tick, Cross, DoubleSpeed, InstantWork, InstantSale, Marketing, Infinite,
            WorkerSpeed, ConveyerSpeed, ActiveWorkers, ParkingSpaces, Salespeople, SalesSpeed, TimeSkip, NoAds, PartTiers[0], Settings, Flags[0],
        ];

    /// <summary>The rich-text tag that shows <paramref name="icon"/> inline in a label (&lt;q=Star&gt;).</summary>
    public static string Tag(string icon) => "<q=" + icon + ">";

    /// <summary>The flag of the language named <paramref name="language"/> (Flag_ENGLISH, Flag_FRENCH, ...).</summary>
    public static string Flag(string language) => FlagPrefix + language;

    /// <summary>The icon of car-part tier <paramref name="tier"/> (PartTier0, PartTier1, ...).</summary>
    public static string PartTier(int tier) => PartTierPrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
