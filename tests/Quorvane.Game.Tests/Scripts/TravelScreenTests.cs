/*
 * Launches the plant from a save at a chosen location and drives its travel screen by calling the
 * screen's methods or clicking its buttons. Locations and pages count from 0, while the page text
 * and the location missions count from 1. SetUp opens the screen on the page after the current
 * location, and CheckMoney updates what can be pressed. A purchase is logged and counted for the
 * missions at once, but the plant reloads only after a delay, so tests of its result run the host
 * on. The reload replaces the screen, which is why rig.Travel is read again afterwards.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class TravelScreenTests
{
    private static BigDouble Price(int location) => ProgressValues.garagePrices[location];

    private static Transform Page(TravelScreen screen, int i) => screen.contentSection!.Transform.GetChild(i);
    /// <summary>
    /// ActiveSelf is the child's own flag, so the answer does not depend on whether the screen
    /// around it is open.
    /// </summary>
    private static bool Shown(TravelScreen screen, int page, int child) => Page(screen, page).GetChild(child).GameObject.ActiveSelf;
    private static string PageText(TravelScreen screen) => screen.currentPlaceNumberText!.Text;

    /// <summary>
    /// The save must be on disk before Launch, which starts the game from it. The fill action runs
    /// after the location is set and so has the last word on every field. Without analytics the
    /// options keep their own services; otherwise just the analytics factory is swapped.
    /// </summary>
    private static GameRig Launched(int location, TimeSpan? playedFor = null, Action<UserData>? fill = null, IAnalytics? analytics = null)
    {
        var rig = new GameRig(analytics == null ? GameRigOptions.Plant : GameRigOptions.Plant with { Services = GameServices.Local with { Analytics = () => analytics } });
        rig.WriteSave(playedFor ?? TimeSpan.FromHours(1), d =>
        {
            d.currentGarage = location;
            fill?.Invoke(d);
        });
        rig.Launch();
        return rig;
    }

    [Fact]
    public void At_the_first_location_the_screen_opens_on_the_next_one_with_the_first_reached_and_the_rest_locked()
    {
        using var rig = Launched(0);
        var screen = rig.Travel;
        Assert.False(screen.travelScreen!.ActiveSelf);

        screen.SetUp();

        Assert.True(screen.travelScreen!.ActiveSelf);
        Assert.Equal(1, screen.currentPage);
        Assert.Equal("2/10", PageText(screen));
        // The pages lie side by side in one strip, which moves left by a page width for each page:
        // page 1 puts it at minus one width.
        Assert.Equal(-TravelScreen.PageWidth, screen.contentSection!.AnchoredPosition.X);
        Assert.True(screen.pageButtons[1].Interactable);
        for (var i = 0; i < 10; i++)
        {
            // From location 0, page 0 is reached, page 1 is the one for sale, and pages 2 to 9
            // show the placeholder and the lock in place of their information and multiplier.
            var locked = i > 1;
            Assert.Equal(i == 1, screen.buyGarageButtons[i].GameObject.ActiveSelf);
            Assert.Equal(i == 0, Shown(screen, i, TravelScreenBuilder.PageReached));
            Assert.Equal(!locked, Shown(screen, i, TravelScreenBuilder.PageInformation));
            Assert.Equal(!locked, Shown(screen, i, TravelScreenBuilder.PageMultiplier));
            Assert.Equal(locked, Shown(screen, i, TravelScreenBuilder.PagePlaceholder));
            Assert.Equal(locked, Shown(screen, i, TravelScreenBuilder.PageLocked));
            Assert.Equal(i == 1 ? screen.ActiveColor : screen.InactiveColor, screen.pageCircleNodes[i].Color);
            Assert.Equal(ProgressValues.travelMultipliers[i] + "x", Page(screen, i).GetChild(TravelScreenBuilder.PageMultiplier).GameObject.GetComponent<Label>()!.Text);
            Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(Price(i)), screen.buyGarageButtons[i].Transform.GetChild(ScreenFrame.PriceLabel).GameObject.GetComponent<Label>()!.Text);
        }
        Assert.Equal("ROCKY HILL", Page(screen, 1).GetChild(TravelScreenBuilder.PageInformation).GetChild(TravelScreenBuilder.InformationName).GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("NOT UNLOCKED", Page(screen, 5).GetChild(TravelScreenBuilder.PageLocked).GetChild(TravelScreenBuilder.LockedLabel).GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void At_the_last_location_every_page_is_reached_and_the_screen_opens_on_the_last()
    {
        using var rig = Launched(9);
        var screen = rig.Travel;

        screen.SetUp();

        // The page after the location stops at the last one, so location 9 opens on page 9 and
        // leaves nothing for the next button to do.
        Assert.Equal(9, screen.currentPage);
        Assert.Equal("10/10", PageText(screen));
        Assert.False(screen.pageButtons[1].Interactable);
        Assert.True(screen.pageButtons[0].Interactable);
        Assert.All(screen.buyGarageButtons, b => Assert.False(b.GameObject.ActiveSelf));
        Assert.All(Enumerable.Range(0, 10), i => Assert.True(Shown(screen, i, 4)));
    }

    [Fact]
    public void A_second_press_of_next_ends_the_running_slide_and_slides_on_from_its_end()
    {
        using var rig = Launched(0);
        var screen = rig.Travel;
        screen.SetUp();

        // The screen opened on page 1, so this slide runs from minus one width to minus two. The
        // second press comes 0.3 s into it, puts the strip straight at minus two widths and starts
        // a slide to minus three.
        screen.NextOption();
        rig.Host.RunSeconds(0.3f);
        screen.NextOption();
        Assert.Equal(2 * -TravelScreen.PageWidth, screen.contentSection!.AnchoredPosition.X);
        Assert.Equal("4/10", PageText(screen));
        Assert.Equal(screen.ActiveColor, screen.pageCircleNodes[3].Color);
        Assert.Equal(screen.InactiveColor, screen.pageCircleNodes[2].Color);

        // The first slide is over: the next frame moves on from page 3's place, not back towards it.
        rig.Host.RunFrames(1);
        // One frame of the second slide covers little ground, so the strip must still be within a
        // twentieth of a page of its start. An old slide still running would pull it outside that
        // range.
        Assert.InRange(screen.contentSection.AnchoredPosition.X, -2.05f * TravelScreen.PageWidth, -1.95f * TravelScreen.PageWidth);

        rig.Host.RunSeconds(screen.TransitionTime + 0.1f);
        Assert.Equal(3 * -TravelScreen.PageWidth, screen.contentSection.AnchoredPosition.X, 2);
    }

    [Fact]
    public void Paging_back_to_the_first_page_disables_previous_until_a_page_forward()
    {
        using var rig = Launched(0);
        var screen = rig.Travel;
        screen.SetUp();

        screen.PreviousOption();
        Assert.Equal(0, screen.currentPage);
        Assert.False(screen.pageButtons[0].Interactable);
        Assert.True(screen.pageButtons[1].Interactable);

        // Reopening off the last page leaves the previous button as it was.
        screen.travelScreen!.SetActive(false);
        screen.SetUp();
        Assert.False(screen.pageButtons[0].Interactable);
        screen.NextOption();
        Assert.True(screen.pageButtons[0].Interactable);
    }

    [Fact]
    public void In_debug_mode_every_page_keeps_its_buy_button_but_only_reachable_ones_follow_the_money()
    {
        using var rig = Launched(0);
        var screen = rig.Travel;
        // The mode is set before SetUp, which decides which buy buttons are shown.
        screen.DebugMode = true;
        rig.Game.CurrentMoney = Price(9);

        screen.SetUp();
        screen.CheckMoney();

        Assert.All(screen.buyGarageButtons, b => Assert.True(b.GameObject.ActiveSelf));
        Assert.True(screen.buyGarageButtons[1].Interactable);
        // Page 2 lies beyond the next location, so its button stays disabled even with the price
        // of the last location in hand.
        Assert.False(screen.buyGarageButtons[2].Interactable);
    }

    /// <summary>
    /// Each row holds the location, the money and whether the badge is lit. Money equal to the next
    /// price is enough, and one percent less is not.
    /// </summary>
    public static TheoryData<int, double, bool> Badges => new()
    {
        { 0, Price(1).ToDouble(), true },
        { 0, Price(1).ToDouble() * 0.99, false },
        { 4, Price(5).ToDouble(), true },
        { 4, Price(5).ToDouble() * 0.99, false },
        // Nothing is left to buy at the last location, whatever the money.
        { 9, Price(9).ToDouble() * 10, false },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void The_badge_and_the_buy_buttons_follow_the_money(int location, double money, bool lit)
    {
        using var rig = Launched(location);
        var screen = rig.Travel;
        rig.Game.CurrentMoney = money;
        // The test calls neither SetUp nor CheckMoney; the screen has to notice the new money by
        // itself within this time.
        rig.Host.RunSeconds(1.1f);

        Assert.Equal(lit, screen.notificationButton!.ActiveSelf);
        var next = Math.Min(location + 1, 9);
        // The button looks at the price alone. At location 9 the next index stays 9, so with ten
        // times that price the button can be pressed although the badge is off.
        Assert.Equal(money >= Price(next).ToDouble(), screen.buyGarageButtons[next].Interactable);
    }

    /// <summary>
    /// Each row holds the destination and the multiplier expected there; the game starts one
    /// location earlier.
    /// </summary>
    public static TheoryData<int, double> Destinations => new()
    {
        { 1, 50 },
        { 5, 1.25e10 },
        { 9, 4.5e20 },
    };

    [Theory]
    [MemberData(nameof(Destinations))]
    public void Buying_a_location_logs_the_travel_and_restarts_the_plant_there(int destination, double multiplier)
    {
        var analytics = new RecordingAnalytics();
        using var rig = Launched(destination - 1, new TimeSpan(26, 5, 40), d =>
        {
            // Twice the price leaves money over after the purchase, so the zero checked below
            // shows that the remainder is dropped too. The unlocked line and its level 8 must also
            // be reset, while premium money, language, upgrades, boosts, timeskips, manager and
            // double income must survive.
            d.currentMoney = Price(destination) * 2;
            d.currentPremium = 45;
            d.currentLanguage = (int)GameManager.Languages.DUTCH;
            d.conveyersUnlocked[1] = d.conveyersBuiltBefore[1] = true;
            d.conveyerLevels[1][0] = 8;
            d.premiumUpgrades[PremiumUpgradeTable.LowerConveyerCosts.Index] = 3;
            d.boostsOwned[2] = 4;
            d.timeskipsOwned[1] = 2;
            d.managerActive = true;
            d.doubleIncome = true;
        }, analytics);
        var before = rig.Travel;

        before.BuyGarage(destination);

        var (name, parameters) = Assert.Single(analytics.Events);
        Assert.Equal("travel_event", name);
        // Hours are not carried into days and seconds are cut off, so 26 h 5 min 40 s is logged as
        // 26h5m.
        Assert.Equal(["location_id=" + destination, "time_elapsed=26h5m"], parameters.Select(p => p.ToString()));

        rig.Host.RunSeconds(1.5f);
        var game = rig.Game;
        Assert.Equal(destination, game.currentGarage);
        Assert.Equal(BigDouble.Zero, game.CurrentMoney);
        // The tolerance scales with the multiplier, as a fixed one would mean nothing across a
        // range from 50 to 4.5e20.
        Assert.Equal(multiplier, game.CurrentMultiplier.ToDouble(), multiplier * 1e-12);
        Assert.Equal([true, false, false, false, false, false, false, false, false], game.conveyersUnlocked);
        Assert.False(rig.Stations.conveyers[1].GameObject.ActiveSelf);
        Assert.Equal(1, rig.Stations.conveyerLevels[1][0].m_currentLevel);
        Assert.Equal(45, game.CurrentPremium);
        Assert.Equal(GameManager.Languages.DUTCH, game.currentLanguage);
        Assert.True(game.conveyersBuiltBefore[1]);
        Assert.Equal(3, game.premiumUpgrades[PremiumUpgradeTable.LowerConveyerCosts.Index]);
        Assert.Equal(4, game.boostsOwned[2]);
        Assert.Equal(2, game.timeskipsOwned[1]);
        Assert.True(game.managerActive);
        Assert.True(game.doubleIncome);
        // Travelling does not restart the play time, so the elapsed time logged by a later travel
        // still counts from the first start.
        Assert.Equal(GameRigOptions.PlantStart - new TimeSpan(26, 5, 40), game.initialisedTime);

        // The reloaded plant has a fresh screen, which opens on the page after the new location.
        Assert.NotSame(before, rig.Travel);
        rig.Travel.SetUp();
        Assert.Equal(Math.Min(destination + 1, 9), rig.Travel.currentPage);
    }

    [Fact]
    public void A_second_press_while_the_travel_is_pending_does_nothing()
    {
        var analytics = new RecordingAnalytics();
        using var rig = Launched(0, fill: d => d.currentMoney = Price(1), analytics: analytics);
        var missions = MissionManager.Instance ?? new GameObject("Missions").AddComponent<MissionManager>();
        var reach = new Mission(Guid.NewGuid().ToString(), "", 10, true, 1, Mission.MissionType.LOCATION, 2, 0);
        missions.locationMissions.Add(reach);
        // The clicks go through the button, which must be made interactable first; the money is
        // exactly the price.
        rig.Travel.CheckMoney();

        rig.Travel.buyGarageButtons[1].OnPointerClick();
        rig.Host.RunSeconds(0.5f);
        // The first travel is still pending after 0.5 s. Were this press accepted, the event, the
        // log line and the mission would each count twice.
        rig.Travel.buyGarageButtons[1].OnPointerClick();
        rig.Host.RunSeconds(1.5f);

        Assert.Single(analytics.Events);
        Assert.Single(rig.Log.Infos, line => line == "Resetting Garage and upgrading");
        Assert.Equal(1, reach.CurrentValue.ToDouble());
        Assert.Equal(1, rig.Game.currentGarage);
    }

    [Fact]
    public void Buying_a_location_advances_each_of_its_missions_whatever_their_value()
    {
        using var rig = Launched(0);
        var missions = MissionManager.Instance ?? new GameObject("Missions").AddComponent<MissionManager>();
        // The mission's number counts locations from 1, so buying location 1 concerns number 2 and
        // leaves number 3 alone.
        Mission Reach(int number, double value) => new(Guid.NewGuid().ToString(), "", 10, true, 1, Mission.MissionType.LOCATION, number, value);
        var first = Reach(2, 0);
        var complete = Reach(2, 1);
        var other = Reach(3, 0);
        missions.locationMissions.AddRange([first, complete, other]);

        rig.Travel.BuyGarage(1);

        // The values are read without running a frame, so the missions must advance inside
        // BuyGarage and not in the reload. One already at 1 goes on to 2.
        Assert.Equal(1, first.CurrentValue.ToDouble());
        Assert.Equal(2, complete.CurrentValue.ToDouble());
        Assert.Equal(0, other.CurrentValue.ToDouble());
    }
}
