/*
 * Tests how SaveRangeCheck.Apply treats a decoded record whose values are out of range. Apply
 * either mends the record in place, logs an error and returns null, or returns a text saying why
 * the record cannot be used and logs nothing. Each case starts from the sound record made by
 * Record and spoils one thing; the last test puts many values exactly on their limits to show that
 * these are left alone.
 */
using Quorvane.Engine;
using Quorvane.Game.Save;

namespace Quorvane.Game.Tests.Save;

public class SaveRangeCheckTests
{
    /// <summary>
    /// Given both to the host's clock and to Apply, so cases such as "two days ahead" mean the same
    /// on any day.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 6, 7, 8, 9, DateTimeKind.Local);

    private readonly CapturingLogSink log = new();

    /// <summary>
    /// Each row spoils the record and then checks the mended value. Most numbers go to the nearest
    /// limit, which can depend on position: conveyer 5 stops at 3800, conveyer 0 at 5000. The
    /// multiplier's limits depend on the location: at location 1 a huge value falls to 50, at
    /// location 2 a zero rises to 5000. Times too far ahead become Now; a day and a minute is too
    /// far. Boosts outside their range are removed, not adjusted, so only the 5 from Record
    /// remains.
    /// </summary>
    public static TheoryData<string, Action<UserData>, Action<UserData>> Mended() => new()
    {
        { "a Part Level of 0", d => d.conveyerLevels[3][0] = 0, d => Assert.Equal(1, d.conveyerLevels[3][0]) },
        { "a Part Level above the conveyer's top", d => d.conveyerLevels[5][0] = 3801, d => Assert.Equal(3800, d.conveyerLevels[5][0]) },
        { "a Part Level of a billion", d => d.conveyerLevels[0][0] = 1 << 30, d => Assert.Equal(5000, d.conveyerLevels[0][0]) },
        { "Active Workers of 132", d => d.conveyerLevels[1][3] = 132, d => Assert.Equal(4, d.conveyerLevels[1][3]) },
        { "a parking level of 132", d => d.parkingLevels[8][0] = 132, d => Assert.Equal(4, d.parkingLevels[8][0]) },
        { "Sales Speed above its top", d => d.parkingLevels[2][2] = 101, d => Assert.Equal(100, d.parkingLevels[2][2]) },
        { "a premium upgrade above its top", d => d.premiumUpgrades[1] = 21, d => Assert.Equal(20, d.premiumUpgrades[1]) },
        { "the unused premium entry", d => d.premiumUpgrades[6] = 4, d => Assert.Equal(0, d.premiumUpgrades[6]) },
        { "negative premium currency", d => d.currentPremium = -40, d => Assert.Equal(0, d.currentPremium) },
        { "a negative boost count", d => d.boostsOwned[2] = -1, d => Assert.Equal(0, d.boostsOwned[2]) },
        { "a negative time-skip count", d => d.timeskipsOwned[5] = int.MinValue, d => Assert.Equal(0, d.timeskipsOwned[5]) },
        { "a negative offer count", d => d.offerList[4].timesRequested = -3, d => Assert.Equal(0, d.offerList[4].timesRequested) },
        { "negative money", d => d.currentMoney = new BigDouble(-2.5, 40), d => Assert.Equal(BigDouble.Zero, d.currentMoney) },
        { "negative money per minute", d => d.moneyPerMinute = -120, d => Assert.Equal(BigDouble.Zero, d.moneyPerMinute) },
        { "a zero multiplier", d => (d.currentGarage, d.currentMultiplier) = (2, BigDouble.Zero), d => Assert.Equal(new BigDouble(5000), d.currentMultiplier) },
        { "a multiplier of 0.5", d => d.currentMultiplier = 0.5, d => Assert.Equal(BigDouble.One, d.currentMultiplier) },
        { "a multiplier beyond the last location's", d => (d.currentGarage, d.currentMultiplier) = (1, new BigDouble(5, 300)), d => Assert.Equal(new BigDouble(50), d.currentMultiplier) },
        { "a negative mission value", d => d.missionProgressList[0].currentValue = -1, d => Assert.Equal(BigDouble.Zero, d.missionProgressList[0].currentValue) },
        { "a log-off time years ahead", d => d.lastLogoffTime = Now.AddYears(10), d => Assert.Equal(Now, d.lastLogoffTime) },
        { "a first start at the end of time", d => d.initialisedTime = DateTime.MaxValue, d => Assert.Equal(Now, d.initialisedTime) },
        { "a marketing end two days ahead", d => d.marketingEndTime = Now.AddDays(2), d => Assert.Equal(Now, d.marketingEndTime) },
        { "a build time ahead", d => d.conveyerBuildTimes[7] = Now.AddDays(1).AddMinutes(1), d => Assert.Equal(Now, d.conveyerBuildTimes[7]) },
        { "an offer shown in the future", d => d.offerList[2].lastRequested = DateTime.MaxValue, d => Assert.Equal(Now, d.offerList[2].lastRequested) },
        { "a boost of 0", d => d.activeBoosts.Add(new BoostItem(0, Now)), d => Assert.Equal([5], d.activeBoosts.Select(b => b.boostAmount)) },
        { "a negative boost", d => d.activeBoosts.Add(new BoostItem(-200, Now)), d => Assert.Equal([5], d.activeBoosts.Select(b => b.boostAmount)) },
        { "a boost above every kind", d => d.activeBoosts.Add(new BoostItem(201, Now)), d => Assert.Equal([5], d.activeBoosts.Select(b => b.boostAmount)) },
    };

