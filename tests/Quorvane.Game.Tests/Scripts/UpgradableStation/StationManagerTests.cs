/*
 * Checks how the station manager builds conveyers, parking lots and rooms from a save, prices and
 * names their upgrade slots, and writes them back. Tests that need a floor start it through Plant,
 * which stores an edited record before launch, then read the built lines or call the manager and
 * read again. The reload tests buy levels on one floor, then load the same levels from a save on a
 * second floor and compare the two. One index runs through the line, its conveyer and lot, their
 * level lists and the unlock flags, and all of them count from zero.
 */
using Quorvane.Game.Save;
using System.Numerics;

namespace Quorvane.Game.Tests.Scripts.UpgradableStation;

public class StationManagerTests
{
    /// <summary>
    /// The record has to be written before Launch, because the floor builds its stations from the
    /// save while launching; an edit made later would not be seen. With no delegate nothing is
    /// written and the floor starts as a fresh game. The caller owns the returned floor and must
    /// dispose it.
    /// </summary>
    private static FloorFixture Plant(Action<UserData>? save = null)
    {
        var floor = new FloorFixture(withStationManager: true);
        if (save != null)
        {
            floor.WriteSave(save);
        }
        floor.Launch();
        return floor;
    }

    /// <summary>
    /// Clears the unlock flags first, so conveyer 0, which a fresh game has, stays locked unless it
    /// is listed. The built-before flag is set along with the unlock flag, as it would be after a
    /// real first build; flags of conveyers not listed keep their old built-before value.
    /// </summary>
    private static void Unlock(UserData data, params int[] conveyers)
    {
        Array.Fill(data.conveyersUnlocked, false);
        foreach (var i in conveyers)
        {
            data.conveyersUnlocked[i] = true;
            data.conveyersBuiltBefore[i] = true;
        }
    }

    /// <summary>
    /// Child 4 of a lot is the fence towards the next higher lot and child 5 the one towards the
    /// next lower, so the border between lots 1 and 2 is child 4 of lot 1 plus child 5 of lot 2.
    /// Reordering the children of a lot breaks these lookups.
    /// </summary>
    private static bool FenceShown(FloorFixture floor, int lot, int child) => floor.Lines[lot].Lot.GameObject.GetChild(child).ActiveSelf;

    [Fact]
    public void A_fresh_game_builds_conveyer_zero_at_level_one()
    {
        using var floor = Plant();
        var line = floor.Lines[0];

        Assert.True(line.Conveyer.GameObject.ActiveSelf);
        Assert.True(line.Lot.active);
        Assert.False(floor.Lines[1].Conveyer.GameObject.ActiveSelf);
        Assert.False(floor.Rooms[0].archBlockers[0].ActiveSelf);
        Assert.True(floor.Rooms[0].archBlockers[1].ActiveSelf);
        Assert.False(floor.Rooms[0].wanderingWorkerGroups[0].ActiveSelf);
        // Level one of the spaces slot already gives 3 spaces, so the count is the level plus 2,
        // while the number of workers equals its level.
        Assert.Equal(3, line.Lot.activeParkingSpaces);
        Assert.Equal(1, line.Lot.workers);
        // Same, not Equal: station and manager must share one list, so that a level bought on the
        // station is seen by the manager when it saves.
        Assert.Same(floor.Stations.conveyerLevels[0], line.Conveyer.levels);
        Assert.Same(floor.Stations.parkingLevels[0], line.Lot.levels);
        Assert.Empty(floor.Analytics.Events);
    }

    [Fact]
    public void Conveyer_zero_at_level_one_is_worth_5500_a_car_and_about_25725_a_minute()
    {
        using var floor = Plant();
        var conveyer = floor.Lines[0].Conveyer;

        Assert.Equal(1f / 1.0175f, conveyer.timeToWork);
        Assert.Equal(1f / 1.0175f, conveyer.timeToMoveToStation);
        Assert.Equal(1f / 1.0175f, floor.Lines[0].Lot.timeToSell);
        // Base payout 5000 times (1 + 0.1 * level) gives 5500 at level one. With a cycle of
        // 12.82801 seconds that is 5500 * 60 / 12.82801, or about 25725 a minute. Conveyer 0 is
        // the only one unlocked, so the game's total equals its own average.
        Assert.Equal(5500, conveyer.GetPayoutAmount().ToDouble(), 1e-3);
        Assert.Equal(12.82801, conveyer.GetTotalSecondsToComplete(), 1e-5);
        Assert.Equal(25725, conveyer.CalculateAveragePayoutPerMinute().ToDouble(), 0.5);
        Assert.Equal(conveyer.CalculateAveragePayoutPerMinute(), floor.Game.averageMoneyPerMinute);
    }

