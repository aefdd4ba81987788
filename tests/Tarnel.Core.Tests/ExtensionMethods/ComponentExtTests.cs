/*
 * Tests the helpers that fill a component reference once and leave it alone afterwards, and the
 * matrix built from a transform. Each test makes its own headless host before any game object and
 * disposes it at the end. Part is the component being looked for; Owner calls the helpers from
 * inside a component, while other tests call the static form with a game object.
 */
using System.Numerics;
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class ComponentExtTests
{
    private sealed class Part : Component;

    private sealed class Owner : Component
    {
        /// <summary>
        /// A field, because the helpers take it by ref and write the found component into it.
        /// </summary>
        public Part? Cached;
        public Part[]? All;

        public void CacheOwn() => this.Cache(ref Cached);
        public void CacheBelow() => this.CacheInChildrens(ref Cached);
        /// <summary>
        /// The array type of the field selects the overload that collects all matches instead of
        /// one.
        /// </summary>
        public void CacheAllBelow() => this.CacheInChildrens(ref All);
    }

    private static HeadlessHost NewHost() => new(new HostOptions { Seed = 1 });

    [Fact]
    public void Cache_fills_a_missing_reference_only()
    {
        using var host = NewHost();
        var first = new GameObject("First");
        var part = first.AddComponent<Part>();
        var other = new GameObject("Other").AddComponent<Part>();

        Part? empty = null;
        ComponentExt.Cache(ref empty, first);
        Assert.Same(part, empty);

        // Starts with a part of another object, so a lookup that ran anyway would show as a
        // changed reference.
        var kept = other;
        ComponentExt.Cache(ref kept, first);
        Assert.Same(other, kept);

        Part? none = null;
        // With no Part to find, the reference stays null and nothing is thrown.
        ComponentExt.Cache(ref none, new GameObject("Bare"));
        Assert.Null(none);
    }

    [Fact]
    public void Cache_replaces_a_destroyed_component()
    {
        using var host = NewHost();
        var holder = new GameObject("Holder");
        var old = holder.AddComponent<Part>();
        var fresh = holder.AddComponent<Part>();
        Component.Destroy(old);
        // Lets a frame pass after Destroy, so that the old part is gone before the lookup.
        host.RunFrames(1);

        // The C# reference is still not null here, so a plain null test would keep the dead part;
        // the helper has to treat a destroyed component as missing.
        var reference = old;
        ComponentExt.Cache(ref reference, holder);

        Assert.Same(fresh, reference);
    }

    [Fact]
    public void Cache_on_a_behaviour_looks_on_its_own_object()
    {
        using var host = NewHost();
        var go = new GameObject("Owner");
        var owner = go.AddComponent<Owner>();
        var part = go.AddComponent<Part>();

        owner.CacheOwn();

        Assert.Same(part, owner.Cached);
    }

    [Fact]
    public void CacheInChildrens_finds_an_active_child_for_one_reference_and_every_child_for_an_array()
    {
        using var host = NewHost();
        var root = new GameObject("Root");
        var owner = root.AddComponent<Owner>();
        var hidden = new GameObject("Hidden", root);
        var hiddenPart = hidden.AddComponent<Part>();
        // The hidden child comes first, so the single lookup must pass over it to reach the shown
        // one, while the array takes both in child order.
        hidden.SetActive(false);
        var shownPart = new GameObject("Shown", root).AddComponent<Part>();

        owner.CacheBelow();
        owner.CacheAllBelow();

        Assert.Same(shownPart, owner.Cached);
        Assert.Equal([hiddenPart, shownPart], owner.All);
    }

    [Fact]
    public void CacheInChildrens_refills_an_empty_array_but_keeps_a_filled_one()
    {
        using var host = NewHost();
        var root = new GameObject("Root");
        var part = new GameObject("Child", root).AddComponent<Part>();
        var stranger = new GameObject("Stranger").AddComponent<Part>();

        // An empty array counts as missing, just as null does; one element is enough to keep the
        // array.
        Part[]? empty = [];
        ComponentExt.CacheInChildrens(ref empty, root);
        Part[]? filled = [stranger];
        ComponentExt.CacheInChildrens(ref filled, root);

        Assert.Equal([part], empty);
        Assert.Equal([stranger], filled);
    }

    [Fact]
    public void TRS_matrix_maps_points_as_the_transform_does()
    {
        using var host = NewHost();
        // Parent and child are each moved, turned and scaled, so the matrix must combine the two
        // levels as TransformPoint does.
        var parent = new GameObject("Parent");
        parent.Transform.LocalPosition = new Vector3(4f, 1f, -2f);
        parent.Transform.LocalYaw = 30f;
        parent.Transform.LocalScale = 2f;
        var child = new GameObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(1f, 0f, 3f);
        child.Transform.LocalYaw = 60f;
        child.Transform.LocalScale = 0.5f;

        var matrix = child.Transform.GetTRSMatrix();

        // Zero shows the translation alone; the other points bring in rotation and scale.
        foreach (var point in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(-2f, 5f, 7f) })
        {
            var expected = child.Transform.TransformPoint(point);
            // Vector3.Transform multiplies the point as a row vector, so the translation must sit
            // in the matrix's fourth row.
            var actual = Vector3.Transform(point, matrix);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{point}: {actual} instead of {expected}");
        }
    }
}
