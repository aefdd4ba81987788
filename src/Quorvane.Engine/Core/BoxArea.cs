using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A box-shaped area of an object (centre offset and size in local units), for things that act inside it.</summary>
public sealed class BoxArea : Component
{
    public Vector3 Center;
    public Vector3 Size = Vector3.One;

    /// <summary>The world-aligned box around the area: its centre and half-extents.</summary>
    public (Vector3 Center, Vector3 Extents) WorldBounds
    {
        get
        {
            var centre = Transform.TransformPoint(Center);
            var half = Size * 0.5f * Transform.LossyScale;
            var (sin, cos) = MathF.SinCos(Transform.Yaw * (MathF.PI / 180f));
            sin = MathF.Abs(sin);
            cos = MathF.Abs(cos);
            return (centre, new Vector3(half.X * cos + half.Z * sin, half.Y, half.X * sin + half.Z * cos));
        }
    }
}
