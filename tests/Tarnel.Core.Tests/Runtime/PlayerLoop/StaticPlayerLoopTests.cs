/*
 * Checks that StaticPlayerLoop raises its before and after events around a host's update and fixed
 * update phases. Init hooks the loop into a host, which then raises the events as it steps; the
 * last two tests call the On methods directly, without a host. The events are static and shared by
 * the tests, so a test that subscribes must also unsubscribe, and those that run a host do it in a
 * finally block.
 */
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.Runtime.PlayerLoop;

public class StaticPlayerLoopTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Null until the scene's builder assigns it right after AddComponent, so no update method
        /// may run before that assignment.
        /// </summary>
        public List<string> Journal = null!;

        protected override void FixedUpdate() => Journal.Add("fixed");
        protected override void Update() => Journal.Add("update");
        protected override void LateUpdate() => Journal.Add("late");
    }

    private static HeadlessHost NewHost() => new(new HostOptions { Seed = 1 });

    [Fact]
    public void Steps_bracket_the_update_phase_and_every_fixed_step()
    {
        var journal = new List<string>();
        using var host = NewHost();
        StaticPlayerLoop.Init(host);
        host.Scenes.Register(0, "Start", _ => new GameObject("Recorder").AddComponent<Recorder>().Journal = journal);
        host.Scenes.LoadNow(0);

        // The delegates are kept in locals because -= removes only an equal delegate; a second
        // lambda with the same body would not match and the callback would stay subscribed for
        // later tests.
        Action before = () => journal.Add("before"), after = () => journal.Add("after");
        Action beforeFixed = () => journal.Add("before fixed"), afterFixed = () => journal.Add("after fixed");
        StaticPlayerLoop.BeforeUpdate += before;
        StaticPlayerLoop.AfterUpdate += after;
        StaticPlayerLoop.BeforeFixedUpdate += beforeFixed;
        StaticPlayerLoop.AfterFixedUpdate += afterFixed;
        try
        {
            host.Time.FixedDeltaTime = 0.02f;
            // A step of 0.05 holds two whole fixed steps of 0.02 and leaves 0.01 over, so the
            // fixed group appears twice in the journal, ahead of the single update group.
            host.Step(0.05f);
        }
        finally
        {
            StaticPlayerLoop.BeforeUpdate -= before;
            StaticPlayerLoop.AfterUpdate -= after;
            StaticPlayerLoop.BeforeFixedUpdate -= beforeFixed;
            StaticPlayerLoop.AfterFixedUpdate -= afterFixed;
        }

        Assert.Equal(
            ["before fixed", "fixed", "after fixed", "before fixed", "fixed", "after fixed", "before", "update", "late", "after"],
            journal);
    }

    [Fact]
    public void A_second_init_on_the_same_host_adds_no_steps()
    {
        var calls = 0;
        Action count = () => calls++;
        using var host = NewHost();
        StaticPlayerLoop.Init(host);
        StaticPlayerLoop.Init(host);
        // These two frames run before count is subscribed and so add nothing to calls.
        host.RunFrames(2);

        StaticPlayerLoop.AfterUpdate += count;
        try
        {
            host.RunFrames(3);
        }
        finally
        {
            StaticPlayerLoop.AfterUpdate -= count;
        }

        // Three frames give 3; if the second Init had added its own steps, each frame would raise
        // the event twice and give 6.
        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_host_without_init_raises_nothing()
    {
        var calls = 0;
        Action count = () => calls++;
        using var host = NewHost();
        // This host was not passed to Init, so its frames must not reach the static event, even if
        // another test has initialised a host of its own.
        StaticPlayerLoop.BeforeUpdate += count;
        try
        {
            host.RunFrames(3);
        }
        finally
        {
            StaticPlayerLoop.BeforeUpdate -= count;
        }

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_callback_subscribed_twice_runs_twice_and_removing_a_stranger_changes_nothing()
    {
        var journal = new List<string>();
        Action a = () => journal.Add("a"), b = () => journal.Add("b"), stranger = () => journal.Add("stranger");
        StaticPlayerLoop.BeforeFixedUpdate += a;
        StaticPlayerLoop.BeforeFixedUpdate += b;
        StaticPlayerLoop.BeforeFixedUpdate += a;
        try
        {
            // Removing a callback that was not added must leave the list a, b, a as it is and must
            // not throw.
            StaticPlayerLoop.BeforeFixedUpdate -= stranger;
            StaticPlayerLoop.OnBeforeFixedUpdate();
        }
        finally
        {
            // One removal takes away one subscription, so a, which was added twice, has to be
            // removed twice before the list is empty.
            StaticPlayerLoop.BeforeFixedUpdate -= a;
            StaticPlayerLoop.BeforeFixedUpdate -= b;
            StaticPlayerLoop.BeforeFixedUpdate -= a;
        }

        Assert.Equal(["a", "b", "a"], journal);
        journal.Clear();
        StaticPlayerLoop.OnBeforeFixedUpdate();
        Assert.Empty(journal);
    }

    [Fact]
    public void Subscriptions_from_many_threads_all_arrive_and_all_leave()
    {
        const int threads = 8, perThread = 200;
        var hits = new int[threads * perThread];
        // Each callback captures its own index, so a lost or doubled subscription shows as a wrong
        // count in its own slot. Item 5 of thread 2, for example, is slot 2 * 200 + 5 = 405.
        var callbacks = Enumerable.Range(0, hits.Length).Select(i => (Action)(() => hits[i]++)).ToArray();

        RunTogether(threads, t => { for (var i = 0; i < perThread; i++) StaticPlayerLoop.AfterFixedUpdate += callbacks[t * perThread + i]; });
        StaticPlayerLoop.OnAfterFixedUpdate();
        RunTogether(threads, t => { for (var i = 0; i < perThread; i++) StaticPlayerLoop.AfterFixedUpdate -= callbacks[t * perThread + i]; });
        // The callbacks have all been removed by now, so this call must change nothing; one that
        // failed to leave would bring its slot to 2.
        StaticPlayerLoop.OnAfterFixedUpdate();

        Assert.All(hits, h => Assert.Equal(1, h));
    }

    /// <summary>
    /// Holds the threads at a barrier until all of them have arrived, so that their work overlaps,
    /// and returns once all have finished. Joining them first lets the caller read the results
    /// without a lock and keeps the barrier from being disposed while a thread still uses it.
    /// </summary>
    private static void RunTogether(int count, Action<int> work)
    {
        using var start = new Barrier(count);
        var workers = Enumerable.Range(0, count).Select(t => new Thread(() => { start.SignalAndWait(); work(t); })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());
    }
}
