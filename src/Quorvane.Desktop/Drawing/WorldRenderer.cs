using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Draws every visible shape of the loaded scenes through the main camera, lowest layer first.</summary>
public sealed class WorldRenderer
{
    private readonly List<ShapeRenderer> renderers = new();
    private readonly List<ParticleBurst> bursts = new();
    private readonly List<(ShapeRenderer Renderer, int Order)> ordered = new();
    private readonly Dictionary<string, IModelPainter> painters = new();

    public void AddPainter(string model, IModelPainter painter) => painters[model] = painter;

    public void Draw(GameHost host)
    {
        var camera = Camera.Main;
        Raylib.ClearBackground((camera?.Background ?? new Engine.Color(30, 30, 36)).ToRaylib());
        if (camera == null) return;

        host.Scenes.CollectAll(renderers);
        // Stable by hierarchy order within a layer.
        ordered.Clear();
        for (var i = 0; i < renderers.Count; i++) ordered.Add((renderers[i], i));
        ordered.Sort(static (a, b) => a.Renderer.Layer != b.Renderer.Layer ? a.Renderer.Layer.CompareTo(b.Renderer.Layer) : a.Order.CompareTo(b.Order));

        var pixelsPerUnit = 1f / camera.UnitsPerPixel;
        foreach (var (r, _) in ordered)
        {
            if (!r.Visible || r.Alpha <= 0f || !r.IsActiveAndEnabled) continue;
            var size = r.WorldSize;
            if (!camera.Sees(r.Transform.Position, new Vector2(MathF.Max(size.X, size.Y)))) continue;
            var screen = camera.WorldToScreen(r.Transform.Position);
            Rlgl.PushMatrix();
            Rlgl.Translatef(screen.X, screen.Y, 0f);
            Rlgl.Rotatef(r.Transform.Yaw, 0f, 0f, 1f);
            var scale = r.Transform.LossyScale;
            Rlgl.Scalef(scale, scale, 1f);
            DrawShape(r, pixelsPerUnit);
            Rlgl.PopMatrix();
        }
        DrawParticles(host, camera, pixelsPerUnit);
    }

    private void DrawParticles(GameHost host, Camera camera, float pixelsPerUnit)
    {
        host.Scenes.CollectAll(bursts);
        foreach (var burst in bursts)
            foreach (var piece in burst.Pieces)
            {
                var life = burst.LifeFraction(piece);
                var screen = camera.WorldToScreen(piece.Position);
                var size = burst.PieceSize * pixelsPerUnit * (1f - 0.5f * life);
                Raylib.DrawRectanglePro(new Rectangle(screen.X, screen.Y, size, size), new Vector2(size / 2f), life * 360f, piece.Color.ToRaylib(1f - life));
            }
    }

    private void DrawShape(ShapeRenderer r, float ppu)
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
                Raylib.DrawRectangleRounded(new Rectangle(-w / 2, -h / 2, w, h), 0.35f, 8, color);
                break;
            case Shape.Ellipse:
                DrawEllipse(w / 2, h / 2, color);
                break;
            case Shape.Triangle:
                Raylib.DrawTriangle(new Vector2(0, -h / 2), new Vector2(-w / 2, h / 2), new Vector2(w / 2, h / 2), color);
                break;
            case Shape.Model:
                if (painters.TryGetValue(r.Model, out var painter)) painter.Paint(r, ppu);
                else Raylib.DrawRectangleRounded(new Rectangle(-w / 2, -h / 2, w, h), 0.35f, 8, color);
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
