namespace Quorvane.Engine;

/// <summary>A loaded scene: its build index and its root objects in creation order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(int buildIndex, string name)
    {
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    /// <summary>Components of type (or interface) T on active objects of this scene, depth-first in hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var result = new List<T>();
        CollectInto(result);
        return result;
    }

    internal void CollectInto<T>(List<T> into) where T : class
    {
        for (var i = 0; i < roots.Count; i++) roots[i].CollectInChildren(into, includeInactive: false);
    }

    public override string ToString() => $"{Name} ({BuildIndex})";
}
