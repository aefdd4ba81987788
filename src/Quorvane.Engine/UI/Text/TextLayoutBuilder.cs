/*
 * Build feeds the tokens in order to a fresh builder, which keeps a pen position and the open
 * styles, and Finish then turns the collected lines into a TextLayout. Text gathers in a pending
 * buffer until a style change, icon or line end flushes it as one run. While lines are being
 * filled, X counts from the line's own start and Y is unset; both are settled in Finish, when the
 * line sizes and total height are known. Finish shifts the runs in place, so a builder serves one
 * layout only.
 */
using System.Numerics;
using System.Text;

namespace Quorvane.Engine;

/// <summary>What a label asks of the layout: base style, wrapping width and the box to align in.</summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    bool Bold = false,
    float WrapWidth = float.PositiveInfinity,
    float BoxWidth = 0f,
    float BoxHeight = 0f,
    HorizontalAlignment Horizontal = HorizontalAlignment.Left,
    VerticalAlignment Vertical = VerticalAlignment.Top,
    float LineSpacing = 1.15f);

/// <summary>
/// Lays out parsed label tokens into runs: words wrap at blanks when a line would pass the wrapping width, runs of one
/// style share a line's baseline, and each line is aligned in the box. An icon is a square of the current size.
/// Closing tags close the innermost tag of their own kind; one with nothing open is ignored.
/// </summary>
public sealed class TextLayoutBuilder
{
    /// <summary>Share of the size above the baseline.</summary>
    public const float Ascent = 0.8f;

    private readonly ITextMeasurer measurer;
    private readonly TextLayoutSettings settings;
    /// <summary>
    /// The four line lists grow together in BreakLine and share one index.
    /// </summary>
    private readonly List<List<TextRun>> lines = new();
    private readonly List<float> lineWidths = new();
    private readonly List<float> lineEnds = new();
    private readonly List<float> lineSizes = new();
    private readonly List<float> sizes = new();
    private readonly List<float> offsets = new();
    private readonly StringBuilder pending = new();
    private List<TextRun> line = new();
    private int boldDepth;
    private float x;
    /// <summary>
    /// Pen position after the last word or icon. It trails x while blanks are pending, so trailing
    /// blanks count neither for line width nor for alignment.
    /// </summary>
    private float contentEnd;
    private float runStart;
    private float lineMaxSize;

    private TextLayoutBuilder(ITextMeasurer measurer, TextLayoutSettings settings)
    {
        this.measurer = measurer;
        this.settings = settings;
    }

    /// <summary>
    /// Only the innermost factor counts and nesting does not multiply: 0.5 inside 2 at font size 20
    /// gives 10, not 20.
    /// </summary>
    private float Size => settings.FontSize * (sizes.Count > 0 ? sizes[^1] : 1f);
    private bool Bold => settings.Bold || boldDepth > 0;
    private float Offset => offsets.Count > 0 ? offsets[^1] : 0f;

    public static TextLayout Build(IReadOnlyList<RichTextToken> tokens, TextLayoutSettings settings, ITextMeasurer measurer)
    {
        var builder = new TextLayoutBuilder(measurer, settings);
        foreach (var token in tokens) builder.Add(token);
        return builder.Finish();
    }

    private void Add(RichTextToken token)
    {
        switch (token.Kind)
        {
            case RichTextTokenKind.Text:
                AddText(token.Text);
                break;
            case RichTextTokenKind.Icon:
                AddIcon(token.Text);
                break;
            case RichTextTokenKind.LineBreak:
                BreakLine(false);
                break;
            case RichTextTokenKind.SizeOpen:
                // The pending text must be flushed before the style changes, because FlushRun
                // reads the size, weight and offset in force at that moment. The other style tags
                // below follow the same order.
                FlushRun();
                sizes.Add(token.Value);
                break;
            case RichTextTokenKind.SizeClose:
                FlushRun();
                if (sizes.Count > 0) sizes.RemoveAt(sizes.Count - 1);
                break;
            case RichTextTokenKind.OffsetOpen:
                FlushRun();
                offsets.Add(token.Value);
                break;
            case RichTextTokenKind.OffsetClose:
                FlushRun();
                if (offsets.Count > 0) offsets.RemoveAt(offsets.Count - 1);
                break;
            case RichTextTokenKind.BoldOpen:
                FlushRun();
                boldDepth++;
                break;
            case RichTextTokenKind.BoldClose:
                FlushRun();
                if (boldDepth > 0) boldDepth--;
                break;
        }
    }

