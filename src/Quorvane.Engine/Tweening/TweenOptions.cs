namespace Quorvane.Engine;

/// <summary>Chainable settings of a tween, set right after it is made: <c>Tweens.Move(t, to, 1f).Ease(Ease.OutSine).Delay(0.2f)</c>.
/// Through a handle that no longer reaches its tween they do nothing.</summary>
public static class TweenOptions
{
    /// <summary>The shape of the tween's progress; without one a tween eases out (quadratic), a sequence runs linear.</summary>
    public static T Ease<T>(this T tween, Ease ease) where T : struct, ITween
    {
        var core = tween.Core;
        if (core != null) core.ease = ease;
        return tween;
    }

    /// <summary>Seconds to wait before the tween starts (and reads its start values).</summary>
    public static T Delay<T>(this T tween, float seconds) where T : struct, ITween
    {
        var core = tween.Core;
        if (core != null) core.delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="count"/> passes in all; -1 loops without end.</summary>
    public static T Loops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : struct, ITween
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), count, "A tween plays at least once; -1 loops without end.");
        var core = tween.Core;
        if (core == null) return tween;
        core.loops = count;
        core.loopType = type;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end, or is killed with completion. Not when its target is destroyed.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : struct, ITween
    {
        var core = tween.Core;
        if (core != null) core.onComplete += callback;
        return tween;
    }

    /// <summary>Any object to kill the tween by (<see cref="Tweens.Kill"/>); compared with Equals.</summary>
    public static T Id<T>(this T tween, object id) where T : struct, ITween
    {
        var core = tween.Core;
        if (core != null) core.id = id;
        return tween;
    }

    /// <summary>The object the tween animates: it can be killed by it (<see cref="Tweens.KillTarget"/>) and dies with it
    /// when it is a game object, transform or component.</summary>
    public static T Target<T>(this T tween, object target) where T : struct, ITween
    {
        var core = tween.Core;
        if (core != null) core.target = target;
        return tween;
    }

    /// <summary>Reads the tween's seconds as a speed in units per second: the duration becomes the distance to cover
    /// divided by it, worked out when the tween starts.</summary>
    public static T SpeedBased<T>(this T tween) where T : struct, ITween
    {
        var core = tween.Core;
        if (core is SequenceCore) throw new InvalidOperationException("A sequence cannot be speed-based.");
        if (core is { speedBased: false })
        {
            if (!(core.duration > 0f)) throw new ArgumentOutOfRangeException(nameof(tween), core.duration, "A speed-based tween needs a speed above 0.");
            core.speed = core.duration;
            core.speedBased = true;
        }
        return tween;
    }
}
