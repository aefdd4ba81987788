/*
 * Builds the scenery for one location from a table of themes: a camera background, ground, a yard
 * around the plant and 70 scattered decorations. GameScenes registers one scene per location,
 * using the theme's name and calling Build with the same index. The layout comes from FloorLayout,
 * so ground and scatter follow when the street or hall is moved. Themes differ in colours and
 * decoration model, while the seed makes the scatter differ between locations.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Game.Scenes.FloorLayout;

namespace Quorvane.Game.Scenes;

/// <summary>The surroundings of one location: its ground and what grows or stands around the plant.</summary>
internal sealed record LocationTheme(string Name, Color Ground, Color Sky, string Decoration, Color[] DecorationColors, Color Accent);

internal static class LocationScene
{
    /// <summary>
    /// The position is the location number, and scene numbers are one higher, so reordering entries
    /// changes which scene shows which theme. There must be at least ProgressValues.noOfLocations
    /// entries, or registration fails on the index.
    /// </summary>
    public static readonly LocationTheme[] Themes =
    [
        new("Springville", Color.FromHex("#86B86A"), Color.FromHex("#6E9E57"), ModelNames.Tree, [Color.FromHex("#4E8F3A"), Color.FromHex("#3E7A2E")], Color.FromHex("#F2E6C9")),
        new("Rocky Hill", Color.FromHex("#A3A77A"), Color.FromHex("#8C9066"), ModelNames.Rock, [Color.FromHex("#8E8A82"), Color.FromHex("#6F6B64")], Color.FromHex("#5E8C45")),
        new("London", Color.FromHex("#7E9A80"), Color.FromHex("#6A846C"), ModelNames.House, [Color.FromHex("#A0522D"), Color.FromHex("#5B3A29")], Color.FromHex("#C0392B")),
        new("New York", Color.FromHex("#9AA1A8"), Color.FromHex("#868D94"), ModelNames.Tower, [Color.FromHex("#5D6D7E"), Color.FromHex("#85C1E9")], Color.FromHex("#F4D03F")),
        new("Paris", Color.FromHex("#A9BE8C"), Color.FromHex("#95AA79"), ModelNames.Tree, [Color.FromHex("#6B8E4E"), Color.FromHex("#B7950B")], Color.FromHex("#F5EEDC")),
        new("Tokyo", Color.FromHex("#B4C7A6"), Color.FromHex("#A0B392"), ModelNames.Blossom, [Color.FromHex("#F5B7C5"), Color.FromHex("#E58FA5")], Color.FromHex("#E74C3C")),
        new("Dubai", Color.FromHex("#E6CB95"), Color.FromHex("#D8B97E"), ModelNames.Palm, [Color.FromHex("#3E8E41"), Color.FromHex("#8D6E4A")], Color.FromHex("#F7DC6F")),
        new("The Moon", Color.FromHex("#B9BCC2"), Color.FromHex("#A3A6AD"), ModelNames.Crater, [Color.FromHex("#9A9DA4"), Color.FromHex("#80838A")], Color.FromHex("#DDE3EA")),
        new("Mars", Color.FromHex("#C97A4E"), Color.FromHex("#B3683F"), ModelNames.Crater, [Color.FromHex("#A85D38"), Color.FromHex("#8E4B2C")], Color.FromHex("#F0B27A")),
        new("Planet Z", Color.FromHex("#7D6BA8"), Color.FromHex("#6A5A94"), ModelNames.Crystal, [Color.FromHex("#5DE2E7"), Color.FromHex("#B388FF")], Color.FromHex("#F8C8FF")),
    ];

    public static void Build(int location)
    {
        var theme = Themes[location];
        var root = new GameObject(theme.Name);
        var camera = root.AddComponent<LocationBackground>();
        camera.background = theme.Sky;

        var left = StreetLeft;
        var right = StreetRight;
        // The street runs from x -175 to 40; 40 extra units of width carry the ground 20 past each
        // end, from -195 to 60.
        Shapes.Shape("Ground", root.Transform, Shape.Box, new Vector3((left + right) / 2f, 0f, 0f), new Vector2(right - left + 40f, 120f), theme.Ground, Layers.Ground);
        // Centred at x -32, close to the middle room's -32.25, and 91 wide, so it shows as a
        // margin around all three rooms.
        Shapes.Shape("Yard", root.Transform, Shape.RoundedBox, new Vector3(LotX(4) + 4f, 0f, -2.5f), new Vector2(RoomWidth * 3f + 10f, 46f), theme.Ground.Shade(-0.08f), Layers.GroundDetail);

        // A steady pseudo-random scatter, so each location always looks the same.
        var scatter = new Random(1000 + location);
        // Each piece draws x, z, size, variant and yaw from the generator in that order. Adding,
        // removing or moving a draw changes that piece and all those after it.
        for (var i = 0; i < 70; i++)
        {
            var x = left + 5f + (float)scatter.NextDouble() * (right - left - 10f);
            // Even pieces go above the street at z 28 to 40, odd ones behind the hall at z -27 to
            // -39. The street ends at 25.5 and a piece is at most 4 across, so neither street nor
            // hall is covered.
            var z = i % 2 == 0 ? 28f + (float)scatter.NextDouble() * 12f : HallBottom - 4f - (float)scatter.NextDouble() * 12f;
            var size = 1.8f + (float)scatter.NextDouble() * 2.2f;
            var r = Shapes.Model(theme.Decoration + " " + (i + 1), root.Transform, theme.Decoration, new Vector3(x, 0f, z), new Vector2(size, size),
                [theme.DecorationColors[i % theme.DecorationColors.Length], theme.Accent], Layers.Walls + 1, variant: scatter.Next(ModelNames.SceneryLooks), yaw: (float)scatter.NextDouble() * 360f);
            // Craters get no shadow. For the rest it is a little wider than deep: size 2 gives 2.2
            // by 1.8.
            if (theme.Decoration != ModelNames.Crater) Shapes.BlobShadow(r.Transform, new Vector2(size * 1.1f, size * 0.9f), dynamic: false);
        }
    }
}
