namespace Quorvane.Engine;

/// <summary>
/// The host's running tweens, stepped once per frame after the components' Update. Stepping allocates nothing: tweens
/// are advanced in the order they were made and the finished ones are dropped in place at the end of the step, handing
/// back what they rented.
/// Tweens made by a callback during the step take their first step at once.
/// </summary>
public sealed class TweenManager : IEngineSystem
{
    private readonly GameTime time;
    private readonly List<Tween> tweens = new(256);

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

    internal T Add<T>(T tween) where T : Tween
    {
        tween.createdFrame = time.FrameCount;
        tweens.Add(tween);
        return tween;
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
            else if (t.parent == null) t.Release();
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

    private static bool Runs(Tween t) => t.IsPlaying && t.parent == null;
}
