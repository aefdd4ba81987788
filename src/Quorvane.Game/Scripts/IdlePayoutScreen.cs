using System.Globalization;
using System.Text;
using Quorvane.Engine;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The pop-up that offers what the plant earned while the player was away: the last money per minute times the
/// minutes away, capped by <see cref="OfflineCap"/> (8 hours, 24 with the manager), at 90 %. Claimed once, twice after an advert, or three
/// times for premium currency; the money-gained pop-up then shows what was credited.
/// </summary>
public class IdlePayoutScreen : GameComponent
{
    public const float NormalCapMinutes = OfflineCap.NormalHours * 60f;
    public const float ManagerCapMinutes = OfflineCap.ManagerHours * 60f;
    private const float PayoutShare = 0.9f;
    private const float ManagerPayoutShare = 0.8f;
    private const float PopTime = 0.5f;
    private static readonly string MoneyPrefix = IconNames.Tag(IconNames.MoneyIcon) + " ";

    public int premiumCost = 20;
    public Transform? idleObject;
    /// <summary>Holds the fixed labels, in this order below it: the heading, the manager description, the manager caption, the continue caption.</summary>
    public Transform? contentParent;
    public Label? PayoutText;
    public Label? DoubleClaimText;
    /// <summary>Caption of the x3 claim; the button is its parent.</summary>
    public Label? TripleClaimText;
    public Label? TimeAwayText;
    public Label? MaxTimeAway;
    public GameObject? ManagerSection;
    public BigDouble idlePayout = BigDouble.Zero;
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public BigDouble moneyPerMinute = BigDouble.Zero;
    public TimeSpan timePassed;
    public float startScale = 0.2f;

    /// <summary>Offers the payout for <paramref name="newTimePassed"/> at <paramref name="newMoneyPerMinute"/>; a time away of 0 or less hides the pop-up.</summary>
    public void SetUp(BigDouble newMoneyPerMinute, TimeSpan newTimePassed)
    {
        GainMoneyScreen?.SetActive(false);
        if (newTimePassed.TotalSeconds <= 0)
        {
            GameObject.SetActive(false);
            return;
        }

        if (idleObject != null)
        {
            idleObject.LocalScale = startScale;
            Tweens.Scale(idleObject, 1f, PopTime).Ease(Ease.OutFlash);
        }
        Game.SetInMenu(true);

        var texts = LocalisationManager.CurrentTexts;
        if (contentParent != null)
        {
            var fixedLabels = contentParent.GameObject.GetComponentsInChildren<Label>(includeInactive: true);
            SetText(fixedLabels[0], texts[IdleHeadingText]);
            SetText(fixedLabels[1], texts[ManagerDescriptionText]);
            SetText(fixedLabels[2], texts[BuyManagerText]);
            SetText(fixedLabels[3], texts[ContinueText].ToUpperInvariant());
        }

        moneyPerMinute = newMoneyPerMinute;
        timePassed = newTimePassed;
        idlePayout = Payout(moneyPerMinute, timePassed, Game.managerActive ? ManagerCapMinutes : NormalCapMinutes, PayoutShare);
        SetText(PayoutText, MoneyPrefix + BigDoubleHandler.BigDoubleToScoreString(idlePayout));

        var claim = texts[ClaimText].ToUpperInvariant();
        SetText(DoubleClaimText, string.Format(CultureInfo.InvariantCulture, MonitisationManager.AdvertsRemoved ? "{0} 2X" : "{0} 2X\n" + IconNames.Tag(IconNames.AdIcon), claim));
        SetText(TripleClaimText, string.Format(CultureInfo.InvariantCulture, "{0} 3X\n" + IconNames.Tag(IconNames.GoldenGear) + " ", claim) + premiumCost.ToString(CultureInfo.InvariantCulture));
        RefreshTripleClaim();

        ShowCap();
        SetText(TimeAwayText, texts[GoneForText] + " <b>" + TimeAway(timePassed, texts) + "</b>");
    }

    /// <summary>After a grant (the manager, premium currency): the cap in force, the payout with the manager, and the x3 claim by the balance.</summary>
    public void CheckPremiumAndManager()
    {
        if (Game.managerActive) idlePayout = Payout(moneyPerMinute, timePassed, ManagerCapMinutes, ManagerPayoutShare);
        ShowCap();
        if (Game.managerActive) SetText(PayoutText, MoneyPrefix + BigDoubleHandler.BigDoubleToScoreString(idlePayout));
        RefreshTripleClaim();
    }

    public void ClaimReward()
    {
        Game.CurrentMoney = Game.CurrentMoney + idlePayout;
        Close(idlePayout);
    }

    /// <summary>The advert's reward (2 × the payout) is granted by the monetisation manager once the advert is watched.</summary>
    public void ClaimDoubleReward() => ShowRewardedAd(AdvertRewards.DoubleIdle);

    /// <summary>Takes the premium price and credits 3 × the payout; does nothing while the balance is short.</summary>
    public void ClaimTripleReward()
    {
        if (Game.CurrentPremium < premiumCost)
        {
            RefreshTripleClaim();
            return;
        }
        Game.CurrentPremium = Game.CurrentPremium - premiumCost;
        var amount = idlePayout * 3;
        Game.CurrentMoney = Game.CurrentMoney + amount;
        Close(amount);
    }

    /// <summary>Minutes away, capped, times the money per minute and the share; the factors stay single precision.</summary>
    public static BigDouble Payout(BigDouble perMinute, TimeSpan away, float capMinutes, float share)
    {
        var minutes = Math.Clamp((float)away.TotalMinutes, 0f, capMinutes);
        return perMinute * new BigDouble(minutes) * new BigDouble(share);
    }

    /// <summary>Days and hours when a day or more, else hours and minutes: "1 days and 6 hours", "2 hours and 5 minutes".</summary>
    public static string TimeAway(TimeSpan away, string[] texts)
    {
        var text = new StringBuilder();
        var and = " " + texts[AndText] + " ";
        if (away.Days >= 1) text.Append(Count(away.Days)).Append(' ').Append(texts[DaysText]);
        if (away.Days >= 1 && away.Hours >= 1) text.Append(and);
        if (away.Hours >= 1) text.Append(Count(away.Hours)).Append(' ').Append(texts[HoursText]);
        if (away.Days == 0 && away.Hours >= 1 && away.Minutes >= 1) text.Append(and);
        if (away.Days == 0 && away.Minutes >= 1) text.Append(Count(away.Minutes)).Append(' ').Append(texts[MinutesText]);
        return text.ToString();
    }

    private void ShowCap()
    {
        var max = LocalisationManager.CurrentTexts[MaxText];
        SetText(MaxTimeAway, OfflineCap.Text(Game.managerActive, max));
        if (Game.managerActive) ManagerSection?.SetActive(false);
    }

    private void RefreshTripleClaim()
    {
        var button = TripleClaimText?.Transform.Parent?.GameObject.GetComponent<Button>();
        if (button != null) button.Interactable = Game.CurrentPremium >= premiumCost;
    }

    private void Close(BigDouble credited)
    {
        Game.IdlePayoutClaimed();
        GameObject.SetActive(false);
        Game.SetInMenu(false);
        SetText(GainMoneyText, MoneyPrefix + BigDoubleHandler.BigDoubleToScoreString(credited));
        GainMoneyScreen?.SetActive(true);
    }

    /// <summary>Shows a rewarded advert whose reward is picked by <paramref name="adId"/>.</summary>
    private static void ShowRewardedAd(string adId) => MonitisationManager.Instance?.ShowRewardedAd(adId);
}
