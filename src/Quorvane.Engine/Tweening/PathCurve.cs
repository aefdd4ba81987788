using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A path laid out from a start point, measured so that a distance along it maps to a point: straight segments
/// exactly, Bézier segments through a table of arc lengths, so an object moves at an even speed along curves.
/// </summary>
internal sealed class PathCurve
{
    private const int Samples = 32;
    private const float Step = 1f / Samples;

    private readonly Vector3[] starts;
    private readonly PathSegment[] segments;
    private readonly float[] segmentEnds;
    // Per curved segment, at Samples + 1 evenly spaced curve parameters: arc length from the segment's start, and speed.
    private readonly float[] arcTable;
    private readonly float[] speedTable;

    public PathCurve(Vector3 start, TweenPath path)
    {
        var count = path.Segments.Count;
        starts = new Vector3[count];
        segments = new PathSegment[count];
        segmentEnds = new float[count];
        arcTable = new float[count * (Samples + 1)];
        speedTable = new float[count * (Samples + 1)];
        Start = start;

        var from = start;
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            var s = path.Segments[i];
            starts[i] = from;
            segments[i] = s;
            total += s.Curved ? MeasureCurve(i) : Vector3.Distance(from, s.End);
            segmentEnds[i] = total;
            from = s.End;
        }
        Length = total;
    }

    public Vector3 Start { get; }
    public float Length { get; }

    /// <summary>The point <paramref name="distance"/> units along the path, clamped to its ends.</summary>
    public Vector3 PointAt(float distance)
    {
        if (segments.Length == 0) return Start;
        distance = Math.Clamp(distance, 0f, Length);

        var i = FirstAtOrAbove(segmentEnds, 0, segments.Length - 1, distance);
        var segmentStart = i == 0 ? 0f : segmentEnds[i - 1];
        var segmentLength = segmentEnds[i] - segmentStart;
        var s = segments[i];
        if (!(segmentLength > 0f)) return s.End;

        var along = distance - segmentStart;
        if (!s.Curved) return Vector3.Lerp(starts[i], s.End, along / segmentLength);
        return Bezier(i, CurveParameter(i, along));
    }

    private float MeasureCurve(int segment)
    {
        // Simpson's rule on the curve's speed over each sample step; the speeds are kept for the inverse below.
        var offset = segment * (Samples + 1);
        var length = 0f;
        arcTable[offset] = 0f;
        speedTable[offset] = Speed(segment, 0f);
        for (var k = 1; k <= Samples; k++)
        {
            var u = k * Step;
            speedTable[offset + k] = Speed(segment, u);
            length += Step / 6f * (speedTable[offset + k - 1] + 4f * Speed(segment, u - Step / 2f) + speedTable[offset + k]);
            arcTable[offset + k] = length;
        }
        return length;
    }

    /// <summary>The curve parameter <paramref name="along"/> units into the segment: cubic Hermite between the table's
    /// samples, with slopes from the curve's speed, so the pace stays even inside each sample step too.</summary>
    private float CurveParameter(int segment, float along)
    {
        var offset = segment * (Samples + 1);
        var k = FirstAtOrAbove(arcTable, offset + 1, offset + Samples, along);
        var low = arcTable[k - 1];
        var span = arcTable[k] - low;
        var u0 = (k - 1 - offset) * Step;
        if (!(span > 0f)) return u0;

        var x = Math.Clamp((along - low) / span, 0f, 1f);
        // Slopes in curve parameter per unit of x; a standstill (a cusp) falls back to the even slope.
        var v0 = speedTable[k - 1];
        var v1 = speedTable[k];
        var m0 = v0 > 1e-6f ? span / v0 : Step;
        var m1 = v1 > 1e-6f ? span / v1 : Step;
        var x2 = x * x;
        var x3 = x2 * x;
        var u = (2f * x3 - 3f * x2 + 1f) * u0 + (x3 - 2f * x2 + x) * m0 + (3f * x2 - 2f * x3) * (u0 + Step) + (x3 - x2) * m1;
        return Math.Clamp(u, u0, u0 + Step);
    }

    private Vector3 Bezier(int segment, float u)
    {
        var s = segments[segment];
        var v = 1f - u;
        return v * v * v * starts[segment] + 3f * v * v * u * s.Control1 + 3f * v * u * u * s.Control2 + u * u * u * s.End;
    }

    private float Speed(int segment, float u)
    {
        var s = segments[segment];
        var v = 1f - u;
        var d = 3f * v * v * (s.Control1 - starts[segment]) + 6f * v * u * (s.Control2 - s.Control1) + 3f * u * u * (s.End - s.Control2);
        return d.Length();
    }

    /// <summary>The first index in first..last whose value is at least <paramref name="value"/> (last if none).</summary>
    private static int FirstAtOrAbove(float[] values, int first, int last, float value)
    {
        while (first < last)
        {
            var mid = (first + last) >> 1;
            if (values[mid] < value) first = mid + 1;
            else last = mid;
        }
        return first;
    }
}
