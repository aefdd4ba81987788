using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>The saved state of one offer of the catalogue.</summary>
public class OfferProgress
{
    public int timesRequested;
    public DateTime lastRequested;
    public bool isActive;
    public bool isPending;
    public bool isClaimed;
}

/// <summary>One row of the offer catalogue: its texts and its schedule.</summary>
public class OfferItem
{
    public int offerID;
    public string name;
    public string description;
    public string discount;
    /// <summary>How many times the schedule may show the offer; a limit only when 1 or more.</summary>
    public int maxAmountToRequest;
    /// <summary>Hours the offer stays in its slot once shown.</summary>
    public int hourDurationToRequest;
    /// <summary>Hours from the first start to the first showing, and from the end of a showing to the next; negative = never by schedule.</summary>
    public int hourDelayToRequestAgain;

    public OfferItem(int newOfferID, string newName, string newDescription, string newDiscount, int newHourDurationToRequestFor, int newHourDelayToResquestFirstOrAgain, int newMaxTimesToRequest)
    {
        offerID = newOfferID;
        name = newName;
        description = newDescription;
        discount = newDiscount;
        hourDurationToRequest = newHourDurationToRequestFor;
        hourDelayToRequestAgain = newHourDelayToResquestFirstOrAgain;
        maxAmountToRequest = newMaxTimesToRequest;
    }
}

/// <summary>
/// The timed offers: when each is shown, the main screen's slots that show them with their remaining time, the queue
/// of offers waiting for a slot, the slots' pulse, the info screen that lists an offer's contents, and taking an offer.
/// </summary>
public class OfferManager : Component, IData, ILocalisation
{
    public const int OfferCount = 13;
    /// <summary>The Remove Ads offer, which the store and the advert confirmation offer while the no-ads entitlement is missing.</summary>
    public const int RemoveAdsOffer = 0;
    /// <summary>Offers from this id on are the packs of conveyers 2 to 9.</summary>
    public const int FirstConveyerPack = 5;
    public const string SlotPrefix = "Offer_";
    private const float ExpiryPeriod = 30f;
    private const float PulsePeriod = 15f;
    private const float SchedulePeriod = 45f;
    private const float PulseScale = 1.05f;
    private const float PulseSeconds = 0.3f;
    private const float RowHeight = 150f;
    private const int LastConveyerIndex = 8;
    private const int PackNameText = 50;
    private const int PackDescriptionText = 51;

    public static OfferManager? Instance { get; private set; }

    /// <summary>Parent of the main screen's slot buttons; a slot's first child's first child is its remaining-time label.</summary>
    public Transform? MainUIOfferList;
    public Sprite[] offerIcons = [];
    public List<Sprite> offerItemSprites = new();
    public GameObject? OfferInfoScreen;
    public Label? OfferName;
    public Label? OfferDescription;
    public Label? OfferDiscount;
    public Image? OfferImage;
    public RectTransform? OfferItems;
    /// <summary>One content row: child 0 an image, child 1 a label.</summary>
    public GameObject? OfferScreenOfferItemGO;
    /// <summary>The info screen's take button, armed with the offer on show.</summary>
    public Button? OfferPurchaseButton;
    public Button? GearPurchaseButton;
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public PremiumShop? premiumShop;

    public OfferItem[] offerList = [];
    public OfferProgress[] offerProgressList = [];
    public List<OfferItem> activeOffers = new();
    public List<OfferItem> pendingOffers = new();
    // Reused by the timed checks, which run all day.
    private readonly List<OfferItem> expiredScratch = new();
    private readonly List<OfferItem> pendingScratch = new();
    private readonly Dictionary<int, (int Hours, int Minutes, string Text)> remainingTexts = new();
    private readonly Dictionary<int, string> slotNames = new();
    public bool[] offersClaimed = new bool[OfferCount];
    /// <summary>Conveyer index (1 to 8) of the last conveyer pack put in a slot in this run; 0 before any.</summary>
    public int lastConveyerOffer;
    public List<int>[] offerItemContains;
    public List<string>[] offerItemContainerDescriptions = [];

