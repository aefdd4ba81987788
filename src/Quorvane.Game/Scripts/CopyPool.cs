using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Copies of templates that are put away instead of destroyed and taken out again instead of copied anew: a line
/// copies a car model at every stage of every car, and each copy would otherwise be garbage a few seconds later.
/// A copy taken out again looks as a fresh copy would: its tree's placement and its shapes are set from the
/// template as it is now.
/// </summary>
public sealed class CopyPool
{
    private readonly Dictionary<GameObject, Stack<GameObject>> spare = new();
    private readonly Dictionary<GameObject, GameObject> templateOf = new();

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/>, active as the template is.</summary>
    public GameObject Take(GameObject template, Transform parent) => Take(template, template, parent);

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> that looks as
    /// <paramref name="look"/>, itself a copy of the template, looks now (and is active as it is): copies of copies share
    /// one pool.</summary>
    public GameObject Take(GameObject template, GameObject look, Transform parent)
    {
        if (spare.TryGetValue(template, out var copies))
        {
            while (copies.Count > 0)
            {
                var copy = copies.Pop();
                if (!copy.IsAlive || copy.Transform.Parent != parent) continue;
                Match(copy, look);
                copy.SetActive(look.ActiveSelf);
                return copy;
            }
        }
        var made = GameObject.Instantiate(look, parent);
        templateOf[made] = template;
        return made;
    }

    /// <summary>Puts a copy this pool made away (hidden, where it is); anything else is destroyed.</summary>
    public void Give(GameObject copy)
    {
        if (!copy.IsAlive) return;
        if (!templateOf.TryGetValue(copy, out var template))
        {
            GameObject.Destroy(copy);
            return;
        }
        copy.SetActive(false);
        if (!spare.TryGetValue(template, out var copies)) spare[template] = copies = new Stack<GameObject>();
        copies.Push(copy);
    }

    /// <summary>Sets the copy's tree to the template's: placements below the root, and every shape's look.</summary>
    private static void Match(GameObject copy, GameObject template)
    {
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalYaw = template.Transform.LocalYaw;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        MatchTree(copy, template);
    }

    private static void MatchTree(GameObject copy, GameObject template)
    {
        var shape = copy.GetComponent<WorldShape>();
        var original = template.GetComponent<WorldShape>();
        if (shape != null && original != null)
        {
            if (shape.Colors.Length == original.Colors.Length) original.Colors.CopyTo(shape.Colors, 0);
            else shape.Colors = (Engine.Color[])original.Colors.Clone();
            shape.Alpha = original.Alpha;
            shape.Variant = original.Variant;
            shape.Visible = original.Visible;
        }
        for (var i = 0; i < copy.ChildCount && i < template.ChildCount; i++)
        {
            var child = copy.GetChild(i);
            var source = template.GetChild(i);
            child.Transform.LocalPosition = source.Transform.LocalPosition;
            child.Transform.LocalYaw = source.Transform.LocalYaw;
            child.Transform.LocalScale = source.Transform.LocalScale;
            if (child.ActiveSelf != source.ActiveSelf) child.SetActive(source.ActiveSelf);
            MatchTree(child, source);
        }
    }
}