    [Fact]
    public void The_walking_speed_upgrade_shortens_the_estimated_cycle()
    {
        using var floor = Plant(data => data.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = 4);

        // Level 4 of the upgrade takes 1.5 * 0.2 = 0.3 seconds off the cycle, from 12.82801 to
        // 12.52801.
        Assert.Equal(12.82801 - 1.5 * 0.2, floor.Lines[0].Conveyer.GetTotalSecondsToComplete(), 1e-5);
    }

    /// <summary>
    /// The purchases start from level one, so the cases end at levels 1, 11, 31 and 121. For 10
    /// bought the payout is 5000 * (1 + 0.1 * 11) = 10500. The tier factor is held apart in
    /// multiplier, which is why the payout formula has no jump at 31 or 121.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(30)]
    [InlineData(120)]
    public void A_reload_keeps_the_payout_of_part_levels_bought_in_play(int bought)
    {
        BigDouble inPlay;
        // The first floor is disposed before the second is planted, so only one is alive at a
        // time; the payout is carried out of the block in inPlay.
        using (var floor = Plant())
        {
            for (var i = 0; i < bought; i++)
            {
                floor.Lines[0].Conveyer.UpgradeSlot(Conveyer.PartLevelSlot);
            }
            inPlay = floor.Lines[0].Conveyer.payout;
        }

        using var reloaded = Plant(data => data.conveyerLevels[0][Conveyer.PartLevelSlot] = 1 + bought);

        // Compared without a tolerance: buying levels and loading them must end in the identical
        // number.
        Assert.Equal(inPlay, reloaded.Lines[0].Conveyer.payout);
        Assert.Equal(5000 * (1 + 0.1 * (1 + bought)), inPlay.ToDouble(), 1e-6 * inPlay.ToDouble());
        Assert.Equal(CarPartUpgrade.CheckLevelAndUpgrade(0, 1 + bought), reloaded.Lines[0].Conveyer.multiplier);
    }

    [Fact]
    public void The_payout_of_a_Part_Level_is_worked_out_at_once_not_level_by_level()
    {
        using var floor = Plant();
        var conveyer = floor.Lines[0].Conveyer;
        // About 1.07 billion levels, far above the slot's maximum. Adding the payout one level at
        // a time would make this test run for ages, so SetUp has to use a closed formula on the
        // stored level.
        conveyer.levels[Conveyer.PartLevelSlot].m_currentLevel = 1 << 30;

        conveyer.SetUp();

        Assert.Equal(5000 * (1 + 0.1 * (1 << 30)), conveyer.payout.ToDouble(), 1e-6 * conveyer.payout.ToDouble());
    }

    [Fact]
    public void Unlocked_conveyers_are_built_and_fences_between_built_neighbours_come_down()
    {
        // Leaves a gap at lot 2, which gives one pair of built neighbours (0 and 1) and one built
        // lot with none (3).
        using var floor = Plant(data => Unlock(data, 0, 1, 3));

        Assert.True(floor.Lines[3].Conveyer.GameObject.ActiveSelf);
        Assert.False(floor.Lines[2].Lot.GameObject.ActiveSelf);
        Assert.False(FenceShown(floor, 0, 4));
        Assert.False(FenceShown(floor, 1, 5));
        Assert.True(FenceShown(floor, 1, 4));
        Assert.True(FenceShown(floor, 3, 4));
        Assert.True(FenceShown(floor, 3, 5));
        Assert.False(floor.Rooms[1].archBlockers[0].ActiveSelf);

        // Filling the gap must take down both sides of two borders, 1 to 2 and 2 to 3. The fence
        // from 3 towards 4 stays up because 4 is still not built.
        floor.Stations.BuildConveyer(2);

        Assert.False(FenceShown(floor, 1, 4));
        Assert.False(FenceShown(floor, 2, 5));
        Assert.False(FenceShown(floor, 2, 4));
        Assert.False(FenceShown(floor, 3, 5));
        Assert.True(FenceShown(floor, 3, 4));
        Assert.True(floor.Lines[2].Lot.active);
    }