    [Theory]
    [MemberData(nameof(Mended))]
    public void A_value_play_could_leave_behind_is_set_to_the_nearest_sound_one_and_logged(string damage, Action<UserData> make, Action<UserData> assertMended)
    {
        using var host = NewHost();
        var data = Record();
        make(data);

        // Null means the record can be used, even though something in it was changed.
        Assert.Null(SaveRangeCheck.Apply(data, Now));

        assertMended(data);
        Assert.True(Assert.Single(log.Errors).StartsWith("The save's ", StringComparison.Ordinal), damage);
        // A second pass must find nothing left to mend, so the error count stays at one. A mended
        // value that was itself out of range would be caught here.
        Assert.Null(SaveRangeCheck.Apply(data, Now));
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Here the size of the exponent decides, in both directions: 10^301 is refused, and so is an
    /// exponent of long.MinValue. The extreme values matter because negating long.MinValue
    /// overflows back to itself, which could slip past a careless size check. The last row sets
    /// only the top bit of 12, turning a believable exponent into a hugely negative one.
    /// </summary>
    public static TheoryData<string, Action<UserData>> Refused() => new()
    {
        { "money beyond 10^300", d => d.currentMoney = new BigDouble(1, 301) },
        { "money with the smallest exponent", d => d.currentMoney = new BigDouble(4, long.MinValue) },
        { "money per minute beyond 10^200", d => d.moneyPerMinute = new BigDouble(2, 201) },
        { "money per minute with the largest exponent", d => d.moneyPerMinute = new BigDouble(2, long.MaxValue) },
        { "a mission value with its exponent's top bit set", d => d.missionProgressList[0].currentValue = new BigDouble(3, 12 | long.MinValue) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_number_of_a_size_no_play_reaches_makes_the_record_unreadable(string damage, Action<UserData> make)
    {
        using var host = NewHost();
        var data = Record();
        make(data);

        var problem = SaveRangeCheck.Apply(data, Now);

        // If Apply returned null the whole expression is null, which Assert.True also counts as a
        // failure.
        Assert.True(problem?.Contains("beyond the 10^", StringComparison.Ordinal), damage);
        // Apply leaves the reporting to its caller: the reason is only in the returned text.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_sound_record_and_the_edges_of_every_range_pass_untouched()
    {
        using var host = NewHost();
        var data = Record();
        // The highest Part Level differs by conveyer: 5000 for the first and 3600 for the last.
        data.conveyerLevels[0][0] = 5000;
        data.conveyerLevels[8][0] = 3600;
        data.parkingLevels[0] = [4, 4, 100];
        data.premiumUpgrades = [8, 20, 10, 10, 7, 10, 0];
        // The limit is on the exponent, so a mantissa of 9.99 still passes at 300, while 1 at 301
        // is refused.
        data.currentMoney = new BigDouble(9.99, 300);
        data.moneyPerMinute = new BigDouble(9.99, 200);
        // The multiplier of location 9, the highest location a save may hold, taken from the
        // game's own calculation so the test follows any change to it.
        data.currentMultiplier = GameManager.LocationMultiplier(9);
        // Exactly one day ahead is still accepted, which leaves room for a clock or time zone
        // change.
        data.lastLogoffTime = Now.AddDays(1);
        data.activeBoosts.Add(new BoostItem(200, Now.AddDays(2)));

        Assert.Null(SaveRangeCheck.Apply(data, Now));

        Assert.Empty(log.Lines);
        Assert.Equal(Now.AddDays(1), data.lastLogoffTime);
        // Both boosts survive: 200 is the largest amount allowed, and a time two days ahead does
        // not count against a boost as it would against the marketing end.
        Assert.Equal(2, data.activeBoosts.Count);
    }

    /// <summary>
    /// The host logs to the sink that the tests inspect, and the caller disposes it.
    /// </summary>
    private HeadlessHost NewHost() => new(new HostOptions { Log = log, Clock = new ManualClock(Now) });

    /// <summary>
    /// The sound starting point, made anew for each case so that changes do not carry over. It
    /// needs at least one mission, because some cases change entry 0, and exactly one boost of 5,
    /// because the removal cases expect that one alone to remain.
    /// </summary>
    private static UserData Record()
    {
        var data = new UserData { currentPremium = 5, isInitiated = true, initialisedTime = Now.AddDays(-3), lastLogoffTime = Now.AddHours(-2) };
        data.activeBoosts.Add(new BoostItem(5, Now.AddMinutes(-1)));
        data.missionProgressList.Add(new Mission("7c9e6679-7425-40de-944b-e07fc1f90ae7", "Sell cars", 100, true, 1000, Mission.MissionType.MONEY, 0, 40));
        return data;
    }
}
