/*
 * Ties a named object to its transform, its scene and its components, and reports changes to the
 * host's lifecycle, which runs the component callbacks. A new object joins its parent's scene or
 * becomes a root of the scene being built, so a current host is needed first. Adding components,
 * switching the object on or off and destroying it go through that lifecycle, while the component
 * searches only read the component list and the transform tree. Copying is left to ObjectCopier.
 */
namespace Quorvane.Engine;

/// <summary>An object in a scene: a name, a transform, child objects and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Kept in the order of adding, which decides the component a search finds first and lets
    /// Instantiate match a copy's component to the template's by index.
    /// </summary>
    private readonly List<Component> components = new();

    /// <summary>Creates an object under <paramref name="parent"/>, or at the root of the scene being built (else the active scene).</summary>
    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        var host = GameHost.RequireCurrent();
        if (parent != null)
        {
            // A child takes its parent's scene and is not listed as a root; only objects without a
            // parent are added to the scene's roots.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent);
        }
        else
        {
            Scene = host.Scenes.SceneForNewObjects;
            Scene.AddRoot(this);
        }
    }

    public GameObject(string name, GameObject parent) : this(name, parent.Transform) { }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; private set; }
    public bool ActiveSelf { get; private set; } = true;
    /// <summary>
    /// Worked out afresh by walking up the parents at each read. It tests Destroyed and not
    /// PendingDestroy, so an object waiting for the end of the frame still counts as active,
    /// although IsDestroyed is already true.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && !Destroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
    public IReadOnlyList<Component> Components => components;

    internal bool Destroyed;
    internal bool PendingDestroy;
    public bool IsDestroyed => Destroyed || PendingDestroy;
    public bool IsAlive => !IsDestroyed;

    public int ChildCount => Transform.ChildCount;
    public GameObject GetChild(int index) => Transform.GetChild(index).GameObject;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type must derive from Component and have a public parameterless constructor, else this
    /// throws.
    /// </summary>
    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        // The owner and the list entry are set before the lifecycle hears of the component,
        // because its Awake may run then and use GameObject or search for components.
        component.GameObject = this;
        components.Add(component);
        GameHost.RequireCurrent().Lifecycle.Added(component);
        return component;
    }

    /// <summary>
    /// Does not call Lifecycle.Added, so the copying code must bring the component into the
    /// lifecycle itself.
    /// </summary>
    internal void AddClonedComponent(Component component)
    {
        component.GameObject = this;
        components.Add(component);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    /// <summary>
    /// T may be an interface. Components marked for destruction are still returned until they are
    /// really destroyed.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On false the out value is null despite its type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.Destroyed) result.Add(t);
        return result;
    }

    /// <summary>This object's component, else the first one found depth-first among its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < ChildCount; i++)
        {
            var found = GetChild(i).GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // A destroyed object is left out with its branch even when inactive ones are asked for.
        // Matches go into one shared list, the object's own before its children's.
        if (Destroyed || (!includeInactive && !ActiveInHierarchy)) return;
        foreach (var c in components)
            if (c is T t && !c.Destroyed) into.Add(t);
        for (var i = 0; i < ChildCount; i++) GetChild(i).CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object, not at its parent, and ignores whether objects are
        // active.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active) return;
        // The lifecycle is told only when the effective state changes. Under an inactive parent it
        // is false before and after, so just the flag is stored, to count once the parent is
        // active again.
        var before = ActiveInHierarchy;
        ActiveSelf = active;
        if (before != ActiveInHierarchy) GameHost.RequireCurrent().Lifecycle.HierarchyActivationChanged(this);
    }

    /// <summary>Destroys the object with its children and components at the end of this frame.</summary>
    public static void Destroy(GameObject gameObject) => GameHost.RequireCurrent().Lifecycle.Destroy(gameObject);

    /// <summary>Copies <paramref name="template"/> with its children and components under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) => ObjectCopier.Copy(template, parent);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        // The copy must hold its components in the template's order, or the index would pick
        // another one and the cast could fail.
        var index = template.GameObject.Components.ToList().IndexOf(template);
        var copy = ObjectCopier.Copy(template.GameObject, parent);
        return (T)copy.components[index];
    }

    internal void MoveToScene(Scene scene)
    {
        // Stops here when the scene already matches, taking the children to be there too. Root
        // lists are left alone; SetSceneRoot handles those.
        if (Scene == scene) return;
        Scene = scene;
        for (var i = 0; i < ChildCount; i++) GetChild(i).MoveToScene(scene);
    }

    internal void SetSceneRoot(Scene scene)
    {
        // Must come before MoveToScene, which overwrites Scene; afterwards the old scene could no
        // longer be reached to drop this root.
        Scene.RemoveRoot(this);
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    public override string ToString() => Name;
}
