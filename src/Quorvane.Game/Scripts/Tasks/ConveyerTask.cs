/*
 * Moves one car through alternating drive and work phases, one step per frame, once Init has
 * placed the first model and aimed at the first point. Move counts each arrival and turns the
 * count into the work state; Work swaps the model, picks the next point and goes back to moving.
 * Both phases share currentTime, so each resets it before handing over. Arrival at the last point
 * has no work phase: the model and the task go back to the pools of conveyerStation, which must be
 * set, with stations and objects, before Init.
 */
using Quorvane.Engine;
using System.Numerics;
using Quorvane.Game.Scenes;

namespace Quorvane.Game;

/// <summary>
/// One car on a line: moves its model from point to point along the line's local z axis, works at each work
/// station while a bar fills, swaps the model for the next stage and hands the finished car to the lot.
/// </summary>
public class ConveyerTask : TaskObject
{
    /// <summary>A work state's value is the number of points reached.</summary>
    public enum TaskStates
    {
        MOVING = 0,
        CHASSIS = 1,
        TYRES = 2,
        PARTS = 3,
        BODY = 4,
        FINISH = 5,
    }

    public Conveyer conveyerStation = null!;
    public float timeToMoveToStation = 2f;
    public float timeToWork = 2f;
    /// <summary>Points reached so far.</summary>
    public int currentStation;
    public Transform[] stations = [];
    public Transform startPos = null!;
    /// <summary>
    /// Model templates by number of points worked: index 0 is the starting model, index n the one
    /// shown after work at the nth point, so there must be at least as many entries as stations.
    /// </summary>
    public GameObject[] objects = [];
    public Transform currentTarget = null!;
    public Transform previousPosition = null!;
    /// <summary>The car model now shown.</summary>
    public GameObject taskObject = null!;
    public GameObject? canvasObject;
    public ProgressBar? uiFill;
    public Vector3 offset = new(0.2f, 0f, 0f);
    public TaskStates currentTaskState = TaskStates.MOVING;

    public override void Init(UpgradableStation newStation)
    {
        taskObject = NewModel(0, startPos);
        previousPosition = startPos;
        currentTarget = stations[0];
        TakeDisplay(stations[0]);
        initialised = true;
    }

    protected override void Update()
    {
        if (!initialised)
        {
            return;
        }
        if (currentTaskState == TaskStates.MOVING)
        {
            Move();
        }
        else
        {
            Work();
        }
    }

    private void Move()
    {
        currentTime += Time.DeltaTime;
        if (conveyerStation.doubleSpeed)
        {
            // Counting the frame twice halves the leg: 2 seconds of travel take 1.
            currentTime += Time.DeltaTime;
        }
        // The clamp stops a long frame from carrying the car past the point.
        var fraction = Math.Clamp(currentTime / timeToMoveToStation, 0f, 1f);
        var z = float.Lerp(previousPosition.LocalPosition.Z, currentTarget.LocalPosition.Z, fraction);
        taskObject.Transform.LocalPosition = new Vector3(offset.X, offset.Y, z);

        if (currentTime < timeToMoveToStation)
        {
            return;
        }
        currentTime = 0f;
        currentStation += 1;
        // Tested before the state is set: with five points, arrivals 1 to 4 start work and the
        // fifth ends the task.
        if (currentStation >= stations.Length)
        {
            conveyerStation.FinishTask();
            conveyerStation.carModels.Give(taskObject);
            End();
            return;
        }
        PlayWorkshopSound();
        currentTaskState = (TaskStates)currentStation;
        canvasObject?.SetActive(true);
    }

    private void Work()
    {
        currentTime += Time.DeltaTime;
        SetFill(currentTime / timeToWork);
        if (currentTime < timeToWork && !conveyerStation.instantWork)
        {
            return;
        }
        SetFill(0f);
        canvasObject?.SetActive(false);

        var workedAt = currentTarget;
        var stage = currentTaskState;
        conveyerStation.carModels.Give(taskObject);
        taskObject = NewModel(currentStation, workedAt);
        if (stage == TaskStates.BODY)
        {
            conveyerStation.AddCarToParkingLotAndRandomiseColours(taskObject);
        }

        previousPosition = workedAt;
        // currentStation counts from one and stations from zero, so the count already indexes the
        // next point: after the first arrival it is 1, the second entry.
        currentTarget = stations[currentStation];
        TakeDisplay(currentTarget);
        currentTime = 0f;
        currentTaskState = TaskStates.MOVING;
    }

    /// <summary>A copy of the stage's template beside the first template, on the line at the point's z.</summary>
    private GameObject NewModel(int stage, Transform at)
    {
        var model = conveyerStation.carModels.Take(objects[stage], objects[0].Transform.Parent!);
        model.Transform.LocalPosition = new Vector3(offset.X, offset.Y, at.LocalPosition.Z);
        model.SetActive(true);
        return model;
    }

    private void TakeDisplay(Transform point)
    {
        canvasObject = Conveyer.DisplayOf(point);
        // Without a display the whole chain gives null, and SetFill then does nothing.
        uiFill = canvasObject?.GetChild(WorldWidgets.DisplayBar).GetComponent<ProgressBar>();
    }

    private void SetFill(float fraction)
    {
        if (uiFill != null)
        {
            uiFill.Percent = fraction * 100f;
        }
    }

    public override void Clear()
    {
        base.Clear();
        // A finished task still holds the full count; left in place, the next car would end at its
        // first point.
        currentStation = 0;
        currentTaskState = TaskStates.MOVING;
        taskObject = null!;
        canvasObject = null;
        uiFill = null;
    }

    private static void PlayWorkshopSound() => SoundManager.Instance?.PlayWorkshopSound();

    private void End()
    {
        conveyerStation.tasks.Remove(this);
        conveyerStation.spareTasks.Give(this);
    }
}
