/*
 * Checks that the time between two local clock readings is the time that really passed, even when
 * the clocks change in between. The zone is passed in, so the result does not depend on the
 * machine running the tests.
 */
using Quorvane.Game;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class LocalTimeTests
{
    private static readonly TimeZoneInfo Zone = CentralEuropeanTime.Zone;

    [Theory]
    [InlineData("2026-03-29 01:50", "2026-03-29 03:10", 20)]
    [InlineData("2026-10-25 01:50", "2026-10-25 03:10", 140)]
    [InlineData("2026-06-01 10:00", "2026-06-01 10:30", 30)]
    [InlineData("2026-06-01 10:30", "2026-06-01 10:00", -30)]
    public void Spans_across_a_clock_change_count_real_minutes(string earlier, string later, double minutes)
    {
        // Parsing leaves the kind unspecified; SpecifyKind marks the reading as local without
        // shifting it.
        var from = DateTime.SpecifyKind(DateTime.Parse(earlier, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        var to = DateTime.SpecifyKind(DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

        Assert.Equal(minutes, LocalTime.Between(from, to, Zone).TotalMinutes);
    }

    [Fact]
    public void A_never_set_time_does_not_fail()
    {
        // The default is the first day of year 1, roughly 739,000 days before 2026.
        var span = LocalTime.Between(default, new DateTime(2026, 1, 1), Zone);

        Assert.True(span > TimeSpan.FromDays(700_000));
    }
}
