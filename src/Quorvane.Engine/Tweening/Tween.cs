namespace Quorvane.Engine;

/// <summary>
/// One animation run by the host's <see cref="TweenManager"/>; made by <see cref="Tweens"/> and set up with the
/// chainable options of <see cref="TweenOptions"/>.
///
/// Timeline: a start delay, then the loops, each one pass of <see cref="Duration"/> seconds (a yoyo loop plays every
/// second pass backwards). Start values are read when the delay ends; a speed-based tween works out its duration then,
/// from the distance to cover. A tween made during a frame takes its first step in that frame without advancing, so
/// it runs on the same time as a delayed call made at that moment. A tween whose target is destroyed stops without
/// its completion callback.
/// </summary>
public abstract class Tween
{
    // Frame deltas add up with rounding; an end this close counts as reached, as it does for delayed calls.
    private const double Epsilon = 1e-6;

    internal float delay;
    internal float duration;
    internal float speed;
    internal bool speedBased;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal object? id;
    internal object? target;
    internal Action? onComplete;
    internal TweenSequence? parent;
    internal long createdFrame;
    internal bool started;
    internal bool finished;
    internal bool killed;
    internal double elapsed;
    // Sequence bookkeeping: where the child sits in its sequence and the local time it was last shown at.
    internal double sequenceStart;
    internal double sequenceLast = -1;

    private protected Tween(float seconds) => duration = Math.Max(0f, seconds);

    /// <summary>Neither finished nor killed.</summary>
    public bool IsPlaying => !finished && !killed;
    public bool IsComplete => finished;
    /// <summary>Seconds of one pass; for a speed-based tween, known once it has started.</summary>
    public float Duration => duration;

    internal bool Infinite => loops < 0;
    internal double TotalDuration => Infinite ? double.PositiveInfinity : delay + (double)duration * loops;

    internal bool TargetAlive => target switch
    {
        null => true,
        Transform t => t.GameObject.IsAlive,
        Component c => c.IsAlive,
        GameObject g => g.IsAlive,
        _ => true,
    };

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion
    /// callback; a tween that loops without end has no end, so it stays where it is and only the callback runs.
    /// A tween whose target is already destroyed just stops.</summary>
    public void Kill(bool complete = false)
    {
        if (finished || killed) return;
        killed = true;
        if (!complete || !TargetAlive) return;
        if (!Infinite) Goto(TotalDuration);
        finished = true;
        onComplete?.Invoke();
    }

    /// <summary>Called once the manager has dropped the finished or killed tween, which is then never shown again: hands back what it rented.</summary>
    internal virtual void Release() { }

    /// <summary>Reads the start values (when the delay ends).</summary>
    protected abstract void Begin();

    /// <summary>Shows the state at eased progress <paramref name="progress"/> (0 = start, 1 = end; back eases go beyond).</summary>
    protected abstract void Apply(float progress);

    /// <summary>The distance a speed-based tween covers, read after <see cref="Begin"/>.</summary>
    protected virtual float Length() => 0f;

    internal void Advance(float deltaTime)
    {
        elapsed += deltaTime;
        if (!Goto(elapsed)) return;
        finished = true;
        onComplete?.Invoke();
    }

    /// <summary>Shows the state <paramref name="time"/> seconds after creation (delay included); true at or past the end.</summary>
    internal bool Goto(double time)
    {
        if (time + Epsilon < delay)
        {
            if (started) Apply(0f);
            return false;
        }
        if (!started)
        {
            started = true;
            Begin();
            if (speedBased) duration = Length() / speed;
        }

        var local = Math.Max(0, time - delay);
        if (!(duration > 0f))
        {
            Apply(EndsAtStart ? 0f : 1f);
            return true;
        }
        if (!Infinite && local + Epsilon >= (double)duration * loops)
        {
            Apply(EndsAtStart ? 0f : 1f);
            return true;
        }

        var pass = local < duration ? 0L : (long)(local / duration);
        var position = (float)(local - pass * (double)duration);
        if (loopType == LoopType.Yoyo && (pass & 1) == 1) position = duration - position;
        Apply(Easing.Evaluate(ease, position / duration));
        return false;
    }

    private bool EndsAtStart => loopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0;
}
