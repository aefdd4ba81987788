/*
 * Forwards scene calls from game code to the current host's SceneSystem.
 */
namespace Quorvane.Engine;

/// <summary>The running host's scenes, for game code.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => GameHost.RequireCurrent().Scenes;

    /// <summary>
    /// Only queues the load; the scene is not there yet when this returns.
    /// </summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(buildIndex, mode);
    public static void KeepAcrossLoads(GameObject go) => Scenes.KeepAcrossLoads(go);
    public static Scene? ActiveScene => Scenes.ActiveScene;
    public static IReadOnlyList<Scene> LoadedScenes => Scenes.LoadedScenes;

    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => Scenes.SceneLoaded += value;
        // Unsubscribing does nothing when no host is current, so late teardown can still call it.
        remove { if (GameHost.Current != null) GameHost.Current.Scenes.SceneLoaded -= value; }
    }
}
