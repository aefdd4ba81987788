/*
 * Runs a two-state loop: in DELAY, Update counts up to a random wait, then GetNewWaypoints starts
 * a path tween and the state becomes MOVEMENT, during which Update returns at once. Only the
 * tween's completion callback, or a re-enable, brings DELAY back. The tween carries the GameObject
 * as its id so that OnEnable can cancel it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A person strolling at random inside its parent's box area: pause, walk (first along x, then z), pause again.</summary>
public sealed class WanderingWorker : Component, IData
{
    public enum States
    {
        DELAY = 0,
        MOVEMENT = 1,
    }

    public States currentState = States.DELAY;
    public float currentTime;
    public Vector2 movementDelay = new(0.3f, 1f);
    public float movementSpeed = 2.35f;
    public float premiumAddition = 0.1175f;
    public float currentMovementDelay;
    public Vector3 currentTarget;
    public BoxArea? boxCollider;
    // Made once (in Awake, so a copy gets its own): a stroll every second or so would otherwise allocate it each time.
    private Action? arrived;

    protected override void Awake() => arrived = Arrived;

    protected override void OnEnable()
    {
        // Stops a walk left from an earlier enable, which would otherwise keep moving the
        // transform during the new wait.
        Tweens.Kill(GameObject);
        currentTime = 0f;
        boxCollider = Transform.Parent?.GameObject.GetComponent<BoxArea>();
        currentMovementDelay = GameRandom.Range(movementDelay.X, movementDelay.Y);
        currentState = States.DELAY;
    }

    protected override void Update()
    {
        if (currentState != States.DELAY) return;
        currentTime += Time.DeltaTime;
        if (currentTime < currentMovementDelay) return;
        GetNewWaypoints();
        currentState = States.MOVEMENT;
        currentTime = 0f;
    }

    public void GetNewWaypoints()
    {
        // Used after the coming walk, since the timer only runs in DELAY.
        currentMovementDelay = GameRandom.Range(movementDelay.X, movementDelay.Y);
        var (centre, extents) = boxCollider?.WorldBounds ?? (Transform.Position, Vector3.Zero);
        var r1 = GameRandom.Value;
        var r2 = GameRandom.Value;
        // With centre.X 10, extents.X 4 and r1 0.75, x is 10 + 0.5 * 4 = 12. Without a box the
        // extents are zero, so x and z stay put.
        currentTarget = new Vector3(centre.X + (r1 - 0.5f) * 2f * extents.X, 0f, centre.Z + (r2 - 0.5f) * 2f * extents.Z);

        var path = PathScratch.Next()
            .LineTo(new Vector3(currentTarget.X, 0f, Transform.Position.Z))
            .LineTo(currentTarget);
        Tweens.Path(Transform, path, movementSpeed, PathSpace.World)
            .SpeedBased()
            .Ease(Ease.Linear)
            .FaceAlong(PathFacing.Backward, 0.05f)
            .Id(GameObject)
            .OnComplete(arrived!);
    }

    private void Arrived() => currentState = States.DELAY;

    /// <summary>
    /// A walk already under way keeps the speed it was started with.
    /// </summary>
    public void UpdateSpeed() => movementSpeed += premiumAddition;

    /// <summary>
    /// Adds to the current speed, so call it once per instance; level 2 gives 2.35 + 0.235 = 2.585.
    /// </summary>
    public void LoadData(UserData data) => movementSpeed += premiumAddition * PremiumUpgradeTable.MovementSpeed.Level(data.premiumUpgrades);

    public void SaveData(ref UserData data)
    {
    }
}
