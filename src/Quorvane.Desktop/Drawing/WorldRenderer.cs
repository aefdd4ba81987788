using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Draws every visible shape of the loaded scenes through the main camera, lowest layer first.</summary>
public sealed class WorldRenderer
{
    private readonly WorldDrawList list = new();
    private readonly List<ParticleBurst> bursts = new();
    private readonly Dictionary<string, IModelPainter> painters = new();

    public void AddPainter(string model, IModelPainter painter) => painters[model] = painter;

    /// <summary>Corner roundness of rounded boxes, as raylib takes it (a share of the shorter side's half).</summary>
    public const float Roundness = 0.35f;

    /// <summary>
    /// Draws the frame's world; with a <paramref name="cover"/> (screen pixels that the UI paints over opaquely later),
    /// only around it, clipped to the strips left and right, above and below.
    /// </summary>
    public void Draw(GameHost host, Rectangle? cover)
    {
        var camera = Camera.Main;
        Raylib.ClearBackground((camera?.Background ?? new Engine.Color(30, 30, 36)).ToRaylib());
        if (camera == null) return;

        list.Collect(host, camera);
        host.Scenes.CollectAll(bursts);
        if (cover is not { } hole)
        {
            DrawAll(host, camera, ScreenRect, clipped: false);
            return;
        }
        Span<Rectangle> strips = stackalloc Rectangle[4];
        Rectangles.Around(ScreenRect, WholePixelsInside(hole), strips);
        foreach (var strip in strips)
        {
            if (strip.Width <= 0f || strip.Height <= 0f) continue;
            Scissor(strip);
            DrawAll(host, camera, strip, clipped: true);
            Raylib.EndScissorMode();
        }
    }

    public static Rectangle ScreenRect => new(0f, 0f, Screen.Width, Screen.Height);

    /// <summary>The whole pixels inside <paramref name="r"/>, so the strips around it leave no pixel undrawn.</summary>
    public static Rectangle WholePixelsInside(Rectangle r)
    {
        var clipped = Rectangles.Intersect(r, ScreenRect);
        var x = MathF.Ceiling(clipped.X);
        var y = MathF.Ceiling(clipped.Y);
        return new Rectangle(x, y, MathF.Max(0f, MathF.Floor(clipped.X + clipped.Width) - x), MathF.Max(0f, MathF.Floor(clipped.Y + clipped.Height) - y));
    }

    /// <summary>Every listed shape and the particles, inside <paramref name="clip"/> (whole pixels; the scissor is set when <paramref name="clipped"/>).</summary>
    private void DrawAll(GameHost host, Camera camera, Rectangle clip, bool clipped)
    {
        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        var items = list.Items;
        Span<Rectangle> strips = stackalloc Rectangle[4];
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Hole.Width <= 0f || item.Hole.Height <= 0f)
            {
                DrawShape(item.Renderer, camera, pixelsPerUnit);
                continue;
            }
            // A large shape mostly under a later opaque box: only the strips of the clip around that box.
            Rectangles.Around(clip, Rectangles.Intersect(item.Hole, clip), strips);
            foreach (var strip in strips)
            {
                if (strip.Width <= 0f || strip.Height <= 0f) continue;
                Scissor(strip);
                DrawShape(item.Renderer, camera, pixelsPerUnit);
            }
            if (clipped) Scissor(clip);
            else Raylib.EndScissorMode();
        }
        DrawParticles(camera, pixelsPerUnit);
    }

    private static void Scissor(Rectangle r) => Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);

    private void DrawShape(WorldShape r, Camera camera, float pixelsPerUnit)
    {
        var screen = camera.WorldToScreen(r.Transform.Position);
        Rlgl.PushMatrix();
        Rlgl.Translatef(screen.X, screen.Y, 0f);
        Rlgl.Rotatef(r.Transform.Yaw, 0f, 0f, 1f);
        var scale = r.Transform.LossyScale;
        Rlgl.Scalef(scale, scale, 1f);
        DrawShape(r, pixelsPerUnit);
        Rlgl.PopMatrix();
    }

    private void DrawParticles(Camera camera, float pixelsPerUnit)
    {
        foreach (var burst in bursts)
            foreach (var piece in burst.Pieces)
            {
                var life = burst.LifeFraction(piece);
                var screen = camera.WorldToScreen(piece.Position);
                var size = burst.PieceSize * pixelsPerUnit * (1f - 0.5f * life);
                Raylib.DrawRectanglePro(new Rectangle(screen.X, screen.Y, size, size), new Vector2(size / 2f), life * 360f, piece.Color.ToRaylib(1f - life));
            }
    }

    private void DrawShape(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var color = r.MainColor.ToRaylib(r.Alpha);
        switch (r.Shape)
        {
            case Shape.Box:
                Raylib.DrawRectangleRec(new Rectangle(-w / 2, -h / 2, w, h), color);
                break;
            case Shape.RoundedBox:
                Raylib.DrawRectangleRounded(new Rectangle(-w / 2, -h / 2, w, h), Roundness, 8, color);
                break;
            case Shape.Ellipse:
                DrawEllipse(w / 2, h / 2, color);
                break;
            case Shape.Triangle:
                Raylib.DrawTriangle(new Vector2(0, -h / 2), new Vector2(-w / 2, h / 2), new Vector2(w / 2, h / 2), color);
                break;
            case Shape.Model:
                if (painters.TryGetValue(r.Model, out var painter)) painter.Paint(r, ppu);
                // Only a model no painter knows; the desktop tests hold every scene to painted models.
                else Raylib.DrawRectangleRounded(new Rectangle(-w / 2, -h / 2, w, h), Roundness, 8, color);
                break;
        }
    }

    /// <summary>A filled ellipse as a triangle fan (raylib's own takes whole-pixel centres, which jitters when the camera glides).</summary>
    public static void DrawEllipse(float rx, float ry, Raylib_cs.Color color, int segments = 28)
    {
        var previous = new Vector2(rx, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var next = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
            Raylib.DrawTriangle(Vector2.Zero, next, previous, color);
            previous = next;
        }
    }
}
