using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvane.Game;

// From a double to a mantissa and a decade: the decade from the binary exponent, the mantissa by one exact scaling
// within the exact decades and from the value's shortest digits beyond them.
public readonly partial struct BigDouble
{
    private static BigDouble FromDouble(double value)
    {
        if (!double.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "A big number holds finite values only.");
        }
        if (value == 0.0)
        {
            return Zero;
        }
        int decade = FloorLog10(Math.Abs(value));
        if (Math.Abs(decade) <= ExactDecades)
        {
            return Normalise(ScaleByExactDecades(value, -decade), decade);
        }
        return FromDecimalDigits(value, decade);
    }

    private static double ScaleByExactDecades(double value, long decades) =>
        decades >= 0 ? value * Powers[decades - MinPow10] : value / Powers[-decades - MinPow10];

    // Takes the shortest digits that read back as the value, so 1.5e177 keeps mantissa 1.5 rather than whatever
    // dividing by an inexact 10^177 would leave.
    private static BigDouble FromDecimalDigits(double value, int decade)
    {
        if (TryFifteenDigits(value, decade, out var shortValue))
        {
            return shortValue;
        }
        var (digits, exponent) = ShortestDigits.Of(Math.Abs(value));
        int length = DecimalLength(digits);
        double mantissa = DigitsAsMantissa(digits, length);
        return Normalise(value < 0 ? -mantissa : mantissa, (long)exponent + length - 1);
    }

    // Sums, products and quotients of amounts are mostly short decimals (4.5e41). At most one decimal of 15 digits
    // lies within a double's rounding interval, so when the nearest one reads back as the value it is the value's
    // shortest text, and its mantissa is that integer over 10^14, rounded once.
    private static bool TryFifteenDigits(double value, int decade, out BigDouble result)
    {
        result = default;
        int scale = decade - 14;
        if (scale < 0 || scale > ExactDecades)
        {
            return false;
        }
        double power = Powers[scale - MinPow10];
        double digits = Math.Round(value / power);
        if (digits * power != value)
        {
            return false;
        }
        result = Normalise(digits / 1e14, decade);
        return true;
    }

    // digits / 10^(length - 1), rounded once to the nearest double (ties to even), as reading "d.ddd" would.
    private static double DigitsAsMantissa(ulong digits, int length)
    {
        double scale = Pow10(length - 1);
        if (digits <= 1UL << 53)
        {
            // Both exact, so the one division rounds once.
            return digits / scale;
        }
        // 16 or 17 digits: the plain quotient is within two steps of the nearest double. Step to it by comparing with
        // the midpoints between neighbours, in integers: 2 × digits × 2^shift against (2M ± 1) × divisor.
        ulong divisor = (ulong)scale;
        ulong bits = BitConverter.DoubleToUInt64Bits(digits / scale);
        ulong significand = (bits & ((1UL << 52) - 1)) | (1UL << 52);
        int shift = 52 - ((int)(bits >> 52) - 1023);
        UInt128 target = (UInt128)digits << (shift + 1);
        while (true)
        {
            UInt128 above = Math.BigMul(2 * significand + 1, divisor);
            if (target > above || (target == above && (significand & 1) == 1))
            {
                significand++;
                continue;
            }
            if (significand == 1UL << 52)
            {
                // Below a power of two the spacing halves, and so does the way to the midpoint.
                if ((target << 1) < Math.BigMul(4 * significand - 1, divisor))
                {
                    return ExactQuotient(digits, divisor);
                }
                return Math.ScaleB((double)significand, -shift);
            }
            UInt128 below = Math.BigMul(2 * significand - 1, divisor);
            if (target < below || (target == below && (significand & 1) == 1))
            {
                significand--;
                continue;
            }
            return Math.ScaleB((double)significand, -shift);
        }
    }

    private static double ExactQuotient(ulong digits, ulong divisor)
    {
        int binade = digits >= divisor * 8 ? 3 : digits >= divisor * 4 ? 2 : digits >= divisor * 2 ? 1 : 0;
        int shift = 52 - binade;
        UInt128 numerator = (UInt128)digits << shift;
        UInt128 quotient = numerator / divisor;
        UInt128 twiceRemainder = (numerator - quotient * divisor) * 2;
        if (twiceRemainder > divisor || (twiceRemainder == divisor && (quotient & 1) == 1))
        {
            quotient++;
        }
        return Math.ScaleB((double)(ulong)quotient, -shift);
    }

    private static int DecimalLength(ulong digits)
    {
        // From the bit length the digit count is one of two: (bits × 1233) >> 12 is floor(log10 2^bits).
        int guess = ((64 - BitOperations.LeadingZeroCount(digits)) * 1233) >> 12;
        return guess + (digits >= PowersOfTenAsIntegers[guess] ? 1 : 0);
    }

    // floor(log10(magnitude)) exactly as Math.Log10 gives it. A binade (the values of one binary exponent) holds at
    // most one power of ten: below it the decade is the binade's own, above it the next; within a hair of it, where
    // the logarithm's own rounding decides, the logarithm is taken.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int FloorLog10(double magnitude)
    {
        uint binade = (uint)(BitConverter.DoubleToUInt64Bits(magnitude) >> 52) - (1023 + FirstTabledBinade);
        if (binade <= LastTabledBinade - FirstTabledBinade)
        {
            ref readonly var entry = ref Binades[binade];
            if (magnitude <= entry.DecadeTo)
            {
                return entry.Decade;
            }
            if (magnitude >= entry.NextDecadeFrom)
            {
                return entry.Decade + 1;
            }
        }
        return (int)Math.Floor(Math.Log10(magnitude));
    }

    private readonly record struct Binade(double DecadeTo, double NextDecadeFrom, int Decade);

    private static Binade[] BuildBinades()
    {
        var binades = new Binade[LastTabledBinade - FirstTabledBinade + 1];
        for (int binaryExponent = FirstTabledBinade; binaryExponent <= LastTabledBinade; binaryExponent++)
        {
            double low = Math.ScaleB(1.0, binaryExponent);
            // floor(binaryExponent × log10 2): the decade of the binade's lowest value.
            int decade = (binaryExponent * 78913) >> 18;
            double power = Powers[decade - MinPow10];
            double next = Powers[decade + 1 - MinPow10];
            bool lowestClearOfPower = low == 1.0 || low > power * (1 + DecadeEdge);
            binades[binaryExponent - FirstTabledBinade] = lowestClearOfPower && low < next
                ? new Binade(next * (1 - DecadeEdge), next * (1 + DecadeEdge), decade)
                // Never met; should it be, the logarithm answers for the whole binade.
                : new Binade(double.NegativeInfinity, double.PositiveInfinity, decade);
        }
        return binades;
    }
}
