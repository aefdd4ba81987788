/*
 * Exercises the developer panel in a launched plant: the figures it shows on opening, its toggles,
 * the selectors for effects and offers, and its way into the cheat menu. Each test writes a save,
 * launches the rig and opens the panel through DeveloperScreens, then presses buttons by caption
 * or calls the menu's methods. Effects are checked on the systems the panel reaches, such as the
 * adverts, the travel screen and the offers, as well as on its labels.
 */
using Quorvane.Engine;
using static Quorvane.Game.Tests.Scripts.Debug.DeveloperScreens;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public class DebugMenuTests
{
    private const string Tick = "<q=Tick>";
    private const string Cross = "<q=cross>";

    /// <summary>
    /// Hours are not wrapped into days, so 25 * 60 + 59 minutes reads 25h59m, and minutes carry no
    /// leading zero.
    /// </summary>
    [Theory]
    // time since the save's first start -> time played
    [InlineData(90, "1h30m")]
    [InlineData(25 * 60 + 59, "25h59m")]
    [InlineData(50 * 60 + 5, "50h5m")]
    [InlineData(0, "0h0m")]
    public void Opening_shows_the_time_played(int minutes, string shown)
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        // The time span sets how long before the rig's clock the save was first started, which is
        // the figure the panel shows.
        rig.WriteSave(TimeSpan.FromMinutes(minutes), _ => { });
        rig.Launch();
        Assert.Equal(shown, OpenDebug().timeElapsedText!.Text);
    }

    [Fact]
    public void Opening_shows_multiplier_location_and_income()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(d =>
        {
            d.currentMultiplier = 5000;
            d.currentGarage = 2;
            d.conveyersUnlocked[1] = d.conveyersBuiltBefore[1] = true;
        });
        rig.Launch();
        var menu = OpenDebug();
        Assert.Equal("5k", menu.currentMultiplierText!.Text);
        Assert.Equal("2", menu.currentLocationText!.Text);
        // Rules out a zero income, for which a label that was not filled from the real figure
        // could still match.
        Assert.False(rig.Game.averageMoneyPerMinute.Sign == 0);
        Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(rig.Game.averageMoneyPerMinute), menu.currentMoneyPerMinute!.Text);
    }

    [Fact]
    public void Build_times_show_for_built_conveyers_only()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        // Must lie as far back as the 30 hours given to WriteSave, because build times are shown
        // relative to the save's first start.
        var started = GameRigOptions.PlantStart - TimeSpan.FromHours(30);
        rig.WriteSave(TimeSpan.FromHours(30), d =>
        {
            d.conveyersUnlocked[1] = d.conveyersBuiltBefore[1] = true;
            // Build time entry 0 belongs to conveyer 1, entry 1 to conveyer 2 and so on. Conveyer
            // 0 has no entry, which is why nine conveyers give eight texts.
            d.conveyerBuildTimes[0] = started.AddMinutes(90);
            d.conveyersUnlocked[2] = d.conveyersBuiltBefore[2] = true;
            d.conveyerBuildTimes[1] = started.AddHours(26).AddMinutes(4);
            // A time stored for a place that is not built shows nothing.
            d.conveyerBuildTimes[2] = started.AddHours(28);
        });
        rig.Launch();
        var texts = OpenDebug().conveyerBuildTexts.Select(label => label.Text);
        Assert.Equal(["1h30m", "26h4m", "N/A", "N/A", "N/A", "N/A", "N/A", "N/A"], texts);
    }

    [Fact]
    public void Figures_are_taken_at_each_opening_and_stay_while_open()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        // A save written without a time span counts as one hour old, hence the 1h0m below and
        // 1h20m after the clock moves on by twenty minutes.
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = OpenDebug();
        rig.Game.currentMultiplier = 50;
        rig.Clock.Advance(TimeSpan.FromMinutes(20));
        // Frames are run so that a panel refreshing itself in its update would be caught. The
        // labels must still show the old figures.
        rig.Host.RunFrames(2, HeadlessHost.DefaultDelta);
        Assert.Equal("1", menu.currentMultiplierText!.Text);
        Assert.Equal("1h0m", menu.timeElapsedText!.Text);

        Press("Close");
        OpenDebug();
        // The reference from the first opening shows the new figures, so closing and reopening
        // keeps the same menu object.
        Assert.Equal("50", menu.currentMultiplierText.Text);
        Assert.Equal("1h20m", menu.timeElapsedText.Text);
    }

    public static TheoryData<string> Switches => new() { "camera", "remove ads", "travel" };

    /// <summary>
    /// Bundles what the toggle test needs for one switch. Read is a function, not a value, so that
    /// it gives the state after each press, and the last arm serves travel and any name not listed.
    /// </summary>
    private static (Func<bool> Read, Action Toggle, Label Label, string Caption) Switch(DebugMenu menu, string name) => name switch
    {
        "camera" => (() => menu.cameraController!.desktopTesting, menu.ToggleDebugCamera, menu.debugCameraText!, "Toggle Debug Camera Movement"),
        "remove ads" => (() => menu.monitisationManager!.debugRemoveAds, menu.ToggleRemoveAds, menu.debugAdsText!, "Toggle Remove Ads"),
        _ => (() => menu.travelScreen!.DebugMode, menu.ToggleDebugTravel, menu.debugTravelText!, "Toggle Debug Travel"),
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_toggle_flips_its_switch_and_label_and_a_second_press_brings_both_back(string name)
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var (read, toggle, label, caption) = Switch(OpenDebug(), name);
        // The starting state is checked first, since a switch that was already on would make the
        // two presses below prove the wrong direction.
        Assert.False(read());
        Assert.Equal(caption + "\n<y=-0.2>" + Cross + "</y>", label.Text);

        toggle();
        Assert.True(read());
        Assert.Equal(caption + "\n<y=-0.2>" + Tick + "</y>", label.Text);

        toggle();
        Assert.False(read());
        Assert.Equal(caption + "\n<y=-0.2>" + Cross + "</y>", label.Text);
    }

    [Fact]
    public void The_interface_toggle_flips_each_object_by_itself_and_leaves_the_way_back()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = OpenDebug();
        // Fixes the order as well as the contents, because the checks below address these objects
        // by index.
        Assert.Equal(["Top bar", "Bottom bar", "Boost button", "Offer slots"], menu.mainUI.Select(item => item.Name));
        Assert.Equal("UI Active\n<y=-0.2>" + Tick + "</y>", menu.debugUIText!.Text);
        // Hides the bottom bar beforehand to tell a flip from a plain hide. The toggle brings this
        // one back while it hides the other three, and the label still turns to the cross.
        menu.mainUI[1].SetActive(false);

        menu.ToggleDebugUI();

        Assert.False(menu.mainUI[0].ActiveSelf);
        Assert.True(menu.mainUI[1].ActiveSelf);
        Assert.False(menu.mainUI[2].ActiveSelf);
        Assert.False(menu.mainUI[3].ActiveSelf);
        Assert.Equal("UI Active\n<y=-0.2>" + Cross + "</y>", menu.debugUIText.Text);
        // The button that opens the panel is no part of the interface it hides.
        Press("Close");
        Assert.NotNull(OpenDebug());
    }

    [Fact]
    public void Remove_ads_reaches_the_adverts_so_an_effect_is_granted_at_once()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = OpenDebug();
        var ads = menu.monitisationManager!;
        menu.AddEffectDebug();
        // With adverts still in force the effect is not granted by the call itself. Once they are
        // removed, the same call grants it without a frame in between.
        Assert.False(ads.adsActive[0]);

        menu.ToggleRemoveAds();
        menu.AddEffectDebug();
        Assert.True(ads.adsActive[0]);
        Assert.All(rig.Stations.conveyers, conveyer => Assert.True(conveyer.doubleSpeed));
    }

    [Theory]
    // effect selector index -> advert effect started (none past the three effects)
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, -1)]
    public void The_effect_selector_picks_the_advert_effect(int index, int effect)
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = OpenDebug();
        // Adverts are removed first, so that a chosen effect starts within the call and can be
        // checked straight after it.
        menu.ToggleRemoveAds();
        menu.effectSelector!.Options.Add("None");
        menu.effectSelector.CurrentIndex = index;
        // Counted after the toggle, so the comparison at the end covers just the lines that
        // AddEffectDebug writes.
        var logged = rig.Log.Lines.Count;

        menu.AddEffectDebug();

        Assert.Equal([effect == 0, effect == 1, effect == 2], menu.monitisationManager!.adsActive);
        // An index with no effect behind it must do nothing at all, not even write to the log.
        if (effect < 0) Assert.Equal(logged, rig.Log.Lines.Count);
    }

    [Fact]
    public void The_travel_toggle_reaches_the_travel_screen_which_then_offers_every_location()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        OpenDebug().ToggleDebugTravel();
        Press("Close");
        // SetUp comes after the toggle, as it is what brings the buy buttons into line with the
        // debug mode. The first button is left out of the check.
        rig.Travel.SetUp();
        Assert.All(rig.Travel.buyGarageButtons.Skip(1), buy => Assert.True(buy.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_stats_button_shows_and_hides_the_monitor()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var monitor = OpenDebug().statsMonitor!;
        // The panel must hold the monitor found in the scene, or the button would switch one that
        // nobody sees.
        Assert.Same(Objects.FindFirst<StatsMonitor>(), monitor);
        Assert.False(monitor.Visible);
        Press("Stats monitor");
        Assert.True(monitor.Visible);
        Press("Stats monitor");
        Assert.False(monitor.Visible);
    }

    [Fact]
    public void Adding_an_offer_logs_the_selected_index_and_puts_that_offer_up()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = OpenDebug();
        // The selected index is used as the offer's id, so the number and order of the options
        // matter: index 4 puts up offer 4 and marks entry 4 of the progress list active.
        Assert.Equal(13, menu.offerSelector!.Options.Count);
        Assert.Equal("Conveyer 9 Pack", menu.offerSelector.Options[12]);
        menu.offerSelector.CurrentIndex = 4;
        Press("Add Offer");
        Assert.Contains("Adding Offer: 4", rig.Log.Infos);
        Assert.Equal([4], OfferManager.Instance!.activeOffers.Select(offer => offer.offerID));
        Assert.True(OfferManager.Instance.offerProgressList[4].isActive);
    }

    [Fact]
    public void The_cheats_button_swaps_the_panel_for_the_cheat_menu()
    {
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        // Keeps the panel's object before the press, so its state can still be read once it is
        // hidden.
        var panel = OpenDebug().GameObject;
        Press("Cheats");
        Assert.False(panel.ActiveSelf);
        Assert.NotNull(Objects.FindFirst<CheatMenu>());
        Press("Close");
        // After closing, the search finds no cheat menu, so a closed one does not linger where
        // FindFirst would return it.
        Assert.Null(Objects.FindFirst<CheatMenu>());
    }
}
