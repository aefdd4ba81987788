/*
 * Compares BigDouble and ShortestDigits bit by bit with a slow reference written in this class.
 * Seeded random values and chosen edge cases go through both, and mantissa bits and exponent have
 * to match. Reference picks between plain double arithmetic and work on mantissas; both ways end
 * in ReferenceNormalise, which brings the mantissa into 1 to 10. A change to the rounding or order
 * of steps in BigDouble has to be matched here, or these tests fail.
 */
using System.Globalization;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Numerics;

/// <summary>
/// The big number's results to the last bit, against a plain reference: the decade taken with the logarithm, and a
/// double past the exact decades read through the digits of its round-trip text. The simulator's files print
/// mantissas in full, so any difference in a last bit would change them.
/// </summary>
public class BigDoubleExactnessTests
{
    /// <summary>
    /// 1e22 is the largest power of ten a double holds exactly. Up to it, scaling by a power of ten
    /// rounds only once; past it, the reference goes through decimal digits.
    /// </summary>
    private const int ExactDecades = 22;

    [Fact]
    public void The_shortest_digits_are_those_of_the_round_trip_text()
    {
        var random = new Random(11);
        // Bit patterns from 1 up to, but not including, that of infinity give the positive finite
        // doubles, subnormals included, and spread them over the binary exponents instead of
        // crowding them near the top.
        var values = Enumerable.Range(0, 200_000).Select(_ => BitConverter.Int64BitsToDouble(random.NextInt64(1, 0x7FF0000000000000)))
            .Concat([double.Epsilon, double.MaxValue, 1e23, 5e-324, 9007199254740993.0, 4.5e41, 1.5e177, 0.3, 2.0, 1e22, 123456789012345680000.0]);
        foreach (var value in values)
        {
            Assert.Equal(ReferenceDigits(value), ShortestDigits.Of(value));
        }
    }

