using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Stands between launch and play, and runs the rewarded adverts and marketing. At start it starts the online services
/// and the ad SDK and keeps the game behind the blocker until consent allows rewarded adverts (or the player owns
/// no-ads); then it has the loading screen load the location. It arms the five timed advert buttons, grants what a
/// watched advert gives, and keeps the marketing time that doubles income.
/// Each job's partial file declares its own fields; what several jobs or the start share is declared here.
/// Begins after the game manager, whose load restores the no-ads flag, the location and the marketing state.
/// </summary>
[ExecutionOrder(10)]
public partial class MonitisationManager : GameComponent, IData, ILocalisation
{
    public const string k_Environment = "production";
    public const int AdButtonCount = 5;
    private const int UltimateButton = 0;
    private const int CashInjectButton = 1;
    private const float MarketingCheckPeriod = 10f;
    private const float ActiveAdCheckPeriod = 1f;
    private static readonly string AdIconPrefix = IconNames.Tag(IconNames.AdIcon) + " ";

    /// <summary>The reward ids of the five timed advert buttons, by button index.</summary>
    public static readonly string[] ButtonAdIds = [AdvertRewards.Ultimate, AdvertRewards.CashInject, AdvertRewards.DoubleSpeed, AdvertRewards.InstantWork, AdvertRewards.InstantSale];

    private static readonly Singleton<MonitisationManager> Live = new();

    public static MonitisationManager? Instance => Live.Current;

    // The outside services, set by the scene.
    public IAdMediation adMediation = null!;
    public IConsentManager consentManager = null!;
    public IOnlineServices onlineServices = null!;

    public bool noAds;
    public bool debugRemoveAds;
    public Label? consentText;
    public Label? consentConfirmationText;

    public bool AdAvailable = true;
    public string? currentAdID;
    public GameObject?[] AdButtons = new GameObject?[AdButtonCount];
    public readonly float[] adButtonShowDelay = [-1f, 75f, 90f, 90f, 90f];
    public readonly float[] adButtonInitialDelay = [-1f, 0f, 0f, 30f, 60f];
    public bool AdScreenActive;
    /// <summary>The confirmation panel: child 0 is the title, child 1 the "watch an ad" line.</summary>
    public RectTransform? AdConfirmBG;
    /// <summary>The no-ads prompt: as large as the panel and inside it, with the button that opens the Remove Ads offer.</summary>
    public RectTransform? NoAdPrompt;
    public Label? noAdPromptText;
    public bool isPremiumInject;
    /// <summary>Rudiva Deduv of the "Ultimate" reward.</summary>
    public int premiumAdditionAmount;
    /// <summary>Rudiva Deduv of a cash injection rolled as premium currency; apart from the "Ultimate" amount so neither changes the other.</summary>
    public int cashInjectPremiumAmount;
    public BigDouble cashInjectAmount = BigDouble.Zero;
    public BigDouble ultimateCashInject = BigDouble.Zero;
    public bool[] adsActive = new bool[3];
    public Label? adMarketingClaimText;
    /// <summary>The marketing panel's description: [0] while adverts are on, [1] under no-ads.</summary>
    public GameObject?[] adOfferTexts = new GameObject?[2];
    public OfferManager? offerManager;

    public bool MarketingMultiplierActive;
    public DateTime marketingEndTime;
    public readonly int marketingMinutesStep = 30;
    public int maxMarketingMinutes = 120;
    /// <summary>The claim button; its child 0 holds the claim label.</summary>
    public Button? adMarketingButton;
    public Label? marketingTitle;
    public GameObject? TimeRemainingAdButtonPanel;

    /// <summary>The load asked for the "Ultimate" button; its wait starts when the gate opens, so it is not spent behind the blocker.</summary>
    private bool ultimateButtonDue;
    /// <summary>The SDK is showing a rewarded video that has not yet rewarded, failed or closed.</summary>
    private bool advertPlaying;

    public bool NoAds
    {
        get => noAds;
        set
        {
            noAds = value;
            UpdateNoAds();
            SetAdAvailability(true);
        }
    }

    public bool DebugRemoveAds
    {
        get => debugRemoveAds;
        set
        {
            debugRemoveAds = value;
            UpdateNoAds();
            SetAdAvailability(true);
        }
    }

    private bool AdsRemoved => noAds || debugRemoveAds;

