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

    public static readonly IReadOnlyList<string> All =
        [MoneyIcon, GoldenGear, AdIcon, Star, Tick, Cross, DoubleSpeed, InstantWork, InstantSale, Marketing, Infinite];
}
