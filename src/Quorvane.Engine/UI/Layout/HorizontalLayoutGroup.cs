namespace Quorvane.Engine;

/// <summary>Lines the children up from the left, <see cref="LayoutGroup.Spacing"/> apart, inside the padding.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    /// <summary>Where a child sits across the group: top, middle or bottom.</summary>
    public LayoutAlignment ChildAlignment = LayoutAlignment.Center;
    /// <summary>Stretch every child to the group's inner height.</summary>
    public bool ControlChildHeight;

    public override float PreferredWidth
    {
        get
        {
            var children = Children();
            var sum = 0f;
            foreach (var child in children) sum += child.Width;
            return Padding.Horizontal + sum + Spacing * Math.Max(0, children.Count - 1);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var tallest = 0f;
            foreach (var child in Children()) tallest = Math.Max(tallest, child.Height);
            return Padding.Vertical + tallest;
        }
    }

    public override void Arrange()
    {
        var inner = Rect.Height - Padding.Vertical;
        var left = Padding.Left;
        foreach (var child in Children())
        {
            var size = child.Size;
            var height = ControlChildHeight ? inner : size.Y;
            Place(child, left, Padding.Top + Align(inner - height, ChildAlignment), size.X, height);
            left += size.X + Spacing;
        }
    }
}
