using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Services;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>One production line of the fixture with its lot, spaces and sales people.</summary>
public sealed class FloorLine
{
    public const int SpaceCount = 6;
    public const int PeopleCount = 4;

    public required Conveyer Conveyer { get; init; }
    public required ParkingLot Lot { get; init; }
    public required Transform[] Spaces { get; init; }
    public required List<GameObject> People { get; init; }
    public required Color[] Colours { get; init; }

    public GameObject Space(int index) => Spaces[index].GameObject;
    public GameObject Display(int space) => Spaces[space].GetChild(FloorBuilder.SpaceDisplay).GameObject;
    public ProgressBar Fill(int space) => Display(space).GetChild(WorldWidgets.DisplayBar).GetComponent<ProgressBar>()!;
    public GameObject PopUp(int space) => Spaces[space].GetChild(FloorBuilder.SpacePopUp).GameObject;

    public List<ConveyerTask> Cars => Conveyer.tasks.OfType<ConveyerTask>().ToList();
    public List<SalesTask> Sales => Lot.tasks.OfType<SalesTask>().ToList();

    /// <summary>Gives the line fresh slots at the given levels (Part Level, Worker Speed, Conveyer Speed, Active Workers;
    /// Parking Spaces, Salespeople, Sales Speed).</summary>
    public void GiveLevels(int[] conveyerLevels, int[] parkingLevels)
    {
        Conveyer.levels = conveyerLevels.Select(level => new StationLevel("", "", new BigDouble(1000), 1.5f, level, 0, 0)).ToList();
        Lot.levels = parkingLevels.Select(level => new StationLevel("", "", new BigDouble(1000), 1.5f, level, 0, 0)).ToList();
        Lot.workers = parkingLevels[ParkingLot.SalespeopleSlot];
    }

    /// <summary>Builds the line as the station manager does, then puts round times in place of the levelled ones.</summary>
    public void Build(float work = 1f, float move = 1f, float sell = 1f, double basePayout = 5000)
    {
        Conveyer.basePayout = basePayout;
        Conveyer.GameObject.SetActive(true);
        Lot.GameObject.SetActive(true);
        Conveyer.SetUp();
        Conveyer.timeToWork = work;
        Conveyer.timeToMoveToStation = move;
        Conveyer.checkTimeDelay = work + move;
        Lot.timeToSell = sell;
    }
}

/// <summary>
/// A headless host with a manual clock, a temporary data folder and a start scene holding the game manager and a
/// small factory floor built in code: lines along their local z axis (a start point, four work stations, an end
/// point and five stage models), each with a lot of six spaces and four sales people. With a station manager the
/// floor has nine lines and three rooms, and the manager builds it from the save at launch.
/// </summary>
public sealed class FloorFixture : IDisposable
{
    public const float DefaultDelta = 0.25f;
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    private readonly TempFolder folder = new();
    private readonly int lineCount;
    private readonly bool withStationManager;

