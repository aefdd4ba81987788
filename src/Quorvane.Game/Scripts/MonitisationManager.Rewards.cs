/*
 * Takes a rewarded advert from offer to payout and runs the timed boosts it can give. ShowAdScreen
 * opens the confirmation, ConfirmAdScreen closes it and asks for the video, and the SDK's rewarded
 * event leads to GrantAdReward; with adverts removed, the screen and the video are both skipped.
 * currentAdID carries the choice through all these steps, so it must not change between them.
 * Boosts end by wall-clock expiry, which CheckRemainingActiveAds tests on a repeating timer. The
 * SDK handlers also keep advertPlaying and the buttons' availability up to date.
 */
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

partial class MonitisationManager
{
    private const float UltimateScreenHeight = 750f;
    private const float AdScreenHeight = 500f;
    /// <summary>
    /// Shares its index with adActiveButtons, activeAdExpiry and adsActive; the matching advert
    /// button is that index plus 2.
    /// </summary>
    private static readonly string[] ActiveAdIcons = [IconNames.Tag(IconNames.DoubleSpeed) + " ", IconNames.Tag(IconNames.InstantWork) + " ", IconNames.Tag(IconNames.InstantSale) + " "];

    public BasicScaler?[] adButtonAnimations = new BasicScaler?[AdButtonCount];
    public GameObject? AdConfirmScreen;
    public GameObject?[] AdScreenContainItems = new GameObject?[AdButtonCount];
    /// <summary>Indicators of the running advert boosts: 0 double speed, 1 instant work, 2 instant sale; child 0 holds the time label.</summary>
    public GameObject?[] adActiveButtons = new GameObject?[3];
    /// <summary>
    /// Seconds of boost: entry 0 is for all three boosts of the "Ultimate" reward, entries 1 to 3
    /// for the single boosts of buttons 2 to 4.
    /// </summary>
    public readonly float[] adActivationTimes = [180f, 90f, 90f, 90f];
    /// <summary>
    /// An entry has meaning only while the same entry of adsActive is true.
    /// </summary>
    public DateTime[] activeAdExpiry = new DateTime[3];
    public GameObject? GainMoneyScreen;
    public Label? GainMoneyText;
    public IdlePayoutScreen? idlePayoutScreen;
    public Button? idlePayoutButton;
    public StationManager? stationManager;

