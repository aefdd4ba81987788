using System.Reflection;
using Quorvane.Engine;

namespace tarnel.Core.Runtime;

/// <summary>
/// A type kept as its full name and its library's full name, resolved when first asked for. Only libraries already
/// loaded are searched: a stored name never makes the program load code.
/// </summary>
[Serializable]
public class SerializableType
{
    private string? _type;
    private string? _assembly;
    [NonSerialized] private Type? _cachedType;
    [NonSerialized] private bool _isDirty = true;

    public SerializableType(Type type)
    {
        _isDirty = true;
        Set(type);
    }

    public static SerializableType Component => new(typeof(Component));

    /// <summary>Scene objects and components share no base class here, so this allows any type.</summary>
    public static SerializableType Object => new(typeof(object));

    public string? TypeString => _type;
    public string? AssemblyString => _assembly;

    public SerializableType Set(Type t)
    {
        _assembly = t.Assembly.FullName;
        _type = t.FullName;
        _isDirty = true;
        return this;
    }

    /// <summary>The type, or null when no loaded library defines it; the answer is kept until the field is stored again.</summary>
    public Type? Get()
    {
        if (!_isDirty) return _cachedType;
        _cachedType = Find(_type, _assembly);
        _isDirty = false;
        return _cachedType;
    }

    /// <summary>Called before the field is stored: the names may change, so the next <see cref="Get"/> looks again.</summary>
    public void OnBeforeSerialize() => _isDirty = true;

    public static implicit operator Type?(SerializableType type) => type.Get();

    public override string ToString() => "SerializableType asm " + _assembly + " t " + _type;

    private static Type? Find(string? typeName, string? assemblyName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
            if (assembly.FullName == assemblyName) return assembly.GetType(typeName, throwOnError: false);
        return null;
    }
}
