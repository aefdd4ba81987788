using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Backs a sold car out of its space and drives it away along the street, then destroys it.</summary>
public class CarDriveOff : Component
{
    private const float StreetSpeed = 6f;
    private const float StreetDelay = 0.25f;
    private const float LookAhead = 0.05f;

    public Transform startTarget = null!;
    public float carMovementSpeed;
    /// <summary>Two Bézier groups (waypoint, control 1, control 2) in lot coordinates.</summary>
    public Vector3[] reverseWaypoints = [];
    public Vector3[] leavingWaypointsLeftLane = [];
    public Vector3[] leavingWaypointsRightLane = [];

    /// <summary>Keeps the space and speed, builds the three paths and starts backing out.</summary>
    public void SetUp(Transform setTarget, float newMovementSpeed)
    {
        startTarget = setTarget;
        carMovementSpeed = newMovementSpeed;
        var t = setTarget.LocalPosition;
        reverseWaypoints =
        [
            new(t.X - 1f, 0f, t.Z), new(t.X - 0.25f, 0f, t.Z), new(t.X - 0.75f, 0f, t.Z),
            new(1.5f, 0f, t.Z - 2.5f), new(1f, 0f, t.Z), new(1.5f, 0f, t.Z - 2f),
        ];
        leavingWaypointsRightLane = LanePath(t.Z, 21.5f, 23.5f, 22.5f);
        leavingWaypointsLeftLane = LanePath(t.Z, 17.5f, 19.5f, 19f);

        Tweens.Path(Transform, BezierPath(reverseWaypoints), carMovementSpeed)
            .SpeedBased()
            .Ease(Ease.OutSine)
            .FaceAlong(PathFacing.Backward, LookAhead)
            .OnComplete(DriveOff);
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
            .OnComplete(DestroySelf);
    }

    public void DestroySelf() => GameObject.Destroy(GameObject);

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

    private static Vector3[] LanePath(float spaceZ, float a, float b, float c) =>
    [
        new(1.5f, 0f, a), new(1.5f, 0f, spaceZ + 3f), new(1.5f, 0f, 15f),
        new(-1f, 0f, b), new(1.5f, 0f, c), new(0f, 0f, b),
        new(-82f, 0f, b), new(-5f, 0f, b), new(-75f, 0f, b),
    ];

    private static bool IsLeftDrive() => PedestrianCarMovers.Instance?.leftDrive ?? false;
}
