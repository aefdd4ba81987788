namespace Quorvane.Engine;

/// <summary>
/// Something the UI draws over its object's rectangle. Its colour is multiplied by <see cref="Tint"/> (the layer that
/// buttons use for their states) and by the alpha of the canvas groups above it.
/// A graphic with <see cref="RaycastTarget"/> takes the pointer when it is the top-most one under it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public Color Tint = Color.White;
    public bool RaycastTarget = true;
    /// <summary>1 draws the colour as it is, 0 in grey (buttons grey out this way when not interactable).</summary>
    public float Saturation = 1f;

    public RectTransform Rect => RectTransform.Of(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
    }

    /// <summary>The colour to draw with: colour times tint, greyed by <see cref="Saturation"/>, its alpha times <paramref name="groupAlpha"/>.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Greyed(Color * Tint);
        return groupAlpha >= 1f ? c : c with { A = (byte)MathF.Round(c.A * Math.Clamp(groupAlpha, 0f, 1f)) };
    }

    /// <summary>A colour greyed by <see cref="Saturation"/>, for the parts of a graphic drawn in colours of their own (shadows, outlines).</summary>
    public Color Greyed(Color c)
    {
        if (Saturation >= 1f) return c;
        var grey = (byte)Math.Clamp(MathF.Round(0.3f * c.R + 0.59f * c.G + 0.11f * c.B), 0f, 255f);
        return Color.Lerp(new Color(grey, grey, grey, c.A), c, Math.Clamp(Saturation, 0f, 1f));
    }
}
