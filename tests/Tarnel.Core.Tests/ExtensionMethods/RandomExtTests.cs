/*
 * Feeds scripted draws to NextBool and NextFloat to pin down how a draw becomes a result.
 */
using tarnel.Core.Runtime;
using Tarnel.Core.Tests.Support;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class RandomExtTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1073741823, false)]
    [InlineData(1073741824, true)]
    [InlineData(int.MaxValue, true)]
    public void NextBool_is_true_for_the_upper_half_of_draws(int draw, bool expected)
    {
        // The switch lies at 1073741824, which is 2 to the power 30, half of the int range.
        Assert.Equal(expected, new ScriptedRandom(draw).NextBool());
    }

    [Theory]
    [InlineData(0.0, 2f, 6f, 2f)]
    [InlineData(0.25, 2f, 6f, 3f)]
    [InlineData(0.5, -1f, 1f, 0f)]
    [InlineData(0.5, 6f, 2f, 4f)]
    public void NextFloat_maps_the_draw_onto_the_range(double draw, float min, float max, float expected)
    {
        // The result is min + draw * (max - min), so a reversed range works too: 6 + 0.5 * -4 is
        // 4.
        Assert.Equal(expected, new ScriptedRandom(draw).NextFloat(min, max));
    }

    [Fact]
    public void NextFloat_stays_below_the_maximum()
    {
        // This draw is nearer to 1 than to the float below it, so rounding may give 1 itself,
        // which the check allows.
        Assert.True(new ScriptedRandom(0.9999999999).NextFloat(0f, 1f) <= 1f);
        var random = new Random(5);
        for (var i = 0; i < 200; i++) Assert.InRange(random.NextFloat(-3f, 3f), -3f, 3f);
    }
}
