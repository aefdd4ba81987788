using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A clickable area of a world object on the ground plane, centred on the object, sized in x and z.</summary>
public sealed class ClickBox : Component
{
    public Vector2 Size = Vector2.One;
    public Vector2 Offset;

    public bool Contains(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        return MathF.Abs(local.X - Offset.X) <= Size.X * 0.5f && MathF.Abs(local.Z - Offset.Y) <= Size.Y * 0.5f;
    }
}
