using System.Globalization;

namespace Quorvane.Game;

/// <summary>The tuning screen's texts: amounts as a mantissa and a whole exponent, factors as floats, in the device's number format.</summary>
public static class TuningInput
{
    /// <summary>Far past any amount the game holds, and short of the range where the exponent itself would overflow.</summary>
    public const long MaxExponent = 1_000_000_000_000L;

    // The shortest text that reads back as the same double, so a save without edits writes every value back unchanged.
    public static string MantissaText(BigDouble value) => value.Mantissa.ToString("R", CultureInfo.CurrentCulture);

    public static string ExponentText(BigDouble value) => value.Exponent.ToString(CultureInfo.CurrentCulture);

    public static string FactorText(float value) => value.ToString("R", CultureInfo.CurrentCulture);

    /// <summary>mantissa × 10^exponent, or false when either text is not a number.</summary>
    public static bool TryParseAmount(string mantissa, string exponent, out BigDouble amount)
    {
        amount = BigDouble.Zero;
        var culture = CultureInfo.CurrentCulture;
        // Read straight into a double: through decimal the last bit of a 17-digit mantissa could change.
        if (!double.TryParse(mantissa, NumberStyles.Number, culture, out var m) || !double.IsFinite(m)) return false;
        if (!long.TryParse(exponent, NumberStyles.Integer, culture, out var e) || Math.Abs(e) > MaxExponent) return false;
        amount = new BigDouble(m, e);
        return true;
    }

    /// <summary>A finite float, or false.</summary>
    public static bool TryParseFactor(string text, out float factor) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out factor) && float.IsFinite(factor);
}
