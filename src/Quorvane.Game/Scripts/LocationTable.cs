/*
 * Holds the fixed data of the ten locations as one static list, built once when the class is first
 * used. A row's position is the zero-based location number, the same number its LocationText call
 * receives. Rows keep text indexes rather than words, so building the list needs no language
 * loaded, and a language change leaves it valid.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The locations, first to last: a new location is one more row here (and its two texts). The economy's per-location
/// tables, the plant's conveyer places, the location scenes and the travel pages are all read from these rows.
/// </summary>
public static class LocationTable
{
    /// <summary>
    /// Order matters: moving or inserting a row renumbers the locations after it, while location
    /// missions match on position plus one. Each text pair is computed from the run's start at 77,
    /// so location 2 gets name 81 and description 82. Location 9 takes 95 and 96, and 97 is already
    /// LockedText, so an eleventh row cannot simply continue the run. Readonly fixes the reference
    /// only; the list's contents can still be changed by callers.
    /// </summary>
    public static readonly List<Location> All =
    [
        new(LocationText(0), new BigDouble(1, 0), 1, 3, new("Springville", Color.FromHex("#86B86A"), Color.FromHex("#6E9E57"), ModelNames.Tree, [Color.FromHex("#4E8F3A"), Color.FromHex("#3E7A2E")], Color.FromHex("#F2E6C9"))),
        new(LocationText(1), new BigDouble(5, 12), 50, 6, new("Rocky Hill", Color.FromHex("#A3A77A"), Color.FromHex("#8C9066"), ModelNames.Rock, [Color.FromHex("#8E8A82"), Color.FromHex("#6F6B64")], Color.FromHex("#5E8C45"))),
        new(LocationText(2), new BigDouble(1.25, 19), 100, 9, new("London", Color.FromHex("#7E9A80"), Color.FromHex("#6A846C"), ModelNames.House, [Color.FromHex("#A0522D"), Color.FromHex("#5B3A29")], Color.FromHex("#C0392B"))),
        new(LocationText(3), new BigDouble(1.25, 22), 100, 9, new("New York", Color.FromHex("#9AA1A8"), Color.FromHex("#868D94"), ModelNames.Tower, [Color.FromHex("#5D6D7E"), Color.FromHex("#85C1E9")], Color.FromHex("#F4D03F"))),
        new(LocationText(4), new BigDouble(1, 33), 100, 9, new("Paris", Color.FromHex("#A9BE8C"), Color.FromHex("#95AA79"), ModelNames.Tree, [Color.FromHex("#6B8E4E"), Color.FromHex("#B7950B")], Color.FromHex("#F5EEDC"))),
        new(LocationText(5), new BigDouble(1, 43), 250, 9, new("Tokyo", Color.FromHex("#B4C7A6"), Color.FromHex("#A0B392"), ModelNames.Blossom, [Color.FromHex("#F5B7C5"), Color.FromHex("#E58FA5")], Color.FromHex("#E74C3C"))),
        new(LocationText(6), new BigDouble(2.5, 54), 300, 9, new("Dubai", Color.FromHex("#E6CB95"), Color.FromHex("#D8B97E"), ModelNames.Palm, [Color.FromHex("#3E8E41"), Color.FromHex("#8D6E4A")], Color.FromHex("#F7DC6F"))),
        new(LocationText(7), new BigDouble(6.25, 59), 400, 9, new("The Moon", Color.FromHex("#B9BCC2"), Color.FromHex("#A3A6AD"), ModelNames.Crater, [Color.FromHex("#9A9DA4"), Color.FromHex("#80838A")], Color.FromHex("#DDE3EA"))),
        new(LocationText(8), new BigDouble(5, 66), 500, 9, new("Mars", Color.FromHex("#C97A4E"), Color.FromHex("#B3683F"), ModelNames.Crater, [Color.FromHex("#A85D38"), Color.FromHex("#8E4B2C")], Color.FromHex("#F0B27A"))),
        new(LocationText(9), new BigDouble(1.5, 73), 600, 9, new("Planet Z", Color.FromHex("#7D6BA8"), Color.FromHex("#6A5A94"), ModelNames.Crystal, [Color.FromHex("#5DE2E7"), Color.FromHex("#B388FF")], Color.FromHex("#F8C8FF"))),
    ];

    /// <summary>
    /// Read from the list on each call, so it follows added rows; the last valid location number is
    /// one less, 9 for ten rows.
    /// </summary>
    public static int Count => All.Count;
}
