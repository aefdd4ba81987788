/*
 * Assembles the offer interface in code and wires it to one OfferManager, which receives its
 * sprites, slots, labels and buttons through its fields. Build adds the manager first, because the
 * slot buttons and the close button bind to its methods while they are being made. BuildSlots
 * returns the slot column, and BuildInfoScreen fills the info screen's fields and calls
 * BuildRowTemplate for the row. Texts start empty, and the slots, the info screen and the row
 * template start inactive. The child-index constants describe the order in which children are
 * added, so the two must change together.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The offers: the offer manager on the given object, the main screen's offer slots down the left-hand side, and the
/// offer info screen with its content rows and take button.
/// </summary>
public static class OfferScreenBuilder
{
    /// <summary>Child of an offer slot that is its time pill, and child of the pill that is the remaining-time label.</summary>
    public const int SlotTimePill = 0;
    public const int PillTime = 0;
    /// <summary>Children of an info screen's content row: the picture and the text.</summary>
    public const int RowPicture = 0;
    /// <summary>
    /// The text must stay the second child that BuildRowTemplate adds; a new child has to go after
    /// it or these indices shift.
    /// </summary>
    public const int RowText = 1;

    /// <summary>The remaining-time label of an offer slot.</summary>
    public static Label TimeLabelOf(Transform slot) => slot.GetChild(SlotTimePill).GetChild(PillTime).GameObject.GetComponent<Label>()!;

    /// <summary>
    /// Slot buttons pass indices 0 to Slots - 1, so 0, 1 and 2, to the manager.
    /// </summary>
    public const int Slots = 3;
    private static readonly Color Header = Color.FromHex("#7B4FD6");
    private static readonly Color SlotColor = Color.FromHex("#FFF1D0");
    private static readonly Color Ribbon = Color.FromHex("#D9534F");
    private static readonly Color RowColor = Color.FromHex("#F4E4C8");

    /// <summary>The icon of each offer id, in the slots, on the info screen and in the store.</summary>
    public static readonly string[] OfferIcons = [.. OfferTable.All.Select(offer => offer.Icon)];

    /// <summary>Pictures of the info screen's content rows: no ads, manager, double income, gear piles, time skips, boosts.</summary>
    private static readonly string[] RowPictures =
    [
        IconNames.NoAds, IconNames.Salespeople, IconNames.MoneyIcon, IconNames.GoldenGear,
        IconNames.GoldenGear, IconNames.GoldenGear, IconNames.GoldenGear, IconNames.GoldenGear, IconNames.GoldenGear,
        IconNames.TimeSkip, IconNames.TimeSkip, IconNames.TimeSkip, IconNames.TimeSkip, IconNames.TimeSkip, IconNames.TimeSkip,
        IconNames.DoubleSpeed, IconNames.DoubleSpeed, IconNames.DoubleSpeed, IconNames.DoubleSpeed, IconNames.DoubleSpeed, IconNames.DoubleSpeed,
    ];

    /// <summary>
    /// The idle payout screen has to be on the game before this runs, since its gain-money parts
    /// are read once here. The returned manager is also an input of PremiumShopBuilder.Build, so
    /// this comes before the store.
    /// </summary>
    public static OfferManager Build(GameObject host, Hud hud, GameManager game)
    {
        var offers = host.AddComponent<OfferManager>();
        offers.offerIcons = OfferIcons.Select(n => new Sprite(n)).ToArray();
        // The position in the list is the content's index: 0 to 2 are no ads, manager and double
        // income, 3 to 8 the gear piles, 9 to 14 the time skips and 15 to 20 the boosts. Inserting
        // a picture moves all the later ones.
        offers.offerItemSprites = RowPictures.Select(n => new Sprite(n)).ToList();
        offers.MainUIOfferList = BuildSlots(hud, offers);
        BuildInfoScreen(hud.Canvas.Transform, offers);
        // Without an idle payout screen both gain-money fields become null instead of the build
        // failing.
        offers.GainMoneyScreen = game.idlePayoutScreen?.GainMoneyScreen;
        offers.GainMoneyText = game.idlePayoutScreen?.GainMoneyText;
        return offers;
    }

    private static Transform BuildSlots(Hud hud, OfferManager offers)
    {
        // The 450 units of height hold three slots of 124 with two gaps of 14, which take 400.
        // More slots need a taller column.
        var column = UiKit.Rect("Offer slots", hud.Canvas.Transform, new Vector2(0f, 1f), new Vector2(132f, 3 * 150f), new Vector2(16f, -140f));
        hud.StandingParts.Add(column.GameObject);
        var layout = column.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14f;
        for (var s = 0; s < Slots; s++)
        {
            // The lambda below captures a variable, not its value. A copy per pass keeps 0, 1 and
            // 2 apart; capturing s would make all the buttons pass 3 once the loop has ended.
            var index = s;
            var slot = UiKit.Rect("Slot " + s, column.Transform, new Vector2(0.5f, 1f), new Vector2(124f, 124f));
            var face = UiKit.Panel(slot, SlotColor, 30f);
            face.OutlineColor = UiKit.Accent;
            face.OutlineWidth = 4f;
            var button = slot.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            button.OnClick.AddListener(() => offers.OnClickMainUIOffer(index));

            // The slot's first child's first child is the remaining-time label.
            var pill = UiKit.Rect("Time", slot.Transform, new Vector2(0.5f, 0f), new Vector2(120f, 36f), new Vector2(0f, -14f));
            UiKit.Panel(pill, Ribbon, 18f, shadow: false);
            // The label stays on one line and is sized to fit the pill, so a long remaining time
            // does not wrap out of its 36 units of height.
            var time = UiKit.Text(UiKit.Stretch("Remaining", pill.Transform, 2f), "", 22f, Color.White, bold: true);
            time.AutoSize = true;
            time.WordWrap = false;
            // The label is still empty and no offer is assigned, so the slot starts out of sight.
            slot.GameObject.SetActive(false);
        }
        return column.Transform;
    }

    /// <summary>
    /// Fills the manager's info-screen fields as the parts are made. The root is switched off last,
    /// so the screen does not show with blank texts.
    /// </summary>
    private static void BuildInfoScreen(Transform canvas, OfferManager offers)
    {
        var root = UiKit.Dimmer("Offer info screen", canvas);
        var card = UiKit.Rect("Card", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(660f, 1000f));
        UiKit.Panel(card, UiKit.Paper, 36f);

        var header = UiKit.Rect("Header", card.Transform, new Vector2(0.5f, 1f), new Vector2(624f, 104f), new Vector2(0f, -18f));
        UiKit.Panel(header, Header, 28f, shadow: false);
        // The title's width is worked out from the header's 624, the close button's 76 and its
        // inset of 14. Changing the close button below means changing these arguments too, or the
        // name can run under it.
        offers.OfferName = UiKit.OneLine(UiKit.Text(UiKit.Rect("Name", header.Transform, new Vector2(0.5f, 0.5f), new Vector2(UiKit.TitleWidthBeside(624f, 76f, 14f), 84f)),
            "", 44f, Color.White, bold: true));
        var close = UiKit.Button(UiKit.Rect("Close", header.Transform, new Vector2(1f, 0.5f), new Vector2(76f, 76f), new Vector2(-14f, 0f)),
            IconNames.Tag(IconNames.Cross), UiKit.Negative);
        close.OnClick.AddListener(offers.CloseOfferInfoScreen);

        var icon = UiKit.Rect("Icon", card.Transform, new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(-150f, -140f));
        offers.OfferImage = icon.GameObject.AddComponent<Image>();
        // Overlaps the icon on purpose: around the card's middle the icon spans -235 to -65 and
        // the badge, before its tilt, -305 to -155. It is added after the icon.
        var discount = UiKit.Rect("Discount", card.Transform, new Vector2(0.5f, 1f), new Vector2(150f, 70f), new Vector2(-230f, -124f));
        discount.Rotation = -10f;
        UiKit.Panel(discount, Ribbon, 20f);
        offers.OfferDiscount = UiKit.Text(UiKit.Stretch("Label", discount.Transform, 4f), "", 36f, Color.White, bold: true);
        var description = UiKit.Rect("Description", card.Transform, new Vector2(0.5f, 1f), new Vector2(330f, 170f), new Vector2(140f, -140f));
        offers.OfferDescription = UiKit.Text(description, "", 26f, UiKit.Ink, align: HorizontalAlignment.Left);
        offers.OfferDescription.AutoSize = true;

        // Rows hang from the top of their container in two columns; the manager sets its height.
        var items = UiKit.Rect("Contents", card.Transform, new Vector2(0.5f, 1f), new Vector2(624f, 450f), new Vector2(0f, -330f));
        var grid = items.GameObject.AddComponent<GridLayoutGroup>();
        // Two cells of 304 and the gap of 16 make exactly the container's 624.
        grid.CellSize = new Vector2(304f, 130f);
        grid.ColumnCount = 2;
        grid.Spacing = 16f;
        grid.RowSpacing = 14f;
        offers.OfferItems = items;
        // The template hangs on the card and not in the grid, so it does not take up a cell among
        // the real rows.
        offers.OfferScreenOfferItemGO = BuildRowTemplate(card.Transform);

        var take = UiKit.Button(UiKit.Rect("Take", card.Transform, new Vector2(0.5f, 0f), new Vector2(360f, 110f), new Vector2(0f, 36f)),
            IconNames.Tag(IconNames.Tick), UiKit.Positive, 48f);
        offers.OfferPurchaseButton = take;
        offers.OfferInfoScreen = root.GameObject;
        root.GameObject.SetActive(false);
    }

    // A content row: child 0 the picture, child 1 the text.
    private static GameObject BuildRowTemplate(Transform parent)
    {
        // Same size as the grid's cell in BuildInfoScreen; keep the two equal.
        var row = UiKit.Rect("Content row", parent, new Vector2(0.5f, 0.5f), new Vector2(304f, 130f));
        UiKit.Panel(row, RowColor, 22f, shadow: false);
        var picture = UiKit.Rect("Picture", row.Transform, new Vector2(0f, 0.5f), new Vector2(90f, 90f), new Vector2(14f, 0f));
        picture.Pivot = new Vector2(0f, 0.5f);
        picture.GameObject.AddComponent<Image>();
        // The picture ends at 14 + 90 = 104, so the text starts 8 units after it and ends at 298
        // of the row's 304.
        var text = UiKit.Rect("Text", row.Transform, new Vector2(0f, 0.5f), new Vector2(186f, 116f), new Vector2(112f, 0f));
        text.Pivot = new Vector2(0f, 0.5f);
        var label = UiKit.Text(text, "", 26f, UiKit.Ink, bold: true, align: HorizontalAlignment.Left);
        label.AutoSize = true;
        // Automatic sizing may shrink the text from 26 down to 16 and no further.
        label.MinFontSize = 16f;
        row.GameObject.SetActive(false);
        return row.GameObject;
    }
}
