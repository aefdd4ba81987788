/*
 * Checks what a rewarded advert grants, when its button comes and goes, and what the confirmation
 * screen promises. Each test builds its own game rig, calls the monetisation manager directly, and
 * in the first class plays the advert service by raising events on rig.Ads. With adverts on,
 * showing one grants nothing; the grant follows RaiseRewarded. Two kinds of time run apart:
 * rig.Seconds runs frames, which move the button waits, while boost expiry follows rig.Clock,
 * which a test advances by hand. The last class uses the local advert player, where running frames
 * is enough to earn the reward.
 */
using Quorvane.Engine;
using Quorvane.Services;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class RewardedAdvertTests
{
    /// <summary>
    /// Consent is set to allow ad requests, so the advert buttons and their waits start working
    /// without a consent step. The optional callback edits the save before the game starts.
    /// </summary>
    private static GameRig Allowed(Action<UserData>? save = null) =>
        new(GameRigOptions.Monitisation(c => c.CanRequestAds = true, save));

    /// <summary>
    /// The order is speed, work, sale, the same as adsActive, adActiveButtons and activeAdExpiry,
    /// so one expected array can be compared with all of them. Station 4 serves as the sample,
    /// which shows that the boost reaches the stations and not only the manager's own flags.
    /// </summary>
    private static bool[] Switches(GameRig rig)
    {
        var stations = rig.Game.stationManager!;
        return [stations.conveyers[4].doubleSpeed, stations.conveyers[4].instantWork, stations.parkingLots[4].instantSale];
    }

    public static TheoryData<string, int, double, bool[], double> Rewards => new()
    {
        // reward id, premium gained, money gained, boosts switched on (speed, work, sale), their length in seconds
        { "Ultimate", 5, 1500, [true, true, true], 180 },
        { "CashInject", 0, 650, [false, false, false], 0 },
        { "DoubleSpeed", 0, 0, [true, false, false], 90 },
        { "InstantWork", 0, 0, [false, true, false], 90 },
        { "InstantSale", 0, 0, [false, false, true], 90 },
        { "DoubleIdle", 0, 1800, [false, false, false], 0 },
    };

    /// <summary>
    /// The amounts set here differ from each other, so a reward that read the wrong field would
    /// give a wrong total. DoubleIdle pays twice the idle payout of 900, hence 1800 in its row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_watched_advert_grants_the_reward_of_its_id(string id, int premium, double money, bool[] boosts, double seconds)
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.premiumAdditionAmount = 5;
        m.ultimateCashInject = 1500;
        m.cashInjectAmount = 650;
        m.idlePayoutScreen!.idlePayout = 900;
        m.idlePayoutScreen.GameObject.SetActive(true);

        m.ShowRewardedAd(id);
        Assert.Equal(1, rig.Ads.Shows);
        // Money must still be zero here, because starting the advert is not enough to earn
        // anything.
        Assert.Equal(0, rig.Game.CurrentMoney.ToDouble());
        rig.Ads.RaiseRewarded();

        Assert.Equal(premium, rig.Game.CurrentPremium);
        Assert.Equal(money, rig.Game.CurrentMoney.ToDouble(), 1e-9);
        Assert.Equal(boosts, Switches(rig));
        Assert.Equal(boosts, m.adsActive);
        Assert.Equal(boosts, m.adActiveButtons.Select(b => b!.ActiveSelf));
        for (var i = 0; i < 3; i++)
        {
            // The clock has not been advanced, so the expiry is exactly the start time plus the
            // boost length: 180 s for the ultimate reward and 90 s for a single boost. Rows
            // without a boost have no expiry to compare, so their 0 is not used.
            if (boosts[i]) Assert.Equal(GameRigOptions.ScreensStart.AddSeconds(seconds), m.activeAdExpiry[i]);
        }
        // The gain screen reports money or gears only. A pure boost must leave it closed.
        Assert.Equal(money > 0 || premium > 0, m.GainMoneyScreen!.ActiveSelf);
        // Claiming the doubled payout also has to close the payout screen and put the game back in
        // its playing state, or the player would stay stuck behind it.
        if (id == "DoubleIdle")
        {
            Assert.False(m.idlePayoutScreen.GameObject.ActiveSelf);
            Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);
        }
    }

    /// <summary>
    /// The text has gears on the first line and money on the second, with the money passed through
    /// the same score formatter as the game uses, so the test doesn't depend on how 1500 is
    /// abbreviated.
    /// </summary>
    [Fact]
    public void The_pop_up_names_the_gears_and_the_money_of_the_ultimate_reward()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.premiumAdditionAmount = 5;
        m.ultimateCashInject = 1500;

        m.ShowRewardedAd("Ultimate");
        rig.Ads.RaiseRewarded();

        Assert.Equal("<q=GoldenGear> 5\n<q=MoneyIcon> " + BigDoubleHandler.BigDoubleToScoreString(1500), m.GainMoneyText!.Text);
    }

    /// <summary>
    /// isPremiumInject decides which of the two amounts is paid. Both are set, so paying 650 money
    /// as well as, or instead of, the 3 gears would be caught.
    /// </summary>
    [Fact]
    public void A_premium_cash_injection_grants_gears_instead_of_money()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.isPremiumInject = true;
        m.cashInjectPremiumAmount = 3;
        m.cashInjectAmount = 650;

        m.ShowRewardedAd("CashInject");
        rig.Ads.RaiseRewarded();

        Assert.Equal(3, rig.Game.CurrentPremium);
        Assert.Equal(0, rig.Game.CurrentMoney.ToDouble());
        Assert.Equal("<q=GoldenGear> 3", m.GainMoneyText!.Text);
    }

    /// <summary>
    /// Three ways to end with nothing, run in sequence on one rig. Money has to stay at zero
    /// throughout although 650 is on offer.
    /// </summary>
    [Fact]
    public void Nothing_is_granted_without_the_rewarded_event_an_available_video_or_a_known_id()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.cashInjectAmount = 650;

        m.ShowRewardedAd("CashInject");
        // Every event but the rewarded one is raised, including the close, as when a player leaves
        // the advert early.
        rig.Ads.RaiseOpened();
        rig.Ads.RaiseClicked();
        rig.Ads.RaiseImpression();
        rig.Ads.RaiseClosed();
        Assert.Equal(0, rig.Game.CurrentMoney.ToDouble());

        rig.Ads.Available = false;
        m.ShowRewardedAd("CashInject");
        // The count is still 1 from the first advert, so the second call stopped before reaching
        // the service and only logged.
        Assert.Equal(1, rig.Ads.Shows);
        Assert.Contains("Ad Not Available", rig.Log.Infos);

        rig.Ads.Available = true;
        m.ShowRewardedAd("Bogus");
        // Even a rewarded event pays nothing when the id has no reward; the id is written to the
        // log instead.
        rig.Ads.RaiseRewarded();
        Assert.Contains("No Ad reward implimented for: Bogus", rig.Log.Infos);
        Assert.Equal(0, rig.Game.CurrentMoney.ToDouble());
    }

    /// <summary>
    /// The noAds flag in the save turns the button into a direct grant: ShowAdScreen pays the 650
    /// itself, with no confirmation, no advert and no rewarded event.
    /// </summary>
    [Fact]
    public void With_no_ads_a_button_grants_at_once_without_the_confirmation_or_an_advert()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation() with { Save = data => data.noAds = true });
        var m = rig.Monitisation;
        m.cashInjectAmount = 650;

        m.ShowAdScreen("CashInject");

        Assert.False(m.AdConfirmScreen!.ActiveSelf);
        Assert.Equal(0, rig.Ads.Shows);
        Assert.Equal(650, rig.Game.CurrentMoney.ToDouble());
        // The advert service was never initialised for this player.
        Assert.Empty(rig.Ads.InitKeys);

        // An unavailable report must not take the buttons from a player who needs no video, so
        // AdAvailable stays true.
        rig.Ads.RaiseUnavailable();
        Assert.True(m.AdAvailable);
    }

    /// <summary>
    /// Without a video the buttons stay in place but cannot be pressed, and their animations stop.
    /// The double claim on the idle payout screen depends on a video too, so it follows the same
    /// reports.
    /// </summary>
    [Fact]
    public void Availability_reports_switch_the_advert_buttons_and_the_double_claim()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;

        rig.Ads.RaiseUnavailable();
        Assert.False(m.AdAvailable);
        Assert.All(m.AdButtons, b => Assert.False(b!.GetComponent<Button>()!.Interactable));
        Assert.False(m.idlePayoutButton!.Interactable);
        Assert.All(m.adButtonAnimations, p => Assert.False(p!.Enabled));

        rig.Ads.RaiseAvailable();
        Assert.All(m.AdButtons, b => Assert.True(b!.GetComponent<Button>()!.Interactable));
        Assert.True(m.idlePayoutButton.Interactable);
    }

    /// <summary>
    /// Each row gives the advert id, the expected panel height and the index of the title in the
    /// first language table. The ultimate reward lists four rows, so its panel is taller, 750
    /// against 500.
    /// </summary>
    [Theory]
    [InlineData("Ultimate", 750f, 189)]
    [InlineData("CashInject", 500f, 190)]
    [InlineData("InstantSale", 500f, 193)]
    public void The_confirmation_screen_shows_the_title_and_what_the_advert_gives(string id, float height, int title)
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.premiumAdditionAmount = 5;
        m.ultimateCashInject = 1500;
        m.cashInjectAmount = 650;
        // The position of an id in ButtonAdIds is also the index of its content block, so the two
        // arrays have to keep the same order.
        var k = Array.IndexOf(MonitisationManager.ButtonAdIds, id);

        m.ShowAdScreen(id);

        Assert.True(m.AdScreenActive);
        Assert.Equal(height, m.AdConfirmBG!.SizeDelta.Y);
        // The remove-ads prompt has to take the same size as the panel, whichever height was
        // chosen.
        Assert.Equal(m.AdConfirmBG.SizeDelta, m.NoAdPrompt!.SizeDelta);
        Assert.Equal(LocalisationManager.LocalisedString[0][title], m.AdConfirmBG.GameObject.GetChild(AdvertScreenBuilder.ConfirmTitle).GetComponent<Label>()!.Text);
        Assert.Equal("Watch an ad to receive..", m.AdConfirmBG.GameObject.GetChild(AdvertScreenBuilder.ConfirmWatch).GetComponent<Label>()!.Text);
        var block = m.AdScreenContainItems[k]!;
        Assert.True(block.ActiveSelf);
        // Only the block of this advert may be active; one left on from another advert would show
        // a wrong promise.
        Assert.Single(m.AdScreenContainItems, b => b!.ActiveSelf);
        var first = block.GetChild(AdvertScreenBuilder.FirstRow);
        switch (id)
        {
            case "Ultimate":
                Assert.Equal("<q=GoldenGear> 5  +  <q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(1500), first.GetChild(AdvertScreenBuilder.RowAmount).GetComponent<Label>()!.Text);
                // Row 0 holds the gears and money, rows 1 to 3 the three boosts. Their 180 s read
                // as "3 mins", while the single boost below, at 90 s, reads as "1m 30s".
                Assert.All([1, 2, 3], c => Assert.Equal("3 mins", block.GetChild(c).GetChild(AdvertScreenBuilder.RowTime).GetComponent<Label>()!.Text));
                break;
            case "CashInject":
                Assert.Equal("<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(650), first.GetChild(AdvertScreenBuilder.RowAmount).GetComponent<Label>()!.Text);
                break;
            default:
                Assert.Equal("1m 30s", first.GetChild(AdvertScreenBuilder.RowTime).GetComponent<Label>()!.Text);
                break;
        }
    }

    [Fact]
    public void Closing_the_confirmation_takes_the_button_away_and_confirming_shows_the_advert()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        // The cash button first shows at 75 s, so at 76 s it is up and there is something for the
        // close to take away.
        rig.Seconds(76f);
        Assert.True(m.AdButtons[1]!.ActiveSelf);

        m.ShowAdScreen("CashInject");
        m.HideAdScreen();
        Assert.False(m.AdConfirmScreen!.ActiveSelf);
        Assert.False(m.AdButtons[1]!.ActiveSelf);
        Assert.False(m.AdScreenActive);

        // The screen can be opened by id even though its button is now hidden, which lets the
        // confirm path be tested without waiting again.
        m.ShowAdScreen("CashInject");
        m.ConfirmAdScreen();
        Assert.Equal(1, rig.Ads.Shows);
        Assert.False(m.AdConfirmScreen.ActiveSelf);

        m.ShowAdScreen("CashInject");
        // A failed show also closes an open confirmation, so the player isn't left with an offer
        // that cannot play.
        rig.Ads.RaiseShowFailed();
        Assert.False(m.AdConfirmScreen.ActiveSelf);
    }

    public static TheoryData<int, float, float> Timings => new()
    {
        // button, first showing after start-up, delay from hiding to showing again
        { 1, 75f, 75f },
        { 2, 90f, 90f },
        { 3, 120f, 90f },
        { 4, 150f, 90f },
    };

    /// <summary>
    /// Checks each edge a little before and after it is due, as waits are counted in frames. For
    /// button 1: hidden at 74.7 s, shown at 75.2, still shown at 134.8, hidden at 135.3, still
    /// hidden at 209.8 and back at 210.3, which is 75 + 60 + 75.
    /// </summary>
    [Theory]
    [MemberData(nameof(Timings))]
    public void A_button_shows_after_its_delay_hides_after_a_minute_and_returns(int button, float first, float again)
    {
        using var rig = Allowed();
        var shown = rig.Monitisation.AdButtons[button]!;

        rig.Seconds(first - 0.3f);
        Assert.False(shown.ActiveSelf);
        rig.Seconds(0.5f);
        Assert.True(shown.ActiveSelf);
        rig.Seconds(59.6f);
        Assert.True(shown.ActiveSelf);
        rig.Seconds(0.5f);
        Assert.False(shown.ActiveSelf);
        rig.Seconds(again - 0.5f);
        Assert.False(shown.ActiveSelf);
        rig.Seconds(0.5f);
        Assert.True(shown.ActiveSelf);
        // Start-up alone must not bring up the ultimate button, which is tied to travel.
        Assert.False(rig.Monitisation.AdButtons[0]!.ActiveSelf);
    }

    /// <summary>
    /// Button 2 belongs to boost 0, the double speed that the ultimate reward also switches on.
    /// </summary>
    [Fact]
    public void A_boost_button_waits_while_its_boost_runs_and_comes_back_after_the_boost_ends()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.ShowRewardedAd("Ultimate");
        rig.Ads.RaiseRewarded();

        rig.Seconds(185f);
        // Its waits ended at 90 s and 180 s, but the boost was running both times, so the button
        // stayed hidden. The boost is still on after 185 s of frames because the clock has not
        // moved.
        Assert.False(m.AdButtons[2]!.ActiveSelf);
        Assert.True(m.adsActive[0]);

        // One second more than the 180 s boost. The frames that follow let the manager notice the
        // expiry and switch off the flag, the indicator and the stations.
        rig.Clock.Advance(TimeSpan.FromSeconds(181));
        rig.Seconds(1.1f);
        Assert.False(m.adsActive[0]);
        Assert.False(m.adActiveButtons[0]!.ActiveSelf);
        Assert.False(rig.Game.stationManager!.conveyers[0].doubleSpeed);
        // The wait armed at start-up keeps its 90 s steps: 90, 180, then 270 s shows the button.
        rig.Seconds(269.6f - 186.2f);
        Assert.False(m.AdButtons[2]!.ActiveSelf);
        rig.Seconds(0.6f);
        Assert.True(m.AdButtons[2]!.ActiveSelf);
    }

    [Fact]
    public void The_boost_indicator_counts_minutes_and_seconds_and_a_second_reward_restarts_it()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.ShowRewardedAd("DoubleSpeed");
        rig.Ads.RaiseRewarded();
        var label = m.adActiveButtons[0]!.GetChild(AdvertScreenBuilder.IndicatorTime).GetComponent<Label>()!;

        // 90 s less 25 s leaves 65 s, shown as 1m5s. The second of frames only gives the label
        // time to refresh and doesn't count against the boost.
        rig.Clock.Advance(TimeSpan.FromSeconds(25));
        rig.Seconds(1f);
        Assert.Equal("<q=DoubleSpeed> 1m5s", label.Text);

        m.ShowRewardedAd("DoubleSpeed");
        rig.Ads.RaiseRewarded();
        // The expiry is set afresh from the current clock, 90 s ahead; the 65 s left over are not
        // added.
        Assert.Equal(rig.Clock.Now.AddSeconds(90), m.activeAdExpiry[0]);
    }

    /// <summary>
    /// The button needs both a garage other than 0 and a save in which it has not been shown yet.
    /// The checks at 2.8 s and 3.2 s surround the three-second wait.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, false, true)]
    [InlineData(2, true, false)]
    public void The_ultimate_button_shows_once_after_travel_three_seconds_after_the_load(int location, bool showedBefore, bool shows)
    {
        using var rig = Allowed(data =>
        {
            data.currentGarage = location;
            data.showedUltimateAd = showedBefore;
        });
        var m = rig.Monitisation;
        rig.Seconds(2.8f);
        Assert.False(m.AdButtons[0]!.ActiveSelf);
        rig.Seconds(0.4f);
        Assert.Equal(shows, m.AdButtons[0]!.ActiveSelf);
        if (shows)
        {
            Assert.Equal(5, m.premiumAdditionAmount);
            // The money on offer is fifteen minutes of average income, worked out when the button
            // shows.
            Assert.Equal(rig.Game.averageMoneyPerMinute * 15, m.ultimateCashInject);
        }
        // The flag ends up set in all three cases, including garage 0, where no button appeared.
        Assert.True(rig.Game.userData.showedUltimateAd);
    }

    /// <summary>
    /// The ultimate button is due at 85 s and stays for a minute, so it is up when button 2 falls
    /// due at 90 s. Button 2 then waits another 90 s and shows at 180 s, just before the check at
    /// 181 s.
    /// </summary>
    [Fact]
    public void A_boost_button_does_not_show_while_the_ultimate_button_shows()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        m.ShowAdButton(0, 85f);
        rig.Seconds(91f);
        Assert.True(m.AdButtons[0]!.ActiveSelf);
        Assert.False(m.AdButtons[2]!.ActiveSelf);
        rig.Seconds(90f);
        Assert.False(m.AdButtons[0]!.ActiveSelf);
        Assert.True(m.AdButtons[2]!.ActiveSelf);
    }

    /// <summary>
    /// With an income of 100 a minute, 500 to 1250 means 5 to 12.5 minutes of income. The roll is
    /// random, so the count of gear rolls is held to a broad range, 15 to 70 in 2000.
    /// </summary>
    [Fact]
    public void The_cash_injection_roll_is_mostly_a_few_minutes_of_income_and_sometimes_gears()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        rig.Game.averageMoneyPerMinute = 100;
        var gears = 0;
        for (var i = 0; i < 2000; i++)
        {
            m.ShowCashInject();
            if (m.isPremiumInject)
            {
                gears++;
                Assert.InRange(m.cashInjectPremiumAmount, 1, 7);
                Assert.Equal("<q=AdIcon> <q=GoldenGear>" + m.cashInjectPremiumAmount, m.CashInjectText!.Text);
                // Colour 1 marks gears and colour 0 money, so text and colour have to change
                // together on each roll.
                Assert.Equal(m.CashInjectColours[1], m.CashInjectImage!.Color);
            }
            else
            {
                Assert.InRange(m.cashInjectAmount.ToDouble(), 500, 1250);
                Assert.StartsWith("<q=AdIcon> <q=MoneyIcon>", m.CashInjectText!.Text);
                Assert.Equal(m.CashInjectColours[0], m.CashInjectImage!.Color);
            }
        }
        Assert.InRange(gears, 15, 70);
    }

    /// <summary>
    /// Reads the amount the player is promised, from the first row of the cash block at index 1, so
    /// the tests below can compare it with what is paid.
    /// </summary>
    private static string ConfirmationAmount(MonitisationManager m) =>
        m.AdScreenContainItems[1]!.GetChild(AdvertScreenBuilder.FirstRow).GetChild(AdvertScreenBuilder.RowAmount).GetComponent<Label>()!.Text;

    /// <summary>
    /// Closing the screen at 76 s starts a wait that ends at 151 s, and the grant at 81 s starts
    /// one that ends at 156 s. The button is back at 152 s and the screen opens; the second wait
    /// then ends under it. A new roll at that point would change the amount after the player had
    /// seen it.
    /// </summary>
    [Fact]
    public void A_second_wait_ending_while_the_cash_injection_shows_keeps_the_amount_the_player_sees_and_gets()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        rig.Game.averageMoneyPerMinute = 1000;
        rig.Seconds(76f);
        // A confirmed advert arms the button when the screen closes and again at the grant, five seconds later.
        m.ShowAdScreen("CashInject");
        m.ConfirmAdScreen();
        rig.Seconds(5f);
        rig.Ads.RaiseRewarded();
        rig.Seconds(71f);
        Assert.True(m.AdButtons[1]!.ActiveSelf);
        var shown = m.CashInjectText!.Text;
        m.ShowAdScreen("CashInject");
        var offered = ConfirmationAmount(m);

        rig.Seconds(5f);

        Assert.Equal(shown, m.CashInjectText.Text);
        var before = rig.Game.CurrentMoney;
        m.ConfirmAdScreen();
        rig.Ads.RaiseRewarded();
        // The difference from the earlier balance is formatted like the label, so the comparison
        // is with exactly what the player read.
        Assert.Equal(offered, "<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(rig.Game.CurrentMoney - before));
    }

    /// <summary>
    /// The button shows at 75 s, hides at 135 s and its next wait ends at 210 s. The screen is open
    /// from 76 s to 216 s, so a fresh roll for the returning button would fall within that time.
    /// </summary>
    [Fact]
    public void A_confirmation_left_open_past_the_buttons_return_grants_what_it_shows()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        rig.Game.averageMoneyPerMinute = 1000;
        rig.Seconds(76f);
        m.ShowAdScreen("CashInject");
        var offered = ConfirmationAmount(m);

        // The button hides after its minute and its wait ends 75 s later, all while the confirmation is open.
        rig.Seconds(140f);
        var before = rig.Game.CurrentMoney;
        m.ConfirmAdScreen();
        rig.Ads.RaiseRewarded();

        Assert.Equal(offered, "<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(rig.Game.CurrentMoney - before));
    }

    /// <summary>
    /// The same wait ends at 210 s, but here the player confirms at 208 s and the reward comes at
    /// 213 s. The amount must hold between confirming and being paid, not only while the screen is
    /// open.
    /// </summary>
    [Fact]
    public void A_wait_ending_while_the_cash_injections_advert_plays_leaves_the_confirmed_amount()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        rig.Game.averageMoneyPerMinute = 1000;
        rig.Seconds(76f);
        m.ShowAdScreen("CashInject");
        var offered = ConfirmationAmount(m);
        // The button hides under the open confirmation after its minute; that wait ends 75 s later, while the advert plays.
        rig.Seconds(132f);
        m.ConfirmAdScreen();
        rig.Seconds(5f);

        var before = rig.Game.CurrentMoney;
        rig.Ads.RaiseRewarded();

        Assert.Equal(offered, "<q=MoneyIcon>" + BigDoubleHandler.BigDoubleToScoreString(rig.Game.CurrentMoney - before));
    }

    [Fact]
    public void A_premium_cash_injection_keeps_its_gears_when_the_ultimate_button_shows()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        do m.ShowCashInject();
        while (!m.isPremiumInject || m.CashInjectText!.Text.EndsWith('5'));
        var gears = int.Parse(m.CashInjectText.Text[^1..]);

        m.ShowAdButton(0, 0f);
        rig.Seconds(0.1f);
        Assert.True(m.AdButtons[0]!.ActiveSelf);
        m.ShowRewardedAd("CashInject");
        rig.Ads.RaiseRewarded();

        Assert.Equal(gears, rig.Game.CurrentPremium);
    }

    /// <summary>
    /// The three seconds count from the moment adverts are ready, not from the load. After 70 s
    /// behind the gate the button is still hidden; it comes about three seconds after consent
    /// succeeds and initialisation completes.
    /// </summary>
    [Fact]
    public void The_ultimate_buttons_wait_starts_when_a_slow_consent_gate_opens()
    {
        using var rig = new GameRig(GameRigOptions.Monitisation(c => c.UpdateFails = true) with { Save = data =>
        {
            data.currentGarage = 2;
            data.showedUltimateAd = false;
        } });
        var m = rig.Monitisation;
        rig.Seconds(70f);
        Assert.False(m.AdButtons[0]!.ActiveSelf);

        rig.Consent.UpdateFails = false;
        // Pressing the prompt's button tries the consent update again, which now succeeds.
        m.consentPrompt!.GetComponentInChildren<Button>()!.OnClick.Invoke();
        rig.Ads.CompleteInitialisation();
        rig.Seconds(2.8f);
        Assert.False(m.AdButtons[0]!.ActiveSelf);
        rig.Seconds(0.4f);
        Assert.True(m.AdButtons[0]!.ActiveSelf);
    }

    /// <summary>
    /// Follows the whole path: the prompt opens the remove-ads offer in place of the confirmation,
    /// and buying it sets noAds and returns to the confirmation, now without the prompt's button.
    /// </summary>
    [Fact]
    public void The_confirmation_offers_removing_adverts_through_the_remove_ads_offer_while_adverts_are_on()
    {
        using var rig = Allowed();
        var m = rig.Monitisation;
        var offers = OfferManager.Instance!;
        m.ShowAdScreen("CashInject");
        var remove = m.NoAdPrompt!.GetComponentInChildren<Button>()!;
        Assert.True(remove.GameObject.ActiveInHierarchy);
        Assert.Equal("<q=NoAds> REMOVE ADS", remove.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(m.AdConfirmBG!.SizeDelta, m.NoAdPrompt.SizeDelta);

        remove.OnPointerClick();
        Assert.True(offers.OfferInfoScreen!.ActiveSelf);
        Assert.Equal("REMOVE ADS", offers.OfferName!.Text);
        Assert.False(m.AdConfirmScreen!.ActiveSelf);

        offers.OfferPurchaseButton!.OnClick.Invoke();
        Assert.True(m.noAds);
        Assert.True(m.AdConfirmScreen.ActiveSelf);
        Assert.False(remove.GameObject.ActiveInHierarchy);
    }
}

