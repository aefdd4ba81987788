/*
 * Runs the simulator menu and its two run types, and compares the CSV files, labels and event rows
 * they leave with figures worked out from the economy tables. Most tests build a DevToolsRig,
 * change ProgressValues, start a run and then read the results. The order matters: the tables are
 * static, so they are changed after the rig has taken its snapshot and before the run reads them,
 * and disposing the rig puts them back. The tests at the end reach the same tools through the
 * buttons of the running game.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public class SimulatorMenuTests
{
    /// <summary>
    /// Fixes the column order that the tests index by: 0 is the conveyer or location, 1 the step, 2
    /// the cost, 3 the income, 4 the time since the start.
    /// </summary>
    private const string Header = "Conveyor Number,Name of Upgrade,Cost,Money Per Minute,Time (HH:MM:SS)";

    /// <summary>
    /// Splits on bare commas with no quoting, so a number written with a decimal comma would give a
    /// sixth field. The five-field checks rely on this.
    /// </summary>
    private static string[] Fields(string line) => line.Split(',');

    [Fact]
    public void A_times_run_writes_first_reaches_and_every_location_and_the_labels_agree_with_the_file()
    {
        using var rig = new DevToolsRig();
        var menu = rig.Simulator;

        menu.OnClickRunSim();

        var file = Assert.Single(rig.CsvFiles("/Sim/"));
        var lines = DevToolsRig.Lines(file);
        Assert.Equal(Header, lines[0]);
        Assert.All(lines, line => Assert.Equal(5, Fields(line).Length));
        var rows = lines[1..].Select(Fields).ToList();

        // Range takes a start and a count, so this is locations 2 to 10. The first location is
        // where the run starts and has no purchase row.
        Assert.Equal(Enumerable.Range(2, 9).Select(l => $"Location {l}"), rows.Where(r => r[1] == "Location Purchase").Select(r => r[0]));
        var builds = rows.Where(r => r[1] == "Conveyor Purchase").Select(r => r[0]).ToList();
        // Conveyers 2 to 9, each listed once although later locations build them again, because
        // this mode writes first reaches.
        Assert.Equal(Enumerable.Range(2, 8).Select(c => $"Conveyer {c}"), builds);
        // The first location has three places.
        var firstLocation = rows.TakeWhile(r => r[0] != "Location 2").ToList();
        Assert.DoesNotContain(firstLocation, r => r[1] == "Conveyor Purchase" && r[0] == "Conveyer 4");
        Assert.Contains(firstLocation, r => r[0] == "Conveyer 3" && r[1] == "Conveyor Purchase");
        // Outside full mode each (tier, conveyer) shows once, and no other upgrade.
        var tiers = rows.Where(r => r[1].StartsWith("Car Part Level ")).Select(r => r[0] + r[1]).ToList();
        Assert.Equal(tiers.Distinct().Count(), tiers.Count);
        // Nine is the number of location purchases. Builds, tiers and locations together account
        // for the whole file, so a row of any other kind breaks the sum.
        Assert.Equal(rows.Count, builds.Count + tiers.Count + 9);

        for (var i = 1; i < StationManager.ConveyerCount; i++)
        {
            // Labels are indexed from 0 and rows named from 1, so label 1 belongs to Conveyer 2.
            // Single also fails if a conveyer is listed twice.
            Assert.Equal(rows.Single(r => r[0] == $"Conveyer {i + 1}" && r[1] == "Conveyor Purchase")[4], menu.conveyerBuildTimeTexts[i].Text);
        }
        foreach (var row in rows.Where(r => r[1].StartsWith("Car Part Level ")))
        {
            var conveyer = int.Parse(row[0]["Conveyer ".Length..]) - 1;
            var level = int.Parse(row[1]["Car Part Level ".Length..]);
            // The first tier that can be reached is level 2, so its label sits at index 0 and
            // level 5, for example, at index 3.
            Assert.Equal(row[4], menu.carPartTimeTexts[conveyer][level - 2].Text);
        }
        for (var l = 2; l <= 10; l++)
        {
            Assert.Equal(rows.Single(r => r[0] == $"Location {l}")[4], menu.locationMoveTimeTexts[l - 1].Text);
        }
        Assert.Equal(menu.locationMoveTimeTexts[9].Text, menu.finalLocationTimeText!.Text);
        Assert.Equal(menu.conveyerBuildTimeTexts[8].Text, menu.finalConveyerTimeText!.Text);
        // The first conveyer stands from the start. It has no row in the file, and its label shows
        // zero time.
        Assert.Equal("0h0m0s", menu.conveyerBuildTimeTexts[0].Text);
        Assert.Equal("", menu.messageText!.Text);
    }

    [Fact]
    public void A_full_run_lists_every_step_of_every_location_in_its_own_folder()
    {
        using var rig = new DevToolsRig();
        // Every location priced past the second conveyer, so it is built at each of them.
        for (var l = 1; l < ProgressValues.noOfLocations; l++) ProgressValues.garagePrices[l] = new BigDouble(1, 9);
        var menu = rig.Simulator;
        menu.ToggleFullSimulation(true);

        menu.OnClickRunSim();

        Assert.Empty(rig.CsvFiles("/Sim/"));
        var rows = DevToolsRig.Lines(Assert.Single(rig.CsvFiles("/FullSim/")))[1..].Select(Fields).ToList();
        // The second conveyer is built again at every location.
        Assert.Equal(9, rows.Count(r => r[0] == "Conveyer 2" && r[1] == "Conveyor Purchase"));
        Assert.Contains(rows, r => r[0] == "Conveyer 1" && r[1] == "Worker Speed 2");
        Assert.Equal(9, rows.Count(r => r[1] == "Location Purchase"));
    }

    [Fact]
    public void The_location_is_bought_at_once_when_the_cheapest_upgrade_costs_its_price_even_if_a_conveyer_is_cheaper()
    {
        using var rig = new DevToolsRig();
        // A price of 1 is far below the first upgrade at 5 000, which is what makes the run buy
        // the location without upgrading first.
        for (var l = 1; l < ProgressValues.noOfLocations; l++) ProgressValues.garagePrices[l] = new BigDouble(1);
        ProgressValues.conveyerCosts[1] = new BigDouble(1);

        rig.Simulator.SimulateTimes();

        var rows = DevToolsRig.Lines(Assert.Single(rig.CsvFiles("/Sim/")))[1..];
        // Nine rows are the nine location purchases alone: the conveyer priced at 1 was passed
        // over each time.
        Assert.Equal(9, rows.Length);
        Assert.StartsWith("Location 2,Location Purchase,1+E0,1.52181", rows[0]);
        // 1 at about 1 521 811 an hour takes some 0.002 s, which is cut to zero whole seconds.
        Assert.EndsWith(",0h0m0s", rows[0]);
    }

    [Theory]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void A_conveyer_cheaper_than_the_cheapest_upgrade_is_built_and_its_price_written_with_a_decimal_point_in_any_culture(string culture)
    {
        using var rig = new DevToolsRig(culture);
        // The order of the three prices decides the first row: conveyer 4 500, first upgrade 5
        // 000, location 5 001.
        ProgressValues.conveyerCosts[1] = new BigDouble(4500);
        // Just dearer than the first upgrade, so the conveyer comes first and the location soon after.
        ProgressValues.garagePrices[1] = new BigDouble(5001);
        CheapLocations(from: 2);

        rig.Simulator.SimulateTimes();

        var lines = DevToolsRig.Lines(Assert.Single(rig.CsvFiles("/Sim/")));
        // Under de-DE a culture-bound format would write 4,5 and split the cost into two fields,
        // so the count of five guards the decimal point.
        Assert.All(lines, line => Assert.Equal(5, Fields(line).Length));
        var first = lines[1];
        Assert.StartsWith("Conveyer 2,Conveyor Purchase,4.5+E3,1.52181", first);
        // 4 500 at 1 521 811 an hour: 10.6 s.
        Assert.EndsWith("+E6,0h0m10s", first);
        Assert.Equal("0h0m10s", rig.Simulator.conveyerBuildTimeTexts[1].Text);
    }

    public static TheoryData<int, int, int, string> Stamps => new()
    {
        // The hour is on the 24-hour clock.
        { 12, 0, 0, "output_2026_01_15_12_00_00.csv" },
        { 13, 5, 9, "output_2026_01_15_13_05_09.csv" },
        { 1, 5, 9, "output_2026_01_15_01_05_09.csv" },
        { 0, 0, 1, "output_2026_01_15_00_00_01.csv" },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void The_file_is_named_by_the_local_time_and_its_folder_created_and_logged_once(int hour, int minute, int second, string name)
    {
        using var rig = new DevToolsRig();
        CheapLocations();
        // Advance takes a span, so the wanted moment is given as its distance from the current
        // clock time.
        rig.Clock.Advance(new DateTime(2026, 1, 15, hour, minute, second) - Clock.Now);

        rig.Simulator.SimulateTimes();
        rig.Simulator.SimulateTimes();

        var folder = rig.DataPath + "/Sim/";
        // The clock stands still between the two runs, so both use the same name and one file
        // remains. The second run finds the folder in place and logs no creation.
        Assert.Equal([folder + name], rig.CsvFiles("/Sim/"));
        Assert.Equal(["Directory created at: " + folder], rig.Log.Infos.Where(line => line.StartsWith("Directory created at: ")));
    }

    [Fact]
    public void Runs_at_the_same_clock_time_in_the_morning_and_the_afternoon_keep_two_files()
    {
        using var rig = new DevToolsRig();
        CheapLocations();
        // 01:05:09 and, twelve hours later, 13:05:09 would share a name if the hour were written
        // on a 12-hour clock.
        rig.Clock.Advance(new DateTime(2026, 1, 15, 1, 5, 9) - Clock.Now);
        rig.Simulator.SimulateTimes();
        rig.Clock.Advance(TimeSpan.FromHours(12));

        rig.Simulator.SimulateTimes();

        Assert.Equal(2, rig.CsvFiles("/Sim/").Length);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_logged_and_shown_and_the_labels_still_fill()
    {
        using var rig = new DevToolsRig();
        ProgressValues.conveyerCosts[1] = new BigDouble(4500);
        ProgressValues.garagePrices[1] = new BigDouble(5001);
        CheapLocations(from: 2);
        // A plain file takes the name the folder needs, so creating the folder fails on disk
        // without any change to the simulator.
        File.WriteAllText(rig.DataPath + "/Sim", "in the way");

        rig.Simulator.SimulateTimes();

        Assert.Contains(rig.Log.Errors, line => line.Contains(rig.DataPath + "/Sim/"));
        Assert.Contains("could not be written", rig.Simulator.messageText!.Text);
        // The same 10.6 s build as in the priced conveyer test, which shows that the labels come
        // from the run and not from the file.
        Assert.Equal("0h0m10s", rig.Simulator.conveyerBuildTimeTexts[1].Text);
    }

    [Fact]
    public void A_zero_base_payout_stops_the_run_with_a_note()
    {
        using var rig = new DevToolsRig();
        // The first conveyer is the only one at the start, so with no payout there is no income to
        // reach any price. The run stops before its first row, and the file holds just the header.
        ProgressValues.basePayouts[0] = BigDouble.Zero;

        rig.Simulator.SimulateTimes();

        Assert.Equal(TimesRun.ZeroIncome, rig.Simulator.messageText!.Text);
        Assert.Equal([Header], DevToolsRig.Lines(Assert.Single(rig.CsvFiles("/Sim/"))));
    }

    [Fact]
    public void Statistics_blocks_hold_a_row_per_car_part_threshold()
    {
        using var rig = new DevToolsRig();
        var menu = rig.Simulator;

        // Each threshold row adds 50 to the height: 24 rows and 125 of fixed height make 1325, and
        // 22 rows make 1225. A change to the number of thresholds therefore moves both the heights
        // and the counts below.
        Assert.Equal(1325f, menu.ConveyerStats[0].Height);
        Assert.Equal(1225f, menu.ConveyerStats[8].Height);
        Assert.Equal(24, menu.carPartTimeTexts[0].Count);
        Assert.Equal(22, menu.carPartTimeTexts[8].Count);
        Assert.Equal("Time For Car Part 2:", menu.ConveyerStats[0].GameObject.GetChild(SimulatorMenuBuilder.FirstBlockRow).GetChild(DeveloperUi.RowCaption).GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Toggle_view_shows_one_view_at_a_time()
    {
        using var rig = new DevToolsRig();
        var menu = rig.Simulator;

        // The menu starts on the statistics view, so the first toggle leads to the to-value view
        // and the second leads back.
        menu.OnToggleView();
        Assert.True(menu.toValueScreen!.ActiveSelf);
        Assert.False(menu.fullSimScreen!.ActiveSelf);

        menu.OnToggleView();
        Assert.False(menu.toValueScreen.ActiveSelf);
        Assert.True(menu.fullSimScreen.ActiveSelf);
    }

    /// <summary>
    /// Reads the captions in child order, which is the order of the events, and skips rows already
    /// destroyed but still attached to the parent.
    /// </summary>
    private static string[] Events(SimulatorMenu menu) =>
        [.. menu.eventParent!.Children.Where(row => !row.GameObject.IsDestroyed).Select(row => row.GameObject.GetChild(DeveloperUi.RowCaption).GetComponent<Label>()!.Text)];

    private static void ToValue(DevToolsRig rig, string mantissa, string exponent, string location, string conveyers)
    {
        var menu = rig.Simulator;
        // Toggles only when the other view is showing, so a second call in the same test does not
        // switch back and start a times run.
        if (!menu.onToValueScreen) menu.OnToggleView();
        menu.toValueAmountInput[0].Text = mantissa;
        menu.toValueAmountInput[1].Text = exponent;
        menu.locationValueInput!.Text = location;
        menu.maxConveyerInput!.Text = conveyers;
        menu.OnClickRunSim();
        // Lets a frame pass so that rows replaced by this run can leave the parent before a test
        // counts its children.
        rig.Host.Step(HeadlessHost.DefaultDelta);
    }

    [Fact]
    public void A_to_value_run_lists_builds_up_to_its_cap_and_tiers_by_their_index()
    {
        using var rig = new DevToolsRig();

        // The target is mantissa times ten to the exponent, here 5E12, at location 1 with at most
        // three conveyers.
        ToValue(rig, "5", "12", "1", "3");

        var events = Events(rig.Simulator);
        Assert.Contains("Conveyer 2 Built:", events);
        Assert.Contains("Conveyer 3 Built:", events);
        Assert.DoesNotContain("Conveyer 4 Built:", events);
        // This list numbers tiers from their index, so the first tier reached is Car Part 1 here,
        // while the times file calls it Car Part Level 2.
        Assert.Equal("Conveyer 1 Car Part 1:", events[0]);
        Assert.DoesNotContain(events, e => e.Contains("Worker Speed"));
        Assert.Matches(@"^\d+h\d+m\d+s$", rig.Simulator.timeText!.Text);
        Assert.Empty(rig.CsvFiles("/Sim/"));
    }

    [Fact]
    public void A_to_value_run_with_one_conveyer_builds_none_and_in_full_mode_lists_every_upgrade()
    {
        using var rig = new DevToolsRig();
        rig.Simulator.ToggleFullSimulation(true);

        ToValue(rig, "1", "9", "1", "1");

        var events = Events(rig.Simulator);
        Assert.DoesNotContain(events, e => e.EndsWith("Built:"));
        Assert.Contains("Conveyer 1 Worker Speed 2:", events);
    }

    [Fact]
    public void A_second_to_value_run_replaces_the_event_rows()
    {
        using var rig = new DevToolsRig();
        ToValue(rig, "5", "12", "1", "3");

        ToValue(rig, "1", "9", "1", "1");

        Assert.DoesNotContain("Conveyer 2 Built:", Events(rig.Simulator));
        // ChildCount includes destroyed rows that are still attached and Events does not, so equal
        // numbers mean that the old rows are really gone.
        Assert.Equal(rig.Simulator.eventParent!.ChildCount, Events(rig.Simulator).Length);
    }

    [Fact]
    public void The_first_location_counts_only_its_own_multiplier()
    {
        using var rig = new DevToolsRig();
        var target = new BigDouble(1000);

        // The two runs differ in the fifth argument alone, the location counted from 0. Both lie
        // under the cheapest price, so their ratio is purely that of the location multipliers.
        var first = new ToValueRun(new SimulatorModel(), 9, target, 0, 0, false);
        first.Run();
        var second = new ToValueRun(new SimulatorModel(), 9, target, 0, 1, false);
        second.Run();

        // Below the cheapest price nothing is bought: the target is simply earned, 50 times faster at the second location.
        Assert.Equal(1000 / 1521811.294555664, first.Hours, 1e-15);
        Assert.Equal(50, first.Hours / second.Hours, 1e-6);
    }

    /// <summary>
    /// The rows step just outside each range: 0 and 11 for locations 1 to 10, 0 and 10 for
    /// conveyers 1 to 9. An empty field gets the same message as a number out of range.
    /// </summary>
    [Theory]
    [InlineData("x", "12", "1", "3", "Enter the target as a number and a whole exponent.")]
    [InlineData("5", "1.5", "1", "3", "Enter the target as a number and a whole exponent.")]
    [InlineData("5", "12", "0", "3", "Enter a location from 1 to 10.")]
    [InlineData("5", "12", "11", "3", "Enter a location from 1 to 10.")]
    [InlineData("5", "12", "", "3", "Enter a location from 1 to 10.")]
    [InlineData("5", "12", "1", "0", "Enter a conveyer count from 1 to 9.")]
    [InlineData("5", "12", "1", "10", "Enter a conveyer count from 1 to 9.")]
    public void A_to_value_run_that_cannot_run_says_why(string mantissa, string exponent, string location, string conveyers, string message)
    {
        using var rig = new DevToolsRig();

        ToValue(rig, mantissa, exponent, location, conveyers);

        // The reason is shown in the label that otherwise holds the resulting time.
        Assert.Equal(message, rig.Simulator.timeText!.Text);
        Assert.Empty(Events(rig.Simulator));
    }

    [Fact]
    public void A_to_value_run_with_every_upgrade_at_its_maximum_waits_for_the_target()
    {
        using var rig = new DevToolsRig();
        // Nothing can be bought at all: every slot starts at its maximum. Part Level 1 is then the first threshold,
        // whose factor 2 doubles the car.
        foreach (var template in ProgressValues.baseConveyerLevels.Concat(ProgressValues.baseParkingLevels)) template.m_maxLevel = 1;
        ProgressValues.upgradeLevels[0] = [1];

        ToValue(rig, "1", "9", "1", "1");

        Assert.Empty(Events(rig.Simulator));
        // 1E9 at twice 1 521 811 an hour takes about 328.556 hours, which is 328 hours, 33 minutes
        // and 21 whole seconds.
        Assert.Equal(SimulatorMenu.ConvertHourToTimeString(1e9 / (2 * 1521811.294555664)), rig.Simulator.timeText!.Text);
        Assert.Equal("328h33m21s", rig.Simulator.timeText.Text);
    }

    [Fact]
    public void A_run_over_fewer_conveyers_than_the_location_allows_builds_only_those()
    {
        using var rig = new DevToolsRig();

        var run = new TimesRun(new SimulatorModel(), 3, false);
        run.Run();

        Assert.Null(run.Stopped);
        Assert.Equal(3, run.ConveyerBuiltAt.Length);
        Assert.NotNull(run.ConveyerBuiltAt[2]);
        // Index 0 is the location the run starts in and is left out, as it is never bought.
        Assert.All(run.LocationBoughtAt[1..], bought => Assert.NotNull(bought));
        // Later locations have room for a fourth conveyer, so its absence comes from the limit of
        // three passed to the run.
        Assert.DoesNotContain(run.Rows, row => row[0] == "Conveyer 4");
    }

    [Fact]
    public void The_menu_holds_the_slots_and_payouts_of_its_last_run_and_estimates_from_them()
    {
        using var rig = new DevToolsRig();
        var menu = rig.Simulator;

        // Below the cheapest price: nothing is bought, so the run ends on the fresh plant.
        ToValue(rig, "1", "3", "1", "9");

        Assert.Same(ProgressValues.basePayouts, menu.basePayouts);
        // Equal by value: with no upgrade bought, the payouts of the run still match the base
        // table.
        Assert.Equal(ProgressValues.basePayouts, menu.currentPayouts);
        Assert.Equal(StationManager.ConveyerCount, menu.conveyerLevels.Count);
        Assert.Equal(StationManager.ConveyerCount, menu.parkingLevels.Count);
        Assert.Equal(1521811.294555664, menu.GetAveragePayoutPerHour(0, 0).ToDouble(), 1e-6);
        Assert.Same(menu.conveyerLevels[0][0], menu.GetCheapestCurrentStationLevel(0));
        // Raising the cheapest slot to its maximum takes it out of the choice, so the next call
        // must return the slot after it.
        menu.conveyerLevels[0][0].m_currentLevel = menu.conveyerLevels[0][0].m_maxLevel;
        Assert.Same(menu.conveyerLevels[0][1], menu.GetCheapestCurrentStationLevel(0));
    }

    /// <summary>
    /// Prices the locations from the given index at 1, so each is bought at once and the run stays
    /// short. Index 1 is the price of location 2; tests that set that price themselves pass 2 to
    /// keep it.
    /// </summary>
    private static void CheapLocations(int from = 1)
    {
        for (var l = from; l < ProgressValues.noOfLocations; l++) ProgressValues.garagePrices[l] = new BigDouble(1);
    }
}

/// <summary>
/// Checks the tools as part of the full game, where the debug panel opens them and they work on the
/// real StationManager and missions.
/// </summary>
public class DeveloperToolsInTheGameTests
{
    [Theory]
    [InlineData("Simulator", "Simulator screen")]
    [InlineData("Tuning values", "Tuning screen")]
    public void The_debug_panels_button_opens_the_screen_in_its_place(string button, string screen)
    {
        // Declared before the rig and so disposed after it: the tables are put back once the game
        // has shut down.
        using var economy = new Support.EconomySnapshot();
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var debug = DeveloperScreens.OpenDebug();

        DeveloperScreens.Press(button);

        // The debug panel has to close itself as the chosen screen opens, so the two are never
        // shown together.
        Assert.False(debug.GameObject.ActiveSelf);
        var root = Objects.FindAll<Canvas>().Single(canvas => canvas.GameObject.Name == screen).GameObject;
        Assert.True(root.GetChild(ScreenFrame.RootPanel).ActiveSelf);
    }

    [Fact]
    public void The_simulator_in_the_game_simulates_every_conveyer_of_the_StationManager_and_counts_the_gears_of_every_mission()
    {
        using var economy = new Support.EconomySnapshot();
        using var rig = new GameRig(GameRigOptions.Plant);
        rig.WriteSave(_ => { });
        rig.Launch();
        var menu = DeveloperScreens.OpenSimulator();

        // The first toggle leads to the to-value view, which runs here on the inputs as the game
        // sets them up.
        menu.OnToggleView();
        menu.OnClickRunSim();

        Assert.Same(rig.Stations, menu.stationManager);
        Assert.Equal(StationManager.ConveyerCount, menu.conveyerLevels.Count);
        Assert.Matches(@"^\d+h\d+m\d+s$", menu.timeText!.Text);

        // The statistics view sums the gears of every mission of the game.
        for (var l = 1; l < ProgressValues.noOfLocations; l++) ProgressValues.garagePrices[l] = new BigDouble(1);
        // Back on the statistics view, the same button starts a times run, and that run fills the
        // gear total. The cheap locations above keep it short.
        menu.OnToggleView();
        menu.OnClickRunSim();
        Assert.Equal("<q=GoldenGear> 2645", menu.totalGearsText!.Text);
    }
}
