namespace tarnel.InspectorExclusion;

/// <summary>Tells an inspector extension not to draw its own editor for the class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class InspectorExclusionAttribute(bool exclude) : Attribute
{
    public bool Exclude { get; } = exclude;
}
