using System.Globalization;
using System.Numerics;
using System.Text;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Where the player buys levels of one station's upgrade slots: one row per slot with its level, price and a
/// hold-to-repeat buy button, and for a conveyer's parts slot a large row with the car-part tier, its progress,
/// the next multiplier, the income per car and the time per car. Every release of a buy button saves the game.
/// </summary>
public class UpgradeScreen : GameComponent
{
    private const float MarkerTrackWidth = 380f;
    private const float MarkerPopScale = 1.4f;
    private const float MarkerPopTime = 0.3f;
    private const string DescriptionOpen = "\n<s=0.7><y=-0.15>";
    private const string DescriptionClose = "</s></y>";
    private static readonly string MoneyPrefix = IconNames.Tag(IconNames.MoneyIcon) + " ";

    private static readonly Singleton<UpgradeScreen> Live = new();

    /// <summary>Settable from outside: a set stands the given screen in the place of the live one.</summary>
    public static UpgradeScreen? Instance
    {
        get => Live.Current;
        set
        {
            if (Live.Current is { } live) Live.Release(live);
            if (value != null) Live.Claim(value);
        }
    }

    public StationManager? stationManager;
    public UpgradableStation? upgradableStation;
    public GameObject? upgradeScreen;
    public Label? nameText;
    public GameObject? upgradeSlot;
    public GameObject? largeUpgradeSlot;
    public RectTransform? upgradeSlotList;
    public RawImage? texturePanel;
    /// <summary>[0] for a conveyer, [1] for a parking lot.</summary>
    public string[] panelTextures = [RawTextures.Stripes, RawTextures.Dots];
    public HoldButton[] upgradeButtons = [];
    public bool active;
    /// <summary>One icon per car-part tier, indexed by tier.</summary>
    public Sprite?[] carPartUpgradeIcons = new Sprite?[ProgressValues.upgradeLevels[0].Length + 1];
    /// <summary>Icons of the conveyer's slots 1 to 3.</summary>
    public Sprite?[] conveyerUpgradeIcons = [];
    /// <summary>Icons of the parking lot's slots 0 to 2.</summary>
    public Sprite?[] parkingUpgradeIcons = [];
    /// <summary>Start and end anchored y of the row container for the opening slide.</summary>
    public Vector2 startEndYPos = new(-225f, -275f);
    public float fadeInTime = 0.15f;
    public float delayTime = 0.1f;

    private readonly List<UpgradeSlotRow> rows = new();

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    /// <summary>The price of a slot's next level: its cost times its discount.</summary>
    public static BigDouble Price(StationLevel slot) => slot.m_cost * new BigDouble(slot.discount);

