/*
 * Runs a factory floor frame by frame and checks a car's way along the line, its sale in a parking
 * space and its drive off the lot. FloorFixture supplies the floor, LaunchBuiltLine the line, and
 * RunUntil steps frames until a condition holds and returns how many it took. Order and duration
 * are seen through AfterUpdate hooks, which sample state after a frame and store it in lists
 * captured by the test. A finished sale leaves line.Sales, so tests fetch its car, space and
 * person while it is still listed. PopUpProbe covers what a per-frame sample cannot: the order of
 * steps inside one frame.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts.Tasks;

/// <summary>Remembers what the floor looked like when the sale's pop-up appeared.</summary>
public sealed class PopUpProbe : Component
{
    /// <summary>
    /// Invoked synchronously from OnEnable, so the callback sees the floor in the middle of the
    /// finishing step. It may be null, which lets the component be attached first and given its
    /// callback afterwards.
    /// </summary>
    public Action? Shown;

    protected override void OnEnable() => Shown?.Invoke();
}

public class SalesTests
{
    /// <summary>
    /// The expected totals are 36, 26, 24 and 14 frames, counted from the frame in which the car
    /// appears to the one in which its sale does. Both switches are set before that first car
    /// exists, so they hold for its whole run.
    /// </summary>
    [Theory]
    // Each move and each work stage takes four 0.25 s frames; double speed halves the moves,
    // instant work ends each stage in its first frame.
    [InlineData(false, false, 5 * 4 + 4 * 4)]
    [InlineData(true, false, 5 * 2 + 4 * 4)]
    [InlineData(false, true, 5 * 4 + 4 * 1)]
    [InlineData(true, true, 5 * 2 + 4 * 1)]
    public void A_car_passes_five_points_and_four_work_stages(bool doubleSpeed, bool instantWork, int frames)
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        line.Conveyer.doubleSpeed = doubleSpeed;
        line.Conveyer.instantWork = instantWork;
        floor.RunUntil(() => line.Cars.Count == 1);
        var car = line.Cars[0];
        var states = new List<ConveyerTask.TaskStates>();
        // Stores a state only when it differs from the last one stored, so a stage lasting four
        // frames gives one entry. The empty check has to come first, because states[^1] throws on
        // an empty list.
        floor.Host.Hooks.AfterUpdate += () =>
        {
            if (states.Count == 0 || states[^1] != car.currentTaskState) states.Add(car.currentTaskState);
        };

        var taken = floor.RunUntil(() => line.Sales.Count == 1);

        // The count is exact, so a single extra frame between a move and a work stage fails the
        // test.
        Assert.Equal(frames, taken);
        Assert.False(car.Enabled);
        Assert.DoesNotContain(car, line.Conveyer.tasks);
        Assert.Equal(
            [ConveyerTask.TaskStates.MOVING, ConveyerTask.TaskStates.CHASSIS, ConveyerTask.TaskStates.MOVING, ConveyerTask.TaskStates.TYRES,
             ConveyerTask.TaskStates.MOVING, ConveyerTask.TaskStates.PARTS, ConveyerTask.TaskStates.MOVING, ConveyerTask.TaskStates.BODY,
             ConveyerTask.TaskStates.MOVING],
            states);
    }

    /// <summary>
    /// A move covers 2 units in four frames, or 0.5 per frame, so three frames put the car at Z 1.5
    /// with its first model still on.
    /// </summary>
    [Fact]
    public void The_car_moves_along_the_line_and_swaps_its_model_at_each_stage()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Cars.Count == 1);
        var car = line.Cars[0];
        Assert.Equal(new Vector3(0.2f, 0f, 0f), car.taskObject.Transform.LocalPosition);

        floor.Frames(3);
        Assert.Equal(new Vector3(0.2f, 0f, 1.5f), car.taskObject.Transform.LocalPosition);
        Assert.Equal(0, car.taskObject.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Variant);

        // One frame ends the move at Z 2 and four more complete the chassis stage. The car is then
        // in its next move with model variant 1, but has not yet left Z 2.
        floor.Frames(1 + 4);
        Assert.Equal(ConveyerTask.TaskStates.MOVING, car.currentTaskState);
        Assert.Equal(1, car.taskObject.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Variant);
        Assert.Equal(2f, car.taskObject.Transform.LocalPosition.Z);
        // Sharing a parent with the part objects keeps the car's local positions in the same space
        // as theirs.
        Assert.Same(line.Conveyer.partObjects[0].Transform.Parent, car.taskObject.Transform.Parent);
    }

    /// <summary>
    /// The display is already active in the frame the car arrives. Two of the four work frames then
    /// give 50 percent, and the last two complete the stage, which resets the bar to 0 and hides
    /// the display.
    /// </summary>
    [Fact]
    public void The_work_stations_display_fills_while_the_car_is_worked_on()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Cars.Count == 1);
        var car = line.Cars[0];
        var display = Conveyer.DisplayOf(line.Conveyer.stations[0])!;
        var fill = display.GetChild(WorldWidgets.DisplayBar).GetComponent<ProgressBar>()!;

        floor.Frames(4);
        Assert.Equal(ConveyerTask.TaskStates.CHASSIS, car.currentTaskState);
        Assert.True(display.ActiveSelf);

        floor.Frames(2);
        Assert.Equal(50f, fill.Percent);

        floor.Frames(2);
        Assert.Equal(0f, fill.Percent);
        Assert.False(display.ActiveSelf);
    }

    [Fact]
    public void The_nth_finished_car_is_sold_in_the_nth_reserved_space()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine(activeWorkers: 4, salespeople: 4);
        // Two upgrades of the parking slot and four salespeople let several sales overlap, so that
        // the order of spaces is really put to the test.
        line.Lot.UpgradeSlot(ParkingLot.ParkingSpacesSlot);
        line.Lot.UpgradeSlot(ParkingLot.ParkingSpacesSlot);
        var reserved = new List<GameObject>();
        var sold = new List<Transform>();
        var seenSales = new HashSet<SalesTask>();
        // Spaces are listed in the order they first show up in the parking queue, and targets in
        // the order their sales first appear. HashSet.Add returns true only for a sale not seen
        // before, so a sale that lasts many frames is recorded once.
        floor.Host.Hooks.AfterUpdate += () =>
        {
            foreach (var space in line.Lot.parkingQueue) if (!reserved.Contains(space)) reserved.Add(space);
            foreach (var sale in line.Sales) if (seenSales.Add(sale)) sold.Add(sale.currentTarget);
        };

        floor.RunUntil(() => sold.Count == 4);

        Assert.Equal(reserved.Take(4), sold.Select(t => t.GameObject));
        // Rules out a space being sold twice among the four sales.
        Assert.Equal(4, sold.Distinct().Count());
    }

    /// <summary>
    /// With a multiplier of 50 and double income the factor is 50 * 2 = 100, so a car worth 5500
    /// credits 550000 while its pop-up still reads 5500.
    /// </summary>
    [Fact]
    public void A_sale_credits_the_value_times_the_income_factors_and_shows_the_value_before_them()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.Game.CurrentMultiplier = new BigDouble(50);
        floor.Game.doubleIncome = true;
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        var space = sale.currentTarget;
        var person = sale.salesPerson!;
        // Read while the sale is still running, so the difference taken at the end contains its
        // payment.
        var before = floor.Game.CurrentMoney;

        floor.RunUntil(() => line.Sales.Count == 0);

        var value = line.Conveyer.GetPayoutAmount();
        Assert.Equal(5500, value.ToDouble(), 1e-3);
        Assert.Equal((value * 100).ToDouble(), (floor.Game.CurrentMoney - before).ToDouble(), 1e-6);
        var popUp = space.GetChild(FloorBuilder.SpacePopUp).GameObject;
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(BigDoubleHandler.BigDoubleToScoreString(value), popUp.GetChild(WorldWidgets.PopUpLabel).GetComponent<Label>()!.Text);
        // Freed spaces and people go to the end of their lists, which is why the last element is
        // compared.
        Assert.Equal(space.GameObject, line.Conveyer.freeParkingSpaces[^1]);
        Assert.Equal(person, line.Lot.availablePeople[^1]);
        Assert.Empty(line.Lot.tasks);
    }

    /// <summary>
    /// The probe takes its snapshot when the pop-up is activated, in the middle of the finish.
    /// Comparing the state after the frame would not show which steps came before the pop-up and
    /// which after.
    /// </summary>
    [Fact]
    public void Finishing_frees_the_person_and_space_and_pays_before_the_pop_up_and_sends_the_car_off_after()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        var space = sale.currentTarget.GameObject;
        var person = sale.salesPerson!;
        var car = sale.carObject;
        var display = sale.canvasObject;
        var before = floor.Game.CurrentMoney;
        string? seen = null;
        // The pop-up belongs to the sale's own space, found by the index of its target, and the
        // probe must be in place before the sale finishes.
        var probe = line.PopUp(Array.IndexOf(line.Spaces, sale.currentTarget)).AddComponent<PopUpProbe>();
        probe.Shown = () => seen = string.Join(",",
            line.Lot.availablePeople.Contains(person),
            line.Conveyer.freeParkingSpaces.Contains(space),
            floor.Game.CurrentMoney > before,
            display.ActiveSelf,
            car.GetComponent<CarDriveOff>() != null,
            line.Lot.tasks.Contains(sale));

        floor.RunUntil(() => line.Sales.Count == 0);

        // In order: person free, space free, money paid, display hidden, no CarDriveOff on the car
        // yet, and the sale still among the lot's tasks. The drive-off is added only after the
        // pop-up, as the next assertion confirms.
        Assert.Equal("True,True,True,False,False,True", seen);
        Assert.NotNull(car.GetComponent<CarDriveOff>());
        Assert.False(sale.Enabled);
    }

    [Fact]
    public void The_sale_runs_drive_in_walk_selling_and_finish_in_order()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        var wandering = sale.salesPerson!.GetComponent<WanderingWorker>()!;
        // Seeded with the current state, because the hook records only later frames and reads
        // states[^1] without an empty check.
        var states = new List<SalesTask.TaskStates> { sale.currentTaskState };
        var wanderingWhileSelling = new HashSet<bool>();
        floor.Host.Hooks.AfterUpdate += () =>
        {
            if (states[^1] != sale.currentTaskState) states.Add(sale.currentTaskState);
            if (sale.currentTaskState == SalesTask.TaskStates.SELLING) wanderingWhileSelling.Add(wandering.Enabled);
        };
        Assert.True(wandering.Enabled);

        floor.RunUntil(() => !sale.Enabled);

        // The car's drive in and the person's walk both fall under MOVING, so three states cover
        // the four steps.
        Assert.Equal([SalesTask.TaskStates.MOVING, SalesTask.TaskStates.SELLING, SalesTask.TaskStates.FINISH], states);
        Assert.Equal(sale.currentTarget.LocalPosition, sale.carObject.Transform.LocalPosition);
        Assert.Equal(sale.currentTarget.Position - sale.salesPersonOffset, sale.salesPerson!.Transform.Position);
        // A set holding just false proves two things: at least one SELLING frame was sampled, and
        // wandering was off in each of them.
        Assert.Equal([false], wanderingWhileSelling);
        Assert.True(wandering.Enabled);
    }

    [Fact]
    public void A_person_already_at_the_car_still_finishes_the_walk()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        var person = sale.salesPerson!;
        // Wandering and running tweens are stopped before the person is placed, since either could
        // move them away from the spot. The walk then has no distance to cover but must still end
        // and lead to SELLING.
        person.GetComponent<WanderingWorker>()!.Enabled = false;
        Tweens.Kill(person);
        person.Transform.Position = sale.currentTarget.Position - sale.salesPersonOffset;

        floor.RunUntil(() => sale.currentTaskState == SalesTask.TaskStates.SELLING);

        Assert.True(sale.canvasObject.ActiveSelf);
    }

    /// <summary>
    /// SELLING lasts one frame when sales are instant, and FINISH one more, after which the task is
    /// disabled and its bar is back at 0.
    /// </summary>
    [Fact]
    public void Instant_sale_ends_in_the_first_frame_after_the_person_arrives()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        line.Lot.instantSale = true;
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        floor.RunUntil(() => sale.currentTaskState == SalesTask.TaskStates.SELLING);

        floor.Frames(1);
        Assert.Equal(SalesTask.TaskStates.FINISH, sale.currentTaskState);
        floor.Frames(1);
        Assert.False(sale.Enabled);
        Assert.Equal(0f, sale.uiFill!.Percent);
    }

    /// <summary>
    /// A tenth of a second is 3.2 frames of 1/32 s, so a search falls on the fourth frame, after
    /// 0.125 s.
    /// </summary>
    [Fact]
    public void A_sale_without_a_free_person_looks_every_tenth_of_a_second_once_its_car_has_arrived()
    {
        // 1/32 s frames: a search is due every fourth frame.
        using var floor = new FloorFixture(delta: 1f / 32f);
        var line = floor.LaunchBuiltLine(activeWorkers: 4);
        // Quick work and a slow sale bring the second car to the lot while the only free person is
        // still busy with the first.
        line.Conveyer.timeToWork = 0.25f;
        line.Lot.timeToSell = 3f;
        floor.RunUntil(() => line.Sales.Count == 2);
        var (first, second) = (line.Sales[0], line.Sales[1]);
        Assert.Null(second.salesPerson);
        Assert.Equal(SalesTask.TaskStates.MOVING, second.currentTaskState);

        floor.RunUntil(() => second.currentTaskState == SalesTask.TaskStates.LOOKINGFORPERSON);
        var searches = 0;
        floor.Host.Hooks.AfterUpdate += () =>
        {
            // The timer reads zero in a frame that has just searched, so counting those frames
            // counts the searches.
            if (second.currentTaskState == SalesTask.TaskStates.LOOKINGFORPERSON && second.currentTime == 0f) searches++;
        };
        floor.RunUntil(() => !first.Enabled);
        var waited = floor.RunUntil(() => second.salesPerson != null);

        // The freed person may be taken in the same frame, which gives 0, or one full search
        // interval later, which gives 4.
        Assert.InRange(waited, 0, 4);
        Assert.True(searches >= 2);
        Assert.Same(line.People[0], second.salesPerson);
        floor.RunUntil(() => !second.Enabled);
    }

    /// <summary>
    /// The list goes from [0, 1] to [1] while person 0 sells, and ends as [1, 0], so the work
    /// rotates among the people.
    /// </summary>
    [Fact]
    public void Of_two_free_people_the_first_is_chosen_and_a_freed_one_joins_the_end()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine(salespeople: 2);
        Assert.Equal(line.People.Take(2), line.Lot.availablePeople);

        floor.RunUntil(() => line.Sales.Count == 1);
        Assert.Same(line.People[0], line.Sales[0].salesPerson);
        floor.RunUntil(() => line.Sales.Count == 0);

        Assert.Equal([line.People[1], line.People[0]], line.Lot.availablePeople);
    }

    [Theory]
    [InlineData(false, 23.5f)]
    [InlineData(true, 19.5f)]
    public void The_sold_car_leaves_along_the_lane_of_the_driving_side(bool leftDrive, float laneZ)
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        new GameObject("Street traffic").AddComponent<PedestrianCarMovers>().leftDrive = leftDrive;
        floor.RunUntil(() => line.Sales.Count == 1);
        var car = line.Sales[0].carObject;
        var furthest = float.MinValue;
        floor.Host.Hooks.AfterUpdate += () =>
        {
            // Keeps the largest Z reached while the car is active. That peak is the lane it drives
            // in, and positions after it has been put away are ignored.
            if (car.ActiveSelf) furthest = MathF.Max(furthest, car.Transform.LocalPosition.Z);
        };

        floor.RunUntil(() => !car.ActiveSelf);

        Assert.Equal(laneZ, furthest, 1e-3f);
    }

    [Fact]
    public void The_sold_car_backs_out_drives_off_along_the_street_and_is_put_away()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Sales.Count == 1);
        var car = line.Sales[0].carObject;
        // CarDriveOff is added only as the sale finishes, so the component cannot be fetched
        // earlier.
        floor.RunUntil(() => line.Sales.Count == 0);
        var driveOff = car.GetComponent<CarDriveOff>()!;
        var space = driveOff.startTarget.LocalPosition;
        // The first reverse point lies one unit from the space along negative X, at height 0.
        Assert.Equal(new Vector3(space.X - 1f, 0f, space.Z), driveOff.reverseWaypoints[0]);

        floor.RunUntil(() => car.Transform.LocalPosition.Z > 20f);
        floor.RunUntil(() => !car.ActiveSelf);

        Assert.Equal(new Vector3(-82f, 0f, 23.5f), driveOff.leavingWaypointsRightLane[6]);
    }
}
