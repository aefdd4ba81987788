using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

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
/// The purchases and the sections each declare their own fields; what the opening and both share is here.
/// </summary>
public partial class PremiumShop : GameComponent
{
    public const float OtherSectionsHeight = 2600f;
    private const float RefreshPeriod = 60f;

    /// <summary>Minutes of money per minute each time skip pays.</summary>
    public static readonly int[] TimeSkipMinutes = [60, 180, 360, 720, 1440, 2880];
    /// <summary>Income factor of each boost; each runs five minutes once used.</summary>
    public static readonly int[] BoostFactors = [5, 10, 20, 50, 100, 200];

    /// <summary>The four sections: offers, premium-currency packs, time skips, boosts.</summary>
    public RectTransform? contentParent;
    public Label[] timeskipBuyAmountTexts = [];
    public Label[] boostBuyAmountTexts = [];
    public OfferManager? offerManager;
    public Label? Title;
    public Label? mostPopularText;
    public Label? bestValueText;

    public List<Label> timeRemainingTexts = new();
    public int[] timeskipPrices = [200, 400, 700, 1100, 2000, 3000];
    public int[] boostPrices = [200, 350, 600, 1100, 2000, 3000];

    /// <summary>The offer of each label of <see cref="timeRemainingTexts"/>, so a label keeps to its own card's offer.</summary>
    private readonly List<int> timeRemainingOffers = new();
    private readonly List<GameObject> addedCards = new();

    protected override void OnEnable()
    {
        if (contentParent == null) return;
        var texts = LocalisationManager.CurrentTexts;
        timeRemainingTexts = new List<Label>();
        timeRemainingOffers.Clear();
        SetText(Title, texts[PremiumStoreTitleText].ToUpperInvariant());
        SetText(mostPopularText, texts[MostPopularText].ToUpperInvariant());
        SetText(bestValueText, texts[BestValueText].ToUpperInvariant());

        var offersHeight = 0f;
        for (var i = 0; i < contentParent.Transform.ChildCount; i++)
        {
            var section = contentParent.Transform.GetChild(i);
            var shown = true;
            switch (i)
            {
                case PremiumShopBuilder.OffersSection:
                    offersHeight = BuildOffers(section, texts);
                    shown = offersHeight > 0f;
                    break;
                case PremiumShopBuilder.PacksSection:
                    FillPacks(section);
                    break;
                case PremiumShopBuilder.TimeSkipsSection:
                    FillTimeSkips(section, texts);
                    break;
                case PremiumShopBuilder.BoostsSection:
                    SetText(section.ChildCount > PremiumShopBuilder.BoostsNote ? section.GetChild(PremiumShopBuilder.BoostsNote).GameObject.GetComponent<Label>() : null, texts[BoostNoteText].ToUpperInvariant());
                    for (var k = 0; k < boostBuyAmountTexts.Length; k++) boostBuyAmountTexts[k].Text = StockLabel(Game.boostsOwned[k], boostPrices[k]);
                    break;
            }
            if (shown) SetHeader(section, texts[FirstStoreSectionText + i].ToUpperInvariant());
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
        if (MonitisationManager.AdvertsRemoved)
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

    /// <summary>Refreshes the offer cards' remaining times; nothing while the store is hidden.</summary>
    public void UpdateTimeRemaining()
    {
        if (!GameObject.ActiveInHierarchy || offerManager == null) return;
        for (var k = 0; k < timeRemainingTexts.Count; k++)
        {
            timeRemainingTexts[k].Text = offerManager.GetTimeRemainingString(timeRemainingOffers[k]);
        }
    }
}
