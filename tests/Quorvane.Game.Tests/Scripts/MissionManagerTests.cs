/*
 * Checks how missions are activated, advanced, claimed, saved and restored. MissionRig launches a
 * game, optionally from a prepared save, and gives access to the live MissionManager, the badge
 * and the mission button. The manager works on its own list of 102 missions built from the table,
 * of which up to three unclaimed ones are active, and missionIndex points at the next to activate.
 * Gameplay reports raise a mission's CurrentValue, and a claim marks it completed, pays it out and
 * lets the next one move up. Saves must be written before Launch, since that is when they are
 * merged with the table.
 */
using Quorvane.Engine;
using Quorvane.Game;
using static Quorvane.Game.Mission;

namespace Quorvane.Game.Tests.Scripts;

public class MissionManagerTests
{
    /// <summary>
    /// The mission definitions that the live lists are compared with. Positions used in the tests,
    /// such as 2 or 11, are indexes into this list, so inserting or moving a mission shifts their
    /// meaning.
    /// </summary>
    private static List<Mission> Table => MissionRig.Table;

    [Fact]
    public void A_new_game_activates_the_first_three_missions()
    {
        using var rig = new MissionRig();
        rig.Launch();
        var missions = rig.Missions;

        Assert.Equal(Table.Take(3).Select(m => m.uuid), missions.activeMissions.Select(m => m.uuid));
        Assert.Equal(3, missions.missionIndex);
        Assert.Equal(Table.Select(m => m.uuid), missions.missionList.Select(m => m.uuid));
        // The live missions must be separate objects from the table's, otherwise progress made in
        // one game would be written into the shared definitions.
        Assert.DoesNotContain(missions.missionList, m => Table.Contains(m));
        Assert.True(rig.MissionButton.ActiveSelf);
        Assert.False(rig.Badge.ActiveSelf);
    }

    [Fact]
    public void Type_lists_share_the_live_missions_in_list_order()
    {
        using var rig = new MissionRig();
        rig.Launch();
        var m = rig.Missions;
        var lists = new (MissionType Type, List<Mission> List)[]
        {
            (MissionType.CONVEYORBUILT, m.conveyorMissions), (MissionType.LOCATION, m.locationMissions), (MissionType.MONEY, m.moneyMissions),
            (MissionType.CONVEYERUPGRADE1, m.conveyerUpgrade1Missions), (MissionType.CONVEYERUPGRADE2, m.conveyerUpgrade2Missions),
            (MissionType.CONVEYERUPGRADE3, m.conveyerUpgrade3Missions), (MissionType.CONVEYERUPGRADE4, m.conveyerUpgrade4Missions),
            (MissionType.PARKINGUPGRADE1, m.parkingUpgrade1Missions), (MissionType.PARKINGUPGRADE2, m.parkingUpgrade2Missions),
            (MissionType.PARKINGUPGRADE3, m.parkingUpgrade3Missions),
        };

        // Each type list has to hold the missions of missionList itself, in the same order. A copy
        // would miss progress made through the main list.
        foreach (var (type, list) in lists) Assert.Equal(m.missionList.Where(x => x.currentMissionType == type), list);
    }

    [Fact]
    public void A_save_in_table_order_restores_every_mission_including_the_last()
    {
        using var rig = new MissionRig();
        // Gives each mission a different value, i + 0.5, so a value restored to the wrong mission
        // shows up. Odd positions are claimed, which leaves 0, 2 and 4 as the first three active.
        rig.WriteSave(Table.Select((m, i) => MissionRig.Saved(m, i + 0.5, i % 2 == 1 || i == Table.Count - 1)).ToList());
        rig.Launch();

        for (var i = 0; i < Table.Count; i++)
        {
            var live = rig.Missions.missionList[i];
            Assert.Equal(Table[i].uuid, live.uuid);
            Assert.Equal(new BigDouble(i + 0.5), live.CurrentValue);
            // Progress is value divided by requirement, capped at 1 when the saved value exceeds
            // the requirement.
            Assert.Equal((float)Math.Min((i + 0.5) / live.requirement.ToDouble(), 1.0), live.progress);
            Assert.Equal(i % 2 == 1 || i == Table.Count - 1, live.completed);
        }
        Assert.Equal([Table[0].uuid, Table[2].uuid, Table[4].uuid], rig.Missions.activeMissions.Select(m => m.uuid));
    }

