/*
 * Builds the upgrade screen: a card with a scrolling pattern behind its title, an empty list for
 * slot rows, and two hidden row templates. NormalRow and LargeRow both start from RowBase, which
 * creates the UpgradeSlotRow component, and the helpers after it store the labels, images and
 * buttons they make in that component's fields. Build then hands the templates, list and icons to
 * UpgradeScreen and registers that screen with the ScreenManager. Row texts start empty here, and
 * positions are fixed numbers measured against the row's width and height, so sizes and offsets
 * have to change together.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The upgrade screen: a card with the station's name over a patterned header, and the slot rows below it.</summary>
public static class UpgradeScreenBuilder
{
    /// <summary>
    /// Leaves 20 free on either side of the 680-wide card.
    /// </summary>
    public const float RowWidth = 640f;
    public const float RowHeight = 150f;
    /// <summary>
    /// The info pills end 218 + 94 = 312 below the row's top, which leaves 18 beneath them, the
    /// same margin as at the sides.
    /// </summary>
    public const float LargeRowHeight = 330f;
    /// <summary>
    /// The track starts at 154, so it ends at 534, 12 before the next multiplier's label at 546.
    /// </summary>
    private const float ProgressTrackWidth = 380f;
    private static readonly Color RowColour = Color.White;
    private static readonly Color IconBack = Color.FromHex("#FCE7C2");
    private static readonly Color SoftInk = Color.FromHex("#6B6F78");
    private static readonly Color Track = Color.FromHex("#E8DFCF");
    private static readonly Color NotInteractable = new(165, 165, 165);

    public static UpgradeScreen Build(Transform canvas, StationManager stations, ScreenManager screens)
    {
        // Assigned inside the header callback and read further down, so CardFrame.Build has to run
        // that callback before it returns; otherwise the screen would be given a null pattern.
        RawImage pattern = null!;
        var frame = CardFrame.Build("Upgrade screen", canvas, screens,
            new CardLook(new Vector2(680f, 1150f), UiKit.Accent, 206f, Drop: 20f, HeaderRadius: 26f, CloseOnCorner: true), header =>
            {
                pattern = UiKit.Stretch("Pattern", header.Transform, 10f).GameObject.AddComponent<RawImage>();
                // An alpha of 46 out of 255, about 18 percent, keeps the pattern faint enough for
                // the white title to stay readable over it.
                pattern.Color = Color.White with { A = 46 };
                // Samples nine texture widths across and two and a half heights down, so the
                // texture shows as small repeated tiles instead of one stretched picture.
                pattern.UvRect = new UiRect(0f, 0f, 9f, 2.5f);
                pattern.RaycastTarget = false;
                pattern.GameObject.AddComponent<ScrollingRawImage>();
                var title = UiKit.Text(UiKit.Stretch("Title", header.Transform, 24f), "", 54f, Color.White, bold: true);
                title.ShadowColor = new Color(0, 0, 0, 70);
                return title;
            });
        var panel = frame.Panel;
        var card = frame.Card;

        var list = UiKit.Rect("Rows", card.Transform, new Vector2(0.5f, 1f), new Vector2(RowWidth, 900f));
        // Stacks the rows from their own heights. Five normal rows need 5 * 150 + 4 * 14 = 806 of
        // the list's 900, while a sixth would bring that to 970.
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;

        var templates = new GameObject("Row templates", panel.Transform);
        templates.AddComponent<RectTransform>();
        var normal = NormalRow(templates.Transform);
        var large = LargeRow(templates.Transform);
        // Switches off the holder rather than the rows, whose own active flags stay on, so a copy
        // placed under an active parent shows without being switched on.
        templates.SetActive(false);

        // The component stays on the always-shown root, so it wakes with the scene; the panel comes and goes.
        var screen = frame.Root.AddComponent<UpgradeScreen>();
        screen.stationManager = stations;
        screen.upgradeScreen = panel;
        screen.nameText = frame.Title;
        screen.upgradeSlot = normal;
        screen.largeUpgradeSlot = large;
        screen.upgradeSlotList = list;
        screen.texturePanel = pattern;
        screen.panelTextures = [RawTextures.Stripes, RawTextures.Dots];
        // The component's own array decides how many tiers get an icon, so the length is not
        // repeated here.
        for (var tier = 0; tier < screen.carPartUpgradeIcons.Length; tier++) screen.carPartUpgradeIcons[tier] = new Sprite(IconNames.PartTier(tier));
        // Icons are told apart by their position in these arrays, so reordering the entries
        // changes which picture an index gives.
        screen.conveyerUpgradeIcons = [new Sprite(IconNames.WorkerSpeed), new Sprite(IconNames.ConveyerSpeed), new Sprite(IconNames.ActiveWorkers)];
        screen.parkingUpgradeIcons = [new Sprite(IconNames.ParkingSpaces), new Sprite(IconNames.Salespeople), new Sprite(IconNames.SalesSpeed)];

        screens.upgradeScreen = screen;
        return screen;
    }

    /// <summary>
    /// Across the 640 width the icon takes 18 to 136, the title 154 to 416 and the buy button 430
    /// to 620. Widening one means moving its neighbours.
    /// </summary>
    private static GameObject NormalRow(Transform parent)
    {
        var row = RowBase("Slot row", parent, RowHeight, out var parts);
        Icon(row, parts, 18f);
        parts.titleText = Title(row, new Vector2(154f, -18f), new Vector2(262f, 114f));
        BuyButton(row, parts, -20f);
        return row.GameObject;
    }

    /// <summary>
    /// Repeats the normal row's top part, then adds tier progress from 162 down and two info pills
    /// from 218 down. The pills span 18 to 314 and 326 to 622, which leaves 12 between them and 18
    /// at either edge.
    /// </summary>
    private static GameObject LargeRow(Transform parent)
    {
        var row = RowBase("Parts row", parent, LargeRowHeight, out var parts);
        Icon(row, parts, 18f);
        parts.titleText = Title(row, new Vector2(154f, -18f), new Vector2(262f, 114f));
        BuyButton(row, parts, -20f);

        var track = TopLeft("Tier progress", row.Transform, new Vector2(154f, -162f), new Vector2(ProgressTrackWidth, 30f));
        UiKit.Panel(track, Track, 15f, shadow: false);
        var fill = TopLeft("Fill", track.Transform, Vector2.Zero, new Vector2(0f, 30f));
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        UiKit.Panel(fill, UiKit.Positive, 15f, shadow: false);
        var bar = track.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        parts.progressBar = bar;

        // Four units taller than the 30-high track, so it stands out by 2 above and below. It
        // begins hidden at the track's left end.
        var marker = UiKit.Rect("Marker", track.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 34f));
        var markerImage = UiKit.Panel(marker, Color.White, 17f);
        markerImage.OutlineColor = UiKit.Positive;
        markerImage.OutlineWidth = 5f;
        marker.GameObject.SetActive(false);
        parts.progressMarker = marker;

        parts.nextMultiplierText = UiKit.Text(TopLeft("Next multiplier", row.Transform, new Vector2(546f, -150f), new Vector2(84f, 54f)), "", 32f, UiKit.Positive, bold: true);
        parts.nextMultiplierText.AutoSize = true;

        (parts.payoutCaption, parts.payoutText) = InfoPill(row.Transform, "Payout", new Vector2(18f, -218f));
        (parts.timeCaption, parts.timeText) = InfoPill(row.Transform, "Time", new Vector2(326f, -218f));
        return row.GameObject;
    }

    /// <summary>
    /// Returns the row's rectangle and, through parts, the component that the other helpers fill
    /// in; it has to run before them. The CanvasGroup lets the row's whole content be faded or
    /// disabled together.
    /// </summary>
    private static RectTransform RowBase(string name, Transform parent, float height, out UpgradeSlotRow parts)
    {
        var row = UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(RowWidth, height));
        UiKit.Panel(row, RowColour, 26f);
        parts = row.GameObject.AddComponent<UpgradeSlotRow>();
        parts.canvasGroup = row.GameObject.AddComponent<CanvasGroup>();
        return row;
    }

    /// <summary>
    /// The top argument is a positive distance and is negated here, unlike BuyButton's right
    /// argument, which is used as a signed offset.
    /// </summary>
    private static void Icon(RectTransform row, UpgradeSlotRow parts, float top)
    {
        var back = TopLeft("Icon", row.Transform, new Vector2(18f, -top), new Vector2(118f, 118f));
        UiKit.Panel(back, IconBack, 59f, shadow: false);
        var icon = UiKit.Stretch("Picture", back.Transform, 12f).GameObject.AddComponent<Image>();
        icon.RaycastTarget = false;
        parts.icon = icon;
        // The level pill hangs 12 below the icon's circle, so it ends at 18 + 118 + 12 = 148, just
        // inside the normal row's height of 150.
        var level = UiKit.Rect("Level", back.Transform, new Vector2(0.5f, 0f), new Vector2(92f, 38f), new Vector2(0f, -12f));
        UiKit.Panel(level, UiKit.Ink, 19f, shadow: false);
        parts.levelText = UiKit.Text(UiKit.Stretch("Value", level.Transform, 3f), "", 26f, Color.White, bold: true);
        parts.levelText.AutoSize = true;
    }

    /// <summary>
    /// The title shrinks to fit its box through AutoSize alone; the FitFloor minimum that UiKit's
    /// fitting helpers set is not applied here.
    /// </summary>
    private static Label Title(RectTransform row, Vector2 position, Vector2 size)
    {
        var title = UiKit.Text(TopLeft("Title", row.Transform, position, size), "", 30f, UiKit.Ink, bold: true, HorizontalAlignment.Left);
        title.AutoSize = true;
        return title;
    }

    /// <summary>
    /// Assembles the button by hand because the row needs a HoldButton, whereas UiKit.Button adds a
    /// plain Button. Within the 110 height the caption takes 8 to 52 from the top and the price 52
    /// to 100, so the two boxes touch without overlapping.
    /// </summary>
    private static void BuyButton(RectTransform row, UpgradeSlotRow parts, float right)
    {
        var rect = UiKit.Rect("Buy", row.Transform, new Vector2(1f, 1f), new Vector2(190f, 110f), new Vector2(right, -20f));
        var image = UiKit.Panel(rect, UiKit.Positive, 26f);
        var button = rect.GameObject.AddComponent<HoldButton>();
        button.targetGraphic = image;
        button.interactColours = [Color.White, NotInteractable];
        parts.button = button;
        parts.buttonCaption = UiKit.Text(UiKit.Rect("Caption", rect.Transform, new Vector2(0.5f, 1f), new Vector2(176f, 44f), new Vector2(0f, -8f)), "", 26f, Color.White, bold: true);
        parts.buttonCaption.AutoSize = true;
        // The coin spans 12 to 52 and the price box 54 to 180. Their bottoms differ, 14 and 10,
        // because their heights do: both are centred 34 above the button's lower edge.
        var coin = UiKit.Rect("Coin", rect.Transform, new Vector2(0f, 0f), new Vector2(40f, 40f), new Vector2(12f, 14f)).GameObject.AddComponent<Image>();
        coin.Sprite = new Sprite(IconNames.MoneyIcon);
        coin.RaycastTarget = false;
        parts.priceText = UiKit.Text(UiKit.Rect("Price", rect.Transform, new Vector2(1f, 0f), new Vector2(126f, 48f), new Vector2(-10f, 10f)), "", 32f, Color.White, bold: true);
        parts.priceText.AutoSize = true;

        // Has the button's exact place and size, so it can stand in for the button without
        // shifting the row. It starts hidden, and the row keeps its GameObject to switch it.
        var badge = UiKit.Rect("Max", row.Transform, new Vector2(1f, 1f), new Vector2(190f, 110f), new Vector2(right, -20f));
        UiKit.Panel(badge, UiKit.Accent, 26f);
        UiKit.Text(UiKit.Stretch("Tick", badge.Transform, 14f), IconNames.Tag(IconNames.Tick) + IconNames.Tag(IconNames.Star), 60f, Color.White);
        badge.GameObject.SetActive(false);
        parts.maxBadge = badge.GameObject;
    }

    /// <summary>
    /// Hands both labels back instead of storing them, because the same pill serves payout and time
    /// and LargeRow decides which fields receive them.
    /// </summary>
    private static (Label Caption, Label Value) InfoPill(Transform row, string name, Vector2 position)
    {
        var pill = TopLeft(name, row, position, new Vector2(296f, 94f));
        UiKit.Panel(pill, IconBack, 22f, shadow: false);
        var caption = UiKit.Text(UiKit.Rect("Caption", pill.Transform, new Vector2(0.5f, 1f), new Vector2(276f, 36f), new Vector2(0f, -6f)), "", 24f, SoftInk);
        caption.AutoSize = true;
        var value = UiKit.Text(UiKit.Rect("Value", pill.Transform, new Vector2(0.5f, 0f), new Vector2(276f, 48f), new Vector2(0f, 8f)), "", 34f, UiKit.Ink, bold: true);
        value.AutoSize = true;
        return (caption, value);
    }

    /// <summary>An element placed by its top-left corner, <paramref name="position"/> from its parent's top left (y down is negative).</summary>
    private static RectTransform TopLeft(string name, Transform parent, Vector2 position, Vector2 size) =>
        UiKit.Rect(name, parent, new Vector2(0f, 1f), size, position);
}
