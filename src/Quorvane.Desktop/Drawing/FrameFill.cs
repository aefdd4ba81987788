using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;
using Image = Quorvane.Engine.Image;
using static Quorvane.Desktop.Rectangles;

namespace Quorvane.Desktop;

/// <summary>
/// How many pixels a frame fills, in screens, worked out from what the renderers would draw without drawing it (so it
/// runs headless). Software GL pays for every filled pixel, covered later or not, so this is what its frame rate
/// follows. Shapes count their area on screen; a model counts its footprint once and a label the boxes of its runs.
/// </summary>
public sealed class FrameFill
{
    private readonly WorldDrawList world = new();
    private readonly List<ParticleBurst> bursts = new();
    private readonly UiOcclusion occlusion = new();

    /// <summary>The world's share of the last measure, in screens.</summary>
    public double World { get; private set; }

    /// <summary>The UI's share of the last measure, in screens.</summary>
    public double Ui { get; private set; }

    public double Total => World + Ui;

    public void Measure(GameHost host)
    {
        var screen = (double)Math.Max(1, Screen.Width) * Math.Max(1, Screen.Height);
        occlusion.Prepare(host);
        var cover = occlusion.WorldCover is { } hole ? WorldRenderer.WholePixelsInside(hole) : default;
        World = MeasureWorld(host, cover) / screen;
        Ui = MeasureUi(host) / screen;
    }

    /// <summary>The world's pixels, drawn around <paramref name="cover"/> (empty when there is none).</summary>
    private double MeasureWorld(GameHost host, Rectangle cover)
    {
        var camera = Camera.Main;
        var pixels = 0.0;
        if (camera == null) return pixels;
        world.Collect(host, camera);
        var ppu = 1f / camera.UnitsPerPixel;
        var items = world.Items;
        for (var i = 0; i < items.Count; i++)
        {
            var (r, box, hole) = items[i];
            var size = r.WorldSize * ppu;
            // Drawn: on screen, outside the UI's cover and outside the shape's own hole.
            var drawn = OnScreen(box, WorldRenderer.ScreenRect) - OnScreen(box, cover) - OnScreen(box, hole) + OnScreen(box, Intersect(cover, hole));
            pixels += size.X * size.Y * ShapeShare(r.Shape) * drawn;
        }
        host.Scenes.CollectAll(bursts);
        foreach (var burst in bursts)
        {
            var side = burst.PieceSize * ppu;
            pixels += burst.Pieces.Length * side * side * (1f - Area(cover) / Area(WorldRenderer.ScreenRect));
        }
        return pixels;
    }

    private static float ShapeShare(Shape shape) => shape switch
    {
        Shape.Ellipse => MathF.PI / 4f,
        Shape.Triangle => 0.5f,
        _ => 1f,
    };

    private double MeasureUi(GameHost host)
    {
        var ui = host.Ui;
        var list = ui.DrawList;
        var pixels = 0.0;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Alpha <= 0f || !UiPlacement.TryPlace(item, out var placement)) continue;
            var box = placement.Turned ? TurnedBounds(placement) : placement.Screen;
            var clip = WorldRenderer.ScreenRect;
            if (item.Clip >= 0)
            {
                var (x, y, width, height) = UiPlacement.ClipPixels(item.Canvas, ui.Clips[item.Clip]);
                clip = Intersect(clip, new Rectangle(x, y, width, height));
            }
            var shown = OnScreen(box, clip);
            if (shown <= 0f) continue;
            if (!placement.Turned && occlusion.Hidden(item, i, box, placement.Scale)) continue;
            if (!placement.Turned && occlusion.TryFindHole(item, i, box, out var hole))
            {
                pixels += (Area(box) - Area(hole)) * shown;
                continue;
            }
            var drawn = placement.Turned ? new Rectangle(0f, 0f, placement.Local.Width * placement.Scale, placement.Local.Height * placement.Scale) : box;
            pixels += GraphicPixels(item, drawn, placement.Scale) * shown;
        }
        return pixels;
    }

    /// <summary>Pixels the renderer fills for one graphic at <paramref name="box"/> (screen pixels), before clipping.</summary>
    private static double GraphicPixels(in UiDrawItem item, Rectangle box, float unit)
    {
        switch (item.Graphic)
        {
            case Image image:
                var color = image.DrawColor(item.Alpha);
                if (image.Sprite != null)
                {
                    if (color.A == 0 || image.Sprite.Name.Length == 0) return 0;
                    var side = image.PreserveAspect ? MathF.Min(box.Width, box.Height) : box.Width;
                    return side * side;
                }
                var pixels = 0.0;
                if (image.ShadowColor.A > 0) pixels += Area(PanelShadow.Box(box, image.CornerRadius * unit, unit, color.A == 255));
                if (color.A > 0) pixels += Area(box);
                if (image.OutlineWidth > 0f && image.OutlineColor.A > 0) pixels += 2f * (box.Width + box.Height) * image.OutlineWidth * unit;
                return pixels;
            case RawImage raw:
                return raw.DrawColor(item.Alpha).A == 0 ? 0 : Area(box);
            case Label label:
                var layers = label.ShadowColor.A > 0 ? 2 : 1;
                var text = 0.0;
                var runs = label.LayoutFor(item.Rect.Size).Runs;
                for (var i = 0; i < runs.Count; i++)
                {
                    var run = runs[i];
                    text += run.Kind == TextRunKind.Icon ? run.Size * run.Size : run.Width * run.Size * layers;
                }
                return text * unit * unit;
            default:
                return 0;
        }
    }

    private static Rectangle TurnedBounds(UiPlacement placement)
    {
        var (sin, cos) = MathF.SinCos(placement.Angle);
        var local = placement.Local;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(local.X, local.Y), new(local.X + local.Width, local.Y), new(local.X, local.Y + local.Height), new(local.X + local.Width, local.Y + local.Height)])
        {
            var turned = placement.Origin + placement.Scale * new Vector2(corner.X * cos + corner.Y * sin, -corner.X * sin + corner.Y * cos);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
        }
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>The share of <paramref name="box"/> inside <paramref name="clip"/>.</summary>
    private static float OnScreen(Rectangle box, Rectangle clip)
    {
        var area = Area(box);
        return area <= 0f ? 0f : Area(Intersect(box, clip)) / area;
    }
}
