namespace Quorvane.Engine;

/// <summary>
/// A text label with rich-text tags (see <see cref="RichTextParser"/>). The text is parsed once per change and laid out
/// once per change of text, style, rectangle size or measurer, or after <see cref="RebuildAll"/>; drawing replays
/// <see cref="Layout"/>. With <see cref="AutoSize"/> the size shrinks (down to <see cref="MinFontSize"/>) until the text fits.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string text = "";
    private bool richText = true;
    private List<RichTextToken>? tokens;
    private TextLayout? layout;
    private LayoutKey layoutKey;
    private TextLayout? unwrapped;
    private LayoutKey unwrappedKey;

    public float FontSize = 36f;
    public bool Bold;
    public HorizontalAlignment HorizontalAlign = HorizontalAlignment.Center;
    public VerticalAlignment VerticalAlign = VerticalAlignment.Middle;
    public bool WordWrap = true;
    public bool AutoSize;
    public float MinFontSize = 14f;
    public float LineSpacing = 1.15f;
    public Color ShadowColor = Color.Clear;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (value == text) return;
            text = value;
            tokens = null;
        }
    }

    /// <summary>Off: tags are shown as they are written (line breaks still break).</summary>
    public bool RichText
    {
        get => richText;
        set
        {
            if (value == richText) return;
            richText = value;
            tokens = null;
        }
    }

    /// <summary>The font size the last layout used (below <see cref="FontSize"/> when auto-size shrank it).</summary>
    public float LaidOutFontSize { get; private set; }

    /// <summary>The text laid out in the label's rectangle.</summary>
    public TextLayout Layout => LayoutFor(Rect.Size);

    /// <summary>The text laid out in a box of <paramref name="size"/>: the renderer passes the size it already worked out.</summary>
    public TextLayout LayoutFor(System.Numerics.Vector2 size)
    {
        var key = KeyFor(size.X, size.Y, WordWrap);
        if (layout != null && key == layoutKey) return layout;
        layoutKey = key;
        layout = BuildFitted(size);
        return layout;
    }

    /// <summary>The width of the text without wrapping: its widest line.</summary>
    public float PreferredWidth => Unwrapped.Width;

    /// <summary>The height of the text wrapped at the present width.</summary>
    public float PreferredHeight => Layout.Height;

    /// <summary>Marks every label of the running game for a fresh layout (after a change of language or of shown numbers).</summary>
    public static void RebuildAll() => GameHost.RequireCurrent().Ui.RebuildAllLabels();

    private TextLayout Unwrapped
    {
        get
        {
            var key = KeyFor(0f, 0f, false);
            if (unwrapped != null && key == unwrappedKey) return unwrapped;
            unwrappedKey = key;
            unwrapped = TextLayoutBuilder.Build(Tokens, Settings(FontSize, float.PositiveInfinity, 0f, 0f), Measurer);
            return unwrapped;
        }
    }

    private List<RichTextToken> Tokens => tokens ??= RichText ? RichTextParser.Parse(text) : PlainTokens(text);

    private static ITextMeasurer Measurer => GameHost.RequireCurrent().Ui.TextMeasurer;

    private TextLayout BuildFitted(System.Numerics.Vector2 box)
    {
        var size = FontSize;
        var wrap = WordWrap ? box.X : float.PositiveInfinity;
        var result = TextLayoutBuilder.Build(Tokens, Settings(size, wrap, box.X, box.Y), Measurer);
        for (var attempt = 0; AutoSize && attempt < 6 && size > MinFontSize; attempt++)
        {
            var fit = Math.Min(result.Width > 0f ? box.X / result.Width : 1f, result.Height > 0f ? box.Y / result.Height : 1f);
            if (fit >= 1f) break;
            size = Math.Max(MinFontSize, size * Math.Min(fit, 0.95f));
            result = TextLayoutBuilder.Build(Tokens, Settings(size, wrap, box.X, box.Y), Measurer);
        }
        LaidOutFontSize = size;
        return result;
    }

    private TextLayoutSettings Settings(float size, float wrap, float boxWidth, float boxHeight) =>
        new(size, Bold, wrap, boxWidth, boxHeight, HorizontalAlign, VerticalAlign, LineSpacing);

    private LayoutKey KeyFor(float width, float height, bool wrap)
    {
        var ui = GameHost.RequireCurrent().Ui;
        return new LayoutKey(Tokens, width, height, wrap, FontSize, Bold, HorizontalAlign, VerticalAlign, AutoSize, MinFontSize,
            LineSpacing, ui.LabelGeneration, ui.TextMeasurer);
    }

    private static List<RichTextToken> PlainTokens(string text)
    {
        var result = new List<RichTextToken>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (i > 0) result.Add(new RichTextToken(RichTextTokenKind.LineBreak));
            if (lines[i].Length > 0) result.Add(new RichTextToken(RichTextTokenKind.Text, lines[i]));
        }
        return result;
    }

    private readonly record struct LayoutKey(
        List<RichTextToken>? Tokens, float Width, float Height, bool Wrap, float FontSize, bool Bold,
        HorizontalAlignment Horizontal, VerticalAlignment Vertical, bool AutoSize, float MinFontSize, float LineSpacing,
        int Generation, ITextMeasurer? Measurer);
}
