namespace Quorvane.Game;

/// <summary>
/// The ids of the rewards a rewarded advert pays out: the advert screen is opened with one, and the reward is
/// granted by it once the advert has played.
/// </summary>
public static class AdvertRewards
{
    /// <summary>The ultimate button: premium currency, a cash injection and every boost at once.</summary>
    public const string Ultimate = "Ultimate";
    /// <summary>The cash injection button: money or, now and then, premium currency.</summary>
    public const string CashInject = "CashInject";
    public const string DoubleSpeed = "DoubleSpeed";
    public const string InstantWork = "InstantWork";
    public const string InstantSale = "InstantSale";
    /// <summary>The boost screen's marketing claim.</summary>
    public const string DoubleMoney = "DoubleMoney";
    /// <summary>The offline payout's double claim.</summary>
    public const string DoubleIdle = "DoubleIdle";
}
