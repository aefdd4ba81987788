namespace Quorvane.Engine;

/// <summary>A tween of one value read and written through a getter and a setter: the base of every property tween.</summary>
public sealed class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> interpolate;
    private readonly Func<T, T, float> distance;
    private readonly T to;
    private T from;

    internal ValueTween(Func<T> getter, Action<T> setter, T to, float seconds, Func<T, T, float, T> interpolate, Func<T, T, float> distance)
        : base(seconds)
    {
        this.getter = getter;
        this.setter = setter;
        this.to = to;
        this.interpolate = interpolate;
        this.distance = distance;
    }

    protected override void Begin() => from = getter();

    protected override float Length() => distance(from, to);

    // The ends are written exactly, so a finished move sits on its target and not a rounding error away.
    protected override void Apply(float progress) =>
        setter(progress == 1f ? to : progress == 0f ? from : interpolate(from, to, progress));
}