    [Fact]
    public void Construction_from_a_double_keeps_every_bit_of_the_reference()
    {
        var random = new Random(12);
        for (var i = 0; i < 200_000; i++)
        {
            var value = BitConverter.Int64BitsToDouble(random.NextInt64(1, 0x7FF0000000000000)) * (random.Next(2) == 0 ? 1 : -1);
            AssertSame(ReferenceFromDouble(value), new BigDouble(value));
        }
        // Runs over decades -323 to 307. The neighbours one bit either side of a power of ten, and
        // the values just below the next one, are where a rounded logarithm may name the wrong
        // decade.
        foreach (var decade in Enumerable.Range(-323, 631))
        {
            var power = double.Parse("1e" + decade.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            foreach (var value in new[] { power, Math.BitDecrement(power), Math.BitIncrement(power), 9.999999999999999 * power })
            {
                if (double.IsFinite(value) && value > 0) AssertSame(ReferenceFromDouble(value), new BigDouble(value));
            }
        }
    }

    [Fact]
    public void Arithmetic_keeps_every_bit_of_the_reference()
    {
        var random = new Random(13);
        for (var i = 0; i < 200_000; i++)
        {
            // Exponents around the exact decades, where the two ways of working meet.
            var left = new BigDouble(Mantissa(random), random.Next(-40, 41));
            var right = new BigDouble(Mantissa(random), random.Next(-40, 41));
            foreach (var op in "+*/")
            {
                var actual = op switch { '+' => left + right, '*' => left * right, _ => left / right };
                var expected = Reference(left, right, op);
                // The message is only built for a failure: formatting it every time was most of the test's time.
                if (BitConverter.DoubleToInt64Bits(expected.Item1) != BitConverter.DoubleToInt64Bits(actual.Mantissa) || expected.Item2 != actual.Exponent)
                    Assert.Fail($"{left} {op} {right}: {expected.Item1:R}e{expected.Item2} expected, {actual} found");
            }
        }
    }

    [Fact]
    public void A_product_past_ten_keeps_the_correctly_rounded_tenth_of_the_mantissas_product()
    {
        // The tenth is taken without a division, so check it against one wherever it is taken: every bit pattern of
        // the mantissas is as likely as any other here, short decimals and signs included.
        var random = new Random(14);
        for (var i = 0; i < 1_000_000; i++)
        {
            var left = Mantissa(random);
            var right = Mantissa(random);
            var product = left * right;
            if (Math.Abs(product) < 10) continue;
            // Exponents 30 and 40 lie past the exact decades, so the mantissas are multiplied
            // directly. A product of at least 10 moves one decade up, hence 30 + 40 + 1 = 71.
            var actual = new BigDouble(left, 30) * new BigDouble(right, 40);
            if (BitConverter.DoubleToInt64Bits(product / 10) != BitConverter.DoubleToInt64Bits(actual.Mantissa) || actual.Exponent != 71)
                Assert.Fail($"{left:R} × {right:R}: {product / 10:R}e71 expected, {actual} found");
        }
    }

    private static double Mantissa(Random random)
    {
        var mantissa = 1 + 9 * random.NextDouble();
        // Short decimals as well as full ones: money is mostly made of round prices.
        if (random.Next(3) == 0) mantissa = Math.Min(9.99, Math.Round(mantissa, random.Next(0, 4)));
        return random.Next(2) == 0 ? mantissa : -mantissa;
    }

    /// <summary>
    /// Comparing bit patterns allows no tolerance and also tells 0 from -0.
    /// </summary>
    private static void AssertSame((double Mantissa, long Exponent) expected, BigDouble actual)
    {
        Assert.Equal(BitConverter.DoubleToInt64Bits(expected.Mantissa), BitConverter.DoubleToInt64Bits(actual.Mantissa));
        Assert.Equal(expected.Exponent, actual.Exponent);
    }

    private static (double, long) Reference(BigDouble left, BigDouble right, char op)
    {
        // Both operands have to be within the exact decades for plain double arithmetic. Exponents
        // 5 and 30, for example, go to the mantissa branch below. The double result may itself lie
        // past 1e22, and ReferenceFromDouble handles that.
        if (Math.Abs(left.Exponent) <= ExactDecades && Math.Abs(right.Exponent) <= ExactDecades)
        {
            double a = left.ToDouble(), b = right.ToDouble();
            return ReferenceFromDouble(op switch { '+' => a + b, '*' => a * b, _ => a / b });
        }
        return op switch
        {
            '*' => ReferenceNormalise(left.Mantissa * right.Mantissa, left.Exponent + right.Exponent),
            '/' => ReferenceNormalise(left.Mantissa / right.Mantissa, left.Exponent - right.Exponent),
            _ => left.Exponent >= right.Exponent ? Sum(left, right) : Sum(right, left),
        };
    }

    /// <summary>
    /// Larger means the larger exponent, whatever the signs, and the caller orders the operands so
    /// that the gap is not negative. With a gap of 18 the smaller term is under 1e-17 beside a
    /// mantissa of at least 1, too little to change a double.
    /// </summary>
    private static (double, long) Sum(BigDouble larger, BigDouble smaller)
    {
        var gap = larger.Exponent - smaller.Exponent;
        return gap > 17 ? (larger.Mantissa, larger.Exponent) : ReferenceNormalise(larger.Mantissa + smaller.Mantissa / Power(gap), larger.Exponent);
    }

    private static (double, long) ReferenceFromDouble(double value)
    {
        if (value == 0) return (0, 0);
        var decade = (int)Math.Floor(Math.Log10(Math.Abs(value)));
        // Negative decades multiply by the exact positive power, since 10^-2 has no exact double:
        // 0.05 has decade -2 and becomes 0.05 × 100 = 5.
        if (Math.Abs(decade) <= ExactDecades) return ReferenceNormalise(decade >= 0 ? value / Power(decade) : value * Power(-decade), decade);
        var (digits, exponent) = ReferenceDigits(Math.Abs(value));
        var text = digits.ToString(CultureInfo.InvariantCulture);
        // For 4.5e41 the digits are 45 with exponent 40, giving the text 4.50 and the exponent 40
        // + 2 - 1 = 41. The added zero turns a single digit such as 2 into 2.0.
        var mantissa = double.Parse(text[..1] + "." + text[1..] + "0", CultureInfo.InvariantCulture);
        return ReferenceNormalise(value < 0 ? -mantissa : mantissa, exponent + text.Length - 1);
    }

    // The digits of the round-trip text, trailing zeros dropped.
    private static (ulong, int) ReferenceDigits(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        var parts = text.Split('E');
        var exponent = parts.Length > 1 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : 0;
        var point = parts[0].IndexOf('.');
        var digits = parts[0].Replace(".", "");
        // Needs a positive value: zero would leave no digits to parse. For 1.5E-07 the digits are
        // 15 and one of them follows the point, so the exponent goes from -7 to -8. Leading zeros
        // are cut only after this count, because they take up decimal places: 0.3 gives 3 and -1.
        if (point >= 0) exponent -= digits.Length - point;
        digits = digits.TrimStart('0');
        var trimmed = digits.TrimEnd('0');
        exponent += digits.Length - trimmed.Length;
        return (ulong.Parse(trimmed, CultureInfo.InvariantCulture), exponent);
    }

    private static (double, long) ReferenceNormalise(double mantissa, long exponent)
    {
        if (mantissa == 0) return (0, 0);
        var magnitude = Math.Abs(mantissa);
        if (magnitude >= 1 && magnitude < 10) return (mantissa, exponent);
        // For a decade under -308 the factor Power(-shift) would be infinite, so tiny mantissas
        // are first lifted by 300 decades.
        if (magnitude < 1e-290)
        {
            mantissa *= 1e300;
            magnitude *= 1e300;
            exponent -= 300;
        }
        var shift = (int)Math.Floor(Math.Log10(magnitude));
        mantissa = shift >= 0 ? mantissa / Power(shift) : mantissa * Power(-shift);
        exponent += shift;
        magnitude = Math.Abs(mantissa);
        // The logarithm is rounded, so next to a power of ten the shift can be off by one; a
        // single step up or down puts the mantissa back in range.
        if (magnitude >= 10)
        {
            mantissa /= 10;
            exponent++;
        }
        else if (magnitude < 1)
        {
            mantissa *= 10;
            exponent--;
        }
        return (mantissa, exponent);
    }

    /// <summary>
    /// Parsing gives the double nearest to the power of ten, which repeated multiplication or
    /// Math.Pow need not do.
    /// </summary>
    private static double Power(long decade) =>
        decade > 308 ? double.PositiveInfinity : decade < -323 ? 0 : double.Parse("1e" + decade.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
