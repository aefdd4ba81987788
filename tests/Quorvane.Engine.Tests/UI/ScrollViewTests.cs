/*
 * Checks the limits, dragging, coasting and clipping of a ScrollView. Build sets up a viewport
 * with content and one button row, and each test then sets the content height before it scrolls,
 * because the height limits the offset. Offsets grow as the content moves up, and pointer
 * positions are given in screen space, where y runs down.
 */
using System.Numerics;

namespace Quorvane.Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>
    /// The viewport is 400x500 and spans canvas x 160 to 560 and y 390 to 890. The content
    /// stretches to its width and hangs from its top edge. The row is re-anchored from the lower
    /// left to the content's upper left corner, so it stays at the top when the content height
    /// changes.
    /// </summary>
    private static (ScrollView View, RectTransform Content, Button Row) Build(UiFixture ui)
    {
        var viewport = ui.Element("Viewport", 360f, 640f, 400f, 500f);
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<Mask>();
        var contentGo = new GameObject("Content", viewport.Transform);
        var content = contentGo.AddComponent<RectTransform>();
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.SizeDelta = new Vector2(0f, 500f);
        var row = ui.ButtonAt("Row", 200f, -50f, 400f, 100f, content.Transform);
        var rowRect = row.GetComponent<RectTransform>()!;
        rowRect.AnchorMin = rowRect.AnchorMax = new Vector2(0f, 1f);

        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Content = content;
        ui.Host.RunFrames(1);
        return (view, content, row);
    }

    /// <summary>
    /// The largest offset is the content height minus the viewport's 500, and not below 0: 1500
    /// gives 1000, so 2000 is cut to 1000 and 600 is kept. Content of 300 is shorter than the
    /// viewport and can't scroll.
    /// </summary>
    [Theory]
    [InlineData(1500f, 2000f, 1000f)]
    [InlineData(1500f, 600f, 1000f)]
    [InlineData(300f, 100f, 0f)]
    public void Content_height_bounds_the_scroll(float contentHeight, float wanted, float maxOffset)
    {
        using var ui = new UiFixture();
        var (view, content, _) = Build(ui);
        view.ContentHeight = contentHeight;
        view.Offset = wanted;

        Assert.Equal(contentHeight, content.Height);
        Assert.Equal(400f, content.Width);
        Assert.Equal(maxOffset, view.MaxOffset);
        Assert.Equal(Math.Min(wanted, maxOffset), view.Offset);
        Assert.Equal(view.Offset, content.AnchoredPosition.Y);
    }

    [Fact]
    public void A_drag_scrolls_and_cancels_the_click_of_the_row_it_began_on()
    {
        using var ui = new UiFixture();
        var (view, _, row) = Build(ui);
        view.ContentHeight = 2000f;
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);

        // The row's top edge is the viewport's top (canvas y 890); press inside it and drag up by 200 pixels.
        var start = UiFixture.Screen(360f, 860f);
        ui.Press(start);
        // Four held frames move the pointer 50 pixels each, and the content follows one for one to
        // offset 200, far from the limit of 1500.
        for (var i = 1; i <= 4; i++) ui.Frame(start + new Vector2(0f, -50f * i), true);
        Assert.Equal(200f, view.Offset, 1);
        ui.Release(start + new Vector2(0f, -200f));

        Assert.Equal(0, clicks);
        // Let go while moving: the content coasts on, slows and stops.
        ui.Host.RunFrames(120);
        var settled = view.Offset;
        Assert.True(settled > 200f, $"offset {settled}");
        // Ten more frames with an exactly equal offset show that the coasting has ended and isn't
        // merely slow.
        ui.Host.RunFrames(10);
        Assert.Equal(settled, view.Offset);
    }

    [Fact]
    public void A_disabled_scroll_view_does_not_scroll_and_lets_the_row_be_clicked()
    {
        using var ui = new UiFixture();
        var (view, _, row) = Build(ui);
        view.ContentHeight = 2000f;
        view.Enabled = false;
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);

        var start = UiFixture.Screen(360f, 860f);
        ui.Press(start);
        // The pointer moves from canvas y 860 to 880, still below the row's top edge at 890, so
        // the release is over the row and counts as a click.
        ui.Frame(start + new Vector2(0f, -20f), true);
        ui.Release(start + new Vector2(0f, -20f));

        Assert.Equal(0f, view.Offset);
        var hit = ui.Host.Ui.HitTest(start);
        Assert.Equal("Row", hit?.Name);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rows_outside_the_viewport_take_no_clicks()
    {
        using var ui = new UiFixture();
        var (view, _, row) = Build(ui);
        view.ContentHeight = 2000f;
        // This lifts the 100-high row completely past the viewport's top edge, so the viewport's
        // bounds must limit clicks as well as drawing.
        view.Offset = 300f;
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);

        // The row now sits above the viewport: canvas y 1140 to 1240, the viewport ends at 890.
        ui.Click(UiFixture.Screen(360f, 1190f));
        Assert.Equal(0, clicks);
    }
}
