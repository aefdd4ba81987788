using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts.UpgradableStation;

public class StationLevelTests
{
    [Fact]
    public void Constructor_sets_every_field_and_no_discount()
    {
        var slot = new StationLevel("Parts Quality", "Better parts", new BigDouble(250), 1.06f, 4, 20, 7);

        Assert.Equal("Parts Quality", slot.m_name);
        Assert.Equal("Better parts", slot.m_description);
        Assert.Equal(new BigDouble(250), slot.m_cost);
        Assert.Equal(1.06f, slot.m_costMultiplier);
        Assert.Equal(4, slot.m_currentLevel);
        Assert.Equal(20, slot.m_maxLevel);
        Assert.Equal(7, slot.m_levelIndex);
        Assert.Equal(1f, slot.discount);
    }

    [Theory]
    [InlineData(5e4, 1.75f, 2, 1.75)]
    [InlineData(100.0, 1.06f, 10, 1.059999942779541)]
    [InlineData(12.5, 1.06f, 150, 1.059999942779541)]
    [InlineData(3e9, 1.15f, 400, 1.149999976158142)]
    public void Cost_grows_by_the_single_precision_factor(double cost, float factor, int upgrades, double exactFactor)
    {
        var slot = new StationLevel("", "", new BigDouble(cost), factor, 1, 0, 0);

        for (int i = 0; i < upgrades; i++)
        {
            slot.UpgradeLevel();
        }

        double expected = cost * Math.Pow(exactFactor, upgrades);
        Assert.Equal(1 + upgrades, slot.m_currentLevel);
        Assert.Equal(Math.Log10(expected), BigDouble.Log10(slot.m_cost), 12);
        Assert.True(Math.Abs(expected - slot.m_cost.ToDouble()) <= 1e-12 * expected * upgrades,
            $"expected {expected:R}, got {slot.m_cost}");
    }

    [Fact]
    public void Two_purchases_at_one_point_seven_five()
    {
        var slot = new StationLevel("", "", new BigDouble(5e4), 1.75f, 1, 10, 0);

        slot.UpgradeLevel();
        slot.UpgradeLevel();

        Assert.Equal(new BigDouble(5e4 * 1.75 * 1.75), slot.m_cost);
        Assert.Equal(3, slot.m_currentLevel);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 5000, true)]
    [InlineData(-1, 99, true)]
    [InlineData(-50, 1, true)]
    [InlineData(10, 9, true)]
    [InlineData(10, 10, false)]
    [InlineData(10, 11, false)]
    [InlineData(1, 1, false)]
    public void CheckLevel_allows_one_more_below_the_maximum(int maxLevel, int currentLevel, bool expected)
    {
        var slot = new StationLevel("", "", new BigDouble(1), 1.1f, currentLevel, maxLevel, 0);

        Assert.Equal(expected, slot.CheckLevel());
    }

    [Fact]
    public void Upgrading_past_the_maximum_is_not_blocked_by_the_slot()
    {
        var slot = new StationLevel("", "", new BigDouble(1), 2f, 3, 3, 0);

        slot.UpgradeLevel();

        Assert.Equal(4, slot.m_currentLevel);
        Assert.False(slot.CheckLevel());
    }
}
