using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Directions and rotations for objects that turn in three dimensions (the transform itself only has a yaw).</summary>
public static class Orientation
{
    /// <summary>Lengths at or below this count as no direction at all.</summary>
    public const float ZeroLength = 1e-5f;

    /// <summary>The vector scaled to length 1; a vector too short to have a direction gives zero instead of dividing by almost nothing.</summary>
    public static Vector3 Normalized(Vector3 vector)
    {
        var length = vector.Length();
        return length > ZeroLength ? vector / length : Vector3.Zero;
    }

    /// <summary>
    /// The rotation that turns +z onto <paramref name="forward"/> and +y as near <paramref name="up"/> as it can go.
    /// No forward gives no rotation; an up that is missing or along forward gives the shortest turn onto forward.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Normalized(forward);
        if (f == Vector3.Zero) return Quaternion.Identity;
        var r = Normalized(Vector3.Cross(up, f));
        if (r == Vector3.Zero) return ShortestTurn(Vector3.UnitZ, f);
        var u = Vector3.Cross(f, r);
        // Rows are the images of x, y and z, as Vector3.Transform applies a matrix.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0f,
            u.X, u.Y, u.Z, 0f,
            f.X, f.Y, f.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The smallest rotation that takes the unit vector <paramref name="from"/> onto the unit vector <paramref name="to"/>.</summary>
    private static Quaternion ShortestTurn(Vector3 from, Vector3 to)
    {
        var cos = Vector3.Dot(from, to);
        if (cos < -1f + 1e-6f)
        {
            // Opposite directions: half a turn about any axis across them.
            var across = Normalized(Vector3.Cross(Vector3.UnitX, from));
            if (across == Vector3.Zero) across = Normalized(Vector3.Cross(Vector3.UnitY, from));
            return Quaternion.CreateFromAxisAngle(across, MathF.PI);
        }
        var axis = Vector3.Cross(from, to);
        return Quaternion.Normalize(new Quaternion(axis, 1f + cos));
    }
}
