/*
 * Checks how a sequence places its children in time and plays them as one tween. Each test builds
 * a sequence with Append, AppendInterval or Insert, steps the host by fixed amounts and compares
 * values at chosen moments. The timeline is the sum of the appended lengths, and looping replays
 * all of it, waits included. The later tests cover endless loops, children whose object is gone,
 * and a kind of tween that is refused.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Engine.Tests.Tweening.TweenTestScene;

namespace Quorvane.Engine.Tests.Tweening;

public class TweenSequenceTests
{
    private const float Dt = 0.25f;

    [Fact]
    public void Appended_tweens_play_one_after_another_with_the_waits_between()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var order = new List<string>();
        // The timeline is a move from 0 to 1 s, a wait until 1.5 s and a second move until 2.5 s,
        // which makes ten frames. The checks fall at 0.5, 1.25, 2 and 2.5 s.
        Tweens.Sequence()
            .Append(Tweens.Move(t, new Vector3(1, 0, 0), 1f).Ease(Ease.Linear).OnComplete(() => order.Add("across")))
            .AppendInterval(0.5f)
            .Append(Tweens.Move(t, new Vector3(1, 0, 1), 1f).Ease(Ease.Linear).OnComplete(() => order.Add("up")))
            .OnComplete(() => order.Add("sequence"));

        host.RunFrames(2, Dt);
        AssertNear(new Vector3(0.5f, 0, 0), t.LocalPosition);
        host.RunFrames(3, Dt);
        AssertNear(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.Equal(["across"], order);
        host.RunFrames(3, Dt);
        AssertNear(new Vector3(1, 0, 0.5f), t.LocalPosition);
        host.RunFrames(2, Dt);

        // The last child and the sequence end in the same frame, and the child's callback must run
        // first.
        Assert.Equal(["across", "up", "sequence"], order);
        Assert.Equal(new Vector3(1, 0, 1), t.LocalPosition);
    }

    [Fact]
    public void An_inserted_tween_runs_alongside_from_its_time()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        Tweens.Sequence()
            .Append(Tweens.Move(t, new Vector3(2, 0, 0), 2f).Ease(Ease.Linear))
            .Insert(1f, Tweens.Scale(t, 3f, 0.5f).Ease(Ease.Linear));

        host.RunFrames(4, Dt);
        // At exactly 1 s the inserted scale is only at its start, so the value is still 1. Half a
        // second later it is done while the move is at 1.5 of 2.
        Assert.Equal(1f, t.LocalScale);
        host.RunFrames(2, Dt);
        Assert.Equal(3f, t.LocalScale);
        AssertNear(new Vector3(1.5f, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void A_pop_up_grows_waits_and_plays_back_when_looped_as_a_yoyo()
    {
        using var host = new HeadlessHost();
        var popup = Thing("popup");
        popup.LocalScale = 0f;
        var hidden = 0;
        // One pass is 0.6 s of growth and 0.5 s of waiting. Played back, the wait comes first, so
        // the popup stays full size from 0.6 s to 1.6 s and reaches zero at 2.2 s.
        Tweens.Sequence()
            .Append(Tweens.Scale(popup, 0.045f, 0.6f).Ease(Ease.OutBack))
            .AppendInterval(0.5f)
            .Loops(2, LoopType.Yoyo)
            .OnComplete(() => hidden++);

        host.RunSeconds(0.3f, 0.05f);
        Assert.True(popup.LocalScale > 0.03f);
        host.RunSeconds(0.8f, 0.05f);
        Assert.Equal(0.045f, popup.LocalScale, 5);
        host.RunSeconds(0.5f, 0.05f);
        Assert.Equal(0.045f, popup.LocalScale, 5);
        Assert.Equal(0, hidden);
        host.RunSeconds(0.6f, 0.05f);

        Assert.Equal(0f, popup.LocalScale, 5);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void Tweens_of_one_property_hand_over_in_order_both_ways()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        // The second scale starts from the 2 that the first one leaves, so it moves 0.5 a step
        // against 0.25. On the way back each child must return to its own start: 0 to 2, then 2 to
        // 1.
        Tweens.Sequence()
            .Append(Tweens.Scale(t, 2f, 1f).Ease(Ease.Linear))
            .Append(Tweens.Scale(t, 0f, 1f).Ease(Ease.Linear))
            .Loops(2, LoopType.Yoyo);

        var seen = new List<float>();
        for (var i = 0; i < 16; i++)
        {
            host.Step(Dt);
            seen.Add(MathF.Round(t.LocalScale, 4));
        }

        Assert.Equal([1.25f, 1.5f, 1.75f, 2f, 1.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1.5f, 2f, 1.75f, 1.5f, 1.25f, 1f], seen);
    }

    [Fact]
    public void A_sequence_loops_without_end_until_killed_by_its_target()
    {
        using var host = new HeadlessHost();
        var button = Thing("button");
        Tweens.Sequence()
            .Append(Tweens.Scale(button, 1.15f, 0.5f).Ease(Ease.Linear))
            .Target(button)
            .Delay(0.25f)
            .Loops(-1, LoopType.Yoyo);

        host.RunFrames(1, Dt);
        Assert.Equal(1f, button.LocalScale);
        host.RunFrames(2, Dt);
        Assert.Equal(1.15f, button.LocalScale, 5);
        // Forty frames are 10 s, or twenty passes of 0.5 s. An even number of passes brings the
        // yoyo back to the same point, 1.15.
        host.RunFrames(40, Dt);
        Assert.Equal(1.15f, button.LocalScale, 5);

        button.LocalScale = 1f;
        // The count is 1 although the child scales the same button: only the sequence is counted.
        // An endless loop has no end value to jump to, so completion leaves the scale at 1.
        Assert.Equal(1, Tweens.KillTarget(button, complete: true));
        host.RunFrames(4, Dt);
        Assert.Equal(1f, button.LocalScale);
    }

    [Fact]
    public void A_child_of_a_destroyed_object_is_skipped_and_the_sequence_still_completes()
    {
        using var host = new HeadlessHost();
        var gone = Thing("gone");
        var stays = Thing("stays");
        var done = 0;
        Tweens.Sequence()
            .Append(Tweens.Move(gone, Vector3.One, 0.5f))
            .Append(Tweens.Move(stays, Vector3.One, 0.5f))
            .OnComplete(() => done++);
        // The object goes before the first frame, so its child never gets to start.
        GameObject.Destroy(gone.GameObject);

        host.RunFrames(5, Dt);

        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, stays.LocalPosition);
    }

    [Fact]
    public void A_speed_based_tween_cannot_join_a_sequence()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var s = Tweens.Sequence();
        // Append refuses the tween at once, before any frame runs. The length of a speed-based
        // tween depends on the distance it has to cover.
        Assert.Throws<InvalidOperationException>(() => s.Append(Tweens.Move(t, Vector3.One, 2f).SpeedBased()));
    }
}
