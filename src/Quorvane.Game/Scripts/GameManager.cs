using System.Collections;
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Services;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

/// <summary>A component with saved state: reads it from the record at launch, writes it into the record at every save.</summary>
public interface IData
{
    void LoadData(UserData data);

    void SaveData(ref UserData data);
}

/// <summary>A component whose texts follow the language: refreshed at launch and at every language change.</summary>
public interface ILocalisation
{
    void UpdateLocalisation(int newLanguage);
}

/// <summary>
/// Owns the live game state and the save record: launch, loading, saving, focus, income, boosts, travel,
/// progress reset, the review request, the menu state and the language.
/// Begins after the sound manager (the load may start the ambience) and before the monetisation manager
/// (which reads what the load restored).
/// </summary>
[ExecutionOrder(-10)]
public class GameManager : Component
{
    public enum GameState
    {
        INGAME = 0,
        INMENU = 1,
    }

    public enum Languages
    {
        ENGLISH = 0,
        FRENCH = 1,
        SPANISH = 2,
        PORTUGUESE = 3,
        GERMAN = 4,
        ITALIAN = 5,
        DUTCH = 6,
    }

    private const double BoostRestoreMinutes = 10.0;
    private const double QuickReturnMinutes = 1.0;
    private const float TravelReloadDelay = 1.25f;
    private const float BoostCheckPeriod = 5f;

    public static GameManager? Instance { get; private set; }

    public UserData userData = new();
    public List<IData> dataObjects = new();
    public List<ILocalisation> localisationObjects = new();
    public string UserDataFileName = "UserData.dat";
    public string fileDirectory = "";
    public GameState currentGameState = GameState.INGAME;
    public DateTime initialisedTime;
    public Languages currentLanguage = Languages.ENGLISH;
    public int[] garageConveyersAvailable = { 3, 6, 9, 9, 9, 9, 9, 9, 9, 9 };
    public bool[] conveyersUnlocked = [];
    public bool[] sectionsUnlocked = [];
    public bool[] conveyersBuiltBefore = [];
    public int[] premiumUpgrades = [];
    public int[] boostsOwned = [];
    public int[] timeskipsOwned = [];
    public bool managerActive;
    public int currentBoostAmount;
    public List<BoostItem> boostsActive = new();
    public int boostMinuteLength = 5;
    public Label? currentMoneyText;
    public Label? currentPremiumText;
    public BigDouble averageMoneyPerMinute = BigDouble.Zero;
    public bool doubleIncome;
    public BigDouble currentMultiplier = BigDouble.One;
    public int currentGarage;
    public IdlePayoutScreen? idlePayoutScreen;
    public GameObject? landingScreen;
    public GameObject? newMultiplierScreen;
    public StationManager? stationManager;
    public bool reviewRequested;
    public GameObject? reviewScreen;
    public GameObject? reviewObjParent;
    /// <summary>Makes the platform's review manager; the scene sets the store's, the default logs and completes.</summary>
    public Func<IReviewManager> reviewManagerFactory = () => new LocalReviewManager();
    public IReviewManager? _reviewManager;
    public IAnalytics analytics = new LocalAnalytics();
    public ReviewInfo? _playReviewInfo;

    private BigDouble currentMoney = BigDouble.Zero;
    private readonly ScoreText moneyText = new("<q=MoneyIcon> ");
    private int currentPremium;
    private bool launched;
    private bool reloadPending;
    private bool focusLost;
    private SaveSource loadedFrom;
    // The latest log-off time loaded or stamped: a clock set back never stamps an earlier one.
    private DateTime lastLogoffFloor;

    /// <summary>True once the launch has loaded the save and handed it out.</summary>
    internal bool HasLaunched => launched;

    public BigDouble CurrentMoney
    {
        get => currentMoney;
        set
        {
            currentMoney = value;
            if (currentMoneyText != null) currentMoneyText.Text = moneyText.For(value);
            Label.RebuildAll();
        }
    }

    public int CurrentPremium
    {
        get => currentPremium;
        set
        {
            currentPremium = value;
            if (currentPremiumText != null) currentPremiumText.Text = "<q=GoldenGear> " + value.ToString(CultureInfo.InvariantCulture);
            Label.RebuildAll();
        }
    }

    /// <summary>
    /// Every gain of Rudiva Deduv comes through here: the count is a signed 32-bit number, so a gain stops at its
    /// largest value instead of wrapping round to a negative balance.
    /// </summary>
    public void AddPremium(int amount) => CurrentPremium = (int)Math.Min((long)currentPremium + amount, int.MaxValue);

    public BigDouble CurrentMultiplier
    {
        get => currentMultiplier;
        set => currentMultiplier = value;
    }

