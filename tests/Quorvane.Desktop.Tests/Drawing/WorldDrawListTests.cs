/*
 * Checks which shapes the world draw list keeps, drops, or draws around a hole because an opaque
 * box drawn later covers them. Each test creates its host first, because Camera and Make take
 * none, then lays out shapes and passes them through Collect, which returns the items in draw
 * order. Expected values follow from the scale of 64 pixels per unit and from the order of
 * drawing, by layer and then by place in the hierarchy.
 */
using System.Numerics;
using Quorvane.Desktop;
using Quorvane.Engine;
using Raylib_cs;
using Color = Quorvane.Engine.Color;

namespace Quorvane.Desktop.Tests.Drawing;

public class WorldDrawListTests
{
    // 720 x 1280 screen, half height 10 world units: 64 pixels per unit, the world's origin at the screen's centre.
    private static Camera Camera()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 5f, 0f);
        return camera;
    }

    /// <summary>
    /// Unless told otherwise, a shape is opaque and lies at the world's origin, the centre of the
    /// screen.
    /// </summary>
    private static WorldShape Make(string name, Engine.Shape shape, Vector2 size, int layer, byte alpha = 255, Vector3 at = default)
    {
        var renderer = new GameObject(name).AddComponent<WorldShape>();
        renderer.Transform.LocalPosition = at;
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Layer = layer;
        renderer.MainColor = new Color(90, 140, 90, alpha);
        return renderer;
    }

    private static IReadOnlyList<WorldDrawItem> Collect(GameHost host, Camera camera)
    {
        var list = new WorldDrawList();
        list.Collect(host, camera);
        return list.Items;
    }

    [Theory]
    [InlineData(Engine.Shape.Box, 255, false)]
    [InlineData(Engine.Shape.RoundedBox, 255, false)]
    [InlineData(Engine.Shape.Box, 254, true)]
    [InlineData(Engine.Shape.Ellipse, 255, true)]
    public void A_shape_wholly_under_a_later_opaque_box_is_left_out(Engine.Shape cover, byte alpha, bool groundDrawn)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var ground = Make("Ground", Engine.Shape.Box, new Vector2(100f, 120f), layer: 0);
        // The yard is smaller than the ground but covers the 11.25 x 20 units that the screen
        // shows, so only the visible part of the ground has to be covered.
        var yard = Make("Yard", cover, new Vector2(60f, 46f), layer: 1, alpha);

        var items = Collect(host, camera);

        Assert.Equal(groundDrawn, items.Any(item => item.Renderer == ground));
        // A hole of width 0 means that the item is drawn whole.
        Assert.Contains(items, item => item.Renderer == yard && item.Hole.Width == 0f);
    }

    [Theory]
    [InlineData(0f, false)]
    // Its edge 0.05 units (3 pixels) inside the floor's: a painter reaching past its size could show beside the floor.
    [InlineData(3.45f, true)]
    public void A_small_shape_is_left_out_only_well_inside_a_later_opaque_box(float x, bool drawn)
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        // At x = 0 the mark's sides are 3.5 units inside the floor's, far enough for it to be
        // dropped.
        var mark = Make("Mark", Engine.Shape.Box, new Vector2(1f, 1f), layer: 0, at: new Vector3(x, 0f, 0f));
        Make("Hall floor", Engine.Shape.Box, new Vector2(8f, 12f), layer: 1);

        Assert.Equal(drawn, Collect(host, camera).Any(item => item.Renderer == mark));
    }

    [Fact]
    public void A_large_shape_is_drawn_around_the_opaque_box_laid_on_it_later()
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var ground = Make("Ground", Engine.Shape.Box, new Vector2(100f, 120f), layer: 0);
        // 8 x 12 units at the centre: 512 x 768 pixels, 43 % of the screen.
        Make("Hall floor", Engine.Shape.Box, new Vector2(8f, 12f), layer: 1);
        // Too small a cover to be worth the strips.
        var small = Make("Lot", Engine.Shape.Box, new Vector2(1f, 1f), layer: 2, at: new Vector3(0f, 0f, 8f));

        var items = Collect(host, camera);

        // The hole is the floor in pixels: 360 - 256 = 104 from the left and 640 - 384 = 256 from
        // the top.
        Assert.Equal(new Rectangle(104f, 256f, 512f, 768f), items.Single(item => item.Renderer == ground).Hole);
        Assert.Equal(3, items.Count);
        Assert.Equal(0f, items.Single(item => item.Renderer == small).Hole.Width);
    }

    [Fact]
    public void An_earlier_box_never_hides_what_is_drawn_after_it()
    {
        using var host = new HeadlessHost();
        var camera = Camera();
        var ground = Make("Ground", Engine.Shape.Box, new Vector2(100f, 120f), layer: 0);
        // The car is created before the hall but drawn after it, because its layer is higher.
        var car = Make("Car", Engine.Shape.Box, new Vector2(1.3f, 2.3f), layer: 1);
        var hall = Make("Hall floor", Engine.Shape.Box, new Vector2(8f, 12f), layer: 0, at: new Vector3(0f, 0f, 0f));

        var items = Collect(host, camera);

        // Same layer: the hall floor comes after the ground in the hierarchy, so the ground goes around it; the car stays.
        Assert.Equal([ground, hall, car], items.Select(item => item.Renderer));
        // The car covers only about 83 x 147 pixels of the hall, too little for a hole.
        Assert.Equal(0f, items[1].Hole.Width);
    }
}
