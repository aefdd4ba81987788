namespace Quorvane.Engine;

/// <summary>A picture drawn by the host's own code from shapes, named; the game names its icons, the host paints them by name.</summary>
public sealed record Sprite(string Name)
{
    public override string ToString() => Name;
}
