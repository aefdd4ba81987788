using Quorvane.Engine;

namespace tarnel.Core.Runtime;

public static class GraphicExt
{
    private static Sprite? _emptyTexture;

    /// <summary>A picture without a name: the host draws nothing for it. Made once and kept.</summary>
    public static Sprite TransparentTexture => _emptyTexture ??= new Sprite("");

    /// <summary>The image keeps its rectangle but shows nothing.</summary>
    public static void SetEmptyTexture(this Image img) => img.Sprite = TransparentTexture;

    /// <summary>The renderer stays on its object but shows nothing.</summary>
    public static void SetEmptyTexture(this SpriteRenderer img) => img.Sprite = TransparentTexture;
}
