/*
 * Checks that UI tweens change only the values they were started for, land on their ends and can
 * be killed by element. The tests build elements through UiFixture, start tweens and advance the
 * host in fixed frames, so expected values can be worked out by hand. Between RunFrames calls the
 * tests write values or kill tweens.
 */
using System.Numerics;

namespace Quorvane.Engine.Tests.UI;

public class UiTweenTests
{
    private const float Dt = 0.25f;

    [Fact]
    public void Anchored_x_move_leaves_y_to_others_and_dies_with_the_transform_kill()
    {
        using var ui = new UiFixture();
        var flag = ui.Element("Flag", 380f, 100f, 200f, 120f);
        flag.AnchorMoveX(0f, 1f).Ease(Ease.Linear);
        Tweens.Scale(flag.Transform, 0.5f, 1f).Ease(Ease.Linear);

        ui.Host.RunFrames(2, Dt);
        flag.AnchoredPosition = flag.AnchoredPosition with { Y = 40f };
        ui.Host.RunFrames(1, Dt);
        // After 0.75 s of the linear move x is 380 × 0.25 = 95. Y was written mid-tween, and a
        // move that set the whole vector would have undone it.
        Assert.Equal(new Vector2(95f, 40f), flag.AnchoredPosition);

        Assert.Equal(2, Tweens.KillTarget(flag.Transform));
        ui.Host.RunFrames(4, Dt);
        Assert.Equal(new Vector2(95f, 40f), flag.AnchoredPosition);
        Assert.Equal(0.625f, flag.Scale, 3);
    }

    [Fact]
    public void Anchored_move_and_fades_reach_their_ends()
    {
        using var ui = new UiFixture();
        var rect = ui.Element("Panel", 0f, 0f, 100f, 100f);
        var image = rect.GameObject.AddComponent<Image>();
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        rect.AnchorMove(new Vector2(10f, -225f), 0.5f);
        image.Fade(0.2f, 0.5f).Ease(Ease.Linear);
        group.Fade(0.25f, 0.5f);

        // Three frames make 0.75 s, past the 0.5 s durations, so easing no longer matters; an
        // alpha of 0.2 becomes 0.2 × 255 = 51.
        ui.Host.RunFrames(3, Dt);
        Assert.Equal(new Vector2(10f, -225f), rect.AnchoredPosition);
        Assert.Equal(0.25f, group.Alpha);
        Assert.Equal(new Color(255, 255, 255, 51), image.Color);

        image.ColorTo(new Color(10, 20, 30, 0), 0.5f);
        ui.Host.RunFrames(3, Dt);
        Assert.Equal(new Color(10, 20, 30, 0), image.Color);
    }

    [Fact]
    public void Killing_an_elements_tweens_stops_its_moves_scales_and_fades_only()
    {
        using var ui = new UiFixture();
        var flag = ui.Element("Flag", 0f, 0f, 100f, 100f);
        var image = flag.GameObject.AddComponent<Image>();
        var other = ui.Element("Other", 0f, 0f, 100f, 100f);
        flag.AnchorMoveX(300f, 1f);
        Tweens.Scale(flag.Transform, 2f, 1f);
        image.Fade(0f, 1f);
        other.AnchorMoveY(300f, 1f);

        // The count takes in the move, the scale and the image's fade. Eight frames are 2 s, twice
        // the durations, so a surviving tween would show.
        Assert.Equal(3, flag.KillTweens());
        ui.Host.RunFrames(8, Dt);

        Assert.Equal(Vector2.Zero, flag.AnchoredPosition);
        Assert.Equal(1f, flag.Scale);
        Assert.Equal(255, image.Color.A);
        Assert.Equal(300f, other.AnchoredPosition.Y);
    }
}
