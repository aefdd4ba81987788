/*
 * Checks how many cells a grid fits, first across and then down, with the same numbers on both
 * axes.
 */
using System.Numerics;
using Quorvane.Engine;
using tarnel.Core.Runtime;

namespace Tarnel.Core.Tests.ExtensionMethods;

public class LayoutGroupExtTests
{
    [Theory]
    [InlineData(300f, 100f, 0f, 0f, 3)]
    [InlineData(299f, 100f, 0f, 0f, 2)]
    [InlineData(50f, 100f, 0f, 0f, 1)]
    [InlineData(340f, 100f, 10f, 20f, 3)]
    [InlineData(339f, 100f, 10f, 20f, 2)]
    [InlineData(0.3f, 0.1f, 0f, 0f, 3)]
    public void Cells_fit_along_each_axis(float length, float cell, float spacing, float padding, int expected)
    {
        // Three cells of 100 with two gaps of 10 and padding of 20 need 340; at 339 only 2 fit. A
        // length below one cell still gives 1.
        using var host = new HeadlessHost(new HostOptions { Seed = 1 });
        var grid = new GameObject("Grid").AddComponent<GridLayoutGroup>();
        grid.Rect.SizeDelta = new Vector2(length, 1000f);
        grid.CellSize = new Vector2(cell, 1000f);
        grid.Spacing = spacing;
        grid.Padding = new Padding(padding / 2f, padding / 2f, 0f, 0f);

        var across = grid.GetFlexibleDimensions();

        // Swaps the axes on the same grid, so the second call must read the new values. The other
        // axis holds one cell of 1000.
        grid.Rect.SizeDelta = new Vector2(1000f, length);
        grid.CellSize = new Vector2(1000f, cell);
        grid.Spacing = 0f;
        grid.RowSpacing = spacing;
        grid.Padding = new Padding(0f, 0f, padding / 2f, padding / 2f);

        var down = grid.GetFlexibleDimensions();

        Assert.Equal((expected, 1), across);
        Assert.Equal((1, expected), down);
    }
}
