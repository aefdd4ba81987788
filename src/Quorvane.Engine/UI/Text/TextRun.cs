namespace Quorvane.Engine;

public enum TextRunKind
{
    Text,
    Icon,
}

/// <summary>
/// One laid-out piece of a label: text in one style, or an icon (its name in <see cref="Text"/>).
/// Position is its top left in the label's box, y down from the box's top; sizes are in canvas units.
/// </summary>
public sealed class TextRun
{
    public TextRunKind Kind { get; internal init; }
    public string Text { get; internal init; } = "";
    public float X { get; internal set; }
    public float Y { get; internal set; }
    public float Width { get; internal init; }
    /// <summary>The font size, or the side of an icon's square.</summary>
    public float Size { get; internal init; }
    public bool Bold { get; internal init; }
    internal float OffsetEm { get; init; }

    /// <summary>Whatever the host keeps to draw this run again without work (its encoded text); the layout never reads it.</summary>
    public object? RenderCache { get; set; }
}
