/*
 * Checks when a single tween starts, how long it takes and what value it has on the way. Tests
 * make one tween, step the host by a quarter second and compare the value with a hand-worked
 * fraction of the way. Values in mid-flight are mostly compared with a tolerance, but end values
 * often exactly, because a tween must land on its target without rounding error. Delays, speeds,
 * loops, chained callbacks and angles each change that basic timing in their own way.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Engine.Tests.Tweening.TweenTestScene;

namespace Quorvane.Engine.Tests.Tweening;

public class TweenTimingTests
{
    private const float Dt = 0.25f;

    [Fact]
    public void A_move_reaches_its_target_exactly_when_its_time_is_up()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var done = 0;
        Tweens.Move(t, new Vector3(10, 0, 0), 1f).Ease(Ease.Linear).OnComplete(() => done++);

        host.RunFrames(3, Dt);
        AssertNear(new Vector3(7.5f, 0, 0), t.LocalPosition);
        Assert.Equal(0, done);

        host.RunFrames(1, Dt);
        Assert.Equal(new Vector3(10, 0, 0), t.LocalPosition);
        Assert.Equal(1, done);

        // Running on past the end shows that the callback does not repeat and that the manager
        // lets go of the tween.
        host.RunFrames(4, Dt);
        Assert.Equal(1, done);
        Assert.Equal(0, host.Tweens.RunningCount);
    }

    [Fact]
    public void A_delayed_tween_waits_then_starts_from_where_the_object_is_at_that_moment()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        Tweens.Move(t, new Vector3(10, 0, 0), 1f).Ease(Ease.Linear).Delay(0.5f);

        host.RunFrames(1, Dt);
        Assert.Equal(Vector3.Zero, t.LocalPosition);
        // Moving the object during the delay shows when the start is read. From 2 to 10 the
        // halfway point is 6; a start read at creation would give 5.
        t.LocalPosition = new Vector3(2, 0, 0);
        host.RunFrames(1, Dt);
        AssertNear(new Vector3(2, 0, 0), t.LocalPosition);

        host.RunFrames(2, Dt);
        AssertNear(new Vector3(6, 0, 0), t.LocalPosition);
        host.RunFrames(2, Dt);
        Assert.Equal(new Vector3(10, 0, 0), t.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_with_nothing_to_do_completes_in_its_first_step(bool speedBased)
    {
        using var host = new HeadlessHost();
        var t = Thing(at: new Vector3(1, 0, 1));
        var done = 0;
        // There are two ways to have no length: a speed-based move over no distance, where the
        // time is 0 / 3, and a duration of zero, which must still jump to its target.
        var tween = speedBased
            ? Tweens.Move(t, new Vector3(1, 0, 1), 3f).SpeedBased()
            : Tweens.Move(t, new Vector3(4, 0, 4), 0f);
        tween.OnComplete(() => done++);

        host.RunFrames(1, Dt);

        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);
        Assert.Equal(speedBased ? new Vector3(1, 0, 1) : new Vector3(4, 0, 4), t.LocalPosition);
    }

    [Fact]
    public void A_speed_based_move_takes_distance_over_speed()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        // The distance is 5, from sides 3 and 4, and at speed 2 that takes 2.5 s, or ten frames.
        // Duration is read after the first frame, once the tween has started; nine frames must not
        // complete it and the tenth must.
        var tween = Tweens.Move(t, new Vector3(3, 0, 4), 2f).SpeedBased().Ease(Ease.Linear);

        host.RunFrames(1, Dt);
        Assert.Equal(2.5f, tween.Duration, 5);
        host.RunFrames(8, Dt);
        Assert.False(tween.IsComplete);
        host.RunFrames(1, Dt);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// A sample that falls on the end of a pass tells the types apart. Yoyo shows the turning
    /// point, 4 or 0, while Restart already shows the next pass's start, 0, and reaches 4 only
    /// after the last pass.
    /// </summary>
    public static TheoryData<LoopType, float[]> LoopPositions => new()
    {
        // Two cycles of a 0 -> 4 move over 1 s, sampled every quarter second.
        { LoopType.Yoyo, [1, 2, 3, 4, 3, 2, 1, 0, 1, 2, 3, 4, 3, 2, 1, 0] },
        { LoopType.Restart, [1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(LoopPositions))]
    public void Loops_play_again_or_back_and_forth(LoopType type, float[] expected)
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var done = 0;
        Tweens.Move(t, new Vector3(4, 0, 0), 1f).Ease(Ease.Linear).Loops(4, type).OnComplete(() => done++);

        var seen = new float[expected.Length];
        for (var i = 0; i < expected.Length; i++)
        {
            host.Step(Dt);
            seen[i] = MathF.Round(t.LocalPosition.X, 4);
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_yoyo_plays_its_ease_backwards_on_the_way_back()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        Tweens.Scale(t, 2f, 1f).Ease(Ease.OutQuad).Loops(2, LoopType.Yoyo);

        host.RunFrames(1, Dt);
        var outward = t.LocalScale;
        // Seven frames are 1.75 s, which is 0.25 s before the end of the way back, so the value
        // must match the one at 0.25 s: 1.4375. Easing the return afresh would give 1.0625
        // instead.
        host.RunFrames(6, Dt);
        Assert.Equal(outward, t.LocalScale, 5);
    }

    [Fact]
    public void An_endless_loop_keeps_running_and_killing_it_with_completion_leaves_it_where_it_is()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var done = 0;
        Tweens.Scale(t, 1.15f, 0.5f).Ease(Ease.Linear).Loops(-1, LoopType.Yoyo).OnComplete(() => done++);

        host.RunSeconds(60f, Dt);
        Assert.Equal(1, host.Tweens.RunningCount);

        // The scale is set by hand so that any jump made by the completing kill would show. The
        // callback still runs, once, even though the loop has no end.
        t.LocalScale = 1f;
        Tweens.KillTarget(t, complete: true);
        host.RunFrames(2, Dt);

        Assert.Equal(1f, t.LocalScale);
        Assert.Equal(1, done);
        Assert.Equal(0, host.Tweens.RunningCount);
    }

    [Fact]
    public void A_tween_made_during_a_frame_ends_on_the_same_frame_as_a_delayed_call_made_with_it()
    {
        using var host = new HeadlessHost();
        var starter = new GameObject("starter").AddComponent<TweenAndCallStarter>();
        // Both fields stay 0 until their event happens, so the run goes on until the tween and the
        // call have both ended.
        host.RunUntil(() => starter.TweenEndedFrame > 0 && starter.CallFrame > 0, 100, Dt);
        Assert.Equal(starter.CallFrame, starter.TweenEndedFrame);
    }

    [Fact]
    public void A_callback_can_start_the_next_tween_from_where_the_last_one_ended()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        // The second move is made while the first one is ending. It must take its start from the
        // landed position and advance a full step in the next frame, so that z is 0.5 one frame
        // later.
        Tweens.Move(t, new Vector3(1, 0, 0), 0.5f).Ease(Ease.Linear)
            .OnComplete(() => Tweens.Move(t, new Vector3(1, 0, 1), 0.5f).Ease(Ease.Linear));

        host.RunFrames(2, Dt);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        host.RunFrames(1, Dt);
        AssertNear(new Vector3(1, 0, 0.5f), t.LocalPosition);
        host.RunFrames(1, Dt);
        Assert.Equal(new Vector3(1, 0, 1), t.LocalPosition);
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees through 0, and from -170 to 170 it is 20 degrees
    /// through 180. A plain blend of the numbers would pass through 180 and 0 instead.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 90f, 45f)]
    [InlineData(-170f, 170f, 180f)]
    public void A_turn_goes_the_short_way_round(float from, float to, float halfway)
    {
        using var host = new HeadlessHost();
        var t = Thing();
        t.LocalYaw = from;
        Tweens.Rotate(t, to, 1f).Ease(Ease.Linear);

        host.RunFrames(2, Dt);
        // DeltaAngle compares directions, so 360 counts as 0 here. The final check compares the
        // plain number, so the yaw must end as the value given, not as an equal angle.
        Assert.Equal(0f, Tweens.DeltaAngle(halfway, t.LocalYaw), 3);
        host.RunFrames(2, Dt);
        Assert.Equal(to, t.LocalYaw);
    }

    [Fact]
    public void A_world_turn_sets_the_world_yaw_under_a_turned_parent()
    {
        using var host = new HeadlessHost();
        var parent = Thing("lot");
        parent.LocalYaw = 30f;
        var car = new GameObject("car", parent).Transform;
        // The 0.2 s are shorter than one frame, so a single frame finishes the turn. Under a
        // parent at 30 degrees, a world yaw of 90 needs a local yaw of 60.
        Tweens.RotateWorld(car, 90f, 0.2f);

        host.RunFrames(1, Dt);

        Assert.Equal(90f, car.Yaw, 4);
        Assert.Equal(60f, car.LocalYaw, 4);
    }

    /// <summary>
    /// Starts a tween and a delayed call of the same length from within one Update, and records the
    /// frame in which each ends.
    /// </summary>
    private sealed class TweenAndCallStarter : Component
    {
        public long TweenEndedFrame;
        public long CallFrame;
        private bool begun;

        protected internal override void Update()
        {
            // Update runs again in later frames; without this guard it would start new tweens and
            // calls each time.
            if (begun) return;
            begun = true;
            Tweens.Scale(Transform, 2f, 1f).OnComplete(() => TweenEndedFrame = Time.FrameCount);
            Invoke(nameof(Called), 1f);
        }

        private void Called() => CallFrame = Time.FrameCount;
    }
}
