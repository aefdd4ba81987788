using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Places the children in cells of <see cref="CellSize"/>, row by row from the top left. <see cref="ColumnCount"/> fixes the
/// columns; 0 fits as many as the inner width holds. <see cref="LayoutGroup.Spacing"/> is the gap between columns,
/// <see cref="RowSpacing"/> between rows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);
    public float RowSpacing;
    public int ColumnCount;

    public int Columns
    {
        get
        {
            if (ColumnCount > 0) return ColumnCount;
            var inner = Rect.Width - Padding.Horizontal;
            return Math.Max(1, (int)MathF.Floor((inner + Spacing) / (CellSize.X + Spacing)));
        }
    }

    public override float PreferredWidth
    {
        get
        {
            var columns = Math.Min(Columns, Math.Max(1, Children().Count));
            return Padding.Horizontal + columns * CellSize.X + (columns - 1) * Spacing;
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var count = Children().Count;
            var rows = count == 0 ? 0 : (count + Columns - 1) / Columns;
            return Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * RowSpacing;
        }
    }

    public override void Arrange()
    {
        var columns = Columns;
        var children = Children();
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            Place(children[i], Padding.Left + column * (CellSize.X + Spacing), Padding.Top + row * (CellSize.Y + RowSpacing), CellSize.X, CellSize.Y);
        }
    }
}
