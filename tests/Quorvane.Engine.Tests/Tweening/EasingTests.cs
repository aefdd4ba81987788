/*
 * Checks Easing.Evaluate at the start, middle and end of each listed curve, and that the back
 * eases rise above their final value on the way. Midpoints supplies each ease with its expected
 * value at half time, compared to five decimals.
 */
using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// An Out value is one minus its In partner, as in 0.125 and 0.875 for the cubic pair, and the
    /// InOut curves cross at 0.5.
    /// </summary>
    public static TheoryData<Ease, float> Midpoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 1f - MathF.Sqrt(0.5f) },
        { Ease.OutSine, MathF.Sqrt(0.5f) },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InFlash, 0.25f },
        { Ease.OutFlash, 0.75f },
    };

    [Theory]
    [MemberData(nameof(Midpoints))]
    public void Starts_at_0_ends_at_1_and_passes_its_midpoint(Ease ease, float atHalf)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(atHalf, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutBack)]
    public void Back_eases_overshoot_the_end(Ease ease)
    {
        var peak = 0f;
        // Scans the curve because the peak need not be at the midpoint. Rounding in t may skip
        // exactly 1, which costs nothing, as the end value is only 1.
        for (var t = 0f; t <= 1f; t += 0.01f) peak = MathF.Max(peak, Easing.Evaluate(ease, t));
        Assert.True(peak > 1.05f, $"peak {peak}");
    }
}
