/*
 * Checks one upgrade slot on its own: CheckLevel tells whether another level may be bought, and
 * UpgradeLevel adds the level and multiplies the cost by the factor of that moment. UpgradeLevel
 * does not look at the maximum, so a caller has to ask CheckLevel first.
 */
namespace Quorvane.Game.Tests.Scripts.UpgradableStation;

public class StationLevelTests
{
    /// <summary>
    /// A maximum of 0 or less means no limit, so level 500 may still rise. With a maximum of 4,
    /// level 3 may rise and level 4 may not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(500, 0, true)]
    [InlineData(7, -1, true)]
    [InlineData(3, 4, true)]
    [InlineData(4, 4, false)]
    [InlineData(5, 4, false)]
    public void CheckLevel_answers_whether_one_more_level_may_be_bought(int level, int maxLevel, bool expected)
    {
        var slot = new StationLevel("Slot", "", new BigDouble(100), 1.5f, level, maxLevel, 0);

        Assert.Equal(expected, slot.CheckLevel());
    }

    [Theory]
    // The factor enters as its exact single-precision value: 1.06 acts as 1.059999942779541.
    [InlineData(5e4, 1.75f, 2, 5e4 * 1.75 * 1.75)]
    [InlineData(5e3, 1.06f, 1, 5e3 * 1.059999942779541)]
    [InlineData(5e5, 1000f, 3, 5e14)]
    public void Each_level_bought_multiplies_the_cost_by_the_factor(double cost, float factor, int purchases, double expectedCost)
    {
        var slot = new StationLevel("Slot", "", new BigDouble(cost), factor, 1, 4, 0);

        for (var i = 0; i < purchases; i++)
        {
            slot.UpgradeLevel();
        }

        Assert.Equal(1 + purchases, slot.m_currentLevel);
        // The tolerance is relative, because the costs run from thousands to 5e14.
        Assert.Equal(expectedCost, slot.m_cost.ToDouble(), 1e-9 * expectedCost);
        Assert.Equal(1f, slot.discount);
    }

    [Fact]
    public void A_factor_tuned_between_purchases_counts_from_the_next_one()
    {
        var slot = new StationLevel("Slot", "", new BigDouble(100), 2f, 1, 0, 0);

        // The cost goes from 100 to 200 and then, with the new factor, to 600; the first purchase
        // is not worked out again.
        slot.UpgradeLevel();
        slot.m_costMultiplier = 3f;
        slot.UpgradeLevel();

        Assert.Equal(600.0, slot.m_cost.ToDouble());
    }

    [Fact]
    public void UpgradeLevel_itself_goes_past_the_maximum()
    {
        var slot = new StationLevel("Slot", "", new BigDouble(100), 2f, 4, 4, 0);

        slot.UpgradeLevel();

        Assert.Equal(5, slot.m_currentLevel);
        Assert.False(slot.CheckLevel());
    }
}
