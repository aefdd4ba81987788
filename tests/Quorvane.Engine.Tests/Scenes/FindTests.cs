/*
 * Pins down what the typed searches return, in which order, and what they leave out. Build fills a
 * host with two loaded scenes and hands back the objects by name, so a test can switch off or
 * destroy one and then compare the names that Objects or a single scene still finds. The expected
 * strings depend on the exact tree and on the order in which Build creates it.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Scenes;

public class FindTests
{
    private interface IMarked;

    private sealed class MarkA : Component, IMarked;

    private sealed class MarkB : Component, IMarked;

    private sealed class Unmarked : Component;

    /// <summary>
    /// Scene 0: R1 (R1a (R1a1), R1b (R1b1)), R2. Scene 1, loaded additively: S1.
    /// MarkA and MarkB alternate so a find by type and a find by interface differ.
    /// </summary>
    private static Dictionary<string, GameObject> Build(GameHost host)
    {
        var all = new Dictionary<string, GameObject>();
        GameObject Make(string name, GameObject? parent, bool markA)
        {
            // The component added next differs by markA, but each object gets exactly one IMarked,
            // so a search by interface lists an object once.
            var go = parent == null ? new GameObject(name) : new GameObject(name, parent);
            if (markA) go.AddComponent<MarkA>(); else go.AddComponent<MarkB>();
            go.AddComponent<Unmarked>();
            all[name] = go;
            return go;
        }
        host.LoadScene(0, _ =>
        {
            var r1 = Make("R1", null, true);
            var r1a = Make("R1a", r1, false);
            Make("R1a1", r1a, true);
            var r1b = Make("R1b", r1, true);
            Make("R1b1", r1b, false);
            Make("R2", null, false);
        });
        // Additive keeps scene 0 loaded; a single load here would destroy the R objects.
        host.LoadScene(1, _ => Make("S1", null, true), LoadSceneMode.Additive);
        return all;
    }

    /// <summary>
    /// T may be an interface, so the cast goes through object to reach Component.Name.
    /// </summary>
    private static string Names<T>(IEnumerable<T> found) where T : class =>
        string.Join(" ", found.Select(c => ((Component)(object)c).Name));

    [Fact]
    public void Finds_go_in_load_order_then_depth_first_hierarchy_order()
    {
        using var host = TestHost.Create();
        Build(host);

        Assert.Equal("R1 R1a R1a1 R1b R1b1 R2 S1", Names(Objects.FindAll<IMarked>()));
        Assert.Equal("R1 R1a1 R1b S1", Names(Objects.FindAll<MarkA>()));
        Assert.Equal("R1a R1b1 R2", Names(Objects.FindAll<MarkB>()));
        // Depth-first order reaches R1a before R2; a breadth-first walk would meet the root R2
        // first.
        Assert.Equal("R1a", Names(new[] { Objects.FindFirst<MarkB>()! }));
    }

    [Fact]
    public void Inactive_objects_and_their_children_are_left_out()
    {
        using var host = TestHost.Create();
        var all = Build(host);

        // R1b1 is not switched off itself, yet it drops out because its parent is inactive.
        all["R1b"].SetActive(false);
        all["S1"].SetActive(false);

        Assert.Equal("R1 R1a R1a1 R2", Names(Objects.FindAll<IMarked>()));
        Assert.Equal("R1 R1a R1a1 R2", Names(SceneManager.LoadedScenes[0].FindAll<IMarked>()));
        // The scene stays loaded and can still be searched, although its only root is inactive.
        Assert.Empty(SceneManager.LoadedScenes[1].FindAll<IMarked>());
    }

    [Fact]
    public void Nothing_found_is_an_empty_list_and_a_null_first()
    {
        using var host = TestHost.Create();
        Build(host);

        Assert.Empty(Objects.FindAll<Camera>());
        Assert.Null(Objects.FindFirst<Camera>());
    }

    [Fact]
    public void A_destroyed_object_is_gone_after_the_frame()
    {
        using var host = TestHost.Create();
        var all = Build(host);

        GameObject.Destroy(all["R1a"]);
        // The removal is checked once a frame has run. R1a1 goes too, as a child of the destroyed
        // R1a.
        host.Step(HeadlessHost.DefaultDelta);

        Assert.Equal("R1 R1b R1b1 R2 S1", Names(Objects.FindAll<IMarked>()));
    }
}
