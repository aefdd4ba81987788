namespace tarnel.EditorExclusion;

/// <summary>Tells an editor extension not to draw its own editor for the class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EditorExclusionAttribute(bool exclude) : Attribute
{
    public bool Exclude { get; } = exclude;
}
