namespace tarnel.Core.Runtime;

/// <summary>Limits the types offered for a <see cref="SerializableType"/> field to a base type and the types derived from it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TypeConstraintAttribute(Type baseType) : Attribute
{
    public readonly Type constrainedBaseType = baseType;
}
