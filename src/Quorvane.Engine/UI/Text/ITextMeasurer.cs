namespace Quorvane.Engine;

/// <summary>Measures text for layout, in the units of the font size. The desktop host supplies its font's; headless hosts an estimate.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float fontSize, bool bold);
}

/// <summary>An estimate without a font: every character is a fixed fraction of the size wide (a little more in bold).</summary>
public sealed class EstimatingTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.5f;
    public const float BoldCharacterWidth = 0.55f;

    public float MeasureWidth(string text, float fontSize, bool bold) => text.Length * fontSize * (bold ? BoldCharacterWidth : CharacterWidth);
}
