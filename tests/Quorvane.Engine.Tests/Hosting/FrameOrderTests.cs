/*
 * Checks the order of the phases within a frame and how frame time turns into fixed steps and game
 * time. In the order test the component, the system and the hooks write to one journal, and only
 * in frame 2, so the journal holds the order of that single frame. Step takes the frame time as
 * its argument and adds no bar to the journal, so due times can be worked out by hand.
 */
using System.Collections;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Hosting;

public class FrameOrderTests
{
    private sealed class EveryPhase : Component
    {
        public int FixedSteps;

        protected internal override void Start()
        {
            // Set in frame 1 at 0.01 s, so it falls due at 0.025 s, which frame 2 passes on its
            // way to 0.03 s.
            Invoke(nameof(Invoked), 0.015f);
            StartRoutine(Routine());
        }

        protected internal override void FixedUpdate()
        {
            FixedSteps++;
            Note("FixedUpdate");
        }

        protected internal override void Update() => Note("Update");
        protected internal override void LateUpdate() => Note("LateUpdate");

        private void Invoked() => Note("Invoked");

        private IEnumerator Routine()
        {
            // Holds the rest back until the next frame, so that the note falls in frame 2.
            yield return null;
            Note("Routine");
        }

        private static void Note(string what)
        {
            if (Time.FrameCount == 2) Journal.Current.Add(what);
        }
    }

    private sealed class SystemNote : IEngineSystem
    {
        public void Step(float deltaTime)
        {
            if (Time.FrameCount == 2) Journal.Current.Add("System");
        }
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var host = TestHost.Create();
        host.AddSystem(new SystemNote());
        void Hook(string name) { if (Time.FrameCount == 2) host.Journal().Add(name); }
        host.Hooks.BeforeFixedUpdate += () => Hook("BeforeFixed");
        host.Hooks.AfterFixedUpdate += () => Hook("AfterFixed");
        host.Hooks.BeforeUpdate += () => Hook("BeforeUpdate");
        // AfterUpdate fires once LateUpdate is done, not directly after Update.
        host.Hooks.AfterUpdate += () => Hook("AfterUpdate");
        var go = new GameObject("A");
        go.AddComponent<EveryPhase>();

        // Frame 1 starts the component; frame 2 (0.03 s) holds one fixed step, the invocation and the routine's resume.
        host.Step(0.01f);
        host.Step(0.02f);

        Assert.Equal("BeforeFixed FixedUpdate AfterFixed BeforeUpdate Update Invoked Routine System LateUpdate AfterUpdate", host.Journal().ToString());
    }

    /// <summary>
    /// The rows fit a fixed step of 0.02 s. 60 frames of 1/60 s make 1 s and 50 steps; 30 of 0.1 s
    /// make 3 s and 150 steps, five to a frame; 10 of 0.005 s make 0.05 s, which holds 2 steps with
    /// 0.01 s left over.
    /// </summary>
    [Theory]
    [InlineData(60, 1f / 60f, 50)]
    [InlineData(30, 0.1f, 150)]
    [InlineData(10, 0.005f, 2)]
    public void Fixed_steps_keep_pace_with_game_time(int frames, float delta, int expectedSteps)
    {
        using var host = TestHost.Create();
        var component = new GameObject("A").AddComponent<EveryPhase>();

        host.RunFrames(frames, delta);

        Assert.Equal(expectedSteps, component.FixedSteps);
    }

    [Fact]
    public void A_long_stall_is_capped_and_time_scale_applies()
    {
        using var host = TestHost.Create();

        // Uncapped, this one frame would hold 250 fixed steps of 0.02 s. The cap shortens the time
        // but still counts a single frame, as the last assertion shows.
        host.Step(5f);
        Assert.Equal(host.Time.MaximumDeltaTime, Time.DeltaTime);

        Time.TimeScale = 0.5f;
        host.Step(0.1f);
        Assert.Equal(0.05f, Time.DeltaTime, 6);
        Assert.Equal(0.1f, Time.UnscaledDeltaTime, 6);
        Assert.Equal(2, Time.FrameCount);
    }
}
