/*
 * Sets the test clock to a wall time shortly before a clock change, starts something that runs
 * out, then moves the clock to either side of its end. Wall builds local times; one inside the
 * repeated autumn hour counts as its second pass, so the first pass cannot be written. Ends that
 * fall in the first pass are therefore checked at 01:59 and then at 02:00, an hour and a minute
 * later in real time.
 */
using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>
/// Every end time the game shows or checks runs on real time through both clock-change nights: on the spring night the
/// clocks go from 02:00 to 03:00, on the autumn night from 03:00 back to 02:00 (the wall times 02:00 to 03:00 below
/// are that hour's second pass).
/// </summary>
public sealed class EndTimeClockChangeTests
{
    private static GameRig Adverts() => new(GameRigOptions.Monitisation(c => c.CanRequestAds = true));

    /// <summary>A wall-clock time of 2026 written "MM-dd HH:mm" or "MM-dd HH:mm:ss".</summary>
    private static DateTime Wall(string text) =>
        DateTime.SpecifyKind(DateTime.ParseExact("2026-" + text, ["yyyy-MM-dd HH:mm", "yyyy-MM-dd HH:mm:ss"], CultureInfo.InvariantCulture), DateTimeKind.Local);

    /// <summary>
    /// Each claim adds 30 minutes. In spring, two hours from 01:30 end at 04:30, as 02:00 to 03:00
    /// is skipped; in autumn they end at 02:30 in the second pass. One claim at 01:45 in autumn
    /// ends at 02:15 in the first pass, long over by the second 02:00.
    /// </summary>
    [Theory]
    [InlineData("03-29 01:30", 4, "2h", "03-29 04:29", "03-29 04:31")]
    [InlineData("10-25 01:30", 4, "2h", "10-25 02:29", "10-25 02:31")]
    [InlineData("03-29 01:45", 1, "30m", "03-29 03:14", "03-29 03:16")]
    [InlineData("10-25 01:45", 1, "30m", "10-25 01:59", "10-25 02:00")]
    public void Marketing_runs_its_real_minutes_and_says_so(string claimedAt, int claims, string label, string stillOnAt, string overAt)
    {
        // Declared before the rig so that it is disposed after it, and the rig spends its whole
        // life in this time zone.
        using var zone = new CentralEuropeanTime();
        using var rig = Adverts();
        var m = rig.Monitisation;
        rig.Clock.Now = Wall(claimedAt);

        for (var i = 0; i < claims; i++)
        {
            m.ShowRewardedAd("DoubleMoney");
            rig.Ads.RaiseRewarded();
        }

        Assert.Equal(label, m.timeRemainingTexts[0].Text);
        rig.Clock.Now = Wall(stillOnAt);
        m.CheckMinutesRemaining();
        Assert.True(m.MarketingMultiplierActive);
        rig.Clock.Now = Wall(overAt);
        m.CheckMinutesRemaining();
        Assert.False(m.MarketingMultiplierActive);
    }

    /// <summary>
    /// The end is 02:15 in the first pass. If the save lost which pass was meant and it came back
    /// as the second, the label after the restart would show 85 minutes instead of 25, and
    /// marketing would still run at 02:00.
    /// </summary>
    [Fact]
    public void A_marketing_end_in_the_first_pass_of_the_repeated_hour_is_kept_by_the_save()
    {
        using var zone = new CentralEuropeanTime();
        using var rig = Adverts();
        rig.Clock.Now = Wall("10-25 01:45");
        rig.Monitisation.ShowRewardedAd("DoubleMoney");
        rig.Ads.RaiseRewarded();

        rig.Clock.Now = Wall("10-25 01:50");
        rig.Restart();
        var m = rig.Monitisation;
        Assert.True(m.MarketingMultiplierActive);
        Assert.Equal("25m", m.timeRemainingTexts[0].Text);
        rig.Clock.Now = Wall("10-25 02:00");
        m.CheckMinutesRemaining();
        Assert.False(m.MarketingMultiplierActive);
    }

