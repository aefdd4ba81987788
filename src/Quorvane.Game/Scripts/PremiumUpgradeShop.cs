using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The premium upgrade screen: the permanent upgrades of <see cref="PremiumUpgradeTable"/> bought level by level with
/// Rudiva Deduv. A bought level is applied at once to the workers, sales, conveyers and parking lots already in the
/// scene; whatever is built later reads the level itself.
/// </summary>
public class PremiumUpgradeShop : GameComponent, ILocalisation
{
    private const float NoScrollAspect = 0.7f;

    public int[] basePremiumCosts = [.. PremiumUpgradeTable.All.Select(u => u.BasePrice)];
    public int[] currentPremiumCosts = new int[PremiumUpgradeTable.All.Count];
    public int[] maxLevels = [.. PremiumUpgradeTable.All.Select(u => u.TopLevel)];
    /// <summary>Effect of one level as shown: minutes for the advert reward, percent for the others.</summary>
    public int[] progressIncrements = [.. PremiumUpgradeTable.All.Select(u => u.Step)];
    public float[] priceMultiplications = [.. PremiumUpgradeTable.All.Select(u => u.PriceFactor)];

    public GameObject? upgradeScreen;
    public Label? Title;
    /// <summary>One row per upgrade, in index order.</summary>
    public Transform? contentParent;
    public ScrollView? scrollRect;

    public List<Button> buyButtons = new();
    public List<Label> buyButtonCosts = new();
    public List<ProgressBar> progressBars = new();
    public List<Label> progressTexts = new();
    public List<Label> levelTexts = new();
    public List<GameObject> completeBox = new();

    protected override void Awake()
    {
        if (contentParent == null) return;
        foreach (var row in contentParent.Children)
        {
            var buy = row.GetChild(PremiumUpgradeScreenBuilder.RowBuyButton);
            buyButtons.Add(buy.GameObject.GetComponent<Button>()!);
            buyButtonCosts.Add(buy.GetChild(UiKit.ButtonCaption).GameObject.GetComponent<Label>()!);
            progressBars.Add(row.GetChild(PremiumUpgradeScreenBuilder.RowProgressBar).GameObject.GetComponent<ProgressBar>()!);
            progressTexts.Add(row.GetChild(PremiumUpgradeScreenBuilder.RowProgressText).GameObject.GetComponent<Label>()!);
            var badge = row.GetChild(PremiumUpgradeScreenBuilder.RowLevelBadge);
            levelTexts.Add(badge.GetChild(PremiumUpgradeScreenBuilder.BadgePill).GetChild(PremiumUpgradeScreenBuilder.PillLabel).GameObject.GetComponent<Label>()!);
            completeBox.Add(row.GetChild(PremiumUpgradeScreenBuilder.RowComplete).GameObject);
        }
    }

    /// <summary>Price of the next level when the screen opens: base × factor ^ level, in single precision, halves to even.</summary>
    public static int OpeningPrice(int basePrice, float factor, int level) => (int)MathF.Round(basePrice * MathF.Pow(factor, level));

    /// <summary>Price of the next level right after a purchase: factor × the price just paid.</summary>
    public static int NextPrice(int paid, float factor) => (int)MathF.Round(factor * paid);

    /// <summary>
    /// Rows that no longer scroll must all show: the view of them, and the card around it, grow by what the rows
    /// would otherwise have kept out of sight (once; the card then stays at that size).
    /// </summary>
    private static void ShowEveryRow(ScrollView scroll)
    {
        if (scroll.Viewport is not { } view || scroll.Content is not { } rows) return;
        var hidden = rows.SizeDelta.Y - view.SizeDelta.Y;
        if (hidden <= 0f) return;
        view.SizeDelta = view.SizeDelta with { Y = rows.SizeDelta.Y };
        if (view.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } card) card.SizeDelta = card.SizeDelta with { Y = card.SizeDelta.Y + hidden };
    }

    public void SetupScreen()
    {
        upgradeScreen?.SetActive(true);
        if (scrollRect != null && Screen.Width / (float)Math.Max(1, Screen.Height) > NoScrollAspect)
        {
            scrollRect.Enabled = false;
            ShowEveryRow(scrollRect);
        }
        for (var i = 0; i < PremiumUpgradeTable.All.Count && i < buyButtons.Count; i++)
        {
            var level = Game.premiumUpgrades[i];
            currentPremiumCosts[i] = OpeningPrice(basePremiumCosts[i], priceMultiplications[i], level);
            buyButtonCosts[i].Text = CostLabel(currentPremiumCosts[i]);
            ShowLevel(i, level);
        }
        CheckAndUpdateUI();
    }

    public void CheckAndUpdateUI()
    {
        for (var i = 0; i < buyButtons.Count; i++) buyButtons[i].Interactable = Game.CurrentPremium >= currentPremiumCosts[i];
    }

    public void BuyPremiumUpgrade(int index)
    {
        var game = Game;
        var price = currentPremiumCosts[index];
        if (game.CurrentPremium < price) return;
        // The hidden buy button guards the top level; a press that still arrives takes nothing.
        if (game.premiumUpgrades[index] >= maxLevels[index]) return;

        game.CurrentPremium = game.CurrentPremium - price;
        currentPremiumCosts[index] = NextPrice(price, priceMultiplications[index]);
        if (index < buyButtonCosts.Count) buyButtonCosts[index].Text = CostLabel(currentPremiumCosts[index]);
        game.premiumUpgrades[index]++;
        if (index < buyButtons.Count) ShowLevel(index, game.premiumUpgrades[index]);
        PremiumUpgradeTable.All[index].ApplyNow?.Invoke(progressIncrements[index]);
        CheckAndUpdateUI();
        game.RequestSave();
    }

    public void UpdateLocalisation(int newLanguage)
    {
        var texts = LocalisationManager.Texts(newLanguage);
        if (Title != null) Title.Text = texts[PremiumUpgradesTitleText].ToUpperInvariant();
        if (contentParent == null) return;
        for (var i = 0; i < contentParent.ChildCount && i < PremiumUpgradeTable.All.Count; i++)
        {
            var label = contentParent.GetChild(i).GetChild(PremiumUpgradeScreenBuilder.RowName).GameObject.GetComponent<Label>();
            if (label == null) continue;
            var text = PremiumUpgradeText(i);
            label.Text = "<b>" + texts[text.Name] + "</b>\n<s=0.95><y=-0.15>" + texts[text.Description] + "</y></s>";
        }
    }

    /// <summary>"+15%", "-4%", "+60m"; "+0%" or "0%" at level 0.</summary>
    public string ProgressText(int index, int level)
    {
        var increment = progressIncrements[index];
        var sign = increment > 0 ? "+" : "";
        return sign + (increment * level).ToString(CultureInfo.InvariantCulture) + PremiumUpgradeTable.All[index].Unit;
    }

    private void ShowLevel(int index, int level)
    {
        levelTexts[index].Transform.Parent!.GameObject.SetActive(level > 0);
        levelTexts[index].Text = level.ToString(CultureInfo.InvariantCulture);
        progressBars[index].Percent = level / (float)maxLevels[index] * 100f;
        progressTexts[index].Text = ProgressText(index, level);
        var complete = level >= maxLevels[index];
        completeBox[index].SetActive(complete);
        buyButtons[index].GameObject.SetActive(!complete);
    }

    private static string CostLabel(int price) => IconNames.Tag(IconNames.GoldenGear) + " " + price.ToString(CultureInfo.InvariantCulture);
}
