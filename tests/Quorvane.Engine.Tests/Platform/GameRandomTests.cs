/*
 * Checks the limits and the repeatability of seeded random ranges. GameRandom is static and gets
 * its seed from the host, so each test makes a host before it draws. Two tests count draws from a
 * fresh seed to reach the rare extreme values.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Platform;

public class GameRandomTests
{
    // With this seed the 32,115th draw is the top of the float range and the 162,407th its bottom.
    private const int EndsSeed = 312;
    /// <summary>
    /// Also the zero-based index of that draw. Both positions hold only from a fresh host, so a
    /// change to the generator, or to how much of it a call uses, means finding new ones.
    /// </summary>
    private const int DrawsBeforeTop = 32_114;
    private const int DrawsBeforeBottom = 162_406;

    private static HeadlessHost HostWithSeed(int seed) => TestHost.Create(new HostOptions { Seed = seed });

    [Theory]
    [InlineData(0, 0, new[] { 0 })]
    [InlineData(0, 1, new[] { 0 })]
    [InlineData(5, 3, new[] { 5 })]
    [InlineData(7, 7, new[] { 7 })]
    [InlineData(-2, 2, new[] { -2, -1, 0, 1 })]
    public void An_integer_range_excludes_its_top_and_an_empty_one_gives_its_minimum(int min, int max, int[] expectedValues)
    {
        using var host = HostWithSeed(1);

        // With 400 draws over at most four values a missing one is next to impossible, and the
        // fixed seed makes the outcome repeat.
        var seen = Enumerable.Range(0, 400).Select(_ => GameRandom.Range(min, max)).Distinct().Order();

        Assert.Equal(expectedValues, seen);
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        static List<float> Draws(int seed)
        {
            using var host = HostWithSeed(seed);
            // Takes turns between the integer and float overloads so that both are covered. ToList
            // makes the draws while the host is alive; a lazy query would run after it was
            // disposed.
            return Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? GameRandom.Range(0, 1000) : GameRandom.Range(-1f, 1f)).ToList();
        }

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }

    [Fact]
    public void A_float_range_reaches_both_ends_and_never_leaves_them()
    {
        using var host = HostWithSeed(EndsSeed);
        var min = float.MaxValue;
        var max = float.MinValue;

        // Runs up to and including the bottom draw, and so passes the top one, which comes
        // earlier.
        for (var i = 0; i <= DrawsBeforeBottom; i++)
        {
            var v = GameRandom.Range(0f, 1f);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }

        Assert.Equal(0f, min);
        Assert.Equal(1f, max);
    }

    // Bounds where min + (max - min) rounds away from max.
    [Theory]
    [InlineData(-5f, -0.1f)]
    [InlineData(-5f, -1.9f)]
    [InlineData(-7.073789f, 9.011998f)]
    [InlineData(2.5f, 2.5f)]
    public void The_top_and_bottom_draws_give_exactly_max_and_min(float min, float max)
    {
        using var host = HostWithSeed(EndsSeed);
        var draws = new float[DrawsBeforeBottom + 1];

        for (var i = 0; i < draws.Length; i++) draws[i] = GameRandom.Range(min, max);

        // Compared without a tolerance, so a top draw that is off from max by one rounding step
        // fails here.
        Assert.Equal(max, draws[DrawsBeforeTop]);
        Assert.Equal(min, draws[DrawsBeforeBottom]);
        Assert.All(draws, v => Assert.InRange(v, min, max));
    }
}
