/*
 * Covers the marketing bonus, a timed doubling of income that is extended by watching rewarded
 * adverts. Tests start a GameRig, often with an edited save, extend the bonus through Claim and
 * read the end time, button, bar and texts from rig.Monitisation. Time has two sources:
 * rig.Clock.Advance moves the wall clock that the end time is compared with, while rig.Seconds
 * lets the host run so that the periodic checks notice it. A test therefore needs both calls, in
 * that order, to see a change caused by time passing.
 */
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class MarketingTests
{
    private static GameRig Allowed(Action<UserData>? save = null) => new(GameRigOptions.Monitisation(c => c.CanRequestAds = true, save));

    /// <summary>
    /// Requests the advert and then raises its reward by hand. The reward event is what grants the
    /// time, so both steps are needed.
    /// </summary>
    private static void Claim(GameRig rig)
    {
        rig.Monitisation.ShowRewardedAd("DoubleMoney");
        rig.Ads.RaiseRewarded();
    }

    [Fact]
    public void Each_claim_adds_thirty_minutes_and_the_fourth_disables_the_claim_until_ninety_minutes_remain()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;

        Claim(rig);
        Assert.True(m.MarketingMultiplierActive);
        Assert.True(m.TimeRemainingAdButtonPanel!.ActiveSelf);
        Assert.Equal(GameRigOptions.ScreensStart.AddMinutes(30), m.marketingEndTime);
        Claim(rig);
        Claim(rig);
        // Three claims bank 90 minutes, and a fourth still fits under the maximum of 120, so the
        // button stays enabled.
        Assert.True(m.adMarketingButton!.Interactable);
        Claim(rig);
        Assert.Equal(GameRigOptions.ScreensStart.AddMinutes(120), m.marketingEndTime);
        Assert.False(m.adMarketingButton.Interactable);
        Assert.Equal(100f, m.MarketingScreenProgressBar!.Percent, 3);
        Assert.Equal("2h", m.timeRemainingTexts[0].Text);

        // 120 - 30 leaves 90 minutes, which is 90 / 120 = 75% of the bar and again has room for
        // one claim. The ten host seconds do not count against the remaining time, or the bar
        // would read about 74.9.
        rig.Clock.Advance(TimeSpan.FromMinutes(30));
        rig.Seconds(10f);
        Assert.True(m.adMarketingButton.Interactable);
        Assert.Equal(75f, m.MarketingScreenProgressBar.Percent, 3);
        Assert.Equal("1h30m", m.timeRemainingTexts[1].Text);
    }

    [Fact]
    public void A_raised_maximum_lets_more_time_be_banked_and_lowers_the_bar()
    {
        // Level 1 of this upgrade raises the maximum from 120 to 150 minutes, so four claims fill
        // 120 / 150 = 80% and leave room for a fifth.
        using var rig = Allowed(data => data.premiumUpgrades[PremiumUpgradeTable.LongerAdReward.Index] = 1);
        var m = rig.Monitisation;
        Assert.Equal(150, m.maxMarketingMinutes);
        for (var i = 0; i < 4; i++) Claim(rig);
        Assert.True(m.adMarketingButton!.Interactable);
        Assert.Equal(80f, m.MarketingScreenProgressBar!.Percent, 3);

        // The bar is read straight after the call with no host time in between, so AddMaxMinutes
        // has to refresh it itself.
        m.AddMaxMinutes(30);
        Assert.Equal(180, m.maxMarketingMinutes);
        Assert.Equal(120f / 180f * 100f, m.MarketingScreenProgressBar.Percent, 3);
    }

    /// <summary>
    /// The factors multiply: with marketing, double income and a boost of 5, a sale of 100 credits
    /// 100 x 2 x 2 x 5 = 2000.
    /// </summary>
    public static TheoryData<bool, bool, int[], double> Income => new()
    {
        // marketing, double income, boosts, credited for a sale of 100
        { true, true, [5], 2000 },
        { true, false, [], 200 },
        { false, true, [5], 1000 },
    };

    [Theory]
    [MemberData(nameof(Income))]
    public void Marketing_doubles_every_credit(bool marketing, bool doubleIncome, int[] boosts, double credited)
    {
        using var rig = Allowed();
        if (marketing) Claim(rig);
        rig.Game.doubleIncome = doubleIncome;
        foreach (var boost in boosts) rig.Game.AddBoost(boost);

        rig.Game.AddMoney(100);

        Assert.Equal(credited, rig.Game.CurrentMoney.ToDouble(), 1e-9);
    }

    [Fact]
    public void Marketing_that_ended_while_away_is_off_at_load_and_doubles_nothing()
    {
        using var rig = Allowed(data =>
        {
            // The saved flag still says active although the end lies a minute in the past, so
            // loading has to go by the end time.
            data.marketingIsActive = true;
            data.marketingEndTime = GameRigOptions.ScreensStart.AddMinutes(-1);
        });
        var m = rig.Monitisation;

        Assert.False(m.MarketingMultiplierActive);
        Assert.False(m.TimeRemainingAdButtonPanel!.ActiveSelf);
        Assert.Equal("0m", m.timeRemainingTexts[0].Text);
        Assert.Equal(0f, m.MarketingScreenProgressBar!.Percent);
        rig.Game.AddMoney(100);
        Assert.Equal(100, rig.Game.CurrentMoney.ToDouble(), 1e-9);
    }

    [Fact]
    public void Running_marketing_is_saved_restored_and_switched_off_at_the_first_check_after_its_end()
    {
        using var rig = Allowed(data =>
        {
            data.marketingIsActive = true;
            data.marketingEndTime = GameRigOptions.ScreensStart.AddMinutes(45);
        });
        var m = rig.Monitisation;
        Assert.True(m.MarketingMultiplierActive);
        Assert.Equal("45m", m.timeRemainingTexts[0].Text);

        // Losing focus writes the save, which is then read back from disk to prove that the flag
        // and the end time were stored.
        rig.Host.SendFocus(false);
        var saved = Quorvane.Game.Save.SaveFile.TryRead(rig.Game.fileDirectory, out var data) ? data! : null;
        Assert.NotNull(saved);
        Assert.True(saved.marketingIsActive);
        Assert.Equal(GameRigOptions.ScreensStart.AddMinutes(45), saved.marketingEndTime);

        // Leaves 30 seconds of the 45 minutes. The text has no seconds part, so it is empty while
        // the bonus still runs; "0m" appears only once it has been switched off.
        rig.Clock.Advance(TimeSpan.FromMinutes(44.5));
        rig.Seconds(10f);
        Assert.Equal("", m.timeRemainingTexts[0].Text);
        Assert.True(m.MarketingMultiplierActive);
        rig.Clock.Advance(TimeSpan.FromMinutes(1));
        rig.Seconds(10f);
        Assert.False(m.MarketingMultiplierActive);
        Assert.False(m.TimeRemainingAdButtonPanel!.ActiveSelf);
        Assert.Equal("0m", m.timeRemainingTexts[0].Text);
    }

    [Fact]
    public void The_reminder_counts_down_the_last_three_minutes_every_second_and_hides_at_the_end()
    {
        using var rig = Allowed(data =>
        {
            data.marketingIsActive = true;
            // Thirty seconds above the three-minute threshold, so the reminder starts hidden.
            // Advancing 40 seconds leaves 2m50s and brings it up.
            data.marketingEndTime = GameRigOptions.ScreensStart.AddMinutes(3).AddSeconds(30);
        });
        var m = rig.Monitisation;
        Assert.False(m.marketingReminderButton!.ActiveSelf);

        rig.Clock.Advance(TimeSpan.FromSeconds(40));
        rig.Seconds(10f);
        Assert.True(m.marketingReminderButton.ActiveSelf);
        Assert.Equal("<q=Marketing> 2m50s", m.marketingReminderButtonText!.Text);

        rig.Clock.Advance(TimeSpan.FromSeconds(5));
        // One host second is enough here, against ten above, because a visible reminder updates
        // each second.
        rig.Seconds(1f);
        Assert.Equal("<q=Marketing> 2m45s", m.marketingReminderButtonText.Text);

        rig.Clock.Advance(TimeSpan.FromMinutes(3));
        rig.Seconds(1.1f);
        Assert.False(m.marketingReminderButton.ActiveSelf);
    }

    [Fact]
    public void A_claim_during_the_reminder_ends_it_and_the_reminder_comes_back_before_the_new_end()
    {
        using var rig = Allowed(data =>
        {
            data.marketingIsActive = true;
            data.marketingEndTime = GameRigOptions.ScreensStart.AddMinutes(3).AddSeconds(30);
        });
        var m = rig.Monitisation;
        rig.Clock.Advance(TimeSpan.FromSeconds(40));
        rig.Seconds(10f);
        Assert.True(m.marketingReminderButton!.ActiveSelf);

        Claim(rig);
        rig.Seconds(2f);
        Assert.False(m.marketingReminderButton.ActiveSelf);

        // The claim made 2m50s into 32m50s, so thirty minutes later the same 2m50s is left and the
        // reminder returns.
        rig.Clock.Advance(TimeSpan.FromMinutes(30));
        rig.Seconds(10f);
        Assert.True(m.marketingReminderButton.ActiveSelf);
        Assert.Equal("<q=Marketing> 2m50s", m.marketingReminderButtonText!.Text);
    }

    [Fact]
    public void The_reminder_shows_hours_when_the_clock_is_set_back_under_it()
    {
        using var rig = Allowed(data =>
        {
            data.marketingIsActive = true;
            data.marketingEndTime = GameRigOptions.ScreensStart.AddMinutes(2);
        });
        var m = rig.Monitisation;
        rig.Seconds(10f);
        Assert.True(m.marketingReminderButton!.ActiveSelf);

        // Setting the clock back an hour turns two minutes into 1h2m0s. The visible reminder keeps
        // counting, so its text must cope with hours.
        rig.Clock.Advance(TimeSpan.FromHours(-1));
        rig.Seconds(1f);

        Assert.Equal("<q=Marketing> 1h2m0s", m.marketingReminderButtonText!.Text);
    }

    [Fact]
    public void Under_no_ads_the_claim_has_no_advert_icon_and_the_other_description_shows()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation() with { Save = data => data.noAds = true });
        var m = rig.Monitisation;

        Assert.Equal("CLAIM", m.adMarketingClaimText!.Text);
        Assert.False(m.adOfferTexts[0]!.ActiveSelf);
        Assert.True(m.adOfferTexts[1]!.ActiveSelf);
        Assert.False(m.NoAdPrompt!.GameObject.ActiveSelf);

        // No host time passes before the checks, so these assignments must themselves bring back
        // the advert icon and the first description.
        m.DebugRemoveAds = false;
        m.NoAds = false;
        Assert.Equal("<q=AdIcon> CLAIM", m.adMarketingClaimText.Text);
        Assert.True(m.adOfferTexts[0]!.ActiveSelf);
        Assert.Equal(LocalisationManager.LocalisedString[0][112], m.adOfferTexts[0]!.GetComponent<Label>()!.Text);
        Assert.Equal("MARKETING", m.marketingTitle!.Text);
    }
}
