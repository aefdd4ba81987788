/*
 * Checks ToNearestMultiple in its whole and fractional forms, with rows picked at halves,
 * negatives and near-exact multiples.
 */
using Quorvane.Game;
using static Quorvane.Game.FloatExtensions;

namespace Quorvane.Game.Tests.Scripts;

public class FloatExtensionsTests
{
    /// <summary>
    /// Halves go to the even count: 5 / 2 = 2.5 gives 2 × 2 = 4, and 3.5 gives 8. DOWN moves
    /// towards minus infinity, and an undefined mode still rounds.
    /// </summary>
    [Theory]
    [InlineData(7.9f, 2, ROUNDING.DOWN, 6f)]
    [InlineData(7.9f, 2, ROUNDING.UP, 8f)]
    [InlineData(5f, 2, ROUNDING.CLOSEST, 4f)]
    [InlineData(7f, 2, ROUNDING.CLOSEST, 8f)]
    [InlineData(-7.9f, 2, ROUNDING.DOWN, -8f)]
    [InlineData(13f, 5, (ROUNDING)7, 15f)]
    public void Rounds_to_a_whole_multiple(float value, int multiple, ROUNDING rounding, float expected)
    {
        Assert.Equal(expected, value.ToNearestMultiple(multiple, rounding));
    }

    /// <summary>
    /// The value is cut to hundredths first: 1.201 becomes 120, exactly 24 × 5, so UP stays at 1.2,
    /// while 1.211 becomes 121 and goes up to 1.25.
    /// </summary>
    [Theory]
    [InlineData(1.234f, 0.05f, ROUNDING.CLOSEST, 1.25f)]
    [InlineData(1.234f, 0.05f, ROUNDING.DOWN, 1.2f)]
    [InlineData(1.211f, 0.05f, ROUNDING.UP, 1.25f)]
    [InlineData(1.201f, 0.05f, ROUNDING.UP, 1.2f)]
    [InlineData(0.125f, 0.25f, ROUNDING.CLOSEST, 0f)]
    [InlineData(2.5f, 0.5f, ROUNDING.CLOSEST, 2.5f)]
    public void Rounds_to_a_fractional_multiple_in_hundredths(float value, float multiple, ROUNDING rounding, float expected)
    {
        Assert.Equal(expected, value.ToNearestMultiple(multiple, rounding), 5);
    }
}
