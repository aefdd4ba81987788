using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Makes tweens on the running host: <c>Tweens.Move(car.Transform, spot, 1.5f).Ease(Ease.OutQuad).OnComplete(Park)</c>.
/// Transform tweens take the transform as their target. The general <see cref="To(Func{float}, Action{float}, float, float)"/>
/// overloads animate any value; give them a <see cref="TweenOptions.Target{T}"/> so they die with what they animate.
/// Every method here allocates nothing once the manager has objects to reuse, except what the caller's own getter and
/// setter closures cost.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => GameHost.RequireCurrent().Tweens;

    public static Tween Move(Transform transform, Vector3 to, float seconds) =>
        Value<Vector3>(seconds).Set(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, to, Vector3.Lerp, Vector3.Distance).Handle();

    /// <summary>Tweens the uniform local scale.</summary>
    public static Tween Scale(Transform transform, float to, float seconds) =>
        Value<float>(seconds).Set(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, to, Lerp, Distance).Handle();

    /// <summary>Turns the local yaw to <paramref name="toYaw"/> degrees the short way round.</summary>
    public static Tween Rotate(Transform transform, float toYaw, float seconds) =>
        Value<float>(seconds).Set(transform, static t => ((Transform)t).LocalYaw, static (t, v) => ((Transform)t).LocalYaw = v, toYaw, LerpAngle, AngleBetween).Handle();

    /// <summary>Turns the world yaw to <paramref name="toYaw"/> degrees the short way round.</summary>
    public static Tween RotateWorld(Transform transform, float toYaw, float seconds) =>
        Value<float>(seconds).Set(transform, static t => ((Transform)t).Yaw, static (t, v) => ((Transform)t).Yaw = v, toYaw, LerpAngle, AngleBetween).Handle();

    /// <summary>Tweens a renderer's main colour.</summary>
    public static Tween Tint(WorldShape renderer, Color to, float seconds) =>
        Value<Color>(seconds).Set(renderer, static r => ((WorldShape)r).MainColor, static (r, v) => ((WorldShape)r).MainColor = v, to, Color.Lerp, ChannelDistance).Handle();

    /// <summary>Tweens a renderer's alpha.</summary>
    public static Tween Fade(WorldShape renderer, float to, float seconds) =>
        Value<float>(seconds).Set(renderer, static r => ((WorldShape)r).Alpha, static (r, v) => ((WorldShape)r).Alpha = v, to, Lerp, Distance).Handle();

    /// <summary>Moves along <paramref name="path"/>, which starts where the transform stands when the move starts.</summary>
    public static PathTween Path(Transform transform, TweenPath path, float seconds, PathSpace space = PathSpace.Local) =>
        new(Manager.Start<PathTweenCore>(seconds).Set(transform, path, space));

    public static Tween To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        Value<float>(seconds).Set(getter, setter, to, Lerp, Distance).Handle();

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds) =>
        Value<Vector2>(seconds).Set(getter, setter, to, Vector2.Lerp, Vector2.Distance).Handle();

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        Value<Vector3>(seconds).Set(getter, setter, to, Vector3.Lerp, Vector3.Distance).Handle();

    /// <summary>Tweens a colour; as a speed, units are the largest channel change (0..1) per second.</summary>
    public static Tween To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        Value<Color>(seconds).Set(getter, setter, to, Color.Lerp, ChannelDistance).Handle();

    public static TweenSequence Sequence() => new(Manager.Start<SequenceCore>(0f));

    /// <summary>Kills every running tween whose id equals <paramref name="id"/>, completing them if asked; returns how many.</summary>
    public static int Kill(object id, bool complete = false) => Manager.Kill(id, complete);

    /// <summary>Kills every running tween whose target is <paramref name="target"/>, completing them if asked; returns how many.</summary>
    public static int KillTarget(object target, bool complete = false) => Manager.KillTarget(target, complete);

    /// <summary>The signed turn from <paramref name="from"/> to <paramref name="to"/> degrees, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    private static ValueTweenCore<T> Value<T>(float seconds) where T : struct => Manager.Start<ValueTweenCore<T>>(seconds);

    private static Tween Handle(this TweenCore core) => new(core);

    private static float Lerp(float from, float to, float t) => from + (to - from) * t;

    private static float Distance(float from, float to) => MathF.Abs(to - from);

    private static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;

    private static float AngleBetween(float from, float to) => MathF.Abs(DeltaAngle(from, to));

    private static float ChannelDistance(Color a, Color b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))) / 255f;
}
