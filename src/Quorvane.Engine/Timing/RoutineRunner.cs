using System.Collections;

namespace Quorvane.Engine;

/// <summary>Steps the host's routines, and runs its delayed calls, after the components' Update.</summary>
internal sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> calls = new();

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { StartedFrame = time.FrameCount };
        if (!owner.IsActiveAndEnabled)
        {
            routine.Stop();
            return routine;
        }
        routines.Add(routine);
        routine.Step(time.Elapsed);
        return routine;
    }

    /// <summary>
    /// Calls <paramref name="call"/> with <paramref name="argument"/> once <paramref name="seconds"/> have passed, as a
    /// routine that waits and then calls would, but without a routine and an enumerator to throw away afterwards.
    /// </summary>
    public void CallAfter(Component owner, float seconds, Action<int> call, int argument)
    {
        if (!owner.IsActiveAndEnabled) return;
        calls.Add(new DelayedCall(owner, call, argument, time.Elapsed + seconds, time.FrameCount));
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
        for (var i = 0; i < calls.Count; i++)
            if (calls[i].Owner == owner) calls[i] = calls[i] with { Done = true };
    }

    public void Run()
    {
        var now = time.Elapsed + 1e-6;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsRunning || r.StartedFrame == time.FrameCount || r.ResumeAt > now) continue;
            if (!r.Owner.IsActiveAndEnabled) { r.Stop(); continue; }
            r.Step(time.Elapsed);
        }
        routines.RemoveAll(r => !r.IsRunning);
        RunCalls(now);
    }

    private void RunCalls(double now)
    {
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Done || c.StartedFrame == time.FrameCount || c.Due > now) continue;
            // Marked before the call, which may start calls of its own or stop this owner's.
            calls[i] = c with { Done = true };
            if (c.Owner.IsActiveAndEnabled) c.Call(c.Argument);
        }
        calls.RemoveAll(c => c.Done);
    }

    private readonly record struct DelayedCall(Component Owner, Action<int> Call, int Argument, double Due, long StartedFrame)
    {
        public bool Done { get; init; }
    }
}
