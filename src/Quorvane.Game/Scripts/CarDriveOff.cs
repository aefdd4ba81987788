using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Backs a sold car out of its space and drives it away along the street, then puts it away in the lot's pool
/// of sale cars (or destroys it when it has none). Stays on the car, which the pool sends out again.</summary>
public class CarDriveOff : Component
{
    private const float StreetSpeed = 6f;
    private const float StreetDelay = 0.25f;
    private const float LookAhead = 0.05f;

    public Transform startTarget = null!;
    public float carMovementSpeed;
    /// <summary>Two Bézier groups (waypoint, control 1, control 2) in lot coordinates.</summary>
    public Vector3[] reverseWaypoints = new Vector3[6];
    public Vector3[] leavingWaypointsLeftLane = new Vector3[9];
    public Vector3[] leavingWaypointsRightLane = new Vector3[9];

    private CopyPool? pool;
    // Made once: the car drives off after sale after sale.
    private Action? backedOut;
    private Action? gone;

    /// <summary>Keeps the space, speed and pool, fills the three paths and starts backing out.</summary>
    public void SetUp(Transform setTarget, float newMovementSpeed, CopyPool? carPool = null)
    {
        startTarget = setTarget;
        carMovementSpeed = newMovementSpeed;
        pool = carPool;
        var t = setTarget.LocalPosition;
        var reverse = reverseWaypoints;
        reverse[0] = new(t.X - 1f, 0f, t.Z);
        reverse[1] = new(t.X - 0.25f, 0f, t.Z);
        reverse[2] = new(t.X - 0.75f, 0f, t.Z);
        reverse[3] = new(1.5f, 0f, t.Z - 2.5f);
        reverse[4] = new(1f, 0f, t.Z);
        reverse[5] = new(1.5f, 0f, t.Z - 2f);
        FillLanePath(leavingWaypointsRightLane, t.Z, 21.5f, 23.5f, 22.5f);
        FillLanePath(leavingWaypointsLeftLane, t.Z, 17.5f, 19.5f, 19f);

        Tweens.Path(Transform, BezierPath(reverseWaypoints), carMovementSpeed)
            .SpeedBased()
            .Ease(Ease.OutSine)
            .FaceAlong(PathFacing.Backward, LookAhead)
            .OnComplete(backedOut ??= DriveOff);
    }

    /// <summary>After a short pause, drives the lane path forward at street speed.</summary>
    public void DriveOff()
    {
        var lane = IsLeftDrive() ? leavingWaypointsLeftLane : leavingWaypointsRightLane;
        Tweens.Path(Transform, BezierPath(lane), StreetSpeed)
            .SpeedBased()
            .Delay(StreetDelay)
            .Ease(Ease.Linear)
            .FaceAlong(PathFacing.Forward, LookAhead)
            .OnComplete(gone ??= DestroySelf);
    }

    public void DestroySelf()
    {
        if (pool != null) pool.Give(GameObject);
        else GameObject.Destroy(GameObject);
    }

    /// <summary>A path of cubic segments from groups of three points: waypoint, control 1, control 2.</summary>
    internal static TweenPath BezierPath(Vector3[] groups)
    {
        var path = PathScratch.Next();
        for (var i = 0; i + 2 < groups.Length; i += 3)
        {
            path.CurveTo(groups[i + 1], groups[i + 2], groups[i]);
        }
        return path;
    }

    private static void FillLanePath(Vector3[] lane, float spaceZ, float a, float b, float c)
    {
        lane[0] = new(1.5f, 0f, a);
        lane[1] = new(1.5f, 0f, spaceZ + 3f);
        lane[2] = new(1.5f, 0f, 15f);
        lane[3] = new(-1f, 0f, b);
        lane[4] = new(1.5f, 0f, c);
        lane[5] = new(0f, 0f, b);
        lane[6] = new(-82f, 0f, b);
        lane[7] = new(-5f, 0f, b);
        lane[8] = new(-75f, 0f, b);
    }

    private static bool IsLeftDrive() => PedestrianCarMovers.Instance?.leftDrive ?? false;
}