/// <summary>
/// Uses the advert card in the game itself, so no events are raised by hand.
/// </summary>
public sealed class LocalAdvertPlayerTests
{
    [Fact]
    public void The_local_player_opens_the_game_plays_its_card_for_five_seconds_then_rewards()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var m = MonitisationManager.Instance!;
        var card = Objects.FindFirst<AdvertCard>()!;
        // One frame is enough to lift the blocker and have both scenes loaded.
        rig.Host.Step(GameRigOptions.ScreensDelta);
        Assert.False(m.blocker!.ActiveSelf);
        Assert.Equal([0, 1], rig.Host.Scenes.LoadedScenes.Select(s => s.BuildIndex));

        m.ShowRewardedAd("InstantSale");
        rig.Seconds(0.1f);
        Assert.True(card.card!.ActiveSelf);
        // The countdown rounds up: with 4.9 s left it reads 5, and with 0.1 s left it reads 1. The
        // card closes and the boost starts only after the full five seconds.
        Assert.Equal("5", card.countdown!.Text);
        Assert.False(m.adsActive[2]);

        rig.Seconds(4.8f);
        Assert.True(card.card.ActiveSelf);
        Assert.Equal("1", card.countdown.Text);
        rig.Seconds(0.2f);
        Assert.False(card.card.ActiveSelf);
        Assert.True(m.adsActive[2]);
        Assert.True(m.AdAvailable);
    }

    [Fact]
    public void A_paused_game_holds_the_local_advert_until_it_resumes()
    {
        using var rig = new GameRig(GameRigOptions.Screens);
        var m = MonitisationManager.Instance!;
        m.ShowRewardedAd("InstantWork");
        rig.Host.SendPause(true);
        // Twice the length of the advert passes while paused, and none of it counts. After
        // resuming, the full five seconds still have to run.
        rig.Seconds(10f);
        Assert.False(m.adsActive[1]);

        rig.Host.SendPause(false);
        rig.Seconds(5.1f);
        Assert.True(m.adsActive[1]);
    }
}
