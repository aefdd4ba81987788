namespace Quorvane.Engine;

/// <summary>
/// The host's running tweens, stepped once per frame after the components' Update. Stepping allocates nothing: tweens
/// are advanced in the order they were made and the finished ones are dropped in place at the end of the step, handing
/// back what they rented. A dropped tween's object is kept and reused for a later tween of its kind, so making tweens
/// allocates nothing either once the plant has reached its busiest.
/// Tweens made by a callback during the step take their first step at once.
/// </summary>
public sealed class TweenManager : IEngineSystem
{
    private readonly GameTime time;
    private readonly List<TweenCore> tweens = new(256);
    private readonly Dictionary<Type, Stack<TweenCore>> spare = new();

    internal TweenManager(GameTime time) => this.time = time;

    /// <summary>Tweens running on their own (not counting those inside sequences).</summary>
    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in tweens)
                if (Runs(t)) n++;
            return n;
        }
    }

    /// <summary>A tween object of kind <typeparamref name="T"/> set to its defaults and running from this frame, under a
    /// new generation so handles from its earlier uses no longer reach it.</summary>
    internal T Start<T>(float seconds) where T : TweenCore, new()
    {
        var tween = spare.TryGetValue(typeof(T), out var kept) && kept.Count > 0 ? (T)kept.Pop() : new T();
        tween.generation++;
        tween.Reset(seconds);
        tween.createdFrame = time.FrameCount;
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Keeps a dropped tween's object for reuse.</summary>
    internal void Recycle(TweenCore tween)
    {
        if (!spare.TryGetValue(tween.GetType(), out var kept)) spare[tween.GetType()] = kept = new Stack<TweenCore>();
        kept.Push(tween);
    }

    public void Step(float deltaTime)
    {
        var frame = time.FrameCount;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!Runs(t)) continue;
            if (!t.TargetAlive)
            {
                t.killed = true;
                continue;
            }
            t.Advance(t.createdFrame == frame ? 0f : deltaTime);
        }

        var kept = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (Runs(t)) tweens[kept++] = t;
            else if (t.parent == null) t.Release(this);
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }

    /// <summary>Kills every running tween whose id equals <paramref name="id"/>; returns how many.</summary>
    public int Kill(object id, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!Runs(t) || !Equals(t.id, id)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int KillTarget(object target, bool complete = false)
    {
        var n = 0;
        for (var i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!Runs(t) || !ReferenceEquals(t.target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    private static bool Runs(TweenCore t) => t.IsPlaying && t.parent == null;
}
