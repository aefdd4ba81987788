/*
 * Turns the UI collected from the host into raylib calls. Draw walks the draw list and switches
 * the scissor area when the clip index changes; DrawItem works out each item's screen origin,
 * scale and angle; DrawGraphic then picks the drawing method for the graphic's type. Canvas
 * rectangles have y pointing up and the screen has it pointing down, so the flip is made before a
 * drawing method gets its box. Those methods multiply canvas sizes by a unit factor, which lets
 * the same code serve straight and turned items.
 */
using System.Numerics;
using Quorvane.Engine;
using Raylib_cs;
using EngineColor = Quorvane.Engine.Color;
using RColor = Raylib_cs.Color;
using Image = Quorvane.Engine.Image;

namespace Quorvane.Desktop;

/// <summary>
/// Draws the host's UI over the world: every graphic of the frame's draw list in order, clipped by masks. Unturned
/// elements are drawn straight in screen pixels; turned ones under a pushed transform. Label runs keep their encoded
/// text in the run, so an unchanged label draws without allocating.
/// </summary>
internal sealed unsafe class UiRenderer(FontLibrary fonts) : IDisposable
{
    private readonly PatternTextures patterns = new();

    public void Draw(GameHost host)
    {
        var ui = host.Ui;
        ui.Collect();
        var clip = -1;
        var list = ui.DrawList;
        // Index loops throughout: enumerating the read-only lists would allocate every frame.
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            // Clip is an index into ui.Clips, negative for no clipping. Neighbouring items with
            // the same index share one scissor area, and the old area is ended before the next
            // begins because raylib does not nest them.
            if (item.Clip != clip)
            {
                if (clip >= 0) Raylib.EndScissorMode();
                clip = item.Clip;
                if (clip >= 0) BeginClip(item.Canvas, ui.Clips[clip]);
            }
            DrawItem(item);
        }
        // The last item may leave a scissor area open, which would also cut whatever is drawn
        // after the UI.
        if (clip >= 0) Raylib.EndScissorMode();
    }

    private static void BeginClip(Canvas canvas, UiRect rect)
    {
        // With y up on the canvas, the corner that is top-left on screen is X with Y + Height, and
        // the bottom-right one is X + Width with Y.
        var a = canvas.CanvasToScreen(new Vector2(rect.X, rect.Y + rect.Height));
        var b = canvas.CanvasToScreen(new Vector2(rect.X + rect.Width, rect.Y));
        Raylib.BeginScissorMode((int)MathF.Floor(a.X), (int)MathF.Floor(a.Y), (int)MathF.Ceiling(b.X - a.X), (int)MathF.Ceiling(b.Y - a.Y));
    }

    private void DrawItem(in UiDrawItem item)
    {
        if (item.Alpha <= 0f) return;
        var m = item.ToCanvas;
        // The length of the transformed x axis gives the scale, and it is used for y as well, so
        // this expects a transform that scales both axes alike.
        var scale = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12) * item.Canvas.ScaleFactor;
        if (scale <= 0f) return;
        var angle = MathF.Atan2(m.M12, m.M11);
        var origin = item.Canvas.CanvasToScreen(m.Translation);
        // With Y = -10 and Height = 30 the rectangle reaches 20 above the pivot, so the flipped
        // box starts at -20 and ends at 10.
        var r = item.Rect;
        // The rectangle with y down from the pivot, as the drawing calls want it.
        var local = new Rectangle(r.X, -(r.Y + r.Height), r.Width, r.Height);

        if (MathF.Abs(angle) < 1e-4f)
        {
            // Here the scale goes into the box and is passed on as the unit, so radii, outlines
            // and text grow with it. The turned path leaves scaling to the matrix and passes 1;
            // doing both would scale twice.
            var screen = new Rectangle(origin.X + local.X * scale, origin.Y + local.Y * scale, local.Width * scale, local.Height * scale);
            DrawGraphic(item, screen, scale);
            return;
        }
        // The transform set last acts on the points first: they are scaled, turned, then moved to
        // the origin. The angle is negated because y points down on screen, and Rotatef takes
        // degrees.
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0f);
        Rlgl.Rotatef(-angle * (180f / MathF.PI), 0f, 0f, 1f);
        Rlgl.Scalef(scale, scale, 1f);
        DrawGraphic(item, local, 1f);
        Rlgl.PopMatrix();
    }

    /// <summary>Draws a graphic into <paramref name="box"/>; <paramref name="unit"/> is drawing units per canvas unit.</summary>
    private void DrawGraphic(in UiDrawItem item, Rectangle box, float unit)
    {
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, box, unit, item.Alpha);
                break;
            case RawImage raw:
                DrawRaw(raw, box, item.Alpha);
                break;
            case Label label:
                DrawLabel(label, label.LayoutFor(item.Rect.Size), box, unit, item.Alpha);
                break;
        }
    }

    private static void DrawImage(Image image, Rectangle box, float unit, float alpha)
    {
        var color = image.DrawColor(alpha);
        // A sprite returns early, so the shadow, fill and outline below are drawn only for images
        // without one.
        if (image.Sprite != null)
        {
            // A sprite without a name is the empty picture.
            if (color.A == 0 || image.Sprite.Name.Length == 0) return;
            // The icon is square and centred. In a box of 100 by 40 it is 40 wide and starts 30 in
            // when the aspect is kept; otherwise it is 100 wide and reaches 30 past the top and
            // bottom.
            var side = image.PreserveAspect ? MathF.Min(box.Width, box.Height) : box.Width;
            var topLeft = new Vector2(box.X + (box.Width - side) * 0.5f, box.Y + (box.Height - side) * 0.5f);
            IconPainter.Draw(image.Sprite.Name, topLeft, side, color);
            return;
        }
        var roundness = Roundness(image.CornerRadius * unit, box);
        if (image.ShadowColor.A > 0)
        {
            // A lip straight below, and a softer wider layer around it.
            var shadow = image.Greyed(image.ShadowColor);
            // The shadow also fades with the face colour, so a clear face casts none. The clamp
            // keeps the result within a byte.
            var a = shadow.A * Math.Clamp(alpha, 0f, 1f) * (color.A / 255f);
            var drop = 6f * unit;
            // Reaches 2 units past the box at each side and 9 below it, which is 3 lower than the
            // lip.
            var soft = new Rectangle(box.X - 2f * unit, box.Y + drop - unit, box.Width + 4f * unit, box.Height + 4f * unit);
            Raylib.DrawRectangleRounded(soft, Roundness(image.CornerRadius * unit + 2f * unit, soft), 12, new RColor(shadow.R, shadow.G, shadow.B, (byte)(a * 0.35f)));
            var lip = new Rectangle(box.X, box.Y + drop, box.Width, box.Height);
            Raylib.DrawRectangleRounded(lip, roundness, 12, new RColor(shadow.R, shadow.G, shadow.B, (byte)a));
        }
        if (color.A > 0)
        {
            if (roundness > 0f) Raylib.DrawRectangleRounded(box, roundness, 12, color.ToRaylib());
            else Raylib.DrawRectangleRec(box, color.ToRaylib());
        }
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0)
        {
            var width = image.OutlineWidth * unit;
            // Inset by half the line width on each side, with the radius cut by the same amount: a
            // width of 4 turns a 100 by 40 box of radius 12 into 96 by 36 of radius 10.
            var inner = new Rectangle(box.X + width * 0.5f, box.Y + width * 0.5f, box.Width - width, box.Height - width);
            var outline = image.Greyed(image.OutlineColor) with { A = (byte)(image.OutlineColor.A * Math.Clamp(alpha, 0f, 1f)) };
            Raylib.DrawRectangleRoundedLinesEx(inner, Roundness(image.CornerRadius * unit - width * 0.5f, inner), 12, width, outline.ToRaylib());
        }
    }

    private void DrawRaw(RawImage raw, Rectangle box, float alpha)
    {
        var color = raw.DrawColor(alpha);
        if (color.A == 0) return;
        var texture = patterns.Get(raw.Texture);
        var uv = raw.UvRect;
        // UvRect counts y from the bottom and the source rectangle from the top. For a texture 64
        // high, Y = 0 and Height = 0.25 select the 16 rows from 48 down.
        var source = new Rectangle(uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, color.ToRaylib());
    }

    private void DrawLabel(Label label, TextLayout layout, Rectangle box, float unit, float alpha)
    {
        var color = label.DrawColor(alpha);
        // Icons take the label's alpha but not its colour, and they get no text shadow.
        var iconTint = EngineColor.White.WithAlpha(color.A / 255f);
        var shadow = label.ShadowColor.A > 0 ? (label.ShadowColor with { A = (byte)(label.ShadowColor.A * color.A / 255) }).ToRaylib() : default;
        var runs = layout.Runs;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var size = run.Size * unit;
            var position = new Vector2(box.X + run.X * unit, box.Y + run.Y * unit);
            if (run.Kind == TextRunKind.Icon)
            {
                var side = size * 0.94f;
                IconPainter.Draw(run.Text, position + new Vector2((size - side) * 0.5f, size * 0.02f), side, iconTint);
                continue;
            }
            if (color.A == 0) continue;
            // The bytes are made on the run's first draw and then reused without being compared
            // with the text, so new text needs a new run or a cleared cache.
            var bytes = run.RenderCache as byte[] ?? (byte[])(run.RenderCache = Utf8Text.Encode(run.Text));
            var font = run.Bold ? fonts.Bold : fonts.Regular;
            fixed (byte* text = bytes)
            {
                if (shadow.A > 0) Raylib.DrawTextEx(font, (sbyte*)text, position + new Vector2(0f, size * 0.06f), size, 0f, shadow);
                Raylib.DrawTextEx(font, (sbyte*)text, position, size, 0f, color.ToRaylib());
                // The second copy shifts by a fortieth of the size but at least 1: size 80 gives
                // 2, size 24 gives 1.
                if (run.Bold && FakesBold(fonts)) Raylib.DrawTextEx(font, (sbyte*)text, position + new Vector2(MathF.Max(1f, size / 40f), 0f), size, 0f, color.ToRaylib());
            }
        }
    }

    /// <summary>Without a bold face, bold text is drawn twice, a little apart.</summary>
    public static bool FakesBold(FontLibrary fonts) => fonts.Bold.Texture.Id == fonts.Regular.Texture.Id;

    private static float Roundness(float radius, Rectangle box)
    {
        // Raylib wants the radius as a share of half the shorter side: radius 10 in a box of 100
        // by 40 gives 0.5. Larger radii stop at 1, and an empty box gives 0 instead of dividing by
        // zero.
        var shorter = MathF.Min(box.Width, box.Height);
        return radius <= 0f || shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
    }

    /// <summary>
    /// Only the pattern textures are owned here; the fonts belong to the caller.
    /// </summary>
    public void Dispose() => patterns.Dispose();
}