    /// <summary>
    /// Ninety seconds from 01:59:00 end at 03:00:30 in spring, so 10 s are left at 03:00:20. In
    /// autumn the end is 02:00:30 in the first pass.
    /// </summary>
    [Theory]
    [InlineData("03-29 01:59:00", "03-29 03:00:20", "0m10s", "03-29 03:00:40")]
    [InlineData("10-25 01:59:00", "10-25 01:59:30", "1m0s", "10-25 02:00:00")]
    public void An_advert_boost_runs_its_real_ninety_seconds(string watchedAt, string stillOnAt, string label, string overAt)
    {
        using var zone = new CentralEuropeanTime();
        using var rig = Adverts();
        var m = rig.Monitisation;
        rig.Clock.Now = Wall(watchedAt);
        m.ShowRewardedAd("DoubleSpeed");
        rig.Ads.RaiseRewarded();

        rig.Clock.Now = Wall(stillOnAt);
        m.CheckRemainingActiveAds();
        Assert.True(m.adsActive[0]);
        Assert.Equal("<q=DoubleSpeed> " + label, m.adActiveButtons[0]!.GetChild(AdvertScreenBuilder.IndicatorTime).GetComponent<Label>()!.Text);
        rig.Clock.Now = Wall(overAt);
        m.CheckRemainingActiveAds();
        Assert.False(m.adsActive[0]);
    }

    /// <summary>
    /// The day is 24 real hours: shown at 03:00 the day before, the offer ends at 04:00 in spring
    /// and at the start of the second 02:00 in autumn. At 02:59 it is thus 59 minutes over and
    /// reads empty, though the wall clock suggests a minute left.
    /// </summary>
    [Theory]
    [InlineData("03-28 03:00", "03-29 01:30", "1hr 30m")]
    [InlineData("03-28 03:00", "03-29 03:30", "30m")]
    [InlineData("10-24 03:00", "10-25 01:30", "1hr 30m")]
    [InlineData("10-24 03:00", "10-25 02:59", "")]
    public void An_offer_on_show_for_a_day_reads_its_real_time_left(string shownAt, string readAt, string label)
    {
        using var zone = new CentralEuropeanTime();
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => (data.initialisedTime, data.lastLogoffTime) = (GameRigOptions.ScreensStart, GameRigOptions.ScreensStart) });
        var offers = OfferManager.Instance!;
        rig.Clock.Now = Wall(shownAt);
        Assert.True(offers.AddOffer(offers.offerList[2]));

        rig.Clock.Now = Wall(readAt);

        Assert.Equal(label, offers.GetTimeRemainingString(2));
    }

    /// <summary>
    /// Five minutes from 01:58 end at 03:03 in spring and at 02:03 in the first pass in autumn. The
    /// row leaves out zero seconds, so two minutes read "2m".
    /// </summary>
    [Theory]
    [InlineData("03-29 01:58", "03-29 03:01", "2m", "03-29 03:03:01")]
    [InlineData("10-25 01:58", "10-25 01:59:30", "3m30s", "10-25 02:00")]
    public void A_boost_row_reads_the_boost_real_time_left_and_goes_when_it_is_over(string boughtAt, string readAt, string label, string overAt)
    {
        using var zone = new CentralEuropeanTime();
        using var rig = Adverts();
        var screen = rig.Monitisation.marketingScreen!;
        // The clock is set before the boost is added, because the boost's end counts from that
        // moment.
        rig.Clock.Now = Wall(boughtAt);
        rig.Game.AddBoost(5);
        screen.GameObject.SetActive(true);

        rig.Clock.Now = Wall(readAt);
        screen.UpdateTimes();
        Assert.Equal(label, BoostRow(screen)!.GetChild(MarketingScreenBuilder.RowTime).GetComponent<Label>()!.Text);
        rig.Clock.Now = Wall(overAt);
        screen.UpdateTimes();
        Assert.Null(BoostRow(screen));
    }

    /// <summary>
    /// Looks only at rows that are alive and active, so a row that was destroyed and one that was
    /// merely hidden both count as gone and give null.
    /// </summary>
    private static GameObject? BoostRow(MarketingScreen screen) =>
        screen.contentParent!.Transform.Children.Select(t => t.GameObject).FirstOrDefault(g => g.IsAlive && g.ActiveSelf && g.Name == MarketingScreen.BoostRowName);
}
