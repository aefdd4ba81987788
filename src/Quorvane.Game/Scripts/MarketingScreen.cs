using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The boost screen: every income multiplier that runs (double income, marketing, the timed boosts bought in the
/// premium store) with the combined factor. Built when shown; while shown, the remaining times refresh every second.
/// </summary>
public class MarketingScreen : GameComponent
{
    /// <summary>
    /// The row names double as type tags: UpdateTimes compares them to decide how a row is
    /// refreshed, so AddRow must be given these constants.
    /// </summary>
    public const string BoostRowName = "Boost Item";
    public const string MarketingRowName = "Marketing Boost Item";
    public const string DoubleIncomeRowName = "Double Income Item";
    private const float RowHeight = 50f;
    private const float ListPadding = 10f;
    private const float InfiniteSize = 40f;
    private const float RefreshPeriod = 1f;

    public GameObject? ActiveBoostsPanel;
    /// <summary>Template of one row; labels on children 0, 1 and 2: the factor, the name, the remaining time.</summary>
    public GameObject? activeBoostItem;
    public RectTransform? contentParent;
    public Label? CurrentBoostTitle;
    public Label? CurrentBoostAmountText;
    public Label? activeBoostsTitle;
    public Label? advertisingTitle;
    public Label? titleText;

    protected override void OnEnable() => SetUp();

    protected override void OnDisable()
    {
        DestroyAllObjects();
        CancelInvoke(nameof(UpdateTimes));
    }

    public void SetUp()
    {
        DestroyAllObjects();
        var game = Game;
        var marketing = MonitisationManager.Instance;
        var marketingRuns = marketing != null && marketing.MarketingMultiplierActive;
        ActiveBoostsPanel?.SetActive(marketingRuns || game.boostsActive.Count > 0 || game.doubleIncome);

        var texts = LocalisationManager.Texts((int)game.currentLanguage);
        if (CurrentBoostTitle != null)
        {
            CurrentBoostTitle.Text = texts[CurrentBoostText];
            var rect = CurrentBoostTitle.GetComponent<RectTransform>();
            if (rect != null) rect.SizeDelta = rect.SizeDelta with { X = CurrentBoostTitle.PreferredWidth };
        }
        SetText(activeBoostsTitle, texts[ActiveBoostsText].ToUpperInvariant());
        SetText(advertisingTitle, texts[AdvertisingText].ToUpperInvariant());

        var rows = 0;
        var total = 0;
        var now = Clock.Now;
        foreach (var boost in game.boostsActive)
        {
            total += boost.boostAmount;
            var amount = Count(boost.boostAmount) + "x";
            AddRow(BoostRowName, amount, amount + " " + texts[BoostItemText], BoostTimeText(BoostTimeLeft(boost, now)));
            rows++;
        }
        if (total < 1) total = 1;
        if (marketingRuns)
        {
            total *= 2;
            AddRow(MarketingRowName, "2x", texts[MarketingMultiplierText], marketing!.GetRemainingMarketingTimeString()).Transform.SetAsFirstSibling();
            rows++;
        }
        if (game.doubleIncome)
        {
            total *= 2;
            var row = AddRow(DoubleIncomeRowName, "2x", texts[DoubleIncomeOfferText], IconNames.Tag(IconNames.Infinite));
            row.Transform.SetAsFirstSibling();
            var infinite = row.GetChild(MarketingScreenBuilder.RowTime).GetComponent<Label>();
            if (infinite != null) infinite.FontSize = InfiniteSize;
            rows++;
        }
        SetText(CurrentBoostAmountText, Count(total) + "x");
        if (contentParent != null) contentParent.SizeDelta = contentParent.SizeDelta with { Y = RowHeight * rows + ListPadding };

        CancelInvoke(nameof(UpdateTimes));
        InvokeRepeating(nameof(UpdateTimes), RefreshPeriod, RefreshPeriod);
    }

    /// <summary>Refreshes the rows' remaining times, last row first; a boost row whose time is over is removed and the refresh ends.</summary>
    public void UpdateTimes()
    {
        if (contentParent == null) return;
        var boosts = Game.boostsActive;
        var now = Clock.Now;
        var passed = 0;
        var rows = LiveRows();
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (row.Name == MarketingRowName)
            {
                SetText(row.GetChild(MarketingScreenBuilder.RowTime), MonitisationManager.Instance?.GetRemainingMarketingTimeString() ?? "");
                continue;
            }
            if (row.Name != BoostRowName) continue;
            // Pairs from the end, counting boost rows only. If the oldest of three boosts has left
            // the list, the last two rows still match boosts 1 and 0, and the first row gets index
            // -1 and is removed.
            var index = boosts.Count - 1 - passed;
            // A boost the game manager has already dropped has no time left either.
            var left = index >= 0 ? BoostTimeLeft(boosts[index], now) : TimeSpan.FromSeconds(-1);
            if (left.TotalSeconds < 0)
            {
                RemoveRow(row);
                return;
            }
            SetText(row.GetChild(MarketingScreenBuilder.RowTime), BoostTimeText(left));
            passed++;
        }
    }

    public void DestroyAllObjects()
    {
        foreach (var row in LiveRows()) RemoveRow(row);
    }

    private List<GameObject> LiveRows()
    {
        var rows = new List<GameObject>();
        if (contentParent == null) return rows;
        foreach (var child in contentParent.Transform.Children)
        {
            // A removed row can remain a child until the frame ends; skipping inactive ones keeps
            // it out of the pairing when SetUp rebuilds the list.
            if (child.GameObject.IsAlive && child.GameObject.ActiveSelf) rows.Add(child.GameObject);
        }
        return rows;
    }

    private static void RemoveRow(GameObject row)
    {
        // Hidden at once so the list lays out without it; the object goes at the end of the frame.
        row.SetActive(false);
        Destroy(row);
    }

    private GameObject AddRow(string name, string factor, string title, string time)
    {
        var row = GameObject.Instantiate(activeBoostItem!, contentParent!.Transform);
        row.Name = name;
        // LiveRows only sees active objects, so a row left inactive would be neither refreshed nor
        // cleared.
        row.SetActive(true);
        SetText(row.GetChild(MarketingScreenBuilder.RowFactor), factor);
        SetText(row.GetChild(MarketingScreenBuilder.RowName), title);
        SetText(row.GetChild(MarketingScreenBuilder.RowTime), time);
        return row;
    }

    // From the boost's real age, as the game manager ends it, so a clock change in between moves neither.
    private TimeSpan BoostTimeLeft(BoostItem boost, DateTime now) =>
        TimeSpan.FromMinutes(Game.boostMinuteLength) - LocalTime.Between(boost.boostActivated, now);

    /// <summary>Minutes then seconds, each only when at least 1: "4m59s", "4m", "30s".</summary>
    private static string BoostTimeText(TimeSpan left)
    {
        // Less than one second left gives an empty text.
        var text = "";
        if (left.Minutes >= 1) text += Count(left.Minutes) + "m";
        if (left.Seconds >= 1) text += Count(left.Seconds) + "s";
        return text;
    }
}
