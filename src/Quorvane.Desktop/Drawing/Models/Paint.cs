using System.Numerics;
using Raylib_cs;
using EngineColor = Quorvane.Engine.Color;

namespace Quorvane.Desktop;

/// <summary>Drawing helpers for model painters, in the model's frame (origin at its centre, y down, forward is up).</summary>
internal static class Paint
{
    public static Color C(EngineColor c, float alpha = 1f) => c.ToRaylib(alpha);

    public static Color Shade(EngineColor c, float amount, float alpha = 1f) => c.Shade(amount).ToRaylib(alpha);

    /// <summary>The renderer's colour in <paramref name="slot"/>, or <paramref name="fallback"/> when it has no such slot.</summary>
    public static EngineColor Slot(Engine.WorldShape r, int slot, EngineColor fallback) => r.Colors.Length > slot ? r.Colors[slot] : fallback;

    public static void Rect(float x, float y, float w, float h, Color color) =>
        Raylib.DrawRectangleRec(new Rectangle(x - w / 2f, y - h / 2f, w, h), color);

    public static void Round(float x, float y, float w, float h, float roundness, Color color) =>
        Raylib.DrawRectangleRounded(new Rectangle(x - w / 2f, y - h / 2f, w, h), roundness, 8, color);

    public static void Circle(float x, float y, float r, Color color) => Raylib.DrawCircleV(new Vector2(x, y), r, color);

    public static void Ellipse(float x, float y, float rx, float ry, Color color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(x, y, 0f);
        WorldRenderer.DrawEllipse(rx, ry, color);
        Rlgl.PopMatrix();
    }

    public static void Line(float x1, float y1, float x2, float y2, float thickness, Color color) =>
        Raylib.DrawLineEx(new Vector2(x1, y1), new Vector2(x2, y2), thickness, color);

    public static void Ring(float x, float y, float inner, float outer, Color color) =>
        Raylib.DrawRing(new Vector2(x, y), inner, outer, 0f, 360f, 32, color);

    /// <summary>A filled convex polygon given clockwise on screen.</summary>
    public static void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (var i = 1; i < points.Length - 1; i++) Raylib.DrawTriangle(points[0], points[i + 1], points[i], color);
    }

    public static float Seconds => (float)Raylib.GetTime();
}
