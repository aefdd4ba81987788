/*
 * Checks the float root and the clamps, both the returned value and the one written back.
 */
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class SingleExtTests
{
    [Theory]
    [InlineData(8f, 3, 2f)]
    [InlineData(16f, 2, 4f)]
    [InlineData(8f, 1, 8f)]
    [InlineData(8f, 0, 8f)]
    [InlineData(8f, -2, 8f)]
    public void Root_takes_the_nth_root_with_degrees_below_one_as_one(float x, int n, float expected)
    {
        // Compares to five decimals because a fractional power is rounded: 8 to the power 1/3 need
        // not be exactly 2.
        Assert.Equal(expected, x.Root(n), 5);
    }

    [Theory]
    [InlineData(-0.5f, 0f, 1f, 0f)]
    [InlineData(1.5f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0f, 1f, 0.25f)]
    [InlineData(7f, 2f, 5f, 5f)]
    public void Clamp_limits_and_writes_back(float value, float min, float max, float expected)
    {
        Assert.Equal(expected, value.ClampNoRef(min, max));
        var clamped = value;
        clamped.Clamp(min, max);
        Assert.Equal(expected, clamped);
        // Clamp01 has no limits to pass, so only the rows with the range 0 to 1 apply to it.
        if (min == 0f && max == 1f)
        {
            var unit = value;
            Assert.Equal(expected, unit.Clamp01());
            Assert.Equal(expected, unit);
        }
    }
}
