namespace tarnel.Core.Runtime;

/// <summary>Asks the editor to warn before the type held by a <see cref="SerializableType"/> field is changed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowTypeChangeWarningAttribute : Attribute;
