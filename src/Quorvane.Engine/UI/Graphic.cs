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

    public RectTransform Rect => GetComponent<RectTransform>()!;

    protected internal override void Awake()
    {
        if (GetComponent<RectTransform>() == null) GameObject.AddComponent<RectTransform>();
    }

    /// <summary>The colour to draw with: colour times tint, its alpha times <paramref name="groupAlpha"/>.</summary>
    public Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return groupAlpha >= 1f ? c : c with { A = (byte)MathF.Round(c.A * Math.Clamp(groupAlpha, 0f, 1f)) };
    }
}
