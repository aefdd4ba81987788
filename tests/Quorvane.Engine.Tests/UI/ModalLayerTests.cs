/*
 * Checks that an active element with a Modal is drawn and clicked above other UI, even UI on a
 * canvas with a higher sort order. Each test builds overlapping elements through UiFixture and
 * steps the host, directly or through a click, before it reads the draw list. That list runs from
 * back to front, so the last name in it is the top-most graphic.
 */
namespace Quorvane.Engine.Tests.UI;

public class ModalLayerTests
{
    [Fact]
    public void An_open_screen_is_drawn_and_clicked_above_floating_buttons_built_after_it_and_on_higher_canvases()
    {
        using var ui = new UiFixture();
        // The screen fills the 720x1280 canvas, so its child at (360, 640), measured from the
        // screen's lower left corner, lands on the same point as the two floating buttons.
        var screen = ui.Element("Screen", 360f, 640f, 720f, 1280f);
        screen.GameObject.AddComponent<Modal>();
        screen.GameObject.AddComponent<Image>();
        var close = ui.ButtonAt("Close", 360f, 640f, parent: screen.Transform);
        // A floating button later in the same canvas, and one on a canvas sorted above it.
        var floating = ui.ButtonAt("Floating", 360f, 640f);
        var upper = new GameObject("Upper canvas").AddComponent<Canvas>();
        upper.SortOrder = 5;
        var above = ui.ButtonAt("Above", 360f, 640f, parent: upper.Transform);
        var clicks = new List<string>();
        close.OnClick.AddListener(() => clicks.Add("close"));
        floating.OnClick.AddListener(() => clicks.Add("floating"));
        above.OnClick.AddListener(() => clicks.Add("above"));

        ui.Click(UiFixture.Screen(360f, 640f));
        Assert.Equal(["close"], clicks);
        var order = ui.Host.Ui.DrawList.Select(item => item.Graphic.GameObject.Name).ToList();
        // Close comes after Screen because the modal's children are lifted with it.
        Assert.Equal(["Floating", "Above", "Screen", "Close"], order);

        // Closed, the floating buttons are on top again.
        screen.GameObject.SetActive(false);
        ui.Click(UiFixture.Screen(360f, 640f));
        // Between the two floating buttons, the one on the canvas with sort order 5 wins.
        Assert.Equal(["close", "above"], clicks);
    }

    [Fact]
    public void Open_screens_keep_canvas_order_then_tree_order_among_themselves()
    {
        using var ui = new UiFixture();
        var upper = new GameObject("Upper canvas").AddComponent<Canvas>();
        upper.SortOrder = 5;
        // Upper screen is created first but expected last, so creation order alone would fail the
        // test.
        foreach (var (name, parent) in new[] { ("Upper screen", upper.Transform), ("First screen", ui.Canvas.Transform), ("Second screen", ui.Canvas.Transform) })
        {
            var rect = ui.Element(name, 360f, 640f, 100f, 100f, parent);
            rect.GameObject.AddComponent<Modal>();
            rect.GameObject.AddComponent<Image>();
        }
        ui.Host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal(["First screen", "Second screen", "Upper screen"], ui.Host.Ui.DrawList.Select(item => item.Graphic.GameObject.Name));
    }
}
