/*
 * Runs a built line until one of its tasks or sold cars is finished, keeps hold of that instance,
 * and runs on until the line puts it to work again. Enabled turning false marks the end of a task,
 * and ActiveSelf turning false the end of a sold car. The references taken in the first life are
 * then compared with what the line holds in the second, which shows both that the object is the
 * same and that its state was set afresh.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts.Tasks;

/// <summary>A line and its lot reuse their finished tasks and sold cars: the next car must not inherit anything.</summary>
public class ReusedTaskTests
{
    [Fact]
    public void The_next_car_on_the_line_reuses_the_finished_task_and_starts_from_the_first_point()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Cars.Count == 1);
        var first = line.Cars[0];
        floor.RunUntil(() => !first.Enabled);

        // The line's next spawn takes the finished task.
        floor.RunUntil(() => first.Enabled);

        var next = first;
        Assert.Contains(next, line.Cars);
        Assert.Equal((0, ConveyerTask.TaskStates.MOVING), (next.currentStation, next.currentTaskState));
        Assert.Same(line.Conveyer.stations[0], next.currentTarget);
        Assert.True(next.taskObject.ActiveSelf);
        Assert.Equal(0, next.taskObject.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Variant);
    }

    // The first sale leaves its task with the person it took, the premium walking speed added and a full timer.
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_reused_sale_walks_at_the_speed_of_a_new_one_and_waits_for_a_person_when_none_is_free(int premiumLevel)
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.Game.premiumUpgrades[PremiumUpgradeTable.MovementSpeed.Index] = premiumLevel;
        floor.RunUntil(() => line.Sales.Count == 1);
        var first = line.Sales[0];
        var speed = first.moveSpeed;
        // The bonus is 0.1175 a level, so level 3 gives 2.7025. Adding it again on reuse would
        // give 3.055, which the later comparison with this speed would catch.
        Assert.Equal(2.35f + 0.1175f * premiumLevel, speed);
        floor.RunUntil(() => !first.Enabled);
        // Nobody is free for the next car, so it must not keep the first sale's person.
        var person = Assert.Single(line.Lot.availablePeople);
        // Clearing has to wait until the first sale has ended, because only then is its person
        // back in the list.
        line.Lot.availablePeople.Clear();

        floor.RunUntil(() => line.Sales.Count == 1);

        var next = line.Sales[0];
        Assert.Same(first, next);
        Assert.Equal(speed, next.moveSpeed);
        Assert.Null(next.salesPerson);
        Assert.Equal(SalesTask.TaskStates.MOVING, next.currentTaskState);
        line.Lot.availablePeople.Add(person);
        floor.RunUntil(() => next.currentTaskState == SalesTask.TaskStates.SELLING);
        Assert.Same(person, next.salesPerson);
        // Selling has only just begun, so the fill may hold one frame's progress at most: 25
        // percent with 0.25 s frames and 1 s to sell. A timer left full by the first sale would
        // break this.
        Assert.InRange(next.uiFill!.Percent, 0f, 100f * floor.Delta / next.timeToSell + 1e-3f);
    }

    [Fact]
    public void A_sold_car_sent_out_again_looks_like_a_new_copy_of_the_car_it_sells()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        floor.RunUntil(() => line.Sales.Count == 1);
        var soldCar = line.Sales[0].carObject;
        floor.RunUntil(() => !soldCar.ActiveSelf);

        floor.RunUntil(() => line.Sales.Count == 1);

        var sale = line.Sales[0];
        Assert.Same(soldCar, sale.carObject);
        Assert.True(soldCar.ActiveSelf);
        Assert.Equal(sale.car.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Colors, soldCar.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Colors);
        Assert.Equal(sale.car.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Variant, soldCar.GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!.Variant);
        Assert.Equal(1f, soldCar.Transform.LocalScale);
        var entrance = line.Lot.Transform.Position + new Vector3(1.5f, 0.5f, -4f);
        // The car may already have moved a little in the frame that started the sale, so its place
        // is checked to within one unit, not exactly.
        Assert.True(Vector3.Distance(entrance, soldCar.Transform.Position) < 1f, $"the car starts at {soldCar.Transform.Position}");
        floor.RunUntil(() => !sale.Enabled);
        Assert.Equal(sale.currentTarget.LocalPosition, soldCar.Transform.LocalPosition);
    }
}
