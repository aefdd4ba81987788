/*
 * Takes one Slider through a press, a drag past its end, a release and direct assignments, and
 * checks the value, the thumb and fill anchors and the raised changes along the way.
 */
namespace Quorvane.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void A_press_sets_the_value_under_the_pointer_and_the_thumb_follows_until_release()
    {
        using var ui = new UiFixture();
        // A 400-wide track from x 160 to 560.
        var track = ui.Element("Track", 360f, 300f, 400f, 40f);
        track.GameObject.AddComponent<Image>();
        var slider = track.GameObject.AddComponent<Slider>();
        slider.MinValue = 1f;
        slider.MaxValue = 5f;
        slider.Thumb = ui.Element("Thumb", 0f, 20f, 40f, 40f, track.Transform);
        // The fill has no width of its own; its right anchor moves to the value's fraction of the
        // track.
        slider.Fill = ui.Element("Fill", 0f, 20f, 0f, 40f, track.Transform);
        var changes = new List<float>();
        slider.ValueChanged.AddListener(changes.Add);

        // The value is 1 + 4 * (x - 160) / 400, so x 460 gives 4 and x 260 gives 2.
        ui.Press(UiFixture.Screen(460f, 300f));
        Assert.Equal(4f, slider.Value, 4);
        ui.Frame(UiFixture.Screen(260f, 300f), held: true);
        Assert.Equal(2f, slider.Value, 4);
        Assert.Equal(0.25f, slider.Thumb.AnchorMin.X, 4);
        Assert.Equal(0.25f, slider.Fill.AnchorMax.X, 4);
        // Past the track's end the drag goes on and the value stops at the maximum.
        ui.Frame(UiFixture.Screen(900f, 300f), held: true);
        Assert.Equal(5f, slider.Value);
        ui.Release(UiFixture.Screen(900f, 300f));
        // If the drag were still active, the track's left end would set the value to 1.
        ui.Frame(UiFixture.Screen(160f, 300f), held: false);
        Assert.Equal(5f, slider.Value);

        // Setting 5 again raises nothing, while -3 is limited to 1 and adds the last entry.
        slider.Value = 5f;
        slider.Value = -3f;
        Assert.Equal(1f, slider.Value);
        Assert.Equal([4f, 2f, 5f, 1f], changes.Select(v => MathF.Round(v, 4)));
    }
}
