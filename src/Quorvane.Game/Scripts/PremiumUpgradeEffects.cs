using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// What one newly bought premium level changes in the scene as it stands; whatever is built later, and everything at
/// the next load, reads the level itself.
/// </summary>
public static class PremiumUpgradeEffects
{
    private static Conveyer[] Conveyers => GameManager.Instance?.stationManager?.conveyers ?? [];

    private static ParkingLot[] ParkingLots => GameManager.Instance?.stationManager?.parkingLots ?? [];

    public static void SpeedUpWalkers(int percent)
    {
        foreach (var worker in Objects.FindAll<WanderingWorker>()) worker.UpdateSpeed();
        foreach (var sale in Objects.FindAll<SalesTask>()) sale.UpdateSpeed();
    }

    // Every line and lot, built or not: one built later keeps the slots priced at the load.
    public static void DiscountConveyers(int percent)
    {
        foreach (var conveyer in Conveyers) Discount(conveyer, percent);
    }

    public static void DiscountParkingLots(int percent)
    {
        foreach (var lot in ParkingLots) Discount(lot, percent);
    }

    public static void RaiseMarketingCap(int minutes) => MonitisationManager.Instance?.AddMaxMinutes(minutes);

    public static void RaiseSalePrices(int percent)
    {
        foreach (var conveyer in Conveyers) conveyer.premiumMultiplier += percent / 100f;
    }

    private static void Discount(UpgradableStation station, int percent)
    {
        foreach (var slot in station.levels) slot.discount += percent / 100f;
    }
}
