using System.Globalization;

namespace Quorvane.Game;

/// <summary>Turns money into the short text shown everywhere: three digits at most, two decimals, a suffix.</summary>
public static class BigDoubleHandler
{
    private const string TooLarge = "Bajillion";
    // Head (up to three digits) plus two decimals.
    private const int ShownDigits = 5;

    public static readonly string[] bdValues =
    [
        "k", "M", "B", "T", "q", "Q", "s", "S", "o", "N",
        "d", "Ud", "Dd", "Td", "qd", "Qd", "sd", "Sd", "Od", "Nd",
        "V", "Uv", "Dv", "Tv", "qv", "Qv", "sv", "Sv", "Ov", "Nv",
        "Tg", "Ut", "Dt", "Tt", "qt", "Qt", "st", "St", "Ot", "Nt",
        "qd", "Uq", "Dq", "Tq", "qq", "Qq", "sq", "Sq", "Oq", "Nq",
        "QQ", "UQ", "DQ", "TQ", "qQ", "sQ", "SQ", "OQ", "NQ",
    ];

    // The last suffix serves exponent 177 alone.
    private static readonly long FirstTooLargeExponent = bdValues.Length * 3L + 1;

    /// <summary>The longest text <see cref="FormatScore"/> writes.</summary>
    public const int MaxScoreLength = 16;

    public static string BigDoubleToScoreString(BigDouble input)
    {
        Span<char> text = stackalloc char[MaxScoreLength];
        return new string(text[..FormatScore(input, text)]);
    }

    /// <summary>
    /// Writes the text <see cref="BigDoubleToScoreString"/> gives into <paramref name="destination"/> (at least
    /// <see cref="MaxScoreLength"/> long) and returns its length, so a label can see the text is unchanged without a new string.
    /// </summary>
    public static int FormatScore(BigDouble input, Span<char> destination)
    {
        if (input.Sign < 0)
        {
            int magnitude = FormatScore(-input, destination[1..]);
            if (magnitude == 1 && destination[1] == '0')
            {
                destination[0] = '0';
                return 1;
            }
            destination[0] = '-';
            return magnitude + 1;
        }

        long exponent = input.Exponent;
        if (exponent < 3)
        {
            Math.Round(input.ToDouble(), MidpointRounding.AwayFromZero).TryFormat(destination, out int whole, "F0", CultureInfo.InvariantCulture);
            return whole;
        }

        // The mantissa's digits to the 15 a double holds for certain: 1.2 reads 1.2, and the last-bit
        // noise of arithmetic (1.2344999999999999) does not cut a shown digit down to 123.44.
        Span<char> mantissaText = stackalloc char[32];
        input.Mantissa.TryFormat(mantissaText, out int written, "G15", CultureInfo.InvariantCulture);
        mantissaText = mantissaText[..written];
        if (mantissaText.SequenceEqual("10"))
        {
            mantissaText = mantissaText[..1];
            exponent++;
        }
        if (exponent >= FirstTooLargeExponent)
        {
            TooLarge.CopyTo(destination);
            return TooLarge.Length;
        }

        Span<char> digits = stackalloc char[ShownDigits];
        int count = 0;
        foreach (char c in mantissaText)
        {
            if (char.IsAsciiDigit(c) && count < ShownDigits)
            {
                digits[count++] = c;
            }
        }
        digits[count..].Fill('0');

        int headLength = (int)(exponent % 3) + 1;
        bool showDecimals = mantissaText.Contains('.');
        string suffix = bdValues[exponent / 3 - 1];

        Span<char> text = destination;
        digits[..headLength].CopyTo(text);
        int length = headLength;
        if (showDecimals)
        {
            text[length++] = '.';
            digits.Slice(headLength, 2).CopyTo(text[length..]);
            length += 2;
        }
        suffix.CopyTo(text[length..]);
        return length + suffix.Length;
    }
}
