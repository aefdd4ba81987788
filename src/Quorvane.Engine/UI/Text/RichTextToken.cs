namespace Quorvane.Engine;

public enum RichTextTokenKind
{
    Text,
    Icon,
    LineBreak,
    SizeOpen,
    SizeClose,
    OffsetOpen,
    OffsetClose,
    BoldOpen,
    BoldClose,
}

/// <summary>One piece of a parsed label text: a run of plain text, an icon, a line break, or a style tag with its value.</summary>
public readonly record struct RichTextToken(RichTextTokenKind Kind, string Text = "", float Value = 0f);
