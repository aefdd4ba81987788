/*
 * Checks the component searches down and up the hierarchy against one small tree, in which C is
 * switched off and D is inactive only through C. Searches downwards skip both unless asked, while
 * searches upwards climb through them.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class GameObjectTests
{
    /// <summary>
    /// Searching by an interface shows that the wanted type need not be a Component.
    /// </summary>
    private interface ITagged;

    private sealed class Tag : Component, ITagged;

    /// <summary>A (B (C, inactive (D)), E), each with a Tag.</summary>
    private static Dictionary<string, GameObject> BuildTree()
    {
        var a = new GameObject("A");
        var b = new GameObject("B", a);
        var c = new GameObject("C", b);
        var d = new GameObject("D", c);
        var e = new GameObject("E", a);
        var all = new Dictionary<string, GameObject> { ["A"] = a, ["B"] = b, ["C"] = c, ["D"] = d, ["E"] = e };
        foreach (var go in all.Values) go.AddComponent<Tag>();
        c.SetActive(false);
        return all;
    }

    [Theory]
    [InlineData("A", false, "A B E")]
    [InlineData("A", true, "A B C D E")]
    [InlineData("C", false, "")]
    [InlineData("C", true, "C D")]
    public void Components_in_children_are_found_depth_first_and_skip_inactive_objects_unless_asked(string from, bool includeInactive, string expected)
    {
        using var host = TestHost.Create();
        var tree = BuildTree();

        var found = tree[from].GetComponentsInChildren<ITagged>(includeInactive);

        Assert.Equal(expected, string.Join(" ", found.Select(t => ((Component)t).Name)));
        // The single search must agree with the first of the list. An empty expected text splits
        // into no names, so null is expected.
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(),
            (tree[from].GetComponentInChildren<ITagged>(includeInactive) as Component)?.Name);
    }

    [Fact]
    public void A_component_in_a_parent_is_found_from_the_object_upwards()
    {
        using var host = TestHost.Create();
        var tree = BuildTree();
        var camera = tree["B"].AddComponent<Camera>();

        // The search starts at D, which is inactive, and passes the inactive C to reach B.
        Assert.Same(camera, tree["D"].GetComponentInParent<Camera>());
        // The starting object's own component comes before any in its parents.
        Assert.Same(tree["D"].GetComponent<Tag>(), tree["D"].GetComponentInParent<Tag>());
        // The camera is on B, a sibling of E and not one of its parents.
        Assert.Null(tree["E"].GetComponentInParent<Camera>());
    }
}
