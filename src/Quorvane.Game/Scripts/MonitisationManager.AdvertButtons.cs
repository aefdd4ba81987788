using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;

namespace Quorvane.Game;

partial class MonitisationManager
{
    private const int UltimatePremium = 5;
    private const int UltimateIncomeMinutes = 15;

    public bool[] adButtonShowing = new bool[AdButtonCount];
    public readonly float showingAdButtonSeconds = 60f;
    public Label? CashInjectText;
    public Image? CashInjectImage;
    public Color[] CashInjectColours = [Color.White, Color.White];
    public readonly Vector2 cashInjectLowMinuteRange = new(5f, 6.5f);
    public readonly Vector2 cashInjectHighMinuteRange = new(7.5f, 12.5f);

    // Made once: the buttons come and go every minute or so for as long as the game runs.
    private Action<int>? showAdButton;
    private Action<int>? hideAdButtonIfShowing;

    /// <summary>After <paramref name="delay"/> seconds, rolls the button's contents and shows it, or waits again.</summary>
    public void ShowAdButton(int adID, float delay) => CallAfter(delay, showAdButton ??= ShowAdButtonNow, adID);

    /// <summary>After <paramref name="delay"/> seconds, hides the button if it is still showing.</summary>
    public void CheckAdButtonShowing(int adID, float delay) => CallAfter(delay, hideAdButtonIfShowing ??= HideAdButtonIfShowing, adID);

    private void ShowAdButtonNow(int adID)
    {
        // What the player was shown is what the player gets: no new roll while the roll is on offer.
        if (adID == CashInjectButton && !CashInjectOnOffer()) ShowCashInject();
        if (adID == UltimateButton)
        {
            premiumAdditionAmount = UltimatePremium;
            ultimateCashInject = Game.averageMoneyPerMinute * UltimateIncomeMinutes;
        }
        if (adID >= 2 && (adsActive[adID - 2] || adButtonShowing[UltimateButton]))
        {
            ShowAdButton(adID, adButtonShowDelay[adID]);
            return;
        }
        AdButtons[adID]?.SetActive(true);
        adButtonShowing[adID] = true;
        CheckAdButtonShowing(adID, showingAdButtonSeconds);
    }

    private void HideAdButtonIfShowing(int adID)
    {
        if (adButtonShowing[adID]) HideAdButton(adID);
    }

    public void HideAdButton(int adID)
    {
        AdButtons[adID]?.SetActive(false);
        adButtonShowing[adID] = false;
        if (adButtonShowDelay[adID] > 0f) ShowAdButton(adID, adButtonShowDelay[adID]);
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
            SetText(CashInjectText, prefix + IconNames.Tag(IconNames.GoldenGear) + Count(cashInjectPremiumAmount));
            if (CashInjectImage != null) CashInjectImage.Color = CashInjectColours[1];
            return;
        }
        var range = roll <= 5 ? cashInjectHighMinuteRange : cashInjectLowMinuteRange;
        var minutes = GameRandom.Range(range.X, range.Y);
        isPremiumInject = false;
        cashInjectAmount = Game.averageMoneyPerMinute * minutes;
        SetText(CashInjectText, prefix + IconNames.Tag(IconNames.MoneyIcon) + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
        if (CashInjectImage != null) CashInjectImage.Color = CashInjectColours[0];
    }
}
