using System.Collections;
using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Services;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

/// <summary>
/// Stands between launch and play, and runs the rewarded adverts and marketing. At start it starts the online services
/// and the ad SDK and keeps the game behind the blocker until consent allows rewarded adverts (or the player owns
/// no-ads); then it has the loading screen load the location. It arms the five timed advert buttons, grants what a
/// watched advert gives, and keeps the marketing time that doubles income.
/// Begins after the game manager, whose load restores the no-ads flag, the location and the marketing state.
/// </summary>
[ExecutionOrder(10)]
public class MonitisationManager : Component, IData, ILocalisation
{
    public const string k_Environment = "production";
    public const int AdButtonCount = 5;
    private const string ChildDirectedKey = "is_child_directed";
    private const int ConsentText = 187;
    private const int ConsentConfirmationText = 188;
    private const int FirstTitleText = 189;
    private const int WatchAnAdText = 194;
    private const int ClaimText = 99;
    private const int MarketingTitleText = 111;
    private const int AdvertsOnDescriptionText = 112;
    private const int NoAdsDescriptionText = 113;
    private const int LongerAdRewardUpgrade = 4;
    private const int UltimateButton = 0;
    private const int CashInjectButton = 1;
    private const float UltimateButtonDelay = 3f;
    private const int UltimatePremium = 5;
    private const int UltimateIncomeMinutes = 15;
    private const float UltimateScreenHeight = 750f;
    private const float AdScreenHeight = 500f;
    private const float ReminderMinutes = 3f;
    private const float MarketingCheckPeriod = 10f;
    private const float ActiveAdCheckPeriod = 1f;
    private const string AdIconPrefix = "<q=AdIcon> ";
    private const int RemoveAdsNameText = 40;

    /// <summary>The reward ids of the five timed advert buttons, by button index.</summary>
    public static readonly string[] ButtonAdIds = ["Ultimate", "CashInject", "DoubleSpeed", "InstantWork", "InstantSale"];
    private static readonly string[] ActiveAdIcons = ["<q=DoubleSpeed> ", "<q=InstantWork> ", "<q=InstantSale> "];

    public static MonitisationManager? Instance { get; private set; }

    /// <summary>The ad SDK's application key: a setting of the game, never written to the log.</summary>
    public string appKey = "7c3b04e9a";
    // The outside services, set by the scene.
    public IAdMediation adMediation = null!;
    public IConsentManager consentManager = null!;
    public IOnlineServices onlineServices = null!;

    public bool noAds;
    public bool debugRemoveAds;
    public GameObject? blocker;
    public GameObject? consentPrompt;
    public Label? consentText;
    public Label? consentConfirmationText;
    public LandingScreen? landingScreen;

    public bool AdAvailable = true;
    public string? currentAdID;
    public GameObject?[] AdButtons = new GameObject?[AdButtonCount];
    public bool[] adButtonShowing = new bool[AdButtonCount];
    public readonly float[] adButtonShowDelay = [-1f, 75f, 90f, 90f, 90f];
    public readonly float[] adButtonInitialDelay = [-1f, 0f, 0f, 30f, 60f];
    public readonly float showingAdButtonSeconds = 60f;
    public BasicScaler?[] adButtonAnimations = new BasicScaler?[AdButtonCount];
    public bool AdScreenActive;
    public GameObject? AdConfirmScreen;
    /// <summary>The confirmation panel: child 0 is the title, child 1 the "watch an ad" line.</summary>
    public RectTransform? AdConfirmBG;
    /// <summary>The no-ads prompt: as large as the panel and inside it, with the button that opens the Remove Ads offer.</summary>
    public RectTransform? NoAdPrompt;
    public Label? noAdPromptText;
    public GameObject?[] AdScreenContainItems = new GameObject?[AdButtonCount];
    public Label? CashInjectText;
    public Image? CashInjectImage;
    public Color[] CashInjectColours = [Color.White, Color.White];
    public bool isPremiumInject;
    /// <summary>Rudiva Deduv of the "Ultimate" reward.</summary>
    public int premiumAdditionAmount;
    /// <summary>Rudiva Deduv of a cash injection rolled as premium currency; apart from the "Ultimate" amount so neither changes the other.</summary>
    public int cashInjectPremiumAmount;
    public BigDouble cashInjectAmount = BigDouble.Zero;
    public BigDouble ultimateCashInject = BigDouble.Zero;
    public readonly Vector2 cashInjectLowMinuteRange = new(5f, 6.5f);
    public readonly Vector2 cashInjectHighMinuteRange = new(7.5f, 12.5f);
    /// <summary>Indicators of the running advert boosts: 0 double speed, 1 instant work, 2 instant sale; child 0 holds the time label.</summary>
    public GameObject?[] adActiveButtons = new GameObject?[3];
    public readonly float[] adActivationTimes = [180f, 90f, 90f, 90f];
    public bool[] adsActive = new bool[3];
    public DateTime[] activeAdExpiry = new DateTime[3];
    public Label? adMarketingClaimText;
    /// <summary>The marketing panel's description: [0] while adverts are on, [1] under no-ads.</summary>
    public GameObject?[] adOfferTexts = new GameObject?[2];
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public IdlePayoutScreen? idlePayoutScreen;
    public Button? idlePayoutButton;
    public StationManager? stationManager;
    public OfferManager? offerManager;

