using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Moves a transform along a <see cref="TweenPath"/>, timed by distance along the path, optionally turning
/// it to face along the path.</summary>
internal sealed class PathTweenCore : TweenCore
{
    private const float MinimumLookAhead = 0.001f;

    private Transform transform = null!;
    private PathSpace space;
    private PathFacing facing;
    private float lookAhead;
    private PathCurve? curve;
    private PathCursor cursor;
    private PathCursor aheadCursor;

    public PathTweenCore Set(Transform mover, TweenPath path, PathSpace pathSpace)
    {
        transform = mover;
        space = pathSpace;
        target = mover;
        facing = PathFacing.None;
        lookAhead = 0f;
        cursor = default;
        aheadCursor = default;
        // The path's segments are taken now, so the caller may reuse the path for the next move at once.
        curve = PathCurve.Rent(path);
        return this;
    }

    public void FaceAlong(PathFacing along, float ahead)
    {
        facing = along;
        lookAhead = Math.Clamp(ahead, MinimumLookAhead, 1f);
    }

    protected override void Begin() => curve!.Measure(space == PathSpace.World ? transform.Position : transform.LocalPosition);

    internal override void Release(TweenManager manager)
    {
        if (curve != null) PathCurve.Return(curve);
        curve = null;
        transform = null!;
        base.Release(manager);
    }

    protected override float Length() => curve!.Length;

    protected override void Apply(float progress)
    {
        var c = curve!;
        progress = Math.Clamp(progress, 0f, 1f);
        var point = c.PointAt(progress * c.Length, ref cursor);
        if (space == PathSpace.World) transform.Position = point;
        else transform.LocalPosition = point;
        if (facing != PathFacing.None) Face(c, progress, point);
    }

    private void Face(PathCurve c, float progress, Vector3 point)
    {
        // Near the end the look-ahead point would stop at the end; look along the last stretch instead.
        var from = point;
        var ahead = progress + lookAhead;
        if (ahead > 1f)
        {
            ahead = 1f;
            from = c.PointAt(Math.Max(0f, 1f - lookAhead) * c.Length, ref aheadCursor);
        }
        var direction = c.PointAt(ahead * c.Length, ref aheadCursor) - from;
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-12f) return;

        var yaw = YawOf(direction);
        if (facing == PathFacing.Backward) yaw += 180f;
        if (space == PathSpace.World) transform.Yaw = yaw;
        else transform.LocalYaw = yaw;
    }

    /// <summary>The yaw facing along a ground direction, as <see cref="Transform.DirectionToYaw"/> gives it, through a
    /// polynomial arctangent (off by under 0.001°) since it runs at every step of every facing path move.</summary>
    internal static float YawOf(Vector3 direction)
    {
        var ax = MathF.Abs(direction.X);
        var az = MathF.Abs(direction.Z);
        if (ax == 0f && az == 0f) return 0f;
        var steep = ax > az;
        var r = steep ? az / ax : ax / az;
        var r2 = r * r;
        var angle = r * (0.99997726f + r2 * (-0.33262347f + r2 * (0.19354346f + r2 * (-0.11643287f + r2 * (0.05265332f + r2 * -0.01172120f)))));
        if (steep) angle = MathF.PI / 2f - angle;
        if (direction.Z < 0f) angle = MathF.PI - angle;
        if (direction.X < 0f) angle = -angle;
        return angle * (180f / MathF.PI);
    }
}
