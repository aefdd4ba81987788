using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game;

/// <summary>
/// One production line. Once built, a check every period either waits one more check or, when a space of its lot
/// is free, reserves it and starts a car. Also the value of one car and the line's time and income estimates.
/// Scene structure: the points, the start point and the stage models share one parent; child 0 of each work station
/// point holds the station's progress display as its child 3 (the fill bar on the display's child 1); child 0 of the
/// finished-car model carries its renderer.
/// </summary>
public class Conveyer : UpgradableStation, IPointerClickHandler
{
    public const int PartLevelSlot = 0;
    public const int WorkerSpeedSlot = 1;
    public const int ConveyerSpeedSlot = 2;
    public const int ActiveWorkersSlot = 3;

    public ParkingLot attatchedParkingLot = null!;
    /// <summary>The stopping points in order: the work stations, then the end point.</summary>
    public Transform[] stations = [];
    public Transform startPos = null!;
    /// <summary>The car's model by stage: entry k shows after the k-th work stage; the last is the finished car.</summary>
    public GameObject[] partObjects = [];
    /// <summary>Copies of the stage models that cars have moved on from, for the next cars.</summary>
    internal readonly CopyPool carModels = new();
    internal readonly SpareTasks<ConveyerTask> spareTasks = new();
    // Every sale of the line shows the same value until its next upgrade, so its pop-up text is kept.
    internal readonly ScoreText payoutText = new("");
    /// <summary>Body colours of the finished car.</summary>
    public Color[] carColours = [];
    /// <summary>The colour slot of the finished car's renderer that holds the body colour.</summary>
    public int CarBodyMaterialIndex;
    public float timeToMoveToStation = 2f;
    public float timeToWork = 2f;
    public BigDouble payout;
    public BigDouble basePayout;
    public bool doubleSpeed;
    public bool instantWork;
    /// <summary>Car-part factor of the current Part Level.</summary>
    public BigDouble multiplier = BigDouble.One;
    public float premiumMultiplier = 1f;
    public float currentTime;
    public float checkTimeDelay = 10f;
    /// <summary>Checks still to skip before the next car may start.</summary>
    public int currentCheckNo;
    public int maxCheckNo = 3;
    /// <summary>Active spaces of the lot that are neither reserved nor occupied.</summary>
    public List<GameObject> freeParkingSpaces = new();
    public WorldShape carMeshRenderer = null!;

    private static float PayoutShare => ProgressValues.conveyerMultiplierOfBasePayoutToAddPayout;
    private static float TimeDivisor => ProgressValues.timeUpgradeDecrease;

    private int Level(int slot) => levels[slot].m_currentLevel;

    /// <summary>Prepares a built line from its slot levels.</summary>
    public void SetUp()
    {
        // The same value as the levels bought in play, so a reload never changes the value of a car.
        payout = PayoutAt(Level(PartLevelSlot));

        timeToWork /= MathF.Pow(TimeDivisor, Level(WorkerSpeedSlot));
        timeToMoveToStation /= MathF.Pow(TimeDivisor, Level(ConveyerSpeedSlot));
        checkTimeDelay = timeToWork + timeToMoveToStation;

        attatchedParkingLot.conveyerStation = this;

        carMeshRenderer = partObjects[^1].GetChild(FloorBuilder.ModelBody).GetComponent<WorldShape>()!;
        RandomiseBodyColour();

        attatchedParkingLot.Init();

        freeParkingSpaces = new List<GameObject>();
        for (var i = 0; i < attatchedParkingLot.activeParkingSpaces; i++)
        {
            freeParkingSpaces.Add(attatchedParkingLot.parkingSpaces[i].GameObject);
        }
    }

    protected override void Update()
    {
        currentTime += Time.DeltaTime;
        if (currentTime > checkTimeDelay)
        {
            if (currentCheckNo >= 1)
            {
                currentCheckNo -= 1;
            }
            else if (freeParkingSpaces.Count > 0)
            {
                SpawnNewTask();
            }
            currentTime = 0f;
        }
    }

