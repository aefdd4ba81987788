using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// A menu as a card over the main screen, the card variant of <see cref="ScreenFrame"/>: the always-active root that
/// carries a component taking the language or the save, the dimmed panel that opens and closes (a component that sets
/// itself up at each opening goes there), and the card with its coloured header and close button.
/// </summary>
public sealed class CardFrame
{
    private const float CloseSize = 76f;

    public required GameObject Root { get; init; }
    public required GameObject Panel { get; init; }
    public required RectTransform Card { get; init; }
    public required RectTransform Header { get; init; }
    /// <summary>The heading <c>fillHeader</c> made, when it made one.</summary>
    public Label? Title { get; init; }

    /// <summary>
    /// Builds the frame on <paramref name="canvas"/>, hidden and known to <paramref name="screens"/> as a menu.
    /// <paramref name="fillHeader"/> puts the heading in the header, under the close button, and returns its label if it has one.
    /// </summary>
    public static CardFrame Build(string name, Transform canvas, ScreenManager screens, CardLook look, Func<RectTransform, Label?> fillHeader)
    {
        var root = UiKit.Stretch(name, canvas);
        var panel = UiKit.Dimmer("Panel", root.Transform);
        var card = UiKit.Rect("Card", panel.Transform, new Vector2(0.5f, 0.5f), look.Size, new Vector2(0f, -look.Drop));
        UiKit.Panel(card, UiKit.Paper, 36f);

        var header = UiKit.Rect("Header", card.Transform, new Vector2(0.5f, 1f), new Vector2(look.Size.X - 2f * look.Margin, look.HeaderHeight), new Vector2(0f, -look.Margin));
        UiKit.Panel(header, look.HeaderColour, look.HeaderRadius, shadow: false);
        var title = fillHeader(header);
        if (look.CloseOnCorner)
            ScreenFrame.CloseButton(UiKit.Rect("Close", card.Transform, new Vector2(1f, 1f), new Vector2(78f, 78f), new Vector2(14f, 14f)), screens, 44f);
        else
        {
            // Centred on the header's height, as far from its right end as from its top.
            var inset = (look.HeaderHeight - CloseSize) / 2f;
            ScreenFrame.CloseButton(UiKit.Rect("Close", header.Transform, new Vector2(1f, 0.5f), new Vector2(CloseSize, CloseSize), new Vector2(-inset, 0f)), screens);
        }

        screens.menus = [.. screens.menus, panel.GameObject];
        panel.GameObject.SetActive(false);
        return new CardFrame { Root = root.GameObject, Panel = panel.GameObject, Card = card, Header = header, Title = title };
    }
}
