/*
 * Checks tweens that move a Transform along a TweenPath of lines and Bezier curves: timing, even
 * speed, facing, and the space the points are in. Each tween test opens a HeadlessHost, starts a
 * move with Tweens.Path and steps frames, mostly of 0.25 s, before it looks at the transform.
 * Linear easing is chosen where a position partway is worked out by hand, since distance then
 * grows evenly with time.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Engine.Tests.Tweening.TweenTestScene;

namespace Quorvane.Engine.Tests.Tweening;

public class PathTweenTests
{
    private const float Dt = 0.25f;

    [Fact]
    public void A_speed_based_path_takes_its_length_over_the_speed()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var done = 0;
        // The legs are 3 and 4 units long, so at 2 units per second the move takes 7 / 2 = 3.5 s.
        // Six frames cover 1.5 s, or 3 units, which is exactly the corner.
        var path = new TweenPath().LineTo(new Vector3(3, 0, 0)).LineTo(new Vector3(3, 0, 4));
        var tween = Tweens.Path(t, path, 2f).SpeedBased().Ease(Ease.Linear).OnComplete(() => done++);

        host.RunFrames(6, Dt);
        Assert.Equal(3.5f, tween.Duration, 5);
        AssertNear(new Vector3(3, 0, 0), t.LocalPosition);

        // Thirteen frames reach 3.25 s, one short of the end, so the callback must not have fired
        // yet.
        host.RunFrames(7, Dt);
        Assert.Equal(0, done);
        host.RunFrames(1, Dt);
        Assert.Equal(1, done);
        AssertNear(new Vector3(3, 0, 4), t.LocalPosition);
    }

    [Fact]
    public void A_move_keeps_the_path_it_was_made_with_when_the_path_is_refilled_and_its_curve_is_reused()
    {
        using var host = new HeadlessHost();
        var first = Thing();
        var second = Thing();
        var path = new TweenPath().LineTo(new Vector3(4, 0, 0));
        Tweens.Path(first, path, 1f).Ease(Ease.Linear);
        // Refilled before any frame has run, so the first move must have taken its own copy of the
        // points when it was made.
        path.Clear().LineTo(new Vector3(0, 0, 8)).LineTo(new Vector3(2, 0, 8));
        Tweens.Path(second, path, 1f).Ease(Ease.Linear);

        host.RunFrames(5, Dt);
        AssertNear(new Vector3(4, 0, 0), first.LocalPosition);
        AssertNear(new Vector3(2, 0, 8), second.LocalPosition);

        // The finished moves handed their curves back; new moves of other lengths lay them out afresh.
        var third = Thing();
        Tweens.Path(third, new TweenPath().LineTo(new Vector3(0, 0, 1)).LineTo(new Vector3(1, 0, 1)).LineTo(new Vector3(1, 0, 3)), 1f).Ease(Ease.Linear);
        Tweens.Path(first, new TweenPath().LineTo(new Vector3(4, 0, 6)), 1f).Ease(Ease.Linear);
        // Five frames are 1.25 s, enough to finish moves of 1 s.
        host.RunFrames(5, Dt);
        AssertNear(new Vector3(1, 0, 3), third.LocalPosition);
        AssertNear(new Vector3(4, 0, 6), first.LocalPosition);
    }

    [Fact]
    public void A_bezier_path_is_travelled_at_an_even_speed()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        // Control points bunched at the start: uniform curve parameters would crawl there and rush at the end.
        var path = new TweenPath().CurveTo(new Vector3(0.2f, 0, 0), new Vector3(0.4f, 0, 0.2f), new Vector3(10, 0, 6));
        const int frames = 120;
        Tweens.Path(t, path, 2f).Ease(Ease.Linear);

        var steps = new List<float>();
        var previous = t.LocalPosition;
        for (var i = 0; i < frames; i++)
        {
            host.Step(2f / frames);
            // Measures the straight distance covered per frame. The check below allows 2% around
            // the mean, which also leaves room for the chord being a little shorter than the
            // curve.
            steps.Add(Vector3.Distance(previous, t.LocalPosition));
            previous = t.LocalPosition;
        }

        var mean = steps.Average();
        Assert.All(steps, s => Assert.InRange(s, mean * 0.98f, mean * 1.02f));
        AssertNear(new Vector3(10, 0, 6), t.LocalPosition);
    }

    [Fact]
    public void A_bezier_path_is_measured_along_the_curve()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        Vector3 c1 = new(0, 0, 5), c2 = new(5, 0, 5), end = new(5, 0, 0);
        var reference = 0f;
        var prev = Vector3.Zero;
        // Measures the curve independently, by summing 10,000 short chords of the cubic Bezier
        // formula. The object starts at the origin, so the term for the start point is zero and is
        // left out.
        for (var i = 1; i <= 10_000; i++)
        {
            var u = i / 10_000f;
            var v = 1 - u;
            var p = 3 * v * v * u * c1 + 3 * v * u * u * c2 + u * u * u * end;
            reference += Vector3.Distance(prev, p);
            prev = p;
        }
        // At a speed of 1 the duration in seconds equals the length in units, so it can be
        // compared with the reference directly.
        var tween = Tweens.Path(t, new TweenPath().CurveTo(c1, c2, end), 1f).SpeedBased();

        host.RunFrames(1, Dt);

        Assert.InRange(tween.Duration, reference * 0.995f, reference * 1.005f);
    }

    /// <summary>
    /// The path is 8 units in 2 s. After two frames the object is 2 units along the first leg,
    /// facing x; after eight it is at the end and must still face along the second leg, z. Backward
    /// flips the sign in both.
    /// </summary>
    [Theory]
    [InlineData(PathFacing.Forward, 1f)]
    [InlineData(PathFacing.Backward, -1f)]
    public void An_object_faces_along_the_path_and_keeps_facing_the_last_stretch_at_the_end(PathFacing facing, float sign)
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var path = new TweenPath().LineTo(new Vector3(4, 0, 0)).LineTo(new Vector3(4, 0, 4));
        Tweens.Path(t, path, 2f).Ease(Ease.Linear).FaceAlong(facing, 0.05f);

        host.RunFrames(2, Dt);
        AssertNear(new Vector3(sign, 0, 0), t.Forward);

        host.RunFrames(6, Dt);
        AssertNear(new Vector3(0, 0, sign), t.Forward);
    }

    /// <summary>
    /// The first line ends where the object already stands, and the closing curve has all its
    /// points in one place, so only the middle 2 units have a direction. OutBack also pushes
    /// progress past 1, beyond the end of the path.
    /// </summary>
    [Fact]
    public void Zero_length_segments_never_give_a_broken_position_or_facing()
    {
        using var host = new HeadlessHost();
        var t = Thing(at: new Vector3(1, 0, 1));
        var path = new TweenPath()
            .LineTo(new Vector3(1, 0, 1))
            .LineTo(new Vector3(3, 0, 1))
            .CurveTo(new Vector3(3, 0, 1), new Vector3(3, 0, 1), new Vector3(3, 0, 1));
        var tween = Tweens.Path(t, path, 1f).SpeedBased().Ease(Ease.OutBack).FaceAlong(PathFacing.Forward);

        // Two units at speed 1 take 8 frames; the other four check that nothing breaks after the
        // end.
        for (var i = 0; i < 12; i++)
        {
            host.Step(Dt);
            Assert.False(float.IsNaN(t.LocalPosition.X) || float.IsNaN(t.LocalPosition.Z) || float.IsNaN(t.LocalYaw));
        }
        Assert.True(tween.IsComplete);
        AssertNear(new Vector3(3, 0, 1), t.LocalPosition);
        // The last segment has no direction, so the facing comes from the line before it.
        AssertNear(Vector3.UnitX, t.Forward);
    }

    [Theory]
    [InlineData(PathSpace.Local)]
    [InlineData(PathSpace.World)]
    public void Path_points_are_in_the_parent_space_or_the_world(PathSpace space)
    {
        using var host = new HeadlessHost();
        var lot = Thing("lot", new Vector3(10, 0, 0));
        // The turn matters: with an offset alone, a path that ignored the parent's rotation would
        // still pass.
        lot.LocalYaw = 90f;
        var car = new GameObject("car", lot).Transform;
        var point = new Vector3(0, 0, 2);
        Tweens.Path(car, new TweenPath().LineTo(point), 1f, space);

        host.RunFrames(4, Dt);

        AssertNear(space == PathSpace.World ? point : lot.TransformPoint(point), car.Position);
    }

    [Fact]
    public void A_path_starts_from_where_the_object_stands_when_the_move_starts()
    {
        using var host = new HeadlessHost();
        var t = Thing();
        var path = new TweenPath().LineTo(new Vector3(0, 0, 4));
        Tweens.Path(t, path, 1f).Ease(Ease.Linear).Delay(0.25f);
        // Moved after the tween is made but during its delay. Three frames are 0.25 s of delay and
        // 0.5 s of travel, half way from -4 to 4, hence 0. Starting from the old position would
        // give 2.
        t.LocalPosition = new Vector3(0, 0, -4);

        host.RunFrames(3, Dt);

        AssertNear(new Vector3(0, 0, 0), t.LocalPosition);
    }

    [Fact]
    public void The_facing_yaw_matches_the_transform_s_own_within_a_thousandth_of_a_degree()
    {
        for (var degrees = -180f; degrees < 180f; degrees += 0.25f)
        {
            // Tripling the direction shows that YawOf does not need a unit vector.
            var direction = Transform.YawToDirection(degrees) * 3f;
            // DeltaAngle compares the angles around the circle, so -180 and 180 count as equal.
            Assert.InRange(Tweens.DeltaAngle(Transform.DirectionToYaw(direction), PathTweenCore.YawOf(direction)), -0.001f, 0.001f);
        }
    }
}
