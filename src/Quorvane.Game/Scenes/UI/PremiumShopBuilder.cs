/*
 * Builds the store's object tree and hands its parts to a PremiumShop, which is linked both ways
 * with the OfferManager passed in. Build makes the framed card, a masked scrolling column, one
 * hidden card template per offer and then the four sections. Section creates the shared heading
 * and items pair, and the packs, time skips and boosts are filled by their own methods, the last
 * two through Grid and BuyButton. Sections and children are found by position, so the order of
 * creation must match the index constants. Most labels start empty, while boost factors are
 * written here.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The premium store: a scrolling card with four sections (offers, premium-currency packs, time skips, boosts) and
/// the store button on the premium balance, which the offer info screen disables while it is open.
/// </summary>
public static class PremiumShopBuilder
{
    /// <summary>The sections of the scrolling content, in order.</summary>
    public const int OffersSection = 0;
    /// <summary>
    /// These numbers follow the order of the Section calls in Build; swapping two calls means
    /// swapping the constants.
    /// </summary>
    public const int PacksSection = 1;
    public const int TimeSkipsSection = 2;
    public const int BoostsSection = 3;
    /// <summary>Children of a section: its heading (the title on the heading's child 0) and its items; the boosts add a note.</summary>
    public const int SectionHeading = 0;
    public const int HeadingTitle = 0;
    /// <summary>
    /// Section adds the header before the items, which gives them 0 and 1.
    /// </summary>
    public const int SectionItems = 1;
    /// <summary>
    /// Build adds the note to the boosts section after its heading and items, so it comes third;
    /// the other sections have no child at this index.
    /// </summary>
    public const int BoostsNote = 2;
    /// <summary>Item of the offers section that is the Remove Ads card the store is built with.</summary>
    public const int RemoveAdsItem = 0;
    /// <summary>Children of an offer card: the name, the pair of time labels and the discount badge.</summary>
    public const int CardName = 0;
    /// <summary>
    /// Index 1 is the card's icon, which OfferCard sets itself.
    /// </summary>
    public const int CardTimes = 2;
    public const int CardDiscount = 3;
    /// <summary>Children of an offer card's time labels: expires-in and the remaining time.</summary>
    public const int TimesExpiresIn = 0;
    public const int TimesRemaining = 1;
    /// <summary>Child of the discount badge that is its ribbon, and child of the ribbon that is the discount label.</summary>
    public const int DiscountRibbon = 2;
    /// <summary>
    /// OfferCard puts the label in the ribbon and not directly in the badge, so reaching it takes
    /// both indices.
    /// </summary>
    public const int RibbonLabel = 0;
    /// <summary>Children of a pack card: the amount (its label on child 0) and the take button.</summary>
    public const int PackAmount = 1;
    public const int AmountLabel = 0;
    /// <summary>
    /// The pile is child 0 and a badge, where there is one, comes after the button, so these
    /// indices hold for all the packs.
    /// </summary>
    public const int PackTake = 2;
    /// <summary>Child of a time-skip item that holds its name, and child of that which is the name label.</summary>
    public const int ItemName = 0;
    public const int NameLabel = 0;

    /// <summary>Rudiva Deduv in each premium-currency pack.</summary>
    public static readonly int[] PackQuantities = [250, 1200, 3000];
    /// <summary>
    /// Shared by the sections, offer cards and note. Grid's three columns fill it exactly, so a new
    /// width needs new cell sizes there.
    /// </summary>
    private const float Width = 640f;
    private const float HeaderHeight = 60f;
    private static readonly Color Title = Color.FromHex("#7B4FD6");
    private static readonly Color SectionHeader = Color.FromHex("#E8892B");
    private static readonly Color CardColor = Color.FromHex("#F4E4C8");
    private static readonly Color CardEdge = Color.FromHex("#E2CBA4");
    private static readonly Color Ribbon = Color.FromHex("#D9534F");
    private static readonly Color Badge = Color.FromHex("#3D8FD9");

    /// <summary>
    /// The manager must already exist, which means OfferScreenBuilder.Build runs first. The HUD's
    /// premium balance must exist too, because the store button is attached to it.
    /// </summary>
    public static PremiumShop Build(Hud hud, ScreenManager screens, OfferManager offers, GameManager game)
    {
        // The callback receives the header, adds the title label to it and returns that label; the
        // frame's Title is passed to the shop further down.
        var frame = CardFrame.Build("Premium store", hud.Canvas.Transform, screens, new CardLook(new Vector2(680f, 1110f), Title, 100f, Margin: 18f, Drop: 55f),
            header =>
            {
                var title = UiKit.Text(UiKit.Rect("Title", header.Transform, new Vector2(0.5f, 0.5f), new Vector2(470f, 84f)), "", 44f, Color.White, bold: true);
                title.AutoSize = true;
                title.WordWrap = false;
                return title;
            });
        var panel = frame.Panel;
        var card = frame.Card;
        // On the panel, so that every opening lays the sections out afresh.
        var shop = panel.AddComponent<PremiumShop>();
        shop.offerManager = offers;
        // The pack buttons read the same array, so the amounts the shop is given and the amounts
        // granted on a press come from one place.
        shop.packQuantities = PackQuantities;
        // Read once, at build time. If the game has no idle payout screen yet, this field and the
        // next stay null.
        shop.GainMoneyScreen = game.idlePayoutScreen?.GainMoneyScreen;
        shop.GainMoneyText = game.idlePayoutScreen?.GainMoneyText;
        shop.Title = frame.Title;
        // The other half of the link: the manager can now reach the store, as the store reaches
        // the manager.
        offers.premiumShop = shop;

        // The viewport is 16 units wider than the content, which leaves 8 on each side before the
        // mask cuts.
        var viewport = UiKit.Rect("Viewport", card.Transform, new Vector2(0.5f, 1f), new Vector2(Width + 16f, 960f), new Vector2(0f, -132f));
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>();
        // The height comes from the shop's constant and is not summed from the heights passed to
        // Section below, so look at both when a section changes size.
        var content = UiKit.Rect("Content", viewport.Transform, new Vector2(0.5f, 1f), new Vector2(Width, PremiumShop.OtherSectionsHeight));
        content.GameObject.AddComponent<VerticalLayoutGroup>();
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        shop.contentParent = content;

        // The holder sits on the panel, outside the scrolling content, so the layout group does
        // not stack the templates among the sections.
        var templates = new GameObject("Offer card templates", panel.Transform);
        // One card per entry of OfferIcons in the same order, so an offer's id is also the index
        // of its template.
        shop.offerObjects = OfferScreenBuilder.OfferIcons.Select((icon, id) => OfferCard(templates.Transform, "Offer card " + id, icon)).ToArray();
        // Switching off the holder hides the templates while each card's own active flag stays on.
        templates.SetActive(false);

        // Room for two cards plus padding. Section takes 80 units off this for the heading, so the
        // items container is lower than the value passed here.
        var offersItems = Section(content.Transform, "Offers", 2f * PremiumShop.OfferCardHeight + PremiumShop.OffersSectionPadding);
        var list = offersItems.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 20f;
        // Must be the first card added, because RemoveAdsItem is 0. It takes the icon of offer 0,
        // so the offer table must not be empty or this index throws.
        OfferCard(offersItems.Transform, "Remove Ads card", OfferScreenBuilder.OfferIcons[0]);

        BuildPacks(Section(content.Transform, "Packs", 560f), shop);
        BuildTimeSkips(Section(content.Transform, "Time skips", 960f), shop);
        var boosts = Section(content.Transform, "Boosts", 1080f);
        BuildBoosts(boosts, shop);
        // Section returned the items, so their parent is the section itself. Adding the note there
        // makes it child 2, as BoostsNote expects; inside the items it would become another grid
        // cell.
        var note = UiKit.Rect("Note", boosts.Transform.Parent!, new Vector2(0.5f, 0f), new Vector2(Width, 60f), new Vector2(0f, 40f));
        UiKit.Text(note, "", 26f, UiKit.Ink, bold: true);

        var open = OpenButton(hud.Premium.Transform);
        open.OnClick.AddListener(() => panel.SetActive(true));
        // The manager gets the button itself so that it can switch it on and off.
        offers.GearPurchaseButton = open;
        return shop;
    }

    /// <summary>A section of <paramref name="height"/>: child 0 its header (title on the header's child 0), child 1 its items, which this returns.</summary>
    private static RectTransform Section(Transform content, string name, float height)
    {
        // The section is the parent of what is returned: callers fill the items and go through
        // Parent when they need the section.
        var section = UiKit.Rect(name, content, new Vector2(0.5f, 1f), new Vector2(Width, height));
        var header = UiKit.Rect("Header", section.Transform, new Vector2(0f, 1f), new Vector2(260f, HeaderHeight), new Vector2(0f, -4f));
        UiKit.Panel(header, SectionHeader, 24f, shadow: false);
        var title = UiKit.Text(UiKit.Stretch("Title", header.Transform, 6f), "", 30f, Color.White, bold: true);
        title.WordWrap = false;
        // The heading's 60 and 20 of spacing come off the height: a section of 960 leaves 880 for
        // its items, and one of 1080 leaves 1000.
        var items = UiKit.Rect("Items", section.Transform, new Vector2(0.5f, 1f), new Vector2(Width, height - HeaderHeight - 20f), new Vector2(0f, -HeaderHeight - 12f));
        return items;
    }

    // An offer card: child 0 the name, child 1 the icon, child 2 the expires-in and remaining-time labels,
    // child 3 the discount badge whose child 2 holds the discount label.
    private static GameObject OfferCard(Transform parent, string name, string icon)
    {
        // The card is 30 lower than the height reserved for it. With the list's gap of 20 between
        // cards, two of them take twice OfferCardHeight less 40.
        var card = UiKit.Rect(name, parent, new Vector2(0.5f, 1f), new Vector2(Width, PremiumShop.OfferCardHeight - 30f));
        var back = UiKit.Panel(card, CardColor, 28f, shadow: false);
        back.OutlineColor = CardEdge;
        back.OutlineWidth = 3f;
        card.GameObject.AddComponent<PremiumOfferButton>();

        // The name starts 20 after the icon, which ends at 30 + 150 = 180, and stops at 490. The
        // badge's left edge is at 640 - 16 - 130 = 494 before its tilt, so a wider name would run
        // into it.
        var title = UiKit.Rect("Name", card.Transform, new Vector2(0f, 1f), new Vector2(290f, 64f), new Vector2(200f, -20f));
        title.Pivot = new Vector2(0f, 1f);
        var titleLabel = UiKit.Text(title, "", 38f, UiKit.Ink, bold: true, align: HorizontalAlignment.Left);
        titleLabel.AutoSize = true;
        titleLabel.WordWrap = false;
        var picture = UiKit.Rect("Icon", card.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 150f), new Vector2(30f, 0f));
        picture.Pivot = new Vector2(0f, 0.5f);
        picture.GameObject.AddComponent<Image>().Sprite = new Sprite(icon);

        // The two lines are 40 and 46 high and sit at the top and bottom of these 90 units, 4
        // apart.
        var times = UiKit.Rect("Times", card.Transform, new Vector2(0f, 0f), new Vector2(360f, 90f), new Vector2(200f, 18f));
        times.Pivot = Vector2.Zero;
        var expires = UiKit.Rect("Expires in", times.Transform, new Vector2(0f, 1f), new Vector2(360f, 40f));
        expires.Pivot = new Vector2(0f, 1f);
        // The with expression makes a changed copy, so the shared ink colour keeps its own A
        // value.
        UiKit.Text(expires, "", 26f, UiKit.Ink with { A = 170 }, bold: true, align: HorizontalAlignment.Left);
        var remaining = UiKit.Rect("Remaining", times.Transform, new Vector2(0f, 0f), new Vector2(360f, 46f));
        remaining.Pivot = Vector2.Zero;
        UiKit.Text(remaining, "", 34f, Ribbon, bold: true, align: HorizontalAlignment.Left);

        var badge = UiKit.Rect("Discount", card.Transform, new Vector2(1f, 1f), new Vector2(130f, 64f), new Vector2(-16f, -18f));
        badge.Pivot = new Vector2(1f, 1f);
        badge.Rotation = 8f;
        // Shade and Edge have no size and no graphic. They hold places 0 and 1 so that the ribbon
        // lands on index 2, which DiscountRibbon names; removing one breaks the lookup of the
        // discount label.
        UiKit.Rect("Shade", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        UiKit.Rect("Edge", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var ribbon = UiKit.Stretch("Ribbon", badge.Transform);
        UiKit.Panel(ribbon, Ribbon, 18f);
        UiKit.Text(UiKit.Stretch("Label", ribbon.Transform, 4f), "", 32f, Color.White, bold: true);
        return card.GameObject;
    }

    // A pack card: child 0 the pile, child 1 the amount (its child 0), child 2 the take button; two carry a badge.
    private static void BuildPacks(RectTransform items, PremiumShop shop)
    {
        // Three cards of 200 and two gaps of 16 take 632 of the 640 available.
        var row = items.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        for (var k = 0; k < PackQuantities.Length; k++)
        {
            // A local of the loop body, so each take button keeps its own amount. Reading the
            // array by k inside the lambda would happen after the loop, when k is 3 and out of
            // range.
            var quantity = PackQuantities[k];
            var card = UiKit.Rect("Pack " + k, items.Transform, new Vector2(0f, 1f), new Vector2(200f, 420f));
            var back = UiKit.Panel(card, CardColor, 26f, shadow: false);
            back.OutlineColor = CardEdge;
            back.OutlineWidth = 3f;
            // The picture grows with the pack: 120, 140 and 160 units.
            var pile = UiKit.Rect("Pile", card.Transform, new Vector2(0.5f, 1f), new Vector2(120f + 20f * k, 120f + 20f * k), new Vector2(0f, -56f));
            pile.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.GoldenGear);
            var amount = UiKit.Rect("Amount", card.Transform, new Vector2(0.5f, 0f), new Vector2(190f, 60f), new Vector2(0f, 140f));
            var amountLabel = UiKit.Text(UiKit.Stretch("Label", amount.Transform), "", 34f, UiKit.Ink, bold: true);
            amountLabel.WordWrap = false;
            amountLabel.AutoSize = true;
            var take = UiKit.Button(UiKit.Rect("Take", card.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 80f), new Vector2(0f, 26f)), IconNames.Tag(IconNames.Tick), UiKit.Positive, 36f);
            // The manager is looked up at the moment of the press, not while building. If there is
            // none then, the press does nothing.
            take.OnClick.AddListener(() => MonitisationManager.Instance?.GrantPremiumPack(quantity));
            // The first pack has no badge. The skip comes after the parts shared by all packs, so
            // it leaves the child order alone.
            if (k == 0) continue;
            var badge = UiKit.Rect("Badge", card.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 44f), new Vector2(0f, 14f));
            UiKit.Panel(badge, k == 1 ? Badge : Ribbon, 22f);
            var badgeLabel = UiKit.Text(UiKit.Stretch("Label", badge.Transform, 4f), "", 22f, Color.White, bold: true);
            badgeLabel.AutoSize = true;
            badgeLabel.WordWrap = false;
            // Pack 1 gives the most popular label and pack 2 the best value label. A fourth pack
            // would also take the else branch and replace the label stored by pack 2.
            if (k == 1) shop.mostPopularText = badgeLabel;
            else shop.bestValueText = badgeLabel;
        }
    }

    private static void BuildTimeSkips(RectTransform items, PremiumShop shop)
    {
        // Both arrays have as many places as the count given to Grid. Position k in them is the
        // same skip that BuyTimeSkip(k) buys.
        var buy = new Label[6];
        var money = new Label[6];
        // Grid runs the callback for all its items before it returns, so the arrays are full when
        // they are handed to the shop. Here k is a parameter, new in each call, so the press
        // handler can capture it without a copy.
        Grid(items, 6, (k, item) =>
        {
            // Must be the item's first child with the label as its own first child, to match
            // ItemName and NameLabel.
            var name = UiKit.Rect("Name", item.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 56f), new Vector2(0f, -12f));
            var nameLabel = UiKit.Text(UiKit.Stretch("Label", name.Transform), "", 30f, UiKit.Ink, bold: true);
            nameLabel.WordWrap = false;
            nameLabel.AutoSize = true;
            var picture = UiKit.Rect("Picture", item.Transform, new Vector2(0.5f, 1f), new Vector2(120f, 120f), new Vector2(0f, -76f));
            picture.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.TimeSkip);
            var pays = UiKit.Rect("Pays", item.Transform, new Vector2(0.5f, 0f), new Vector2(186f, 50f), new Vector2(0f, 120f));
            money[k] = UiKit.Text(pays, "", 30f, UiKit.Positive, bold: true);
            money[k].AutoSize = true;
            money[k].WordWrap = false;
            buy[k] = BuyButton(item, () => shop.BuyTimeSkip(k));
        });
        shop.timeskipBuyAmountTexts = buy;
        shop.timeskipMoneyIncreaseAmountTexts = money;
    }

    /// <summary>
    /// Follows the same pattern as BuildTimeSkips, with one array because a boost has no payout
    /// label.
    /// </summary>
    private static void BuildBoosts(RectTransform items, PremiumShop shop)
    {
        var buy = new Label[6];
        Grid(items, 6, (k, item) =>
        {
            var factor = UiKit.Rect("Factor", item.Transform, new Vector2(0.5f, 1f), new Vector2(190f, 56f), new Vector2(0f, -12f));
            // The caption is fixed while building, so a factor of 2 reads x2. BoostFactors needs
            // at least six entries, one for each item.
            UiKit.Text(UiKit.Stretch("Label", factor.Transform), "x" + PremiumShop.BoostFactors[k], 40f, UiKit.Ink, bold: true);
            var picture = UiKit.Rect("Picture", item.Transform, new Vector2(0.5f, 1f), new Vector2(120f, 120f), new Vector2(0f, -76f));
            picture.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.DoubleSpeed);
            buy[k] = BuyButton(item, () => shop.BuyBooster(k));
        });
        shop.boostBuyAmountTexts = buy;
    }

    /// <summary>
    /// Lays out count equal cards and lets fill add the contents of each, given its index from 0.
    /// </summary>
    private static void Grid(RectTransform items, int count, Action<int, RectTransform> fill)
    {
        var grid = items.GameObject.AddComponent<GridLayoutGroup>();
        // Three cells of 202 and two gaps of 17 make exactly 640. Six items form two rows, 2 x 400
        // + 20 = 820 high, which fits both the 880 of the time skips and the 1000 of the boosts.
        grid.CellSize = new Vector2(202f, 400f);
        grid.ColumnCount = 3;
        grid.Spacing = 17f;
        grid.RowSpacing = 20f;
        for (var k = 0; k < count; k++)
        {
            // Same size as the cell above; change both together.
            var item = UiKit.Rect("Item " + k, items.Transform, new Vector2(0.5f, 0.5f), new Vector2(202f, 400f));
            var back = UiKit.Panel(item, CardColor, 26f, shadow: false);
            back.OutlineColor = CardEdge;
            back.OutlineWidth = 3f;
            fill(k, item);
        }
    }

    /// <summary>The item's buy button; returns its caption, whose parent is the button.</summary>
    private static Label BuyButton(RectTransform item, Action press)
    {
        var rect = UiKit.Rect("Buy", item.Transform, new Vector2(0.5f, 0f), new Vector2(184f, 92f), new Vector2(0f, 18f));
        var button = UiKit.Button(rect, "", UiKit.Accent, 28f);
        button.OnClick.AddListener(() => press());
        // The button is made with an empty caption, which is then fetched by UiKit's own child
        // index so that the shop can write to it later.
        var caption = rect.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!;
        caption.AutoSize = true;
        caption.WordWrap = false;
        caption.MinFontSize = 16f;
        return caption;
    }

    /// <summary>A plus at the right end of the premium balance.</summary>
    private static Button OpenButton(Transform premiumLabel)
    {
        // Size and inset come from the HUD's constants, so the HUD and this button work from the
        // same numbers. The negative inset moves it left from the label's right edge.
        var rect = UiKit.Rect("Store button", premiumLabel, new Vector2(1f, 0.5f), new Vector2(Hud.StoreButtonSize, Hud.StoreButtonSize), new Vector2(-Hud.StoreButtonInset, 0f));
        var button = UiKit.Button(rect, "+", UiKit.Positive, 46f);
        var face = rect.GameObject.GetComponent<Image>()!;
        // Half the side as corner radius turns the square into a circle.
        face.CornerRadius = Hud.StoreButtonSize / 2f;
        face.OutlineColor = Color.White;
        face.OutlineWidth = 3f;
        return button;
    }
}
