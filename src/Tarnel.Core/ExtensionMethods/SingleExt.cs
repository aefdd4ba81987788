/*
 * Takes roots of floats and limits them to a range; the ref versions overwrite the caller's
 * variable and also return the new value.
 */
namespace tarnel.Core.Runtime;

public static class SingleExt
{
    /// <summary>The <paramref name="n"/>-th root; degrees below 1 count as 1.</summary>
    public static float Root(this float x, int n) => MathF.Pow(x, 1f / Math.Max(n, 1));

    public static float Clamp(ref this float x, float min, float max) => x = x.ClampNoRef(min, max);

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static float ClampNoRef(this float x, float min, float max) => x < min ? min : x > max ? max : x;

    public static float Clamp01(ref this float x) => x = x.ClampNoRef(0f, 1f);
}
