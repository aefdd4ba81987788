using System.Collections;

namespace Quorvane.Engine;

/// <summary>Steps the host's routines after the components' Update.</summary>
internal sealed class RoutineRunner(GameTime time)
{
    private readonly List<Routine> routines = new();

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

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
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
    }
}
