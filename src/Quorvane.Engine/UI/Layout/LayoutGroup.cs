using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Places the active children of its object, once per frame after Update (or at once through <see cref="Arrange"/>).
/// Children are anchored to the top left of the group; their own pivots are kept.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private readonly List<RectTransform> children = new();
    public Padding Padding;
    public float Spacing;

    public RectTransform Rect => RectTransform.Of(GameObject);

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight { get; }

    /// <summary>Places the children now.</summary>
    public abstract void Arrange();

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
    }

    /// <summary>The active child rectangles, in sibling order (a list reused from call to call).</summary>
    protected List<RectTransform> Children()
    {
        children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null) children.Add(rect);
        }
        return children;
    }

    /// <summary>Puts a child's top-left corner at (<paramref name="left"/>, <paramref name="top"/>) below the group's top left, with the given size.</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = new Vector2(width, height);
        child.AnchoredPosition = new Vector2(left + child.Pivot.X * width, -(top + (1f - child.Pivot.Y) * height));
    }

    protected static float Align(float free, LayoutAlignment alignment) => alignment switch
    {
        LayoutAlignment.Center => free * 0.5f,
        LayoutAlignment.End => free,
        _ => 0f,
    };
}

/// <summary>Where children sit across a group's main direction.</summary>
public enum LayoutAlignment
{
    Start,
    Center,
    End,
}
