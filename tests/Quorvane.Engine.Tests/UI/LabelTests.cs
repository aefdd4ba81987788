/*
 * Checks when a label lays out its text again and how it measures it. Reading Layout,
 * PreferredWidth or LaidOutFontSize is enough to get a result, with no frame run.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.UI;

public class LabelTests
{
    private static Label MakeLabel(UiFixture ui, string text, float width = 400f, float height = 100f)
    {
        // The measurer makes each character half the font size wide, so at size 40 a character
        // takes 20.
        ui.Host.Ui.TextMeasurer = new HalfEmMeasurer();
        var label = ui.Element("Label", 360f, 640f, width, height).GameObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = text;
        return label;
    }

    [Fact]
    public void Lays_out_once_and_again_only_after_a_change()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "<q=MoneyIcon> 100");
        var first = label.Layout;
        Assert.Same(first, label.Layout);

        // Setting an equal text must keep the cached layout; a new text, a new size or RebuildAll
        // must replace it.
        label.Text = "<q=MoneyIcon> 100";
        Assert.Same(first, label.Layout);

        label.Text = "<q=MoneyIcon> 200";
        var second = label.Layout;
        Assert.NotSame(first, second);

        label.Rect.SizeDelta = new System.Numerics.Vector2(300f, 100f);
        var third = label.Layout;
        Assert.NotSame(second, third);

        Label.RebuildAll();
        Assert.NotSame(third, label.Layout);
    }

    [Fact]
    public void Preferred_width_is_the_widest_line_without_wrapping()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "<q=GoldenGear> 20\nabcdefghijklmnop", width: 100f);
        // Second line: 16 characters of 20 each; it would wrap in a 100-wide box but the preferred width ignores that.
        Assert.Equal(320f, label.PreferredWidth);
    }

    [Fact]
    public void Plain_labels_show_tags_as_written()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "<b>x</b>");
        label.RichText = false;
        Assert.Equal("<b>x</b>", Assert.Single(label.Layout.Runs).Text);
    }

    [Fact]
    public void Auto_size_shrinks_the_text_until_it_fits()
    {
        using var ui = new UiFixture();
        var label = MakeLabel(ui, "abcdefghij", width: 100f);
        // With wrapping off, only a smaller font can make the text fit: ten characters at size 40
        // need 200, twice the box.
        label.WordWrap = false;
        label.AutoSize = true;
        label.MinFontSize = 10f;
        var layout = label.Layout;
        Assert.True(layout.Width <= 100f, $"width {layout.Width}");
        Assert.True(label.LaidOutFontSize < 40f && label.LaidOutFontSize >= 10f);
    }
}
