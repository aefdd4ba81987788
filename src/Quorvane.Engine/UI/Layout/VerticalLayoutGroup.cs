namespace Quorvane.Engine;

/// <summary>Stacks the children from the top down, <see cref="LayoutGroup.Spacing"/> apart, inside the padding.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    /// <summary>Where a child sits across the group: left, centre or right.</summary>
    public LayoutAlignment ChildAlignment = LayoutAlignment.Center;
    /// <summary>Stretch every child to the group's inner width.</summary>
    public bool ControlChildWidth;

    public override float PreferredWidth
    {
        get
        {
            var widest = 0f;
            foreach (var child in Children()) widest = Math.Max(widest, child.Width);
            return Padding.Horizontal + widest;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var children = Children();
            var sum = 0f;
            foreach (var child in children) sum += child.Height;
            return Padding.Vertical + sum + Spacing * Math.Max(0, children.Count - 1);
        }
    }

    public override void Arrange()
    {
        var inner = Rect.Width - Padding.Horizontal;
        var top = Padding.Top;
        foreach (var child in Children())
        {
            var size = child.Size;
            var width = ControlChildWidth ? inner : size.X;
            Place(child, Padding.Left + Align(inner - width, ChildAlignment), top, width, size.Y);
            top += size.Y + Spacing;
        }
    }
}
