namespace Quorvane.Engine;

/// <summary>
/// A tween of one value, the base of every property tween. The value is read and written either through a getter and
/// a setter, or, for the engine's own property tweens, through static accessors of a subject, so those make no closure.
/// </summary>
internal sealed class ValueTweenCore<T> : TweenCore where T : struct
{
    private Func<T>? getter;
    private Action<T>? setter;
    private object? subject;
    private Func<object, T>? read;
    private Action<object, T>? write;
    private Func<T, T, float, T> interpolate = null!;
    private Func<T, T, float> distance = null!;
    private T to;
    private T from;

    public ValueTweenCore<T> Set(Func<T> get, Action<T> set, T end, Func<T, T, float, T> lerp, Func<T, T, float> measure)
    {
        getter = get;
        setter = set;
        return Set(end, lerp, measure);
    }

    public ValueTweenCore<T> Set(object owner, Func<object, T> get, Action<object, T> set, T end, Func<T, T, float, T> lerp, Func<T, T, float> measure)
    {
        subject = owner;
        read = get;
        write = set;
        target = owner;
        return Set(end, lerp, measure);
    }

    private ValueTweenCore<T> Set(T end, Func<T, T, float, T> lerp, Func<T, T, float> measure)
    {
        to = end;
        interpolate = lerp;
        distance = measure;
        return this;
    }

    internal override void Release(TweenManager manager)
    {
        getter = null;
        setter = null;
        subject = null;
        read = null;
        write = null;
        base.Release(manager);
    }

    protected override void Begin() => from = getter != null ? getter() : read!(subject!);

    protected override float Length() => distance(from, to);

    // The ends are written exactly, so a finished move sits on its target and not a rounding error away.
    protected override void Apply(float progress)
    {
        var value = progress == 1f ? to : progress == 0f ? from : interpolate(from, to, progress);
        if (setter != null) setter(value);
        else write!(subject!, value);
    }
}
