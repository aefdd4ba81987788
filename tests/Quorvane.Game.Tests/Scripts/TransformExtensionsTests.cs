/*
 * Checks name lookups in a small transform tree: FindRecursive returns the first match depth
 * first, and FindAllRecursive collects matches without looking below them.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class TransformExtensionsTests
{
    // root
    //   a
    //     target (deep)
    //   target (shallow)
    //     target (nested)
    private static (Transform Root, Transform Deep, Transform Shallow) BuildTree()
    {
        // The root carries the searched name too, so a search that tested its own starting point
        // would return the root.
        var root = new GameObject("target");
        var a = new GameObject("a", root);
        var deep = new GameObject("target", a);
        var shallow = new GameObject("target", root);
        _ = new GameObject("target", shallow);
        return (root.Transform, deep.Transform, shallow.Transform);
    }

    [Fact]
    public void FindRecursive_searches_depth_first_and_skips_the_parent()
    {
        using var host = new HeadlessHost();
        var (root, deep, _) = BuildTree();

        Assert.Same(deep, root.FindRecursive("target"));
        Assert.Null(root.FindRecursive("missing"));
        // This node has the name but no children, so the result is null.
        Assert.Null(deep.FindRecursive("target"));
    }

    [Fact]
    public void FindAllRecursive_stops_below_a_match()
    {
        using var host = new HeadlessHost();
        var (root, deep, shallow) = BuildTree();

        // The target nested under the shallow one is left out.
        Assert.Equal([deep, shallow], root.FindAllRecursive("target"));
        Assert.Empty(root.FindAllRecursive("missing"));
    }
}
