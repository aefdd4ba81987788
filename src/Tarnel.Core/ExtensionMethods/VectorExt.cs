using System.Globalization;
using System.Numerics;

namespace tarnel.Core.Runtime;

/// <summary>Integer vectors are tuples: (X, Y) ranges and (X, Y, Z) points.</summary>
public static class VectorExt
{
    private static readonly Random Random = new();

    public static string ToString(this Vector3 vector, int digits)
    {
        var format = "F" + digits.ToString(CultureInfo.InvariantCulture);
        return string.Join(' ', vector.X.ToString(format), vector.Y.ToString(format), vector.Z.ToString(format));
    }

    /// <summary>Each component truncated towards zero.</summary>
    public static (int X, int Y, int Z) ToInt(this Vector3 vector) => ((int)vector.X, (int)vector.Y, (int)vector.Z);

    /// <summary>A float between x and y.</summary>
    public static float GetRandom(this Vector2 range) => range.GetRandom(Random);

    public static float GetRandom(this Vector2 range, Random random) => random.NextFloat(range.X, range.Y);

    /// <summary>An integer from x to y, both included.</summary>
    public static int GetRandom(this (int X, int Y) range) => range.GetRandom(Random);

    public static int GetRandom(this (int X, int Y) range, Random random) =>
        // y + 1 would overflow at the top of the integers.
        range.Y == int.MaxValue ? (int)random.NextInt64(range.X, (long)range.Y + 1) : random.Next(range.X, range.Y + 1);

    public static Vector3 ToVector3(this Vector2 vector, float z) => new(vector.X, vector.Y, z);

    public static Vector3 Clamp(ref this Vector3 vector, float min, float max) =>
        vector = new Vector3(vector.X.ClampNoRef(min, max), vector.Y.ClampNoRef(min, max), vector.Z.ClampNoRef(min, max));

    public static Vector3 Clamp1(ref this Vector3 vector) => vector.Clamp(-1f, 1f);

    /// <summary>Whether every component differs by strictly less than <paramref name="tolerance"/>.</summary>
    public static bool Approximately(this Vector3 a, Vector3 b, float tolerance) =>
        MathF.Abs(a.X - b.X) < tolerance && MathF.Abs(a.Y - b.Y) < tolerance && MathF.Abs(a.Z - b.Z) < tolerance;

    /// <summary>The quadratic Bézier curve from <paramref name="start"/> to <paramref name="end"/> with <paramref name="highest"/> as its control point; t is not limited.</summary>
    public static Vector3 ParabolaUclamped(this Vector3 start, Vector3 highest, Vector3 end, float t)
    {
        var p = start + (highest - start) * t;
        var q = highest + (end - highest) * t;
        return p + (q - p) * t;
    }

    public static Vector3 Parabola(this Vector3 start, Vector3 highest, Vector3 end, float t) =>
        start.ParabolaUclamped(highest, end, t.ClampNoRef(0f, 1f));

    public static Vector3 Abs(ref this Vector3 vector) => vector = vector.AbsNoRef();

    public static Vector3 AbsNoRef(this Vector3 vector) => Vector3.Abs(vector);
}
