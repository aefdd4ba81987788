using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Sells its line's finished cars: each sale drives a copy of the car to the space reserved for it, serves it with
/// a free sales person and credits its value.
/// Scene structure: children 4 and 5 are the fences towards the next and the previous lot; the spaces are children of
/// the lot, each with its progress display on child 1 (the fill bar on the display's child 1), its sale effect on
/// child 2 and its pop-up on child 3 (the label on the pop-up's child 0).
/// </summary>
public class ParkingLot : UpgradableStation, IPointerClickHandler
{
    public const int ParkingSpacesSlot = 0;
    public const int SalespeopleSlot = 1;
    public const int SalesSpeedSlot = 2;
    /// <summary>Spaces in use beyond the Parking Spaces level.</summary>
    private const int ExtraSpaces = 2;

    public Conveyer conveyerStation = null!;
    /// <summary>All spaces in order; the first <see cref="activeParkingSpaces"/> are in use.</summary>
    public Transform[] parkingSpaces = [];
    /// <summary>All sales people in order; the first <see cref="workers"/> are in use.</summary>
    public List<GameObject> salesPeople = new();
    /// <summary>Sales people in use and not busy with a sale.</summary>
    public List<GameObject> availablePeople = new();
    /// <summary>Spaces reserved for the cars now on the line, in the order those cars started.</summary>
    public List<GameObject> parkingQueue = new();
    /// <summary>Finished cars on the line, in order.</summary>
    public List<GameObject> cars = new();
    public float timeToSell = 2f;
    public bool instantSale;
    public bool active;
    public int activeParkingSpaces = 3;
    public int workers = 1;

    /// <summary>The copies of finished cars that drive in, are sold and drive away, kept for the next sales.</summary>
    internal readonly CopyPool saleCars = new();
    internal readonly SpareTasks<SalesTask> spareTasks = new();
    private readonly Dictionary<GameObject, Action> popUpHiders = new();

    private static float TimeDivisor => ProgressValues.timeUpgradeDecrease;

    /// <summary>Prepares the lot when its line is set up.</summary>
    public void Init()
    {
        cars = new List<GameObject>();
        parkingQueue = new List<GameObject>();
        activeParkingSpaces = levels[ParkingSpacesSlot].m_currentLevel + ExtraSpaces;
        for (var i = 0; i < workers; i++)
        {
            salesPeople[i].SetActive(true);
            if (!availablePeople.Contains(salesPeople[i]))
            {
                availablePeople.Add(salesPeople[i]);
            }
        }
        for (var i = 0; i < activeParkingSpaces; i++)
        {
            parkingSpaces[i].GameObject.SetActive(true);
        }
        timeToSell /= MathF.Pow(TimeDivisor, levels[SalesSpeedSlot].m_currentLevel);
        active = true;
    }

    public override void UpgradeSlot(int index)
    {
        base.UpgradeSlot(index);
        switch (index)
        {
            case ParkingSpacesSlot:
                var space = parkingSpaces[activeParkingSpaces].GameObject;
                space.SetActive(true);
                conveyerStation.freeParkingSpaces.Add(space);
                activeParkingSpaces += 1;
                break;
            case SalespeopleSlot:
                var person = salesPeople[workers];
                person.SetActive(true);
                availablePeople.Add(person);
                workers += 1;
                break;
            case SalesSpeedSlot:
                timeToSell /= TimeDivisor;
                break;
        }
        UpdateParkTasks();
    }

    public void UpdateParkTasks()
    {
        foreach (var task in tasks)
        {
            if (task is SalesTask sale)
            {
                sale.timeToSell = timeToSell;
            }
        }
    }

    /// <summary>Starts the sale of the oldest finished car in the oldest reserved space.</summary>
    public override void SpawnNewTask()
    {
        var sale = spareTasks.Take(GameObject);
        sale.timeToSell = timeToSell;
        sale.currentTarget = parkingQueue[0].Transform;
        parkingQueue.RemoveAt(0);
        sale.car = cars[0];
        cars.RemoveAt(0);
        if (availablePeople.Count > 0)
        {
            var pick = FloorRandom.PickIndex(availablePeople.Count);
            sale.salesPerson = availablePeople[pick];
            availablePeople.RemoveAt(pick);
        }
        sale.parkingLot = this;
        sale.Init(this);
        tasks.Add(sale);
    }

    /// <summary>The callback that hides a space's sale pop-up when its animation ends, made once per pop-up.</summary>
    internal Action PopUpHider(GameObject popUp)
    {
        if (!popUpHiders.TryGetValue(popUp, out var hide)) popUpHiders[popUp] = hide = HiderOf(popUp);
        return hide;
    }

    // Apart from PopUpHider, whose every call would otherwise make the closure's captures.
    private static Action HiderOf(GameObject popUp) => () => popUp.SetActive(false);

    /// <summary>A sale has ended.</summary>
    public override void FinishTask() => Payout();

    public void Payout() => Game.AddMoney(conveyerStation.GetPayoutAmount());

    /// <summary>A tap on a working lot opens its upgrade screen; a tap that ends a camera drag does nothing.</summary>
    public void OnPointerClick()
    {
        if (Conveyer.IsCameraDragging() || !active)
        {
            return;
        }
        OpenUpgradeScreen();
    }

    private void OpenUpgradeScreen() => UpgradeScreen.Instance?.SetupScreen(this);
}
