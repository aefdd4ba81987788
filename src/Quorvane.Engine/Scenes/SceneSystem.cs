namespace Quorvane.Engine;

/// <summary>
/// The host's scenes: builders registered by build index, loaded single or additive, and a scene for objects kept across loads.
/// A load requested while the game runs happens at the start of the next frame; <see cref="LoadNow"/> loads at once.
/// </summary>
public sealed class SceneSystem
{
    private readonly GameHost host;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> builders = new();
    private readonly List<Scene> loaded = new();
    private readonly List<(int Index, LoadSceneMode Mode)> requests = new();
    private readonly Scene kept = new(-1, "KeptAcrossLoads") { IsLoaded = true };
    private readonly Scene loose = new(-2, "Loose") { IsLoaded = true };
    private Scene? building;

    internal SceneSystem(GameHost host) => this.host = host;

    /// <summary>Raised after a scene is built and its objects are awake and enabled.</summary>
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The first loaded scene: new root objects go there when no scene is being built.</summary>
    public Scene? ActiveScene => loaded.Count > 0 ? loaded[0] : null;

    internal Scene SceneForNewObjects => building ?? ActiveScene ?? loose;

    public void Register(int buildIndex, string name, Action<Scene> build) => builders[buildIndex] = (name, build);

    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(buildIndex)) throw new ArgumentException($"No scene is registered with build index {buildIndex}.");
        requests.Add((buildIndex, mode));
    }

    public Scene LoadNow(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.TryGetValue(buildIndex, out var entry)) throw new ArgumentException($"No scene is registered with build index {buildIndex}.");
        if (mode == LoadSceneMode.Single) UnloadAll();

        var scene = new Scene(buildIndex, entry.Name);
        loaded.Add(scene);
        var previous = building;
        building = scene;
        try
        {
            using (host.Lifecycle.BeginBatch()) entry.Build(scene);
        }
        finally
        {
            building = previous;
        }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene, mode);
        return scene;
    }

    public bool IsLoaded(int buildIndex) => loaded.Exists(s => s.BuildIndex == buildIndex);

    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene)) return;
        foreach (var root in scene.RootObjects.ToArray()) host.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
    }

    /// <summary>Moves a root object (and its children) into the scene that single loads leave alone.</summary>
    public void KeepAcrossLoads(GameObject go)
    {
        var root = go;
        while (root.Transform.Parent != null) root = root.Transform.Parent.GameObject;
        root.SetSceneRoot(kept);
    }

    internal void CommitRequests()
    {
        while (requests.Count > 0)
        {
            var (index, mode) = requests[0];
            requests.RemoveAt(0);
            LoadNow(index, mode);
        }
    }

    private void UnloadAll()
    {
        foreach (var scene in loaded.ToArray()) Unload(scene);
        foreach (var root in loose.RootObjects.ToArray()) host.Lifecycle.DestroyNow(root);
    }

    /// <summary>Components of type (or interface) T on active objects of every scene, in load order then hierarchy order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var result = new List<T>();
        CollectAll(result);
        return result;
    }

    /// <summary>Like <see cref="FindAll{T}"/>, into a list the caller reuses (for per-frame walks that must not allocate).</summary>
    public void CollectAll<T>(List<T> into) where T : class
    {
        into.Clear();
        foreach (var scene in loaded) scene.CollectInto(into);
        kept.CollectInto(into);
        loose.CollectInto(into);
    }

    public T? FindFirst<T>() where T : class
    {
        var all = FindAll<T>();
        return all.Count > 0 ? all[0] : null;
    }

    internal void DestroyEverything()
    {
        UnloadAll();
        foreach (var root in kept.RootObjects.ToArray()) host.Lifecycle.DestroyNow(root);
    }
}
