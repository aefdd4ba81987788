/*
 * Checks world position, yaw and uniform scale through chains of parents, and what reparenting
 * does to an object. The tests set local values and read the world values derived from them. A
 * world point is the local point scaled, turned by the yaw and moved by the parent's position,
 * level by level up to the root, and InverseTransformPoint has to undo that.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares by distance because turning by an angle in float arithmetic leaves small errors,
    /// such as a z close to 0 but not equal to it. The message gives both points, which Assert.True
    /// would not show by itself.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// In the second row the child's (0, 1) is scaled by 2 to (0, 2), turned 90 degrees to (2, 0)
    /// and moved by (10, 0) to (12, 0). Moving before turning would give another point.
    /// </summary>
    [Theory]
    // Parent position x/z, yaw, scale; child local x/z; child world x/z.
    [InlineData(0f, 0f, 0f, 1f, 1f, 2f, 1f, 2f)]
    [InlineData(10f, 0f, 90f, 2f, 0f, 1f, 12f, 0f)]
    [InlineData(0f, 0f, 180f, 1f, 1f, 2f, -1f, -2f)]
    [InlineData(5f, 5f, -90f, 0.5f, 0f, 4f, 3f, 5f)]
    public void A_child_world_position_goes_through_its_parent_yaw_and_scale(
        float px, float pz, float yaw, float scale, float lx, float lz, float wx, float wz)
    {
        using var host = TestHost.Create();
        var parent = new GameObject("P");
        parent.Transform.LocalPosition = new Vector3(px, 0, pz);
        parent.Transform.LocalYaw = yaw;
        parent.Transform.LocalScale = scale;
        var child = new GameObject("C", parent);
        child.Transform.LocalPosition = new Vector3(lx, 0, lz);

        Near(new Vector3(wx, 0, wz), child.Transform.Position);
        // The way back has to undo the steps in reverse: first the move, then the turn and the
        // scale.
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));
    }

    [Fact]
    public void Each_level_of_a_deeper_tree_adds_its_own_yaw_and_scale()
    {
        using var host = TestHost.Create();
        var grandparent = new GameObject("G");
        grandparent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        grandparent.Transform.LocalYaw = 90f;
        grandparent.Transform.LocalScale = 2f;
        var parent = new GameObject("P", grandparent);
        parent.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        parent.Transform.LocalYaw = 90f;
        parent.Transform.LocalScale = 0.5f;
        var child = new GameObject("C", parent);
        child.Transform.LocalPosition = new Vector3(0f, 1f, 2f);

        // The parent sits 2 along +x; turned 180 at scale 1 in all, the child's 2 along +z points along -z.
        Near(new Vector3(12f, 0f, 0f), parent.Transform.Position);
        Near(new Vector3(12f, 1f, -2f), child.Transform.Position);
        Near(new Vector3(12f, 1f, -5f), parent.Transform.TransformPoint(new Vector3(0f, 1f, 5f)));
        Near(child.Transform.LocalPosition, parent.Transform.InverseTransformPoint(child.Transform.Position));

        // The setter has to work back through both ancestors. With the parent at (12, 0, 0), yaw
        // 180 and scale 1 in all, the local position becomes (12, 0, 0).
        child.Transform.Position = new Vector3(0f, 0f, 0f);
        Near(new Vector3(0f, 0f, 0f), child.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(-90f, -1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    public void Yaw_turns_clockwise_seen_from_above_and_zero_faces_plus_z(float yaw, float x, float z)
    {
        Near(new Vector3(x, 0, z), Transform.YawToDirection(yaw));
        // The last row also settles the sign: -180 faces the same way, but the answer must be 180.
        Assert.Equal(yaw, Transform.DirectionToYaw(new Vector3(x, 0, z)), 3);
    }

    [Fact]
    public void Reparenting_with_world_position_kept_keeps_position_yaw_and_scale()
    {
        using var host = TestHost.Create();
        var a = new GameObject("A");
        a.Transform.LocalPosition = new Vector3(3, 0, 4);
        a.Transform.LocalYaw = 30f;
        a.Transform.LocalScale = 2f;
        var b = new GameObject("B");
        b.Transform.LocalPosition = new Vector3(-7, 1, 2);
        b.Transform.LocalYaw = -45f;
        b.Transform.LocalScale = 0.5f;
        var child = new GameObject("C", a);
        child.Transform.LocalPosition = new Vector3(1, 0, 1);
        var position = child.Transform.Position;

        // The child has world yaw 30 and scale 2, both taken from A. To keep them under B, at yaw
        // -45 and scale 0.5, its local yaw must become 75 and its local scale 4.
        child.Transform.SetParent(b.Transform, worldPositionStays: true);

        Near(position, child.Transform.Position);
        Assert.Equal(30f, child.Transform.Yaw, 3);
        Assert.Equal(2f, child.Transform.LossyScale, 3);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_descendant()
    {
        using var host = TestHost.Create();
        var a = new GameObject("A");
        var grandchild = new GameObject("G", new GameObject("C", a));

        // The chain is A, C, G, so this would close a loop, and a walk up the parents would find
        // no root to end at.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(grandchild.Transform));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables_and_moving_out_enables_again()
    {
        using var host = TestHost.Create();
        var shelf = new GameObject("Shelf");
        shelf.SetActive(false);
        var item = new GameObject("Item");
        item.AddComponent<Probe>();

        // No frame runs in this test, so the disabling and enabling happen inside SetParent
        // itself. The probe woke while Item was still a root, and Awake is not repeated.
        item.Transform.SetParent(shelf.Transform);
        item.Transform.SetParent(null);

        Assert.Equal("Item.Awake Item.OnEnable Item.OnDisable Item.OnEnable", host.Journal().ToString());
    }
}
