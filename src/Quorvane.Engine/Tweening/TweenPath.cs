using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The shape of a path move: straight and cubic Bézier segments, the first starting where the object stands when the
/// move starts. Only a description, read when a move is made: one path can serve many moves, and can be cleared and
/// refilled for the next.
/// </summary>
public sealed class TweenPath
{
    internal readonly List<PathSegment> Segments = new();

    /// <summary>Empties the path, keeping its room, to describe another.</summary>
    public TweenPath Clear()
    {
        Segments.Clear();
        return this;
    }

    /// <summary>A straight segment from the previous point to <paramref name="point"/>.</summary>
    public TweenPath LineTo(Vector3 point)
    {
        Segments.Add(new PathSegment(point, point, point, false));
        return this;
    }

    /// <summary>A cubic Bézier segment from the previous point through <paramref name="control1"/> and
    /// <paramref name="control2"/> to <paramref name="point"/>.</summary>
    public TweenPath CurveTo(Vector3 control1, Vector3 control2, Vector3 point)
    {
        Segments.Add(new PathSegment(point, control1, control2, true));
        return this;
    }
}

internal readonly record struct PathSegment(Vector3 End, Vector3 Control1, Vector3 Control2, bool Curved);
