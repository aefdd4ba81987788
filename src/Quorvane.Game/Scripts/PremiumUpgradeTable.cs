using static Quorvane.Game.PremiumUpgradeEffects;

namespace Quorvane.Game;

/// <summary>
/// The premium upgrades in the order of their saved levels: a new upgrade is one more row here (and its two texts).
/// The shop's prices, tops and steps, the screen's rows and every reader of a level come from these rows.
/// </summary>
public static class PremiumUpgradeTable
{
    public const string PercentUnit = "%";
    public const string MinuteUnit = "m";

    public static readonly PremiumUpgrade MovementSpeed = new(0, IconNames.WorkerSpeed, 50, 1.25f, 8, 5, PercentUnit, SpeedUpWalkers);
    /// <summary>The income multiplier reads its level whenever it is worked out.</summary>
    public static readonly PremiumUpgrade IncreasedMultiplier = new(1, IconNames.Star, 50, 2f, 20, 1, PercentUnit, null);
    public static readonly PremiumUpgrade LowerConveyerCosts = new(2, IconNames.ConveyerSpeed, 75, 2f, 10, -2, PercentUnit, DiscountConveyers);
    public static readonly PremiumUpgrade LowerParkingCosts = new(3, IconNames.ParkingSpaces, 75, 2f, 10, -2, PercentUnit, DiscountParkingLots);
    public static readonly PremiumUpgrade LongerAdReward = new(4, IconNames.Marketing, 150, 1.75f, 7, 30, MinuteUnit, RaiseMarketingCap);
    public static readonly PremiumUpgrade BetterSalesNegotiation = new(5, IconNames.Salespeople, 50, 1.5f, 10, 2, PercentUnit, RaiseSalePrices);

    public static readonly List<PremiumUpgrade> All =
    [
        MovementSpeed, IncreasedMultiplier, LowerConveyerCosts, LowerParkingCosts, LongerAdReward, BetterSalesNegotiation,
    ];

    /// <summary>Stops the game at start when the rows do not fit the saved levels or stand out of their order.</summary>
    public static void Check()
    {
        if (All.Count > UserData.PremiumUpgradeCount)
        {
            throw new InvalidOperationException(
                $"The premium upgrade table has {All.Count} upgrades, but the save keeps levels for {UserData.PremiumUpgradeCount}.");
        }
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Index != i)
            {
                throw new InvalidOperationException($"Row {i} of the premium upgrade table has index {All[i].Index}; each row's index is its place in the table.");
            }
        }
    }
}
