using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Quorvane.Game;

/// <summary>
/// A number far beyond double's range: mantissa × 10^exponent, with 1 &lt;= |mantissa| &lt; 10
/// (zero is (0, 0)). Holds finite values only; an operation that has no finite result throws.
/// </summary>
public readonly partial struct BigDouble : IEquatable<BigDouble>, IComparable<BigDouble>
{
    // Beyond this many decades the smaller addend cannot reach a double mantissa.
    private const long MaxAddDigits = 17;
    private const int MaxPow10 = 308;
    private const int MinPow10 = -323;
    // From 10^16 on every double is a whole number.
    private const long IntegralFromExponent = 16;
    // 10^0 to 10^22 are exact doubles, so scaling by them rounds once.
    private const int ExactDecades = 22;

    // How near a power of ten a value may come before its decade is left to the logarithm (whose error is far smaller).
    private const double DecadeEdge = 1e-12;
    // The decade [10, 100) short of its edges, where the logarithm's floor is certainly 1.
    private const double TenFrom = 10 * (1 + DecadeEdge);
    private const double TenTo = 100 * (1 - DecadeEdge);
    // And [0.1, 1), where a quotient of two mantissas often lands.
    private const double TenthFrom = 0.1 * (1 + DecadeEdge);
    private const double TenthTo = 1 - DecadeEdge;

    // Binary exponents whose binade the decade table covers; the rest take the logarithm.
    private const int FirstTabledBinade = -999;
    private const int LastTabledBinade = 999;

    private static readonly double[] Powers = BuildPowers();
    private static readonly Binade[] Binades = BuildBinades();
    private static readonly ulong[] PowersOfTenAsIntegers = Enumerable.Range(0, 20).Select(k => (ulong)BigInteger.Pow(10, k)).ToArray();

    private readonly double mantissa;
    private readonly long exponent;

    public static BigDouble Zero => default;
    public static BigDouble One => new(1.0, 0L);

    public BigDouble(double value)
    {
        this = FromDouble(value);
    }

    public BigDouble(float value) : this((double)value)
    {
    }

    public BigDouble(int value) : this((double)value)
    {
    }

    public BigDouble(long value)
    {
        // A long may hold more digits than a double; its nearest double is the best mantissa we can keep.
        this = FromDouble(value);
    }

    /// <summary>Builds mantissa × 10^exponent; the mantissa need not be normalised.</summary>
    public BigDouble(double mantissa, long exponent)
    {
        this = Normalise(mantissa, exponent);
    }

    private BigDouble(double mantissa, long exponent, bool alreadyNormalised)
    {
        this.mantissa = mantissa;
        this.exponent = exponent;
    }

    public double Mantissa => mantissa;
    public long Exponent => exponent;
    public int Sign => Math.Sign(mantissa);

    public static implicit operator BigDouble(double value) => new(value);
    public static implicit operator BigDouble(float value) => new(value);
    public static implicit operator BigDouble(int value) => new(value);
    public static implicit operator BigDouble(long value) => new(value);

    public double ToDouble()
    {
        if (mantissa == 0.0)
        {
            return 0.0;
        }
        if (exponent > MaxPow10)
        {
            return mantissa > 0 ? double.PositiveInfinity : double.NegativeInfinity;
        }
        if (exponent < MinPow10 - 1)
        {
            return 0.0;
        }
        if (InExactDecades(exponent))
        {
            return ScaleByExactDecades(mantissa, exponent);
        }
        if (exponent < -300)
        {
            // Keep the intermediate normal so the subnormal result is rounded once.
            return mantissa * Pow10(exponent + 300) / 1e300;
        }
        return mantissa * Pow10(exponent);
    }

    public static BigDouble operator -(BigDouble value) =>
        value.mantissa == 0.0 ? Zero : new(-value.mantissa, value.exponent, true);

    // Within the exact decades the sum, product and quotient are taken in double, so they are double
    // arithmetic's up to the mantissa's last bit and short whole amounts stay whole (1 200 × 1.5 is
    // 1 800, not 1 799.9999…).
    private static bool BothInExactDecades(BigDouble left, BigDouble right) =>
        InExactDecades(left.exponent) && InExactDecades(right.exponent);

    // Compared without Math.Abs, which overflows on long.MinValue.
    private static bool InExactDecades(long exponent) => exponent >= -ExactDecades && exponent <= ExactDecades;

    public static BigDouble operator +(BigDouble left, BigDouble right)
    {
        if (BothInExactDecades(left, right))
        {
            return SumInDouble(left, right);
        }
        if (left.mantissa == 0.0)
        {
            return right;
        }
        if (right.mantissa == 0.0)
        {
            return left;
        }
        if (left.exponent < right.exponent)
        {
            (left, right) = (right, left);
        }
        // Unsigned, so exponents far apart (up to the whole range of long) give their true gap, not a wrapped one.
        ulong gap = unchecked((ulong)(left.exponent - right.exponent));
        if (gap > MaxAddDigits)
        {
            return left;
        }
        // Dividing by 10^0 changes nothing, so equal exponents skip it.
        double addend = gap == 0 ? right.mantissa : right.mantissa / Powers[(long)gap - MinPow10];
        return Normalise(left.mantissa + addend, left.exponent);
    }

    public static BigDouble operator -(BigDouble left, BigDouble right) => left + -right;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static BigDouble operator *(BigDouble left, BigDouble right)
    {
        if (BothInExactDecades(left, right))
        {
            return ProductInDouble(left, right);
        }
        // A zero mantissa makes a zero product, which the normalising returns as zero.
        return Normalise(left.mantissa * right.mantissa, left.exponent + right.exponent);
    }

    // value / 10 correctly rounded without a division, which would be most of a product's time: the product with 0.1
    // is within an ulp of it, and one step with the exact remainder (value - 10q, exact in a fused multiply-add)
    // lands on the correctly rounded quotient.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double TenthOf(double value)
    {
        double quotient = value * 0.1;
        double remainder = Math.FusedMultiplyAdd(-quotient, 10.0, value);
        return Math.FusedMultiplyAdd(remainder, 0.1, quotient);
    }

    private static BigDouble SumInDouble(BigDouble left, BigDouble right) =>
        FromDouble(ScaleByExactDecades(left.mantissa, left.exponent) + ScaleByExactDecades(right.mantissa, right.exponent));

    private static BigDouble ProductInDouble(BigDouble left, BigDouble right) =>
        FromDouble(ScaleByExactDecades(left.mantissa, left.exponent) * ScaleByExactDecades(right.mantissa, right.exponent));

    private static BigDouble QuotientInDouble(BigDouble left, BigDouble right) =>
        FromDouble(ScaleByExactDecades(left.mantissa, left.exponent) / ScaleByExactDecades(right.mantissa, right.exponent));

    public static BigDouble operator /(BigDouble left, BigDouble right)
    {
        if (right.mantissa == 0.0)
        {
            throw new DivideByZeroException("Division of a big number by zero.");
        }
        if (BothInExactDecades(left, right))
        {
            return QuotientInDouble(left, right);
        }
        if (left.mantissa == 0.0)
        {
            return Zero;
        }
        return Normalise(left.mantissa / right.mantissa, left.exponent - right.exponent);
    }

    public static bool operator ==(BigDouble left, BigDouble right) => left.Equals(right);
    public static bool operator !=(BigDouble left, BigDouble right) => !left.Equals(right);
    // Two positive amounts, the usual case, are compared in place; anything else goes through CompareTo.
    public static bool operator <(BigDouble left, BigDouble right) =>
        BothPositive(left, right) ? Below(left, right) : left.CompareTo(right) < 0;
    public static bool operator >(BigDouble left, BigDouble right) =>
        BothPositive(left, right) ? Below(right, left) : left.CompareTo(right) > 0;
    public static bool operator <=(BigDouble left, BigDouble right) =>
        BothPositive(left, right) ? !Below(right, left) : left.CompareTo(right) <= 0;
    public static bool operator >=(BigDouble left, BigDouble right) =>
        BothPositive(left, right) ? !Below(left, right) : left.CompareTo(right) >= 0;

    private static bool BothPositive(BigDouble left, BigDouble right) => left.mantissa > 0.0 && right.mantissa > 0.0;

    private static bool Below(BigDouble left, BigDouble right) =>
        left.exponent < right.exponent || (left.exponent == right.exponent && left.mantissa < right.mantissa);

    /// <summary>value ^ power. A negative value takes integer powers only.</summary>
    public static BigDouble Pow(BigDouble value, double power)
    {
        if (!double.IsFinite(power))
        {
            throw new ArithmeticException("The power must be finite.");
        }
        if (power == 0.0)
        {
            return One;
        }
        if (value.mantissa == 0.0)
        {
            if (power < 0)
            {
                throw new DivideByZeroException("Zero raised to a negative power.");
            }
            return Zero;
        }
        bool integral = Math.Floor(power) == power;
        if (value.mantissa < 0 && !integral)
        {
            throw new ArithmeticException("A negative number takes integer powers only.");
        }
        double magnitude = Math.Abs(value.mantissa);

        // 10^(e·p) splits into a whole decade and a fraction; m^p stays finite while |p| is small.
        double decades = value.exponent * power;
        double wholeDecades = Math.Floor(decades);
        double scaled = Math.Pow(magnitude, power);
        double resultMantissa;
        if (double.IsFinite(scaled) && scaled != 0.0 && double.IsNormal(scaled))
        {
            resultMantissa = scaled * Math.Pow(10.0, decades - wholeDecades);
        }
        else
        {
            double logMantissa = Math.Log10(magnitude) * power + (decades - wholeDecades);
            double whole = Math.Floor(logMantissa);
            wholeDecades += whole;
            resultMantissa = Math.Pow(10.0, logMantissa - whole);
        }
        if (Math.Abs(wholeDecades) > long.MaxValue / 2)
        {
            throw new OverflowException("The power leaves the big-number range.");
        }
        if (value.mantissa < 0 && Math.IEEERemainder(power, 2.0) != 0.0)
        {
            resultMantissa = -resultMantissa;
        }
        return Normalise(resultMantissa, (long)wholeDecades);
    }

    /// <summary>log10 of the value: -∞ for zero, NaN for a negative value, like Math.Log10.</summary>
    public static double Log10(BigDouble value)
    {
        if (value.mantissa <= 0.0)
        {
            return Math.Log10(value.mantissa);
        }
        return value.exponent + Math.Log10(value.mantissa);
    }

    public static BigDouble Floor(BigDouble value)
    {
        if (value.mantissa == 0.0 || value.exponent >= IntegralFromExponent)
        {
            return value;
        }
        if (value.exponent < 0)
        {
            return value.mantissa > 0 ? Zero : new BigDouble(-1.0, 0L, true);
        }
        return FromDouble(Math.Floor(value.ToDouble()));
    }

    public int CompareTo(BigDouble other)
    {
        if (mantissa > 0.0 && other.mantissa > 0.0)
        {
            // Both positive, as amounts of money are: the exponent decides, then the mantissa.
            return exponent != other.exponent ? (exponent < other.exponent ? -1 : 1) : mantissa.CompareTo(other.mantissa);
        }
        int sign = Math.Sign(mantissa);
        int otherSign = Math.Sign(other.mantissa);
        if (sign != otherSign)
        {
            return sign.CompareTo(otherSign);
        }
        if (sign == 0)
        {
            return 0;
        }
        if (exponent != other.exponent)
        {
            return sign * exponent.CompareTo(other.exponent);
        }
        return mantissa.CompareTo(other.mantissa);
    }

    public bool Equals(BigDouble other) => mantissa == other.mantissa && exponent == other.exponent;

    public override bool Equals(object? obj) => obj is BigDouble other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(mantissa, exponent);

    public override string ToString() =>
        mantissa.ToString("R", CultureInfo.InvariantCulture) + "e" + exponent.ToString(CultureInfo.InvariantCulture);

    // The common cases, small enough to be inlined into the operators: already normalised, or one decade out, as a
    // product or a quotient of two mantissas often is.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static BigDouble Normalise(double mantissa, long exponent)
    {
        double magnitude = Math.Abs(mantissa);
        if (magnitude >= 1.0 && magnitude < 10.0)
        {
            return new BigDouble(mantissa, exponent, true);
        }
        if (magnitude >= TenFrom && magnitude <= TenTo)
        {
            return new BigDouble(TenthOf(mantissa), exponent + 1, true);
        }
        if (magnitude >= TenthFrom && magnitude <= TenthTo)
        {
            return new BigDouble(mantissa * 10.0, exponent - 1, true);
        }
        return NormaliseFurther(mantissa, exponent);
    }

    private static BigDouble NormaliseFurther(double mantissa, long exponent)
    {
        double magnitude = Math.Abs(mantissa);
        if (!double.IsFinite(mantissa))
        {
            throw new ArgumentOutOfRangeException(nameof(mantissa), mantissa, "A big number holds finite values only.");
        }
        if (mantissa == 0.0)
        {
            return Zero;
        }
        if (magnitude < 1e-290)
        {
            // Lift tiny values first so the decade division below stays within normal doubles.
            mantissa *= 1e300;
            magnitude *= 1e300;
            exponent -= 300;
        }
        int shift = FloorLog10(magnitude);
        mantissa = shift >= 0 ? mantissa / Pow10(shift) : mantissa * Pow10(-shift);
        exponent += shift;
        magnitude = Math.Abs(mantissa);
        if (magnitude >= 10.0)
        {
            mantissa /= 10.0;
            exponent++;
        }
        else if (magnitude < 1.0)
        {
            mantissa *= 10.0;
            exponent--;
        }
        return new BigDouble(mantissa, exponent, true);
    }

    private static double Pow10(long power) =>
        power > MaxPow10 ? double.PositiveInfinity : power < MinPow10 ? 0.0 : Powers[power - MinPow10];

    private static double[] BuildPowers()
    {
        // Parsed rather than multiplied, so every decade is the correctly rounded double.
        var powers = new double[MaxPow10 - MinPow10 + 1];
        for (int power = MinPow10; power <= MaxPow10; power++)
        {
            powers[power - MinPow10] = double.Parse("1e" + power.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        }
        return powers;
    }
}
