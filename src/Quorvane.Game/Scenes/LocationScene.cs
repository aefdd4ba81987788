/*
 * Builds the backdrop of one location, a scene apart from the plant's own. A theme record holds
 * the look; the builder takes it from the location table and hangs background, ground, yard and
 * scenery under one root, placed by the floor layout's constants.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Game.Scenes.FloorLayout;

namespace Quorvane.Game.Scenes;

/// <summary>The surroundings of one location: its ground and what grows or stands around the plant.</summary>
public sealed record LocationTheme(string Name, Color Ground, Color Sky, string Decoration, Color[] DecorationColors, Color Accent);

internal static class LocationScene
{
    /// <summary>
    /// Takes the location's index from 0, one less than its scene number.
    /// </summary>
    public static void Build(int location)
    {
        var theme = LocationTable.All[location].Theme;
        var root = new GameObject(theme.Name);
        var camera = root.AddComponent<LocationBackground>();
        camera.background = theme.Sky;

        var left = StreetLeft;
        var right = StreetRight;
        Shapes.Shape("Ground", root.Transform, Shape.Box, new Vector3((left + right) / 2f, 0f, 0f), new Vector2(right - left + 40f, 120f), theme.Ground, Layers.Ground);
        // Spans x -77.5 to 13.5, so bays 0 to 8 (-72.6 to 8.1) lie within it.
        Shapes.Shape("Yard", root.Transform, Shape.RoundedBox, new Vector3(LotX(4) + 4f, 0f, -2.5f), new Vector2(RoomWidth * 3f + 10f, 46f), theme.Ground.Shade(-0.08f), Layers.GroundDetail);

        // A steady pseudo-random scatter, so each location always looks the same.
        var scatter = new Random(1000 + location);
        for (var i = 0; i < 70; i++)
        {
            var x = left + 5f + (float)scatter.NextDouble() * (right - left - 10f);
            // Even pieces land at z 28 to 40, beyond the street's edge at 25.5; odd ones at -27 to
            // -39, below the hall.
            var z = i % 2 == 0 ? 28f + (float)scatter.NextDouble() * 12f : HallBottom - 4f - (float)scatter.NextDouble() * 12f;
            var size = 1.8f + (float)scatter.NextDouble() * 2.2f;
            // Five draws per piece, in fixed order: another draw would shift all later pieces. The
            // theme needs at least one decoration colour, or the remainder divides by zero.
            var r = Shapes.Model(theme.Decoration + " " + (i + 1), root.Transform, theme.Decoration, new Vector3(x, 0f, z), new Vector2(size, size),
                [theme.DecorationColors[i % theme.DecorationColors.Length], theme.Accent], Layers.Walls + 1, variant: scatter.Next(ModelNames.SceneryLooks), yaw: (float)scatter.NextDouble() * 360f);
            if (theme.Decoration != ModelNames.Crater) Shapes.BlobShadow(r.Transform, new Vector2(size * 1.1f, size * 0.9f), dynamic: false);
        }
    }
}
