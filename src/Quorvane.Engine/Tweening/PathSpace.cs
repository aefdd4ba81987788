namespace Quorvane.Engine;

/// <summary>Whether a path's points are in the parent's coordinates (local) or the world's.</summary>
public enum PathSpace
{
    Local,
    World,
}
