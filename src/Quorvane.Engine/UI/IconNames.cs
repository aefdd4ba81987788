namespace Quorvane.Engine;

/// <summary>The icons that labels can show inline with &lt;q=Name&gt; and images can show as sprites.</summary>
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
    /// <summary>Car-part tier icons are this name followed by the tier number (PartTier0, PartTier1, ...).</summary>
    public const string PartTierPrefix = "PartTier";
    public const string Settings = "Settings";
    /// <summary>Language flags are this name followed by the language's name in upper case (Flag_ENGLISH, Flag_FRENCH, ...).</summary>
    public const string FlagPrefix = "Flag_";

    public static readonly IReadOnlyList<string> All =
        [
            MoneyIcon, GoldenGear, AdIcon, Star, Tick, Cross, DoubleSpeed, InstantWork, InstantSale, Marketing, Infinite,
            WorkerSpeed, ConveyerSpeed, ActiveWorkers, ParkingSpaces, Salespeople, SalesSpeed, TimeSkip, NoAds, PartTierPrefix + "0", Settings, FlagPrefix + "ENGLISH",
        ];

    /// <summary>The flag of the language named <paramref name="language"/>.</summary>
    public static string Flag(string language) => FlagPrefix + language;

    /// <summary>The icon of car-part tier <paramref name="tier"/>.</summary>
    public static string PartTier(int tier) => PartTierPrefix + tier.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