    public void ShowAdScreen(string adID)
    {
        // Set before anything else, because hiding the screen and granting the reward both look
        // the advert up here.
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
        // Marketing and idle payout adverts have no timed button, so for them the panel opens
        // without a new title, colour or reward block.
        if (k < 0) return;
        if (AdConfirmBG != null)
        {
            SetText(AdConfirmBG.GameObject.GetChild(AdvertScreenBuilder.ConfirmTitle), LocalisationManager.CurrentTexts[FirstAdvertTitleText + k]);
            // The panel takes the colour of the button that opened it; if that button's animation
            // is missing, the panel keeps the colour it had.
            var source = adButtonAnimations[k]?.GameObject.GetChild(AdvertScreenBuilder.PulseRing).GetChild(AdvertScreenBuilder.RingDisc).GetComponent<Image>();
            var panel = AdConfirmBG.GetComponent<Image>();
            if (source != null && panel != null) panel.Color = source.Color;
        }
        var block = AdScreenContainItems[k];
        if (block == null) return;
        switch (k)
        {
            case UltimateButton:
                SetText(block.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowAmount), IconNames.Tag(IconNames.GoldenGear) + " " + Count(premiumAdditionAmount) + "  +  " + IconNames.Tag(IconNames.MoneyIcon) + BigDoubleHandler.BigDoubleToScoreString(ultimateCashInject));
                // Children 1 to 3 are the boost rows. The text is fixed, so it has to be changed
                // together with adActivationTimes[0], which is 180 seconds.
                for (var child = 1; child <= 3; child++) SetText(block.GetChild(child).GetChild(AdvertScreenBuilder.RowTime), "3 mins");
                break;
            case CashInjectButton:
                SetText(block.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowAmount), isPremiumInject
                    ? IconNames.Tag(IconNames.GoldenGear) + Count(cashInjectPremiumAmount)
                    : IconNames.Tag(IconNames.MoneyIcon) + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
                break;
            default:
                // This matches the 90 seconds of adActivationTimes[1] to [3] and has to change
                // with them.
                SetText(block.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowTime), "1m 30s");
                break;
        }
        block.SetActive(true);
    }

    public void HideAdScreen()
    {
        // All blocks are hidden, not just the current one, so the next advert does not open on top
        // of an earlier reward.
        foreach (var block in AdScreenContainItems) block?.SetActive(false);
        AdConfirmScreen?.SetActive(false);
        AdScreenActive = false;
        var k = currentAdID == null ? -1 : Array.IndexOf(ButtonAdIds, currentAdID);
        // Closing the screen uses up the offer whether or not it was accepted: HideAdButton hides
        // the button and, if its delay is above 0, queues it to return.
        if (k >= 0) HideAdButton(k);
    }

    public void ConfirmAdScreen()
    {
        // currentAdID survives the hiding, so the next call can still use it.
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
            // Keeps a rolled cash injection fixed while its video plays: the button was hidden on
            // confirming, and without this flag its return during the video could roll a new
            // amount. It is set before the call so that an event raised inside the call can clear
            // it.
            advertPlaying = true;
            adMediation.ShowRewardedVideo();
        }
        else Log.Info("Ad Not Available");
    }

    /// <summary>
    /// Pays out the reward named by currentAdID, either from the SDK's rewarded event or straight
    /// from ShowRewardedAd when adverts are removed.
    /// </summary>
    public void GrantAdReward()
    {
        advertPlaying = false;
        var game = Game;
        switch (currentAdID)
        {
            case AdvertRewards.Ultimate:
                // With adverts removed no confirmation screen has hidden the button, so the grant
                // does it. This button's delay is -1, so it is not queued again.
                HideAdButton(UltimateButton);
                game.AddPremium(premiumAdditionAmount);
                game.CurrentMoney += ultimateCashInject;
                ShowGain(IconNames.Tag(IconNames.GoldenGear) + " " + Count(premiumAdditionAmount) + "\n" + IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(ultimateCashInject));
                for (var i = 0; i < adsActive.Length; i++) StartAdBoost(i, adActivationTimes[0]);
                break;
            case AdvertRewards.CashInject:
                HideAdButton(CashInjectButton);
                if (isPremiumInject)
                {
                    game.AddPremium(cashInjectPremiumAmount);
                    ShowGain(IconNames.Tag(IconNames.GoldenGear) + " " + Count(cashInjectPremiumAmount));
                }
                else
                {
                    game.CurrentMoney += cashInjectAmount;
                    ShowGain(IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(cashInjectAmount));
                }
                break;
            case AdvertRewards.DoubleSpeed:
            case AdvertRewards.InstantWork:
            case AdvertRewards.InstantSale:
                var button = Array.IndexOf(ButtonAdIds, currentAdID);
                HideAdButton(button);
                // Instant work is button 3, so it starts boost 1 for adActivationTimes[2], which
                // is 90 seconds.
                StartAdBoost(button - 2, adActivationTimes[button - 1]);
                break;
            case AdvertRewards.DoubleMoney:
                AddMarketingTime();
                break;
            case AdvertRewards.DoubleIdle:
                // Twice the idle payout, paid in place of the plain one; without a payout screen
                // the amount is zero.
                var amount = (idlePayoutScreen?.idlePayout ?? BigDouble.Zero) * 2;
                idlePayoutScreen?.GameObject.SetActive(false);
                game.SetInMenu(false);
                game.CurrentMoney += amount;
                game.IdlePayoutClaimed();
                ShowGain(IconNames.Tag(IconNames.MoneyIcon) + " " + BigDoubleHandler.BigDoubleToScoreString(amount));
                break;
            default:
                Log.Info("No Ad reward implimented for: " + currentAdID);
                // Returns past the save request, since nothing was granted.
                return;
        }
        game.RequestSave();
    }

    private void StartAdBoost(int indicator, float seconds)
    {
        adActiveButtons[indicator]?.SetActive(true);
        // Counts from now and replaces any time left: a boost with 20 seconds to go gets 180 from
        // the "Ultimate" reward, not 200.
        activeAdExpiry[indicator] = LocalTime.After(Clock.Now, TimeSpan.FromSeconds(seconds));
        // While this is set, ShowAdButtonNow keeps the boost's own button waiting instead of
        // showing it.
        adsActive[indicator] = true;
        SetProductionBoost(indicator, true);
    }

    private void SetProductionBoost(int indicator, bool on)
    {
        // Without a station manager the indicator and timer still run, but production does not
        // change.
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
            // At exactly zero the boost is over. With 89 seconds left the label gets 1 minute and
            // 29 seconds.
            if (left.TotalSeconds > 0)
            {
                var holder = adActiveButtons[i];
                if (holder != null) SetText(holder.GetChild(AdvertScreenBuilder.IndicatorTime), ActiveAdIcons[i] + Count(left.Minutes) + "m" + Count(left.Seconds) + "s");
                continue;
            }
            adsActive[i] = false;
            adActiveButtons[i]?.SetActive(false);
            // Boost i belongs to button i + 2, which is queued to return after its usual delay now
            // that the boost has ended.
            ShowAdButton(i + 2, adButtonShowDelay[i + 2]);
            SetProductionBoost(i, false);
        }
    }

    /// <summary>
    /// The wall clock went back by <paramref name="step"/>: each running advert boost keeps the time it had left
    /// when <paramref name="kept"/>, else ends at the next check.
    /// </summary>
    internal void FollowClockStepBack(TimeSpan step, bool kept)
    {
        var now = Clock.Now;
        for (var i = 0; i < adsActive.Length; i++)
        {
            // If the clock goes back an hour with 40 seconds left, the expiry moves back an hour
            // too and 40 seconds remain. Otherwise the expiry becomes now, which leaves zero.
            if (adsActive[i]) activeAdExpiry[i] = kept ? LocalTime.After(activeAdExpiry[i], -step) : now;
        }
    }

    public void SetAdAvailability(bool available)
    {
        // CheckMinutesRemaining reads this stored value later, when it sets the marketing claim
        // button again.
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
        // The label is rebuilt because the advert icon is dropped once claiming no longer needs a
        // video.
        SetText(adMarketingClaimText, (AdsRemoved ? "" : AdIconPrefix) + LocalisationManager.CurrentTexts[ClaimText].ToUpperInvariant());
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
        // With adverts removed, rewards are granted without a video, so a lack of videos must not
        // disable the buttons.
        if (AdsRemoved) return;
        Log.Info("Rewarded video unavailable");
        SetAdAvailability(false);
    }

    private void RewardedVideoOnAdClosed(AdInfo info)
    {
        Log.Info("Rewarded video closed: " + info);
        // Closing a video grants nothing; the reward comes only through the rewarded event.
        advertPlaying = false;
    }

    private void RewardedVideoOnAdShowFailed(AdError error, AdInfo info)
    {
        Log.Info("Rewarded video failed to show: " + error + " " + info);
        advertPlaying = false;
        // Hides the failed advert's button too, and queues it again if it has a delay.
        HideAdScreen();
    }

    private void RewardedVideoOnAdRewarded(AdPlacement placement, AdInfo info)
    {
        Log.Info("Rewarded video rewarded: " + placement + " " + info);
        // The grant goes by currentAdID, not by the placement the SDK reports.
        GrantAdReward();
    }

    /// <summary>Takes a premium-currency pack: its Rudiva Deduv, announced by the gain pop-up.</summary>
    public void GrantPremiumPack(int quantity)
    {
        // Added first, so that the refreshes and the save request below come after the change in
        // currency.
        Game.AddPremium(quantity);
        idlePayoutScreen?.CheckPremiumAndManager();
        SetText(GainMoneyText, IconNames.Tag(IconNames.GoldenGear) + " " + quantity.ToString(CultureInfo.InvariantCulture));
        GainMoneyScreen?.SetActive(true);
        OfferManager.Instance?.premiumShop?.UpdatePremiumItemButtons();
        Game.RequestSave();
    }
}