    public Languages CurrentLanguage
    {
        get => currentLanguage;
        set
        {
            currentLanguage = value;
            CallUpdateLocalisation();
        }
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
        userData = new UserData();
        fileDirectory = AppInfo.DataPath + "/" + UserDataFileName;
        dataObjects = FindAllLoadDataObjects();
        localisationObjects = FindAllLocalisationObjects();
        LoadData(fileDirectory);
        // A record that failed while it was handed out has the start scene loaded again.
        if (reloadPending) return;
        launched = true;
        InvokeRepeating(nameof(UpdateBoosts), BoostCheckPeriod, BoostCheckPeriod);
        StartAnalytics();
    }

    public List<IData> FindAllLoadDataObjects() => GameObject.Scene.FindAll<IData>();

    public List<ILocalisation> FindAllLocalisationObjects() => GameObject.Scene.FindAll<ILocalisation>();

    /// <summary>
    /// Reads the save (or its backup) and hands it to every component. Should handing it out fail, the file is set
    /// aside and the start scene loaded again, so the next file in line, or a new game, is played on in this same run.
    /// </summary>
    public void LoadData(string filePath)
    {
        loadedFrom = SaveFile.Load(filePath, Clock.Now, out userData);
        lastLogoffFloor = userData.lastLogoffTime;
        try
        {
            ApplyLoadedRecord();
        }
        catch (Exception e) when (SaveFile.PathOf(loadedFrom, filePath) is { } used)
        {
            SaveFile.Refuse(used, e);
            StartAgain();
        }
    }

    private void ApplyLoadedRecord()
    {
        CurrentMoney = userData.currentMoney;
        CurrentPremium = userData.currentPremium;
        currentMultiplier = userData.currentMultiplier;
        conveyersUnlocked = userData.conveyersUnlocked;
        sectionsUnlocked = userData.sectionsUnlocked;
        conveyersBuiltBefore = userData.conveyersBuiltBefore;
        currentGarage = userData.currentGarage;
        currentLanguage = (Languages)userData.currentLanguage;
        premiumUpgrades = userData.premiumUpgrades;
        boostsOwned = userData.boostsOwned;

        var now = Clock.Now;
        foreach (var boost in userData.activeBoosts)
        {
            var age = LocalTime.Between(boost.boostActivated, now);
            if (age < TimeSpan.Zero || age.TotalMinutes >= BoostRestoreMinutes) continue;
            boostsActive.Add(boost);
            currentBoostAmount += boost.boostAmount;
        }

        timeskipsOwned = userData.timeskipsOwned;
        managerActive = userData.managerActive;
        doubleIncome = userData.doubleIncome;
        reviewRequested = userData.requestedReview;

        if (userData.isInitiated)
        {
            var timeAway = LocalTime.Between(userData.lastLogoffTime, now);
            Log.Info("TimePassed: " + timeAway.Minutes.ToString(CultureInfo.InvariantCulture));
            if (ApplyTimeAway(timeAway))
            {
                landingScreen?.SetActive(false);
                PlayGarageAmbience();
            }
            initialisedTime = userData.initialisedTime;
        }
        else
        {
            userData.isInitiated = true;
            initialisedTime = now;
            userData.initialisedTime = now;
        }

        if (currentGarage > 0 && !reviewRequested)
        {
            ShowReviewRequestScreen();
            userData.requestedReview = true;
        }

        foreach (var component in dataObjects) component.LoadData(userData);
        CallUpdateLocalisation();
    }

    /// <summary>
    /// Gathers the live state into the record and writes the save file. The travel save (<paramref name="upgrading"/>)
    /// keeps the money, multiplier, unlocks and location that the travel put into the fresh record.
    /// Nothing is written before the launch has loaded the file, nor while a reload of the start scene is pending,
    /// so neither the constructor's empty state nor the state being left behind can replace the file.
    /// </summary>
    public void SaveData(string filePath, bool upgrading)
    {
        if (!launched || reloadPending) return;

        userData.currentPremium = currentPremium;
        userData.activeBoosts = boostsActive;
        userData.boostsOwned = boostsOwned;
        userData.timeskipsOwned = timeskipsOwned;
        userData.managerActive = managerActive;
        userData.doubleIncome = doubleIncome;
        userData.premiumUpgrades = premiumUpgrades;
        userData.lastLogoffTime = LogoffStamp();
        userData.currentLanguage = (int)currentLanguage;
        userData.applicationVersion = UserData.ParseApplicationVersion(AppInfo.Version.ConvertVersionToFloatString());
        userData.conveyersBuiltBefore = conveyersBuiltBefore;
        userData.requestedReview = reviewRequested;

        if (upgrading)
        {
            userData.isInitiated = true;
            userData.initialisedTime = initialisedTime;
            userData.showedUltimateAd = false;
        }
        else
        {
            userData.currentMoney = currentMoney;
            userData.currentMultiplier = currentMultiplier;
            userData.conveyersUnlocked = conveyersUnlocked;
            userData.sectionsUnlocked = sectionsUnlocked;
            userData.currentGarage = currentGarage;
            userData.moneyPerMinute = averageMoneyPerMinute;
        }

        foreach (var component in dataObjects) component.SaveData(ref userData);
        SaveFile.Write(filePath, userData);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        Log.Info("On Application Focus");
        // Before the launch there is nothing loaded to measure from; after a travel or reset the state is being left.
        if (!launched || reloadPending) return;
        if (hasFocus)
        {
            // Only a return from a focus loss of this run is an absence; a report at launch or a repeated one is not.
            if (!focusLost) return;
            focusLost = false;
            ApplyTimeAway(LocalTime.Between(userData.lastLogoffTime, Clock.Now));
        }
        else
        {
            focusLost = true;
            userData.lastLogoffTime = LogoffStamp();
            SaveData(fileDirectory, false);
        }
    }