    [Fact]
    public void A_built_lot_gets_the_spaces_and_people_of_its_saved_levels()
    {
        using var floor = Plant(data =>
        {
            Unlock(data, 0, 1);
            data.parkingLevels[1][ParkingLot.ParkingSpacesSlot] = 3;
            data.parkingLevels[1][ParkingLot.SalespeopleSlot] = 4;
        });
        var line = floor.Lines[1];

        // Saved level 3 gives 3 + 2 = 5 spaces. Only those five are handed to the conveyer as
        // free, in their order on the lot.
        Assert.Equal(5, line.Lot.activeParkingSpaces);
        Assert.Equal(4, line.Lot.workers);
        Assert.Equal(line.Spaces.Take(5).Select(s => s.GameObject), line.Conveyer.freeParkingSpaces);
        Assert.Equal(line.People, line.Lot.availablePeople);
    }

    [Fact]
    public void The_first_build_of_a_conveyer_is_reported_with_the_time_since_the_first_start()
    {
        using var floor = Plant();
        // The clock is moved before building, so the elapsed time is measured from launch: 26
        // hours and 7 minutes.
        floor.Clock.Advance(new TimeSpan(26, 7, 0));
        var now = floor.Clock.Now;

        floor.Stations.BuildConveyer(1);
        // The repeat build is deliberate: Single below fails if it sends a second event.
        floor.Stations.BuildConveyer(1);

        var (name, parameters) = Assert.Single(floor.Analytics.Events);
        Assert.Equal("conveyer_built", name);
        Assert.Equal("conveyer_level", parameters[0].Name);
        Assert.Equal(1L, parameters[0].Number);
        Assert.Equal("time_elapsed", parameters[1].Name);
        Assert.Equal("26h7m", parameters[1].Text);
        Assert.True(floor.Game.conveyersBuiltBefore[1]);
        // Build times are stored from conveyer 1 on, so conveyer n is found at index n - 1.
        Assert.Equal(now, floor.Stations.conveyerBuildTimes[0]);
    }

    [Fact]
    public void A_conveyer_built_before_travel_is_not_reported_again()
    {
        // Conveyer 1 is locked but marked as built before, the state after travelling. The build
        // must unlock it and send no event.
        using var floor = Plant(data =>
        {
            Unlock(data, 0);
            data.conveyersBuiltBefore[1] = true;
        });

        floor.Stations.BuildConveyer(1);

        Assert.Empty(floor.Analytics.Events);
        Assert.True(floor.Game.conveyersUnlocked[1]);
    }

    /// <summary>
    /// Days are folded into the hours, so 1 day and 3 hours gives 27h, and hours do not wrap at 24.
    /// The 30 seconds added to each case are dropped, not rounded up. Minutes have no leading zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "0h0m")]
    [InlineData(1, 3, 5, "27h5m")]
    [InlineData(0, 26, 7, "26h7m")]
    [InlineData(3, 0, 59, "72h59m")]
    public void Elapsed_time_is_whole_hours_then_minutes(int days, int hours, int minutes, string expected)
    {
        Assert.Equal(expected, StationManager.ElapsedText(new TimeSpan(days, hours, minutes, 30)));
    }

