using Quorvane.Engine;
using Raylib_cs;
using Image = Quorvane.Engine.Image;

namespace Quorvane.Desktop;

/// <summary>
/// The opaque cards of a frame's UI draw list, so nothing is filled that a card paints over later in the frame: the
/// world is drawn around the largest card, what lies wholly under a later card is left out, and a see-through dimmer
/// behind a dialog is drawn as the strips around the dialog's card. Software GL pays for every pixel it blends,
/// covered later or not, and an open screen would otherwise cost the floor, its dimmer and its card in full.
/// </summary>
internal sealed class UiOcclusion
{
    /// <summary>Cards smaller than this share of the screen hide too little to be worth looking at (or cutting out of a dimmer).</summary>
    private const float SmallestCard = 0.05f;
    /// <summary>A cover smaller than this share of the screen is not worth drawing the whole world four times around it.</summary>
    public const float SmallestCover = 0.2f;

    private readonly List<(int Index, Rectangle Inner)> cards = new();

    /// <summary>The part of the screen the largest card covers for certain, if one is large enough to draw around.</summary>
    public Rectangle? WorldCover { get; private set; }

    /// <summary>Lists this frame's graphics and finds their cards.</summary>
    public void Prepare(GameHost host)
    {
        host.Ui.Collect();
        Find(host.Ui.DrawList, host.Ui.Clips);
    }

    public void Find(IReadOnlyList<UiDrawItem> list, IReadOnlyList<UiRect> clips)
    {
        cards.Clear();
        var screen = (float)Screen.Width * Screen.Height;
        var largest = 0f;
        WorldCover = null;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Graphic is not Image image || image.Sprite != null || item.Alpha <= 0f || image.DrawColor(item.Alpha).A != 255) continue;
            if (!UiPlacement.TryPlace(item, out var placement) || placement.Turned) continue;
            var card = placement.Screen;
            // Rounded corners leave the corner squares partly uncovered: keep the band between them.
            var radius = Math.Clamp(image.CornerRadius * placement.Scale, 0f, MathF.Min(card.Width, card.Height) * 0.5f);
            var inner = new Rectangle(card.X, card.Y + radius, card.Width, card.Height - 2f * radius);
            if (item.Clip >= 0)
            {
                var (x, y, width, height) = UiPlacement.ClipPixels(item.Canvas, clips[item.Clip]);
                inner = Rectangles.Intersect(inner, new Rectangle(x, y, width, height));
            }
            var area = Rectangles.Area(inner);
            if (area < SmallestCard * screen) continue;
            cards.Add((i, inner));
            if (area > largest && area >= SmallestCover * screen)
            {
                largest = area;
                WorldCover = inner;
            }
        }
    }

    /// <summary>
    /// Whether unturned item <paramref name="index"/> at <paramref name="box"/> lies wholly under a card drawn after it,
    /// a panel's shadow below it included. Labels, whose text may run past their rectangle, are always drawn.
    /// </summary>
    public bool Hidden(in UiDrawItem item, int index, Rectangle box, float unit)
    {
        if (item.Graphic is Label) return false;
        var footprint = new Rectangle(box.X - unit, box.Y - unit, box.Width + 2f * unit, box.Height + (PanelShadow.Drop + 2f) * unit);
        foreach (var (card, inner) in cards)
            if (card > index && Rectangles.Contains(inner, footprint)) return true;
        return false;
    }

    /// <summary>
    /// For a see-through plain fill (a dimmer) at <paramref name="box"/>: the largest part of it that a later card covers,
    /// or false when there is none worth cutting out.
    /// </summary>
    public bool TryFindHole(in UiDrawItem item, int index, Rectangle box, out Rectangle hole)
    {
        hole = default;
        if (item.Graphic is not Image image || image.Sprite != null || image.CornerRadius > 0f || image.ShadowColor.A > 0 || image.OutlineWidth > 0f) return false;
        var best = 0f;
        var found = false;
        foreach (var (card, inner) in cards)
        {
            if (card <= index || !Rectangles.Contains(box, inner) || Rectangles.Area(inner) < best) continue;
            best = Rectangles.Area(inner);
            hole = inner;
            found = true;
        }
        return found;
    }
}
