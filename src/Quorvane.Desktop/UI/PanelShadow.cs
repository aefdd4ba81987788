using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// The drop shadow under a panel: one layer, the panel's shape moved straight down. Under an opaque panel only the
/// strip that shows below it is filled, since the panel covers the rest.
/// </summary>
internal static class PanelShadow
{
    /// <summary>How far the shadow falls, in canvas units.</summary>
    public const float Drop = 6f;

    /// <summary>The shadow's rectangle for a panel at <paramref name="box"/> with corners of <paramref name="radius"/> pixels.</summary>
    public static Rectangle Box(Rectangle box, float radius, float unit, bool panelOpaque)
    {
        var drop = Drop * unit;
        if (!panelOpaque) return box with { Y = box.Y + drop };
        // Above its bottom corners the panel is full width, so it hides everything of the shadow higher up.
        var corner = Math.Clamp(radius, 0f, MathF.Min(box.Width, box.Height) * 0.5f);
        var height = MathF.Min(box.Height, drop + 2f * corner);
        return new Rectangle(box.X, box.Y + box.Height + drop - height, box.Width, height);
    }
}
