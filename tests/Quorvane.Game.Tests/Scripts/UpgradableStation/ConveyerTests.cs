/*
 * Steps a built line in fixed frames to check when its conveyer starts cars, which parking space
 * and colour it picks, and what its upgrades change. currentTime grows each frame, and a check
 * falls due once it passes checkTimeDelay. A check either counts currentCheckNo down or, at zero
 * or below, tries to start a car and reserve a space for it. Starting a car sets the counter to 4
 * minus the active workers, so more workers mean fewer checks between cars.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts.UpgradableStation;

public class ConveyerTests
{
    // With work and move times of 1 s and 0.25 s frames, a check period of 2 s is due in the ninth frame:
    // the eighth reaches exactly 2 s, which is not yet past the period.
    private const int FramesPerCheck = 9;

    /// <summary>
    /// Counts the spaces taken from the free list, which happens when a car starts, so it serves as
    /// a count of started cars while none has yet left its space.
    /// </summary>
    private static int Reserved(FloorLine line) => line.Lot.activeParkingSpaces - line.Conveyer.freeParkingSpaces.Count;

    [Fact]
    public void The_first_car_starts_one_full_period_after_set_up_and_equality_waits_a_frame()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();

        floor.Frames(FramesPerCheck - 1);
        Assert.Equal(2f, line.Conveyer.currentTime);
        Assert.Empty(line.Cars);

        floor.Frames(1);
        Assert.Single(line.Cars);
        // The timer returns to zero and drops the 0.25 s by which it ran over, so each period
        // lasts the same nine frames.
        Assert.Equal(0f, line.Conveyer.currentTime);
        Assert.Equal(3, line.Conveyer.currentCheckNo);
    }

    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void Active_workers_set_how_many_periods_pass_between_cars_and_the_cars_a_cycle_money_per_minute_counts(int activeWorkers, int periods)
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine(activeWorkers);
        // 5500 a car; a cycle of 1 s selling, 5 moves and 4 works of 1 s and 3 s of walking.
        Assert.Equal(5500 * activeWorkers * 60 / 13.0, line.Conveyer.CalculateAveragePayoutPerMinute().ToDouble(), 0.01);
        floor.RunUntil(() => Reserved(line) == 1);
        Assert.Equal(3 - activeWorkers + 1, line.Conveyer.currentCheckNo);

        var frames = floor.RunUntil(() => Reserved(line) == 2);

        // One worker sets the counter to 3: three checks bring it to 0 and the fourth starts a
        // car, after 36 frames. Four workers set it to 0, so the next check does, after 9.
        Assert.Equal(periods * FramesPerCheck, frames);
    }

    [Fact]
    public void Active_workers_bought_with_no_check_left_to_skip_starts_the_next_car_at_the_next_check()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => Reserved(line) == 1);
        floor.RunUntil(() => line.Conveyer.currentCheckNo == 0);

        line.Conveyer.UpgradeSlot(Conveyer.ActiveWorkersSlot);
        // The upgrade takes one off the running counter, even below zero, which must still count
        // as due.
        Assert.Equal(-1, line.Conveyer.currentCheckNo);
        var frames = floor.RunUntil(() => Reserved(line) == 2);

        // The wait is a full period because the counter reached 0 in the very frame that reset the
        // timer.
        Assert.Equal(FramesPerCheck, frames);
        Assert.Equal(3 - 2 + 1, line.Conveyer.currentCheckNo);
    }

    [Fact]
    public void A_due_check_without_a_free_space_starts_nothing_and_uses_the_check()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        line.Conveyer.freeParkingSpaces.Clear();

        floor.Frames(FramesPerCheck);

        Assert.Empty(line.Cars);
        // The counter is not set back to 3, so the following check is due again.
        Assert.Equal(0, line.Conveyer.currentCheckNo);
        Assert.Equal(0f, line.Conveyer.currentTime);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_random_pick_never_takes_the_last_of_several(int seed)
    {
        using var floor = new FloorFixture(seed: seed);
        var line = floor.LaunchBuiltLine();
        // The spaces are listed in reverse, so taking the first shows that the position in the
        // list decides, not the space's own index.
        var (a, b) = (line.Space(1), line.Space(0));

        line.Conveyer.freeParkingSpaces = [a, b];
        line.Conveyer.SpawnNewTask();
        Assert.Equal([a], line.Lot.parkingQueue);

        // With a single free space the last is also the only one, and it must be taken or the line
        // would stall.
        line.Conveyer.freeParkingSpaces = [b];
        line.Conveyer.SpawnNewTask();
        Assert.Equal([a, b], line.Lot.parkingQueue);
        Assert.Empty(line.Conveyer.freeParkingSpaces);
    }

    [Fact]
    public void Body_colours_are_drawn_from_all_but_the_last()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        var seen = new HashSet<Color>();

        // Enough draws for both allowed colours to turn up, and for a third to show itself if it
        // could be drawn.
        for (var i = 0; i < 200; i++)
        {
            line.Conveyer.AddCarToParkingLotAndRandomiseColours(line.Space(0));
            seen.Add(line.Conveyer.carMeshRenderer.Colors[line.Conveyer.CarBodyMaterialIndex]);
        }

        Assert.Equal(new HashSet<Color> { line.Colours[0], line.Colours[1] }, seen);
    }

    [Fact]
    public void Set_up_divides_the_times_by_the_speed_levels_and_frees_the_active_spaces_in_order()
    {
        using var floor = new FloorFixture();
        floor.Launch();
        var line = floor.Lines[0];
        // Levels are given before SetUp, which derives the times from them: worker speed level 3
        // turns 2 s into 2 / 1.0175^3, about 1.899 s.
        line.GiveLevels([1, 3, 5, 1], [2, 2, 4]);
        line.Conveyer.timeToWork = line.Conveyer.timeToMoveToStation = line.Lot.timeToSell = 2f;
        line.Conveyer.GameObject.SetActive(true);

        line.Conveyer.SetUp();

        Assert.Equal(2f / MathF.Pow(1.0175f, 3), line.Conveyer.timeToWork);
        Assert.Equal(2f / MathF.Pow(1.0175f, 5), line.Conveyer.timeToMoveToStation);
        Assert.Equal(line.Conveyer.timeToWork + line.Conveyer.timeToMoveToStation, line.Conveyer.checkTimeDelay);
        Assert.Equal(2f / MathF.Pow(1.0175f, 4), line.Lot.timeToSell);
        Assert.Same(line.Conveyer, line.Lot.conveyerStation);
        Assert.Equal(line.Spaces.Take(4).Select(s => s.GameObject), line.Conveyer.freeParkingSpaces);
        Assert.All(line.Spaces.Take(4), s => Assert.True(s.GameObject.ActiveSelf));
        Assert.False(line.Space(4).ActiveSelf);
        Assert.Equal(line.People.Take(2), line.Lot.availablePeople);
        Assert.True(line.Lot.active);
    }

    [Fact]
    public void Upgrades_reach_the_cars_already_on_the_line()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine(activeWorkers: 4);
        floor.RunUntil(() => line.Cars.Count == 1);
        var car = line.Cars[0];

        line.Conveyer.UpgradeSlot(Conveyer.WorkerSpeedSlot);
        line.Conveyer.UpgradeSlot(Conveyer.ConveyerSpeedSlot);

        Assert.Equal(1f / 1.0175f, line.Conveyer.timeToWork);
        // Cars carry their own copies of the times, so an upgrade has to be passed on to them; one
        // level divides 1 s by 1.0175, about 0.983 s.
        Assert.Equal(1f / 1.0175f, car.timeToWork);
        Assert.Equal(1f / 1.0175f, car.timeToMoveToStation);
        Assert.Equal(2f / 1.0175f, line.Conveyer.checkTimeDelay, 1e-6f);
        Assert.Equal(2, line.Conveyer.levels[Conveyer.ConveyerSpeedSlot].m_currentLevel);
    }

    [Fact]
    public void A_part_level_bought_adds_a_tenth_of_the_base_payout()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        var before = line.Conveyer.payout;

        line.Conveyer.UpgradeSlot(Conveyer.PartLevelSlot);

        // The tenth is a float widened to double, which makes the step about 500.0000075. A plain
        // 500 would miss the tolerance.
        Assert.Equal(5000 * 0.10000000149011612, (line.Conveyer.payout - before).ToDouble(), 1e-6);
    }
}
