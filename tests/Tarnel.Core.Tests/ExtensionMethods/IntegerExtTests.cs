/*
 * Covers the integer helpers: clamping, turning a counter into an index, and writing byte counts
 * as sizes. The clamps come in pairs, one that only returns the result and one that also writes it
 * back to the variable.
 */
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class IntegerExtTests
{
    [Theory]
    [InlineData(-5, 0, 10, 0)]
    [InlineData(15, 0, 10, 10)]
    [InlineData(7, 0, 10, 7)]
    [InlineData(10, 0, 10, 10)]
    public void Clamp_limits_and_writes_back(int value, int min, int max, int expected)
    {
        // Runs before Clamp, which changes value; afterwards it would be handed a number already
        // in range.
        Assert.Equal(expected, value.ClampNoRef(min, max));
        Assert.Equal(expected, value.Clamp(min, max));
        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(-3, 5, 0, 0)]
    [InlineData(3, 5, 3, 3)]
    [InlineData(8, 5, 8, 5)]
    public void Clamp0_cuts_below_zero_and_above_the_maximum(int value, int max, int expectedOpen, int expectedCapped)
    {
        Assert.Equal(expectedOpen, value.Clamp0NoRef());
        Assert.Equal(expectedCapped, value.Clamp0NoRef(max));
        // Separate copies keep the first write-back from feeding the second: 8 stays 8 without a
        // maximum and becomes 5 with one.
        var open = value;
        var capped = value;
        open.Clamp0();
        capped.Clamp0(max);
        Assert.Equal((expectedOpen, expectedCapped), (open, capped));
    }

    [Theory]
    [InlineData(0, 2, 3, 0)]
    [InlineData(1, 2, 3, 0)]
    [InlineData(2, 2, 3, 1)]
    [InlineData(5, 2, 3, 2)]
    [InlineData(6, 2, 3, 0)]
    [InlineData(7, 2, 3, 0)]
    [InlineData(10, 1, 4, 2)]
    public void MapAsIndex_advances_every_step_and_wraps(int counter, int step, int length, int expected)
    {
        // The index is counter / step % length in whole numbers: 5 / 2 gives 2, and 6 / 2 gives 3,
        // which wraps to 0.
        Assert.Equal(expected, counter.MapAsIndex(step, length));
    }

    [Theory]
    [InlineData(0L, "0.0Bytes")]
    [InlineData(512L, "512.0Bytes")]
    [InlineData(513L, "0.5KB")]
    [InlineData(1023L, "1.0KB")]
    [InlineData(1536L, "1.5KB")]
    [InlineData(1048576L, "1.0MB")]
    [InlineData(5L << 40, "5.0TB")]
    [InlineData(-5000L, "-5,000.0Bytes")]
    [InlineData(long.MaxValue, "8,192.0PB")]
    public void FormatAsSize_picks_the_unit_the_amount_rounds_to_at_least_one_in(long bytes, string expected)
    {
        // Pins the culture, as the decimal and group separators follow the current one. 512 is
        // exactly half a KB and stays in bytes, while 513 moves up to 0.5KB; negative amounts stay
        // in bytes.
        using var culture = new CultureScope();
        Assert.Equal(expected, bytes.FormatAsSize());
    }

    [Fact]
    public void FormatAsSize_writes_in_the_current_number_format()
    {
        using var culture = new CultureScope("de-DE");
        Assert.Equal("1,5KB", 1536L.FormatAsSize());
    }
}
