/*
 * Checks what stops a tween before its time: a kill by id, a kill by target, the destruction of
 * its object, or a scene load. Tests start tweens under a HeadlessHost and step it in
 * quarter-second frames, so progress is a fixed fraction at each check. They then end the tween
 * early and run more frames, to prove that values stay put and that callbacks run once or not at
 * all.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Engine.Tests.Tweening.TweenTestScene;

namespace Quorvane.Engine.Tests.Tweening;

public class TweenKillTests
{
    private const float Dt = 0.25f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_by_id_stops_those_tweens_completing_them_only_when_asked(bool complete)
    {
        using var host = new HeadlessHost();
        var worker = Thing("worker");
        var other = Thing("other");
        var ended = new List<string>();
        Tweens.Move(worker, new Vector3(4, 0, 0), 1f).Ease(Ease.Linear).Id(worker.GameObject).OnComplete(() => ended.Add("walk"));
        Tweens.Scale(worker, 2f, 1f).Ease(Ease.Linear).Id(worker.GameObject).OnComplete(() => ended.Add("grow"));
        Tweens.Move(other, new Vector3(4, 0, 0), 1f).Ease(Ease.Linear).Id("other").OnComplete(() => ended.Add("other"));
        host.RunFrames(1, Dt);

        // One linear frame has brought the move to x = 1 and the scale to 1.25. A plain kill
        // freezes those values, while completion jumps to 4 and 2 and runs the callbacks in
        // creation order.
        var killed = Tweens.Kill(worker.GameObject, complete);
        host.RunFrames(1, Dt);

        Assert.Equal(2, killed);
        Assert.Equal(complete ? new Vector3(4, 0, 0) : new Vector3(1, 0, 0), worker.LocalPosition);
        Assert.Equal(complete ? 2f : 1.25f, worker.LocalScale);
        Assert.Equal(complete ? ["walk", "grow"] : [], ended);
        AssertNear(new Vector3(2, 0, 0), other.LocalPosition);
        host.RunFrames(2, Dt);
        Assert.Equal(complete ? ["walk", "grow", "other"] : ["other"], ended);
    }

    [Fact]
    public void String_ids_match_by_value()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        // The id is joined at run time from "slide" and the length of "thing", 5, so it is a
        // different string object from the literal "slide5". Matching by reference would find
        // nothing.
        Tweens.Move(t, Vector3.One, 1f).Id("slide" + t.GameObject.Name.Length);

        Assert.Equal(1, Tweens.Kill("slide5"));
    }

    [Fact]
    public void Killing_by_target_leaves_other_targets_running()
    {
        using var host = new HeadlessHost();
        var a = Thing("a");
        var b = Thing("b");
        Tweens.Move(a, Vector3.One, 1f);
        Tweens.Move(b, Vector3.One, 1f);

        // The kill comes before any frame, so a must still be at zero afterwards.
        Assert.Equal(1, Tweens.KillTarget(a));
        host.RunFrames(1, Dt);

        Assert.Equal(Vector3.Zero, a.LocalPosition);
        Assert.NotEqual(Vector3.Zero, b.LocalPosition);
    }

    [Fact]
    public void A_tween_killed_by_its_own_callback_chain_is_not_completed_twice()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var done = 0;
        // The callback kills its own id with completion while the tween is already ending. Without
        // a guard in the engine this would run the callback again, and done would pass 1.
        Tweens.Move(t, Vector3.One, 0.5f).Id("walk").OnComplete(() =>
        {
            done++;
            Tweens.Kill("walk", complete: true);
        });

        host.RunFrames(4, Dt);

        Assert.Equal(1, done);
    }

    public static TheoryData<string> TargetKinds => ["transform", "component", "game object"];

    [Theory]
    [MemberData(nameof(TargetKinds))]
    public void Tweens_of_a_destroyed_object_stop_silently(string kind)
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var renderer = t.GameObject.AddComponent<WorldShape>();
        var done = 0;
        // Each kind ties the tween to the object differently: through the transform, through a
        // component, or through an explicit Target on a getter and setter pair that names no
        // object itself.
        Tween tween = kind switch
        {
            "transform" => Tweens.Move(t, new Vector3(4, 0, 0), 1f),
            "component" => Tweens.Tint(renderer, Color.Black, 1f),
            _ => Tweens.To(() => renderer.Alpha, a => renderer.Alpha = a, 0f, 1f).Target(t.GameObject),
        };
        tween.OnComplete(() => done++);
        host.RunFrames(1, Dt);

        GameObject.Destroy(t.GameObject);
        host.RunFrames(8, Dt);

        Assert.Equal(0, done);
        Assert.False(tween.IsPlaying);
        Assert.Equal(0, host.Tweens.RunningCount);
    }

    [Fact]
    public void Completing_the_tweens_of_an_object_destroyed_this_frame_runs_no_callback()
    {
        using var host = new HeadlessHost();
        var worker = Thing("worker");
        var done = 0;
        Tweens.Move(worker, Vector3.One, 1f).Id("walk").OnComplete(() => done++);
        host.RunFrames(1, Dt);

        GameObject.Destroy(worker.GameObject);
        // The kill follows the destroy with no frame between, so the completion has to notice the
        // dead object itself instead of relying on a later step to drop the tween.
        Tweens.Kill("walk", complete: true);
        host.RunFrames(1, Dt);

        Assert.Equal(0, done);
    }

    [Fact]
    public void A_tween_outlives_the_scene_load_when_its_object_is_kept()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(0, "start", _ => { });
        host.Scenes.LoadNow(0);
        var popup = Thing("popup");
        SceneManager.KeepAcrossLoads(popup.GameObject);
        var stays = Tweens.Scale(popup, 0f, 1f);
        var other = Thing("floor");
        var goes = Tweens.Scale(other, 0f, 1f);

        // Loading the scene again removes "floor" but not the kept popup. The four frames then
        // make up the full second that the surviving tween needs.
        host.Scenes.LoadNow(0);
        host.RunFrames(4, Dt);

        Assert.True(stays.IsComplete);
        Assert.Equal(0f, popup.LocalScale);
        Assert.False(goes.IsComplete);
    }
}
