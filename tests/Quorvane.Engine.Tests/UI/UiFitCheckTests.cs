using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.UI;

public class UiFitCheckTests
{
    private static Label LabelIn(RectTransform rect, string text, float size = 40f, bool wrap = false, bool autoSize = false)
    {
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.WordWrap = wrap;
        label.AutoSize = autoSize;
        label.MinFontSize = 24f;
        return label;
    }

    private static List<UiFitFinding> Inspect(UiFixture ui)
    {
        ui.Host.Ui.TextMeasurer = new HalfEmMeasurer();
        ui.Host.Step(HeadlessHost.DefaultDelta);
        return UiFitCheck.Inspect(ui.Host.Ui, ui.Canvas.GameObject);
    }

    public static TheoryData<string, float, bool, bool, string?> OwnBoxCases => new()
    {
        // text (20 per character at size 40), box width, wrap, auto-size, expected problem (null: fits)
        { "abcdefghij", 220f, false, false, null },
        { "abcdefghijkl", 220f, false, false, "is 240 wide in a box 220 wide" },
        // Auto-size shrinks 14 characters to fit 220 on one line.
        { "abcdefghijklmn", 220f, false, true, null },
        // 20 characters would need size 22, below the floor of 24.
        { "abcdefghijklmnopqrst", 220f, false, true, "is 240 wide in a box 220 wide" },
        // Wrapped onto two lines in a box one line high, and shrunk so they fit: still a fault.
        { "abcdefghi jklmnopqrs", 220f, true, true, "wraps onto 2 lines in a box made for one" },
    };

    [Theory]
    [MemberData(nameof(OwnBoxCases))]
    public void A_label_is_measured_against_its_own_box(string text, float width, bool wrap, bool autoSize, string? problem)
    {
        using var ui = new UiFixture();
        var label = LabelIn(ui.Element("Caption", 360f, 640f, width, 60f), text, wrap: wrap, autoSize: autoSize);

        var findings = Inspect(ui);

        if (problem == null) Assert.Empty(findings);
        else Assert.Contains(findings, f => f.Label == label && f.Problem == problem);
    }

    [Fact]
    public void A_title_whose_text_reaches_the_close_button_beside_it_overlaps_it_but_a_caption_on_its_own_button_does_not()
    {
        using var ui = new UiFixture();
        var bar = ui.Element("Title bar", 360f, 1200f, 600f, 80f);
        // Centred in a box as wide as the bar: 520 of text spans 100 to 620, past the button's left edge at 560.
        var title = LabelIn(ui.Element("Title", 300f, 40f, 600f, 80f, bar.Transform), "abcdefghijklmnopqrstuvwxyz");
        var close = ui.ButtonAt("Close", 560f, 40f, 60f, 60f, bar.Transform);
        var caption = new GameObject("Caption", close.Transform).AddComponent<RectTransform>();
        caption.StretchToParent();
        LabelIn(caption, "x");

        var findings = Inspect(ui);

        // The caption sits on its own button; the title lies on the button and on its caption.
        Assert.All(findings, f => Assert.Same(title, f.Label));
        Assert.Contains(findings, f => f.Problem == "lies on the button Canvas/Title bar/Close");
        Assert.Contains(findings, f => f.Problem.StartsWith("lies on the label Canvas/Title bar/Close/Caption", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_labels_whose_texts_cross_overlap_but_boxes_that_cross_with_room_between_the_texts_do_not()
    {
        using var ui = new UiFixture();
        // Left-aligned and right-aligned texts in boxes that share the middle: apart they are fine.
        var left = LabelIn(ui.Element("Left", 300f, 640f, 400f, 60f), "abcde");
        left.HorizontalAlign = HorizontalAlignment.Left;
        var right = LabelIn(ui.Element("Right", 420f, 640f, 400f, 60f), "abcde");
        right.HorizontalAlign = HorizontalAlignment.Right;
        Assert.Empty(Inspect(ui));

        left.Text = "abcdefghijkl";
        right.Text = "abcdefghijklmnop";
        var finding = Assert.Single(Inspect(ui));
        Assert.Same(left, finding.Label);
        Assert.StartsWith("lies on the label Canvas/Right", finding.Problem);
    }

    [Fact]
    public void Text_scrolled_out_of_its_mask_is_not_reported_but_text_spilling_out_of_the_mask_it_sits_in_is_cut()
    {
        using var ui = new UiFixture();
        var viewport = ui.Element("Viewport", 360f, 640f, 400f, 200f);
        viewport.GameObject.AddComponent<Mask>();
        // Far below the viewport, where a scroll view keeps the rows it does not show.
        LabelIn(ui.Element("Hidden row", 200f, -2000f, 300f, 60f, viewport.Transform), "abcde");
        Assert.Empty(Inspect(ui));

        // Inside the viewport, but its unwrapped text runs past the viewport's right edge.
        var spilling = LabelIn(ui.Element("Row", 200f, 100f, 300f, 60f, viewport.Transform), "abcdefghijklmnopqrstuvwxy");
        var problems = Inspect(ui).Where(f => f.Label == spilling).Select(f => f.Problem).ToList();
        Assert.Contains("is cut by its mask", problems);
        Assert.Contains("is 500 wide in a box 300 wide", problems);
    }

    [Fact]
    public void Text_past_the_screen_edge_runs_off_it_and_labels_outside_the_root_are_left_alone()
    {
        using var ui = new UiFixture();
        var off = LabelIn(ui.Element("Edge", 700f, 640f, 100f, 60f), "abcde");
        var other = new GameObject("Other canvas").AddComponent<Canvas>();
        LabelIn(ui.Element("Elsewhere", 700f, 640f, 100f, 60f, other.Transform), "abcdefghijklmnop");

        var finding = Assert.Single(Inspect(ui));

        Assert.Same(off, finding.Label);
        Assert.Equal("runs off the screen", finding.Problem);
    }
}
