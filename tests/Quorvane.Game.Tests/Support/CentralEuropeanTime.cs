namespace Quorvane.Game.Tests.Support;

/// <summary>
/// Central European time: clocks go forward at 02:00 on the last Sunday of March and back at 03:00 in October.
/// In use as the game's zone, it makes the wall-clock times of a test cross those changes.
/// </summary>
internal sealed class CentralEuropeanTime : IDisposable
{
    public static readonly TimeZoneInfo Zone = TimeZoneInfo.CreateCustomTimeZone("Test/CET", TimeSpan.FromHours(1), "CET", "CET", "CEST",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    private readonly TimeZoneInfo previous = LocalTime.Zone;

    public CentralEuropeanTime() => LocalTime.Zone = Zone;

    public void Dispose() => LocalTime.Zone = previous;

    /// <summary>A local wall-clock time on the given day.</summary>
    public static DateTime At(int month, int day, int hour, int minute) => new(2026, month, day, hour, minute, 0, DateTimeKind.Local);
}
