/*
 * Checks that ended tween objects can be reused without leaking state or control into their next
 * use. Tests end a tween, run a frame so that its object is free, and start new ones. They then
 * act through the old handles and look at the new tweens, which must keep their own timing,
 * settings and callbacks. The last test also measures that a warmed-up path tween allocates
 * nothing.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Engine.Tests.Tweening.TweenTestScene;

namespace Quorvane.Engine.Tests.Tweening;

/// <summary>Ended tweens hand their objects to later tweens: an old handle must never reach the new tween.</summary>
public class TweenReuseTests
{
    private const float Dt = 0.25f;

    public static TheoryData<string> Endings => ["finished", "killed", "killed with completion", "target destroyed"];

    /// <summary>Ends the tween behind <paramref name="old"/> the given way and runs a frame, so the manager drops it.</summary>
    private static void End(HeadlessHost host, Tween old, Transform target, string ending)
    {
        switch (ending)
        {
            // Six frames are 1.5 s, enough for the one-second tween that the caller passes in.
            case "finished": host.RunFrames(6, Dt); break;
            case "killed": old.Kill(); break;
            case "killed with completion": old.Kill(complete: true); break;
            default: GameObject.Destroy(target.GameObject); break;
        }
        // This extra frame matters after a kill or a destroy: the next tween can only take over
        // the object once the manager has dropped it.
        host.RunFrames(1, Dt);
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_stale_handle_cannot_kill_or_change_the_tween_that_reuses_its_object(string ending)
    {
        using var host = new HeadlessHost();
        var first = Thing("first");
        var old = Tweens.Move(first, new Vector3(4, 0, 0), 1f);
        End(host, old, first, ending);

        var second = Thing("second");
        var done = 0;
        var reused = Tweens.Move(second, new Vector3(8, 0, 0), 1f).Ease(Ease.Linear).OnComplete(() => done++);
        old.Kill();
        old.Kill(complete: true);
        // If any of these calls got through, it would show: a 5 s delay would hold the new tween
        // at zero, the id would make the later kill return 1, and the callback would add 100 to
        // done.
        old.Delay(5f).Ease(Ease.InBack).Loops(3).Id("old").OnComplete(() => done += 100);
        host.RunFrames(2, Dt);

        Assert.False(old.IsPlaying);
        Assert.True(reused.IsPlaying);
        AssertNear(new Vector3(4, 0, 0), second.LocalPosition);
        Assert.Equal(0, Tweens.Kill("old"));
        host.RunFrames(3, Dt);
        Assert.Equal(1, done);
        AssertNear(new Vector3(8, 0, 0), second.LocalPosition);
    }

    [Fact]
    public void A_reused_tween_starts_from_the_defaults_not_from_the_settings_of_its_last_use()
    {
        using var host = new HeadlessHost();
        var first = Thing("first");
        var calls = new List<string>();
        // This takes 0.25 s of delay plus two passes of 0.5 s, 1.25 s in all, so eight frames end
        // it with time to spare. Each setting differs from what the second tween expects.
        Tweens.Scale(first, 3f, 0.5f).Ease(Ease.Linear).Delay(0.25f).Loops(2, LoopType.Yoyo).Id("first").OnComplete(() => calls.Add("first"));
        host.RunFrames(8, Dt);

        var second = Thing("second");
        Tweens.Scale(second, 2f, 1f).OnComplete(() => calls.Add("second"));
        host.RunFrames(2, Dt);

        // The default ease (out quad) at half time, with no delay left over from the first use.
        Assert.Equal(1.75f, second.LocalScale, 4);
        Assert.Equal(0, Tweens.Kill("first"));
        host.RunFrames(2, Dt);
        Assert.Equal(2f, second.LocalScale);
        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void A_stale_handle_to_a_sequence_child_cannot_reach_a_reused_child()
    {
        using var host = new HeadlessHost();
        var popUp = Thing("pop-up");
        var child = Tweens.Scale(popUp, 2f, 0.5f);
        var sequence = Tweens.Sequence().Append(child).AppendInterval(0.25f);
        // The child and the interval last 0.75 s, or three frames, so both handles are stale after
        // six.
        host.RunFrames(6, Dt);
        Assert.True(sequence.IsComplete);

        var next = Thing("next");
        var a = Tweens.Scale(next, 4f, 1f).Ease(Ease.Linear);
        var b = Tweens.Move(next, Vector3.One, 1f).Ease(Ease.Linear);
        child.Kill();
        sequence.Kill();
        // Kills through a stale handle are ignored, but adding to an ended sequence throws.
        Assert.Throws<InvalidOperationException>(() => sequence.Append(Tweens.Scale(Thing("late"), 1f, 1f)));
        host.RunFrames(3, Dt);

        Assert.True(a.IsPlaying && b.IsPlaying);
        // Three linear frames out of four from 1 to 4 give 1 + 3 * 0.75 = 3.25, so the stale kills
        // did not disturb the scale.
        Assert.Equal(3.25f, next.LocalScale, 4);
    }

    [Fact]
    public void Paths_made_and_ended_over_and_over_reuse_their_objects_and_land_on_their_ends()
    {
        using var host = new HeadlessHost();
        var car = Thing("car");
        var path = new TweenPath();
        // The rounds warm up the reused objects before the measurement below. Every third one ends
        // by a completing kill instead of running its full second, so both endings hand objects
        // back.
        for (var sale = 0; sale < 20; sale++)
        {
            var end = new Vector3(sale, 0, 2);
            var move = Tweens.Path(car, path.Clear().LineTo(end), 1f).FaceAlong(PathFacing.Forward);
            if (sale % 3 == 2) move.Kill(complete: true);
            host.RunFrames(5, Dt);
            Assert.False(move.IsPlaying);
            AssertNear(end, car.LocalPosition);
        }
        // The count covers this thread only. Anything that allocates between the two readings,
        // such as a capturing lambda, would fail the test.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Tweens.Path(car, path.Clear().LineTo(Vector3.Zero), 1f).FaceAlong(PathFacing.Forward).Ease(Ease.Linear);
        host.RunFrames(5, Dt);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
