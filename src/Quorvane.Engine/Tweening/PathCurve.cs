using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A path laid out from a start point, measured so that a distance along it maps to a point: straight segments
/// exactly, Bézier segments through a table of arc lengths, so an object moves at an even speed along curves.
/// Curves are rented and handed back when their move ends, so their tables are reused: a plant sends a car along a
/// new path at every sale.
/// </summary>
internal sealed class PathCurve
{
    private const int Samples = 16;
    private const float Step = 1f / Samples;

    [ThreadStatic] private static Stack<PathCurve>? spare;

    private Leg[] legs = [];
    private int count;
    // Per curved leg, at Samples + 1 evenly spaced curve parameters: arc length from the leg's start, and 1 / speed.
    private ArcSample[] arcTable = [];

    private PathCurve() { }

    /// <summary>A curve holding <paramref name="path"/>'s segments as they are now; <see cref="Measure"/> lays it out.</summary>
    public static PathCurve Rent(TweenPath path)
    {
        spare ??= new Stack<PathCurve>();
        var curve = spare.Count > 0 ? spare.Pop() : new PathCurve();
        curve.count = path.Segments.Count;
        if (curve.legs.Length < curve.count)
        {
            curve.legs = new Leg[curve.count];
            curve.arcTable = new ArcSample[curve.count * (Samples + 1)];
        }
        for (var i = 0; i < curve.count; i++)
        {
            var s = path.Segments[i];
            curve.legs[i] = new Leg { Control1 = s.Control1, Control2 = s.Control2, To = s.End, Curved = s.Curved };
        }
        curve.Start = default;
        curve.Length = 0f;
        return curve;
    }

    /// <summary>Hands the curve back for another move; it must not be used after.</summary>
    public static void Return(PathCurve curve) => (spare ??= new Stack<PathCurve>()).Push(curve);

    /// <summary>Lays the segments out from <paramref name="start"/>.</summary>
    public void Measure(Vector3 start)
    {
        Start = start;
        var from = start;
        var total = 0f;
        for (var i = 0; i < count; i++)
        {
            ref var leg = ref legs[i];
            leg.From = from;
            leg.StartDistance = total;
            total += leg.Curved ? MeasureCurve(i) : Vector3.Distance(from, leg.To);
            leg.EndDistance = total;
            from = leg.To;
        }
        Length = total;
    }

    public Vector3 Start { get; private set; }
    public float Length { get; private set; }

    /// <summary>The point <paramref name="distance"/> units along the path, clamped to its ends. The
    /// <paramref name="cursor"/> keeps where the caller's last lookup landed: moves are gradual, so the search starts there.</summary>
    public Vector3 PointAt(float distance, ref PathCursor cursor)
    {
        if (count == 0) return Start;
        distance = Math.Clamp(distance, 0f, Length);

        var i = Math.Clamp(cursor.Leg, 0, count - 1);
        while (i < count - 1 && legs[i].EndDistance < distance) i++;
        while (i > 0 && legs[i - 1].EndDistance >= distance) i--;
        cursor.Leg = i;

        ref readonly var p = ref legs[i];
        var legLength = p.EndDistance - p.StartDistance;
        if (!(legLength > 0f)) return p.To;

        var along = distance - p.StartDistance;
        if (!p.Curved) return Vector3.Lerp(p.From, p.To, along / legLength);
        return Bezier(in p, CurveParameter(i, along, ref cursor.Sample));
    }

    private float MeasureCurve(int leg)
    {
        // Simpson's rule on the curve's speed over each sample step; the speeds are kept for the inverse below.
        ref readonly var p = ref legs[leg];
        var offset = leg * (Samples + 1);
        var length = 0f;
        var previousSpeed = Speed(in p, 0f);
        arcTable[offset] = new ArcSample(0f, Inverse(previousSpeed));
        for (var k = 1; k <= Samples; k++)
        {
            var u = k * Step;
            var speed = Speed(in p, u);
            length += Step / 6f * (previousSpeed + 4f * Speed(in p, u - Step / 2f) + speed);
            arcTable[offset + k] = new ArcSample(length, Inverse(speed));
            previousSpeed = speed;
        }
        return length;
    }

    /// <summary>The curve parameter <paramref name="along"/> units into the leg: cubic Hermite between the table's
    /// samples, with slopes from the curve's speed, so the pace stays even inside each sample step too.</summary>
    private float CurveParameter(int leg, float along, ref int sample)
    {
        var offset = leg * (Samples + 1);
        // The first sample at or beyond the distance.
        var first = Math.Clamp(sample, offset + 1, offset + Samples);
        while (first < offset + Samples && arcTable[first].Distance < along) first++;
        while (first > offset + 1 && arcTable[first - 1].Distance >= along) first--;
        sample = first;
        var low = arcTable[first - 1];
        var high = arcTable[first];
        var span = high.Distance - low.Distance;
        var u0 = (first - 1 - offset) * Step;
        if (!(span > 0f)) return u0;

        var x = Math.Clamp((along - low.Distance) / span, 0f, 1f);
        // Slopes in curve parameter per unit of x; a standstill (a cusp) falls back to the even slope.
        var m0 = low.InverseSpeed > 0f ? span * low.InverseSpeed : Step;
        var m1 = high.InverseSpeed > 0f ? span * high.InverseSpeed : Step;
        var x2 = x * x;
        var x3 = x2 * x;
        var u = (2f * x3 - 3f * x2 + 1f) * u0 + (x3 - 2f * x2 + x) * m0 + (3f * x2 - 2f * x3) * (u0 + Step) + (x3 - x2) * m1;
        return Math.Clamp(u, u0, u0 + Step);
    }

    private static float Inverse(float speed) => speed > 1e-6f ? 1f / speed : 0f;

    private static Vector3 Bezier(in Leg p, float u)
    {
        var v = 1f - u;
        return v * v * v * p.From + 3f * v * v * u * p.Control1 + 3f * v * u * u * p.Control2 + u * u * u * p.To;
    }

    private static float Speed(in Leg p, float u)
    {
        var v = 1f - u;
        return (3f * v * v * (p.Control1 - p.From) + 6f * v * u * (p.Control2 - p.Control1) + 3f * u * u * (p.To - p.Control2)).Length();
    }

    private struct Leg
    {
        public Vector3 From;
        public Vector3 Control1;
        public Vector3 Control2;
        public Vector3 To;
        public bool Curved;
        public float StartDistance;
        public float EndDistance;
    }

    // InverseSpeed is 0 where the curve stands still.
    private readonly record struct ArcSample(float Distance, float InverseSpeed);
}

/// <summary>Where a caller's last lookup on a <see cref="PathCurve"/> landed.</summary>
internal struct PathCursor
{
    public int Leg;
    public int Sample;
}
