/*
 * Pins the game's balance tables in ProgressValues to exact numbers, so that an unintended edit to
 * a price, payout, tier or upgrade template fails a test. The tables are static and are read
 * directly, without starting a game. Besides single values, the tests hold the tables to each
 * other: matching lengths, rising thresholds, and values that must equal the source they are
 * derived from.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class ProgressValuesTests
{
    /// <summary>
    /// The 17 thresholds with which each conveyer's row begins. A row of 24 then has 7 more of its
    /// own, and a row of 22 has 5.
    /// </summary>
    private static readonly int[] CommonThresholds = [25, 50, 75, 100, 150, 200, 300, 400, 500, 600, 700, 800, 900, 1000, 1250, 1500, 2000];

    [Theory]
    [InlineData(0, 24, 5000)]
    [InlineData(1, 24, 4800)]
    [InlineData(2, 24, 4500)]
    [InlineData(3, 24, 4500)]
    [InlineData(4, 22, 3800)]
    [InlineData(5, 22, 3800)]
    [InlineData(6, 22, 3600)]
    [InlineData(7, 22, 3600)]
    [InlineData(8, 22, 3600)]
    public void Every_conveyer_has_its_own_tier_rows(int conveyer, int length, int cap)
    {
        int[] thresholds = ProgressValues.upgradeLevels[conveyer];

        Assert.Equal(length, thresholds.Length);
        Assert.Equal(length, ProgressValues.multipliers[conveyer].Length);
        Assert.Equal(CommonThresholds, thresholds[..17]);
        Assert.Equal(cap, thresholds[^1]);
        // Pairs each threshold with its successor, so two equal neighbours fail as well as a
        // falling pair.
        Assert.True(thresholds.Zip(thresholds.Skip(1)).All(pair => pair.First < pair.Second), "thresholds rise");
    }

    [Fact]
    public void Rows_with_equal_contents_are_separate_arrays()
    {
        Assert.Equal(9, ProgressValues.upgradeLevels.Length);
        Assert.Equal(9, ProgressValues.multipliers.Length);
        Assert.Equal(ProgressValues.upgradeLevels[2], ProgressValues.upgradeLevels[3]);
        // Equal rows must still be separate objects, or a write to one conveyer's tiers would
        // change another's.
        Assert.NotSame(ProgressValues.upgradeLevels[2], ProgressValues.upgradeLevels[3]);
        Assert.NotSame(ProgressValues.upgradeLevels[6], ProgressValues.upgradeLevels[8]);
    }

    /// <summary>
    /// Positions count from 0 within a conveyer's row. Factors do not rise steadily: conveyer 0 has
    /// 5 and then 4, conveyer 4 has 75 and then 60, so sorting a row would break it. Position 23
    /// exists only for conveyers 0 to 3, whose rows have 24 entries.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 5f)]
    [InlineData(0, 4, 4f)]
    [InlineData(1, 0, 3f)]
    [InlineData(1, 1, 2f)]
    [InlineData(1, 8, 10f)]
    [InlineData(1, 9, 10f)]
    [InlineData(4, 10, 75f)]
    [InlineData(4, 11, 60f)]
    [InlineData(6, 14, 780f)]
    [InlineData(8, 0, 5f)]
    [InlineData(8, 19, 750000f)]
    [InlineData(0, 23, 1000000f)]
    public void Tier_factors_are_exact(int conveyer, int position, float factor)
    {
        Assert.Equal(factor, ProgressValues.multipliers[conveyer][position]);
    }

    /// <summary>
    /// A price is given as mantissa and power of ten: location 1 costs 5 × 10^12 and has a factor
    /// of 50. Location 0 has price 1 and factor 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1.0, 0)]
    [InlineData(1, 50, 5.0, 12)]
    [InlineData(2, 100, 1.25, 19)]
    [InlineData(5, 250, 1.0, 43)]
    [InlineData(7, 400, 6.25, 59)]
    [InlineData(9, 600, 1.5, 73)]
    public void Locations_have_their_price_and_factor(int location, int factor, double mantissa, long exponent)
    {
        // Both tables need one entry per location, since both are read by location number.
        Assert.Equal(ProgressValues.noOfLocations, ProgressValues.travelMultipliers.Length);
        Assert.Equal(ProgressValues.noOfLocations, ProgressValues.garagePrices.Count);
        Assert.Equal(factor, ProgressValues.travelMultipliers[location]);
        Assert.Equal(new BigDouble(mantissa, exponent), ProgressValues.garagePrices[location]);
    }

    /// <summary>
    /// Each conveyer has three mantissa and exponent pairs. Conveyer 1 has a payout of 3.75 × 10^4,
    /// a price of 2.5 × 10^7 and a slot scale of 2.5 × 10^5.
    /// </summary>
    [Theory]
    [InlineData(1, 3.75, 4, 2.5, 7, 2.5, 5)]
    [InlineData(2, 2.5, 5, 6.25, 9, 1.25, 6)]
    [InlineData(6, 2.25, 12, 2.5, 21, 1.25, 13)]
    [InlineData(8, 6.25, 20, 2.5, 34, 1.25, 25)]
    public void Conveyers_have_payout_price_and_slot_scale(int conveyer, double payoutM, long payoutE, double costM, long costE, double scaleM, long scaleE)
    {
        Assert.Equal(new BigDouble(payoutM, payoutE), ProgressValues.basePayouts[conveyer]);
        Assert.Equal(new BigDouble(costM, costE), ProgressValues.conveyerCosts[conveyer]);
        Assert.Equal(new BigDouble(scaleM, scaleE), ProgressValues.startingConveyerLevelCosts[conveyer]);
    }

    [Fact]
    public void Derived_values_are_taken_from_their_sources()
    {
        Assert.Equal(9, ProgressValues.basePayouts.Count);
        Assert.Equal(9, ProgressValues.conveyerCosts.Count);
        Assert.Equal(9, ProgressValues.startingConveyerLevelCosts.Count);
        // For conveyer 0 the payout, the price and the slot scale are all the same 5000.
        var firstPayout = new BigDouble(5.0, 3);
        Assert.Equal(firstPayout, ProgressValues.basePayouts[0]);
        Assert.Equal(firstPayout, ProgressValues.conveyerCosts[0]);
        Assert.Equal(firstPayout, ProgressValues.startingConveyerLevelCosts[0]);
        Assert.Equal([BigDouble.One, new BigDouble(2.5, 13), new BigDouble(2.5, 22)], ProgressValues.sectionCosts);
    }

    [Fact]
    public void Scalars_are_exact()
    {
        Assert.Equal(10, ProgressValues.noOfLocations);
        Assert.Equal(ProgressValues.noOfLocations, LocationTable.Count);
        Assert.Equal(9, ProgressValues.noOfConveyors);
        // Float constants are compared without a tolerance, so even a slight change to one fails
        // here.
        Assert.Equal(1.0f, ProgressValues.combinedInitialTime);
        Assert.Equal(1.675f, ProgressValues.timePowIncrease);
        Assert.Equal(0.1f, ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout);
        Assert.Equal(1.0175f, ProgressValues.timeUpgradeDecrease);
        Assert.Equal(1.06f, ProgressValues.conveyorLevelCostIncreaseMultiplier);
    }

    /// <summary>
    /// The flag picks the conveyer templates when true and the parking templates when false; the
    /// position is the slot's place in that list.
    /// </summary>
    public static TheoryData<bool, int, string, double, long, float, int> Templates => new()
    {
        { true, 0, "Part Level", 5.0, 3, 1.06f, 5000 },
        { true, 1, "Worker Speed", 5.0, 4, 1.75f, 100 },
        { true, 2, "Conveyer Speed", 5.0, 4, 1.75f, 100 },
        { true, 3, "Active Workers", 5.0, 5, 1000f, 4 },
        { false, 0, "Parking Spaces", 2.5, 5, 750f, 4 },
        { false, 1, "Salespeople", 5.0, 5, 1000f, 4 },
        { false, 2, "Sales Speed", 5.0, 4, 1.75f, 100 },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Upgrade_slot_templates(bool conveyer, int position, string name, double costMantissa, long costExponent, float factor, int maxLevel)
    {
        var templates = conveyer ? ProgressValues.baseConveyerLevels : ProgressValues.baseParkingLevels;
        var slot = templates[position];

        Assert.Equal(conveyer ? 4 : 3, templates.Count);
        // The expected name only labels a failure; the slot's own name just has to be non-empty.
        Assert.False(string.IsNullOrEmpty(slot.m_name), name);
        Assert.False(string.IsNullOrEmpty(slot.m_description));
        Assert.Equal(new BigDouble(costMantissa, costExponent), slot.m_cost);
        Assert.Equal(factor, slot.m_costMultiplier);
        Assert.Equal(maxLevel, slot.m_maxLevel);
        // A template starts at level 1, not 0, and its discount is a factor on the price, so 1
        // means full price.
        Assert.Equal(1, slot.m_currentLevel);
        Assert.Equal(1f, slot.discount);
        Assert.Equal(0, slot.m_levelIndex);
    }

    [Fact]
    public void Part_level_template_follows_its_sources()
    {
        var partLevel = ProgressValues.baseConveyerLevels[0];

        Assert.Equal(ProgressValues.conveyorLevelCostIncreaseMultiplier, partLevel.m_costMultiplier);
        // The top level is the last threshold of conveyer 0, which is 5000. Conveyer 4 ends at
        // 3800, so the next check shows that the template does not follow that row.
        Assert.Equal(ProgressValues.upgradeLevels[0][^1], partLevel.m_maxLevel);
        Assert.NotEqual(ProgressValues.upgradeLevels[4][^1], partLevel.m_maxLevel);
    }
}
