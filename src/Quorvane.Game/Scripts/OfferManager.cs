using System.Globalization;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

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
/// Each job's partial file declares its own fields; the catalogue, the progress and what several jobs share are here.
/// </summary>
public partial class OfferManager : GameComponent, IData, ILocalisation
{
    public const int OfferCount = 13;
    /// <summary>The Remove Ads offer, which the store and the advert confirmation offer while the no-ads entitlement is missing.</summary>
    public const int RemoveAdsOffer = 0;
    /// <summary>The Manager Offer, which the offline payout's manager button opens.</summary>
    public const int ManagerOffer = 1;
    /// <summary>Offers from this id on are the packs of conveyers 2 to 9.</summary>
    public const int FirstConveyerPack = 5;
    private const float ExpiryPeriod = 30f;
    private const float PulsePeriod = 15f;
    private const float SchedulePeriod = 45f;

    private static readonly Singleton<OfferManager> Live = new();

    public static OfferManager? Instance => Live.Current;

    /// <summary>Parent of the main screen's slot buttons; a slot's first child's first child is its remaining-time label.</summary>
    public Transform? MainUIOfferList;
    public Sprite[] offerIcons = [];

    public OfferItem[] offerList = [];
    public OfferProgress[] offerProgressList = [];
    public List<OfferItem> activeOffers = new();
    public List<OfferItem> pendingOffers = new();
    public bool[] offersClaimed = new bool[OfferCount];
    /// <summary>Conveyer index (1 to 8) of the last conveyer pack put in a slot in this run; 0 before any.</summary>
    public int lastConveyerOffer;

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    protected override void Start()
    {
        InvokeRepeating(nameof(CheckActiveOffers), ExpiryPeriod, ExpiryPeriod);
        InvokeRepeating(nameof(AnimateMainUIButtons), 0f, PulsePeriod);
        InvokeRepeating(nameof(CheckForOffersToAdd), 0f, SchedulePeriod);
    }

    public static OfferItem[] BuildCatalogue() =>
        [.. OfferTable.All.Select((o, id) => new OfferItem(id, o.Name, o.Description, o.Discount, o.HourDuration, o.HourDelay, o.MaxTimes))];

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
        var texts = LocalisationManager.Texts(newLanguage);
        foreach (var offer in offerList)
        {
            var row = OfferTable.All[offer.offerID];
            if (row.Text is { } text)
            {
                offer.name = texts[text.Name];
                offer.description = texts[text.Description];
            }
            else
            {
                offer.name = string.Format(CultureInfo.InvariantCulture, texts[PackNameText], row.PackConveyer);
                offer.description = string.Format(CultureInfo.InvariantCulture, texts[PackDescriptionText], row.PackConveyer);
            }
        }
        offerItemContainerDescriptions = OfferTable.All.Select(offer => offer.Contents.Select(r => r.Text(texts)).ToList()).ToArray();
    }
}