    [Fact]
    public void A_save_with_a_missing_a_reordered_and_an_unknown_entry_keeps_each_missions_own_progress()
    {
        using var rig = new MissionRig();
        // Value 100 + i marks whose progress it is. The swap comes first, while list indexes still
        // equal table positions; removing entry 5 shifts those after it.
        var saved = Table.Select((m, i) => MissionRig.Saved(m, 100 + i, i is 10 or 11)).ToList();
        (saved[10], saved[11]) = (saved[11], saved[10]);
        saved.RemoveAt(5);
        // Has a uuid that the table lacks, so loading must ignore it and not let it displace a
        // neighbour's progress.
        saved.Insert(20, new Mission("00000000-0000-4000-8000-000000000000", "Retired", 5, false, 1, MissionType.MONEY, 0, 1) { completed = true });
        rig.WriteSave(saved);
        rig.Launch();

        for (var i = 0; i < Table.Count; i++)
        {
            var live = rig.Missions.missionList[i];
            // Saved entries are matched by uuid, not by position: mission 10 still gets 110
            // although its entry was stored at 11. Mission 5 has no entry and keeps the table's
            // starting value.
            Assert.Equal(i == 5 ? Table[5].currentValue : new BigDouble(100 + i), live.CurrentValue);
            Assert.Equal(i is 10 or 11, live.completed);
        }
        Assert.DoesNotContain(rig.Missions.missionList, m => m.MissionName == "Retired");
    }

    [Fact]
    public void A_repeated_saved_entry_is_dropped_and_logged()
    {
        using var rig = new MissionRig();
        var saved = Table.Select(m => MissionRig.Saved(m, 0, false)).ToList();
        saved[0] = MissionRig.Saved(Table[0], 7, false);
        // Repeats the first mission's uuid further down with another value and claimed. The
        // earlier entry wins, so 7 and unclaimed must survive, and the list stays at 102.
        saved.Insert(40, MissionRig.Saved(Table[0], 9, true));
        rig.WriteSave(saved);
        rig.Launch();

        Assert.Equal(new BigDouble(7), rig.Live(0).CurrentValue);
        Assert.False(rig.Live(0).completed);
        Assert.Contains("Removing data UUID " + Table[0].uuid, rig.Log.Infos);
        Assert.Equal(102, rig.Missions.missionList.Count);
    }

    [Fact]
    public void A_claim_pays_without_multiplier_and_moves_the_missions_up()
    {
        using var rig = new MissionRig();
        rig.Launch();
        rig.Game.currentMultiplier = 7;
        rig.Game.CurrentMoney = 1000;
        var (a, b, c) = (rig.Missions.activeMissions[0], rig.Missions.activeMissions[1], rig.Missions.activeMissions[2]);
        a.CurrentValue = a.requirement;

        rig.Missions.CompleteMissionClick(0);

        // With the multiplier at 7, a payout treated as a sale would be seven times as large.
        Assert.Equal(1000 + a.MoneyPayout, rig.Game.CurrentMoney);
        Assert.True(a.completed);
        Assert.Equal([b, c, rig.Missions.missionList[3]], rig.Missions.activeMissions);
        Assert.Equal(4, rig.Missions.missionIndex);
        // Position 2 is a money mission that sale income advances. It stays at zero, so a mission
        // payout does not count as income.
        Assert.Equal(BigDouble.Zero, rig.Live(2).CurrentValue);
    }

    [Fact]
    public void A_premium_claim_adds_the_premium_reward()
    {
        using var rig = new MissionRig();
        // Marks positions 0 to 10 as claimed, which makes the mission at position 11 the first
        // active one. Its reward is premium currency, so money stays at zero.
        rig.WriteSaveClaimedUpTo(11);
        rig.Launch();
        rig.Game.CurrentPremium = 3;
        var build = rig.Missions.activeMissions[0];
        Assert.Equal(Table[11].uuid, build.uuid);

        rig.Missions.CompleteMissionClick(0);

        Assert.Equal(3 + Table[11].PremiumPayout, rig.Game.CurrentPremium);
        Assert.Equal(BigDouble.Zero, rig.Game.CurrentMoney);
    }

    [Fact]
    public void The_badge_shows_for_a_complete_active_mission_and_hides_when_none_is_left()
    {
        using var rig = new MissionRig();
        rig.Launch();
        var missions = rig.Missions;

        // Position 5 is complete but not among the three active ones, so it cannot be claimed yet
        // and the badge stays hidden.
        missions.IterateMissionProgress(missions.missionList[5], new BigDouble(1, 9));
        Assert.False(rig.Badge.ActiveSelf);

        missions.IterateMissionProgress(missions.activeMissions[2], new BigDouble(1, 9));
        Assert.True(rig.Badge.ActiveSelf);

        // The mission at position 3 moves up in its place and is not complete, so nothing is left
        // to claim and the badge goes.
        missions.CompleteMissionClick(2);
        Assert.False(rig.Badge.ActiveSelf);
    }

