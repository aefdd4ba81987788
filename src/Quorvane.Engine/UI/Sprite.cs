namespace Quorvane.Engine;

/// <summary>A picture drawn by the host's own code from shapes, named; <see cref="IconNames"/> lists the icons.</summary>
public sealed record Sprite(string Name)
{
    public override string ToString() => Name;
}
