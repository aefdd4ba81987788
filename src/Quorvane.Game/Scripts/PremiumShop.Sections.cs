/*
 * Fills the store's sections each time OnEnable opens the screen, and finds the labels inside
 * their cards by child position. BuildOffers copies a card for each active offer that has a
 * template and returns the section's height, which OnEnable adds to the scroll content. The copies
 * and their time labels go into lists shared with the rest of the class: OnDisable destroys the
 * copies, and UpdateTimeRemaining rewrites the labels. The Remove Ads card is different, a scene
 * object that is looked up once and kept until adverts are removed.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

partial class PremiumShop
{
    public const float OfferCardHeight = 240f;
    public const float OffersSectionPadding = 40f;
    private const float HeaderPadding = 55f;

    /// <summary>Offer card template by offer id.</summary>
    public GameObject[] offerObjects = [];
    /// <summary>
    /// Money labels of the time skips, in the same order as TimeSkipMinutes.
    /// </summary>
    public Label[] timeskipMoneyIncreaseAmountTexts = [];
    /// <summary>Rudiva Deduv of each premium-currency pack card, in card order.</summary>
    public int[] packQuantities = [];
    /// <summary>
    /// Set by the first FillPacks; the pack labels hold only an icon and a fixed number, so a
    /// change of language leaves them valid.
    /// </summary>
    public bool gearsInitialised;

    private GameObject? removeAdsCard;
    private bool removeAdsCardFound;

    /// <summary>
    /// Returns 0 and hides the section when there is nothing to offer; OnEnable then skips its
    /// header too.
    /// </summary>
    private float BuildOffers(Transform section, string[] texts)
    {
        var items = section.GetChild(PremiumShopBuilder.SectionItems);
        // This lookup has to come before any copy is added, because it takes the card by its
        // position among the items.
        var card = RemoveAdsCard();
        if (card != null && MonitisationManager.AdvertsRemoved) card = RemoveCard();
        if (card != null)
        {
            // Name and caption are set at every opening, so they follow the current language;
            // Start sets the discount and the click once.
            SetText(NameLabel(card), offerManager?.offerList.Length > 0 ? offerManager.offerList[0].name : "");
            SetText(ExpiresInLabel(card), texts[ExpiresInText].ToUpperInvariant());
        }

        var offers = offerManager?.activeOffers ?? [];
        foreach (var offer in offers)
        {
            var id = offer.offerID;
            if (id >= offerObjects.Length) continue;
            var copy = GameObject.Instantiate(offerObjects[id], items);
            copy.SetActive(true);
            // OnDisable destroys what is listed here; an unlisted copy would still be there at the
            // next opening.
            addedCards.Add(copy);
            SetText(NameLabel(copy), offer.name);
            SetText(ExpiresInLabel(copy), texts[ExpiresInText].ToUpperInvariant());
            SetText(DiscountLabel(copy), offer.discount);
            var button = copy.GetComponent<PremiumOfferButton>();
            // Leaves OpenOffer as the copy's only listener.
            button?.onClick.RemoveAllListeners();
            button?.onClick.AddListener(() => OpenOffer(id));
            var remaining = RemainingLabel(copy);
            if (remaining == null) continue;
            // Both lists grow together, so index k names a label and its offer; a card without the
            // label enters neither.
            timeRemainingTexts.Add(remaining);
            timeRemainingOffers.Add(id);
        }

        var cards = (card != null ? 1 : 0) + offers.Count;
        section.GameObject.SetActive(cards > 0);
        if (cards == 0) return 0f;
        // With the Remove Ads card and two offers this is 3 * 240 + 40 = 760, and the whole
        // content becomes 760 + 2600 = 3360.
        var height = cards * OfferCardHeight + OffersSectionPadding;
        var rect = section.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        // Fills the new labels now; the repeating call would leave them unset for up to a minute.
        UpdateTimeRemaining();
        return height;
    }

    private void FillPacks(Transform section)
    {
        if (gearsInitialised) return;
        gearsInitialised = true;
        var items = section.GetChild(PremiumShopBuilder.SectionItems);
        for (var k = 0; k < items.ChildCount && k < packQuantities.Length; k++)
        {
            var card = items.GetChild(k);
            if (card.ChildCount <= PremiumShopBuilder.PackAmount) continue;
            var amount = card.GetChild(PremiumShopBuilder.PackAmount);
            if (amount.ChildCount <= PremiumShopBuilder.AmountLabel) continue;
            SetText(amount.GetChild(PremiumShopBuilder.AmountLabel), IconNames.Tag(IconNames.GoldenGear) + " " + Count(packQuantities[k]));
        }
    }

    /// <summary>
    /// Runs at every opening, since the payouts follow the current money per minute and the buy
    /// labels follow the stock.
    /// </summary>
    private void FillTimeSkips(Transform section, string[] texts)
    {
        // Same order as TimeSkipMinutes: index 3 is 12 hours for 720 minutes, index 5 is 2 days
        // for 2880.
        string[] names =
        [
            "1 " + texts[HourText].ToUpperInvariant(), "3 " + texts[HoursText].ToUpperInvariant(), "6 " + texts[HoursText].ToUpperInvariant(),
            "12 " + texts[HoursText].ToUpperInvariant(), "1 " + texts[DayText].ToUpperInvariant(), "2 " + texts[DaysText].ToUpperInvariant(),
        ];
        var items = section.GetChild(PremiumShopBuilder.SectionItems);
        for (var k = 0; k < items.ChildCount; k++)
        {
            var item = items.GetChild(k);
            if (k < names.Length && item.ChildCount > PremiumShopBuilder.ItemName && item.GetChild(PremiumShopBuilder.ItemName).ChildCount > PremiumShopBuilder.NameLabel)
            {
                SetText(item.GetChild(PremiumShopBuilder.ItemName).GetChild(PremiumShopBuilder.NameLabel), names[k]);
            }
            // An item beyond the table gets zero, as TimeSkipPayout would index past its end.
            var amount = k < TimeSkipMinutes.Length ? TimeSkipPayout(k) : BigDouble.Zero;
            if (k < timeskipMoneyIncreaseAmountTexts.Length) timeskipMoneyIncreaseAmountTexts[k].Text = IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(amount);
            if (k < timeskipBuyAmountTexts.Length) timeskipBuyAmountTexts[k].Text = StockLabel(Game.timeskipsOwned[k], timeskipPrices[k]);
        }
    }

    private static void SetHeader(Transform section, string text)
    {
        var header = section.GetChild(PremiumShopBuilder.SectionHeading);
        var label = header.ChildCount > PremiumShopBuilder.HeadingTitle ? header.GetChild(PremiumShopBuilder.HeadingTitle).GameObject.GetComponent<Label>() : null;
        if (label == null) return;
        // The text goes in before PreferredWidth is read, so the heading is sized to the new
        // words: a preferred width of 300 gives 355.
        label.Text = text;
        var rect = header.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = new Vector2(label.PreferredWidth + HeaderPadding, rect.SizeDelta.Y);
    }

    private void OpenOffer(int id)
    {
        // Closing the store runs OnDisable, which destroys the offer cards, including the one just
        // clicked; the id was captured by value, so the info screen can still open.
        GameObject.SetActive(false);
        offerManager?.SetUpScreen(id);
    }

    /// <summary>The Remove Ads card is the offers section's first item as the scene holds it, until it is removed.</summary>
    private GameObject? RemoveAdsCard()
    {
        // Searches only until the content has been read once. After the card is removed, an offer
        // copy could be the first item, and a second search would take it for the Remove Ads card.
        if (!removeAdsCardFound && contentParent != null && contentParent.Transform.ChildCount > PremiumShopBuilder.OffersSection)
        {
            var items = contentParent.Transform.GetChild(PremiumShopBuilder.OffersSection).GetChild(PremiumShopBuilder.SectionItems);
            removeAdsCard = items.ChildCount > PremiumShopBuilder.RemoveAdsItem ? items.GetChild(PremiumShopBuilder.RemoveAdsItem).GameObject : null;
            removeAdsCardFound = true;
        }
        return removeAdsCard is { IsAlive: true } ? removeAdsCard : null;
    }

    /// <summary>
    /// Clears the field so that later calls to RemoveAdsCard give null, and returns null so that
    /// BuildOffers can drop its own reference in the same step.
    /// </summary>
    private GameObject? RemoveCard()
    {
        if (removeAdsCard != null) Destroy(removeAdsCard);
        removeAdsCard = null;
        return null;
    }

    private static Label? NameLabel(GameObject card) => LabelAt(card, PremiumShopBuilder.CardName);

    private static Label? ExpiresInLabel(GameObject card) => LabelAt(card, PremiumShopBuilder.CardTimes, PremiumShopBuilder.TimesExpiresIn);

    private static Label? RemainingLabel(GameObject card) => LabelAt(card, PremiumShopBuilder.CardTimes, PremiumShopBuilder.TimesRemaining);

    private static Label? DiscountLabel(GameObject card) =>
        LabelAt(card, PremiumShopBuilder.CardDiscount, PremiumShopBuilder.DiscountRibbon, PremiumShopBuilder.RibbonLabel);

    /// <summary>
    /// Walks down from the card, one child index per level, and gives null when a level has too few
    /// children or the last object has no Label. DiscountLabel, for example, goes three levels
    /// down.
    /// </summary>
    private static Label? LabelAt(GameObject card, params int[] path)
    {
        var at = card.Transform;
        foreach (var index in path)
        {
            if (index >= at.ChildCount) return null;
            at = at.GetChild(index);
        }
        return at.GameObject.GetComponent<Label>();
    }
}
