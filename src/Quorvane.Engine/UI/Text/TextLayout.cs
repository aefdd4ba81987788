using System.Numerics;

namespace Quorvane.Engine;

/// <summary>A label's text laid out once: the runs to draw, and the size of the block they fill.</summary>
public sealed class TextLayout
{
    internal TextLayout(IReadOnlyList<TextRun> runs, float width, float height, int lineCount, Vector2 end, float lastLineHeight)
    {
        Runs = runs;
        Width = width;
        Height = height;
        LineCount = lineCount;
        End = end;
        LastLineHeight = lastLineHeight;
    }

    public IReadOnlyList<TextRun> Runs { get; }
    /// <summary>The widest line, trailing blanks left out.</summary>
    public float Width { get; }
    public float Height { get; }
    public int LineCount { get; }
    /// <summary>Where the text ends: the pen's x and the top of the last line, in box space (y down).</summary>
    public Vector2 End { get; }
    public float LastLineHeight { get; }
}