    [Fact]
    public void A_save_with_an_active_mission_complete_but_not_claimed_shows_the_badge_at_launch()
    {
        using var rig = new MissionRig();
        // Only position 1 is at its requirement, and no progress is reported after loading, so the
        // badge must be worked out at launch.
        rig.WriteSave(Table.Select((m, i) => MissionRig.Saved(m, i == 1 ? m.requirement.ToDouble() : 0, false)).ToList());
        rig.Launch();

        Assert.True(rig.Badge.ActiveSelf);
    }

    [Fact]
    public void A_claim_that_brings_up_a_complete_mission_keeps_the_badge()
    {
        using var rig = new MissionRig();
        rig.Launch();
        var missions = rig.Missions;
        // Completes position 3 while it still waits. Claiming the first mission then moves it into
        // the last active place, already claimable, so the badge has to be worked out again after
        // the move.
        missions.IterateMissionProgress(missions.missionList[3], 1000);
        missions.IterateMissionProgress(missions.activeMissions[0], 1000);

        missions.CompleteMissionClick(0);

        Assert.Same(missions.missionList[3], missions.activeMissions[2]);
        Assert.True(rig.Badge.ActiveSelf);
    }

    [Fact]
    public void Claims_after_the_last_activation_shrink_the_list_and_the_last_hides_the_button()
    {
        using var rig = new MissionRig();
        // Leaves just the last three missions, positions 99 to 101, active. With missionIndex at
        // 102 there is nothing to move up, so each claim shortens the list.
        rig.WriteSaveClaimedUpTo(99);
        rig.Launch();
        var missions = rig.Missions;
        Assert.Equal(102, missions.missionIndex);
        foreach (var m in missions.activeMissions.ToList()) m.CurrentValue = m.requirement;

        missions.CompleteMissionClick(0);
        Assert.Equal(2, missions.activeMissions.Count);
        missions.CompleteMissionClick(0);
        Assert.True(rig.MissionButton.ActiveSelf);
        missions.CompleteMissionClick(0);

        Assert.Empty(missions.activeMissions);
        Assert.False(rig.MissionButton.ActiveSelf);
        Assert.All(missions.missionList, m => Assert.True(m.completed));
        // A claim on an empty list must do nothing and not throw.
        missions.CompleteMissionClick(0);
    }

    [Fact]
    public void A_save_with_every_mission_claimed_hides_the_button()
    {
        using var rig = new MissionRig();
        rig.WriteSaveClaimedUpTo(Table.Count);
        rig.Launch();

        Assert.Empty(rig.Missions.activeMissions);
        Assert.Equal(102, rig.Missions.missionIndex);
        Assert.False(rig.MissionButton.ActiveSelf);
    }

    [Fact]
    public void The_save_takes_the_live_list_across_travel()
    {
        using var rig = new MissionRig();
        rig.Launch();
        // The mission starts at 1, so adding 4 gives the 5 expected after travel. Position 1 is
        // claimed, so position 3 joins 0 and 2 as active.
        rig.Missions.IterateMissionProgress(rig.Live(0), 4);
        rig.Missions.CompleteMission(rig.Live(1));

        rig.Game.UpgradeGarageAndReset(1);
        rig.Host.RunSeconds(2f);

        Assert.Equal(new BigDouble(5), rig.Live(0).CurrentValue);
        Assert.True(rig.Live(1).completed);
        Assert.Equal([Table[0].uuid, Table[2].uuid, Table[3].uuid], rig.Missions.activeMissions.Select(m => m.uuid));
    }

