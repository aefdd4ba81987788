using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// Copies a template object tree. Component fields are copied shallowly, except that references to objects,
/// transforms and components inside the template are pointed at their copies, and lists and arrays are copied
/// (with the same remapping of their elements), so a copy never shares a list with its template; nor an event's listeners.
/// Objects of plain serialisable classes (an optional value, an identifier) are data of the component, as numbers are:
/// the copy gets its own, copied member by member with the same rules.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
    private static readonly ConcurrentDictionary<Type, bool> PlainDataCache = new();
    private static readonly Func<object, object> CloneMembers =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();
    // Copying is frequent (a car's model at every stage), so the working tables are reused. They are handed back
    // before the copy's components wake, so a copy made from Awake may take them again.
    [ThreadStatic] private static Stack<Scratch>? spare;

    public static GameObject Copy(GameObject template, Transform? parent)
    {
        var host = GameHost.RequireCurrent();
        spare ??= new Stack<Scratch>();
        var scratch = spare.Count > 0 ? spare.Pop() : new Scratch();
        var (map, copies) = (scratch.Map, scratch.Copies);
        GameObject root;
        using (host.Lifecycle.BeginBatch())
        {
            root = CopyTree(template, parent, map, copies);
            foreach (var (_, copy) in copies) RemapFields(copy, map);
            foreach (var (_, copy) in copies) host.Lifecycle.Added(copy);
            map.Clear();
            copies.Clear();
            spare.Push(scratch);
        }
        return root;
    }

    private sealed class Scratch
    {
        public readonly Dictionary<object, object> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component original, Component copy)> Copies = new();
    }

    private static GameObject CopyTree(GameObject source, Transform? parent, Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var copy = new GameObject(source.Name, parent);
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalYaw = source.Transform.LocalYaw;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        // By index: enumerating the read-only list would allocate at every copy.
        var components = source.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.Destroyed) continue;
            var clone = component.CloneShallow();
            clone.ResetEngineState();
            copy.AddClonedComponent(clone);
            map[component] = clone;
            copies.Add((component, clone));
        }
        for (var i = 0; i < source.ChildCount; i++) CopyTree(source.GetChild(i), copy.Transform, map, copies);
        return copy;
    }

    private static void RemapFields(object copy, Dictionary<object, object> map)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            if (value == null || value is string) continue;
            var mapped = Remap(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(copy, mapped);
        }
    }

    private static object Remap(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        if (value is ICopiedWithObject own) return own.CopyForClone();
        if (IsPlainData(value.GetType())) return CopyPlainData(value, map);
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            // Values are never in the map; reading them out one by one would only box them.
            if (array.GetType().GetElementType()!.IsValueType) return copy;
            for (var i = 0; i < copy.Length; i++)
            {
                var element = copy.GetValue(i);
                if (element != null) copy.SetValue(RemapElement(element, map), i);
            }
            return copy;
        }
        var type = value.GetType();
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var element in list)
                copy.Add(element == null ? null : RemapElement(element, map));
            return copy;
        }
        return value;
    }

    private static object RemapElement(object element, Dictionary<object, object> map) =>
        map.TryGetValue(element, out var mapped) ? mapped : IsPlainData(element.GetType()) ? CopyPlainData(element, map) : element;

    private static object CopyPlainData(object value, Dictionary<object, object> map)
    {
        var copy = CloneMembers(value);
        // Mapped before its own fields, so data that refers back to itself is copied once.
        map[value] = copy;
        RemapFields(copy, map);
        return copy;
    }

    /// <summary>
    /// A class marked serialisable outside the runtime's own library: data held by value in a scene. Components and
    /// delegates are never copied this way.
    /// </summary>
    private static bool IsPlainData(Type type) => PlainDataCache.GetOrAdd(type, t =>
        t.IsClass && t.IsDefined(typeof(SerializableAttribute), inherit: false) && t.Assembly != typeof(object).Assembly
        && !typeof(Component).IsAssignableFrom(t) && !typeof(Delegate).IsAssignableFrom(t));

    /// <summary>The fields that may need remapping: those holding references (values came along with the shallow clone).</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component) && current != typeof(object); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
