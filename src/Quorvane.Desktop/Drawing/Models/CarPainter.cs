/*
 * Draws cars through two shared instances that read the same shape fields differently. For the
 * factory one, Variant is a build stage, slot 0 the chassis colour and slot 1 the body colour; for
 * the street one, Variant is a body shape, slot 0 the body and slot 1 the glass. Paint either
 * hands over to DrawFinished or layers the unfinished parts itself, and both ways can call Wheels.
 * Later shapes cover earlier ones, so the order of the calls is part of the picture.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using static Quorvane.Game.Scenes.ModelNames.CarStage;
using static Quorvane.Game.Scenes.ModelNames.StreetCarShape;
using static Quorvane.Desktop.Paint;

namespace Quorvane.Desktop;

/// <summary>
/// A car seen from above, built up by its <see cref="ModelNames.CarStage"/>: the bare frame, the chassis, the tyres, the
/// engine and seats, then finished in its body colour (slot 1). Street cars (<see cref="Street"/>) are finished cars in
/// one of the <see cref="ModelNames.StreetCarShape"/>s.
/// </summary>
internal sealed class CarPainter(bool street) : IModelPainter
{
    public static readonly CarPainter Factory = new(false);
    public static readonly CarPainter Street = new(true);
    private static readonly Color Glass = Color.FromHex("#B8D8E8");
    private static readonly Color Seat = Color.FromHex("#8B5A3C");
    private static readonly (float X, float Y)[] WheelCorners = [(-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f)];

    public void Paint(WorldShape r, float ppu)
    {
        var w = r.Size.X * ppu;
        var h = r.Size.Y * ppu;
        var alpha = r.Alpha;
        if (street)
        {
            DrawFinished(w, h, r.Colors[0], Slot(r, 1, Glass), alpha, r.Variant);
            return;
        }
        var chassis = r.Colors[0];
        var stage = r.Variant;
        // The stages are compared with >=, so their numbers must rise in build order. A finished
        // car no longer shows the chassis colour.
        if (stage >= Finished)
        {
            DrawFinished(w, h, Slot(r, 1, Color.White), Glass, alpha, Saloon);
            return;
        }
        // Goes under the chassis: a tyre spans 0.34w to 0.54w from the centre line and the chassis
        // ends at 0.43w, so only the outer part shows.
        if (stage >= Tyres) Wheels(w, h, alpha);
        if (stage >= Chassis) Round(0, 0, w * 0.86f, h * 0.92f, 0.3f, Shade(chassis, -0.25f, alpha));
        // Frame rails and cross members.
        Rect(-w * 0.26f, 0, w * 0.12f, h * 0.95f, C(chassis, alpha));
        Rect(w * 0.26f, 0, w * 0.12f, h * 0.95f, C(chassis, alpha));
        for (var i = -1; i <= 1; i++) Rect(0, i * h * 0.3f, w * 0.62f, h * 0.06f, Shade(chassis, 0.15f, alpha));
        if (stage >= Parts)
        {
            Round(0, -h * 0.3f, w * 0.5f, h * 0.22f, 0.3f, Shade(chassis, -0.45f, alpha));
            Circle(0, -h * 0.3f, w * 0.1f, Shade(chassis, 0.3f, alpha));
            Round(-w * 0.18f, h * 0.02f, w * 0.26f, h * 0.16f, 0.4f, C(Seat, alpha));
            Round(w * 0.18f, h * 0.02f, w * 0.26f, h * 0.16f, 0.4f, C(Seat, alpha));
            Round(0, h * 0.26f, w * 0.62f, h * 0.16f, 0.4f, C(Seat, alpha));
        }
    }

    private static void Wheels(float w, float h, float alpha)
    {
        // Built from plain numbers and not through C or Shade, so the alpha has to be multiplied
        // in here for the tyres to fade with the car.
        var tyre = new Raylib_cs.Color(30, 30, 34, (int)(255 * alpha));
        foreach (var (sx, sy) in WheelCorners)
            Round(sx * w * 0.44f, sy * h * 0.3f, w * 0.2f, h * 0.2f, 0.5f, tyre);
    }

    private static void DrawFinished(float w, float h, Color body, Color glass, float alpha, int shape)
    {
        Wheels(w, h, alpha);
        // A van is longer and squarer, with its windscreen further forward and no rear window; an
        // estate differs only in its longer cabin, 0.52h against 0.42h. Other values draw as a
        // saloon.
        var length = shape == Van ? 0.98f : 0.94f;
        Round(0, 0, w * 0.92f, h * length, shape == Van ? 0.25f : 0.5f, C(body, alpha));
        Round(0, h * 0.02f, w * 0.72f, h * (shape == Estate ? 0.52f : 0.42f), 0.4f, Shade(body, -0.18f, alpha));
        // Windscreen at the front (up), rear window behind.
        Round(0, -h * (shape == Van ? 0.3f : 0.17f), w * 0.66f, h * 0.12f, 0.4f, C(glass, alpha));
        if (shape != Van) Round(0, h * 0.24f, w * 0.62f, h * 0.08f, 0.4f, Shade(glass, -0.1f, alpha));
        Round(0, h * 0.02f, w * 0.5f, h * 0.2f, 0.3f, Shade(body, 0.18f, alpha));
        var lights = new Raylib_cs.Color(255, 236, 140, (int)(255 * alpha));
        Circle(-w * 0.3f, -h * 0.44f, w * 0.07f, lights);
        Circle(w * 0.3f, -h * 0.44f, w * 0.07f, lights);
        var tail = new Raylib_cs.Color(220, 50, 50, (int)(255 * alpha));
        Rect(-w * 0.3f, h * 0.45f, w * 0.16f, h * 0.03f, tail);
        Rect(w * 0.3f, h * 0.45f, w * 0.16f, h * 0.03f, tail);
    }
}
