using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvane.Engine;

/// <summary>
/// Copies a template object tree. Component fields are copied shallowly, except that references to objects,
/// transforms and components inside the template are pointed at their copies, and lists and arrays are copied
/// (with the same remapping of their elements), so a copy never shares a list with its template; nor an event's listeners.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();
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

    private static void RemapFields(Component copy, Dictionary<object, object> map)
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
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            // Values are never in the map; reading them out one by one would only box them.
            if (array.GetType().GetElementType()!.IsValueType) return copy;
            for (var i = 0; i < copy.Length; i++)
            {
                var element = copy.GetValue(i);
                if (element != null && map.TryGetValue(element, out var m)) copy.SetValue(m, i);
            }
            return copy;
        }
        var type = value.GetType();
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var element in list)
                copy.Add(element != null && map.TryGetValue(element, out var m) ? m : element);
            return copy;
        }
        return value;
    }

    /// <summary>The fields that may need remapping: those holding references (values came along with the shallow clone).</summary>
    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        for (var current = t; current != null && current != typeof(Component); current = current.BaseType)
            fields.AddRange(current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => !f.FieldType.IsValueType));
        return fields.ToArray();
    });
}
