namespace Quorvane.Game;

/// <summary>
/// Spans between two local wall-clock times, and the time a span after another. The save keeps local times;
/// spans are worked out in UTC, so a daylight-saving change in between adds or removes no hour.
/// </summary>
public static class LocalTime
{
    /// <summary>The zone the wall-clock times are in: the device's; tests put one with clock changes in its place.</summary>
    internal static TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public static TimeSpan Between(DateTime earlier, DateTime later) => Between(earlier, later, Zone);

    public static TimeSpan Between(DateTime earlier, DateTime later, TimeZoneInfo zone) =>
        new(ToUtcTicks(later, zone) - ToUtcTicks(earlier, zone));

    /// <summary>The time <paramref name="span"/> of real time after <paramref name="start"/>: an end time.</summary>
    public static DateTime After(DateTime start, TimeSpan span) => After(start, span, Zone);

    /// <summary>
    /// The wall-clock time <paramref name="span"/> of real time after <paramref name="start"/>. The hour the clocks
    /// go back in reads twice, and a wall time in it is taken for its second pass; an end in its first pass is
    /// therefore kept as a UTC time, which every span here reads exactly.
    /// </summary>
    public static DateTime After(DateTime start, TimeSpan span, TimeZoneInfo zone)
    {
        var ticks = Math.Clamp(ToUtcTicks(start, zone) + span.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        var utc = new DateTime(ticks, DateTimeKind.Utc);
        var wall = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
        return ToUtcTicks(wall, zone) == ticks ? wall : utc;
    }

    private static long ToUtcTicks(DateTime time, TimeZoneInfo zone)
    {
        if (time.Kind == DateTimeKind.Utc) return time.Ticks;
        var wall = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        // A never-set time (year 1) must not fall below the calendar's start.
        return Math.Clamp(wall.Ticks - zone.GetUtcOffset(wall).Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
    }
}
