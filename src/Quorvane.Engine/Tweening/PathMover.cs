using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A path laid out in the scene: moves its object along <see cref="Waypoints"/> (straight segments, local space)
/// at <see cref="Speed"/> units per second, facing along the way, and raises <see cref="Completed"/> at the end.
/// </summary>
public sealed class PathMover : Component
{
    public List<Vector3> Waypoints = new();
    public float Speed = 4f;
    public Ease Ease = Ease.Linear;
    public PathFacing Facing = PathFacing.Forward;
    public bool PlayOnStart = true;

    private Vector3 startPosition;
    private float startYaw;
    private bool hasStart;
    private readonly TweenPath path = new();
    private PathTween running;
    private Action? raiseCompleted;

    public event Action? Completed;

    public bool IsPlaying => running.IsPlaying;

    protected internal override void Start()
    {
        if (PlayOnStart) Restart();
    }

    /// <summary>Puts the object back at the path's start and plays the path from its beginning.</summary>
    public void Restart()
    {
        if (!hasStart)
        {
            startPosition = Transform.LocalPosition;
            startYaw = Transform.LocalYaw;
            hasStart = true;
        }
        running.Kill();
        Transform.LocalPosition = startPosition;
        Transform.LocalYaw = startYaw;
        // The path and the callback are kept: street cars restart their paths all day.
        path.Clear();
        foreach (var point in Waypoints) path.LineTo(point);
        running = Tweens.Path(Transform, path, Speed)
            .SpeedBased()
            .Ease(Ease)
            .FaceAlong(Facing)
            .OnComplete(raiseCompleted ??= () => Completed?.Invoke());
    }

    protected internal override void OnDestroy() => running.Kill();
}
