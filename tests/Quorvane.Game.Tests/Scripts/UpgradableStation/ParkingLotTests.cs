/*
 * Buys parking lot levels on a running line and checks that a new space, a new salesperson or a
 * faster sale counts at once, without another build. The lot and the conveyer work on the same
 * spaces, so the first test follows a bought space from the conveyer's free list into the lot's
 * queue. The last one builds a line whose list of people is already partly filled.
 */
namespace Quorvane.Game.Tests.Scripts.UpgradableStation;

public class ParkingLotTests
{
    [Fact]
    public void A_parking_space_bought_joins_the_end_of_the_free_list_and_waits_while_another_is_free()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();

        line.Lot.UpgradeSlot(ParkingLot.ParkingSpacesSlot);

        Assert.Equal(4, line.Lot.activeParkingSpaces);
        Assert.True(line.Space(3).ActiveSelf);
        Assert.Equal(line.Spaces.Take(4).Select(s => s.GameObject), line.Conveyer.freeParkingSpaces);
        // The draw leaves out the last of several free spaces, so the new one waits through three
        // cars and goes to the fourth, when it is the only one left.
        for (var car = 0; car < 3; car++)
        {
            line.Conveyer.SpawnNewTask();
            Assert.DoesNotContain(line.Space(3), line.Lot.parkingQueue);
        }
        line.Conveyer.SpawnNewTask();
        Assert.Equal(line.Space(3), line.Lot.parkingQueue[^1]);
    }

    [Fact]
    public void A_sales_person_bought_is_shown_and_free_at_once()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();

        line.Lot.UpgradeSlot(ParkingLot.SalespeopleSlot);

        Assert.Equal(2, line.Lot.workers);
        Assert.True(line.People[1].ActiveSelf);
        Assert.False(line.People[2].ActiveSelf);
        Assert.Equal(line.People.Take(2), line.Lot.availablePeople);
    }

    [Fact]
    public void Sales_speed_bought_during_a_sale_shortens_that_sale_at_once()
    {
        using var floor = new FloorFixture();
        var line = floor.LaunchBuiltLine();
        // The long time is set before the sale begins, because the sale takes it over at its
        // start, and it leaves room to buy in the middle.
        line.Lot.timeToSell = 8f;
        floor.RunUntil(() => line.Sales.Count == 1);
        var sale = line.Sales[0];
        Assert.Equal(8f, sale.timeToSell);
        floor.RunUntil(() => sale.currentTaskState == SalesTask.TaskStates.SELLING);
        floor.Frames(4);
        var elapsed = sale.currentTime;

        line.Lot.UpgradeSlot(ParkingLot.SalesSpeedSlot);

        Assert.Equal(8f / 1.0175f, line.Lot.timeToSell);
        Assert.Equal(line.Lot.timeToSell, sale.timeToSell);
        // The time already spent still counts: the whole sale falls from 8 s to about 7.862 s
        // while the elapsed part stays as it was.
        Assert.Equal(elapsed, sale.currentTime);
        Assert.Equal(2, line.Lot.levels[ParkingLot.SalesSpeedSlot].m_currentLevel);
    }

    [Fact]
    public void Init_keeps_people_already_listed_once()
    {
        using var floor = new FloorFixture();
        floor.Launch();
        var line = floor.Lines[0];
        line.GiveLevels([1, 1, 1, 1], [1, 2, 1]);
        // Level 2 calls for the first two people. The second is listed already, so the build adds
        // only the first, behind her.
        line.Lot.availablePeople = [line.People[1]];

        line.Build();

        Assert.Equal([line.People[1], line.People[0]], line.Lot.availablePeople);
    }
}
