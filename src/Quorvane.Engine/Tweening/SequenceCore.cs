namespace Quorvane.Engine;

/// <summary>
/// Tweens played on one timeline: appended one after another, inserted at a time, with waits between. The sequence
/// loops, delays, eases and completes like any tween; its children are driven by it and no longer run alone. A child
/// reads its start values when the sequence first reaches it. Set a child up (delay, loops) before adding it.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<TweenCore> children = new();
    private double lastTime;

    private protected override Ease DefaultEase => Ease.Linear;

    private void Clear()
    {
        children.Clear();
        lastTime = 0;
    }

    public void AppendInterval(float seconds)
    {
        RequireNotStarted();
        duration += Math.Max(0f, seconds);
    }

    public void Insert(float time, TweenCore tween)
    {
        RequireNotStarted();
        if (tween == this || tween.parent != null) throw new InvalidOperationException("The tween is already in a sequence.");
        if (tween.started || !tween.IsPlaying) throw new InvalidOperationException("Only a tween that has not started can join a sequence.");
        if (tween.speedBased) throw new InvalidOperationException("A speed-based tween has no length until it starts, so it cannot join a sequence.");
        if (tween.Infinite) throw new InvalidOperationException("A tween that loops without end cannot join a sequence.");

        tween.parent = this;
        tween.sequenceStart = Math.Max(0f, time);
        children.Add(tween);
        duration = (float)Math.Max(duration, tween.sequenceStart + tween.TotalDuration);
    }

    protected override void Begin() { }

    internal override void Release(TweenManager manager)
    {
        foreach (var child in children) child.Release(manager);
        Clear();
        base.Release(manager);
    }

    protected override void Apply(float progress)
    {
        var time = (double)progress * duration;
        // Children are shown in timeline order going forward and in reverse going back, so the child nearest the
        // play head writes a shared property last.
        if (time >= lastTime)
        {
            for (var i = 0; i < children.Count; i++) Show(children[i], time);
        }
        else
        {
            for (var i = children.Count - 1; i >= 0; i--) Show(children[i], time);
        }
        lastTime = time;
    }

    private static void Show(TweenCore child, double time)
    {
        if (child.killed || !child.TargetAlive) return;
        var local = time - child.sequenceStart;
        if (local < 0 && !child.started) return;
        local = Math.Clamp(local, 0, child.TotalDuration);
        if (local == child.sequenceLast) return;
        child.sequenceLast = local;
        if (!child.Goto(local) || child.finished) return;
        child.finished = true;
        child.onComplete?.Invoke();
    }

    private void RequireNotStarted()
    {
        if (started) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }
}
