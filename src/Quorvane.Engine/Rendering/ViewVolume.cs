using System.Numerics;

namespace Quorvane.Engine;

/// <summary>What a top-down orthographic camera sees: a rectangle of the ground (x/z), unbounded in height.</summary>
public readonly record struct ViewVolume(Vector2 Min, Vector2 Max)
{
    /// <summary>Whether an axis-aligned box on the ground (centre, full size in x and z) overlaps the view.</summary>
    public bool Intersects(Vector3 centre, Vector2 size) =>
        centre.X + size.X * 0.5f >= Min.X && centre.X - size.X * 0.5f <= Max.X
        && centre.Z + size.Y * 0.5f >= Min.Y && centre.Z - size.Y * 0.5f <= Max.Y;
}
