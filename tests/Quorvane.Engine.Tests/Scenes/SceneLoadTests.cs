/*
 * Fixes the order of lifecycle calls around scene loads and which objects outlive them. Tests
 * register scene builders on the host, load them, and compare the journal that Probe components
 * write. LoadNow loads within the call, while SceneManager.LoadScene only queues the load for the
 * start of the next frame. Most tests clear the journal after the first load, so the expected text
 * covers just the load under test.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private sealed class LoadsOnFirstUpdate : Probe
    {
        public int Target;

        protected internal override void Update()
        {
            // The base call writes the journal entry before the load is requested, so
            // Loader.Update shows up in the frame that asks for it.
            base.Update();
            // The frame check keeps this to one request, made in the first frame.
            if (Time.FrameCount == 1) SceneManager.LoadScene(Target);
        }
    }

    /// <summary>
    /// Creates an object while its own scene is still waking, to show which scene the newcomer is
    /// assigned to.
    /// </summary>
    private sealed class SpawnsInAwake : Component
    {
        protected internal override void Awake() => new GameObject("Spawned").AddComponent<Probe>();
    }

    private static void RegisterMenuAndLevel(GameHost host)
    {
        host.Scenes.Register(0, "Menu", _ => new GameObject("M").AddComponent<Probe>());
        host.Scenes.Register(1, "Level", _ => new GameObject("L").AddComponent<Probe>());
    }

    private static string LoadedNames() => string.Join(" ", SceneManager.LoadedScenes.Select(s => s.Name));

    /// <summary>
    /// In single mode the old scene is torn down completely before the new one wakes. No frame
    /// runs, so neither Start nor Update appears.
    /// </summary>
    [Theory]
    [InlineData(LoadSceneMode.Single, "M.OnDisable M.OnDestroy L.Awake L.OnEnable", "Level")]
    [InlineData(LoadSceneMode.Additive, "L.Awake L.OnEnable", "Menu Level")]
    public void A_single_load_replaces_the_loaded_scenes_an_additive_one_adds_to_them(LoadSceneMode mode, string expectedCalls, string expectedScenes)
    {
        using var host = TestHost.Create();
        RegisterMenuAndLevel(host);
        host.Scenes.LoadNow(0);
        host.Journal().Clear();

        host.Scenes.LoadNow(1, mode);

        Assert.Equal(expectedCalls, host.Journal().ToString());
        Assert.Equal(expectedScenes, LoadedNames());
    }

    /// <summary>
    /// The same index is loaded twice: the old M goes first, and a single Probe remains rather than
    /// two.
    /// </summary>
    [Fact]
    public void Reloading_a_scene_destroys_its_old_objects_before_the_new_ones_wake()
    {
        using var host = TestHost.Create();
        RegisterMenuAndLevel(host);
        host.Scenes.LoadNow(0);
        host.Journal().Clear();

        host.Scenes.LoadNow(0);

        Assert.Equal("M.OnDisable M.OnDestroy M.Awake M.OnEnable", host.Journal().ToString());
        Assert.Single(Objects.FindAll<Probe>());
    }

    [Fact]
    public void Objects_kept_across_loads_survive_a_single_load_while_the_others_are_destroyed()
    {
        using var host = TestHost.Create();
        GameObject manager = null!;
        host.Scenes.Register(0, "Menu", _ =>
        {
            manager = new GameObject("Manager");
            manager.AddComponent<Probe>();
            var child = new GameObject("Child", manager);
            child.AddComponent<Probe>();
            // Keeping the child keeps its whole tree: Manager survives as well, although only
            // Child was passed.
            SceneManager.KeepAcrossLoads(child);
            new GameObject("Local").AddComponent<Probe>();
        });
        host.Scenes.Register(1, "Level", _ => { });
        host.Scenes.LoadNow(0);
        // Runs the pending Start calls before the journal is cleared; otherwise Manager.Start and
        // Child.Start would turn up in the expected text below.
        host.Frame();
        host.Journal().Clear();

        host.Scenes.LoadNow(1);
        host.Frame();

        Assert.Equal("Local.OnDisable Local.OnDestroy | Manager.Update Child.Update", host.Journal().ToString());
        Assert.True(manager.IsAlive);
        Assert.Equal(new[] { "Manager", "Child" }, Objects.FindAll<Probe>().Select(p => p.Name));
    }

    /// <summary>
    /// Loose wakes as soon as the component is added, with no scene loaded, and is then destroyed
    /// by the single load before M wakes.
    /// </summary>
    [Fact]
    public void Objects_created_outside_any_scene_go_with_the_next_single_load()
    {
        using var host = TestHost.Create();
        RegisterMenuAndLevel(host);
        new GameObject("Loose").AddComponent<Probe>();

        host.Scenes.LoadNow(0);

        Assert.Equal("Loose.Awake Loose.OnEnable Loose.OnDisable Loose.OnDestroy M.Awake M.OnEnable", host.Journal().ToString());
    }

    [Fact]
    public void Objects_created_while_a_scene_wakes_belong_to_that_scene()
    {
        using var host = TestHost.Create();
        host.Scenes.Register(0, "Menu", _ => new GameObject("Spawner").AddComponent<SpawnsInAwake>());
        host.Scenes.Register(1, "Level", _ => { });
        var menu = host.Scenes.LoadNow(0);
        // Spawned is a root of Menu although the scene's builder never created it, so loading
        // Level destroys it along with Spawner.
        Assert.Equal(new[] { "Spawner", "Spawned" }, menu.RootObjects.Select(o => o.Name));
        host.Journal().Clear();

        host.Scenes.LoadNow(1);

        Assert.Equal("Spawned.OnDisable Spawned.OnDestroy", host.Journal().ToString());
    }

    [Theory]
    [InlineData(LoadSceneMode.Single)]
    [InlineData(LoadSceneMode.Additive)]
    public void The_scene_loaded_event_fires_after_the_scene_objects_are_awake_and_enabled(LoadSceneMode mode)
    {
        using var host = TestHost.Create();
        host.Scenes.Register(0, "Menu", _ => new GameObject("A").AddComponent<Probe>());
        void OnLoaded(Scene scene, LoadSceneMode loadedMode)
        {
            // A search from inside the handler shows that the new objects can already be found
            // when the event fires.
            var found = Objects.FindFirst<Probe>();
            host.Journal().Add($"loaded:{scene.Name}:{loadedMode}:{found?.Name}");
        }
        SceneManager.SceneLoaded += OnLoaded;

        host.Scenes.LoadNow(0, mode);
        // Detached before the assertion, so a failed comparison can't leave behind a handler that
        // writes to this host.
        SceneManager.SceneLoaded -= OnLoaded;

        Assert.Equal($"A.Awake A.OnEnable loaded:Menu:{mode}:A", host.Journal().ToString());
    }

    [Fact]
    public void A_load_requested_during_a_frame_happens_at_the_start_of_the_next_frame()
    {
        using var host = TestHost.Create();
        host.Scenes.Register(0, "Menu", _ => new GameObject("Loader").AddComponent<LoadsOnFirstUpdate>().Target = 1);
        host.Scenes.Register(1, "Level", _ => new GameObject("L").AddComponent<Probe>());
        host.Scenes.LoadNow(0);
        host.Journal().Clear();

        host.Frame();
        // The request was made during this frame's Update, yet Menu is still the loaded scene once
        // the frame ends.
        Assert.Equal("Menu", LoadedNames());
        host.Frame();

        // The second "|" comes before the teardown, which places the load inside frame 2. L also
        // gets its Start and Update in that frame.
        Assert.Equal("| Loader.Start Loader.Update | Loader.OnDisable Loader.OnDestroy L.Awake L.OnEnable L.Start L.Update", host.Journal().ToString());
        Assert.Equal("Level", LoadedNames());
    }

    /// <summary>
    /// Both routes reject an unknown index inside the call itself; the queued one does not wait for
    /// the next frame to complain.
    /// </summary>
    [Fact]
    public void Loading_an_unregistered_scene_is_an_argument_error()
    {
        using var host = TestHost.Create();

        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(3));
        Assert.Throws<ArgumentException>(() => host.Scenes.LoadNow(3));
    }
}
