using System.Collections;
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Services;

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
/// Each job's partial file declares its own fields; the state several jobs share is declared here.
/// Begins after the sound manager (the load may start the ambience) and before the monetisation manager
/// (which reads what the load restored).
/// </summary>
[ExecutionOrder(-10)]
public partial class GameManager : Component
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

    private const float BoostCheckPeriod = 5f;

    private static readonly Singleton<GameManager> Live = new();

    public static GameManager? Instance => Live.Current;

    public UserData userData = new();
    public List<IData> dataObjects = new();
    public List<ILocalisation> localisationObjects = new();
    public string UserDataFileName = SaveFile.DefaultName;
    public string fileDirectory = "";
    public GameState currentGameState = GameState.INGAME;
    public DateTime initialisedTime;
    public Languages currentLanguage = Languages.ENGLISH;
    public int[] garageConveyersAvailable = LocationTable.All.Select(l => l.ConveyersAvailable).ToArray();
    public bool[] conveyersUnlocked = [];
    public bool[] sectionsUnlocked = [];
    public bool[] conveyersBuiltBefore = [];
    public int[] premiumUpgrades = [];
    public int[] boostsOwned = [];
    public int[] timeskipsOwned = [];
    public bool managerActive;
    public int currentBoostAmount;
    public List<BoostItem> boostsActive = new();
    public Label? currentMoneyText;
    public Label? currentPremiumText;
    public BigDouble averageMoneyPerMinute = BigDouble.Zero;
    public bool doubleIncome;
    public BigDouble currentMultiplier = BigDouble.One;
    public int currentGarage;
    /// <summary>Set by the scene.</summary>
    public IAnalytics analytics = null!;

    private BigDouble currentMoney = BigDouble.Zero;
    private readonly ScoreText moneyText = new(IconNames.Tag(IconNames.MoneyIcon) + " ");
    private int currentPremium;
    private bool launched;
    private bool reloadPending;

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
            if (currentPremiumText != null) currentPremiumText.Text = IconNames.Tag(IconNames.GoldenGear) + " " + value.ToString(CultureInfo.InvariantCulture);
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
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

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
        UpdateReviewTexts((int)currentLanguage);
        Label.RebuildAll();
    }

    private static void PlayOpenMenuEffect() => SoundManager.Instance?.PlayNewSFX(SoundEffectId.OpenMenu, false);

    private static void StopAllSounds() => SoundManager.Instance?.StopAllSounds();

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
