namespace Quorvane.Engine;

/// <summary>A handle to a move along a <see cref="TweenPath"/>, timed by distance along the path, optionally turning
/// the object to face along the path. Behaves as a <see cref="Tween"/>, which it converts to.</summary>
public readonly struct PathTween : ITween
{
    private readonly Tween tween;

    internal PathTween(PathTweenCore core) => tween = new Tween(core);

    TweenCore? ITween.Core => tween.Core;

    public bool IsPlaying => tween.IsPlaying;
    public bool IsComplete => tween.IsComplete;
    public float Duration => tween.Duration;

    public void Kill(bool complete = false) => tween.Kill(complete);

    /// <summary>Turns the object (its yaw only; up stays up) towards the point <paramref name="lookAhead"/> of the
    /// path's length ahead; <see cref="PathFacing.Backward"/> turns its back that way, for reversing.</summary>
    public PathTween FaceAlong(PathFacing facing, float lookAhead = 0.05f)
    {
        (tween.Core as PathTweenCore)?.FaceAlong(facing, lookAhead);
        return this;
    }

    public static implicit operator Tween(PathTween path) => path.tween;
}
