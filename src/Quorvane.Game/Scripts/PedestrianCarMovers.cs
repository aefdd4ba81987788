using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Keeps cars driving along the street paths. One controller lives for the whole run (kept across loads); after every
/// scene load it puts a fresh random car on every path of the current driving side. A car that has driven its path is
/// put away hidden under it and sent out again later, so the traffic costs no garbage.
/// </summary>
public sealed class PedestrianCarMovers : Component
{
    private static readonly Singleton<PedestrianCarMovers> Live = new();

    public static PedestrianCarMovers? Instance => Live.Current;

    public Transform? leftDrivers;
    public Transform? rightDrivers;
    public Transform? carModels;
    public bool leftDrive;

    private readonly Dictionary<Transform, CopyPool> carsOfPath = new();

    protected override void Awake()
    {
        if (!Live.Claim(this))
        {
            // The whole duplicate goes, paths and cars too, so a reload never doubles the traffic.
            GameObject.Destroy(GameObject);
            return;
        }
        SceneManager.KeepAcrossLoads(GameObject);
        SceneManager.SceneLoaded += Init;
        BindPaths(leftDrivers);
        BindPaths(rightDrivers);
    }

    protected override void OnDestroy()
    {
        if (Live.Release(this)) SceneManager.SceneLoaded -= Init;
    }

    private Transform? CurrentRoot => leftDrive ? leftDrivers : rightDrivers;

    private void BindPaths(Transform? root)
    {
        if (root == null) return;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var mover = root.GetChild(i).GameObject.GetComponent<PathMover>();
            if (mover == null) continue;
            var index = i;
            var side = root;
            mover.Completed += () =>
            {
                if (side == CurrentRoot) CompletedJourney(index);
            };
        }
    }

    public void Init(Scene scene, LoadSceneMode mode)
    {
        // Every location drives on the right.
        leftDrive = false;
        rightDrivers?.GameObject.SetActive(!leftDrive);
        leftDrivers?.GameObject.SetActive(leftDrive);

        var root = CurrentRoot;
        if (root == null) return;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var path = root.GetChild(i);
            for (var c = 0; c < path.ChildCount; c++) CarsOf(path).Give(path.GetChild(c).GameObject);
            AddRandomCar(path);
        }
    }

    public void CompletedJourney(int index)
    {
        var root = CurrentRoot;
        if (root == null || index >= root.ChildCount) return;
        var path = root.GetChild(index);
        // The first car still driving: one that a scene load has just replaced is already on its way out or put away,
        // and taking it again would leave the load's new car and this one both on the lane.
        for (var c = 0; c < path.ChildCount; c++)
        {
            var car = path.GetChild(c).GameObject;
            if (car.IsDestroyed || !car.ActiveSelf) continue;
            CarsOf(path).Give(car);
            break;
        }
        AddRandomCar(path);
        path.GameObject.GetComponent<PathMover>()?.Restart();
    }

    private void AddRandomCar(Transform path)
    {
        if (carModels == null || carModels.ChildCount == 0) return;
        var model = carModels.GetChild(GameRandom.Range(0, carModels.ChildCount)).GameObject;
        var car = CarsOf(path).Take(model, path);
        car.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        car.Transform.LocalYaw = 0f;
    }

    private CopyPool CarsOf(Transform path)
    {
        if (!carsOfPath.TryGetValue(path, out var pool)) carsOfPath[path] = pool = new CopyPool();
        return pool;
    }
}
