/*
 * Checks routines and delayed calls: when they resume, and what ends them for good. Runner writes
 * marks such as "tick@2", a label and the frame it happened in, and each test compares the marks
 * after a fixed number of frames. The iterator methods are the routine bodies, and the Bodies and
 * Stops tables let theories pick a body or a way of stopping by name. Code run before the first
 * step is marked with frame 0.
 */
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

        /// <summary>
        /// Starts the routine from within a frame, unlike tests that call StartRoutine before
        /// stepping. With OnStart left null, nothing starts.
        /// </summary>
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
        // Yielding an enumerator runs it as part of this routine; the next line waits until Inner
        // has finished.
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

    /// <summary>
    /// Has no end of its own, so once the marks cease, something outside has stopped it.
    /// </summary>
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

    /// <summary>
    /// In the nested case Inner starts in the same frame as Outer, waits 0.5 s to frame 2, and
    /// yields once more to frame 3. Outer goes on in that same frame, without losing one on the way
    /// back. A wait of zero seconds still costs a frame.
    /// </summary>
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

    /// <summary>
    /// Start runs in frame 1 and gives tick@1. The second tick comes in frame 2, so the new routine
    /// is not resumed again in the frame that started it.
    /// </summary>
    [Fact]
    public void A_routine_started_during_a_frame_resumes_in_the_next_frame()
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.OnStart = r => Frames(r, 2);

        host.RunFrames(4, Delta);

        Assert.Equal("tick@1 tick@2 end@3", runner.ToString());
    }

    /// <summary>
    /// The keys are repeated as inline data below and feed CallStops, so a new entry also needs an
    /// InlineData line to be tried on routines. Only "StopRoutine" uses the second argument.
    /// </summary>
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

    /// <summary>Undoes whatever switched a live runner off, so only a stop for good keeps it quiet.</summary>
    private static void SwitchBackOn(Runner runner)
    {
        if (!runner.IsAlive) return;
        runner.Enabled = true;
        runner.GameObject.SetActive(true);
        // Needs a runner whose object has a parent, which is why the tests that call this put R
        // under "Parent".
        runner.Transform.Parent!.GameObject.SetActive(true);
    }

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
        // Two frames while switched off, then two after switching back on: the routine must stay
        // silent in both stretches, not pause and resume.
        host.RunFrames(2, Delta);
        SwitchBackOn(runner);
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

        // Still returns a routine object, but one that is not running; even the part before the
        // first yield is skipped.
        var routine = runner.StartRoutine(Forever(runner));
        host.RunFrames(2, Delta);

        Assert.Empty(runner.Marks);
        Assert.False(routine.IsRunning);
    }
    /// <summary>
    /// The waiting routine serves as the yardstick, so no frame numbers are spelled out. A wait of
    /// 0.6 s, for example, ends in frame 3, the first to reach it at 0.75 s.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(0.75f)]
    public void A_delayed_call_runs_once_in_the_frame_a_routine_waiting_as_long_resumes(float seconds)
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        var waited = new GameObject("W").AddComponent<Runner>();

        waited.StartRoutine(Wait(waited, seconds));
        runner.CallAfter(seconds, n => runner.Mark("after" + n), 7);
        host.RunFrames(8, Delta);

        // Marks[1] is the "after" mark. Comparing the whole text also proves that the call ran
        // just once.
        Assert.Equal(waited.Marks[1].Replace("after", "after7"), runner.ToString());
    }

    [Fact]
    public void A_delayed_call_that_arms_the_next_runs_once_per_wait_and_leaves_other_calls_alone()
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        // Declared before the lambda is assigned, because the lambda refers to itself to arm the
        // next call.
        Action<int>? again = null;
        again = n =>
        {
            runner.Mark("again" + n);
            runner.CallAfter(0.5f, again!, n);
        };

        runner.CallAfter(0.5f, again, 1);
        runner.CallAfter(0.75f, n => runner.Mark("once" + n), 2);
        runner.CallAfter(0.5f, again, 3);
        host.RunFrames(6, Delta);

        // Calls due in the same frame run in the order they were armed. One armed during frame 2
        // waits its full 0.5 s to frame 4.
        Assert.Equal("again1@2 again3@2 once2@3 again1@4 again3@4 again1@6 again3@6", runner.ToString());
    }

    // Every stop of a routine but the one that names a routine.
    public static TheoryData<string> CallStops => new(Stops.Keys.Where(stop => stop != "StopRoutine"));

    [Theory]
    [MemberData(nameof(CallStops))]
    public void A_delayed_call_is_dropped_by_whatever_stops_a_routine(string stop)
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R", new GameObject("Parent")).AddComponent<Runner>();
        runner.CallAfter(0.5f, n => runner.Mark("call" + n), 1);
        // One frame reaches 0.25 s, so the call due at 0.5 s is still pending when the stop comes.
        host.RunFrames(1, Delta);

        // The null is never read, since CallStops leaves out the one entry that uses the routine.
        Stops[stop](runner, null!);
        host.RunFrames(2, Delta);
        SwitchBackOn(runner);
        host.RunFrames(4, Delta);

        Assert.Empty(runner.Marks);
    }

    [Fact]
    public void A_delayed_call_armed_on_a_disabled_component_never_runs()
    {
        using var host = TestHost.Create();
        var runner = new GameObject("R").AddComponent<Runner>();
        runner.Enabled = false;

        runner.CallAfter(0f, n => runner.Mark("call" + n), 1);
        // Enabling the component before any frame runs does not revive the call: it was refused
        // when it was armed.
        runner.Enabled = true;
        host.RunFrames(2, Delta);

        Assert.Empty(runner.Marks);
    }
}
