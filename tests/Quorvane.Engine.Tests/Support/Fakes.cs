namespace Quorvane.Engine.Tests.Support;

/// <summary>Every character is half the font size wide, so widths are easy to work out by hand.</summary>
internal sealed class HalfEmMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * 0.5f;
}
