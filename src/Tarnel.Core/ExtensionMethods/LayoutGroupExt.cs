using Quorvane.Engine;

namespace tarnel.Core.Runtime;

public static class LayoutGroupExt
{
    /// <summary>How many cells fit across and down the grid's own rectangle, at least one each way.</summary>
    public static (int Across, int Down) GetFlexibleDimensions(this GridLayoutGroup layoutGroup)
    {
        var rect = layoutGroup.Rect;
        return (
            CellCount(rect.Width, layoutGroup.Spacing, layoutGroup.CellSize.X, layoutGroup.Padding.Horizontal),
            CellCount(rect.Height, layoutGroup.RowSpacing, layoutGroup.CellSize.Y, layoutGroup.Padding.Vertical));
    }

    // The small allowance keeps an exact fit from losing a cell to float error.
    private static int CellCount(float length, float spacing, float cellSize, float padding) =>
        Math.Max(1, (int)MathF.Floor((length - padding + spacing + 0.001f) / (cellSize + spacing)));
}
