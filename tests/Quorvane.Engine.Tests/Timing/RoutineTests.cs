using System.Collections;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Timing;

public class RoutineTests
{
    // Quarter-second frames keep game time exact.
    private const float Delta = 0.25f;

    private sealed class Runner : Component
    {
        public readonly List<string> Marks = new();
        public Func<Runner, IEnumerator>? OnStart;

        public void Mark(string what) => Marks.Add($"{what}@{Time.FrameCount}");

        protected internal override void Start()
        {
            if (OnStart != null) StartRoutine(OnStart(this));
        }

        public override string ToString() => string.Join(" ", Marks);
    }

    private static IEnumerator Frames(Runner r, int count)
    {
        for (var i = 0; i < count; i++)
        {
            r.Mark("tick");
            yield return null;
        }
        r.Mark("end");
    }

    private static IEnumerator Wait(Runner r, float seconds)
    {
        r.Mark("before");
        yield return new WaitSeconds(seconds);
        r.Mark("after");
    }

    private static IEnumerator Outer(Runner r)
    {
        r.Mark("outer");
        yield return Inner(r);
        r.Mark("outer-end");
    }

    private static IEnumerator Inner(Runner r)
    {
        r.Mark("inner");
        yield return new WaitSeconds(0.5f);
        r.Mark("inner-waited");
        yield return null;
        r.Mark("inner-end");
    }

    private static IEnumerator Forever(Runner r)
    {
        while (true)
        {
            r.Mark("tick");
            yield return null;
        }
    }

    private static readonly Dictionary<string, Func<Runner, IEnumerator>> Bodies = new()
    {
        ["three yields of null"] = r => Frames(r, 3),
        ["wait one second"] = r => Wait(r, 1f),
        ["wait zero seconds"] = r => Wait(r, 0f),
        ["nested enumerator"] = Outer,
    };

    [Theory]
    [InlineData("three yields of null", "tick@0 tick@1 tick@2 end@3")]
    [InlineData("wait one second", "before@0 after@4")]
    [InlineData("wait zero seconds", "before@0 after@1")]
    [InlineData("nested enumerator", "outer@0 inner@0 inner-waited@2 inner-end@3 outer-end@3")]
    public void A_routine_runs_at_once_to_its_first_yield_then_resumes_on_game_time(string body, string expected)
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();

        runner.StartRoutine(Bodies[body](runner));
        host.RunFrames(6, Delta);

        Assert.Equal(expected, runner.ToString());
    }

    [Fact]
    public void A_routine_started_during_a_frame_resumes_in_the_next_frame()
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.OnStart = r => Frames(r, 2);

        host.RunFrames(4, Delta);

        Assert.Equal("tick@1 tick@2 end@3", runner.ToString());
    }

    private static readonly Dictionary<string, Action<Runner, Routine>> Stops = new()
    {
        ["component disabled"] = (r, _) => r.Enabled = false,
        ["object deactivated"] = (r, _) => r.GameObject.SetActive(false),
        ["parent deactivated"] = (r, _) => r.Transform.Parent!.GameObject.SetActive(false),
        ["component destroyed"] = (r, _) => Component.Destroy(r),
        ["object destroyed"] = (r, _) => GameObject.Destroy(r.GameObject),
        ["StopRoutine"] = (r, routine) => r.StopRoutine(routine),
        ["StopAllRoutines"] = (r, _) => r.StopAllRoutines(),
    };

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("component destroyed")]
    [InlineData("object destroyed")]
    [InlineData("StopRoutine")]
    [InlineData("StopAllRoutines")]
    public void A_routine_stops_for_good(string stop)
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R", new GameObject("Parent")).AddComponent<Runner>();
        var routine = runner.StartRoutine(Forever(runner));
        host.RunFrames(2, Delta);

        Stops[stop](runner, routine);
        host.RunFrames(2, Delta);
        if (runner.IsAlive)
        {
            runner.Enabled = true;
            runner.GameObject.SetActive(true);
            runner.Transform.Parent!.GameObject.SetActive(true);
        }
        host.RunFrames(2, Delta);

        Assert.Equal("tick@0 tick@1 tick@2", runner.ToString());
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_started_on_a_disabled_component_does_not_run()
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.Enabled = false;

        var routine = runner.StartRoutine(Forever(runner));
        host.RunFrames(2, Delta);

        Assert.Empty(runner.Marks);
        Assert.False(routine.IsRunning);
    }
}