    private void AddText(string text)
    {
        var i = 0;
        while (i < text.Length)
        {
            var blank = text[i] == ' ';
            var j = i;
            while (j < text.Length && (text[j] == ' ') == blank) j++;
            // Text is cut into alternating stretches of blanks and non-blanks. Only the latter can
            // cause a wrap, so blanks may run past the wrapping width.
            var piece = text[i..j];
            var width = measurer.MeasureWidth(piece, Size, Bold);
            if (!blank) WrapBefore(width);
            pending.Append(piece);
            x += width;
            if (!blank) contentEnd = x;
            lineMaxSize = Math.Max(lineMaxSize, Size);
            i = j;
        }
    }

    private void AddIcon(string name)
    {
        var size = Size;
        WrapBefore(size);
        FlushRun();
        line.Add(new TextRun { Kind = TextRunKind.Icon, Text = name, X = x, Width = size, Size = size, OffsetEm = Offset });
        x += size;
        contentEnd = x;
        runStart = x;
        lineMaxSize = Math.Max(lineMaxSize, size);
    }

    private void WrapBefore(float width)
    {
        // A line without content is never wrapped, so a word wider than the limit overflows its
        // line instead of leaving an empty one above it. With a limit of 100 and the pen at 60, a
        // word of 40 stays and one of 41 moves down.
        if (contentEnd > 0f && x + width > settings.WrapWidth) BreakLine(true);
    }

    private void FlushRun()
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        // The run is measured again as a whole, while the pen keeps the sum of its pieces.
        line.Add(new TextRun
        {
            Kind = TextRunKind.Text, Text = text, X = runStart, Width = measurer.MeasureWidth(text, Size, Bold),
            Size = Size, Bold = Bold, OffsetEm = Offset,
        });
        runStart = x;
    }

    private void BreakLine(bool wrapped)
    {
        // Trimming must come before the flush, while the blanks are still in the pending buffer.
        // An explicit break keeps them, so lineEnds then lies beyond lineWidths.
        if (wrapped) TrimTrailingBlanks();
        FlushRun();
        lines.Add(line);
        lineWidths.Add(contentEnd);
        lineEnds.Add(x);
        // An empty line takes the current size, so consecutive breaks still add height.
        lineSizes.Add(lineMaxSize > 0f ? lineMaxSize : Size);
        line = new List<TextRun>();
        // Only the pen state starts over; open size, offset and bold tags carry on into the next
        // line.
        x = contentEnd = runStart = lineMaxSize = 0f;
    }

    private void TrimTrailingBlanks()
    {
        var n = pending.Length;
        while (n > 0 && pending[n - 1] == ' ') n--;
        pending.Length = n;
        x = contentEnd;
    }

    private TextLayout Finish()
    {
        // Closes the last line, so even an empty token list yields one line with a height.
        BreakLine(false);
        var width = 0f;
        foreach (var w in lineWidths) width = Math.Max(width, w);
        var height = 0f;
        foreach (var s in lineSizes) height += s * settings.LineSpacing;

        // With wrapping, the box width is taken as given, and a line that is too wide gets a
        // negative shift when centred or right-aligned. Without wrapping, the box grows to the
        // widest line, so no shift is negative.
        var boxWidth = float.IsFinite(settings.WrapWidth) ? Math.Max(settings.BoxWidth, 0f) : Math.Max(settings.BoxWidth, width);
        var alignX = settings.Horizontal switch { HorizontalAlignment.Center => 0.5f, HorizontalAlignment.Right => 1f, _ => 0f };
        var alignY = settings.Vertical switch { VerticalAlignment.Middle => 0.5f, VerticalAlignment.Bottom => 1f, _ => 0f };
        // Two lines of size 20 at spacing 1.15 are 46 high, so in a box of 100 the middle starts
        // at 27. Text taller than the box gives a negative top unless it is top-aligned.
        var top = (Math.Max(settings.BoxHeight, 0f) - height) * alignY;

        var runs = new List<TextRun>();
        var end = Vector2.Zero;
        var lastHeight = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var lineSize = lineSizes[i];
            var shift = (boxWidth - lineWidths[i]) * alignX;
            var baseline = top + lineSize * Ascent;
            foreach (var run in lines[i])
            {
                run.X += shift;
                // Smaller runs are lowered onto the baseline of the line's largest size: in a line
                // of size 40, a run of 20 starts 32 - 16 = 16 below the line's top. The offset is
                // scaled by the base font size, not the run's own, and subtracted because y points
                // down.
                run.Y = baseline - run.Size * Ascent - run.OffsetEm * settings.FontSize;
                runs.Add(run);
            }
            // Uses the pen's end rather than the line width, so trailing blanks on the last line
            // move the end point.
            end = new Vector2(shift + lineEnds[i], top);
            lastHeight = lineSize * settings.LineSpacing;
            top += lastHeight;
        }
        return new TextLayout(runs, width, height, lines.Count, end, lastHeight);
    }
}
