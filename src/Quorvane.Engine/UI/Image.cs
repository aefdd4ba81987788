namespace Quorvane.Engine;

/// <summary>
/// A filled rectangle (rounded by <see cref="CornerRadius"/>, canvas units) or, with a <see cref="Sprite"/>, a picture
/// fitted into the rectangle. A shadow colour other than clear draws a soft drop shadow under a panel.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public float CornerRadius;
    public bool PreserveAspect = true;
    public Color ShadowColor = Color.Clear;
    /// <summary>An outline drawn inside the edge when its width is above 0.</summary>
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;
}
