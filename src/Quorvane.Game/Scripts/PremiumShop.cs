using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

/// <summary>An income boost in use: its factor and when it started.</summary>
public class BoostItem
{
    public int boostAmount;
    public DateTime boostActivated;

    public BoostItem(int boostAmount, DateTime boostActivated)
    {
        this.boostAmount = boostAmount;
        this.boostActivated = boostActivated;
    }
}

/// <summary>
/// The premium store: the offers on show with the Remove Ads card, premium-currency packs, time skips and boosts.
/// A time skip or boost with none in stock is bought for Rudiva Deduv into the stock; with stock, one is used.
/// The screen is built anew at every opening; the offer cards added then are removed when it closes.
/// </summary>
public class PremiumShop : Component
{
    public const int OffersSection = 0;
    public const int PacksSection = 1;
    public const int TimeSkipsSection = 2;
    public const int BoostsSection = 3;
    public const float OfferCardHeight = 240f;
    public const float OffersSectionPadding = 40f;
    public const float OtherSectionsHeight = 2600f;
    private const float RefreshPeriod = 60f;
    private const float HeaderPadding = 55f;
    private const int TitleText = 38;
    private const int ExpiresInText = 39;
    private const int FirstHeaderText = 52;
    private const int BoostNoteText = 56;
    private const int HourText = 57;
    private const int HoursText = 58;
    private const int DayText = 59;
    private const int DaysText = 60;
    private const int MostPopularText = 61;
    private const int BestValueText = 62;
    private const int UseOneText = 114;

    /// <summary>Minutes of money per minute each time skip pays.</summary>
    public static readonly int[] TimeSkipMinutes = [60, 180, 360, 720, 1440, 2880];
    /// <summary>Income factor of each boost; each runs five minutes once used.</summary>
    public static readonly int[] BoostFactors = [5, 10, 20, 50, 100, 200];

    /// <summary>The four sections: offers, premium-currency packs, time skips, boosts.</summary>
    public RectTransform? contentParent;
    /// <summary>Offer card template by offer id.</summary>
    public GameObject[] offerObjects = [];
    public Label[] timeskipBuyAmountTexts = [];
    public Label[] timeskipMoneyIncreaseAmountTexts = [];
    public Label[] boostBuyAmountTexts = [];
    /// <summary>Rudiva Deduv of each premium-currency pack card, in card order.</summary>
    public int[] packQuantities = [];
    public OfferManager? offerManager;
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public Label? Title;
    public Label? mostPopularText;
    public Label? bestValueText;

    public List<Label> timeRemainingTexts = new();
    public bool gearsInitialised;
    public int[] timeskipPrices = [200, 400, 700, 1100, 2000, 3000];
    public int[] boostPrices = [200, 350, 600, 1100, 2000, 3000];

    /// <summary>The offer of each label of <see cref="timeRemainingTexts"/>, so a label keeps to its own card's offer.</summary>
    private readonly List<int> timeRemainingOffers = new();
    private readonly List<GameObject> addedCards = new();
    private GameObject? removeAdsCard;
    private bool removeAdsCardFound;

    private static GameManager Game => GameManager.Instance!;

    private static string[] Texts => LocalisationManager.LocalisedString[(int)Game.currentLanguage];

    protected override void OnEnable()
    {
        if (contentParent == null) return;
        var texts = Texts;
        timeRemainingTexts = new List<Label>();
        timeRemainingOffers.Clear();
        SetText(Title, texts[TitleText].ToUpperInvariant());
        SetText(mostPopularText, texts[MostPopularText].ToUpperInvariant());
        SetText(bestValueText, texts[BestValueText].ToUpperInvariant());

        var offersHeight = 0f;
        for (var i = 0; i < contentParent.Transform.ChildCount; i++)
        {
            var section = contentParent.Transform.GetChild(i);
            var shown = true;
            switch (i)
            {
                case OffersSection:
                    offersHeight = BuildOffers(section, texts);
                    shown = offersHeight > 0f;
                    break;
                case PacksSection:
                    FillPacks(section);
                    break;
                case TimeSkipsSection:
                    FillTimeSkips(section, texts);
                    break;
                case BoostsSection:
                    SetText(section.ChildCount > 2 ? section.GetChild(2).GameObject.GetComponent<Label>() : null, texts[BoostNoteText].ToUpperInvariant());
                    for (var k = 0; k < boostBuyAmountTexts.Length; k++) boostBuyAmountTexts[k].Text = StockLabel(Game.boostsOwned[k], boostPrices[k]);
                    break;
            }
            if (shown) SetHeader(section, texts[FirstHeaderText + i].ToUpperInvariant());
        }

        UpdatePremiumItemButtons();
        if (!IsInvoking(nameof(UpdateTimeRemaining))) InvokeRepeating(nameof(UpdateTimeRemaining), RefreshPeriod, RefreshPeriod);
        contentParent.SizeDelta = new Vector2(contentParent.SizeDelta.X, offersHeight + OtherSectionsHeight);
        Label.RebuildAll();
    }

