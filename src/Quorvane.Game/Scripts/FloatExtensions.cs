/*
 * Snaps a float to a multiple: it divides, rounds the quotient in the chosen direction and
 * multiplies back.
 */
using System.Globalization;

namespace Quorvane.Game;

public static class FloatExtensions
{
    public enum ROUNDING
    {
        UP = 0,
        DOWN = 1,
        CLOSEST = 2,
    }

    /// <summary>
    /// A multiple of 0 yields NaN; 7 by 5 gives 10 with UP, 5 with DOWN.
    /// </summary>
    public static float ToNearestMultiple(this float f, int multiple, ROUNDING roundTowards)
    {
        float quotient = f / multiple;
        return Round(quotient, roundTowards) * multiple;
    }

    /// <summary>Works in whole hundredths, so 1.234 to a multiple of 0.05 gives 1.25.</summary>
    public static float ToNearestMultiple(this float f, float multiple, ROUNDING roundTowards)
    {
        float hundredths = ToWholeNumber(f * 100f);
        float multipleHundredths = ToWholeNumber(multiple * 100f);
        float quotient = hundredths / multipleHundredths;
        return multipleHundredths * Round(quotient, roundTowards) / 100f;
    }

    /// <summary>
    /// Drops float noise, so UP cannot lift a value already on a multiple to the next.
    /// </summary>
    private static float ToWholeNumber(float value) =>
        float.Parse(value.ToString("F0", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    /// <summary>
    /// UP and DOWN follow the number line (-1.5 gives -1 or -2); CLOSEST ties go to even.
    /// </summary>
    private static float Round(float value, ROUNDING roundTowards) => roundTowards switch
    {
        ROUNDING.UP => MathF.Ceiling(value),
        ROUNDING.DOWN => MathF.Floor(value),
        _ => MathF.Round(value, MidpointRounding.ToEven),
    };
}
