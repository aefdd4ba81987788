using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly HalfEmMeasurer Measurer = new();

    private static TextLayout Lay(string text, TextLayoutSettings settings) =>
        TextLayoutBuilder.Build(RichTextParser.Parse(text), settings, Measurer);

    private static string Runs(TextLayout layout) =>
        string.Join(" | ", layout.Runs.Select(r => $"{r.Kind}:{r.Text}@{r.X:0.#},{r.Y:0.#} w{r.Width:0.#} s{r.Size:0.#}{(r.Bold ? " b" : "")}"));

    [Theory]
    // An icon is a square of the current size; text continues after it.
    [InlineData("<q=MoneyIcon> 12", "Icon:MoneyIcon@0,0 w40 s40 | Text: 12@40,0 w60 s40")]
    // Size factor scales the icon too, and the closing tag restores the size.
    [InlineData("<s=0.5><q=Star></s>ab", "Icon:Star@0,16 w20 s20 | Text:ab@20,0 w40 s40")]
    // Bold nests and closes; an unmatched closing tag is ignored.
    [InlineData("<b>a<b>b</b>c</b>d</b>", "Text:a@0,0 w20 s40 b | Text:b@20,0 w20 s40 b | Text:c@40,0 w20 s40 b | Text:d@60,0 w20 s40")]
    // Offsets are in em of the base size, positive up.
    [InlineData("a<y=-0.5>b</y>", "Text:a@0,0 w20 s40 | Text:b@20,20 w20 s40")]
    // Closing tags close their own kind even when crossed.
    [InlineData("<s=0.5><y=1>a</s>b</y>c", "Text:a@0,-24 w10 s20 | Text:b@10,-40 w20 s40 | Text:c@30,0 w20 s40")]
    // A line break starts a new line one line height down.
    [InlineData("ab\ncd", "Text:ab@0,0 w40 s40 | Text:cd@0,46 w40 s40")]
    // Unknown tags are drawn as they are written.
    [InlineData("<i>x", "Text:<i>x@0,0 w80 s40")]
    public void Lays_out_runs(string text, string expected)
    {
        Assert.Equal(expected, Runs(Lay(text, new TextLayoutSettings(40f))));
    }

    [Fact]
    public void Wraps_at_blanks_and_drops_the_blank_at_the_break()
    {
        // Each character is 10 wide at size 20: "aaa bbb" is 70 wide, the box 50.
        var layout = Lay("aaa bbb c", new TextLayoutSettings(20f, WrapWidth: 50f, BoxWidth: 50f));
        Assert.Equal("Text:aaa@0,0 w30 s20 | Text:bbb c@0,23 w50 s20", Runs(layout));
        Assert.Equal(2, layout.LineCount);
        Assert.Equal(50f, layout.Width);
    }

    [Fact]
    public void A_word_wider_than_the_box_stays_whole_on_its_own_line()
    {
        var layout = Lay("a wonderful b", new TextLayoutSettings(20f, WrapWidth: 50f, BoxWidth: 50f));
        Assert.Equal(new[] { "a", "wonderful", "b" }, layout.Runs.Select(r => r.Text.Trim()));
        Assert.Equal(3, layout.LineCount);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 40f, 27f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 80f, 54f)]
    public void Aligns_each_line_in_the_box(HorizontalAlignment horizontal, VerticalAlignment vertical, float x, float y)
    {
        // "ab" at size 40 is 40 wide and 46 high, in a 120x100 box; trailing blanks do not count.
        var layout = Lay("ab  ", new TextLayoutSettings(40f, BoxWidth: 120f, BoxHeight: 100f, Horizontal: horizontal, Vertical: vertical));
        Assert.Equal(x, layout.Runs[0].X, 3);
        Assert.Equal(y, layout.Runs[0].Y, 3);
    }
}
