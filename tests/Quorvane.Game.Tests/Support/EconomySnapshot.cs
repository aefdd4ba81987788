/*
 * Copies the economy tables and factors when constructed and writes them back into ProgressValues
 * on Dispose. It must therefore be created before the first change and disposed after the last
 * use. The values are static, so a change left in place would reach later tests.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Support;

/// <summary>Puts back, on dispose, every economy value the tuning editor or a test rewrites.</summary>
internal sealed class EconomySnapshot : IDisposable
{
    private readonly BigDouble[] basePayouts = [.. ProgressValues.basePayouts];
    private readonly BigDouble[] conveyerCosts = [.. ProgressValues.conveyerCosts];
    private readonly BigDouble[] garagePrices = [.. ProgressValues.garagePrices];
    /// <summary>
    /// Dispose reads these by position, so a factor added or moved here needs the same change
    /// there.
    /// </summary>
    private readonly float[] factors =
    [
        ProgressValues.combinedInitialTime,
        ProgressValues.timePowIncrease,
        ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout,
        ProgressValues.timeUpgradeDecrease,
        ProgressValues.conveyorLevelCostIncreaseMultiplier,
    ];
    private readonly float partsQualityCostMultiplier = ProgressValues.baseConveyerLevels[0].m_costMultiplier;
    /// <summary>
    /// Conveyer slots come first, then parking slots. Dispose joins the lists in the same order,
    /// which is what pairs each maximum with its slot.
    /// </summary>
    private readonly int[] maxLevels = [.. ProgressValues.baseConveyerLevels.Concat(ProgressValues.baseParkingLevels).Select(slot => slot.m_maxLevel)];
    /// <summary>
    /// Keeps references to the inner arrays, so Dispose puts back rows that were swapped for
    /// others.
    /// </summary>
    private readonly int[][] upgradeLevels = [.. ProgressValues.upgradeLevels];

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
        var templates = ProgressValues.baseConveyerLevels.Concat(ProgressValues.baseParkingLevels).ToList();
        for (var i = 0; i < templates.Count; i++) templates[i].m_maxLevel = maxLevels[i];
        upgradeLevels.CopyTo(ProgressValues.upgradeLevels, 0);
    }

    private static void Restore(List<BigDouble> table, BigDouble[] values)
    {
        // Writes into the existing list, so code already holding it sees the restored values.
        for (var i = 0; i < values.Length; i++) table[i] = values[i];
    }
}
