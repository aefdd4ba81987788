using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class LocalTimeTests
{
    // Central European time: clocks go forward at 02:00 on the last Sunday of March and back at 03:00 in October.
    private static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/CET", TimeSpan.FromHours(1), "CET", "CET", "CEST",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    [Theory]
    [InlineData("2026-03-29 01:50", "2026-03-29 03:10", 20)]
    [InlineData("2026-10-25 01:50", "2026-10-25 03:10", 140)]
    [InlineData("2026-06-01 10:00", "2026-06-01 10:30", 30)]
    [InlineData("2026-06-01 10:30", "2026-06-01 10:00", -30)]
    public void SpansAcrossAClockChangeCountRealMinutes(string earlier, string later, double minutes)
    {
        var from = DateTime.SpecifyKind(DateTime.Parse(earlier, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        var to = DateTime.SpecifyKind(DateTime.Parse(later, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);

        Assert.Equal(minutes, LocalTime.Between(from, to, Zone).TotalMinutes);
    }

    [Fact]
    public void ANeverSetTimeDoesNotFail()
    {
        var span = LocalTime.Between(default, new DateTime(2026, 1, 1), Zone);

        Assert.True(span > TimeSpan.FromDays(700_000));
    }
}
