/*
 * Gives raw images their tiling pattern textures by name, building each on first request and
 * keeping it until disposal. Patterns are white on transparent white, so the tint passed at draw
 * time sets their colour.
 */
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>The repeating patterns raw images show, drawn once into small textures that wrap.</summary>
internal sealed class PatternTextures : IDisposable
{
    /// <summary>
    /// Even division matters: the quadrants and stripes below meet their own copies at the edges
    /// only because half and quarter sizes are whole.
    /// </summary>
    private const int Size = 64;
    private readonly Dictionary<string, Texture2D> textures = new();

    public Texture2D Get(string name)
    {
        if (textures.TryGetValue(name, out var texture)) return texture;
        var image = Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        switch (name)
        {
            case Quorvane.Engine.RawTextures.Checker:
                Raylib.ImageDrawRectangle(ref image, 0, 0, Size / 2, Size / 2, new Color(255, 255, 255, 255));
                Raylib.ImageDrawRectangle(ref image, Size / 2, Size / 2, Size / 2, Size / 2, new Color(255, 255, 255, 255));
                break;
            case Quorvane.Engine.RawTextures.Dots:
                Raylib.ImageDrawCircle(ref image, Size / 4, Size / 4, 7, new Color(255, 255, 255, 255));
                Raylib.ImageDrawCircle(ref image, 3 * Size / 4, 3 * Size / 4, 7, new Color(255, 255, 255, 255));
                break;
            default:
                // Any other name gets diagonal stripes, 32 pixels on and 32 off along a row. The
                // period equals the tile size, so they continue across the wrap.
                for (var y = 0; y < Size; y++)
                for (var x = 0; x < Size; x++)
                    if ((x + y) % Size < Size / 2) Raylib.ImageDrawPixel(ref image, x, y, new Color(255, 255, 255, 255));
                break;
        }
        texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the GPU by now, so the CPU copy can go.
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