    /// <summary>Opens the screen for <paramref name="upgradable"/>. Rows left from an earlier opening are cleared first.</summary>
    public void SetupScreen(UpgradableStation upgradable)
    {
        ClearRows();
        upgradeScreen?.SetActive(true);
        Game.SetInMenu(true);
        upgradableStation = upgradable;
        if (nameText != null) nameText.Text = upgradable.name;

        var slots = upgradable.levels;
        upgradeButtons = new HoldButton[slots.Count];

        if (upgradeSlotList != null)
        {
            upgradeSlotList.AnchoredPosition = upgradeSlotList.AnchoredPosition with { Y = startEndYPos.X };
            upgradeSlotList.AnchorMoveY(startEndYPos.Y, delayTime * (slots.Count + 1)).Ease(Ease.OutSine);
        }
        if (texturePanel != null) texturePanel.Texture = panelTextures[upgradable is Conveyer ? 0 : 1];

        var language = (int)Game.currentLanguage;
        var money = Game.CurrentMoney;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var large = IsLargeSlot(upgradable, i);
            var template = large ? largeUpgradeSlot! : upgradeSlot!;
            var rowObject = GameObject.Instantiate(template, upgradeSlotList?.Transform);
            rowObject.SetActive(true);
            var row = rowObject.GetComponent<UpgradeSlotRow>()!;
            rows.Add(row);

            if (row.canvasGroup != null)
            {
                row.canvasGroup.Alpha = 0f;
                row.canvasGroup.Fade(1f, fadeInTime).Ease(Ease.Linear).Delay(delayTime * i);
            }

            var button = row.button!;
            upgradeButtons[i] = button;
            SetText(row.priceText, BigDoubleHandler.BigDoubleToScoreString(Price(slot)));
            var index = i;
            if (large) button.onClick.AddListener(() => UpgradeLargeSlot(index));
            else button.onClick.AddListener(() => UpgradeSlot(index));
            button.onReleaseHold.AddListener(() => Game.SaveData(Game.fileDirectory, false));

            if (large) FillLargeRow(row, (Conveyer)upgradable, slot, language);
            else FillNormalRow(row, upgradable, i, slot);

            if (slot.CheckLevel()) button.IsInteractable = money >= Price(slot);
            else ShowMaximum(row);
            SetText(row.buttonCaption, LocalisationManager.Texts(language)[UpgradeText].ToUpperInvariant());
        }
        active = true;
    }

    /// <summary>Closes the screen's content: clears the active flag and destroys every row. The panel is hidden by its caller.</summary>
    public void ResetScreen()
    {
        active = false;
        ClearRows();
    }

    protected override void Update()
    {
        if (!active || upgradableStation == null) return;
        var money = Game.CurrentMoney;
        for (var i = 0; i < upgradeButtons.Length; i++)
        {
            var button = upgradeButtons[i];
            if (button.GameObject.ActiveSelf) button.IsInteractable = money >= Price(upgradableStation.levels[i]);
        }
    }

    /// <summary>Buys one level of the conveyer's parts slot on the large row.</summary>
    public void UpgradeLargeSlot(int index)
    {
        var conveyer = (Conveyer)upgradableStation!;
        var slot = conveyer.levels[index];
        var button = upgradeButtons[index];
        var price = Price(slot);
        if (Game.CurrentMoney < price)
        {
            button.IsInteractable = false;
            return;
        }

        var tierBefore = CarPartUpgrade.GetUpgradeLevel(slot.m_levelIndex, slot.m_currentLevel);
        Game.CurrentMoney = Game.CurrentMoney - price;
        conveyer.UpgradeSlot(index);
        var tierAfter = CarPartUpgrade.GetUpgradeLevel(slot.m_levelIndex, slot.m_currentLevel);
        PlayEffect(tierAfter > tierBefore ? SoundEffectId.LevelUp : SoundEffectId.LevelIncrease);
        conveyer.multiplier = CarPartUpgrade.CheckLevelAndUpgrade(slot.m_levelIndex, slot.m_currentLevel);
        stationManager?.CalculateTotalAveragePayoutPerMinute();

        var row = rows[index];
        FillTier(row, slot, (int)Game.currentLanguage);
        SetText(row.priceText, BigDoubleHandler.BigDoubleToScoreString(Price(slot)));
        SetText(row.payoutText, PayoutValue(conveyer));

        if (slot.CheckLevel())
        {
            var progress = CarPartUpgrade.GetUpgradeProgress(slot.m_levelIndex, slot.m_currentLevel);
            if (row.progressBar != null) row.progressBar.Percent = progress * 100f;
            ShowNextMultiplier(row, slot);
            PopMarker(row.progressMarker, progress);
            if (Game.CurrentMoney < Price(slot)) button.IsInteractable = false;
        }
        else
        {
            ShowMaximum(row);
        }

        AdvanceMissions(index, slot.m_currentLevel);
        Label.RebuildAll();
    }

    /// <summary>Buys one level of slot <paramref name="index"/> on a normal row.</summary>
    public void UpgradeSlot(int index)
    {
        var station = upgradableStation!;
        var slot = station.levels[index];
        var button = upgradeButtons[index];
        var price = Price(slot);
        if (Game.CurrentMoney < price)
        {
            button.IsInteractable = false;
            return;
        }

        Game.CurrentMoney = Game.CurrentMoney - price;
        station.UpgradeSlot(index);
        PlayEffect(SoundEffectId.LevelIncrease);
        stationManager?.CalculateTotalAveragePayoutPerMinute();

        var row = rows[index];
        SetText(row.levelText, slot.m_currentLevel.ToString(CultureInfo.InvariantCulture));
        SetText(row.priceText, BigDoubleHandler.BigDoubleToScoreString(Price(slot)));
        if (station is Conveyer conveyer) SetText(rows[Conveyer.PartLevelSlot].timeText, TimeText(conveyer.GetTotalSecondsToComplete()));

        if (!slot.CheckLevel()) ShowMaximum(row);
        else if (Game.CurrentMoney < Price(slot)) button.IsInteractable = false;

        AdvanceMissions(index, slot.m_currentLevel);
        Label.RebuildAll();
    }

    /// <summary>
    /// A number of seconds as the large row shows it: hours when there is at least one, minutes when there is at
    /// least one, seconds only under an hour; 75.3 gives 1m15s, 3725 gives 1h2m. A time longer than a time span holds
    /// (tuned station times can reach it) shows as the longest span.
    /// </summary>
    public static string TimeText(double seconds)
    {
        var span = seconds < TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
        var text = new StringBuilder();
        var hours = (long)Math.Floor(span.TotalHours);
        if (span.TotalHours >= 1) text.Append(hours.ToString(CultureInfo.InvariantCulture)).Append('h');
        if (span.Minutes >= 1) text.Append(span.Minutes.ToString(CultureInfo.InvariantCulture)).Append('m');
        if (span.TotalHours < 1) text.Append(span.Seconds.ToString(CultureInfo.InvariantCulture)).Append('s');
        return text.ToString();
    }

    // The parts row is the conveyer's slot 0 by position, whatever language its name was written in.
    private static bool IsLargeSlot(UpgradableStation station, int index) => station is Conveyer && index == Conveyer.PartLevelSlot;

    private void FillLargeRow(UpgradeSlotRow row, Conveyer conveyer, StationLevel slot, int language)
    {
        FillTier(row, slot, language);
        SetText(row.payoutCaption, LocalisationManager.Texts(language)[PayoutText]);
        SetText(row.payoutText, PayoutValue(conveyer));
        SetText(row.timeCaption, LocalisationManager.Texts(language)[TimeToSellText]);
        SetText(row.timeText, TimeText(conveyer.GetTotalSecondsToComplete()));
        if (slot.CheckLevel())
        {
            if (row.progressBar != null) row.progressBar.Percent = CarPartUpgrade.GetUpgradeProgress(slot.m_levelIndex, slot.m_currentLevel) * 100f;
            ShowNextMultiplier(row, slot);
        }
        else
        {
            if (row.progressBar != null) row.progressBar.Percent = 100f;
            row.nextMultiplierText?.GameObject.SetActive(false);
        }
    }

    private void FillTier(UpgradeSlotRow row, StationLevel slot, int language)
    {
        var nameAndDescription = CarPartUpgrade.GetUpgradeNameAndDescription(slot.m_levelIndex, slot.m_currentLevel);
        SetText(row.titleText, nameAndDescription[0] + DescriptionOpen + nameAndDescription[1] + DescriptionClose);
        if (row.icon != null) row.icon.Sprite = carPartUpgradeIcons[CarPartUpgrade.GetUpgradeLevel(slot.m_levelIndex, slot.m_currentLevel)];
        SetText(row.levelText, slot.m_currentLevel.ToString(CultureInfo.InvariantCulture));
    }

    private void FillNormalRow(UpgradeSlotRow row, UpgradableStation station, int index, StationLevel slot)
    {
        if (row.icon != null) row.icon.Sprite = station is Conveyer ? conveyerUpgradeIcons[index - 1] : parkingUpgradeIcons[index];
        SetText(row.levelText, slot.m_currentLevel.ToString(CultureInfo.InvariantCulture));
        SetText(row.titleText, slot.m_name + DescriptionOpen + slot.m_description + DescriptionClose);
    }

    private static void ShowNextMultiplier(UpgradeSlotRow row, StationLevel slot)
    {
        if (row.nextMultiplierText == null) return;
        row.nextMultiplierText.GameObject.SetActive(true);
        row.nextMultiplierText.Text = "x" + CarPartUpgrade.GetNextMultiplier(slot.m_levelIndex, slot.m_currentLevel).ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowMaximum(UpgradeSlotRow row)
    {
        row.button?.GameObject.SetActive(false);
        row.maxBadge?.SetActive(true);
        if (row.progressBar == null) return;
        row.progressBar.Percent = 100f;
        row.nextMultiplierText?.GameObject.SetActive(false);
    }

    private static void PopMarker(RectTransform? marker, float progress)
    {
        if (marker == null) return;
        marker.AnchoredPosition = new Vector2(MarkerTrackWidth * Math.Clamp(progress, 0f, 1f), 0f);
        marker.GameObject.SetActive(true);
        Tweens.KillTarget(marker.Transform);
        marker.Scale = MarkerPopScale;
        Tweens.Scale(marker.Transform, 1f, MarkerPopTime).Ease(Ease.OutBack);
    }

    private static string PayoutValue(Conveyer conveyer) =>
        MoneyPrefix + BigDoubleHandler.BigDoubleToScoreString(conveyer.GetPayoutAmount() * Game.GetRegularMultiplier());

    private void AdvanceMissions(int slotIndex, int newLevel) =>
        MissionManager.Instance?.AdvanceUpgradeMissions(upgradableStation!, slotIndex, newLevel);

    private void ClearRows()
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            // Hidden at once so a reopening in the same frame lays out only its own rows.
            rows[i].GameObject.SetActive(false);
            Destroy(rows[i].GameObject);
        }
        rows.Clear();
        upgradeButtons = [];
    }

    private static void PlayEffect(SoundEffectId effect) => SoundManager.Instance?.PlayNewSFX(effect, false);
}
