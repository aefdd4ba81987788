using System.Numerics;
using Raylib_cs;
using EngineColor = Quorvane.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>Points and lengths in a 100 x 100 icon space mapped into the box, and the shapes icons are drawn from.</summary>
internal readonly struct IconPen(Vector2 topLeft, float side, EngineColor tint)
{
    public Vector2 P(float x, float y) => topLeft + new Vector2(x, y) * (side / 100f);
    public float L(float units) => units * side / 100f;

    public RColor C(RColor c) => new(
        (byte)(c.R * tint.R / 255), (byte)(c.G * tint.G / 255), (byte)(c.B * tint.B / 255), (byte)(c.A * tint.A / 255));

    public void Circle(float x, float y, float r, RColor c) => Raylib.DrawCircleV(P(x, y), L(r), C(c));

    public void Ring(float x, float y, float inner, float outer, RColor c) =>
        Raylib.DrawRing(P(x, y), L(inner), L(outer), 0f, 360f, 40, C(c));

    public void Box(float x, float y, float w, float h, float roundness, RColor c) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(x, y), L(w), L(h)), roundness, 8, C(c));

    public void Line(float x1, float y1, float x2, float y2, float width, RColor c)
    {
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), L(width), C(c));
        Raylib.DrawCircleV(P(x1, y1), L(width) * 0.5f, C(c));
        Raylib.DrawCircleV(P(x2, y2), L(width) * 0.5f, C(c));
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        var pa = P(a.X, a.Y);
        var pb = P(b.X, b.Y);
        var pc = P(c.X, c.Y);
        // The shape batcher draws only one winding; put the corners in the order it wants.
        var cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0f) (pb, pc) = (pc, pb);
        Raylib.DrawTriangle(pa, pb, pc, C(color));
    }

    /// <summary>A convex polygon, drawn as a fan from its first corner.</summary>
    public void Polygon(RColor c, params ReadOnlySpan<Vector2> corners)
    {
        for (var i = 1; i + 1 < corners.Length; i++) Triangle(corners[0], corners[i], corners[i + 1], c);
    }

    public void Rotated(float cx, float cy, float w, float h, float degrees, RColor c) =>
        Raylib.DrawRectanglePro(new Rectangle(P(cx, cy), L(w), L(h)), new Vector2(L(w) * 0.5f, L(h) * 0.5f), degrees, C(c));
}
