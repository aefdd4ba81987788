using System.Globalization;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

partial class PremiumShop
{
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;

    public void UpdatePremiumItemButtons()
    {
        for (var k = 0; k < timeskipBuyAmountTexts.Length; k++)
        {
            SetInteractable(timeskipBuyAmountTexts[k], Game.CurrentPremium >= timeskipPrices[k] || Game.timeskipsOwned[k] > 0);
        }
        for (var k = 0; k < boostBuyAmountTexts.Length; k++)
        {
            SetInteractable(boostBuyAmountTexts[k], Game.CurrentPremium >= boostPrices[k] || Game.boostsOwned[k] > 0);
        }
    }

    /// <summary>Buys a time skip into the stock, or with stock uses one: its minutes of money per minute, credited as they are.</summary>
    public void BuyTimeSkip(int index)
    {
        var game = Game;
        if (game.timeskipsOwned[index] <= 0)
        {
            if (!Spend(timeskipPrices[index]))
            {
                UpdatePremiumItemButtons();
                return;
            }
            game.timeskipsOwned[index]++;
        }
        else
        {
            game.timeskipsOwned[index]--;
            var amount = TimeSkipPayout(index);
            game.CurrentMoney = game.CurrentMoney + amount;
            GainMoneyScreen?.SetActive(true);
            SetText(GainMoneyText, IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(amount));
        }
        if (index < timeskipBuyAmountTexts.Length) timeskipBuyAmountTexts[index].Text = StockLabel(game.timeskipsOwned[index], timeskipPrices[index]);
        UpdatePremiumItemButtons();
        game.RequestSave();
    }

    /// <summary>Buys a boost into the stock, or with stock starts one for five minutes.</summary>
    public void BuyBooster(int index)
    {
        var game = Game;
        if (game.boostsOwned[index] <= 0)
        {
            if (!Spend(boostPrices[index]))
            {
                UpdatePremiumItemButtons();
                return;
            }
            game.boostsOwned[index]++;
        }
        else
        {
            game.boostsOwned[index]--;
            game.AddBoost(BoostFactors[index]);
        }
        if (index < boostBuyAmountTexts.Length) boostBuyAmountTexts[index].Text = StockLabel(game.boostsOwned[index], boostPrices[index]);
        UpdatePremiumItemButtons();
        game.RequestSave();
    }

    /// <summary>What time skip <paramref name="index"/> pays at the current money per minute.</summary>
    public static BigDouble TimeSkipPayout(int index) => Game.averageMoneyPerMinute * TimeSkipMinutes[index];

    /// <summary>The price while none is owned, else the offer to use one of the stock.</summary>
    public static string StockLabel(int owned, int price) =>
        owned < 1
            ? IconNames.Tag(IconNames.GoldenGear) + " " + Count(price)
            : string.Format(CultureInfo.InvariantCulture, LocalisationManager.CurrentTexts[UseOneText].ToUpperInvariant(), owned);

    // The premium balance is checked here as well as by the buttons, so a press after the balance fell takes nothing.
    private static bool Spend(int price)
    {
        var game = Game;
        if (game.CurrentPremium < price) return false;
        game.CurrentPremium = game.CurrentPremium - price;
        return true;
    }

    private static void SetInteractable(Label buttonLabel, bool interactable)
    {
        var button = buttonLabel.Transform.Parent?.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = interactable;
    }
}
