/*
 * Creates the scrolling list of premium upgrades and connects it to a PremiumUpgradeShop. Build
 * makes the frame and viewport, then one Row per entry of PremiumUpgradeTable.All, and keeps each
 * row's buy button in a list. The shop component comes after the rows, so the buttons are wired in
 * a second pass, by list position. Level, effect, name and price labels are left empty, and they
 * are found by the child indices declared here, which follow the order in which Row adds its
 * parts.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The premium upgrade screen with a row per premium upgrade, and the main screen's button that opens it.</summary>
public static class PremiumUpgradeScreenBuilder
{
    /// <summary>Children of an upgrade's row.</summary>
    public const int RowIcon = 0;
    /// <summary>
    /// Row creates its children in exactly this order. A new part goes at the end, or the numbers
    /// after it must move up.
    /// </summary>
    public const int RowLevelBadge = 1;
    public const int RowProgressText = 2;
    public const int RowProgressBar = 3;
    public const int RowName = 4;
    public const int RowComplete = 5;
    public const int RowBuyButton = 6;
    /// <summary>Child of the level badge that is the pill holding the level label as its child 0.</summary>
    public const int BadgePill = 2;
    /// <summary>
    /// Used below BadgePill: row, badge, pill and then this label.
    /// </summary>
    public const int PillLabel = 0;

    private const float RowWidth = 620f;
    /// <summary>
    /// With the gap of 16 a row takes 168 units of the list.
    /// </summary>
    private const float RowHeight = 152f;
    private const float RowSpacing = 16f;
    private static readonly Color Header = Color.FromHex("#3D8FD9");
    private static readonly Color RowColor = Color.FromHex("#F4E4C8");
    private static readonly Color RowEdge = Color.FromHex("#E2CBA4");

    public static PremiumUpgradeShop Build(Hud hud, ScreenManager screens)
    {
        // The title width counts with 628, the card's 664 less the margin of 18 on each side, so
        // that number follows the card's size.
        var frame = CardFrame.Build("Premium upgrades", hud.Canvas.Transform, screens, new CardLook(new Vector2(664f, 1110f), Header, 100f, Margin: 18f, Drop: 55f),
            header => UiKit.OneLine(UiKit.Text(UiKit.Rect("Title", header.Transform, new Vector2(0.5f, 0.5f), new Vector2(UiKit.TitleWidthBeside(628f, 76f, 12f), 84f)), "",
                44f, Color.White, bold: true)));
        var card = frame.Card;

        var viewport = UiKit.Rect("Viewport", card.Transform, new Vector2(0.5f, 1f), new Vector2(RowWidth + 16f, 960f), new Vector2(0f, -132f));
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>();
        // Counts a gap for each row, including the last: ten upgrades would give 1680, which is 16
        // more than ten rows with nine gaps need.
        var content = UiKit.Rect("Rows", viewport.Transform, new Vector2(0.5f, 1f), new Vector2(RowWidth, PremiumUpgradeTable.All.Count * (RowHeight + RowSpacing)));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = RowSpacing;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;

        // The buttons wait in table order until the shop they call exists.
        var buttons = new List<Button>();
        foreach (var upgrade in PremiumUpgradeTable.All) buttons.Add(Row(content.Transform, upgrade));

        var open = OpenButton(hud.TopBar.Transform);
        // On the always-shown root, so the language reaches the shop while the screen is hidden.
        var shop = frame.Root.AddComponent<PremiumUpgradeShop>();
        // The shop lives on the root but is given the panel as its screen, so hiding the panel
        // leaves the component's own object active.
        shop.upgradeScreen = frame.Panel;
        shop.Title = frame.Title;
        shop.contentParent = content.Transform;
        shop.scrollRect = scroll;
        for (var i = 0; i < buttons.Count; i++)
        {
            // Each handler needs its own copy. Captured directly, i would equal the number of
            // buttons by the time one is pressed. The value is the position in the table's list,
            // not the upgrade's Index property.
            var index = i;
            buttons[i].OnClick.AddListener(() => shop.BuyPremiumUpgrade(index));
        }

        // Opening goes through the shop's SetupScreen instead of switching the panel on directly.
        open.OnClick.AddListener(shop.SetupScreen);
        return shop;
    }

    // A row: 0 icon, 1 level badge (its child 2 holds the level label), 2 progress text, 3 progress bar,
    // 4 name and description, 5 complete box, 6 buy button (its child 0 the price).
    private static Button Row(Transform parent, PremiumUpgrade upgrade)
    {
        // The return value is the buy button without a handler; Build attaches it.
        var row = UiKit.Rect("Upgrade " + upgrade.Index, parent, new Vector2(0.5f, 1f), new Vector2(RowWidth, RowHeight));
        var back = UiKit.Panel(row, RowColor, 26f, shadow: false);
        back.OutlineColor = RowEdge;
        back.OutlineWidth = 3f;

        var icon = UiKit.Rect("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(18f, 6f));
        icon.Pivot = new Vector2(0f, 0.5f);
        icon.GameObject.AddComponent<Image>().Sprite = new Sprite(upgrade.Icon);

        // Same place and size as the icon, so the pill, anchored to this box's upper right corner,
        // sits on the icon's corner.
        var badge = UiKit.Rect("Level", row.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(18f, 6f));
        badge.Pivot = new Vector2(0f, 0.5f);
        // Glow and Ring are empty boxes of zero size. They keep the pill at index 2, where
        // BadgePill looks for it.
        UiKit.Rect("Glow", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        UiKit.Rect("Ring", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var pill = UiKit.Rect("Pill", badge.Transform, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(10f, 10f));
        var dot = UiKit.Panel(pill, Header, 22f);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 3f;
        UiKit.Text(UiKit.Stretch("Value", pill.Transform), "", 26f, Color.White, bold: true);

        var progress = UiKit.Rect("Effect", row.Transform, new Vector2(0f, 0f), new Vector2(110f, 34f), new Vector2(12f, 8f));
        progress.Pivot = Vector2.Zero;
        UiKit.Text(progress, "", 24f, UiKit.Positive, bold: true);

        // The effect text ends at 12 + 110 = 122 and the bar starts at 134. It ends at 434, before
        // the buy button's left edge at 620 - 16 - 150 = 454.
        var bar = UiKit.Rect("Progress", row.Transform, new Vector2(0f, 0f), new Vector2(300f, 22f), new Vector2(134f, 12f));
        bar.Pivot = Vector2.Zero;
        UiKit.Panel(bar, Palette.BarBack, 12f, shadow: false);
        var fill = UiKit.Stretch("Fill", bar.Transform);
        UiKit.Panel(fill, Palette.BarFill, 12f, shadow: false);
        // The bar component gets the stretched fill to work on, while the surrounding rectangle
        // stays as the background.
        bar.GameObject.AddComponent<ProgressBar>().Fill = fill;

        // The text box ends 106 below the row's top, which leaves 46 beneath it; the bar reaches
        // up to 34, so 12 stay free.
        var name = UiKit.Rect("Name", row.Transform, new Vector2(0f, 1f), new Vector2(310f, 98f), new Vector2(132f, -8f));
        name.Pivot = new Vector2(0f, 1f);
        var label = UiKit.Text(name, "", 24f, UiKit.Ink, align: HorizontalAlignment.Left);
        label.AutoSize = true;
        label.MinFontSize = 14f;
        label.LineSpacing = 1.05f;

        var complete = UiKit.Rect("Complete", row.Transform, new Vector2(1f, 0.5f), new Vector2(150f, 96f), new Vector2(-16f, 0f));
        complete.Pivot = new Vector2(1f, 0.5f);
        UiKit.Panel(complete, UiKit.Positive, 24f, shadow: false);
        UiKit.Text(UiKit.Stretch("Mark", complete.Transform, 8f), IconNames.Tag(IconNames.Tick), 48f, Color.White, bold: true);
        // The box has the same rectangle as the buy button, so the two are meant to take turns. A
        // new row starts with the button showing.
        complete.GameObject.SetActive(false);

        var buy = UiKit.Rect("Buy", row.Transform, new Vector2(1f, 0.5f), new Vector2(150f, 96f), new Vector2(-16f, 0f));
        buy.Pivot = new Vector2(1f, 0.5f);
        var button = UiKit.Button(buy, "", UiKit.Accent, 30f);
        // The price is the button's own caption, fetched by UiKit's index because the button was
        // made with an empty text.
        var cost = buy.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!;
        cost.AutoSize = true;
        cost.WordWrap = false;
        return button;
    }

    /// <summary>Under the top bar, beside the settings button.</summary>
    private static Button OpenButton(Transform topBar)
    {
        var rect = UiKit.Rect("Premium upgrades button", topBar, new Vector2(1f, 0f), new Vector2(88f, 88f), new Vector2(-191f, -12f));
        // With the pivot in its upper right corner, the button hangs 12 below the bar's lower edge
        // and its right side is 191 in from the bar's right end.
        rect.Pivot = Vector2.One;
        // A radius of 44 on a box of 88 gives a circle. The panel is also the button's target
        // graphic.
        var face = UiKit.Panel(rect, Header, 44f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        var icon = UiKit.Rect("Icon", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(62f, 62f));
        icon.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.Star);
        return button;
    }
}
