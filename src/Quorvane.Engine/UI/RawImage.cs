namespace Quorvane.Engine;

/// <summary>
/// A repeating texture over the rectangle; <see cref="UvRect"/> picks the part shown, in texture widths and heights,
/// so moving its x scrolls the pattern. <see cref="Texture"/> names a pattern from <see cref="RawTextures"/>.
/// </summary>
public sealed class RawImage : Graphic
{
    public string Texture = RawTextures.Stripes;
    public UiRect UvRect = new(0f, 0f, 1f, 1f);
}
