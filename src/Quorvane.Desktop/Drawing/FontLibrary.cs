using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The fonts the window draws with: DejaVu Sans (regular and bold) with every character the seven languages use.</summary>
public sealed class FontLibrary : IDisposable
{
    /// <summary>Size the glyph atlas is rendered at; drawing scales it.</summary>
    public const int AtlasSize = 64;

    private readonly bool loadedFromFile;

    public FontLibrary(string regularPath)
    {
        var codepoints = Codepoints();
        if (File.Exists(regularPath))
        {
            Regular = Raylib.LoadFontEx(regularPath, AtlasSize, codepoints, codepoints.Length);
            var boldPath = BoldPathFor(regularPath);
            Bold = File.Exists(boldPath) ? Raylib.LoadFontEx(boldPath, AtlasSize, codepoints, codepoints.Length) : Regular;
            Raylib.SetTextureFilter(Regular.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureFilter(Bold.Texture, TextureFilter.Bilinear);
            WidenNoBreakSpace(Regular);
            WidenNoBreakSpace(Bold);
            loadedFromFile = true;
        }
        else
        {
            Console.Error.WriteLine($"Font {regularPath} not found; using the built-in font (accented letters may be missing).");
            Regular = Bold = Raylib.GetFontDefault();
        }
    }

    public Font Regular { get; }
    public Font Bold { get; }

    /// <summary>Basic Latin, Latin-1, Latin Extended-A, general punctuation and the euro sign: enough for the seven languages.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        for (var c = 0x2010; c <= 0x2027; c++) list.Add(c);
        list.Add(0x20AC);
        list.Add(0x2122);
        return list.ToArray();
    }

    /// <summary>
    /// raylib gives an advance only to glyphs with an outline and to the plain space, so the no-break space (French sets
    /// one before ? ! : and ;) would take no room at all; it takes the plain space's width.
    /// </summary>
    private static unsafe void WidenNoBreakSpace(Font font)
    {
        var noBreak = Raylib.GetGlyphIndex(font, 0xA0);
        if (font.Glyphs[noBreak].Value == 0xA0) font.Glyphs[noBreak].AdvanceX = font.Glyphs[Raylib.GetGlyphIndex(font, ' ')].AdvanceX;
    }

    private static string BoldPathFor(string regular)
    {
        var dir = Path.GetDirectoryName(regular) ?? "";
        var name = Path.GetFileNameWithoutExtension(regular);
        return Path.Combine(dir, name + "-Bold" + Path.GetExtension(regular));
    }

    public void Dispose()
    {
        if (!loadedFromFile) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
