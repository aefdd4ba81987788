namespace Quorvane.Engine;

/// <summary>Whether a rotation or direction is in the world's coordinates or the object's own.</summary>
public enum Space
{
    World,
    Local,
}
