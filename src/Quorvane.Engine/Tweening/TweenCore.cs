namespace Quorvane.Engine;

/// <summary>
/// The state of one animation run by the host's <see cref="TweenManager"/>; made by <see cref="Tweens"/>, reached by the
/// game through a <see cref="Tween"/> handle and set up with the chainable options of <see cref="TweenOptions"/>.
/// The manager reuses the object for a later tween once it has dropped it, and counts each use in
/// <see cref="generation"/>, so a handle kept from an earlier use can tell that it no longer owns it.
///
/// Timeline: a start delay, then the loops, each one pass of <see cref="Duration"/> seconds (a yoyo loop plays every
/// second pass backwards). Start values are read when the delay ends; a speed-based tween works out its duration then,
/// from the distance to cover. A tween made during a frame takes its first step in that frame without advancing, so
/// it runs on the same time as a delayed call made at that moment. A tween whose target is destroyed stops without
/// its completion callback.
/// </summary>
internal abstract class TweenCore
{
    // Frame deltas add up with rounding; an end this close counts as reached, as it does for delayed calls.
    private const double Epsilon = 1e-6;

    internal int generation;
    internal float delay;
    internal float duration;
    internal float speed;
    internal bool speedBased;
    internal int loops;
    internal LoopType loopType;
    internal Ease ease;
    internal object? id;
    internal object? target;
    internal Action? onComplete;
    internal SequenceCore? parent;
    internal long createdFrame;
    internal bool started;
    internal bool finished;
    internal bool killed;
    internal double elapsed;
    // Sequence bookkeeping: where the child sits in its sequence and the local time it was last shown at.
    internal double sequenceStart;
    internal double sequenceLast;

    /// <summary>Makes the object ready for a new tween of <paramref name="seconds"/>: every setting back to its default.</summary>
    internal void Reset(float seconds)
    {
        delay = 0f;
        duration = Math.Max(0f, seconds);
        speed = 0f;
        speedBased = false;
        loops = 1;
        loopType = LoopType.Restart;
        ease = DefaultEase;
        id = null;
        target = null;
        onComplete = null;
        parent = null;
        started = false;
        finished = false;
        killed = false;
        elapsed = 0;
        sequenceStart = 0;
        sequenceLast = -1;
    }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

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

    /// <summary>Called once the manager has dropped the finished or killed tween, which is then never shown again:
    /// lets go of what it holds and hands back what it rented, before the manager keeps the object for reuse.</summary>
    internal virtual void Release(TweenManager manager)
    {
        target = null;
        id = null;
        onComplete = null;
        manager.Recycle(this);
    }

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
