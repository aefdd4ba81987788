using System.Reflection;
using Quorvane.Engine;

namespace Quorvane.Desktop.Tests.Drawing;

/// <summary>
/// The model and icon names that a host's scenes show or hold ready to show, each with the first object it was found
/// on: every object is looked at, inactive ones (templates, closed screens) too, and sprites kept in fields count.
/// </summary>
internal sealed class ShownNames
{
    private static readonly Dictionary<Type, FieldInfo[]> SpriteFieldsByType = new();

    /// <summary>Each name with where it was first seen.</summary>
    public Dictionary<string, string> Models { get; } = new();
    public Dictionary<string, string> Icons { get; } = new();

    public void Collect(GameHost host)
    {
        foreach (var root in Roots(host))
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (component is WorldShape { Shape: Shape.Model } renderer) Seen(Models, renderer.Model, component);
                if (component is Label { RichText: true } label)
                {
                    foreach (var token in RichTextParser.Parse(label.Text))
                        if (token.Kind == RichTextTokenKind.Icon) Seen(Icons, token.Text, component);
                }
                foreach (var field in SpriteFields(component.GetType()))
                {
                    switch (field.GetValue(component))
                    {
                        case Sprite sprite:
                            Seen(Icons, sprite.Name, component);
                            break;
                        case IEnumerable<Sprite?> sprites:
                            foreach (var sprite in sprites)
                                if (sprite != null) Seen(Icons, sprite.Name, component);
                            break;
                    }
                }
            }
        }
    }

    private static void Seen(Dictionary<string, string> names, string name, Component where)
    {
        // A nameless sprite draws nothing.
        if (name.Length == 0 || names.ContainsKey(name)) return;
        names[name] = PathOf(where.GameObject) + " (" + where.GetType().Name + ")";
    }

    /// <summary>The root of every loaded scene, and of the objects kept across loads.</summary>
    private static IEnumerable<GameObject> Roots(GameHost host)
    {
        var inScenes = host.Scenes.LoadedScenes.SelectMany(scene => scene.RootObjects);
        var kept = host.Scenes.FindAll<Component>().Select(component => RootOf(component.GameObject));
        return inScenes.Concat(kept).Distinct();
    }

    private static GameObject RootOf(GameObject go)
    {
        while (go.Transform.Parent != null) go = go.Transform.Parent.GameObject;
        return go;
    }

    private static string PathOf(GameObject go) =>
        go.Transform.Parent == null ? go.Name : PathOf(go.Transform.Parent.GameObject) + "/" + go.Name;

    /// <summary>The type's fields, its base types' too, that hold a sprite or a collection of them (an image's own, a screen's icon sets).</summary>
    private static FieldInfo[] SpriteFields(Type type)
    {
        if (SpriteFieldsByType.TryGetValue(type, out var fields)) return fields;
        var found = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            found.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(f => f.FieldType == typeof(Sprite) || typeof(IEnumerable<Sprite?>).IsAssignableFrom(f.FieldType)));
        }
        return SpriteFieldsByType[type] = [.. found];
    }
}