    [Fact]
    public void Building_sections_opens_the_rooms_in_order_and_moves_the_wall_behind_the_last()
    {
        using var floor = Plant();
        // The far wall stands at a fixed offset from the last open room, which on a fresh floor is
        // room 0.
        Assert.Equal(floor.Rooms[0].Transform.LocalPosition + new Vector3(-13f, 0f, 10f), floor.FarWall.LocalPosition);

        // Asking for section 2 also opens room 1, so no gap is left between rooms.
        floor.Stations.BuildSection(2);

        Assert.True(floor.Rooms[1].GameObject.ActiveSelf);
        Assert.True(floor.Rooms[2].GameObject.ActiveSelf);
        Assert.Equal(floor.Rooms[2].Transform.LocalPosition + new Vector3(-13f, 0f, 10f), floor.FarWall.LocalPosition);

        // With section 2 marked as unlocked, a request for section 1 must do nothing. Room 1 is
        // switched off by hand first, since otherwise a wrongly repeated opening could not be told
        // from a room that was open already.
        floor.Game.sectionsUnlocked[2] = true;
        floor.Rooms[1].GameObject.SetActive(false);
        floor.Stations.BuildSection(1);
        Assert.False(floor.Rooms[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Saved_sections_are_open_at_load()
    {
        using var floor = Plant(data => data.sectionsUnlocked[1] = true);

        Assert.True(floor.Rooms[1].GameObject.ActiveSelf);
        Assert.False(floor.Rooms[2].GameObject.ActiveSelf);
        Assert.Equal(floor.Rooms[1].Transform.LocalPosition + new Vector3(-13f, 0f, 10f), floor.FarWall.LocalPosition);
    }

    [Fact]
    public void Money_per_minute_counts_only_unlocked_conveyers()
    {
        // Conveyer 1 is left locked between two unlocked ones, so a sum that ran up to the highest
        // unlocked index would come out too large.
        using var floor = Plant(data => Unlock(data, 0, 2));
        var expected = floor.Lines[0].Conveyer.CalculateAveragePayoutPerMinute() + floor.Lines[2].Conveyer.CalculateAveragePayoutPerMinute();

        Assert.Equal(expected, floor.Game.averageMoneyPerMinute);
    }

    [Fact]
    public void Money_per_minute_is_zero_with_no_conveyer_unlocked()
    {
        // Unlock with no indexes locks conveyer 0 as well, which a fresh save never does.
        using var floor = Plant(data => Unlock(data));

        Assert.Equal(BigDouble.Zero, floor.Game.averageMoneyPerMinute);
        Assert.All(floor.Lines, l => Assert.False(l.Conveyer.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Each value is 1.675 to the power of the conveyer index, for example 1.675 * 1.675 = 2.806
    /// for conveyer 2, rounded to about four digits; hence the tolerance of a thousandth.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(1, 1.675f)]
    [InlineData(2, 2.806f)]
    [InlineData(3, 4.699f)]
    [InlineData(4, 7.872f)]
    [InlineData(5, 13.18f)]
    [InlineData(6, 22.08f)]
    [InlineData(7, 36.99f)]
    [InlineData(8, 61.96f)]
    public void Station_times_grow_by_1_675_per_conveyer(int conveyer, float seconds)
    {
        using var floor = Plant();
        var line = floor.Lines[conveyer];

        Assert.Equal(seconds, StationManager.StationTime(conveyer), seconds * 1e-3f);
        // Conveyer 0 is left out because its stations run at 1 / 1.0175 seconds, not at
        // StationTime(0).
        if (conveyer > 0)
        {
            Assert.Equal(StationManager.StationTime(conveyer), line.Conveyer.timeToWork);
            Assert.Equal(StationManager.StationTime(conveyer), line.Conveyer.timeToMoveToStation);
            Assert.Equal(StationManager.StationTime(conveyer), line.Lot.timeToSell);
        }
        Assert.Equal(ProgressValues.basePayouts[conveyer], line.Conveyer.basePayout);
    }

    /// <summary>
    /// On conveyer 3, slot 1 starts at ten times and slot 3 at a hundred times the price of slot 0.
    /// A level above one multiplies the price once per level gained, so level 4 of slot 1 carries
    /// 1.75 three times. The last row is the only one with a part level above one, and so the one
    /// that tests the tier factor.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 5e3)]
    [InlineData(3, 0, 1, 2.5e7)]
    [InlineData(3, 1, 1, 2.5e8)]
    [InlineData(3, 3, 1, 2.5e9)]
    [InlineData(8, 2, 1, 1.25e26)]
    [InlineData(3, 1, 4, 2.5e8 * 1.75 * 1.75 * 1.75)]
    [InlineData(1, 0, 25, 1012232.3489107)]
    public void Conveyer_slot_prices_are_the_templates_scaled_for_the_conveyer_and_level_and_the_tier_factor_is_the_conveyers_own(int conveyer, int slot, int level, double cost)
    {
        using var floor = Plant(data => data.conveyerLevels[conveyer][slot] = level);

        var levelled = floor.Stations.conveyerLevels[conveyer][slot];
        // Conveyer 1's first tier pays 3 where conveyer 0's pays 2.
        Assert.Equal(CarPartUpgrade.CheckLevelAndUpgrade(conveyer, floor.Stations.conveyerLevels[conveyer][0].m_currentLevel), floor.Lines[conveyer].Conveyer.multiplier);

        Assert.Equal(cost, levelled.m_cost.ToDouble(), cost * 1e-9);
        Assert.Equal(level, levelled.m_currentLevel);
        Assert.Equal(conveyer, levelled.m_levelIndex);
        Assert.Equal(1f, levelled.discount);
    }

    [Fact]
    public void Slot_maximums_and_discounts_come_from_the_tables_and_premium_upgrades()
    {
        using var floor = Plant(data =>
        {
            data.premiumUpgrades[PremiumUpgradeTable.LowerConveyerCosts.Index] = 5;
            data.premiumUpgrades[PremiumUpgradeTable.LowerParkingCosts.Index] = 2;
            data.premiumUpgrades[PremiumUpgradeTable.BetterSalesNegotiation.Index] = 3;
        });

        Assert.Equal(5000, floor.Stations.conveyerLevels[0][Conveyer.PartLevelSlot].m_maxLevel);
        Assert.Equal(3800, floor.Stations.conveyerLevels[4][Conveyer.PartLevelSlot].m_maxLevel);
        Assert.Equal(4, floor.Stations.conveyerLevels[4][Conveyer.ActiveWorkersSlot].m_maxLevel);
        Assert.Equal(4, floor.Stations.parkingLevels[6][ParkingLot.ParkingSpacesSlot].m_maxLevel);
        // Each premium level takes 2 percent off, so 5 levels leave 0.9 for conveyers and 2 levels
        // leave 0.96 for lots; sales negotiation adds 2 percent a level, giving 1.06.
        Assert.Equal(1f - 0.02f * 5, floor.Stations.conveyerLevels[7][Conveyer.WorkerSpeedSlot].discount);
        Assert.Equal(1f - 0.02f * 2, floor.Stations.parkingLevels[7][ParkingLot.SalesSpeedSlot].discount);
        Assert.Equal(1f + 0.02f * 3, floor.Lines[2].Conveyer.premiumMultiplier);
        // The lot's price is its template of 1.25e6 scaled by 5e4 / 5e3, that is 1.25e7. The 0.96
        // discount is active here yet absent from the result: m_cost stays undiscounted, and the
        // discount is applied when a price is shown or charged.
        Assert.Equal(5e4 / 5e3 * 1.25e6, floor.Stations.parkingLevels[2][ParkingLot.SalesSpeedSlot].m_cost.ToDouble(), 1e-3);
    }

    [Fact]
    public void Buying_levels_in_play_gives_the_price_a_reload_computes()
    {
        BigDouble bought;
        using (var floor = Plant())
        {
            for (var i = 0; i < 7; i++)
            {
                // The station's own UpgradeSlot does not ask for money; a fresh plant can buy
                // seven levels here. Checking and charging the price belongs to the upgrade
                // screen.
                floor.Lines[0].Conveyer.UpgradeSlot(Conveyer.WorkerSpeedSlot);
            }
            bought = floor.Stations.conveyerLevels[0][Conveyer.WorkerSpeedSlot].m_cost;
        }

        using var reloaded = Plant(data => data.conveyerLevels[0][Conveyer.WorkerSpeedSlot] = 8);

        // Seven purchases from level one end at level 8. A price multiplied up step by step may
        // differ from one computed in one go in the last digits, so a tiny relative error is
        // allowed.
        Assert.Equal(bought.ToDouble(), reloaded.Stations.conveyerLevels[0][Conveyer.WorkerSpeedSlot].m_cost.ToDouble(), bought.ToDouble() * 1e-12);
    }

    [Fact]
    public void Saving_writes_the_levels_and_build_times_into_the_record_and_reset_takes_them_back()
    {
        using var floor = Plant();
        floor.Lines[0].Conveyer.UpgradeSlot(Conveyer.PartLevelSlot);
        floor.Lines[0].Lot.UpgradeSlot(ParkingLot.SalesSpeedSlot);
        floor.Stations.BuildConveyer(1);
        var record = new UserData();

        floor.Stations.SaveData(ref record);

        Assert.Equal(new[] { 2, 1, 1, 1 }, record.conveyerLevels[0]);
        Assert.Equal(new[] { 1, 1, 2 }, record.parkingLevels[0]);
        // The record receives the manager's own array of build times, not a copy, so a build after
        // SaveData also shows in that record.
        Assert.Same(floor.Stations.conveyerBuildTimes, record.conveyerBuildTimes);

        var fresh = new UserData();
        // Read while the slot is at level 2 and unchanged afterwards: ResetLevels sets the level
        // back to one and leaves m_cost alone.
        var costBefore = floor.Stations.conveyerLevels[0][0].m_cost;
        floor.Stations.ResetLevels(fresh);
        Assert.All(floor.Stations.conveyerLevels.Concat(floor.Stations.parkingLevels).SelectMany(l => l), slot => Assert.Equal(1, slot.m_currentLevel));
        Assert.Equal(costBefore, floor.Stations.conveyerLevels[0][0].m_cost);
    }

    [Fact]
    public void Travel_saves_every_slot_at_level_one()
    {
        using var floor = Plant();
        floor.Lines[0].Conveyer.UpgradeSlot(Conveyer.WorkerSpeedSlot);
        floor.Lines[0].Lot.UpgradeSlot(ParkingLot.SalespeopleSlot);

        // Travel must reset the levels before it writes the save; the other order would put the
        // two bought levels on disk. Both the file and the live slot are checked.
        floor.Game.UpgradeGarageAndReset(1);

        Assert.True(SaveFile.TryRead(floor.SavePath, out var saved));
        Assert.All(saved.conveyerLevels.Concat(saved.parkingLevels).SelectMany(l => l), level => Assert.Equal(1, level));
        Assert.Equal(1, floor.Stations.conveyerLevels[0][Conveyer.WorkerSpeedSlot].m_currentLevel);
    }

    [Fact]
    public void Cars_built_on_a_fresh_plant_are_sold_and_credited()
    {
        using var floor = Plant();

        // Money starts at zero and the run stops as soon as there is some, so exactly one sale has
        // been credited.
        floor.RunUntil(() => floor.Game.CurrentMoney > BigDouble.Zero);

        Assert.Equal(floor.Lines[0].Conveyer.GetPayoutAmount(), floor.Game.CurrentMoney);
    }

    [Fact]
    public void Stations_and_slots_are_named_in_the_current_language()
    {
        using var floor = Plant();
        var texts = LocalisationManager.LocalisedString[0];

        Assert.Equal("CONVEYER 1", floor.Lines[0].Conveyer.name);
        Assert.Equal("PARKING LOT 9", floor.Lines[8].Lot.name);
        Assert.Equal(texts[6], floor.Stations.conveyerLevels[5][Conveyer.ActiveWorkersSlot].m_name);
        Assert.Equal(texts[13], floor.Stations.parkingLevels[5][ParkingLot.SalesSpeedSlot].m_description);
        Assert.Equal(texts[0], ProgressValues.baseConveyerLevels[0].m_name);

        // Stations and slots that are already built must be renamed on the spot, without a reload.
        // The station word is put in upper case in code, whereas slot names are used as the table
        // holds them.
        floor.Stations.UpdateLocalisation((int)GameManager.Languages.FRENCH);
        var french = LocalisationManager.LocalisedString[(int)GameManager.Languages.FRENCH];
        Assert.Equal(french[15].ToUpperInvariant() + " 3", floor.Lines[2].Conveyer.name);
        Assert.Equal(french[8], floor.Stations.parkingLevels[0][ParkingLot.ParkingSpacesSlot].m_name);
    }

    [Fact]
    public void Boost_switches_reach_every_station_built_or_not()
    {
        using var floor = Plant();

        floor.Stations.SetDoubleSpeedConveyers(true);
        floor.Stations.SetInstantWorkConveyers(true);
        floor.Stations.SetInstantSales(true);

        Assert.All(floor.Lines, l => Assert.True(l.Conveyer.doubleSpeed && l.Conveyer.instantWork && l.Lot.instantSale));

        floor.Stations.SetInstantSales(false);
        Assert.All(floor.Lines, l => Assert.False(l.Lot.instantSale));
    }
}