    public bool MarketingMultiplierActive;
    public DateTime marketingEndTime;
    public readonly int marketingMinutesStep = 30;
    public int maxMarketingMinutes = 120;
    /// <summary>The claim button; its child 0 holds the claim label.</summary>
    public Button? adMarketingButton;
    public Label? marketingTitle;
    public ProgressBar? MarketingScreenProgressBar;
    public Label[] timeRemainingTexts = [];
    public GameObject? TimeRemainingAdButtonPanel;
    public MarketingScreen? marketingScreen;
    public GameObject? marketingReminderButton;
    public Label? marketingReminderButtonText;

    private bool gateOpened;
    private bool inMenuBeforeGate;
    private bool adSdkRequested;
    /// <summary>The load asked for the "Ultimate" button; its wait starts when the gate opens, so it is not spent behind the blocker.</summary>
    private bool ultimateButtonDue;
    /// <summary>The SDK is showing a rewarded video that has not yet rewarded, failed or closed.</summary>
    private bool advertPlaying;
    private Routine? marketingWarning;

    private static GameManager Game => GameManager.Instance!;

    private static string[] Texts => LocalisationManager.LocalisedString[(int)Game.currentLanguage];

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
            if (adButtonShowDelay[i] > 0f) StartRoutine(ShowAdButton(i, adButtonShowDelay[i] + adButtonInitialDelay[i]));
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

    // ---- Consent gate ----

