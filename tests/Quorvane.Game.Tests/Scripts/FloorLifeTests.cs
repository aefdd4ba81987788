/*
 * Runs wandering workers and street cars in a HeadlessHost with a fixed seed and checks how they
 * move. A test passes a build callback to Host, which registers it as scene 0 and loads it at
 * once; the callback hands the built worker or Street back through a captured local. The test then
 * advances frames and reads public state. Worker tests build their room with WorkerInRoom, while
 * car tests build lanes with BuildStreet and count the cars in use with CarsOn, which leaves out
 * inactive and destroyed ones.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>Wandering workers and street traffic.</summary>
public sealed class FloorLifeTests
{
    /// <summary>
    /// The seed is fixed so that random targets, pauses and colours repeat from run to run. The
    /// in-memory preference store keeps a test from reading or leaving settings on the machine.
    /// </summary>
    private static HeadlessHost Host(Action<Scene> build, int seed = 7)
    {
        var host = new HeadlessHost(new HostOptions { Seed = seed, Preferences = new MemoryPreferenceStore() });
        host.Scenes.Register(0, "Floor", build);
        host.Scenes.LoadNow(0);
        return host;
    }

    /// <summary>
    /// The worker is a child of the room, whose BoxArea bounds its targets. The start is given in
    /// world space and set after parenting, so the room's own position does not shift it.
    /// </summary>
    private static WanderingWorker WorkerInRoom(Vector3 roomCentre, Vector3 roomSize, Vector3 start)
    {
        var room = new GameObject("Room");
        room.Transform.LocalPosition = roomCentre;
        var area = room.AddComponent<BoxArea>();
        area.Size = roomSize;
        var person = new GameObject("Worker", room.Transform);
        person.Transform.Position = start;
        return person.AddComponent<WanderingWorker>();
    }

    /// <summary>
    /// The room is centred at (10, 3, -4) with size (6, 8, 4), so targets must lie in X 10 ± 3 and
    /// Z -4 ± 2. The centre is raised to Y 3 to show that the target height stays 0 and is not
    /// taken from the room.
    /// </summary>
    [Fact]
    public void Workers_pause_then_walk_to_targets_inside_their_room_at_ground_height()
    {
        WanderingWorker worker = null!;
        using var host = Host(_ => worker = WorkerInRoom(new Vector3(10f, 3f, -4f), new Vector3(6f, 8f, 4f), new Vector3(10f, 0f, -4f)));

        for (var walk = 0; walk < 12; walk++)
        {
            // Read while the worker still stands, at the start and after each arrival, so all
            // twelve pauses are checked and not just the first.
            Assert.InRange(worker.currentMovementDelay, 0.3f, 1f);
            host.RunUntil(() => worker.currentState == WanderingWorker.States.MOVEMENT, 200);
            // Copied before the walk ends, so that the arrival check compares with this walk's
            // target even if the worker has chosen another by then.
            var t = worker.currentTarget;
            Assert.InRange(t.X, 7f, 13f);
            Assert.InRange(t.Z, -6f, -2f);
            Assert.Equal(0f, t.Y);
            host.RunUntil(() => worker.currentState == WanderingWorker.States.DELAY, 600);
            Assert.True(Vector3.Distance(t, worker.Transform.Position) < 1e-3f);
        }
    }

    /// <summary>
    /// The worker starts at the origin, so Z has to stay 0 for as long as X is more than 0.001 from
    /// the target. Once X has arrived, Z is free to change.
    /// </summary>
    [Fact]
    public void A_walk_goes_along_x_first_then_along_z()
    {
        WanderingWorker worker = null!;
        using var host = Host(_ => worker = WorkerInRoom(Vector3.Zero, new Vector3(20f, 1f, 20f), Vector3.Zero));

        host.RunUntil(() => worker.currentState == WanderingWorker.States.MOVEMENT, 200);
        var target = worker.currentTarget;
        var startZ = 0f;
        var reachedX = false;
        while (worker.currentState == WanderingWorker.States.MOVEMENT)
        {
            host.RunFrames(1);
            var p = worker.Transform.Position;
            if (!reachedX && MathF.Abs(p.X - target.X) > 1e-3f) Assert.Equal(startZ, p.Z, 3);
            else reachedX = true;
        }
        // Guards against a walk that stops before X arrives, which the loop alone would let
        // through.
        Assert.True(reachedX);
    }

    /// <summary>
    /// Three frames into a walk, the worker is switched off and on with no frame between. It must
    /// drop the walk and start a pause, so five frames later it is still in DELAY and has not
    /// moved.
    /// </summary>
    [Fact]
    public void A_worker_switched_off_mid_walk_stands_for_a_fresh_pause_when_back()
    {
        WanderingWorker worker = null!;
        using var host = Host(_ => worker = WorkerInRoom(Vector3.Zero, new Vector3(20f, 1f, 20f), Vector3.Zero));
        host.RunUntil(() => worker.currentState == WanderingWorker.States.MOVEMENT, 200);
        host.RunFrames(3);

        worker.Enabled = false;
        worker.Enabled = true;
        var standing = worker.Transform.Position;
        host.RunFrames(5);

        Assert.Equal(WanderingWorker.States.DELAY, worker.currentState);
        Assert.Equal(standing, worker.Transform.Position);
    }

    /// <summary>
    /// Handles to a built street. The index given to RightPath is the same one that
    /// CompletedJourney takes, so a test can end a journey on path 0 and look at path 0.
    /// </summary>
    private sealed class Street
    {
        public PedestrianCarMovers Movers = null!;
        public Transform Right = null!;
        public Transform Left = null!;

        public Transform RightPath(int index) => Right.GetChild(index);
        public GameObject Model(int index) => Movers.carModels!.GetChild(index).GameObject;
    }

    /// <summary>The cars driving a path: put-away cars wait hidden under it.</summary>
    private static List<GameObject> CarsOn(Transform path) =>
        path.Children.Select(c => c.GameObject).Where(car => car.ActiveSelf && car.IsAlive).ToList();

    /// <summary>
    /// Builds a street with the given number of car models and two paths on each side. A path runs
    /// from Z -10 to Z 10 at speed 10, so a journey lasts about two seconds.
    /// </summary>
    private static Street BuildStreet(int models)
    {
        var street = new Street();
        var go = new GameObject("Street");
        var modelRoot = new GameObject("Models", go.Transform);
        for (var i = 0; i < models; i++)
        {
            var model = new GameObject($"Model {i}", modelRoot.Transform);
            var body = new GameObject("Body", model.Transform).AddComponent<WorldShape>();
            // Two colour slots, of which MaterialIndex 0 names the one to paint. Slot 1 stays
            // black, so a test can tell a repaint of one slot from a repaint of the whole body.
            body.Colors = [Color.White, Color.Black];
            var props = model.AddComponent<PedestrianCarProperties>();
            props.MaterialIndex = 0;
            props.carColours = [Color.FromHex("#FF0000"), Color.FromHex("#00FF00"), Color.FromHex("#0000FF")];
        }
        // The models are templates and are switched off together through their root, so they do
        // not appear as cars themselves.
        modelRoot.SetActive(false);
        street.Right = new GameObject("Right", go.Transform).Transform;
        street.Left = new GameObject("Left", go.Transform).Transform;
        foreach (var root in new[] { street.Right, street.Left })
            for (var p = 0; p < 2; p++)
            {
                var path = new GameObject($"Path {p}", root);
                // Paths lie 4 apart in X, and the waypoint below has the same X, so a car drives
                // straight along Z.
                path.Transform.LocalPosition = new Vector3(p * 4f, 0f, -10f);
                var mover = path.AddComponent<PathMover>();
                mover.Waypoints = [new Vector3(p * 4f, 0f, 10f)];
                mover.Speed = 10f;
            }
        // Added last, when the paths and models it refers to exist. Its references are filled in
        // before the build callback returns.
        street.Movers = go.AddComponent<PedestrianCarMovers>();
        street.Movers.leftDrivers = street.Left;
        street.Movers.rightDrivers = street.Right;
        street.Movers.carModels = modelRoot.Transform;
        return street;
    }

    [Fact]
    public void Every_right_hand_path_gets_one_car_and_the_left_side_is_hidden()
    {
        Street street = null!;
        using var host = Host(_ => street = BuildStreet(3));
        host.RunFrames(2);

        // Only the root of the left side is checked, because switching off a parent hides
        // everything below it.
        Assert.False(street.Left.GameObject.ActiveSelf);
        foreach (var path in street.Right.Children) Assert.Single(CarsOn(path));
    }

    [Fact]
    public void A_car_that_ends_its_journey_is_replaced_and_its_path_starts_again()
    {
        Street street = null!;
        using var host = Host(_ => street = BuildStreet(3));
        host.RunFrames(2);
        var path = street.RightPath(0);
        var firstCar = path.GetChild(StreetBuilder.PathCar).GameObject;

        // Slightly longer than the two-second journey, so the first one has ended and the second
        // has barely begun. That is why the path must be back at negative Z rather than at its end
        // near 10.
        host.RunSeconds(2.1f);

        // The car that arrived is put away; the one now driving may be a put-away car sent out again.
        Assert.Single(CarsOn(path));
        Assert.True(path.LocalPosition.Z < 0f);
        if (CarsOn(path)[0] != firstCar) Assert.False(firstCar.ActiveSelf);
    }

    /// <summary>
    /// Init and CompletedJourney run with no frame between them, so the cars being destroyed still
    /// exist when the journey ends. The frame that follows lets the destruction happen before the
    /// cars are counted.
    /// </summary>
    [Fact]
    public void A_journey_that_ends_in_the_frame_a_scene_finishes_loading_leaves_one_car_on_its_lane()
    {
        Street street = null!;
        using var host = Host(_ => street = BuildStreet(3));
        host.RunFrames(2);

        // The load replaces every car (destroyed at the end of the frame); the first path's car then ends its journey.
        street.Movers.Init(SceneManager.ActiveScene!, LoadSceneMode.Additive);
        street.Movers.CompletedJourney(0);
        host.RunFrames(1);

        foreach (var path in street.Right.Children) Assert.Single(CarsOn(path));
    }

    /// <summary>
    /// With three colours only indexes 0 and 1 may appear, so the last one is not picked. With a
    /// single colour, index 0 has to remain possible.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(1, new[] { 0 })]
    public void Street_cars_are_painted_by_the_floor_pick(int colours, int[] allowed)
    {
        Street street = null!;
        using var host = Host(_ =>
        {
            street = BuildStreet(1);
            var props = street.Model(0).GetComponent<PedestrianCarProperties>()!;
            // Shortened on the model inside the build callback, before any journey is completed by
            // the test, so the cars painted in the loop draw from the shorter list.
            props.carColours = props.carColours[..colours];
        });
        var palette = new[] { Color.FromHex("#FF0000"), Color.FromHex("#00FF00"), Color.FromHex("#0000FF") };
        for (var i = 0; i < 20; i++)
        {
            street.Movers.CompletedJourney(0);
            host.RunFrames(1);
            var body = CarsOn(street.RightPath(0))[0].GetChild(StreetBuilder.CarBody).GetComponent<WorldShape>()!;
            // Turns the painted colour back into its palette index. A colour outside the palette
            // would give -1, which no allowed list contains.
            Assert.Contains(Array.IndexOf(palette, body.Colors[0]), allowed);
        }
    }

    /// <summary>
    /// A single model makes reuse visible: after twelve journeys the path still has one child, so
    /// the same car went out again. The final check needs both colours to turn up within those
    /// twelve draws, so it depends on the random sequence.
    /// </summary>
    [Fact]
    public void A_street_car_sent_out_again_is_painted_afresh_from_the_model()
    {
        Street street = null!;
        using var host = Host(_ => street = BuildStreet(1));
        host.RunFrames(2);
        var path = street.RightPath(0);
        var seen = new HashSet<Color>();
        for (var journey = 0; journey < 12; journey++)
        {
            street.Movers.CompletedJourney(0);
            host.RunFrames(1);
            var car = Assert.Single(CarsOn(path));
            var body = car.GetChild(StreetBuilder.CarBody).GetComponent<WorldShape>()!;
            // Only the painted slot changes; the rest is the model's.
            Assert.Equal(Color.Black, body.Colors[1]);
            seen.Add(body.Colors[0]);
        }

        // One car, put away and sent out again at every journey, in both colours the floor pick allows.
        Assert.Equal(1, path.ChildCount);
        Assert.Equal(new HashSet<Color> { Color.FromHex("#FF0000"), Color.FromHex("#00FF00") }, seen);
    }

    /// <summary>
    /// The build callback runs again on the reload and makes a second street. The first controller
    /// must stay the Instance, with its paths still holding one car each, and the second must be
    /// gone.
    /// </summary>
    [Fact]
    public void A_reloaded_start_scene_keeps_the_first_controller_and_one_car_per_path()
    {
        Street? first = null;
        using var host = Host(_ =>
        {
            var street = BuildStreet(2);
            // Keeps the street from the first build only; the reload runs this callback again and
            // would otherwise overwrite it.
            first ??= street;
        });
        host.RunFrames(2);

        SceneManager.LoadScene(0);
        host.RunFrames(2);

        Assert.Same(first!.Movers, PedestrianCarMovers.Instance);
        Assert.Single(Objects.FindAll<PedestrianCarMovers>());
        foreach (var path in first.Right.Children) Assert.Single(CarsOn(path));
    }
}
