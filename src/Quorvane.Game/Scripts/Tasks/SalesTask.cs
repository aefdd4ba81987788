using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game;

/// <summary>
/// One sale: a copy of the finished car drives to its reserved space, a free sales person walks to it, a timer
/// runs, then the person and the space are freed, the value is credited and shown, and the car drives off.
/// </summary>
public class SalesTask : TaskObject
{
    public enum TaskStates
    {
        MOVINGTOSPOT = 0,
        LOOKINGFORPERSON = 1,
        MOVING = 2,
        SELLING = 3,
        FINISH = 4,
    }

    private const float LookAhead = 0.05f;
    private const float TurnSeconds = 0.2f;
    private const float PopUpScale = 0.045f;
    private const float PopUpGrowSeconds = 0.6f;
    private const float PopUpHoldSeconds = 0.5f;
    private const float WalkingSpeed = 2.35f;
    private static readonly Vector3 Entrance = new(1.5f, 0.5f, -4f);
    [ThreadStatic] private static Vector3[]? driveIn;

    public ParkingLot parkingLot = null!;
    /// <summary>Walking speed of the sales person, units per second.</summary>
    public float moveSpeed = WalkingSpeed;
    /// <summary>Walking speed added per level of the premium walking-speed upgrade.</summary>
    public float premiumAddition = 0.1175f;
    public float timeToSell = 2f;
    public float timeToCheckPeople = 0.1f;
    /// <summary>The reserved parking space.</summary>
    public Transform currentTarget = null!;
    public GameObject? salesPerson;
    /// <summary>The finished car model taken from the lot's queue.</summary>
    public GameObject car = null!;
    public float carMovementSpeed = 3.25f;
    /// <summary>The person stands at the space's position minus this.</summary>
    public Vector3 salesPersonOffset = new(2.3f, 0f, 0f);
    public GameObject canvasObject = null!;
    public ProgressBar? uiFill;
    /// <summary>The copy of the car that drives in, is sold and drives away.</summary>
    public GameObject carObject = null!;
    public TaskStates currentTaskState = TaskStates.MOVINGTOSPOT;

    // Made once: the task is reused for car after car.
    private Action? arrived;
    private Action? reachedCar;

    /// <summary>Starts the car's drive from the lot's entrance to its space.</summary>
    public override void Init(UpgradableStation newStation)
    {
        canvasObject = currentTarget.GetChild(FloorBuilder.SpaceDisplay).GameObject;
        uiFill = canvasObject.GetChild(WorldWidgets.DisplayBar).GetComponent<ProgressBar>();

        carObject = parkingLot.saleCars.Take(parkingLot.conveyerStation.partObjects[^1], car, parkingLot.Transform);
        carObject.Transform.Position = parkingLot.Transform.Position + Entrance;
        carObject.Transform.Yaw = 0f;

        Tweens.Path(carObject.Transform, CarDriveOff.BezierPath(DriveInGroups(currentTarget.LocalPosition)), carMovementSpeed)
            .SpeedBased()
            .Ease(Ease.OutSine)
            .FaceAlong(PathFacing.Forward, LookAhead)
            .OnComplete(arrived ??= StartTask);

        currentTaskState = TaskStates.MOVING;
        initialised = true;
        moveSpeed += premiumAddition * PremiumUpgradeTable.MovementSpeed.Level(GameManager.Instance!.premiumUpgrades);
    }

    /// <summary>The car has come to its space: it settles on it, and the person walks over or is looked for.</summary>
    public void StartTask()
    {
        Tweens.Move(carObject.Transform, currentTarget.LocalPosition, carMovementSpeed).SpeedBased().Ease(Ease.OutQuad);
        Tweens.RotateWorld(carObject.Transform, 90f, TurnSeconds);
        if (salesPerson == null)
        {
            currentTaskState = TaskStates.LOOKINGFORPERSON;
            return;
        }
        WalkToCar();
    }

    protected override void Update()
    {
        switch (currentTaskState)
        {
            case TaskStates.LOOKINGFORPERSON:
                LookForPerson();
                break;
            case TaskStates.SELLING:
                Sell();
                break;
            case TaskStates.FINISH:
                FinishTask();
                break;
        }
    }

    /// <summary>Ends the sale: frees the person and the space, pays, shows the value and sends the car off.</summary>
    public void FinishTask()
    {
        var person = salesPerson!;
        SetWandering(person, true);
        parkingLot.availablePeople.Add(person);
        parkingLot.conveyerStation.freeParkingSpaces.Add(currentTarget.GameObject);
        parkingLot.FinishTask();

        canvasObject.SetActive(false);
        SetFill(0f);
        PlaySaleEffect();
        ShowPopUp();
        PlaySellSound();

        var driveOff = carObject.GetComponent<CarDriveOff>() ?? carObject.AddComponent<CarDriveOff>();
        driveOff.SetUp(currentTarget, carMovementSpeed, parkingLot.saleCars);

        parkingLot.tasks.Remove(this);
        parkingLot.spareTasks.Give(this);
    }

