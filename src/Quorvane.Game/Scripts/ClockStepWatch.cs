namespace Quorvane.Game;

/// <summary>Notices the wall clock going back between two readings (a time sync, the player setting it), and how far.</summary>
internal sealed class ClockStepWatch
{
    private DateTime? last;

    /// <summary>Takes a reading: how far the clock went back since the last one, or zero.</summary>
    public TimeSpan StepBack(DateTime now)
    {
        var step = last is { } previous ? LocalTime.Between(now, previous) : TimeSpan.Zero;
        last = now;
        return step > TimeSpan.Zero ? step : TimeSpan.Zero;
    }
}
