namespace Quorvane.Engine;

/// <summary>How an object on a path turns: not at all, facing where it goes, or backing along it.</summary>
public enum PathFacing
{
    None,
    Forward,
    Backward,
}
