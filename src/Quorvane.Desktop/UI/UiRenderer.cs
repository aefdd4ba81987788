/*
 * Draws a frame's UI in list order, so later items cover earlier ones. Prepare must run first each
 * frame: it collects the draw list and finds the opaque cards that Draw then relies on to skip or
 * cut hidden fills. Each item is placed, checked against those cards and sent to the routine for
 * its graphic type. Unturned items arrive there in screen pixels, turned ones in canvas units
 * under a matrix, and the unit argument makes the same code serve both.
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

    /// <summary>The opaque cards of the frame, found by <see cref="Prepare"/>.</summary>
    public UiOcclusion Occlusion { get; } = new();

    /// <summary>Lists this frame's graphics and their cards, before the world is drawn around the largest.</summary>
    public void Prepare(GameHost host)
    {
        Occlusion.Prepare(host);
    }

    /// <summary>Draws the list <see cref="Prepare"/> made.</summary>
    public void Draw(GameHost host)
    {
        var ui = host.Ui;
        // Clip index in force, with -1 for none. The scissor changes only when the index does, so
        // neighbouring items under one mask share it.
        var clip = -1;
        var list = ui.DrawList;
        // Index loops throughout: enumerating the read-only lists would allocate every frame.
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Clip != clip)
            {
                // The old scissor ends before the next begins, since raylib holds one at a time
                // and does not nest them.
                if (clip >= 0) Raylib.EndScissorMode();
                clip = item.Clip;
                if (clip >= 0) BeginClip(item.Canvas, ui.Clips[clip]);
            }
            DrawItem(list, i);
        }
        if (clip >= 0) Raylib.EndScissorMode();
    }

    private static void BeginClip(Canvas canvas, UiRect rect)
    {
        var (x, y, width, height) = UiPlacement.ClipPixels(canvas, rect);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private void DrawItem(IReadOnlyList<UiDrawItem> list, int index)
    {
        var item = list[index];
        if (item.Alpha <= 0f || !UiPlacement.TryPlace(item, out var placement)) return;
        if (!placement.Turned)
        {
            var screen = placement.Screen;
            // The index must be the item's place in the draw list, because only cards with a
            // higher index can cover it.
            if (Occlusion.Hidden(item, index, screen, placement.Scale)) return;
            // A hole is reported only for an Image, which makes the cast valid.
            if (Occlusion.TryFindHole(item, index, screen, out var hole)) DrawAround((Image)item.Graphic, screen, hole, item.Alpha);
            else DrawGraphic(item, screen, placement.Scale);
            return;
        }
        // The last call applies first: scale, then turn, then move to the pivot. The angle is
        // negated because canvas y runs up and screen y down. The matrix already scales, so the
        // graphic is drawn with a unit of 1.
        Rlgl.PushMatrix();
        Rlgl.Translatef(placement.Origin.X, placement.Origin.Y, 0f);
        Rlgl.Rotatef(-placement.Angle * (180f / MathF.PI), 0f, 0f, 1f);
        Rlgl.Scalef(placement.Scale, placement.Scale, 1f);
        DrawGraphic(item, placement.Local, 1f);
        Rlgl.PopMatrix();
    }


    /// <summary>A dimmer drawn around the card that will cover its middle.</summary>
    private static void DrawAround(Image dimmer, Rectangle box, Rectangle hole, float alpha)
    {
        var color = dimmer.DrawColor(alpha).ToRaylib();
        Span<Rectangle> strips = stackalloc Rectangle[4];
        // Strips come out empty where the hole reaches the box's edge, and the loop skips those.
        Rectangles.Around(box, hole, strips);
        foreach (var strip in strips)
            if (strip.Width > 0f && strip.Height > 0f) Raylib.DrawRectangleRec(strip, color);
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
                // The layout is made in canvas units from the item's own size; the unit scales it
                // while drawing.
                DrawLabel(label, label.LayoutFor(item.Rect.Size), box, unit, item.Alpha);
                break;
        }
    }

    private static void DrawImage(Image image, Rectangle box, float unit, float alpha)
    {
        var color = image.DrawColor(alpha);
        if (image.Sprite != null)
        {
            // A sprite without a name is the empty picture.
            if (color.A == 0 || image.Sprite.Name.Length == 0) return;
            // Icons are square and centred. In a 100 by 40 box, preserving the aspect gives a side
            // of 40 starting 30 in; otherwise the side is 100 and overhangs 30 above and below.
            var side = image.PreserveAspect ? MathF.Min(box.Width, box.Height) : box.Width;
            var topLeft = new Vector2(box.X + (box.Width - side) * 0.5f, box.Y + (box.Height - side) * 0.5f);
            IconPainter.Draw(image.Sprite.Name, topLeft, side, color);
            return;
        }
        var roundness = Roundness(image.CornerRadius * unit, box);
        if (image.ShadowColor.A > 0)
        {
            var shadow = image.Greyed(image.ShadowColor);
            var a = shadow.A * Math.Clamp(alpha, 0f, 1f) * (color.A / 255f);
            var radius = image.CornerRadius * unit;
            var drop = PanelShadow.Box(box, radius, unit, color.A == 255);
            // Roundness is relative to the shape's shorter side, so it is worked out again for the
            // shadow. With unit 1 and radius 10, an opaque 200 by 100 panel has 0.2, but its 26
            // high shadow strip needs about 0.77 for the same corner.
            Raylib.DrawRectangleRounded(drop, Roundness(radius, drop), 12, new RColor(shadow.R, shadow.G, shadow.B, (byte)a));
        }
        if (color.A > 0)
        {
            if (roundness > 0f) Raylib.DrawRectangleRounded(box, roundness, 12, color.ToRaylib());
            else Raylib.DrawRectangleRec(box, color.ToRaylib());
        }
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0)
        {
            var width = image.OutlineWidth * unit;
            // Inset by half the line width on each side, with the radius reduced equally so the
            // corners keep their centres: width 4 turns radius 10 into 8.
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
        // Texture rows run down while the UV rectangle's y runs up, hence the flip: y 0 with
        // height 0.25 reads from row 48 of 64. Values beyond 0 to 1 repeat the pattern through the
        // wrap mode.
        var source = new Rectangle(uv.X * texture.Width, (1f - uv.Y - uv.Height) * texture.Height, uv.Width * texture.Width, uv.Height * texture.Height);
        Raylib.DrawTexturePro(texture, source, box, Vector2.Zero, 0f, color.ToRaylib());
    }

    private void DrawLabel(Label label, TextLayout layout, Rectangle box, float unit, float alpha)
    {
        var color = label.DrawColor(alpha);
        // Icons take only the label's opacity, not its text colour.
        var iconTint = EngineColor.White.WithAlpha(color.A / 255f);
        // Shadow opacity follows the text's: 128 under text at 128 gives 64. The default colour
        // has alpha 0, which turns the shadow pass off.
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
            // Encoded at the first draw and kept in the run; a cached value of another type is
            // replaced.
            var bytes = run.RenderCache as byte[] ?? (byte[])(run.RenderCache = Utf8Text.Encode(run.Text));
            var font = run.Bold ? fonts.Bold : fonts.Regular;
            fixed (byte* text = bytes)
            {
                if (shadow.A > 0) Raylib.DrawTextEx(font, (sbyte*)text, position + new Vector2(0f, size * 0.06f), size, 0f, shadow);
                Raylib.DrawTextEx(font, (sbyte*)text, position, size, 0f, color.ToRaylib());
                // RaylibTextMeasurer adds the same fortieth of the size to bold widths, so change
                // both together. Below size 40 the offset stays at one drawing unit.
                if (run.Bold && FakesBold(fonts)) Raylib.DrawTextEx(font, (sbyte*)text, position + new Vector2(MathF.Max(1f, size / 40f), 0f), size, 0f, color.ToRaylib());
            }
        }
    }

    /// <summary>Without a bold face, bold text is drawn twice, a little apart.</summary>
    public static bool FakesBold(FontLibrary fonts) => fonts.Bold.Texture.Id == fonts.Regular.Texture.Id;

    /// <summary>
    /// Turns a corner radius into raylib's 0 to 1 roundness, the share of half the shorter side:
    /// radius 10 on 200 by 100 gives 0.2. Larger radii stop at 1, and an empty box gives 0 instead
    /// of dividing by zero.
    /// </summary>
    private static float Roundness(float radius, Rectangle box)
    {
        var shorter = MathF.Min(box.Width, box.Height);
        return radius <= 0f || shorter <= 0f ? 0f : MathF.Min(1f, 2f * radius / shorter);
    }

    public void Dispose() => patterns.Dispose();
}
