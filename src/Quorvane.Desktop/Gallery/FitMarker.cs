using Quorvane.Engine;
using Color = Quorvane.Engine.Color;
using Image = Quorvane.Engine.Image;

namespace Quorvane.Desktop;

/// <summary>Turns a button red, and says so on the console, when its caption is wider than the button.</summary>
internal sealed class FitMarker : Component
{
    private static readonly Color Overflow = new(214, 69, 65);

    public Label? Caption;
    public Image? Back;

    protected override void Start()
    {
        if (Caption == null || Back == null || Caption.PreferredWidth <= Caption.Rect.Width) return;
        Back.Color = Overflow;
        Console.WriteLine($"Caption \"{Caption.Text}\" is {Caption.PreferredWidth:0} wide in a {Caption.Rect.Width:0} wide button.");
    }
}
