namespace Quorvane.Engine;

/// <summary>A picture on a world object, a named sprite as on UI images. Data only: the desktop host does not draw it.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
}