    protected override void OnApplicationQuit()
    {
        userData.lastLogoffTime = LogoffStamp();
        SaveData(fileDirectory, false);
    }

    /// <summary>More than a minute away opens the offline payout; less is credited at once. Returns true when credited.</summary>
    private bool ApplyTimeAway(TimeSpan timeAway)
    {
        if (timeAway.TotalMinutes > QuickReturnMinutes)
        {
            OpenIdlePayout(userData.moneyPerMinute, timeAway);
            return false;
        }
        var minutes = Math.Max(0.0, timeAway.TotalMinutes);
        CurrentMoney = currentMoney + userData.moneyPerMinute * minutes;
        return true;
    }

    public BigDouble GetRegularMultiplier()
    {
        // Worked in single precision, as the shown payouts expect: level 5 gives 1.0499999523162842.
        var scaled = (float)premiumUpgrades[1] * 0.01f;
        var premiumFactor = (float)(1f + scaled);
        return currentMultiplier * premiumFactor * (doubleIncome ? 2 : 1);
    }

    public void AddMoney(BigDouble amountToAdd)
    {
        var boostFactor = currentBoostAmount >= 2 ? currentBoostAmount : 1;
        var marketingFactor = IsMarketingActive() ? 2 : 1;
        var added = amountToAdd * GetRegularMultiplier() * boostFactor * marketingFactor;
        CurrentMoney = currentMoney + added;
        MissionManager.Instance?.AdvanceMoneyMissions(added);
    }

    public void AddBoost(int boostAmount)
    {
        boostsActive.Add(new BoostItem(boostAmount, Clock.Now));
        currentBoostAmount += boostAmount;
    }

    public void UpdateBoosts()
    {
        if (boostsActive.Count == 0) return;
        var now = Clock.Now;
        for (var i = 0; i < boostsActive.Count; i++)
        {
            var boost = boostsActive[i];
            if (!IsBoostOver(boost, now)) continue;
            currentBoostAmount -= boost.boostAmount;
            boostsActive.RemoveAt(i--);
        }
    }

    // A boost whose age reads negative started after a clock that has since been set back: it counts as over,
    // or it would run for as long as the clock stays behind.
    private bool IsBoostOver(BoostItem boost, DateTime now)
    {
        var age = LocalTime.Between(boost.boostActivated, now);
        return age < TimeSpan.Zero || age.TotalMinutes > boostMinuteLength;
    }

    /// <summary>Now, or the latest log-off time this run has loaded or stamped when the clock reads earlier.</summary>
    private DateTime LogoffStamp()
    {
        var now = Clock.Now;
        if (LocalTime.Between(lastLogoffFloor, now) >= TimeSpan.Zero) lastLogoffFloor = now;
        return lastLogoffFloor;
    }

