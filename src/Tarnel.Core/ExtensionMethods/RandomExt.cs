/*
 * Draws floats and booleans from the caller's Random, one draw per call.
 */
namespace tarnel.Core.Runtime;

public static class RandomExt
{
    /// <summary>
    /// Widening to double keeps max - min from overflowing when the bounds are huge.
    /// </summary>
    public static float NextFloat(this Random random, float min, float max) => (float)(random.NextDouble() * ((double)max - min) + min);

    public static bool NextBool(this Random random) => random.Next() > 0x3FFFFFFF;
}
