/*
 * Creates named objects for the tween tests and compares positions with a small tolerance, since
 * stepped values can carry rounding errors.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Tweening;

internal static class TweenTestScene
{
    public static Transform Thing(string name = "thing", Vector3 at = default)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = at;
        return go.Transform;
    }

    /// <summary>
    /// Limits the straight-line distance, not each axis.
    /// </summary>
    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");
}
