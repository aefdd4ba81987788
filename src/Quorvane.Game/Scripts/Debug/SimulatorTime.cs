using System.Globalization;

namespace Quorvane.Game;

/// <summary>The simulator's duration text: whole hours, then the minutes and seconds parts, as in 26h15m0s.</summary>
public static class SimulatorTime
{
    public const string OutOfRange = "Out of range";

    private static readonly double MaxHours = TimeSpan.MaxValue.TotalHours;

    public static string ConvertHourToTimeString(double hours)
    {
        // Runs can estimate durations no time span holds; those get a plain note instead of a crash.
        if (!double.IsFinite(hours) || Math.Abs(hours) >= MaxHours)
        {
            return OutOfRange;
        }
        var milliseconds = (long)Math.Round(hours * 3_600_000.0, MidpointRounding.AwayFromZero);
        var span = new TimeSpan(milliseconds * TimeSpan.TicksPerMillisecond);
        var wholeHours = (long)Math.Floor(span.TotalHours);
        return string.Format(CultureInfo.CurrentCulture, "{0}h{1}m{2}s", wholeHours, span.Minutes, span.Seconds);
    }
}
