/*
 * Checks the Mission class by itself, with no game or scene running. The constructor takes one
 * payout and a flag that sends it either to the big-number money field or to the whole-number
 * premium field, and it works out progress from the current value and the requirement. The tests
 * cover that split, the limits of progress, and the numbers behind the mission kinds.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class MissionTests
{
    private const string Id = "0f8fad5b-d9cb-469f-a165-70867728950e";

    [Fact]
    public void Money_reward_is_kept_as_a_big_number()
    {
        // 2.5e40 is far beyond the range of an int, so it shows that a money payout does not pass
        // through the whole-number premium field.
        var mission = new Mission(Id, "Earn", new BigDouble(2.5, 40), true, new BigDouble(1e6), Mission.MissionType.MONEY, 0, BigDouble.Zero);

        Assert.Equal(Id, mission.uuid);
        Assert.Equal("Earn", mission.MissionName);
        Assert.True(mission.isMoneyPayout);
        Assert.Equal(new BigDouble(2.5, 40), mission.MoneyPayout);
        Assert.Equal(0, mission.PremiumPayout);
        Assert.Equal(Mission.MissionType.MONEY, mission.currentMissionType);
        Assert.Equal(0, mission.index);
        Assert.False(mission.completed);
        Assert.Equal(0f, mission.progress);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 12.9 gives 12 where rounding would give 13, and 0.99
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(25.0, 25)]
    [InlineData(12.9, 12)]
    [InlineData(0.99, 0)]
    public void Premium_reward_is_cut_to_a_whole_number(double payout, int expected)
    {
        var mission = new Mission(Id, "Build", new BigDouble(payout), false, new BigDouble(1), Mission.MissionType.CONVEYORBUILT, 2, BigDouble.Zero);

        Assert.Equal(expected, mission.PremiumPayout);
        Assert.Equal(BigDouble.Zero, mission.MoneyPayout);
        Assert.False(mission.isMoneyPayout);
    }

    /// <summary>
    /// Progress is value divided by requirement, capped at one: 25 of 10 would be 2.5 but reads 1.
    /// The 1e300 row checks that the ratio survives very large operands.
    /// </summary>
    [Theory]
    [InlineData(1.0, 10.0, 0.1f)]
    [InlineData(10.0, 10.0, 1f)]
    [InlineData(25.0, 10.0, 1f)]
    [InlineData(0.0, 3.0, 0f)]
    [InlineData(1e300, 3e300, 1f / 3f)]
    public void Progress_follows_the_current_value_and_stops_at_one(double value, double requirement, float expected)
    {
        var mission = new Mission(Id, "", new BigDouble(5), false, new BigDouble(requirement), Mission.MissionType.PARKINGUPGRADE1, 1, new BigDouble(value));

        Assert.Equal(expected, mission.progress);
        Assert.Equal(new BigDouble(value), mission.CurrentValue);
    }

    [Fact]
    public void Progress_holds_beyond_double_range()
    {
        var mission = new Mission(Id, "", new BigDouble(5), true, new BigDouble(4.0, 500), Mission.MissionType.MONEY, 0, BigDouble.Zero);

        // Both numbers exceed what a double can hold (about 1.8e308), so the division must happen
        // on big numbers: 1e500 / 4e500 = 0.25. The mission was built with zero, so the setter has
        // to refresh progress too.
        mission.CurrentValue = new BigDouble(1.0, 500);

        Assert.Equal(0.25f, mission.progress);
    }

    [Fact]
    public void Kinds_have_their_fixed_numbers()
    {
        // Pins the numeric values, so inserting or reordering a kind fails here. The gap between 2
        // and 5 leaves room for the two conveyer upgrades in between.
        Assert.Equal(0, (int)Mission.MissionType.CONVEYORBUILT);
        Assert.Equal(1, (int)Mission.MissionType.LOCATION);
        Assert.Equal(2, (int)Mission.MissionType.CONVEYERUPGRADE1);
        Assert.Equal(5, (int)Mission.MissionType.CONVEYERUPGRADE4);
        Assert.Equal(6, (int)Mission.MissionType.PARKINGUPGRADE1);
        Assert.Equal(8, (int)Mission.MissionType.PARKINGUPGRADE3);
        Assert.Equal(9, (int)Mission.MissionType.MONEY);
    }
}
