namespace Quorvane.Game;

/// <summary>
/// Spans between two local wall-clock times. The save keeps local times; differences are taken in UTC
/// so a daylight-saving change in between adds or removes no hour.
/// </summary>
public static class LocalTime
{
    /// <summary>The zone the wall-clock times are in: the device's; tests put one with clock changes in its place.</summary>
    internal static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public static TimeSpan Between(DateTime earlier, DateTime later) => Between(earlier, later, Zone);

    public static TimeSpan Between(DateTime earlier, DateTime later, TimeZoneInfo zone) =>
        new(ToUtcTicks(later, zone) - ToUtcTicks(earlier, zone));

    private static long ToUtcTicks(DateTime time, TimeZoneInfo zone)
    {
        if (time.Kind == DateTimeKind.Utc) return time.Ticks;
        var wall = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        // A never-set time (year 1) must not fall below the calendar's start.
        return Math.Clamp(wall.Ticks - zone.GetUtcOffset(wall).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
    }
}
