using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Measures with the UI fonts. Width grows in step with size, so each text is measured once per face and cached.</summary>
internal sealed unsafe class RaylibTextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    private const int CacheLimit = 20_000;
    private readonly Dictionary<(string Text, bool Bold), float> widthPerSize = new();

    public float MeasureWidth(string text, float fontSize, bool bold)
    {
        if (text.Length == 0) return 0f;
        if (!widthPerSize.TryGetValue((text, bold), out var perSize))
        {
            if (widthPerSize.Count >= CacheLimit) widthPerSize.Clear();
            var font = bold ? fonts.Bold : fonts.Regular;
            var bytes = Utf8Text.Encode(text);
            fixed (byte* p = bytes) perSize = Raylib.MeasureTextEx(font, (sbyte*)p, FontLibrary.AtlasSize, 0f).X / FontLibrary.AtlasSize;
            if (bold && UiRenderer.FakesBold(fonts)) perSize += 1f / 40f;
            widthPerSize[(text, bold)] = perSize;
        }
        return perSize * fontSize;
    }
}
