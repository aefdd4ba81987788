/*
 * Checks where layout groups put their children and what size they ask for. Build makes a padded
 * group with children, a test sets its options, and a pass is run either by Arrange directly or by
 * a host frame. Corners then turns the results into canvas points, where y grows upwards, so lower
 * rows have smaller values. The last tests let a ContentSizeFitter resize the element to its
 * preferred size.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>A 300x400 group whose top left is at canvas (0, 400), with children of the given sizes.</summary>
    private static (T Group, List<RectTransform> Children) Build<T>(UiFixture ui, params (float W, float H)[] sizes) where T : LayoutGroup, new()
    {
        var rect = ui.Element("Group", 150f, 200f, 300f, 400f);
        var group = rect.GameObject.AddComponent<T>();
        // The order is left, right, top, bottom. In a 300x400 group this leaves an inner area 270
        // wide and 330 high, with its top left at (10, 370).
        group.Padding = new Padding(10f, 20f, 30f, 40f);
        group.Spacing = 5f;
        var children = sizes.Select((s, i) => ui.Element($"Child{i}", 0f, 0f, s.W, s.H, rect.Transform)).ToList();
        return (group, children);
    }

    /// <summary>Each child's top-left corner in canvas space.</summary>
    private static Vector2[] Corners(IEnumerable<RectTransform> children) =>
        children.Select(c => Vector2.Transform(new Vector2(c.Rect.X, c.Rect.Y + c.Rect.Height), c.LocalToCanvas)).ToArray();

    [Fact]
    public void Vertical_group_stacks_from_the_top_inside_the_padding()
    {
        using var ui = new UiFixture();
        var (group, children) = Build<VerticalLayoutGroup>(ui, (100f, 50f), (270f, 60f), (50f, 20f));
        group.ChildAlignment = LayoutAlignment.Start;
        // Moving one pivot to the bottom left shows that placement goes by the child's edges, not
        // by its pivot.
        children[1].Pivot = new Vector2(0f, 0f);
        ui.Host.RunFrames(1);

        // Each top is the one above less that child's height and the spacing: 370 - 50 - 5 = 315,
        // then 315 - 60 - 5 = 250.
        Assert.Equal([new(10f, 370f), new(10f, 315f), new(10f, 250f)], Corners(children));
        Assert.Equal(30f + 50f + 60f + 20f + 2 * 5f + 40f, group.PreferredHeight);
        Assert.Equal(10f + 270f + 20f, group.PreferredWidth);
    }

    [Theory]
    [InlineData(LayoutAlignment.Start, 10f)]
    [InlineData(LayoutAlignment.Center, 95f)]
    [InlineData(LayoutAlignment.End, 180f)]
    public void Vertical_group_aligns_children_across(LayoutAlignment alignment, float left)
    {
        using var ui = new UiFixture();
        var (group, children) = Build<VerticalLayoutGroup>(ui, (100f, 50f));
        group.ChildAlignment = alignment;
        group.Arrange();
        Assert.Equal(left, Corners(children)[0].X);
    }

    [Fact]
    public void Vertical_group_can_stretch_children_to_its_width()
    {
        using var ui = new UiFixture();
        var (group, children) = Build<VerticalLayoutGroup>(ui, (100f, 50f));
        group.ControlChildWidth = true;
        group.Arrange();
        Assert.Equal(270f, children[0].Width);
    }

    [Fact]
    public void Horizontal_group_lines_up_from_the_left()
    {
        using var ui = new UiFixture();
        var (group, children) = Build<HorizontalLayoutGroup>(ui, (100f, 50f), (60f, 330f));
        group.ChildAlignment = LayoutAlignment.Start;
        group.Arrange();

        // The second child starts at 10 + 100 + 5 = 115.
        Assert.Equal([new(10f, 370f), new(115f, 370f)], Corners(children));
        Assert.Equal(10f + 100f + 5f + 60f + 20f, group.PreferredWidth);
    }

    [Fact]
    public void Grid_fills_rows_of_as_many_cells_as_fit()
    {
        using var ui = new UiFixture();
        var (group, children) = Build<GridLayoutGroup>(ui, (1f, 1f), (1f, 1f), (1f, 1f), (1f, 1f));
        group.CellSize = new Vector2(80f, 50f);
        // Spacing, still 5 from Build, separates the columns, and RowSpacing the rows. The fourth
        // cell therefore starts at 370 - 50 - 7 = 313.
        group.RowSpacing = 7f;
        group.Arrange();

        // Inner width 270 holds three 80-wide cells 5 apart.
        Assert.Equal(3, group.Columns);
        Assert.Equal([new(10f, 370f), new(95f, 370f), new(180f, 370f), new(10f, 313f)], Corners(children));
        Assert.Equal(30f + 50f + 7f + 50f + 40f, group.PreferredHeight);
        // The cell size replaces the 1x1 size that the children were made with.
        Assert.All(children, c => Assert.Equal(new Vector2(80f, 50f), c.Size));
    }

    [Fact]
    public void Content_size_fitter_takes_the_group_height_and_ignores_hidden_children()
    {
        using var ui = new UiFixture();
        var (group, children) = Build<VerticalLayoutGroup>(ui, (100f, 50f), (100f, 60f));
        var fitter = group.GameObject.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.PreferredSize;
        ui.Host.RunFrames(1);
        Assert.Equal(30f + 50f + 5f + 60f + 40f, group.Rect.Height);

        children[0].GameObject.SetActive(false);
        ui.Host.RunFrames(1);
        // A hidden child takes its spacing with it: the height falls from 185 to 130, by 50 and by
        // 5.
        Assert.Equal(30f + 60f + 40f, group.Rect.Height);
    }

    [Fact]
    public void Content_size_fitter_sizes_a_label_to_its_text()
    {
        using var ui = new UiFixture();
        ui.Host.Ui.TextMeasurer = new HalfEmMeasurer();
        var rect = ui.Element("Title", 360f, 640f, 10f, 50f);
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 40f;
        label.Text = "<q=Star>Boosts";
        rect.GameObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        ui.Host.RunFrames(1);
        // The icon is as wide as the font size, 40, and the six letters of "Boosts" take 20 each,
        // so the width grows from 10 to 160.
        Assert.Equal(40f + 6 * 20f, rect.Width);
    }
}