    public override void SpawnNewTask()
    {
        var pick = FloorRandom.PickIndex(freeParkingSpaces.Count);
        attatchedParkingLot.parkingQueue.Add(freeParkingSpaces[pick]);
        freeParkingSpaces.RemoveAt(pick);

        var task = spareTasks.Take(GameObject);
        task.conveyerStation = this;
        task.objects = partObjects;
        task.stations = stations;
        task.startPos = startPos;
        task.timeToMoveToStation = timeToMoveToStation;
        task.timeToWork = timeToWork;
        task.Init(this);
        tasks.Add(task);

        currentCheckNo = maxCheckNo - Level(ActiveWorkersSlot) + 1;
    }

    /// <summary>A car has reached the end of the line: the lot sells it.</summary>
    public override void FinishTask() => attatchedParkingLot.SpawnNewTask();

    public override void UpgradeSlot(int index)
    {
        base.UpgradeSlot(index);
        switch (index)
        {
            case PartLevelSlot:
                payout = PayoutAt(Level(PartLevelSlot));
                break;
            case WorkerSpeedSlot:
                timeToWork /= TimeDivisor;
                break;
            case ConveyerSpeedSlot:
                timeToMoveToStation /= TimeDivisor;
                break;
            case ActiveWorkersSlot:
                currentCheckNo -= 1;
                break;
        }
        checkTimeDelay = timeToWork + timeToMoveToStation;
        UpdateConveyerTasks();
    }

    /// <summary>Queues the finished car with the lot, then recolours the template for the next car.</summary>
    public void AddCarToParkingLotAndRandomiseColours(GameObject newCar)
    {
        attatchedParkingLot.cars.Add(newCar);
        RandomiseBodyColour();
    }

    public void UpdateConveyerTasks()
    {
        foreach (var task in tasks)
        {
            if (task is ConveyerTask car)
            {
                car.timeToMoveToStation = timeToMoveToStation;
                car.timeToWork = timeToWork;
            }
        }
    }

    /// <summary>The base payout plus its share for each Part Level, worked out at once rather than level by level.</summary>
    private BigDouble PayoutAt(int partLevel) => basePayout + basePayout * PayoutShare * partLevel;

    /// <summary>The value of one sold car before the game manager's income factors.</summary>
    public BigDouble GetPayoutAmount() => payout * multiplier * new BigDouble(premiumMultiplier);

    /// <summary>Estimated seconds of one car's whole cycle, from the wait for a start to the end of its sale.</summary>
    public double GetTotalSecondsToComplete()
    {
        var walkingShare = PremiumUpgradeTable.MovementSpeed.Total(Game.premiumUpgrades);
        var seconds = attatchedParkingLot.timeToSell
                      + timeToMoveToStation * (maxCheckNo + 2)
                      + timeToWork * (maxCheckNo + 1)
                      + 1.5f
                      + 1.5f * (1f - walkingShare);
        return seconds;
    }

    /// <summary>Estimated income per minute: Active Workers cars per cycle.</summary>
    public BigDouble CalculateAveragePayoutPerMinute()
    {
        var perMinute = new BigDouble(60.0 / (GetTotalSecondsToComplete() / Level(ActiveWorkersSlot)));
        return GetPayoutAmount() * Game.GetRegularMultiplier() * perMinute;
    }

    /// <summary>A tap on the line opens its upgrade screen; a tap that ends a camera drag does nothing.</summary>
    public void OnPointerClick()
    {
        if (IsCameraDragging())
        {
            return;
        }
        OpenUpgradeScreen();
    }

    private void RandomiseBodyColour()
    {
        carMeshRenderer.Colors[CarBodyMaterialIndex] = carColours[FloorRandom.PickIndex(carColours.Length)];
    }

    /// <summary>A pointer released at the end of a camera drag is no tap.</summary>
    internal static bool IsCameraDragging() => CameraController.Instance?.isDragging ?? false;

    private void OpenUpgradeScreen() => UpgradeScreen.Instance?.SetupScreen(this);

    /// <summary>The progress display on the stand of a work station; the end point has none.</summary>
    internal static GameObject? DisplayOf(Transform point)
    {
        if (point.ChildCount <= FloorBuilder.StationStand) return null;
        var stand = point.GetChild(FloorBuilder.StationStand);
        return stand.ChildCount > FloorBuilder.StandDisplay ? stand.GetChild(FloorBuilder.StandDisplay).GameObject : null;
    }
}
