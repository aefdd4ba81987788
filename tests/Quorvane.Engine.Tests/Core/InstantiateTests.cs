/*
 * Checks what GameObject.Instantiate copies, where the copied references point, and when the copy
 * wakes. BuildTemplate makes a small tree whose Holder has one field for each kind of value or
 * reference, then clears the journal, so later entries come from the test's own steps. Tests
 * compare the copy with the originals kept in Template, and read the order of waking from the
 * Probe components, which log their calls.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// The first fields are what gets copied: references into and out of the template, a list,
    /// arrays and plain values. The SeenInAwake fields record what was already set when Awake ran.
    /// </summary>
    private sealed class Holder : Component
    {
        public GameObject? Child;
        public Transform? ChildTransform;
        public Holder? Self;
        public Part? ChildPart;
        public GameObject? Outside;
        public List<GameObject> Items = new();
        public Part[] Parts = Array.Empty<Part>();
        public List<int> Numbers = new();
        public string Label = "";

        public GameObject? ChildSeenInAwake;
        public Holder? PartOwnerSeenInAwake;
        /// <summary>
        /// No list has a count of -1, so this value means that Awake has not run.
        /// </summary>
        public int ItemsSeenInAwake = -1;

        protected internal override void Awake()
        {
            ChildSeenInAwake = Child;
            // Goes through the child's part and back, so it depends on the fields of both
            // components being set.
            PartOwnerSeenInAwake = ChildPart?.Owner;
            ItemsSeenInAwake = Items.Count;
        }
    }

    private sealed class Part : Component
    {
        /// <summary>
        /// Points from the child back up to the root's Holder, which makes the references circular.
        /// </summary>
        public Holder? Owner;
    }

    /// <summary>The copy of "C", the template's one child.</summary>
    private static GameObject OnlyChild(GameObject copy) => Assert.Single(copy.Transform.Children).GameObject;

    /// <summary>
    /// Holds the originals for comparison. The fields are filled while the scene is built, so they
    /// are set once BuildTemplate returns.
    /// </summary>
    private sealed class Template
    {
        public GameObject Root = null!;
        public GameObject Child = null!;
        public GameObject Outside = null!;
        public Holder Holder = null!;
    }

    /// <summary>
    /// "T" (Holder, Probe) with child "C" (Part, Probe), and "O" outside it; every Holder field set.
    /// On a shelf, T sits under an inactive "Shelf" object, as templates kept in a scene do.
    /// </summary>
    private static Template BuildTemplate(GameHost host, bool onShelf = false)
    {
        var t = new Template();
        // Building inside a scene load holds back Awake until the callback has set the fields.
        host.LoadScene(0, _ =>
        {
            t.Outside = new GameObject("O");
            GameObject? shelf = null;
            if (onShelf)
            {
                shelf = new GameObject("Shelf");
                // The shelf is switched off before T is created under it, so T does not wake with
                // the scene.
                shelf.SetActive(false);
            }
            t.Root = new GameObject("T", shelf?.Transform);
            t.Root.Transform.LocalPosition = new Vector3(1, 2, 3);
            t.Root.Transform.LocalYaw = 30f;
            t.Holder = t.Root.AddComponent<Holder>();
            t.Root.AddComponent<Probe>();
            t.Child = new GameObject("C", t.Root);
            var part = t.Child.AddComponent<Part>();
            t.Child.AddComponent<Probe>();
            part.Owner = t.Holder;
            t.Holder.Child = t.Child;
            t.Holder.ChildTransform = t.Child.Transform;
            t.Holder.Self = t.Holder;
            t.Holder.ChildPart = part;
            t.Holder.Outside = t.Outside;
            // One item lies inside the template and one outside, so a copy must redirect the first
            // and keep the second.
            t.Holder.Items = new List<GameObject> { t.Child, t.Outside };
            t.Holder.Parts = new[] { part };
            t.Holder.Numbers = new List<int> { 4, 5 };
            t.Holder.Label = "template";
        });
        // Drops the calls logged while the template itself was built.
        host.Journal().Clear();
        return t;
    }

    [Fact]
    public void References_inside_the_template_point_at_the_copy_and_references_outside_stay()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host);

        var copy = GameObject.Instantiate(t.Root);

        var holder = copy.GetComponent<Holder>()!;
        var child = OnlyChild(copy);
        var part = child.GetComponent<Part>()!;
        Assert.NotSame(t.Holder, holder);
        Assert.NotSame(t.Child, child);
        Assert.Same(child, holder.Child);
        Assert.Same(child.Transform, holder.ChildTransform);
        Assert.Same(holder, holder.Self);
        Assert.Same(part, holder.ChildPart);
        // The reference from child to root must lead to the new root, which closes the circle
        // within the copy.
        Assert.Same(holder, part.Owner);
        Assert.Same(t.Outside, holder.Outside);
        Assert.Equal("template", holder.Label);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.LocalPosition);
        Assert.Equal(30f, copy.Transform.LocalYaw);
    }

    [Fact]
    public void Lists_and_arrays_are_copied_not_shared()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host);

        var holder = GameObject.Instantiate(t.Root).GetComponent<Holder>()!;

        Assert.NotSame(t.Holder.Items, holder.Items);
        // The list is new, but its items follow the same rule as single fields: C becomes the
        // copy's child and O stays the same object.
        Assert.Equal(new[] { holder.Child, t.Outside }, holder.Items);
        Assert.NotSame(t.Holder.Parts, holder.Parts);
        Assert.Equal(new[] { holder.ChildPart }, holder.Parts);
        // Adding to the copy's list would show up in the template's if the two shared it.
        holder.Numbers.Add(6);
        Assert.Equal(new[] { 4, 5 }, t.Holder.Numbers);
        Assert.Equal(new[] { t.Child, t.Outside }, t.Holder.Items);
    }

    [Fact]
    public void The_copy_wakes_after_all_its_fields_are_set_and_before_any_of_it_is_enabled()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host);

        var copy = GameObject.Instantiate(t.Root);

        var holder = copy.GetComponent<Holder>()!;
        Assert.Same(OnlyChild(copy), holder.ChildSeenInAwake);
        Assert.Same(holder, holder.PartOwnerSeenInAwake);
        Assert.Equal(2, holder.ItemsSeenInAwake);
        // Awake runs through the whole copy, parent first, before the first OnEnable, so code in
        // OnEnable can count on its relatives being awake.
        Assert.Equal("T.Awake C.Awake T.OnEnable C.OnEnable", host.Journal().ToString());
    }

    [Fact]
    public void Instantiate_of_a_component_returns_the_matching_component_of_the_copy()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host);
        var parent = new GameObject("Parent");

        // Given a component, Instantiate copies the whole object that holds it, here under the
        // given parent, and returns the copy's counterpart.
        var probe = GameObject.Instantiate(t.Root.GetComponent<Probe>()!, parent.Transform);

        Assert.NotSame(t.Root, probe.GameObject);
        Assert.Same(parent.Transform, probe.Transform.Parent);
        Assert.Same(probe.GameObject.GetComponent<Probe>(), probe);
    }

    [Fact]
    public void A_template_kept_under_an_inactive_holder_gives_an_active_copy()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host, onShelf: true);
        // Confirms that the template has never woken, so the journal below shows the copy's first
        // calls.
        Assert.Equal(-1, t.Holder.ItemsSeenInAwake);

        var copy = GameObject.Instantiate(t.Root);

        // T is switched on itself and inactive only through the shelf. The copy is not held
        // inactive by that shelf, so it wakes at once.
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal("T.Awake C.Awake T.OnEnable C.OnEnable", host.Journal().ToString());
    }

    [Fact]
    public void An_inactive_template_gives_an_inactive_copy_that_wakes_when_activated()
    {
        using var host = TestHost.Create();
        var t = BuildTemplate(host);
        t.Root.SetActive(false);
        // Removes whatever switching the template off has logged, so that the check for an empty
        // journal concerns the copy alone.
        host.Journal().Clear();

        var copy = GameObject.Instantiate(t.Root);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(host.Journal().Lines);
        // Switching the copy on wakes it within this call, with no frame run, and in the same
        // order as an active copy.
        copy.SetActive(true);

        Assert.Equal("T.Awake C.Awake T.OnEnable C.OnEnable", host.Journal().ToString());
        Assert.Same(OnlyChild(copy), copy.GetComponent<Holder>()!.ChildSeenInAwake);
    }
}