    protected override void Start()
    {
        var card = RemoveAdsCard();
        if (card == null) return;
        if (AdsRemoved())
        {
            RemoveCard();
            return;
        }
        var button = card.GetComponent<PremiumOfferButton>();
        button?.onClick.AddListener(() => OpenOffer(0));
        SetText(DiscountLabel(card), offerManager?.offerList.Length > 0 ? offerManager.offerList[0].discount : "");
    }

    protected override void OnDisable()
    {
        foreach (var card in addedCards) Destroy(card);
        addedCards.Clear();
    }

    public void UpdatePremiumItemButtons()
    {
        for (var k = 0; k < timeskipBuyAmountTexts.Length; k++)
        {
            SetInteractable(timeskipBuyAmountTexts[k], Game.CurrentPremium >= timeskipPrices[k] || Game.timeskipsOwned[k] > 0);
        }
        for (var k = 0; k < boostBuyAmountTexts.Length; k++)
        {
            SetInteractable(boostBuyAmountTexts[k], Game.CurrentPremium >= boostPrices[k] || Game.boostsOwned[k] > 0);
        }
    }

    /// <summary>Buys a time skip into the stock, or with stock uses one: its minutes of money per minute, credited as they are.</summary>
    public void BuyTimeSkip(int index)
    {
        var game = Game;
        if (game.timeskipsOwned[index] <= 0)
        {
            if (!Spend(timeskipPrices[index]))
            {
                UpdatePremiumItemButtons();
                return;
            }
            game.timeskipsOwned[index]++;
        }
        else
        {
            game.timeskipsOwned[index]--;
            var amount = TimeSkipPayout(index);
            game.CurrentMoney = game.CurrentMoney + amount;
            GainMoneyScreen?.SetActive(true);
            SetText(GainMoneyText, "<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(amount));
        }
        if (index < timeskipBuyAmountTexts.Length) timeskipBuyAmountTexts[index].Text = StockLabel(game.timeskipsOwned[index], timeskipPrices[index]);
        UpdatePremiumItemButtons();
    }

    /// <summary>Buys a boost into the stock, or with stock starts one for five minutes.</summary>
    public void BuyBooster(int index)
    {
        var game = Game;
        if (game.boostsOwned[index] <= 0)
        {
            if (!Spend(boostPrices[index]))
            {
                UpdatePremiumItemButtons();
                return;
            }
            game.boostsOwned[index]++;
        }
        else
        {
            game.boostsOwned[index]--;
            game.AddBoost(BoostFactors[index]);
        }
        if (index < boostBuyAmountTexts.Length) boostBuyAmountTexts[index].Text = StockLabel(game.boostsOwned[index], boostPrices[index]);
        UpdatePremiumItemButtons();
    }

    /// <summary>Refreshes the offer cards' remaining times; nothing while the store is hidden.</summary>
    public void UpdateTimeRemaining()
    {
        if (!GameObject.ActiveInHierarchy || offerManager == null) return;
        for (var k = 0; k < timeRemainingTexts.Count; k++)
        {
            timeRemainingTexts[k].Text = offerManager.GetTimeRemainingString(timeRemainingOffers[k]);
        }
    }

    /// <summary>What time skip <paramref name="index"/> pays at the current money per minute.</summary>
    public static BigDouble TimeSkipPayout(int index) => Game.averageMoneyPerMinute * TimeSkipMinutes[index];

    /// <summary>The price while none is owned, else the offer to use one of the stock.</summary>
    public static string StockLabel(int owned, int price) =>
        owned < 1
            ? "<q=GoldenGear> " + Number(price)
            : string.Format(CultureInfo.InvariantCulture, Texts[UseOneText].ToUpperInvariant(), owned);

    // The premium balance is checked here as well as by the buttons, so a press after the balance fell takes nothing.
    private static bool Spend(int price)
    {
        var game = Game;
        if (game.CurrentPremium < price) return false;
        game.CurrentPremium = game.CurrentPremium - price;
        return true;
    }

    private float BuildOffers(Transform section, string[] texts)
    {
        var items = section.GetChild(1);
        var card = RemoveAdsCard();
        if (card != null && AdsRemoved()) card = RemoveCard();
        if (card != null)
        {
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
            addedCards.Add(copy);
            SetText(NameLabel(copy), offer.name);
            SetText(ExpiresInLabel(copy), texts[ExpiresInText].ToUpperInvariant());
            SetText(DiscountLabel(copy), offer.discount);
            var button = copy.GetComponent<PremiumOfferButton>();
            button?.onClick.RemoveAllListeners();
            button?.onClick.AddListener(() => OpenOffer(id));
            var remaining = RemainingLabel(copy);
            if (remaining == null) continue;
            timeRemainingTexts.Add(remaining);
            timeRemainingOffers.Add(id);
        }

        var cards = (card != null ? 1 : 0) + offers.Count;
        section.GameObject.SetActive(cards > 0);
        if (cards == 0) return 0f;
        var height = cards * OfferCardHeight + OffersSectionPadding;
        var rect = section.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        UpdateTimeRemaining();
        return height;
    }

    private void FillPacks(Transform section)
    {
        if (gearsInitialised) return;
        gearsInitialised = true;
        var items = section.GetChild(1);
        for (var k = 0; k < items.ChildCount && k < packQuantities.Length; k++)
        {
            var card = items.GetChild(k);
            if (card.ChildCount < 2 || card.GetChild(1).ChildCount < 1) continue;
            SetText(card.GetChild(1).GetChild(0), "<q=GoldenGear> " + Number(packQuantities[k]));
        }
    }

    private void FillTimeSkips(Transform section, string[] texts)
    {
        string[] names =
        [
            "1 " + texts[HourText].ToUpperInvariant(), "3 " + texts[HoursText].ToUpperInvariant(), "6 " + texts[HoursText].ToUpperInvariant(),
            "12 " + texts[HoursText].ToUpperInvariant(), "1 " + texts[DayText].ToUpperInvariant(), "2 " + texts[DaysText].ToUpperInvariant(),
        ];
        var items = section.GetChild(1);
        for (var k = 0; k < items.ChildCount; k++)
        {
            var item = items.GetChild(k);
            if (k < names.Length && item.ChildCount > 0 && item.GetChild(0).ChildCount > 0)
            {
                SetText(item.GetChild(0).GetChild(0), names[k]);
            }
            var amount = k < TimeSkipMinutes.Length ? TimeSkipPayout(k) : BigDouble.Zero;
            if (k < timeskipMoneyIncreaseAmountTexts.Length) timeskipMoneyIncreaseAmountTexts[k].Text = "<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(amount);
            if (k < timeskipBuyAmountTexts.Length) timeskipBuyAmountTexts[k].Text = StockLabel(Game.timeskipsOwned[k], timeskipPrices[k]);
        }
    }

    private static void SetHeader(Transform section, string text)
    {
        var header = section.GetChild(0);
        var label = header.ChildCount > 0 ? header.GetChild(0).GameObject.GetComponent<Label>() : null;
        if (label == null) return;
        label.Text = text;
        var rect = header.GameObject.GetComponent<RectTransform>();
        if (rect != null) rect.SizeDelta = new Vector2(label.PreferredWidth + HeaderPadding, rect.SizeDelta.Y);
    }

    private void OpenOffer(int id)
    {
        GameObject.SetActive(false);
        offerManager?.SetUpScreen(id);
    }

    /// <summary>The Remove Ads card is the offers section's first item as the scene holds it, until it is removed.</summary>
    private GameObject? RemoveAdsCard()
    {
        if (!removeAdsCardFound && contentParent != null && contentParent.Transform.ChildCount > OffersSection)
        {
            var items = contentParent.Transform.GetChild(OffersSection).GetChild(1);
            removeAdsCard = items.ChildCount > 0 ? items.GetChild(0).GameObject : null;
            removeAdsCardFound = true;
        }
        return removeAdsCard is { IsAlive: true } ? removeAdsCard : null;
    }

    private GameObject? RemoveCard()
    {
        if (removeAdsCard != null) Destroy(removeAdsCard);
        removeAdsCard = null;
        return null;
    }

    private static Label? NameLabel(GameObject card) => LabelAt(card, 0);

    private static Label? ExpiresInLabel(GameObject card) => LabelAt(card, 2, 0);

    private static Label? RemainingLabel(GameObject card) => LabelAt(card, 2, 1);

    private static Label? DiscountLabel(GameObject card) => LabelAt(card, 3, 2, 0);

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

    private static void SetInteractable(Label buttonLabel, bool interactable)
    {
        var button = buttonLabel.Transform.Parent?.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = interactable;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The no-ads entitlement, or the developer switch that acts as it.</summary>
    private static bool AdsRemoved() => MonitisationManager.Instance is { } monitisation && (monitisation.noAds || monitisation.debugRemoveAds);
}