    /// <summary>The no-ads entitlement, or the developer switch that acts as it; false while there is no manager.</summary>
    public static bool AdvertsRemoved => Instance is { AdsRemoved: true };

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    protected override void Start()
    {
        StartOnlineServices();
        adMediation.ValidateIntegration();
        RegisterAdEvents();
        adMediation.TrackNetworkState(true);
        ShowConsentForm();
        offerManager = GetComponent<OfferManager>();
        InvokeRepeating(nameof(CheckMinutesRemaining), MarketingCheckPeriod, MarketingCheckPeriod);
        InvokeRepeating(nameof(CheckRemainingActiveAds), ActiveAdCheckPeriod, ActiveAdCheckPeriod);
        for (var i = 0; i < AdButtonCount; i++)
        {
            if (adButtonShowDelay[i] > 0f) ShowAdButton(i, adButtonShowDelay[i] + adButtonInitialDelay[i]);
        }
    }

    protected override void Update() => adMediation.Dispatch(Time.DeltaTime);

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("Application paused: " + paused);
        adMediation.OnApplicationPause(paused);
    }

    private void StartOnlineServices()
    {
        try
        {
            // Nothing here waits for the services; a failure, now or later, is only logged.
            StartRoutine(LogOnlineServicesFailure(onlineServices.InitializeAsync(k_Environment)));
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    private static System.Collections.IEnumerator LogOnlineServicesFailure(Task start)
    {
        while (!start.IsCompleted) yield return null;
        if (start.Exception != null) Log.Error(start.Exception.GetBaseException().Message);
    }

    private void RegisterAdEvents()
    {
        adMediation.InitializationCompleted += SdkInitializationCompletedEvent;
        adMediation.ImpressionDataReady += data => Log.Info("Impression data: " + data.Text + " " + data.RawData);
        adMediation.RewardedVideoOpened += info => Log.Info("Rewarded video opened: " + info);
        adMediation.RewardedVideoClosed += RewardedVideoOnAdClosed;
        adMediation.RewardedVideoAvailable += RewardedVideoOnAdAvailable;
        adMediation.RewardedVideoUnavailable += RewardedVideoOnAdUnavailable;
        adMediation.RewardedVideoShowFailed += RewardedVideoOnAdShowFailed;
        adMediation.RewardedVideoRewarded += RewardedVideoOnAdRewarded;
        adMediation.RewardedVideoClicked += (placement, info) => Log.Info("Rewarded video clicked: " + placement + " " + info);
    }

    public void LoadData(UserData data)
    {
        noAds = data.noAds;
        maxMarketingMinutes += PremiumUpgradeTable.LongerAdReward.Step * PremiumUpgradeTable.LongerAdReward.Level(data.premiumUpgrades);
        if (adMarketingButton != null) adMarketingClaimText = adMarketingButton.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>();

        adOfferTexts[0]?.SetActive(!noAds);
        adOfferTexts[1]?.SetActive(noAds);
        NoAdPrompt?.GameObject.SetActive(!noAds);

        if (data.marketingIsActive)
        {
            MarketingMultiplierActive = true;
            TimeRemainingAdButtonPanel?.SetActive(true);
            MoveMarketingEnd(data.marketingEndTime);
            CheckMinutesRemaining();
        }

        if (!data.showedUltimateAd && Game.currentGarage > 0) ultimateButtonDue = true;
        data.showedUltimateAd = true;
    }

    public void SaveData(ref UserData data)
    {
        data.noAds = noAds;
        data.marketingIsActive = MarketingMultiplierActive;
        data.marketingEndTime = marketingEndTime;
    }

    public void UpdateLocalisation(int newLanguage)
    {
        var texts = LocalisationManager.Texts(newLanguage);
        SetText(consentText, texts[ConsentText]);
        SetText(consentConfirmationText, texts[ConsentConfirmationText].ToUpperInvariant());
        if (AdConfirmBG != null) SetText(AdConfirmBG.GameObject.GetChild(AdvertScreenBuilder.ConfirmWatch), texts[WatchAnAdText]);
        SetText(marketingTitle, texts[MarketingTitleText].ToUpperInvariant());
        SetText(adMarketingClaimText, (AdsRemoved ? "" : AdIconPrefix) + texts[ClaimText].ToUpperInvariant());
        if (adOfferTexts[0] != null) SetText(adOfferTexts[0]!, texts[AdvertsOnDescriptionText]);
        if (adOfferTexts[1] != null) SetText(adOfferTexts[1]!, texts[NoAdsDescriptionText]);
        SetText(noAdPromptText, IconNames.Tag(IconNames.NoAds) + " " + texts[RemoveAdsNameText].ToUpperInvariant());
    }

    /// <summary>The no-ads prompt's button: the Remove Ads offer's info screen, which the confirmation steps aside for.</summary>
    public void ShowNoAdsOffer() => offerManager?.SetUpScreen(OfferManager.RemoveAdsOffer);
}
