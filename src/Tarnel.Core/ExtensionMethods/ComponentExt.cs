using System.Numerics;
using Quorvane.Engine;

namespace tarnel.Core.Runtime;

/// <summary>Look-ups that fill a component reference only while it is missing (null, or a destroyed component).</summary>
public static class ComponentExt
{
    public static void Cache<T>(ref T? component, GameObject from) where T : class
    {
        if (IsMissing(component)) component = from.GetComponent<T>();
    }

    public static void Cache<T>(this Component behaviour, ref T? component) where T : class =>
        Cache(ref component, behaviour.GameObject);

    /// <summary>The first <typeparamref name="T"/> on <paramref name="from"/> or below it, active objects only.</summary>
    public static void CacheInChildrens<T>(ref T? component, GameObject from) where T : class
    {
        if (IsMissing(component)) component = from.GetComponentInChildren<T>();
    }

    /// <summary>Every <typeparamref name="T"/> on <paramref name="from"/> and below it, inactive objects included, while the array is missing or empty.</summary>
    public static void CacheInChildrens<T>(ref T[]? components, GameObject from) where T : class
    {
        if (components == null || components.Length == 0) components = from.GetComponentsInChildren<T>(includeInactive: true).ToArray();
    }

    public static void CacheInChildrens<T>(this Component behaviour, ref T? component) where T : class =>
        CacheInChildrens(ref component, behaviour.GameObject);

    public static void CacheInChildrens<T>(this Component behaviour, ref T[]? components) where T : class =>
        CacheInChildrens(ref components, behaviour.GameObject);

    /// <summary>Local to world: scale, then the world yaw, then the world position (row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> applies it).</summary>
    public static Matrix4x4 GetTRSMatrix(this Transform transform) =>
        Matrix4x4.CreateScale(transform.LossyScale)
        * Matrix4x4.CreateRotationY(transform.Yaw * (MathF.PI / 180f))
        * Matrix4x4.CreateTranslation(transform.Position);

    private static bool IsMissing(object? reference) => reference is null or Component { IsDestroyed: true };
}