    /// <summary>Stops the start scene that failed to load, so none of it begins or runs on, and loads it again.</summary>
    private void StartAgain()
    {
        reloadPending = true;
        StopAllSounds();
        foreach (var root in GameObject.Scene.RootObjects.ToArray()) root.SetActive(false);
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    public void UpgradeGarageAndReset(int newGarage)
    {
        Log.Info("Resetting Garage and upgrading");
        userData = new UserData();
        ResetStationLevels();
        userData.currentGarage = newGarage;

        currentMultiplier = LocationMultiplier(newGarage);
        userData.currentMultiplier = currentMultiplier;

        ShowNewMultiplier(ProgressValues.travelMultipliers[newGarage]);
        SaveData(fileDirectory, true);
        reloadPending = true;
        Invoke(nameof(LoadNewSceneAfterUpgrade), TravelReloadDelay);
    }

    /// <summary>The income multiplier of <paramref name="location"/>: the product of the location factors up to it.</summary>
    public static BigDouble LocationMultiplier(int location)
    {
        var multiplier = BigDouble.One;
        for (var i = 0; i <= location; i++) multiplier *= ProgressValues.travelMultipliers[i];
        return multiplier;
    }

    public void LoadNewSceneAfterUpgrade()
    {
        StopAllSounds();
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    public void ResetProgress()
    {
        ResetConsent();
        userData = new UserData();
        reloadPending = true;
        try
        {
            if (Path.Exists(fileDirectory)) File.Delete(fileDirectory);
            // Or the next launch would play on from the backup.
            var backup = fileDirectory + SaveFile.BackupSuffix;
            if (Path.Exists(backup)) File.Delete(backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Error occured on deleting file: " + fileDirectory + "\n" + e);
        }
        StopAllSounds();
        SceneManager.LoadScene(0, LoadSceneMode.Single);
    }

    public void ShowReviewRequestScreen()
    {
        SetInMenu(true);
        reviewScreen?.SetActive(true);
        reviewRequested = true;
    }

    public void RequestReview()
    {
        StartRoutine(RequestAndroidReview());
        SetInMenu(false);
    }

    /// <summary>Bound to the review screen's decline button: hides it and returns to the game.</summary>
    public void DeclineReview()
    {
        reviewScreen?.SetActive(false);
        SetInMenu(false);
    }

    public IEnumerator RequestAndroidReview()
    {
        _reviewManager = reviewManagerFactory();
        var request = _reviewManager.RequestReviewFlowAsync();
        while (!request.IsCompleted) yield return null;
        if (!request.IsCompletedSuccessfully) yield break;

        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlowAsync(_playReviewInfo);
        while (!launch.IsCompleted) yield return null;
        _playReviewInfo = null;
    }

    public void SetInMenu(bool inMenu)
    {
        if (inMenu)
        {
            currentGameState = GameState.INMENU;
            PlayOpenMenuEffect();
        }
        else
        {
            currentGameState = GameState.INGAME;
        }
        Label.RebuildAll();
    }

    public void CallUpdateLocalisation()
    {
        foreach (var component in localisationObjects) component.UpdateLocalisation((int)currentLanguage);
        if (reviewObjParent != null)
        {
            var language = (int)currentLanguage;
            SetText(reviewObjParent.GetChild(0), LocalisationManager.LocalisedString[language][195]);
            SetText(reviewObjParent.GetChild(1), LocalisationManager.LocalisedString[language][196]);
            SetText(reviewObjParent.GetChild(3).GetChild(0), LocalisationManager.LocalisedString[language][197].ToUpperInvariant());
        }
        Label.RebuildAll();
    }

    private void ShowNewMultiplier(int locationMultiplier)
    {
        if (newMultiplierScreen == null) return;
        var popUp = GameObject.Instantiate(newMultiplierScreen);
        popUp.SetActive(true);
        SetText(popUp.GetChild(0).GetChild(0).GetChild(2), "x" + locationMultiplier.ToString(CultureInfo.InvariantCulture));
    }

    private void OpenIdlePayout(BigDouble moneyPerMinute, TimeSpan timeAway)
    {
        if (idlePayoutScreen == null) return;
        idlePayoutScreen.GameObject.SetActive(true);
        idlePayoutScreen.SetUp(moneyPerMinute, timeAway);
    }

    private static void PlayGarageAmbience() => SoundManager.Instance?.PlayNewSFX(SoundEffectId.GarageAmbience, true);

    private static void PlayOpenMenuEffect() => SoundManager.Instance?.PlayNewSFX(SoundEffectId.OpenMenu, false);

    private static void StopAllSounds() => SoundManager.Instance?.StopAllSounds();

    /// <summary>The station manager sets every live upgrade slot to the fresh record's level.</summary>
    private void ResetStationLevels() => stationManager?.ResetLevels(userData);

    /// <summary>The monetisation manager's marketing flag doubles income while set.</summary>
    private static bool IsMarketingActive() => MonitisationManager.Instance?.MarketingMultiplierActive ?? false;

    /// <summary>The consent SDK forgets the stored consent, so the next launch asks again.</summary>
    private static void ResetConsent() => MonitisationManager.Instance?.consentManager.Reset();

    /// <summary>The analytics SDK's dependency check; collection is switched on when it completes, whatever its result.</summary>
    private void StartAnalytics() => StartRoutine(CheckAnalyticsDependencies());

    private IEnumerator CheckAnalyticsDependencies()
    {
        Task check;
        try
        {
            check = analytics.CheckAndFixDependenciesAsync();
        }
        catch (Exception e)
        {
            check = Task.FromException(e);
        }
        while (!check.IsCompleted) yield return null;
        analytics.SetAnalyticsCollectionEnabled(true);
    }
}