    public void ShowConsentForm()
    {
        consentManager.SetMaxAdContentRating(MaxAdContentRating.T);
        adMediation.SetMetaData(ChildDirectedKey, "false");
        blocker?.SetActive(true);
        inMenuBeforeGate = Game.currentGameState == GameManager.GameState.INMENU;
        Game.SetInMenu(true);

        if (noAds)
        {
            OpenGate();
            return;
        }
        if (consentManager.CanRequestAds)
        {
            Log.Info("CAN REQUEST ADS");
            OpenGate();
            InitialiseAds();
            return;
        }
        consentManager.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(ConsentError? error)
    {
        if (error != null)
        {
            Log.Error("Consent error: " + error.Message);
            consentPrompt?.SetActive(true);
            return;
        }
        consentManager.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError != null)
            {
                Log.Error("CONSENT FORM ERROR: " + formError.Message);
                consentPrompt?.SetActive(true);
            }
            else if (consentManager.CanRequestAds)
            {
                Log.Info("CAN REQUEST ADS");
                InitialiseAds();
            }
            else
            {
                Log.Info("SHOW CONSENT PROMPT");
                consentPrompt?.SetActive(true);
            }
        });
    }

    public void ResetAndShowConsentForm()
    {
        consentManager.Reset();
        consentManager.RequestConsentInfoUpdate(OnConsentInfoUpdated);
    }

    public void SdkInitializationCompletedEvent()
    {
        Log.Info("Ad SDK reported its initialisation");
        OpenGate();
    }

    /// <summary>The SDK is asked once per run; a second allowed answer waits for the first request's completion.</summary>
    private void InitialiseAds()
    {
        if (adSdkRequested) return;
        adSdkRequested = true;
        adMediation.Init(appKey, AdUnit.RewardedVideo);
    }

    /// <summary>Opens the game once per run, so the location is loaded once.</summary>
    private void OpenGate()
    {
        if (gateOpened) return;
        gateOpened = true;
        blocker?.SetActive(false);
        // A screen the load opened (the offline payout, the review request) keeps its menu state.
        if (!inMenuBeforeGate) Game.SetInMenu(false);
        landingScreen?.InitiateLoading();
        if (!ultimateButtonDue) return;
        ultimateButtonDue = false;
        StartRoutine(ShowAdButton(UltimateButton, UltimateButtonDelay));
    }

    // ---- Advert buttons ----

    public IEnumerator ShowAdButton(int adID, float delay)
    {
        yield return new WaitSeconds(delay);
        // What the player was shown is what the player gets: no new roll while the roll is on offer.
        if (adID == CashInjectButton && !CashInjectOnOffer()) ShowCashInject();
        if (adID == UltimateButton)
        {
            premiumAdditionAmount = UltimatePremium;
            ultimateCashInject = Game.averageMoneyPerMinute * UltimateIncomeMinutes;
        }
        if (adID >= 2 && (adsActive[adID - 2] || adButtonShowing[UltimateButton]))
        {
            StartRoutine(ShowAdButton(adID, adButtonShowDelay[adID]));
            yield break;
        }
        AdButtons[adID]?.SetActive(true);
        adButtonShowing[adID] = true;
        StartRoutine(CheckAdButtonShowing(adID, showingAdButtonSeconds));
    }

    public IEnumerator CheckAdButtonShowing(int adID, float delay)
    {
        yield return new WaitSeconds(delay);
        if (adButtonShowing[adID]) HideAdButton(adID);
    }

    public void HideAdButton(int adID)
    {
        AdButtons[adID]?.SetActive(false);
        adButtonShowing[adID] = false;
        if (adButtonShowDelay[adID] > 0f) StartRoutine(ShowAdButton(adID, adButtonShowDelay[adID]));
    }

    /// <summary>The rolled cash injection is before the player: its button shows, its confirmation is open or its advert plays.</summary>
    private bool CashInjectOnOffer() =>
        adButtonShowing[CashInjectButton] || currentAdID == ButtonAdIds[CashInjectButton] && (AdScreenActive || advertPlaying);

    public void ShowCashInject()
    {
        var prefix = AdsRemoved ? "" : AdIconPrefix;
        var roll = GameRandom.Range(0, 100);
        if (roll <= 1)
        {
            isPremiumInject = true;
            cashInjectPremiumAmount = GameRandom.Range(1, 8);
            SetText(CashInjectText, prefix + "<q=GoldenGear>" + Count(cashInjectPremiumAmount));
            if (CashInjectImage != null) CashInjectImage.Color = CashInjectColours[1];
            return;
        }
        var range = roll <= 5 ? cashInjectHighMinuteRange : cashInjectLowMinuteRange;
        var minutes = GameRandom.Range(range.X, range.Y);
        isPremiumInject = false;
        cashInjectAmount = Game.averageMoneyPerMinute * minutes;
        SetText(CashInjectText, prefix + "<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
        if (CashInjectImage != null) CashInjectImage.Color = CashInjectColours[0];
    }

    // ---- Confirmation screen and adverts ----

    public void ShowAdScreen(string adID)
    {
        currentAdID = adID;
        if (AdsRemoved)
        {
            ShowRewardedAd(adID);
            return;
        }
        if (AdConfirmBG != null)
        {
            AdConfirmBG.SizeDelta = AdConfirmBG.SizeDelta with { Y = adID == ButtonAdIds[UltimateButton] ? UltimateScreenHeight : AdScreenHeight };
            if (NoAdPrompt != null) NoAdPrompt.SizeDelta = AdConfirmBG.SizeDelta;
        }
        AdConfirmScreen?.SetActive(true);
        AdScreenActive = true;

        var k = Array.IndexOf(ButtonAdIds, adID);
        if (k < 0) return;
        if (AdConfirmBG != null)
        {
            SetText(AdConfirmBG.GameObject.GetChild(0), Texts[FirstTitleText + k]);
            var source = adButtonAnimations[k]?.GameObject.GetChild(0).GetChild(0).GetComponent<Image>();
            var panel = AdConfirmBG.GetComponent<Image>();
            if (source != null && panel != null) panel.Color = source.Color;
        }
        var block = AdScreenContainItems[k];
        if (block == null) return;
        switch (k)
        {
            case UltimateButton:
                SetText(block.GetChild(0).GetChild(0), "<q=GoldenGear> " + Count(premiumAdditionAmount) + "  +  <q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(ultimateCashInject));
                for (var child = 1; child <= 3; child++) SetText(block.GetChild(child).GetChild(1), "3 mins");
                break;
            case CashInjectButton:
                SetText(block.GetChild(0).GetChild(0), isPremiumInject
                    ? "<q=GoldenGear>" + Count(cashInjectPremiumAmount)
                    : "<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
                break;
            default:
                SetText(block.GetChild(0).GetChild(1), "1m 30s");
                break;
        }
        block.SetActive(true);
    }

    public void HideAdScreen()
    {
        foreach (var block in AdScreenContainItems) block?.SetActive(false);
        AdConfirmScreen?.SetActive(false);
        AdScreenActive = false;
        var k = currentAdID == null ? -1 : Array.IndexOf(ButtonAdIds, currentAdID);
        if (k >= 0) HideAdButton(k);
    }

    public void ConfirmAdScreen()
    {
        HideAdScreen();
        ShowRewardedAd(currentAdID!);
    }

    public void ShowRewardedAd(string adID)
    {
        currentAdID = adID;
        if (AdsRemoved)
        {
            GrantAdReward();
            return;
        }
        if (adMediation.IsRewardedVideoAvailable())
        {
            advertPlaying = true;
            adMediation.ShowRewardedVideo();
        }
        else Log.Info("Ad Not Available");
    }

    public void GrantAdReward()
    {
        advertPlaying = false;
        var game = Game;
        switch (currentAdID)
        {
            case "Ultimate":
                HideAdButton(UltimateButton);
                game.AddPremium(premiumAdditionAmount);
                game.CurrentMoney += ultimateCashInject;
                ShowGain("<q=GoldenGear> " + Count(premiumAdditionAmount) + "\n<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(ultimateCashInject));
                for (var i = 0; i < adsActive.Length; i++) StartAdBoost(i, adActivationTimes[0]);
                break;
            case "CashInject":
                HideAdButton(CashInjectButton);
                if (isPremiumInject)
                {
                    game.AddPremium(cashInjectPremiumAmount);
                    ShowGain("<q=GoldenGear> " + Count(cashInjectPremiumAmount));
                }
                else
                {
                    game.CurrentMoney += cashInjectAmount;
                    ShowGain("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
                }
                break;
            case "DoubleSpeed":
            case "InstantWork":
            case "InstantSale":
                var button = Array.IndexOf(ButtonAdIds, currentAdID);
                HideAdButton(button);
                StartAdBoost(button - 2, adActivationTimes[button - 1]);
                break;
            case "DoubleMoney":
                AddMarketingTime();
                break;
            case "DoubleIdle":
                var amount = (idlePayoutScreen?.idlePayout ?? BigDouble.Zero) * 2;
                idlePayoutScreen?.GameObject.SetActive(false);
                game.SetInMenu(false);
                game.CurrentMoney += amount;
                ShowGain("<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(amount));
                break;
            default:
                Log.Info("No Ad reward implimented for: " + currentAdID);
                break;
        }
    }

    private void StartAdBoost(int indicator, float seconds)
    {
        adActiveButtons[indicator]?.SetActive(true);
        activeAdExpiry[indicator] = Clock.Now.AddSeconds(seconds);
        adsActive[indicator] = true;
        SetProductionBoost(indicator, true);
    }

    private void SetProductionBoost(int indicator, bool on)
    {
        if (stationManager == null) return;
        switch (indicator)
        {
            case 0: stationManager.SetDoubleSpeedConveyers(on); break;
            case 1: stationManager.SetInstantWorkConveyers(on); break;
            default: stationManager.SetInstantSales(on); break;
        }
    }

    private void ShowGain(string text)
    {
        if (GainMoneyText != null) GainMoneyText.Text = text;
        GainMoneyScreen?.SetActive(true);
    }

    public void CheckRemainingActiveAds()
    {
        var now = Clock.Now;
        for (var i = 0; i < adsActive.Length; i++)
        {
            if (!adsActive[i]) continue;
            var left = LocalTime.Between(now, activeAdExpiry[i]);
            if (left.TotalSeconds > 0)
            {
                var holder = adActiveButtons[i];
                if (holder != null) SetText(holder.GetChild(0), ActiveAdIcons[i] + Count(left.Minutes) + "m" + Count(left.Seconds) + "s");
                continue;
            }
            adsActive[i] = false;
            adActiveButtons[i]?.SetActive(false);
            StartRoutine(ShowAdButton(i + 2, adButtonShowDelay[i + 2]));
            SetProductionBoost(i, false);
        }
    }

    public void SetAdAvailability(bool available)
    {
        AdAvailable = available;
        // Ended or never started marketing leaves nothing banked, so the claim follows availability.
        if (adMarketingButton != null && (!MarketingMultiplierActive || MarketingRemaining().TotalMinutes <= maxMarketingMinutes - marketingMinutesStep))
        {
            adMarketingButton.Interactable = available;
        }
        foreach (var holder in AdButtons)
        {
            var button = holder?.GetComponent<Button>();
            if (button != null) button.Interactable = available;
        }
        foreach (var pulse in adButtonAnimations)
        {
            if (pulse != null) pulse.Enabled = available;
        }
        if (idlePayoutButton != null) idlePayoutButton.Interactable = available;
    }

    public void UpdateNoAds()
    {
        SetText(adMarketingClaimText, (AdsRemoved ? "" : AdIconPrefix) + Texts[ClaimText].ToUpperInvariant());
        adOfferTexts[0]?.SetActive(!AdsRemoved);
        adOfferTexts[1]?.SetActive(AdsRemoved);
    }

    private void RewardedVideoOnAdAvailable(AdInfo info)
    {
        Log.Info("Rewarded video available: " + info);
        SetAdAvailability(true);
    }

    private void RewardedVideoOnAdUnavailable()
    {
        if (AdsRemoved) return;
        Log.Info("Rewarded video unavailable");
        SetAdAvailability(false);
    }

    private void RewardedVideoOnAdClosed(AdInfo info)
    {
        Log.Info("Rewarded video closed: " + info);
        advertPlaying = false;
    }

    private void RewardedVideoOnAdShowFailed(AdError error, AdInfo info)
    {
        Log.Info("Rewarded video failed to show: " + error + " " + info);
        advertPlaying = false;
        HideAdScreen();
    }

    private void RewardedVideoOnAdRewarded(AdPlacement placement, AdInfo info)
    {
        Log.Info("Rewarded video rewarded: " + placement + " " + info);
        GrantAdReward();
    }

    // ---- Marketing ----

    private void AddMarketingTime()
    {
        var from = MarketingMultiplierActive ? marketingEndTime : Clock.Now;
        MoveMarketingEnd(from.AddMinutes(marketingMinutesStep));
        MarketingMultiplierActive = true;
        TimeRemainingAdButtonPanel?.SetActive(true);
        if (marketingScreen != null && marketingScreen.GameObject.ActiveInHierarchy) marketingScreen.SetUp();
        CheckMinutesRemaining();
    }

    public void CheckMinutesRemaining()
    {
        if (!MarketingMultiplierActive) return;
        var remaining = MarketingRemaining();
        if (remaining.TotalSeconds < 0)
        {
            MarketingMultiplierActive = false;
            if (MarketingScreenProgressBar != null) MarketingScreenProgressBar.Percent = 0f;
            TimeRemainingAdButtonPanel?.SetActive(false);
        }
        else
        {
            if (adMarketingButton != null)
            {
                adMarketingButton.Interactable = remaining.TotalMinutes <= maxMarketingMinutes - marketingMinutesStep && (AdAvailable || AdsRemoved);
            }
            if (remaining.TotalMinutes <= ReminderMinutes && marketingReminderButton != null && !marketingReminderButton.ActiveSelf)
            {
                SetText(marketingReminderButtonText, ReminderText(remaining));
                marketingReminderButton.SetActive(true);
                marketingWarning = StartRoutine(UpdateMarketingWarning());
            }
        }
        UpdateTextAndProgressBar();
    }

    /// <summary>Takes a premium-currency pack: its Rudiva Deduv, announced by the gain pop-up.</summary>
    public void GrantPremiumPack(int quantity)
    {
        Game.AddPremium(quantity);
        idlePayoutScreen?.CheckPremiumAndManager();
        SetText(GainMoneyText, "<q=GoldenGear> " + quantity.ToString(CultureInfo.InvariantCulture));
        GainMoneyScreen?.SetActive(true);
        OfferManager.Instance?.premiumShop?.UpdatePremiumItemButtons();
    }

    public void AddMaxMinutes(int extraMinutesAdded)
    {
        maxMarketingMinutes += extraMinutesAdded;
        CheckMinutesRemaining();
    }

    public void UpdateTextAndProgressBar()
    {
        var remaining = MarketingRemaining();
        var text = remaining.TotalSeconds < 0 ? "0m" : RemainingText(remaining);
        foreach (var label in timeRemainingTexts) label.Text = text;
        if (MarketingScreenProgressBar != null)
        {
            MarketingScreenProgressBar.Percent = remaining.TotalSeconds < 0 ? 0f : (float)remaining.TotalMinutes / maxMarketingMinutes * 100f;
        }
        Label.RebuildAll();
    }

    public string GetRemainingMarketingTimeString() => RemainingText(MarketingRemaining());

    public IEnumerator UpdateMarketingWarning()
    {
        while (true)
        {
            yield return new WaitSeconds(1f);
            var remaining = MarketingRemaining();
            SetText(marketingReminderButtonText, ReminderText(remaining));
            if (!MarketingMultiplierActive || remaining.TotalSeconds <= 0 || marketingReminderButton == null || !marketingReminderButton.ActiveSelf)
            {
                marketingReminderButton?.SetActive(false);
                yield break;
            }
        }
    }

    private TimeSpan MarketingRemaining() => LocalTime.Between(Clock.Now, marketingEndTime);

    /// <summary>A new end time ends the reminder of the old one; the next check starts it again when the end is near.</summary>
    private void MoveMarketingEnd(DateTime end)
    {
        marketingEndTime = end;
        StopRoutine(marketingWarning);
        marketingWarning = null;
        marketingReminderButton?.SetActive(false);
    }

    /// <summary>Whole hours (when at least one) then minutes (when above 0): "1h30m", "1h", "45m"; under a minute reads nothing.</summary>
    private static string RemainingText(TimeSpan remaining)
    {
        var text = "";
        if (remaining.TotalHours >= 1) text += Count((int)remaining.TotalHours) + "h";
        if (remaining.Minutes > 0) text += Count(remaining.Minutes) + "m";
        return text;
    }

    private static string ReminderText(TimeSpan remaining) =>
        "<q=Marketing> " + (remaining.TotalHours >= 1 ? Count((int)remaining.TotalHours) + "h" : "") + Count(remaining.Minutes) + "m" + Count(remaining.Seconds) + "s";

    // ---- Saved state and texts ----

    public void LoadData(UserData data)
    {
        noAds = data.noAds;
        maxMarketingMinutes += marketingMinutesStep * data.premiumUpgrades[LongerAdRewardUpgrade];
        if (adMarketingButton != null) adMarketingClaimText = adMarketingButton.GameObject.GetChild(0).GetComponent<Label>();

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
        var texts = LocalisationManager.LocalisedString[newLanguage];
        SetText(consentText, texts[ConsentText]);
        SetText(consentConfirmationText, texts[ConsentConfirmationText].ToUpperInvariant());
        if (AdConfirmBG != null) SetText(AdConfirmBG.GameObject.GetChild(1), texts[WatchAnAdText]);
        SetText(marketingTitle, texts[MarketingTitleText].ToUpperInvariant());
        SetText(adMarketingClaimText, (AdsRemoved ? "" : AdIconPrefix) + texts[ClaimText].ToUpperInvariant());
        if (adOfferTexts[0] != null) SetText(adOfferTexts[0]!, texts[AdvertsOnDescriptionText]);
        if (adOfferTexts[1] != null) SetText(adOfferTexts[1]!, texts[NoAdsDescriptionText]);
        SetText(noAdPromptText, "<q=NoAds> " + texts[RemoveAdsNameText].ToUpperInvariant());
    }

    /// <summary>The no-ads prompt's button: the Remove Ads offer's info screen, which the confirmation steps aside for.</summary>
    public void ShowNoAdsOffer() => offerManager?.SetUpScreen(OfferManager.RemoveAdsOffer);

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);
}
