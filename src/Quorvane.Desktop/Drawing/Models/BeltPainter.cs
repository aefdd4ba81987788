/*
 * Layers frame, belt, rollers and side rails in one pass, with no state between frames because the
 * roller position comes from the clock alone.
 */
using Quorvane.Engine;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>A conveyer belt along its length (up), with rollers that crawl forward as it runs.</summary>
internal sealed class BeltPainter : IModelPainter
{
    private static readonly Color DefaultFrame = Color.FromHex("#5B6270");

    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var belt = r.Colors[0];
        var frame = Slot(r, 1, DefaultFrame);
        Round(0, 0, w, h, 0.15f, C(frame));
        Rect(0, 0, w * 0.78f, h * 0.97f, C(belt));
        var pitch = 0.5f * ppu;
        // Wraps after one pitch, when each roller has reached its neighbour's start, so the jump
        // is not seen: at 40 pixels per unit, 24 pixels a second over a 20-pixel pitch.
        var shift = Seconds * 0.6f * ppu % pitch;
        for (var y = -h * 0.485f + shift; y < h * 0.485f; y += pitch)
            Rect(0, y, w * 0.74f, MathF.Max(1f, ppu * 0.06f), Shade(belt, 0.18f));
        Rect(-w * 0.44f, 0, w * 0.04f, h * 0.97f, Shade(frame, 0.2f));
        Rect(w * 0.44f, 0, w * 0.04f, h * 0.97f, Shade(frame, 0.2f));
    }
}
