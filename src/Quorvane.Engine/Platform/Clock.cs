namespace Quorvane.Engine;

/// <summary>The local wall clock, injectable so tests can move time.</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public ManualClock() : this(new DateTime(2026, 1, 15, 12, 0, 0, DateTimeKind.Local)) { }

    public DateTime Now { get; set; } = start;

    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>The running host's wall clock, for game code.</summary>
public static class Clock
{
    public static DateTime Now => GameHost.RequireCurrent().Clock.Now;
}