    public OfferManager()
    {
        offerItemContains = OfferContents.Rows.Select(rows => rows.Select(r => r.Picture).ToList()).ToArray();
    }

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        InvokeRepeating(nameof(CheckActiveOffers), ExpiryPeriod, ExpiryPeriod);
        InvokeRepeating(nameof(AnimateMainUIButtons), 0f, PulsePeriod);
        InvokeRepeating(nameof(CheckForOffersToAdd), 0f, SchedulePeriod);
    }

    public static OfferItem[] BuildCatalogue()
    {
        const string packDescription = "Includes a bundle of premium items to help you progress further";
        string[] packDiscounts = ["-70%", "-75%", "-60%", "-70%", "-75%", "-75%", "-80%", "-90%"];
        var catalogue = new List<OfferItem>
        {
            new(0, "Remove Ads", "Removes all video Advertisements", "-40%", -1, -1, -1),
            new(1, "Manager Offer", "Adds a manager to your garage, increasing maximum idle time", "-50%", 24, 48, -1),
            new(2, "Starter Pack", "Includes a heap of Rudiva Deduv, a Time Skip and Booster to kickstart your journey", "-60%", 24, 4, 3),
            new(3, "Double Income", "Doubles income that is generated from your conveyers and sales", "-40%", 24, 18, -1),
            new(4, "Booster Pack", "Includes many boosters to generate more money temporarily", "-75%", 18, 48, -1),
        };
        for (var i = 0; i < packDiscounts.Length; i++)
        {
            var id = FirstConveyerPack + i;
            catalogue.Add(new OfferItem(id, "Conveyer " + Number(id - 3) + " Pack", packDescription, packDiscounts[i], 6, 0, -1));
        }
        return catalogue.ToArray();
    }

    public void LoadData(UserData data)
    {
        offerList = BuildCatalogue();
        offerProgressList = data.offerList;
        for (var i = 0; i < offerProgressList.Length && i < offerList.Length; i++)
        {
            var progress = offerProgressList[i];
            if (progress.isActive) activeOffers.Add(offerList[i]);
            else if (progress.isPending) pendingOffers.Add(offerList[i]);
            else if (progress.isClaimed) offersClaimed[i] = true;
        }
        lastConveyerOffer = LastShownConveyerPack();
        if (MainUIOfferList != null)
        {
            for (var k = 0; k < activeOffers.Count && k < MainUIOfferList.ChildCount; k++) ShowInSlot(MainUIOfferList.GetChild(k), activeOffers[k]);
        }
        CheckForOffersToAdd();
        CheckActiveOffers();
    }

    public void SaveData(ref UserData data) => data.offerList = offerProgressList;

    public void UpdateLocalisation(int newLanguage)
    {
        var texts = LocalisationManager.LocalisedString[newLanguage];
        foreach (var offer in offerList)
        {
            if (offer.offerID < FirstConveyerPack)
            {
                offer.name = texts[40 + 2 * offer.offerID];
                offer.description = texts[41 + 2 * offer.offerID];
            }
            else
            {
                offer.name = string.Format(CultureInfo.InvariantCulture, texts[PackNameText], offer.offerID - 3);
                offer.description = string.Format(CultureInfo.InvariantCulture, texts[PackDescriptionText], offer.offerID - 3);
            }
        }
        offerItemContainerDescriptions = OfferContents.Rows.Select(rows => rows.Select(r => r.Text(texts)).ToList()).ToArray();
    }

    /// <summary>The schedule: offers that are due go to a slot (or the queue), then the queue is tried.</summary>
    public void CheckForOffersToAdd()
    {
        var game = GameManager.Instance;
        if (game == null || offerList.Length == 0) return;
        var now = Clock.Now;
        var sinceStart = LocalTime.Between(game.initialisedTime, now);
        foreach (var offer in offerList)
        {
            if (!IsConveyerPack(offer) && IsDue(offer, now, sinceStart)) AddOffer(offer);
        }
        var pack = NextConveyerPack(game);
        if (pack != null && IsDue(pack, now, sinceStart) && !activeOffers.Exists(IsConveyerPack)) AddOffer(pack);
        pendingScratch.Clear();
        pendingScratch.AddRange(pendingOffers);
        foreach (var queued in pendingScratch)
        {
            if (AddOffer(queued)) break;
        }
    }

    /// <summary>Whether the schedule may show the offer now; the spans are measured as elapsed time, like expiry.</summary>
    private bool IsDue(OfferItem offer, DateTime now, TimeSpan sinceStart)
    {
        var progress = offerProgressList[offer.offerID];
        if (offer.hourDelayToRequestAgain < 0) return false;
        if (offer.maxAmountToRequest >= 1 && progress.timesRequested >= offer.maxAmountToRequest) return false;
        if (activeOffers.Contains(offer) || pendingOffers.Contains(offer)) return false;
        return progress.timesRequested == 0
            ? sinceStart.TotalHours >= offer.hourDelayToRequestAgain
            : LocalTime.Between(progress.lastRequested, now).TotalHours >= offer.hourDurationToRequest + offer.hourDelayToRequestAgain;
    }

    /// <summary>
    /// The conveyer pack the schedule shows next: after the last one shown, the packs of the higher built conveyers in
    /// order, and after the ninth conveyer's pack round again from the second's. Taken packs are passed over. None
    /// before any pack was shown, nor while the next pack's conveyer is not built.
    /// </summary>
    private OfferItem? NextConveyerPack(GameManager game)
    {
        if (lastConveyerOffer < 1) return null;
        for (var step = 1; step <= LastConveyerIndex; step++)
        {
            var conveyer = (lastConveyerOffer + step - 1) % LastConveyerIndex + 1;
            var pack = offerList[conveyer + 4];
            if (offersClaimed[pack.offerID]) continue;
            return game.conveyersUnlocked[conveyer] ? pack : null;
        }
        return null;
    }

    /// <summary>Conveyer index of the pack shown most recently, from the saved progress, so the rotation goes on after a restart or travel.</summary>
    private int LastShownConveyerPack()
    {
        var last = 0;
        var shownAt = default(DateTime);
        for (var id = FirstConveyerPack; id < offerList.Length && id < offerProgressList.Length; id++)
        {
            var progress = offerProgressList[id];
            if (progress.timesRequested < 1 || last > 0 && LocalTime.Between(shownAt, progress.lastRequested) < TimeSpan.Zero) continue;
            last = id - 4;
            shownAt = progress.lastRequested;
        }
        return last;
    }

    /// <summary>Puts the offer in a free slot, or queues it; true when it was placed or newly queued.</summary>
    public bool AddOffer(OfferItem newOffer)
    {
        var id = newOffer.offerID;
        if (offersClaimed[id]) return false;
        var slot = activeOffers.Contains(newOffer) ? null : FreeSlot();
        var refused = slot != null && IsConveyerPack(newOffer) && activeOffers.Exists(IsConveyerPack);
        if (slot != null && !refused)
        {
            if (IsConveyerPack(newOffer)) lastConveyerOffer = id - 4;
            ShowInSlot(slot, newOffer);
            var progress = offerProgressList[id];
            progress.isActive = true;
            progress.isPending = false;
            progress.lastRequested = Clock.Now;
            progress.timesRequested++;
            activeOffers.Add(newOffer);
            pendingOffers.Remove(newOffer);
            CheckActiveOffers();
            return true;
        }
        if (IsConveyerPack(newOffer)) return false;
        if (pendingOffers.Contains(newOffer) || activeOffers.Contains(newOffer)) return false;
        offerProgressList[id].isPending = true;
        pendingOffers.Add(newOffer);
        return true;
    }

    /// <summary>Expires the offers whose hours are up (the first queued offer takes the slot) and refreshes the others' times.</summary>
    public void CheckActiveOffers()
    {
        var now = Clock.Now;
        var expired = expiredScratch;
        expired.Clear();
        foreach (var offer in activeOffers)
        {
            var slot = Slot(offer.offerID);
            if (HasExpired(offer, now)) expired.Add(offer);
            else if (slot != null) SetTimeLabel(slot, GetTimeRemainingString(offer.offerID));
        }
        foreach (var offer in expired)
        {
            var slot = Slot(offer.offerID);
            offerProgressList[offer.offerID].isActive = false;
            activeOffers.Remove(offer);
            if (pendingOffers.Count == 0)
            {
                slot?.GameObject.SetActive(false);
                continue;
            }
            var next = pendingOffers[0];
            var progress = offerProgressList[next.offerID];
            progress.lastRequested = now;
            progress.isActive = true;
            progress.isPending = false;
            progress.timesRequested++;
            if (slot != null) ShowInSlot(slot, next);
            pendingOffers.RemoveAt(0);
            activeOffers.Add(next);
        }
    }

    private bool HasExpired(OfferItem offer, DateTime now) =>
        LocalTime.Between(offerProgressList[offer.offerID].lastRequested, now).TotalHours >= offer.hourDurationToRequest;

    /// <summary>
    /// An offer can be taken while it is in a slot and its hours are not up, and Remove Ads while the no-ads entitlement
    /// is missing; a screen left open past that takes nothing.
    /// </summary>
    private bool IsOnShow(int offerIndex)
    {
        if (offersClaimed[offerIndex]) return false;
        if (offerIndex == RemoveAdsOffer && MonitisationManager.Instance is { noAds: false }) return true;
        var offer = offerList[offerIndex];
        return activeOffers.Contains(offer) && !HasExpired(offer, Clock.Now);
    }

    /// <summary>"23hr 59m", "5hr", "45m"; empty under a minute and after expiry.</summary>
    public string GetTimeRemainingString(int offerID)
    {
        var remaining = -LocalTime.Between(offerProgressList[offerID].lastRequested.AddHours(offerList[offerID].hourDurationToRequest), Clock.Now);
        var hours = remaining.TotalHours >= 1 ? (int)Math.Floor(remaining.TotalHours) : 0;
        var minutes = Math.Max(0, remaining.Minutes);
        // The slots ask every half minute; the text changes once a minute at most.
        if (remainingTexts.TryGetValue(offerID, out var last) && last.Hours == hours && last.Minutes == minutes) return last.Text;
        var text = "";
        if (hours > 0) text += Number(hours) + "hr";
        if (hours > 0 && minutes > 0) text += " ";
        if (minutes > 0) text += Number(minutes) + "m";
        remainingTexts[offerID] = (hours, minutes, text);
        return text;
    }

    /// <summary>Pulses the slots that show an offer, wherever they sit.</summary>
    public void AnimateMainUIButtons()
    {
        if (MainUIOfferList == null) return;
        for (var i = 0; i < MainUIOfferList.ChildCount; i++)
        {
            var slot = MainUIOfferList.GetChild(i);
            if (slot.GameObject.ActiveSelf) Tweens.Scale(slot, PulseScale, PulseSeconds).Loops(2, LoopType.Yoyo);
        }
    }

    public void OnClickMainUIOffer(int buttonIndex)
    {
        if (MainUIOfferList == null) return;
        var name = MainUIOfferList.GetChild(buttonIndex).GameObject.Name;
        var separator = name.IndexOf('_', StringComparison.Ordinal);
        var suffix = separator < 0 ? "" : name[(separator + 1)..];
        SetUpScreen(int.TryParse(suffix, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0);
    }

    /// <summary>Opens the info screen for an offer: its texts, icon, contents and the armed take button.</summary>
    public void SetUpScreen(int offerIndex)
    {
        var offer = offerList[offerIndex];
        SetAdConfirmScreenShown(false);
        if (GearPurchaseButton != null) GearPurchaseButton.Interactable = false;
        OfferInfoScreen?.SetActive(true);
        if (OfferName != null) OfferName.Text = offer.name.ToUpperInvariant();
        if (OfferDescription != null) OfferDescription.Text = offer.description;
        if (OfferDiscount != null) OfferDiscount.Text = offer.discount;
        if (OfferImage != null && offerIndex < offerIcons.Length) OfferImage.Sprite = offerIcons[offerIndex];
        if (OfferPurchaseButton != null)
        {
            OfferPurchaseButton.OnClick.RemoveAllListeners();
            OfferPurchaseButton.OnClick.AddListener(() => TakeOffer(offerIndex));
        }
        if (OfferItems == null || OfferScreenOfferItemGO == null) return;

        // A screen opened over itself shows only the new offer's rows.
        RemoveContentRows();
        var pictures = offerItemContains[offerIndex];
        OfferItems.SizeDelta = new Vector2(OfferItems.SizeDelta.X, RowHeight * pictures.Count);
        for (var k = 0; k < pictures.Count; k++)
        {
            var row = GameObject.Instantiate(OfferScreenOfferItemGO, OfferItems.Transform);
            row.SetActive(true);
            var image = row.GetChild(0).GetComponent<Image>();
            if (image != null && pictures[k] < offerItemSprites.Count) image.Sprite = offerItemSprites[pictures[k]];
            var label = row.GetChild(1).GetComponent<Label>();
            if (label != null && offerIndex < offerItemContainerDescriptions.Length) label.Text = offerItemContainerDescriptions[offerIndex][k];
        }
    }

    public void CloseOfferInfoScreen()
    {
        OfferInfoScreen?.SetActive(false);
        if (GearPurchaseButton != null) GearPurchaseButton.Interactable = true;
        SetAdConfirmScreenShown(true);
        RemoveContentRows();
    }

    /// <summary>Takes an offer: it leaves its slot or the queue for good, and its contents are granted.</summary>
    public void OnPurchaseOffer(int offerIndex)
    {
        // Each offer is taken once; a second press (a stale screen) grants nothing.
        if (offersClaimed[offerIndex]) return;
        var offer = offerList[offerIndex];
        if (activeOffers.Remove(offer)) Slot(offerIndex)?.GameObject.SetActive(false);
        pendingOffers.Remove(offer);

        offersClaimed[offerIndex] = true;
        var progress = offerProgressList[offerIndex];
        progress.isActive = false;
        progress.isPending = false;
        progress.isClaimed = true;

        var game = GameManager.Instance!;
        var grant = OfferGrants.ByOffer[offerIndex];
        foreach (var kind in grant.Boosts) game.boostsOwned[kind]++;
        foreach (var kind in grant.TimeSkips) game.timeskipsOwned[kind]++;
        if (grant.Manager) game.managerActive = true;
        if (grant.DoubleIncome) game.doubleIncome = true;
        if (grant.NoAds) GrantNoAds();
        if (grant.Gears > 0)
        {
            game.AddPremium(grant.Gears);
            if (GainMoneyText != null) GainMoneyText.Text = "<q=GoldenGear> " + Number(grant.Gears);
            GainMoneyScreen?.SetActive(true);
        }

        game.idlePayoutScreen?.CheckPremiumAndManager();
        CheckForOffersToAdd();
        CloseOfferInfoScreen();
    }

    private void TakeOffer(int offerIndex)
    {
        if (!IsOnShow(offerIndex))
        {
            // The offer ended while its screen was open: nothing is granted, and the screen goes.
            CloseOfferInfoScreen();
            return;
        }
        OnPurchaseOffer(offerIndex);
        premiumShop?.UpdatePremiumItemButtons();
    }

    private static bool IsConveyerPack(OfferItem offer) => offer.offerID >= FirstConveyerPack;

    private Transform? FreeSlot()
    {
        if (MainUIOfferList == null) return null;
        for (var i = 0; i < MainUIOfferList.ChildCount; i++)
        {
            var slot = MainUIOfferList.GetChild(i);
            if (!slot.GameObject.ActiveSelf) return slot;
        }
        return null;
    }

    private Transform? Slot(int offerID)
    {
        if (!slotNames.TryGetValue(offerID, out var name)) slotNames[offerID] = name = SlotPrefix + Number(offerID);
        return MainUIOfferList?.Find(name);
    }

    private void ShowInSlot(Transform slot, OfferItem offer)
    {
        slot.GameObject.Name = SlotPrefix + Number(offer.offerID);
        slot.GameObject.SetActive(true);
        var image = slot.GameObject.GetComponent<Image>();
        if (image != null && offer.offerID < offerIcons.Length) image.Sprite = offerIcons[offer.offerID];
    }

    private static void SetTimeLabel(Transform slot, string text)
    {
        if (slot.ChildCount == 0 || slot.GetChild(0).ChildCount == 0) return;
        var label = slot.GetChild(0).GetChild(0).GameObject.GetComponent<Label>();
        if (label != null) label.Text = text;
    }

    private void RemoveContentRows()
    {
        if (OfferItems == null) return;
        for (var i = OfferItems.Transform.ChildCount - 1; i >= 0; i--)
        {
            Destroy(OfferItems.Transform.GetChild(i).GameObject);
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The advert confirmation screen steps aside while the info screen is open, and comes back after.</summary>
    private static void SetAdConfirmScreenShown(bool shown)
    {
        var monitisation = MonitisationManager.Instance;
        if (monitisation != null && monitisation.AdScreenActive) monitisation.AdConfirmScreen?.SetActive(shown);
    }

    /// <summary>The no-ads entitlement: advert rewards without adverts, and the no-ads prompt hidden.</summary>
    private static void GrantNoAds()
    {
        var monitisation = MonitisationManager.Instance;
        if (monitisation == null) return;
        monitisation.noAds = true;
        monitisation.UpdateNoAds();
        monitisation.SetAdAvailability(true);
        monitisation.NoAdPrompt?.GameObject.SetActive(false);
    }
}
