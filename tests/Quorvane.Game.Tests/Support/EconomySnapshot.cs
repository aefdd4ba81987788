using Quorvane.Game;

namespace Quorvane.Game.Tests.Support;

/// <summary>Puts back, on dispose, every economy value the tuning editor or a test rewrites.</summary>
internal sealed class EconomySnapshot : IDisposable
{
    private readonly BigDouble[] basePayouts = [.. ProgressValues.basePayouts];
    private readonly BigDouble[] conveyerCosts = [.. ProgressValues.conveyerCosts];
    private readonly BigDouble[] garagePrices = [.. ProgressValues.garagePrices];
    private readonly float[] factors =
    [
        ProgressValues.combinedInitialTime,
        ProgressValues.timePowIncrease,
        ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout,
        ProgressValues.timeUpgradeDecrease,
        ProgressValues.conveyorLevelCostIncreaseMultiplier,
    ];
    private readonly float partsQualityCostMultiplier = ProgressValues.baseConveyerLevels[0].m_costMultiplier;

    public void Dispose()
    {
        Restore(ProgressValues.basePayouts, basePayouts);
        Restore(ProgressValues.conveyerCosts, conveyerCosts);
        Restore(ProgressValues.garagePrices, garagePrices);
        ProgressValues.combinedInitialTime = factors[0];
        ProgressValues.timePowIncrease = factors[1];
        ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout = factors[2];
        ProgressValues.timeUpgradeDecrease = factors[3];
        ProgressValues.conveyorLevelCostIncreaseMultiplier = factors[4];
        ProgressValues.baseConveyerLevels[0].m_costMultiplier = partsQualityCostMultiplier;
    }

    private static void Restore(List<BigDouble> table, BigDouble[] values)
    {
        for (var i = 0; i < values.Length; i++) table[i] = values[i];
    }
}
