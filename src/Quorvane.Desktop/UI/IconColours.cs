using RColor = Raylib_cs.Color;

namespace Quorvane.Desktop;

/// <summary>The colours that icons of more than one family share.</summary>
internal static class IconColours
{
    public static readonly RColor Gold = new(255, 196, 40, 255);
    public static readonly RColor GoldDark = new(196, 128, 18, 255);
    public static readonly RColor GoldLight = new(255, 232, 130, 255);
    public static readonly RColor White = new(255, 255, 255, 255);
    public static readonly RColor Shade = new(0, 0, 0, 60);
}