    public override void Clear()
    {
        base.Clear();
        moveSpeed = WalkingSpeed;
        salesPerson = null;
        currentTaskState = TaskStates.MOVINGTOSPOT;
        car = null!;
        carObject = null!;
        currentTarget = null!;
        canvasObject = null!;
        uiFill = null;
    }

    /// <summary>Walks faster by one premium walking-speed level.</summary>
    public void UpdateSpeed() => moveSpeed += premiumAddition;

    private void LookForPerson()
    {
        currentTime += Time.DeltaTime;
        if (currentTime < timeToCheckPeople)
        {
            return;
        }
        currentTime = 0f;
        var available = parkingLot.availablePeople;
        if (available.Count == 0)
        {
            return;
        }
        var pick = FloorRandom.PickIndex(available.Count);
        salesPerson = available[pick];
        available.RemoveAt(pick);
        currentTaskState = TaskStates.MOVING;
        WalkToCar();
    }

    private void Sell()
    {
        currentTime += Time.DeltaTime;
        SetFill(currentTime / timeToSell);
        if (currentTime >= timeToSell || parkingLot.instantSale)
        {
            currentTaskState = TaskStates.FINISH;
        }
    }

    /// <summary>The person walks along the space's z, then to their place beside the car; the sale starts on arrival.</summary>
    private void WalkToCar()
    {
        var person = salesPerson!;
        SetWandering(person, false);
        Tweens.Kill(person);

        var from = person.Transform.Position;
        var space = currentTarget.Position;
        var path = PathScratch.Next()
            .LineTo(new Vector3(from.X, 0f, space.Z))
            .LineTo(space - salesPersonOffset);
        Tweens.Path(person.Transform, path, moveSpeed, PathSpace.World)
            .SpeedBased()
            .Ease(Ease.Linear)
            .FaceAlong(PathFacing.Backward, LookAhead)
            .Id(person)
            .OnComplete(reachedCar ??= BeginSelling);
        currentTaskState = TaskStates.MOVING;
    }

    private void BeginSelling()
    {
        canvasObject.SetActive(true);
        currentTaskState = TaskStates.SELLING;
    }

    /// <summary>The space's pop-up shows the car's value before the income factors, grows, holds and shrinks away.</summary>
    private void ShowPopUp()
    {
        var popUp = currentTarget.GetChild(FloorBuilder.SpacePopUp).GameObject;
        popUp.GetChild(WorldWidgets.PopUpLabel).GetComponent<Label>()!.Text = parkingLot.conveyerStation.payoutText.For(parkingLot.conveyerStation.GetPayoutAmount());
        popUp.SetActive(true);
        Tweens.Sequence()
            .Append(Tweens.Scale(popUp.Transform, PopUpScale, PopUpGrowSeconds).Ease(Ease.OutBack))
            .AppendInterval(PopUpHoldSeconds)
            .Loops(2, LoopType.Yoyo)
            .Target(popUp)
            .OnComplete(parkingLot.PopUpHider(popUp));
    }

    private void SetFill(float fraction)
    {
        if (uiFill != null)
        {
            uiFill.Percent = fraction * 100f;
        }
    }

    /// <summary>
    /// Drive-in path to the space at <paramref name="t"/>, in lot coordinates (waypoint, control 1, control 2), in one
    /// array refilled at each sale: the move takes the points when it is made.
    /// </summary>
    private static Vector3[] DriveInGroups(Vector3 t)
    {
        var groups = driveIn ??= new Vector3[12];
        groups[0] = new(1.5f, 0f, -3f);
        groups[1] = new(1.5f, 0.5f, -3.5f);
        groups[2] = new(1.5f, 0f, -3.5f);
        groups[3] = new(1.5f, 0f, t.Z - 2.5f);
        groups[4] = new(1.5f, 0f, 0f);
        groups[5] = new(1.5f, 0f, t.Z - 3f);
        groups[6] = new(t.X - 1f, 0f, t.Z);
        groups[7] = new(1.5f, 0f, t.Z - 0.5f);
        groups[8] = new(1f, 0f, t.Z);
        groups[9] = new(t.X, t.Y, t.Z);
        groups[10] = new(t.X, 0f, t.Z);
        groups[11] = new(t.X - 1f, 0f, t.Z);
        return groups;
    }

    /// <summary>Switches the person's strolling off for the walk and on again after the sale.</summary>
    private static void SetWandering(GameObject person, bool on)
    {
        var wandering = person.GetComponent<WanderingWorker>();
        if (wandering != null)
        {
            wandering.Enabled = on;
        }
    }

    private static void PlaySellSound() => SoundManager.Instance?.PlaySellSound();

    /// <summary>The space's sparkle plays.</summary>
    private void PlaySaleEffect() => currentTarget.GetChild(FloorBuilder.SpaceSparkle).GameObject.GetComponent<ParticleBurst>()?.Play();
}
