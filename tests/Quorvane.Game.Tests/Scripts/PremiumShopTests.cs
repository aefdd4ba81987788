/*
 * Tests the premium store: buying and using time skips and boosts, taking currency packs, and
 * showing offers as cards with their remaining time. Game starts a rig from a prepared save, Open
 * fixes the income rate and activates the store, and the tests then press controls or call the
 * shop and read back labels, balance and stock. Offers and Shop go through OfferManager.Instance,
 * so a rig must exist before either is used. The cards are made on opening and reflect the offers
 * on show at that moment, so offers are added before Open.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class PremiumShopTests
{
    private static OfferManager Offers => OfferManager.Instance!;

    private static PremiumShop Shop => Offers.premiumShop!;

    /// <summary>A game left just now (no offline payout) with nothing due, <paramref name="premium"/> Rudiva Deduv and a money-per-minute of 1,000.</summary>
    private static GameRig Game(int premium = 0, Action<UserData>? more = null) =>
        new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.initialisedTime = GameRigOptions.ScreensStart;
            data.lastLogoffTime = GameRigOptions.ScreensStart;
            data.currentPremium = premium;
            // Runs last, so a test can override the values set above as well as add its own.
            more?.Invoke(data);
        } });

    /// <summary>
    /// Activating the store's object is what opens it. The fixed rate of 1,000 a minute makes
    /// payouts easy to work out: a skip of 60 minutes is worth 60,000.
    /// </summary>
    private static void Open(GameRig rig)
    {
        rig.Game.averageMoneyPerMinute = new BigDouble(1000);
        Shop.GameObject.SetActive(true);
    }

    /// <summary>
    /// A price caption is a direct child of its button, so the button is found one step up.
    /// </summary>
    private static Button ButtonOf(Label caption) => caption.Transform.Parent!.GameObject.GetComponent<Button>()!;

    private static Transform Section(int index) => Shop.contentParent!.Transform.GetChild(index);

    private static Transform Items(int section) => Section(section).GetChild(PremiumShopBuilder.SectionItems);

    /// <summary>
    /// The IsAlive filter leaves out cards that were destroyed but are still listed among the
    /// children.
    /// </summary>
    private static List<GameObject> OfferCards() =>
        Items(PremiumShopBuilder.OffersSection).Children.Select(c => c.GameObject).Where(g => g.IsAlive).ToList();

    private static string CardName(GameObject card) => card.GetChild(PremiumShopBuilder.CardName).GetComponent<Label>()!.Text;

    private static string CardTime(GameObject card, int label) =>
        card.GetChild(PremiumShopBuilder.CardTimes).GetChild(label).GetComponent<Label>()!.Text;

    private static string CardDiscount(GameObject card) =>
        card.GetChild(PremiumShopBuilder.CardDiscount).GetChild(PremiumShopBuilder.DiscountRibbon).GetChild(PremiumShopBuilder.RibbonLabel).GetComponent<Label>()!.Text;

    [Fact]
    public void With_1000_and_no_stock_only_the_items_it_covers_can_be_pressed()
    {
        using var rig = Game(premium: 1000);
        Open(rig);

        // Prices rise along each row. The fourth time skip costs 1100, just beyond the balance of
        // 1000, so the cut falls after the third item.
        Assert.Equal([true, true, true, false, false, false], Shop.timeskipBuyAmountTexts.Select(l => ButtonOf(l).Interactable));
        Assert.Equal([true, true, true, false, false, false], Shop.boostBuyAmountTexts.Select(l => ButtonOf(l).Interactable));
        Assert.Equal("<q=GoldenGear> 1100", Shop.timeskipBuyAmountTexts[3].Text);
    }

    [Fact]
    public void Owned_stock_makes_an_item_pressable_whatever_the_balance()
    {
        using var rig = Game(more: data => data.boostsOwned[5] = 2);
        Open(rig);

        // The balance is 0 here, so stock alone enables boost 5, while boost 4 with neither stock
        // nor cover stays disabled.
        Assert.True(ButtonOf(Shop.boostBuyAmountTexts[5]).Interactable);
        Assert.False(ButtonOf(Shop.boostBuyAmountTexts[4]).Interactable);
        Assert.Equal("USE 1 (OWN 2)", Shop.boostBuyAmountTexts[5].Text);
    }

    [Fact]
    public void A_time_skip_is_bought_into_the_stock_then_used_for_an_hour_of_money()
    {
        using var rig = Game(premium: 1000);
        Open(rig);

        // With none in stock the call buys: 200 leaves the balance and one skip is stored. No
        // money is paid yet, so the gain screen stays hidden.
        Shop.BuyTimeSkip(0);

        Assert.Equal(800, rig.Game.CurrentPremium);
        Assert.Equal(1, rig.Game.timeskipsOwned[0]);
        Assert.Equal("USE 1 (OWN 1)", Shop.timeskipBuyAmountTexts[0].Text);
        Assert.False(Shop.GainMoneyScreen!.ActiveSelf);

        // The same call now finds one in stock and uses it. The balance stays at 800, the stock
        // returns to 0 and 60 minutes at 1,000 pay 60,000.
        Shop.BuyTimeSkip(0);

        Assert.Equal(800, rig.Game.CurrentPremium);
        Assert.Equal(0, rig.Game.timeskipsOwned[0]);
        Assert.Equal(new BigDouble(60000), rig.Game.CurrentMoney);
        Assert.True(Shop.GainMoneyScreen.ActiveSelf);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(new BigDouble(60000)), Shop.GainMoneyText!.Text);
        // With the stock used up the caption goes back from the USE text to the price.
        Assert.Equal("<q=GoldenGear> 200", Shop.timeskipBuyAmountTexts[0].Text);
    }

    /// <summary>
    /// The minutes stand for 1, 3, 6, 12, 24 and 48 hours, in the order of the items.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 180)]
    [InlineData(2, 360)]
    [InlineData(3, 720)]
    [InlineData(4, 1440)]
    [InlineData(5, 2880)]
    public void Each_time_skip_pays_its_minutes_of_money_per_minute_with_no_income_factor(int index, int minutes)
    {
        using var rig = Game(more: data =>
        {
            data.timeskipsOwned[index] = 1;
            data.doubleIncome = true;
        });
        Open(rig);
        // A boost of 50 joins the doubled income from the save to show that neither touches a time
        // skip: index 0 must still pay 60,000 and not a multiple of it.
        rig.Game.AddBoost(50);

        Shop.BuyTimeSkip(index);

        Assert.Equal(new BigDouble(1000) * minutes, rig.Game.CurrentMoney);
        Assert.Equal("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(new BigDouble(1000) * minutes), Shop.timeskipMoneyIncreaseAmountTexts[index].Text);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 50)]
    [InlineData(4, 100)]
    [InlineData(5, 200)]
    public void Each_boost_multiplies_income_by_its_factor_for_five_minutes(int index, int factor)
    {
        using var rig = Game(more: data => data.boostsOwned[index] = 1);
        Open(rig);

        Shop.BuyBooster(index);

        Assert.Equal(0, rig.Game.boostsOwned[index]);
        Assert.Equal(factor, rig.Game.currentBoostAmount);
        Assert.False(Shop.GainMoneyScreen!.ActiveSelf);
        // Money added through AddMoney does take the boost. The balance starts at 0, so at index 0
        // adding 3 gives 15.
        rig.Game.AddMoney(new BigDouble(3));
        Assert.Equal(new BigDouble(3 * factor), rig.Game.CurrentMoney);

        // The boost's length is measured on the clock, while the frames after each advance let the
        // game notice the change. At 4.9 minutes the boost must still run, and at 5.1 it must be
        // gone.
        rig.Clock.Advance(TimeSpan.FromMinutes(4.9));
        rig.Seconds(5.1f);
        Assert.Equal(factor, rig.Game.currentBoostAmount);
        rig.Clock.Advance(TimeSpan.FromMinutes(0.2));
        rig.Seconds(5.1f);
        Assert.Equal(0, rig.Game.currentBoostAmount);
    }

    [Fact]
    public void A_boost_with_no_stock_is_bought_for_its_price()
    {
        using var rig = Game(premium: 700);
        Open(rig);

        Shop.BuyBooster(2);

        // The third boost costs 600, so 100 of the 700 remain. Buying only adds to the stock and
        // starts no boost, and the buttons are refreshed at once: 100 no longer covers boost 1.
        Assert.Equal(100, rig.Game.CurrentPremium);
        Assert.Equal(1, rig.Game.boostsOwned[2]);
        Assert.Empty(rig.Game.boostsActive);
        Assert.False(ButtonOf(Shop.boostBuyAmountTexts[1]).Interactable);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_the_balance_no_longer_covers_takes_nothing(bool timeSkip)
    {
        using var rig = Game(premium: 1000);
        Open(rig);
        // Lowers the balance after the store opened with the item enabled for 1000. The purchase
        // must therefore check the price of 200 itself rather than rely on the button's state, and
        // must leave the button disabled.
        rig.Game.CurrentPremium = 150;

        if (timeSkip) Shop.BuyTimeSkip(0);
        else Shop.BuyBooster(0);

        Assert.Equal(150, rig.Game.CurrentPremium);
        Assert.Equal(0, timeSkip ? rig.Game.timeskipsOwned[0] : rig.Game.boostsOwned[0]);
        Assert.False(ButtonOf((timeSkip ? Shop.timeskipBuyAmountTexts : Shop.boostBuyAmountTexts)[0]).Interactable);
    }

    [Fact]
    public void The_opening_writes_the_titles_headers_names_and_pack_amounts()
    {
        using var rig = Game();
        Open(rig);

        Assert.Equal("PREMIUM STORE", Shop.Title!.Text);
        Assert.Equal("MOST POPULAR", Shop.mostPopularText!.Text);
        Assert.Equal("BEST VALUE", Shop.bestValueText!.Text);
        // Listed in the order of the sections, so the loop index is also the child position of
        // each section.
        string[] headers = ["OFFERS", "RUDIVA DEDUV", "TIME SKIPS", "BOOSTS"];
        for (var i = 0; i < 4; i++)
            Assert.Equal(headers[i], Section(i).GetChild(PremiumShopBuilder.SectionHeading).GetChild(PremiumShopBuilder.HeadingTitle).GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("ALL BOOSTS LAST 5 MINUTES", Section(PremiumShopBuilder.BoostsSection).GetChild(PremiumShopBuilder.BoostsNote).GameObject.GetComponent<Label>()!.Text);
        var skips = Items(PremiumShopBuilder.TimeSkipsSection);
        Assert.Equal(["1 HOUR", "3 HOURS", "6 HOURS", "12 HOURS", "1 DAY", "2 DAYS"],
            skips.Children.Select(item => item.GetChild(PremiumShopBuilder.ItemName).GetChild(PremiumShopBuilder.NameLabel).GameObject.GetComponent<Label>()!.Text));
        var packs = Items(PremiumShopBuilder.PacksSection);
        // Compares with packQuantities rather than fixed numbers, so the cards are tied to the
        // amounts the shop holds.
        Assert.Equal(Shop.packQuantities.Select(q => "<q=GoldenGear> " + q),
            packs.Children.Select(card => card.GetChild(PremiumShopBuilder.PackAmount).GetChild(PremiumShopBuilder.AmountLabel).GameObject.GetComponent<Label>()!.Text));
    }

    [Fact]
    public void The_offers_section_holds_the_remove_ads_card_and_one_card_per_offer_on_show()
    {
        using var rig = Game();
        Offers.AddOffer(Offers.offerList[3]);
        Offers.AddOffer(Offers.offerList[8]);
        Open(rig);

        var cards = OfferCards();
        Assert.Equal(3, cards.Count);
        // The section is 40 high plus 240 for each card, so three cards give 760. The other
        // sections add a constant 2600 to the scrolled content.
        Assert.Equal(760f, Section(PremiumShopBuilder.OffersSection).GameObject.GetComponent<RectTransform>()!.SizeDelta.Y);
        Assert.Equal(760f + 2600f, Shop.contentParent!.SizeDelta.Y);
        // The remove ads card comes first, followed by the offers in the order they were added.
        Assert.Equal(["Remove Ads", "Double Income", "Conveyer 5 Offer"], cards.Select(CardName));
        Assert.All(cards, c => Assert.Equal("EXPIRES IN", CardTime(c, PremiumShopBuilder.TimesExpiresIn)));
        Assert.Equal("24hr", CardTime(cards[1], PremiumShopBuilder.TimesRemaining));
        Assert.Equal("6hr", CardTime(cards[2], PremiumShopBuilder.TimesRemaining));
        Assert.Equal("-70%", CardDiscount(cards[2]));
        // The discount of the remove ads card is read after a short run of frames, while that of
        // an offer card is already there on opening.
        rig.Seconds(0.05f);
        Assert.Equal("-40%", CardDiscount(cards[0]));
    }

    [Fact]
    public void Closing_removes_the_offer_cards_so_the_next_opening_shows_what_is_on_show_then()
    {
        using var rig = Game();
        Offers.AddOffer(Offers.offerList[3]);
        Offers.AddOffer(Offers.offerList[8]);
        Open(rig);

        Shop.GameObject.SetActive(false);
        // The offer is taken while the store is closed, so no open card can react to it; the next
        // opening alone has to leave it out.
        Offers.OnPurchaseOffer(3);
        rig.Seconds(0.05f);
        // Both offer cards are gone once the frames have run, and the one card left is not tied to
        // an added offer.
        Assert.Single(OfferCards());
        Open(rig);

        Assert.Equal(["Remove Ads", "Conveyer 5 Offer"], OfferCards().Select(CardName));
        // Two cards now: 40 + 2 × 240 = 520.
        Assert.Equal(520f + 2600f, Shop.contentParent!.SizeDelta.Y);
    }

    /// <summary>
    /// Card is the position in the section and id the offer it stands for: position 0 is remove ads
    /// with id 0, and position 1 is the offer added below.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "REMOVE ADS")]
    [InlineData(1, 8, "CONVEYER 5 OFFER")]
    public void Clicking_an_offer_card_leaves_the_store_for_the_offers_info_screen(int card, int id, string title)
    {
        using var rig = Game();
        Offers.AddOffer(Offers.offerList[8]);
        Open(rig);
        rig.Seconds(0.05f);

        OfferCards()[card].GetComponent<PremiumOfferButton>()!.OnPointerClick();

        // The store has to close as the info screen opens, so a click replaces one with the other.
        Assert.False(Shop.GameObject.ActiveSelf);
        Assert.True(Offers.OfferInfoScreen!.ActiveSelf);
        Assert.Equal(title, Offers.OfferName!.Text);
        Assert.Equal(Offers.offerIcons[id], Offers.OfferImage!.Sprite);
    }

    /// <summary>
    /// Two measures of time are at work: frames drive the 60 second refresh, and the clock decides
    /// the remaining time that is written.
    /// </summary>
    [Fact]
    public void The_remaining_times_refresh_every_60_seconds_from_the_first_opening_and_not_while_hidden()
    {
        using var rig = Game();
        Offers.AddOffer(Offers.offerList[3]);
        Open(rig);
        var remaining = Shop.timeRemainingTexts[0];
        rig.Clock.Advance(TimeSpan.FromMinutes(10));

        // After 59 seconds the label still shows the old time, although the clock is already ten
        // minutes on; the next 1.5 seconds cross the 60 second mark.
        rig.Seconds(59f);
        Assert.Equal("24hr", remaining.Text);
        rig.Seconds(1.5f);
        Assert.Equal("23hr 50m", remaining.Text);

        Shop.GameObject.SetActive(false);
        rig.Clock.Advance(TimeSpan.FromMinutes(10));
        rig.Seconds(61f);
        // By the clock 23hr 40m would remain, so the unchanged label shows that a hidden store
        // does not refresh.
        Assert.Equal("23hr 50m", remaining.Text);
    }

    /// <summary>
    /// Four offers are added but only three get a card at opening. Six hours later offer 7 has
    /// ended and offer 1 stands among the active ones, which shifts the positions in activeOffers
    /// while the cards stay where they were.
    /// </summary>
    [Fact]
    public void After_a_takeover_each_card_keeps_the_remaining_time_of_its_own_offer()
    {
        using var rig = Game();
        foreach (var id in new[] { 7, 2, 4, 1 }) Offers.AddOffer(Offers.offerList[id]);
        Open(rig);
        Assert.Equal(["Remove Ads", "Conveyer 4 Offer", "Starter Pack", "Booster Pack"], OfferCards().Select(CardName));

        rig.Clock.Advance(TimeSpan.FromHours(6));
        rig.Seconds(61f);

        Assert.Equal([2, 4, 1], Offers.activeOffers.Select(o => o.offerID));
        // Labels follow the offer and not the list position. Offer 7's label goes blank, offer 2
        // keeps the second label with 24 - 6 = 18 hours although it is now first in the list, and
        // offer 4 keeps the third.
        Assert.Equal(["", "18hr", "12hr"], Shop.timeRemainingTexts.Select(l => l.Text));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_left_open_past_its_offers_end_takes_nothing_and_its_screen_closes(bool expiryChecked)
    {
        using var rig = Game(premium: 10);
        Offers.AddOffer(Offers.offerList[8]);
        Open(rig);
        rig.Seconds(0.05f);
        rig.Clock.Advance(TimeSpan.FromHours(6));
        // One row lets the game's own expiry check run before the click; the other clicks while
        // the ended offer has not been noticed yet. Both must end the same way.
        if (expiryChecked) rig.Seconds(31f);

        OfferCards()[1].GetComponent<PremiumOfferButton>()!.OnPointerClick();
        Offers.OfferPurchaseButton!.OnClick.Invoke();

        Assert.Equal(10, rig.Game.CurrentPremium);
        Assert.Equal([0, 0, 0, 0, 0, 0], rig.Game.boostsOwned);
        // The claim flag must stay false too, or an offer that gave nothing would count as taken.
        Assert.False(Offers.offersClaimed[8]);
        Assert.False(Offers.OfferInfoScreen!.ActiveSelf);
    }

    /// <summary>
    /// Both first items cost 200, so 199 and 200 lie on either side of the limit; at 200 the
    /// purchase leaves exactly 0.
    /// </summary>
    [Theory]
    [InlineData(true, 199, false)]
    [InlineData(true, 200, true)]
    [InlineData(false, 199, false)]
    [InlineData(false, 200, true)]
    public void A_balance_of_exactly_the_price_is_enough(bool timeSkip, int premium, bool pressable)
    {
        using var rig = Game(premium: premium);
        Open(rig);
        var item = timeSkip ? Shop.timeskipBuyAmountTexts[0] : Shop.boostBuyAmountTexts[0];

        Assert.Equal(pressable, ButtonOf(item).Interactable);
        // Presses the item's own button instead of calling the shop, so the link from the button
        // to item 0 is tested along with the price.
        ButtonOf(item).OnPointerClick();
        Assert.Equal(pressable ? 0 : premium, rig.Game.CurrentPremium);
        Assert.Equal(pressable ? 1 : 0, (timeSkip ? rig.Game.timeskipsOwned : rig.Game.boostsOwned)[0]);
    }

    [Fact]
    public void Taking_an_offer_from_its_info_screen_refreshes_the_store_buttons_by_the_new_balance()
    {
        using var rig = Game();
        Offers.AddOffer(Offers.offerList[7]);
        Open(rig);
        Assert.False(ButtonOf(Shop.timeskipBuyAmountTexts[2]).Interactable);

        // The store is not reopened between the two checks, so taking the offer must itself
        // refresh the buttons. SetUpScreen takes the offer id, not a card position.
        Offers.SetUpScreen(7);
        Offers.OfferPurchaseButton!.OnClick.Invoke();

        Assert.True(ButtonOf(Shop.timeskipBuyAmountTexts[2]).Interactable);
    }

    [Fact]
    public void With_the_no_ads_entitlement_and_no_offers_the_offers_section_is_hidden_until_an_offer_is_on_show()
    {
        using var rig = Game(more: data => data.noAds = true);
        Open(rig);
        // The frames are needed before the checks, as the remove ads card has to be gone before
        // the section counts as empty.
        rig.Seconds(0.05f);

        Assert.False(Section(PremiumShopBuilder.OffersSection).GameObject.ActiveSelf);
        // A hidden section adds no height, which leaves the 2600 of the others.
        Assert.Equal(2600f, Shop.contentParent!.SizeDelta.Y);
        Assert.Empty(OfferCards());

        Shop.GameObject.SetActive(false);
        Offers.AddOffer(Offers.offerList[4]);
        Open(rig);

        Assert.True(Section(PremiumShopBuilder.OffersSection).GameObject.ActiveSelf);
        Assert.Equal(["Booster Pack"], OfferCards().Select(CardName));
        // One card gives 40 + 240 = 280, so the section takes up its height again once it returns.
        Assert.Equal(280f + 2600f, Shop.contentParent.SizeDelta.Y);
    }

    [Fact]
    public void After_remove_ads_is_taken_the_next_opening_has_no_card_for_it()
    {
        using var rig = Game();
        Open(rig);
        rig.Seconds(0.05f);
        OfferCards()[0].GetComponent<PremiumOfferButton>()!.OnPointerClick();
        Offers.OfferPurchaseButton!.OnClick.Invoke();

        // Clicking the card closed the store, so this is a real second opening and not a repeat on
        // an active object.
        Open(rig);
        rig.Seconds(0.05f);

        Assert.Empty(OfferCards());
        Assert.False(Section(PremiumShopBuilder.OffersSection).GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pack_cards_take_button_adds_its_quantity_and_announces_it()
    {
        using var rig = Game(premium: 100);
        Open(rig);
        // The position in the packs section and the index into packQuantities are the same number,
        // which ties the card to its amount.
        const int middlePack = 1;
        var pack = Items(PremiumShopBuilder.PacksSection).GetChild(middlePack);

        pack.GetChild(PremiumShopBuilder.PackTake).GameObject.GetComponent<Button>()!.OnClick.Invoke();

        var quantity = Shop.packQuantities[middlePack];
        Assert.Equal(100 + quantity, rig.Game.CurrentPremium);
        // The gain is announced on the MonitisationManager's screen, not on the shop's own
        // GainMoneyScreen that time skips use.
        var monitisation = MonitisationManager.Instance!;
        Assert.True(monitisation.GainMoneyScreen!.ActiveSelf);
        Assert.Equal("<q=GoldenGear> " + quantity, monitisation.GainMoneyText!.Text);
        // The fourth time skip costs 1100, so this holds only if the pack's amount was added and
        // the open store refreshed its buttons from the new balance.
        Assert.True(ButtonOf(Shop.timeskipBuyAmountTexts[3]).Interactable);
    }
}