    public FloorFixture(int lines = 1, bool withStationManager = false, int seed = 7, float delta = DefaultDelta)
    {
        Delta = delta;
        lineCount = withStationManager ? StationManager.ConveyerCount : lines;
        this.withStationManager = withStationManager;
        Clock = new ManualClock(Start);
        Log = new CapturingLogSink();
        Host = new HeadlessHost(new HostOptions { Seed = seed, Clock = Clock, DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), Log = Log });
        Host.Scenes.Register(0, "Start", _ =>
        {
            BuildScene();
            AlsoBuild?.Invoke();
        });
    }

    /// <summary>Runs at the end of every build of the start scene, to add what a test needs beside the floor.</summary>
    public Action? AlsoBuild { get; set; }

    public float Delta { get; }
    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }
    public CapturingLogSink Log { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public List<FloorLine> Lines { get; } = new();
    public StationManager Stations { get; private set; } = null!;
    public List<GarageRoom> Rooms { get; } = new();
    public Transform FarWall { get; private set; } = null!;
    public GameManager Game => GameManager.Instance!;
    public string SavePath => folder.Path + "/" + Game.UserDataFileName;

    /// <summary>Writes the save a previous run left, for the launch to load.</summary>
    public void WriteSave(Action<UserData> fill)
    {
        var data = new UserData { isInitiated = true, initialisedTime = Start.AddDays(-1), lastLogoffTime = Start };
        fill(data);
        SaveFile.Write(folder.Path + "/UserData.dat", data);
    }

    /// <summary>Loads the start scene and runs the first frame, in which the game manager launches.</summary>
    public void Launch()
    {
        Host.Scenes.LoadNow(0);
        Host.Step(Delta);
    }

    /// <summary>Launches, then builds the first line with the given workers and salespeople at level 1 otherwise.</summary>
    public FloorLine LaunchBuiltLine(int activeWorkers = 1, int salespeople = 1)
    {
        Launch();
        var line = Lines[0];
        line.GiveLevels([1, 1, 1, activeWorkers], [1, salespeople, 1]);
        line.Build();
        return line;
    }

    public void Frames(int frames) => Host.RunFrames(frames, Delta);

    public int RunUntil(Func<bool> condition, int maxFrames = 4000) => Host.RunUntil(condition, maxFrames, Delta);

    private void BuildScene()
    {
        Lines.Clear();
        Rooms.Clear();
        var manager = new GameObject("GameManager").AddComponent<GameManager>().WithServices();
        manager.currentMoneyText = new GameObject("Money", manager.GameObject).AddComponent<Label>();

        var floor = new GameObject("Floor");
        for (var i = 0; i < lineCount; i++)
        {
            Lines.Add(BuildLine(floor.Transform, i));
        }
        if (!withStationManager)
        {
            foreach (var line in Lines)
            {
                line.GiveLevels([1, 1, 1, 1], [1, 1, 1]);
            }
            return;
        }

        for (var j = 0; j < 3; j++)
        {
            var room = new GameObject("Room " + j, floor.Transform).AddComponent<GarageRoom>();
            room.Transform.LocalPosition = new Vector3(j * 30f, 0f, 0f);
            for (var place = 0; place < 3; place++)
            {
                room.archBlockers[place] = new GameObject("Arch " + place, room.Transform);
                room.wanderingWorkerGroups[place] = new GameObject("Idle workers " + place, room.Transform);
            }
            if (j > 0)
            {
                room.GameObject.SetActive(false);
            }
            Rooms.Add(room);
        }
        FarWall = new GameObject("Far wall", floor.Transform).Transform;

        Stations = new GameObject("Stations").AddComponent<StationManager>();
        Stations.conveyers = Lines.Select(l => l.Conveyer).ToArray();
        Stations.parkingLots = Lines.Select(l => l.Lot).ToArray();
        Stations.Garages = Rooms.Select(r => r.GameObject).ToArray();
        Stations.farWall = FarWall;
        Stations.analytics = Analytics;
        manager.stationManager = Stations;
    }

    private static FloorLine BuildLine(Transform floor, int index)
    {
        var x = index * 10f;
        var conveyer = new GameObject("Conveyer " + index, floor).AddComponent<Conveyer>();
        conveyer.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        var belt = new GameObject("Belt", conveyer.Transform).Transform;

        conveyer.startPos = Point(belt, "Start", 0f);
        conveyer.stations = new Transform[5];
        for (var s = 0; s < 4; s++)
        {
            var station = Point(belt, "Station " + s, 2f * (s + 1));
            var stand = new GameObject("Stand", station);
            for (var c = 0; c < 3; c++)
            {
                new GameObject("Part " + c, stand);
            }
            ProgressDisplay(stand.Transform);
            conveyer.stations[s] = station;
        }
        conveyer.stations[4] = Point(belt, "End", 10f);

        conveyer.partObjects = new GameObject[5];
        for (var stage = 0; stage < 5; stage++)
        {
            var model = new GameObject("Stage " + stage, belt);
            var renderer = new GameObject("Body", model).AddComponent<WorldShape>();
            renderer.Shape = Shape.Model;
            renderer.Model = ModelNames.Car;
            renderer.Variant = stage;
            renderer.Colors = [Color.White, Color.Black];
            model.SetActive(false);
            conveyer.partObjects[stage] = model;
        }
        var colours = new[] { new Color(200, 0, 0), new Color(0, 200, 0), new Color(0, 0, 200) };
        conveyer.carColours = colours;
        conveyer.CarBodyMaterialIndex = 1;

        var lot = new GameObject("Lot " + index, floor).AddComponent<ParkingLot>();
        lot.Transform.LocalPosition = new Vector3(x, 0f, 14f);
        new GameObject("Ground", lot.Transform);
        new GameObject("Entrance", lot.Transform);
        new GameObject("Office", lot.Transform);
        var peopleRoot = new GameObject("People", lot.Transform);
        new GameObject("Fence next", lot.Transform);
        new GameObject("Fence previous", lot.Transform);
        var spaces = new Transform[FloorLine.SpaceCount];
        for (var s = 0; s < spaces.Length; s++)
        {
            var space = new GameObject("Space " + s, lot.Transform);
            space.Transform.LocalPosition = new Vector3(4f, 0f, 2f + 2f * s);
            new GameObject("Marker", space).AddComponent<WorldShape>();
            ProgressDisplay(space.Transform);
            new GameObject("Sparkle", space);
            var popUp = new GameObject("Pop-up", space);
            new GameObject("Value", popUp).AddComponent<Label>();
            popUp.SetActive(false);
            space.SetActive(false);
            spaces[s] = space.Transform;
        }
        lot.parkingSpaces = spaces;
        var people = new List<GameObject>();
        for (var p = 0; p < FloorLine.PeopleCount; p++)
        {
            var person = new GameObject("Sales person " + p, peopleRoot);
            person.Transform.LocalPosition = new Vector3(-1f, 0f, 2f * p);
            person.AddComponent<WorldShape>();
            person.AddComponent<WanderingWorker>();
            person.SetActive(false);
            people.Add(person);
        }
        lot.salesPeople = people;

        conveyer.attatchedParkingLot = lot;
        conveyer.GameObject.SetActive(false);
        lot.GameObject.SetActive(false);
        return new FloorLine { Conveyer = conveyer, Lot = lot, Spaces = spaces, People = people, Colours = colours };
    }

    private static Transform Point(Transform parent, string name, float z)
    {
        var point = new GameObject(name, parent).Transform;
        point.LocalPosition = new Vector3(0f, 0f, z);
        return point;
    }

    /// <summary>A progress display as the last child of <paramref name="parent"/>, its fill bar on child 1.</summary>
    private static void ProgressDisplay(Transform parent)
    {
        var display = new GameObject("Progress", parent);
        new GameObject("Back", display);
        new GameObject("Fill", display).AddComponent<ProgressBar>();
        display.SetActive(false);
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
