/*
 * Fixes in one place the colours that the scene builders pass to shapes, so a tint changed here
 * changes wherever it is used. Each value is made once, when the class is first used, and is then
 * shared by its readers. The single colours are read-only fields, but in the two arrays only the
 * reference is read-only: writing to an element would recolour everything that holds the array.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Scenes;

/// <summary>The plant's colours.</summary>
internal static class Palette
{
    public static readonly Color Concrete = Color.FromHex("#D8D2C4");
    public static readonly Color ConcreteDark = Color.FromHex("#C4BDAE");
    public static readonly Color Wall = Color.FromHex("#8A7A69");
    public static readonly Color WallTop = Color.FromHex("#A89785");
    public static readonly Color Belt = Color.FromHex("#3B3F47");
    public static readonly Color Machine = Color.FromHex("#F0A830");
    public static readonly Color MachineDark = Color.FromHex("#5B6270");
    public static readonly Color Asphalt = Color.FromHex("#5A5E66");
    public static readonly Color Road = Color.FromHex("#4B4F57");
    public static readonly Color Marking = Color.FromHex("#F4F1EA");
    public static readonly Color Chassis = Color.FromHex("#70757F");
    /// <summary>
    /// Black at alpha 70, so the ground shows through; Shapes.BlobShadow draws with it.
    /// </summary>
    public static readonly Color Shadow = new(0, 0, 0, 70);
    public static readonly Color Fence = Color.FromHex("#E9E4D8");
    public static readonly Color Barrier = Color.FromHex("#F5C518");
    public static readonly Color Skin = Color.FromHex("#F1C9A5");
    public static readonly Color Overalls = Color.FromHex("#2F6FB5");
    public static readonly Color SalesShirt = Color.FromHex("#E35D5B");
    public static readonly Color BarBack = Color.FromHex("#262A31");
    public static readonly Color BarFill = Color.FromHex("#57D16B");

    /// <summary>Body colours of finished cars. The floor's pick never takes the last unless it is alone, so it is the plain one.</summary>
    public static readonly Color[] CarBodies =
    [
        Color.FromHex("#E74C3C"), Color.FromHex("#3498DB"), Color.FromHex("#F1C40F"), Color.FromHex("#2ECC71"),
        Color.FromHex("#9B59B6"), Color.FromHex("#ECF0F1"), Color.FromHex("#E67E22"), Color.FromHex("#34495E"),
    ];

    /// <summary>
    /// Handed as this same array to each street car model's carColours, and element 0 is the body's
    /// starting colour, so the list must not be empty.
    /// </summary>
    public static readonly Color[] StreetCars =
    [
        Color.FromHex("#C0392B"), Color.FromHex("#2980B9"), Color.FromHex("#16A085"), Color.FromHex("#F39C12"), Color.FromHex("#BDC3C7"),
    ];
}
