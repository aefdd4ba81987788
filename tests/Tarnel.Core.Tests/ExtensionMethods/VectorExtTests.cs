/*
 * Covers the vector helpers: text, conversion, random ranges, clamping, comparison and the
 * parabola. Scripted draws fix single results, and seeded or free draws check the ranges. Helpers
 * that write back are checked on the variable itself, the NoRef form on an unchanged one.
 */
using System.Numerics;
using tarnel.Core.Runtime;
using Tarnel.Core.Tests.Support;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class VectorExtTests
{
    [Theory]
    [InlineData(2, "", "1.23 -2.00 0.40")]
    [InlineData(0, "", "1 -2 0")]
    [InlineData(1, "fr-FR", "1,2 -2,0 0,4")]
    public void ToString_writes_fixed_decimals_joined_by_blanks(int digits, string culture, string expected)
    {
        // The culture decides the decimal sign only: fr-FR writes commas, yet the parts are still
        // joined by blanks.
        using var scope = new CultureScope(culture);
        Assert.Equal(expected, new Vector3(1.234f, -2f, 0.4f).ToString(digits));
    }

    [Fact]
    public void ToInt_truncates_towards_zero()
    {
        // Rounding down would turn -1.9 into -2; the cut towards zero gives -1.
        Assert.Equal((1, -1, 0), new Vector3(1.9f, -1.9f, 0.2f).ToInt());
    }

    [Fact]
    public void Float_range_draws_between_x_and_y()
    {
        // A quarter of the way from 2 to 6 is 3.
        Assert.Equal(3f, new Vector2(2f, 6f).GetRandom(new ScriptedRandom(0.25)));
        for (var i = 0; i < 50; i++) Assert.InRange(new Vector2(-1f, 1f).GetRandom(), -1f, 1f);
    }

    [Fact]
    public void Integer_range_includes_both_ends()
    {
        var scripted = new ScriptedRandom(4);
        Assert.Equal(4, (2, 5).GetRandom(scripted));
        // The upper bound of a draw is exclusive, so 5 is passed on as 6 to be reachable.
        Assert.Equal([6], scripted.Bounds);

        var random = new Random(11);
        var seen = Enumerable.Range(0, 200).Select(_ => (2, 5).GetRandom(random)).ToHashSet();
        Assert.Equal([2, 3, 4, 5], seen.Order());
        for (var i = 0; i < 50; i++) Assert.InRange((7, 8).GetRandom(), 7, 8);
    }

    [Fact]
    public void Integer_range_reaches_the_largest_integer()
    {
        // Adding one to int.MaxValue would overflow, so this range needs its own way to include
        // the upper end. The seed makes the run repeat.
        var random = new Random(2);
        var seen = Enumerable.Range(0, 100).Select(_ => (int.MaxValue - 1, int.MaxValue).GetRandom(random)).ToHashSet();
        Assert.Equal([int.MaxValue - 1, int.MaxValue], seen.Order());
    }

    [Fact]
    public void ToVector3_appends_z()
    {
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector2(1f, 2f).ToVector3(3f));
    }

    [Fact]
    public void Clamps_and_abs_write_back()
    {
        var v = new Vector3(-3f, 0.5f, 9f);
        // Clamp both returns the result and changes v, so the two are checked apart.
        Assert.Equal(new Vector3(0f, 0.5f, 2f), v.Clamp(0f, 2f));
        Assert.Equal(new Vector3(0f, 0.5f, 2f), v);

        var w = new Vector3(-3f, 0.5f, 9f);
        w.Clamp1();
        Assert.Equal(new Vector3(-1f, 0.5f, 1f), w);

        var u = new Vector3(-3f, 0.5f, -0.25f);
        // Must leave u as it was, since Abs is tried on the same variable next.
        Assert.Equal(new Vector3(3f, 0.5f, 0.25f), u.AbsNoRef());
        Assert.Equal(new Vector3(-3f, 0.5f, -0.25f), u);
        u.Abs();
        Assert.Equal(new Vector3(3f, 0.5f, 0.25f), u);
    }

    [Theory]
    [InlineData(0.25f, 0f, 0f, true)]
    [InlineData(0.5f, 0f, 0f, false)]
    [InlineData(0f, -0.5f, 0f, false)]
    [InlineData(0f, 0f, 0.75f, false)]
    [InlineData(-0.25f, 0.25f, -0.25f, true)]
    public void Approximately_needs_every_difference_strictly_below_the_tolerance(float dx, float dy, float dz, bool expected)
    {
        // These numbers and offsets are exact in binary, so a difference of 0.5 equals the
        // tolerance and fails for that reason, not through rounding.
        var a = new Vector3(1f, 2f, 3f);
        Assert.Equal(expected, a.Approximately(a + new Vector3(dx, dy, dz), 0.5f));
    }

    /// <summary>
    /// The points follow (1-t)² start + 2t(1-t) highest + t² end. At 0.5 the height is 2 * 0.25 * 2
    /// = 1, so the curve is drawn towards the control point without reaching it. At 2 the middle
    /// weight is -4, which gives x = -4 + 8 = 4 and y = -8.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> Parabolas => new()
    {
        { 0f, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0f) },
        { 0.5f, new Vector3(1f, 1f, 0f), new Vector3(1f, 1f, 0f) },
        { 1f, new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 0f) },
        { 2f, new Vector3(2f, 0f, 0f), new Vector3(4f, -8f, 0f) },
        { -1f, new Vector3(0f, 0f, 0f), new Vector3(-2f, -8f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Parabolas))]
    public void Parabola_follows_the_curve_through_the_control_point(float t, Vector3 clamped, Vector3 unclamped)
    {
        var start = Vector3.Zero;
        var highest = new Vector3(1f, 2f, 0f);
        var end = new Vector3(2f, 0f, 0f);

        // Parabola holds t within 0 to 1, so t = 2 ends at the end point and t = -1 at the start.
        Assert.Equal(clamped, start.Parabola(highest, end, t));
        Assert.Equal(unclamped, start.ParabolaUclamped(highest, end, t));
    }
}
