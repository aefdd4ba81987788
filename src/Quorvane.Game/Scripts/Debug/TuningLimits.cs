namespace Quorvane.Game;

/// <summary>
/// The ranges the tuning screen's values must keep for the game's times, prices and payouts to stay usable numbers:
/// base payouts above zero (the simulator divides by them), prices and the two growth factors not negative, and the
/// three timing factors above zero, with every station time they give, at every conveyer and speed level, a finite
/// number of seconds that is not zero, with room for a whole cycle of them.
/// </summary>
public static class TuningLimits
{
    public const string AboveZero = "must be above zero";
    public const string NotNegative = "must not be negative";
    public const string TooLong = "makes a station time too long";
    public const string TooShort = "makes a station time too short";

    // Rows of the general factors.
    private const int InitialTimeRow = 0;
    private const int TimeGrowthRow = 1;
    private const int TimeDivisorRow = 3;

    // A car's cycle adds one sell, five moves and four works of its line's times, and a few seconds of walking.
    private const float CycleTimes = 10f;

    /// <summary>Null for a payout the game can use, else what is wrong with it.</summary>
    public static string? Payout(BigDouble amount) => amount.Sign > 0 ? null : AboveZero;

    public static string? Price(BigDouble amount) => amount.Sign >= 0 ? null : NotNegative;

    /// <summary>
    /// The first of the five general factors, in row order, that is out of range, with what is wrong; a timing factor
    /// is judged with the factors before it as entered and those after it as <paramref name="current"/> holds them.
    /// </summary>
    public static (int Row, string Problem)? Factors(float[] entered, float[] current)
    {
        var times = (float[])current.Clone();
        for (var row = 0; row < entered.Length; row++)
        {
            var isTiming = row is InitialTimeRow or TimeGrowthRow or TimeDivisorRow;
            if (isTiming ? !(entered[row] > 0f) : !(entered[row] >= 0f)) return (row, isTiming ? AboveZero : NotNegative);
            if (!isTiming) continue;
            times[row] = entered[row];
            var problem = StationTimes(times[InitialTimeRow], times[TimeGrowthRow], times[TimeDivisorRow]);
            if (problem != null) return (row, problem);
        }
        return null;
    }

    // The times the floor and the simulator work with: the first conveyer's time, grown per conveyer, divided per speed level.
    private static string? StationTimes(float initial, float growth, float divisor)
    {
        var maxLevel = MaxSpeedLevel();
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            var time = initial * MathF.Pow(growth, i);
            for (var level = 1; level <= maxLevel; level++)
            {
                var levelled = time / MathF.Pow(divisor, level);
                if (!float.IsFinite(CycleTimes * levelled)) return TooLong;
                // Normal, so the floor's division level by level, which rounds differently, cannot reach zero either.
                if (!float.IsNormal(levelled)) return TooShort;
            }
        }
        return null;
    }

    private static int MaxSpeedLevel() => Math.Max(
        Math.Max(ProgressValues.baseConveyerLevels[Conveyer.WorkerSpeedSlot].m_maxLevel, ProgressValues.baseConveyerLevels[Conveyer.ConveyerSpeedSlot].m_maxLevel),
        ProgressValues.baseParkingLevels[ParkingLot.SalesSpeedSlot].m_maxLevel);
}
