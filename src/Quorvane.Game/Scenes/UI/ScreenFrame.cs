using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// A full-screen menu on a canvas of its own, at least 1080 × 1920 units (1.5 times the main screen's units): the
/// always-active root that carries the screen's component, the dimmed panel that opens and closes, and the card with
/// its title and close button.
/// </summary>
public sealed class ScreenFrame
{
    public const float Scale = 1.5f;
    /// <summary>Child of the root that is the panel the screen opens and closes.</summary>
    public const int RootPanel = 0;
    /// <summary>What the card leaves of the design area: 40 units at each side, 195 above for the top bar and 75 below.</summary>
    private static readonly Vector2 CardMargins = new(80f, 270f);

    public required GameObject Root { get; init; }
    public required GameObject Panel { get; init; }
    public required RectTransform Card { get; init; }
    public required Label Title { get; init; }

    public static ScreenFrame Build(string name, Transform parent, ScreenManager screens)
    {
        var root = new GameObject(name, parent);
        UiKit.ScreenCanvas(root, 1, Scale);

        var panel = UiKit.Dimmer("Panel", root.Transform);
        // The card keeps its size on every window shape, centred where the design puts it; the dimmer fills the rest.
        var card = UiKit.Rect("Card", panel.Transform, new Vector2(0.5f, 0.5f), UiKit.DesignSize * Scale - CardMargins, new Vector2(0f, -75f));
        UiKit.Panel(card, UiKit.Paper, 48f);

        var titleBar = UiKit.Rect("Title bar", card.Transform, new Vector2(0.5f, 1f), new Vector2(1000f, 130f));
        titleBar.AnchorMin = new Vector2(0f, 1f);
        titleBar.AnchorMax = new Vector2(1f, 1f);
        titleBar.SizeDelta = new Vector2(0f, 130f);
        UiKit.Panel(titleBar, UiKit.Ink, 48f, shadow: false);
        var title = UiKit.Text(UiKit.Stretch("Title", titleBar.Transform, 16f), "", 64f, Color.White, bold: true);

        CloseButton(UiKit.Rect("Close", titleBar.Transform, new Vector2(1f, 0.5f), new Vector2(100f, 100f), new Vector2(-16f, 0f)), screens, 52f);
        screens.menus = [.. screens.menus, panel.GameObject];
        panel.GameObject.SetActive(false);
        return new ScreenFrame { Root = root, Panel = panel.GameObject, Card = card, Title = title };
    }

    /// <summary>A menu's cross button: it closes every screen and leaves the menu state.</summary>
    public static Button CloseButton(RectTransform rect, ScreenManager screens, float fontSize = 32f)
    {
        var close = UiKit.Button(rect, IconNames.Tag(IconNames.Cross), UiKit.Negative, fontSize);
        close.OnClick.AddListener(() =>
        {
            screens.CloseScreens();
            GameManager.Instance?.SetInMenu(false);
        });
        return close;
    }

    /// <summary>A square button for the main screen's bottom bar, with a hidden badge at its top right corner.</summary>
    public static (Button Button, RectTransform Icon, GameObject Badge) HudButton(string name, Transform bottomBar, Color color)
    {
        var rect = UiKit.Rect(name, bottomBar, new Vector2(0.5f, 0.5f), new Vector2(130f, 130f));
        var image = UiKit.Panel(rect, color, 30f);
        image.OutlineColor = Color.White with { A = 200 };
        image.OutlineWidth = 4f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var icon = UiKit.Rect("Icon", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));

        var badge = UiKit.Rect("Badge", rect.Transform, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(12f, 12f));
        var dot = UiKit.Panel(badge, UiKit.Negative, 22f);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 3f;
        dot.RaycastTarget = false;
        UiKit.Text(UiKit.Stretch("Mark", badge.Transform), "!", 32f, Color.White, bold: true);
        badge.GameObject.SetActive(false);
        return (button, icon, badge.GameObject);
    }

    /// <summary>Child of a button given a price by <see cref="Price"/> that is the price label.</summary>
    public const int PriceLabel = 1;

    /// <summary>
    /// A buy button's price: the label at child 1 of <paramref name="button"/> (its caption is child 0), left-aligned
    /// after a coin whose bottom middle is at <paramref name="coinAt"/> from the button's bottom middle.
    /// </summary>
    public static void Price(Transform button, Vector2 coinAt, float fontSize)
    {
        var coinSize = fontSize * 1.3f;
        var label = UiKit.Text(UiKit.Rect("Price", button, new Vector2(0f, 0f), new Vector2(240f, coinSize + 16f)), "", fontSize, Color.White,
            bold: true, align: HorizontalAlignment.Left);
        var buttonWidth = RectTransform.Of(button.GameObject).SizeDelta.X;
        label.Rect.AnchoredPosition = new Vector2(buttonWidth / 2f + coinAt.X + coinSize / 2f + 12f, coinAt.Y - 8f);
        label.AutoSize = true;
        var coin = Piece("Coin", button, Vector2.Zero, new Vector2(coinSize, coinSize), Color.White);
        coin.Sprite = new Sprite(IconNames.MoneyIcon);
        coin.Rect.SetAnchor(new Vector2(0.5f, 0f), new Vector2(coinSize, coinSize), coinAt);
    }

    /// <summary>A strip across its parent's width, <paramref name="inset"/> in from each side, hung <paramref name="top"/> below the parent's top.</summary>
    public static RectTransform Band(string name, Transform parent, float height, float top, float inset = 0f)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(-2f * inset, height), new Vector2(0f, -top));
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        return rect;
    }

    /// <summary>A plain shape inside an icon or drawing: a filled rounded rectangle that takes no pointer.</summary>
    public static Image Piece(string name, Transform parent, Vector2 centre, Vector2 size, Color color, float radius = 0f, float rotation = 0f)
    {
        var rect = UiKit.Rect(name, parent, new Vector2(0.5f, 0.5f), size, centre);
        rect.Rotation = rotation;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
