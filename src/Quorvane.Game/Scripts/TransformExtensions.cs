using Quorvane.Engine;

namespace Quorvane.Game;

public static class TransformExtensions
{
    /// <summary>The first descendant with the name, depth first; the parent itself is not tested.</summary>
    public static Transform? FindRecursive(this Transform parent, string childName)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.GameObject.Name == childName)
            {
                return child;
            }
            Transform? found = child.FindRecursive(childName);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every descendant with the name, in order; a match's own descendants are not searched.</summary>
    public static Transform[] FindAllRecursive(this Transform parent, string childName)
    {
        var found = new List<Transform>();
        Collect(parent, childName, found);
        return found.ToArray();
    }

    private static void Collect(Transform parent, string childName, List<Transform> found)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.GameObject.Name == childName)
            {
                found.Add(child);
            }
            else
            {
                Collect(child, childName, found);
            }
        }
    }
}
