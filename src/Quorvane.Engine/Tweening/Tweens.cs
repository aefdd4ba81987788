using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Makes tweens on the running host: <c>Tweens.Move(car.Transform, spot, 1.5f).Ease(Ease.OutQuad).OnComplete(Park)</c>.
/// Transform tweens take the transform as their target. The general <see cref="To(Func{float}, Action{float}, float, float)"/>
/// overloads animate any value; give them a <see cref="TweenOptions.Target{T}"/> so they die with what they animate.
/// </summary>
public static class Tweens
{
    private static TweenManager Manager => GameHost.RequireCurrent().Tweens;

    public static ValueTween<Vector3> Move(Transform transform, Vector3 to, float seconds) =>
        To(() => transform.LocalPosition, v => transform.LocalPosition = v, to, seconds).Target(transform);

    /// <summary>Tweens the uniform local scale.</summary>
    public static ValueTween<float> Scale(Transform transform, float to, float seconds) =>
        To(() => transform.LocalScale, v => transform.LocalScale = v, to, seconds).Target(transform);

    /// <summary>Turns the local yaw to <paramref name="toYaw"/> degrees the short way round.</summary>
    public static ValueTween<float> Rotate(Transform transform, float toYaw, float seconds) =>
        Manager.Add(new ValueTween<float>(() => transform.LocalYaw, v => transform.LocalYaw = v, toYaw, seconds, LerpAngle, AngleBetween)).Target(transform);

    /// <summary>Turns the world yaw to <paramref name="toYaw"/> degrees the short way round.</summary>
    public static ValueTween<float> RotateWorld(Transform transform, float toYaw, float seconds) =>
        Manager.Add(new ValueTween<float>(() => transform.Yaw, v => transform.Yaw = v, toYaw, seconds, LerpAngle, AngleBetween)).Target(transform);

    /// <summary>Tweens a renderer's main colour.</summary>
    public static ValueTween<Color> Tint(WorldShape renderer, Color to, float seconds) =>
        To(() => renderer.MainColor, v => renderer.MainColor = v, to, seconds).Target(renderer);

    /// <summary>Tweens a renderer's alpha.</summary>
    public static ValueTween<float> Fade(WorldShape renderer, float to, float seconds) =>
        To(() => renderer.Alpha, v => renderer.Alpha = v, to, seconds).Target(renderer);

    /// <summary>Moves along <paramref name="path"/>, which starts where the transform stands when the move starts.</summary>
    public static PathTween Path(Transform transform, TweenPath path, float seconds, PathSpace space = PathSpace.Local) =>
        Manager.Add(new PathTween(transform, path, seconds, space));

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float to, float seconds) =>
        Manager.Add(new ValueTween<float>(getter, setter, to, seconds, static (a, b, t) => a + (b - a) * t, static (a, b) => MathF.Abs(b - a)));

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float seconds) =>
        Manager.Add(new ValueTween<Vector2>(getter, setter, to, seconds, Vector2.Lerp, Vector2.Distance));

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float seconds) =>
        Manager.Add(new ValueTween<Vector3>(getter, setter, to, seconds, Vector3.Lerp, Vector3.Distance));

    /// <summary>Tweens a colour; as a speed, units are the largest channel change (0..1) per second.</summary>
    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color to, float seconds) =>
        Manager.Add(new ValueTween<Color>(getter, setter, to, seconds, Color.Lerp, ChannelDistance));

    public static TweenSequence Sequence() => Manager.Add(new TweenSequence());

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

    private static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * t;

    private static float AngleBetween(float from, float to) => MathF.Abs(DeltaAngle(from, to));

    private static float ChannelDistance(Color a, Color b) =>
        Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Max(Math.Abs(a.B - b.B), Math.Abs(a.A - b.A))) / 255f;
}
