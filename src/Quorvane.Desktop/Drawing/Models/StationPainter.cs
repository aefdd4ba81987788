/*
 * Draws a shared cabinet with a striped edge on its right side, then the machine that Variant
 * selects on top. The moving parts are worked out from raylib's clock on each call and nothing is
 * stored, so stations of the same kind move in step. Arms and spray point right, towards the
 * striped edge.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using static Quorvane.Game.Scenes.ModelNames.StationKind;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>The four work stations beside a line, by their <see cref="ModelNames.StationKind"/>.</summary>
internal sealed class StationPainter : IModelPainter
{
    private static readonly Color DefaultDark = Color.FromHex("#5B6270");

    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var body = r.Colors[0];
        var dark = Slot(r, 1, DefaultDark);
        Round(0, 0, w, h, 0.25f, Shade(body, -0.25f));
        Round(0, -h * 0.04f, w * 0.9f, h * 0.88f, 0.25f, C(body));
        // Hazard stripe along the side facing the belt.
        for (var i = 0; i < 4; i++) Rect(w * 0.38f, -h * 0.33f + i * h * 0.22f, w * 0.1f, h * 0.1f, C(dark));
        var t = Seconds;
        switch (r.Variant)
        {
            case Welder:
                Circle(-w * 0.1f, 0, w * 0.22f, C(dark));
                var reach = w * 0.35f + MathF.Sin(t * 3f) * w * 0.08f;
                Line(-w * 0.1f, 0, -w * 0.1f + reach, -h * 0.1f, w * 0.09f, Shade(dark, 0.2f));
                // The spark follows the arm's tip and is lit about 40% of the time. Its sine runs
                // three times as fast as the arm's, so it flashes three times a stroke.
                if (MathF.Sin(t * 9f) > 0.3f) Circle(-w * 0.1f + reach, -h * 0.1f, w * 0.06f, new Raylib_cs.Color(255, 240, 170, 255));
                break;
            case TyreRack:
                for (var i = 0; i < 3; i++)
                {
                    Circle(-w * 0.12f, -h * 0.28f + i * h * 0.28f, w * 0.2f, new Raylib_cs.Color(35, 35, 40, 255));
                    Circle(-w * 0.12f, -h * 0.28f + i * h * 0.28f, w * 0.09f, Shade(dark, 0.35f));
                }
                break;
            case PartsRobot:
                Circle(-w * 0.05f, 0, w * 0.2f, C(dark));
                // Swings up to 0.9 radians, about 52 degrees, either side of pointing straight
                // right.
                var angle = MathF.Sin(t * 1.7f) * 0.9f;
                var (s, c) = MathF.SinCos(angle);
                Line(-w * 0.05f, 0, -w * 0.05f + c * w * 0.42f, s * w * 0.42f, w * 0.1f, Shade(dark, 0.25f));
                Circle(-w * 0.05f + c * w * 0.42f, s * w * 0.42f, w * 0.08f, C(body));
                break;
            case PaintBooth:
            // An unknown variant is drawn as a paint booth.
            default:
                Round(-w * 0.08f, 0, w * 0.5f, h * 0.7f, 0.3f, Shade(dark, 0.5f));
                for (var i = 0; i < 5; i++)
                {
                    // Each droplet's phase runs from 0 to 1 in half a second, and the 0.37 offsets
                    // keep the five apart. At 0.5 a droplet is at 0.25w with alpha 110; near 1 it
                    // has faded out, which hides the jump back.
                    var phase = (t * 2f + i * 0.37f) % 1f;
                    Circle(w * 0.1f + phase * w * 0.3f, (i - 2) * h * 0.09f, w * 0.04f * (1f - phase) + 1f, new Raylib_cs.Color(90, 170, 240, (int)(220 * (1f - phase))));
                }
                break;
        }
    }
}
