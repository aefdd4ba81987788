namespace Quorvane.Engine;

/// <summary>A seeded random source. Integer ranges exclude the top; float ranges include both ends.</summary>
public sealed class RandomSource(int seed)
{
    private const int FloatSteps = 1 << 24;
    private readonly Random random = new(seed);

    /// <summary>From <paramref name="min"/> inclusive to <paramref name="max"/> exclusive; <paramref name="min"/> when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        // min + (max - min) can round a step past max, or short of it; the top draw is max itself.
        var t = Value;
        return t >= 1f ? max : min + (max - min) * t;
    }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => random.Next(FloatSteps + 1) / (float)FloatSteps;
}

/// <summary>The running host's random source, for game code.</summary>
public static class GameRandom
{
    private static RandomSource Source => GameHost.RequireCurrent().Random;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => Source.Range(min, max);
    public static float Value => Source.Value;
}
