/*
 * Checks the order in which the engine calls a component's lifecycle methods, by comparing a
 * journal of calls with an expected line of text. Most cases pair a named script in Scripts with a
 * string in the theory: the test makes a host, runs the script on it and compares the whole
 * journal. Frame puts a bar in the journal ahead of that frame's calls, so the text between two
 * bars is what one frame did plus what the script did directly after it. The separate facts look
 * closer at deferred destruction and at scene builds, where waking waits for the builder to
 * finish.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The base call comes first so that Awake is in the journal before the component is destroyed.
    /// Destroying at this point must cancel the OnEnable that would normally follow, which is why
    /// the expected line is A.Awake, then only A.OnDestroy in the next frame.
    /// </summary>
    private sealed class DestroysItselfInAwake : Probe
    {
        protected internal override void Awake()
        {
            base.Awake();
            Destroy(this);
        }
    }

    /// <summary>
    /// Goes through the object instead of the component; both routes must give the same journal.
    /// </summary>
    private sealed class DestroysItsObjectInAwake : Probe
    {
        protected internal override void Awake()
        {
            base.Awake();
            Destroy(GameObject);
        }
    }

    /// <summary>
    /// Derives from Component, not Probe, so it leaves no entries of its own and the journal shows
    /// B alone. The frame count check keeps it to one spawn; without it each further frame would
    /// add another B.
    /// </summary>
    private sealed class SpawnsOnFirstUpdate : Component
    {
        protected internal override void Update()
        {
            if (Time.FrameCount == 1) new GameObject("B").AddComponent<Probe>();
        }
    }

    private sealed class Configured : Component
    {
        public int Speed;
        /// <summary>
        /// -1 tells an Awake that never ran apart from one that ran before Speed was set, which
        /// would leave 0.
        /// </summary>
        public int SpeedSeenInAwake = -1;

        protected internal override void Awake() => SpeedSeenInAwake = Speed;
    }

    /// <summary>
    /// Keyed by text because attribute arguments must be constants and cannot hold a delegate. Each
    /// key has to match an InlineData string exactly: a misspelt one fails the lookup, and a script
    /// with no row is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Scripts = new()
    {
        ["created on an active object"] = host =>
        {
            new GameObject("A").AddComponent<Probe>();
            host.Frame();
            host.Frame();
        },
        ["created on an inactive object, then activated"] = host =>
        {
            var go = new GameObject("A");
            go.SetActive(false);
            go.AddComponent<Probe>();
            host.Frame();
            go.SetActive(true);
            host.Frame();
        },
        ["created during another component's Update"] = host =>
        {
            // Frame 1 spawns B in the middle of Update, so B wakes there but gets its Start and
            // first Update only in frame 2.
            new GameObject("Spawner").AddComponent<SpawnsOnFirstUpdate>();
            host.Frame();
            host.Frame();
        },
        ["disabled, then enabled"] = host =>
        {
            var probe = new GameObject("A").AddComponent<Probe>();
            host.Frame();
            // OnDisable and OnEnable run inside these assignments, not in the next frame, so they
            // land before the next bar. Start is not repeated after the second OnEnable.
            probe.Enabled = false;
            host.Frame();
            probe.Enabled = true;
            host.Frame();
        },
        ["disabled before its first frame"] = host =>
        {
            var probe = new GameObject("A").AddComponent<Probe>();
            // Start has not run yet, and being disabled holds it back: it comes in the first frame
            // that finds the component enabled, here the second.
            probe.Enabled = false;
            host.Frame();
            probe.Enabled = true;
            host.Frame();
        },
        ["object destroyed"] = host =>
        {
            var go = new GameObject("A");
            go.AddComponent<Probe>();
            host.Frame();
            GameObject.Destroy(go);
            // Marks in the journal where the request was made, which shows that OnDisable and
            // OnDestroy come in the next frame and that A gets no Update in between.
            host.Journal().Add("Destroy");
            host.Frame();
            host.Frame();
        },
        ["component destroyed"] = host =>
        {
            var probe = new GameObject("A").AddComponent<Probe>();
            host.Frame();
            Component.Destroy(probe);
            host.Journal().Add("Destroy");
            host.Frame();
            host.Frame();
        },
        ["parent destroyed"] = host =>
        {
            var parent = new GameObject("P");
            parent.AddComponent<Probe>();
            new GameObject("C", parent).AddComponent<Probe>();
            host.Frame();
            // OnDisable runs from parent to child but OnDestroy from child to parent, so
            // P.OnDestroy comes last.
            GameObject.Destroy(parent);
            host.Frame();
        },
        ["destroyed before it ever woke"] = host =>
        {
            var go = new GameObject("A");
            go.SetActive(false);
            go.AddComponent<Probe>();
            // A component that never woke gets no OnDestroy either, so the journal holds just the
            // two bars.
            GameObject.Destroy(go);
            host.Frame();
            host.Frame();
        },
        ["destroys itself in Awake"] = host =>
        {
            new GameObject("A").AddComponent<DestroysItselfInAwake>();
            host.Frame();
            host.Frame();
        },
        ["destroys its object in Awake"] = host =>
        {
            new GameObject("A").AddComponent<DestroysItsObjectInAwake>();
            host.Frame();
            host.Frame();
        },
        ["destroys itself in Awake during a scene build"] = host =>
        {
            // Awake waits until the builder returns, yet the journal must match the case without a
            // scene build: no OnEnable, then OnDestroy in the next frame.
            host.LoadScene(0, _ => new GameObject("A").AddComponent<DestroysItselfInAwake>());
            host.Frame();
            host.Frame();
        },
        ["parent deactivated, then reactivated"] = host =>
        {
            var parent = new GameObject("P");
            parent.AddComponent<Probe>();
            new GameObject("C", parent).AddComponent<Probe>();
            host.Frame();
            // C goes off through P and keeps its own active flag, so reactivating P brings both
            // back, with no second Awake or Start.
            parent.SetActive(false);
            host.Frame();
            parent.SetActive(true);
            host.Frame();
        },
        ["parent reactivated while a child stays inactive"] = host =>
        {
            var parent = new GameObject("P");
            parent.AddComponent<Probe>();
            var child = new GameObject("C", parent);
            child.AddComponent<Probe>();
            host.Frame();
            parent.SetActive(false);
            // C is already disabled through P, so this adds no second C.OnDisable. It does leave C
            // off by its own flag, and activating P then enables P alone.
            child.SetActive(false);
            parent.SetActive(true);
            host.Frame();
        },
        ["woken under an inactive parent, started when the parent activates"] = host =>
        {
            var parent = new GameObject("P");
            // P is inactive before C gets its component, so C.Awake waits too and comes together
            // with C.OnEnable when P activates. P has no probe and leaves no entries.
            parent.SetActive(false);
            new GameObject("C", parent).AddComponent<Probe>();
            host.Frame();
            parent.SetActive(true);
            host.Frame();
        },
    };

    [Theory]
    [InlineData("created on an active object", "A.Awake A.OnEnable | A.Start A.Update | A.Update")]
    [InlineData("created on an inactive object, then activated", "| A.Awake A.OnEnable | A.Start A.Update")]
    [InlineData("created during another component's Update", "| B.Awake B.OnEnable | B.Start B.Update")]
    [InlineData("disabled, then enabled", "A.Awake A.OnEnable | A.Start A.Update A.OnDisable | A.OnEnable | A.Update")]
    [InlineData("disabled before its first frame", "A.Awake A.OnEnable A.OnDisable | A.OnEnable | A.Start A.Update")]
    [InlineData("object destroyed", "A.Awake A.OnEnable | A.Start A.Update Destroy | A.OnDisable A.OnDestroy |")]
    [InlineData("component destroyed", "A.Awake A.OnEnable | A.Start A.Update Destroy | A.OnDisable A.OnDestroy |")]
    [InlineData("parent destroyed", "P.Awake P.OnEnable C.Awake C.OnEnable | P.Start C.Start P.Update C.Update | P.OnDisable C.OnDisable C.OnDestroy P.OnDestroy")]
    [InlineData("destroyed before it ever woke", "| |")]
    [InlineData("destroys itself in Awake", "A.Awake | A.OnDestroy |")]
    [InlineData("destroys its object in Awake", "A.Awake | A.OnDestroy |")]
    [InlineData("destroys itself in Awake during a scene build", "A.Awake | A.OnDestroy |")]
    [InlineData("parent deactivated, then reactivated",
        "P.Awake P.OnEnable C.Awake C.OnEnable | P.Start C.Start P.Update C.Update P.OnDisable C.OnDisable | P.OnEnable C.OnEnable | P.Update C.Update")]
    [InlineData("parent reactivated while a child stays inactive",
        "P.Awake P.OnEnable C.Awake C.OnEnable | P.Start C.Start P.Update C.Update P.OnDisable C.OnDisable P.OnEnable | P.Update")]
    [InlineData("woken under an inactive parent, started when the parent activates", "| C.Awake C.OnEnable | C.Start C.Update")]
    public void Calls_come_in_lifecycle_order(string script, string expected)
    {
        using var host = TestHost.Create();

        Scripts[script](host);

        Assert.Equal(expected, host.Journal().ToString());
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_but_the_object_reads_as_destroyed_at_once()
    {
        using var host = TestHost.Create();
        var go = new GameObject("A");
        var probe = go.AddComponent<Probe>();
        host.Frame();

        GameObject.Destroy(go);

        Assert.True(go.IsDestroyed);
        Assert.True(probe.IsDestroyed);
        // This turns false although OnDisable has yet to run, so code that checks it skips the
        // component at once.
        Assert.False(probe.IsActiveAndEnabled);
        Assert.DoesNotContain("A.OnDestroy", host.Journal().Lines);
        host.Frame();
        Assert.Contains("A.OnDestroy", host.Journal().Lines);
        // The end of the frame also takes the component off its object, and the reference to the
        // destroyed object can still be asked about it.
        Assert.Null(go.GetComponent<Probe>());
    }

    [Fact]
    public void A_scene_build_wakes_every_component_before_enabling_any()
    {
        using var host = TestHost.Create();

        host.LoadScene(0, _ =>
        {
            new GameObject("A").AddComponent<Probe>();
            new GameObject("B").AddComponent<Probe>();
            // The last statement of the builder, so an Awake run inside AddComponent would come
            // before it in the journal.
            host.Journal().Add("built");
        });

        Assert.Equal("built A.Awake B.Awake A.OnEnable B.OnEnable", host.Journal().ToString());
    }

    [Fact]
    public void A_scene_builder_sets_fields_after_AddComponent_and_Awake_sees_them()
    {
        using var host = TestHost.Create();
        Configured? configured = null;

        host.LoadScene(0, _ =>
        {
            configured = new GameObject("A").AddComponent<Configured>();
            // Outside a scene build, AddComponent on an active object runs Awake before it
            // returns. This assignment would then come too late and SpeedSeenInAwake would be 0.
            configured.Speed = 7;
        });

        Assert.Equal(7, configured!.SpeedSeenInAwake);
    }
}
