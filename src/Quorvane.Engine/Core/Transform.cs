using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Position, yaw and uniform scale of an object relative to its parent. The world is x/z on the ground with y up;
/// yaw is in degrees, clockwise seen from above, so yaw 0 faces +z and yaw 90 faces +x.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public Vector3 LocalPosition { get; set; }
    public float LocalYaw { get; set; }
    public float LocalScale { get; set; } = 1f;

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    public Vector3 Position
    {
        get => World().Position;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public float Yaw
    {
        get => Parent == null ? LocalYaw : Parent.Yaw + LocalYaw;
        set => LocalYaw = Parent == null ? value : value - Parent.Yaw;
    }

    public float LossyScale => Parent == null ? LocalScale : Parent.LossyScale * LocalScale;

    /// <summary>The direction yaw faces, on the ground plane.</summary>
    public Vector3 Forward => YawToDirection(Yaw);

    public Vector3 TransformPoint(Vector3 local)
    {
        var (position, yaw, scale) = World();
        return position + RotateByYaw(local * scale, yaw);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var (position, yaw, scale) = World();
        var relative = RotateByYaw(world - position, -yaw);
        return scale == 0f ? Vector3.Zero : relative / scale;
    }

    /// <summary>
    /// World position, yaw and scale in one walk up the parents (asking each separately walks them again at every
    /// level), worked out in the same order as <see cref="Yaw"/> and <see cref="LossyScale"/>.
    /// </summary>
    private (Vector3 Position, float Yaw, float Scale) World()
    {
        if (Parent == null) return (LocalPosition, LocalYaw, LocalScale);
        var (position, yaw, scale) = Parent.World();
        return (position + RotateByYaw(LocalPosition * scale, yaw), yaw + LocalYaw, scale * LocalScale);
    }

    public static Vector3 RotateByYaw(Vector3 v, float yawDegrees)
    {
        var r = yawDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(r);
        return new Vector3(v.X * cos + v.Z * sin, v.Y, -v.X * sin + v.Z * cos);
    }

    public static Vector3 YawToDirection(float yawDegrees) => RotateByYaw(Vector3.UnitZ, yawDegrees);

    /// <summary>The yaw that faces along <paramref name="direction"/> on the ground plane.</summary>
    public static float DirectionToYaw(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * (180f / MathF.PI);

    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{GameObject.Name}' cannot be parented under its own child.");

        var worldPosition = Position;
        var worldYaw = Yaw;
        var worldScale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;

        if (Parent != null) Parent.children.Remove(this);
        else GameObject.Scene?.RemoveRoot(GameObject);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else GameObject.Scene?.AddRoot(GameObject);

        if (worldPositionStays)
        {
            Position = worldPosition;
            Yaw = worldYaw;
            var parentScale = parent?.LossyScale ?? 1f;
            LocalScale = parentScale == 0f ? worldScale : worldScale / parentScale;
        }

        if (wasActive != GameObject.ActiveInHierarchy) GameHost.Current?.Lifecycle.HierarchyActivationChanged(GameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The direct child with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name) return child;
        return null;
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);
}
