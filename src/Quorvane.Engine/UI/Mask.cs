namespace Quorvane.Engine;

/// <summary>Clips what its children draw, and where they take the pointer, to its object's rectangle.</summary>
public sealed class Mask : Component
{
}
