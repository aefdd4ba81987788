using System.Numerics;

namespace tarnel.Core.Runtime;

/// <summary>Boxes are world-aligned: a centre and half-extents, as <see cref="Quorvane.Engine.BoxArea.WorldBounds"/> gives them.</summary>
public static class BoundsExt
{
    /// <summary>Whether <paramref name="toCheck"/> lies wholly inside <paramref name="bounds"/>, faces included.</summary>
    public static bool Encapsulates(this (Vector3 Center, Vector3 Extents) bounds, (Vector3 Center, Vector3 Extents) toCheck) =>
        Contains(bounds, toCheck.Center - toCheck.Extents) && Contains(bounds, toCheck.Center + toCheck.Extents);

    private static bool Contains((Vector3 Center, Vector3 Extents) box, Vector3 point)
    {
        var min = box.Center - box.Extents;
        var max = box.Center + box.Extents;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y && point.Z >= min.Z && point.Z <= max.Z;
    }
}