    /// <summary>
    /// The report strings are small commands that Report turns into calls. For upgrades the rule is
    /// that a level above the current value adds exactly one: from 1, level 9 gives 2, not 9.
    /// Travel adds one whenever the location matches, whereas building stops at 1.
    /// </summary>
    public static TheoryData<string, int, double, bool, string, double> ProgressRules => new()
    {
        // case, table position, value before, claimed, report, value after
        { "sale income counts as credited", 2, 0, false, "sale 100", 200 },
        { "sale income counts for a claimed mission too", 2, 0, true, "sale 100", 200 },
        { "a level above the value adds one", 0, 1, false, "conveyer 1 slot 0 level 2", 2 },
        { "a jump of levels still adds only one", 0, 1, false, "conveyer 1 slot 0 level 9", 2 },
        { "a level equal to the value adds nothing", 0, 5, false, "conveyer 1 slot 0 level 5", 5 },
        { "a level below the value adds nothing", 0, 5, false, "conveyer 1 slot 0 level 3", 5 },
        { "another conveyer's level adds nothing", 0, 1, false, "conveyer 2 slot 0 level 2", 1 },
        { "another slot of the conveyer adds nothing", 0, 1, false, "conveyer 1 slot 2 level 2", 1 },
        { "worker speed follows its own slot", 1, 1, false, "conveyer 1 slot 1 level 2", 2 },
        { "active workers count from zero", 7, 0, false, "conveyer 1 slot 3 level 2", 1 },
        { "a parking lot's slot advances its mission", 8, 1, false, "lot 1 slot 2 level 2", 2 },
        { "the same slot of a conveyer does not", 8, 1, false, "conveyer 1 slot 2 level 2", 1 },
        { "building the conveyer completes its mission", 11, 0, false, "build 1", 1 },
        { "building it again after travel adds nothing", 11, 1, false, "build 1", 1 },
        { "building another conveyer adds nothing", 11, 0, false, "build 2", 0 },
        { "travel to the location advances its mission", 25, 0, false, "travel 1", 1 },
        { "travel counts even past the requirement", 25, 1, false, "travel 1", 2 },
        { "travel elsewhere adds nothing", 25, 0, false, "travel 2", 0 },
    };

    [Theory]
    [MemberData(nameof(ProgressRules))]
    public void Progress_follows_what_happened(string @case, int position, double before, bool claimed, string report, double after)
    {
        using var rig = new MissionRig();
        rig.Launch();
        var mission = rig.Live(position);
        mission.completed = claimed;
        mission.CurrentValue = before;
        // Makes the credited amount differ from the sale: a sale of 100 must add 200 to the money
        // mission.
        rig.Game.currentMultiplier = 2;

        Report(rig, report);

        Assert.True(new BigDouble(after) == mission.CurrentValue, @case + ": " + mission.CurrentValue);
    }

    [Fact]
    public void Purchases_on_the_upgrade_screen_advance_the_missions_of_that_slot()
    {
        using var rig = new UpgradeRig();
        // UpgradeRig is used without MissionRig here, so the manager is created and loaded by
        // hand, and before the taps, to be there when purchases are made.
        var missions = new GameObject("Missions").AddComponent<MissionManager>();
        missions.LoadData(new UserData());
        rig.Open(rig.Conveyer, new BigDouble(1, 12));

        rig.Tap(0);
        rig.Tap(0);
        rig.Tap(1);

        // Values start at 1, so two taps on slot 0 give 3 and one on slot 1 gives 2. Position 4
        // belongs to neither slot and stays at 1.
        Assert.Equal(new BigDouble(3), missions.missionList[0].CurrentValue);
        Assert.Equal(new BigDouble(2), missions.missionList[1].CurrentValue);
        Assert.Equal(new BigDouble(1), missions.missionList[4].CurrentValue);
    }

    /// <summary>
    /// The number comes from the last character if it is a digit; a name without one, or an empty
    /// name, gives 0.
    /// </summary>
    [Theory]
    [InlineData("Conveyer 3", 3)]
    [InlineData("Parking Lot 9", 9)]
    [InlineData("Lot", 0)]
    [InlineData("", 0)]
    public void The_station_number_is_the_last_character_of_the_name(string name, int expected) =>
        Assert.Equal(expected, MissionManager.StationNumber(name));

    /// <summary>
    /// Reads "conveyer 1 slot 0 level 2" by position: word 1 is the station, word 3 the slot and
    /// word 5 the level. Sales, builds and travel use only word 1.
    /// </summary>
    private static void Report(MissionRig rig, string report)
    {
        var words = report.Split(' ');
        var number = int.Parse(words[1], System.Globalization.CultureInfo.InvariantCulture);
        switch (words[0])
        {
            case "sale":
                rig.Game.AddMoney(number);
                break;
            case "build":
                rig.Missions.AdvanceConveyorMissions(number);
                break;
            case "travel":
                rig.Missions.AdvanceLocationMissions(number);
                break;
            default:
                // The component type matters as well as the number, because slot 2 of a parking
                // lot and slot 2 of a conveyer advance different missions.
                var station = words[0] == "lot"
                    ? (global::Quorvane.Game.UpgradableStation)new GameObject("Lot").AddComponent<ParkingLot>()
                    : new GameObject("Line").AddComponent<Conveyer>();
                // The name has to end in the station number, since that is where StationNumber
                // finds it.
                station.name = (words[0] == "lot" ? "PARKING LOT " : "CONVEYER ") + words[1];
                rig.Missions.AdvanceUpgradeMissions(station, int.Parse(words[3], System.Globalization.CultureInfo.InvariantCulture),
                    int.Parse(words[5], System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
