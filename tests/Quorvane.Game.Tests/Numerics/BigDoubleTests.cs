/*
 * Checks BigDouble, a number held as a mantissa and a decimal exponent, against double wherever
 * double can hold the result, and against known values where it cannot. Most comparisons go
 * through the two AssertClose overloads: the first deals with results that overflow double, the
 * second applies a relative tolerance. Tests that need exact results use Assert.Equal directly.
 * The shared Pairs run through both arithmetic and comparison, so a pair added there has to suit
 * both.
 */
using Quorvane.Game;

namespace Quorvane.Game.Tests.Numerics;

public class BigDoubleTests
{
    /// <summary>
    /// Relative, not absolute: it is multiplied by the size of the expected value or of the
    /// operands.
    /// </summary>
    private const double Tolerance = 1e-12;

    public static TheoryData<double, double> Pairs => new()
    {
        { 0.0, 0.0 },
        { 1.0, 1.0 },
        { 12000.0, 3.5 },
        { -7.25, 1e6 },
        { 1e-5, -3e-7 },
        { 123456789.0, 0.001 },
        { 9.999999999999998, 1.0000000000000002 },
        { 5e4, 1.75 },
        { 1e300, 2e7 },
        { 3e-300, 7e-10 },
        { -1e150, -1e150 },
        { 2.5e-320, 4.0 },
        { 1e308, 0.5 },
        { 999.6, 0.4 },
        { 1e15, 1e-3 },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Arithmetic_agrees_with_double(double a, double b)
    {
        var x = new BigDouble(a);
        var y = new BigDouble(b);

        AssertClose(a + b, x + y, Math.Max(Math.Abs(a), Math.Abs(b)));
        AssertClose(a - b, x - y, Math.Max(Math.Abs(a), Math.Abs(b)));
        AssertClose(a * b, x * y);
        // Double would give infinity or NaN here, while BigDouble throws, which
        // Division_by_zero_throws covers.
        if (b != 0.0)
        {
            AssertClose(a / b, x / y);
        }
    }

    [Theory]
    [InlineData(1200.0, '*', 1.5, 1800.0)]
    [InlineData(5e4, '*', 1.75, 87500.0)]
    [InlineData(87500.0, '*', 1.75, 153125.0)]
    [InlineData(12000.0, '-', 12000.0, 0.0)]
    [InlineData(999.0, '+', 1.0, 1000.0)]
    [InlineData(1e21, '*', 3.0, 3e21)]
    [InlineData(41000.0, '/', 2.0, 20500.0)]
    [InlineData(1234000.0, '+', 5000.0, 1239000.0)]
    [InlineData(2.5e12, '/', 2.5e5, 1e7)]
    [InlineData(7.0, '/', 2.0, 3.5)]
    public void Whole_amounts_stay_whole(double a, char op, double b, double expected)
    {
        var x = new BigDouble(a);
        var y = new BigDouble(b);
        BigDouble result = op switch
        {
            '+' => x + y,
            '-' => x - y,
            '*' => x * y,
            _ => x / y,
        };

        // No tolerance here: the result has to be the exact double and also equal a number built
        // afresh from it, so a last-bit error in a round amount fails.
        Assert.Equal(expected, result.ToDouble());
        Assert.Equal(new BigDouble(expected), result);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Comparison_agrees_with_double(double a, double b)
    {
        var x = new BigDouble(a);
        var y = new BigDouble(b);

        Assert.Equal(a < b, x < y);
        Assert.Equal(a > b, x > y);
        Assert.Equal(a <= b, x <= y);
        Assert.Equal(a >= b, x >= y);
        Assert.Equal(a == b, x == y);
        Assert.Equal(a != b, x != y);
        // Only the signs are compared, because the CompareTo contract leaves the size of the
        // result open.
        Assert.Equal(Math.Sign(a.CompareTo(b)), Math.Sign(x.CompareTo(y)));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(-1.0)]
    [InlineData(9.99)]
    [InlineData(10.0)]
    [InlineData(12000.0)]
    [InlineData(-0.000123)]
    [InlineData(1e308)]
    [InlineData(double.MaxValue)]
    [InlineData(double.Epsilon)]
    [InlineData(2.2250738585072014e-308)]
    [InlineData(-4.9e-300)]
    public void Mantissa_is_normalised_and_round_trips(double value)
    {
        var big = new BigDouble(value);

        // Zero has no logarithm, so it has a form of its own, mantissa 0 with exponent 0, outside
        // the range that other values keep to.
        if (value == 0.0)
        {
            Assert.Equal(0.0, big.Mantissa);
            Assert.Equal(0L, big.Exponent);
        }
        else
        {
            Assert.InRange(Math.Abs(big.Mantissa), 1.0, 9.999999999999999);
            // The exponent is the floor, also below 1: -0.000123 has a logarithm of about -3.9, so
            // it is held as -1.23 with exponent -4. Double.Epsilon lands on -324, lower than any
            // power of ten a double can hold.
            Assert.Equal(Math.Floor(Math.Log10(Math.Abs(value))), big.Exponent);
        }
        AssertClose(value, big.ToDouble());
    }

    [Fact]
    public void Negative_zero_is_the_same_zero()
    {
        Assert.Equal(BigDouble.Zero, new BigDouble(-0.0));
        Assert.Equal(BigDouble.Zero, new BigDouble(5) - new BigDouble(5));
        // Multiplying -3 by 0 gives a negative zero in floating point. Equal values have to share
        // a hash code, or a dictionary or set would treat the two zeros as different keys.
        Assert.Equal(BigDouble.Zero.GetHashCode(), (new BigDouble(-3.0) * 0).GetHashCode());
        Assert.Equal(0, (-BigDouble.Zero).Sign);
        Assert.Equal(BigDouble.Zero.GetHashCode(), (-BigDouble.Zero).GetHashCode());
        Assert.Equal(BigDouble.Zero.GetHashCode(), (new BigDouble(-1.0, 400) * BigDouble.Zero).GetHashCode());
    }

    [Fact]
    public void Construction_from_every_number_type()
    {
        Assert.Equal(new BigDouble(7.0), new BigDouble(7));
        Assert.Equal(new BigDouble(7.0), new BigDouble(7L));
        Assert.Equal(new BigDouble(7.0), new BigDouble(7f));
        // A float is widened as it stands, so 1.06f keeps its own value and is not read as the
        // decimal 1.06.
        Assert.Equal(1.059999942779541, new BigDouble(1.06f).ToDouble());
        Assert.Equal(new BigDouble((double)long.MaxValue), new BigDouble(long.MaxValue));
        // A mantissa outside 1 to 10 is accepted and normalised: 15 with exponent 11 becomes 1.5
        // with exponent 12, and -0.025 with exponent 1 becomes -2.5 with exponent -1.
        Assert.Equal(new BigDouble(1.5e12), new BigDouble(15.0, 11));
        Assert.Equal(new BigDouble(-0.25), new BigDouble(-0.025, 1));
    }

    [Fact]
    public void Values_beyond_double_keep_their_size()
    {
        var huge = new BigDouble(5.0, 400);
        // 5 × 5 = 25 with exponent 800 normalises to 2.5 with exponent 801.
        var product = huge * huge;

        Assert.Equal(2.5, product.Mantissa, 12);
        Assert.Equal(801L, product.Exponent);
        Assert.True(product > huge);
        Assert.Equal(double.PositiveInfinity, huge.ToDouble());
        Assert.Equal(double.NegativeInfinity, (-huge).ToDouble());
        Assert.Equal(0.0, (BigDouble.One / huge).ToDouble());
        // 1e300 is a hundred decades smaller, far below the last digit of the mantissa, so the sum
        // is the larger operand unchanged.
        Assert.Equal(huge, huge + 1e300);
        Assert.True(-huge < new BigDouble(-1e308));
        Assert.Equal(400 + Math.Log10(5.0), BigDouble.Log10(huge), 12);
    }

    /// <summary>
    /// A negative base is allowed with a whole power, where the power's parity sets the sign: -2 to
    /// the 3 is -8, and -2 to the -4 is 0.0625.
    /// </summary>
    [Theory]
    [InlineData(2.0, 10.0)]
    [InlineData(1.06, 25.0)]
    [InlineData(1.75, 3.0)]
    [InlineData(1500.0, 2.5)]
    [InlineData(7.3e-40, -3.0)]
    [InlineData(-2.0, 3.0)]
    [InlineData(-2.0, -4.0)]
    [InlineData(10.0, 0.5)]
    [InlineData(1.0000001, 1e6)]
    [InlineData(0.0, 3.0)]
    [InlineData(123.0, 0.0)]
    [InlineData(1.3, 2000.0)]
    public void Pow_agrees_with_double(double value, double power)
    {
        double expected = Math.Pow(value, power);
        var actual = BigDouble.Pow(new BigDouble(value), power);

        if (double.IsFinite(expected))
        {
            AssertClose(expected, actual);
        }
        else
        {
            Assert.Equal(Math.Log10(value) * power, BigDouble.Log10(actual), 9);
        }
    }

    [Theory]
    [InlineData(-8.0, 1.0 / 3.0)]
    [InlineData(0.0, -1.0)]
    [InlineData(2.0, double.NaN)]
    public void Pow_without_a_real_result_throws(double value, double power)
    {
        // Math.Pow answers these with NaN or infinity, which BigDouble refuses to hold. ThrowsAny
        // also accepts derived types such as DivideByZeroException.
        Assert.ThrowsAny<ArithmeticException>(() => BigDouble.Pow(new BigDouble(value), power));
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(12000.0)]
    [InlineData(0.001)]
    [InlineData(3.2e250)]
    public void Log10_agrees_with_double(double value)
    {
        Assert.Equal(Math.Log10(value), BigDouble.Log10(new BigDouble(value)), 12);
    }

    [Fact]
    public void Log10_of_zero_and_negatives_follows_double()
    {
        // Log10 returns a plain double, so it can answer with infinity or NaN where Pow has to
        // throw.
        Assert.Equal(double.NegativeInfinity, BigDouble.Log10(BigDouble.Zero));
        Assert.True(double.IsNaN(BigDouble.Log10(new BigDouble(-5.0))));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    [InlineData(-0.5)]
    [InlineData(-1.0)]
    [InlineData(2.999999)]
    [InlineData(-2.5)]
    [InlineData(12345.678)]
    [InlineData(4503599627370495.5)]
    [InlineData(1e20)]
    [InlineData(-1e-30)]
    public void Floor_agrees_with_double(double value)
    {
        // Floor goes towards negative infinity, not towards zero: -0.5 and -1e-30 both give -1,
        // and -2.5 gives -3.
        AssertClose(Math.Floor(value), BigDouble.Floor(new BigDouble(value)));
    }

    [Fact]
    public void Floor_leaves_numbers_beyond_double_alone()
    {
        // With exponent 500 the mantissa's digits all stand left of the decimal point, so there is
        // no fraction to remove.
        var huge = new BigDouble(1.2345, 500);
        Assert.Equal(huge, BigDouble.Floor(huge));
    }

    [Fact]
    public void Division_by_zero_throws()
    {
        Assert.Throws<DivideByZeroException>(() => BigDouble.One / BigDouble.Zero);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Non_finite_doubles_are_refused(double value)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigDouble(value));
    }

    [Fact]
    public void Exponents_at_the_ends_of_their_range_neither_throw_nor_wrap()
    {
        var tiny = new BigDouble(5, long.MinValue);
        var huge = new BigDouble(5, long.MaxValue);
        var five = new BigDouble(5);

        // The gap between exponents 0 and long.MinValue does not fit in a long. If it wrapped to a
        // negative number, the tiny operand would look like the larger one, so both operand orders
        // are tried.
        Assert.Equal(five, five + tiny);
        Assert.Equal(five, tiny + five);
        Assert.Equal(huge, huge + tiny);
        Assert.Equal(huge, huge - five);
        // 5 × 5 = 25 normalises to 2.5 one decade up, while 5 / 5 = 1 below needs no shift and
        // stays on the lowest exponent.
        Assert.Equal(new BigDouble(2.5, long.MinValue + 1), tiny * five);
        Assert.Equal(BigDouble.Zero, tiny * BigDouble.Zero);
        Assert.Equal(new BigDouble(1, long.MinValue), tiny / five);
        Assert.Equal(0.0, tiny.ToDouble());
        Assert.True(tiny < five);
    }

    [Fact]
    public void Sorting_orders_by_value()
    {
        // Mixes signs, a zero and a repeated 3e5, so ordering by exponent alone would fail: -1e9
        // has the largest exponent but comes first.
        double[] values = [3e5, -2.0, 0.0, 1e-7, -1e9, 7.5, 3e5, -1e-3];
        var sorted = values.Select(v => new BigDouble(v)).Order().Select(b => b.ToDouble());

        Assert.Equal(values.Order(), sorted);
    }

    private static void AssertClose(double expected, BigDouble actual, double scale = 0.0)
    {
        if (double.IsInfinity(expected))
        {
            // Past double's range only the big number still holds the value.
            Assert.Equal(Math.Sign(expected), actual.Sign);
            // Double ends near 1.8e308, so a finite result that overflows it has an exponent of at
            // least 308; 1e308 / 0.5 is 2e308, for instance.
            Assert.True(actual.Exponent >= 308, $"expected beyond 1e308, got {actual}");
            return;
        }
        AssertClose(expected, actual.ToDouble(), scale);
    }

    // Sums are compared against the larger operand: cancellation leaves only that much precision.
    private static void AssertClose(double expected, double actual, double scale = 0.0)
    {
        double reference = Math.Max(Math.Abs(expected), scale);
        // With expected value and scale both zero there is nothing to be relative to, so only an
        // exact zero passes.
        if (reference == 0.0)
        {
            Assert.Equal(0.0, actual);
            return;
        }
        // Keeps the allowed error at about one double.Epsilon. For subnormal results such as
        // 2.5e-320, tolerance times value would round to 0 and reject a difference of a single
        // step.
        double smallest = double.Epsilon / Tolerance;
        Assert.True(Math.Abs(expected - actual) <= Tolerance * Math.Max(reference, smallest),
            $"expected {expected:R}, got {actual:R}");
    }
}
