/*
 * Assembles the plant from code: Build makes the rooms, then a lot and a line for each conveyer,
 * then the far wall, and hands them all to one StationManager. Rooms, lines and lots are siblings
 * under the floor, so switching a room on or off leaves its lines and lots alone. Positions come
 * from FloorLayout and are relative to the parent object. The child-index constants mirror the
 * order in which the build methods create children, so both must change together. Lines, lots,
 * spaces and sales people start inactive, as do the rooms after the first.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Services;
using static Quorvane.Game.Scenes.FloorLayout;

namespace Quorvane.Game.Scenes;

/// <summary>Builds the plant's floor: three rooms, nine production lines with their lots, and the far wall.</summary>
internal static class FloorBuilder
{
    /// <summary>Child of a work station point that carries the machine, its worker and its progress display.</summary>
    public const int StationStand = 0;
    /// <summary>Child of a station's stand that is its progress display.</summary>
    public const int StandDisplay = 3;
    /// <summary>Child of a car stage model that carries its renderer.</summary>
    public const int ModelBody = 0;
    /// <summary>Children of a parking lot: its fences towards the next and the previous lot, then the spaces.</summary>
    public const int FenceNext = 4;
    /// <summary>
    /// These numbers follow from the creation order in BuildLot: asphalt 0, entrance 1, kiosk 2,
    /// sales people 3, the two fences 4 and 5, then the spaces from 6. A child added before the
    /// spaces shifts them.
    /// </summary>
    public const int FencePrevious = 5;
    public const int FirstSpace = 6;
    /// <summary>Children of a parking space: its progress display, the sale sparkle and the sale pop-up.</summary>
    public const int SpaceDisplay = 1;
    /// <summary>
    /// Within a space the bay marking is child 0, so the display, sparkle and pop-up must be
    /// created after it in this order.
    /// </summary>
    public const int SpaceSparkle = 2;
    public const int SpacePopUp = 3;

    public static StationManager Build(Transform parent, IAnalytics analytics)
    {
        var floor = new GameObject("Floor", parent);
        var rooms = new GameObject[3];
        for (var j = 0; j < rooms.Length; j++) rooms[j] = BuildRoom(floor.Transform, j);

        var conveyers = new Conveyer[StationManager.ConveyerCount];
        var lots = new ParkingLot[StationManager.ConveyerCount];
        for (var i = 0; i < conveyers.Length; i++)
        {
            // The lot comes first because BuildLine stores it in its conveyer; index i ties line
            // and lot together in both arrays.
            lots[i] = BuildLot(floor.Transform, i);
            conveyers[i] = BuildLine(floor.Transform, i, lots[i]);
        }

        // RoomOrigin(0) is x -5.25, z -12.25, so the wall stands at x -18.25, z -2.25, just inside
        // the first room's -x edge at -18.75. Its length of 42.5 overlaps the building by half a
        // unit at each end.
        var farWall = Shapes.Shape("Far wall", floor.Transform, Shape.RoundedBox, RoomOrigin(0) + new Vector3(-13f, 0f, 10f),
            new Vector2(0.8f, LotTop - HallBottom + 1f), Palette.Wall, Layers.Walls);
        var manager = new GameObject("Station manager", parent).AddComponent<StationManager>();
        manager.conveyers = conveyers;
        manager.parkingLots = lots;
        manager.Garages = rooms;
        manager.farWall = farWall.Transform;
        manager.analytics = analytics;
        return manager;
    }

    private static GameObject BuildRoom(Transform floor, int index)
    {
        var room = Shapes.Object("Room " + (index + 1), floor, RoomOrigin(index));
        var garage = room.AddComponent<GarageRoom>();
        var centre = new Vector3(0f, 0f, 10f);
        // Children take room-local positions, so the room's own z is subtracted: the hall's middle
        // is -12 on the floor and 0.25 in the room.
        var hallMiddle = (HallBottom + HallTop) / 2f - room.Transform.LocalPosition.Z;
        Shapes.Shape("Hall floor", room.Transform, Shape.Box, new Vector3(0f, 0f, hallMiddle), new Vector2(RoomWidth, HallTop - HallBottom), Palette.Concrete, Layers.Floor);
        Shapes.Shape("Back wall", room.Transform, Shape.Box, new Vector3(0f, 0f, HallBottom - room.Transform.LocalPosition.Z), new Vector2(RoomWidth, 0.8f), Palette.Wall, Layers.Walls);
        // Rooms continue towards -x, so the building's +x end belongs to the first room alone.
        if (index == 0)
            Shapes.Shape("End wall", room.Transform, Shape.RoundedBox, centre + new Vector3(RoomWidth / 2f + 0.2f, 0f, 0f), new Vector2(0.8f, LotTop - HallBottom + 1f), Palette.Wall, Layers.Walls);

        for (var place = 0; place < PlacesPerRoom; place++)
        {
            var conveyer = index * PlacesPerRoom + place;
            // Converts the middle of the line from floor to room coordinates. Places 0, 1 and 2
            // come out at x 6.55, -2.45 and -11.45 in each room, because line and room origins
            // both move by 27 from one room to the next.
            var bayCentre = new Vector3(LotX(conveyer) + LineX, 0f, (StartZ + EndZ) / 2f) - room.Transform.LocalPosition;
            var blocker = Shapes.Model("Blocker " + (place + 1), room.Transform, ModelNames.ConstructionZone, bayCentre, new Vector2(6.4f, 17.5f), [Palette.Barrier, Palette.Belt], Layers.Fixtures);
            // Both arrays are filled by index, so GarageRoom has to bring them along with at least
            // PlacesPerRoom slots.
            garage.archBlockers[place] = blocker.GameObject;
            garage.wanderingWorkerGroups[place] = IdleWorkers(room.Transform, bayCentre, place);
        }
        room.SetActive(index == 0);
        return room;
    }

    private static GameObject IdleWorkers(Transform room, Vector3 at, int place)
    {
        var group = Shapes.Object("Idle workers " + (place + 1), room, at);
        group.AddComponent<BoxArea>().Size = new Vector3(5f, 1f, 13f);
        for (var w = 0; w < 2; w++)
        {
            // The two workers stand at (-0.75, -2) and (0.75, 1) in the group, and adding place to
            // the hat index varies the pairs from bay to bay.
            var worker = Person(group.Transform, "Worker " + (w + 1), new Vector3(w * 1.5f - 0.75f, 0f, w * 3f - 2f), Palette.Overalls, Hats[(place + w) % Hats.Length]);
            worker.AddComponent<WanderingWorker>();
        }
        return group;
    }

    /// <summary>
    /// Users take the index modulo the length, so the list may grow or shrink but must not become
    /// empty. Four stations on three hats give 0, 1, 2, 0.
    /// </summary>
    private static readonly Color[] Hats = [Palette.Machine, Color.White, Color.FromHex("#E35D5B")];

    /// <summary>A person seen from above: colour slots body, skin, hat.</summary>
    public static GameObject Person(Transform parent, string name, Vector3 at, Color body, Color hat)
    {
        // The colours are positional and must keep the order body, skin, hat. The shadow is a
        // child of the person and so moves along with it.
        var person = Shapes.Model(name, parent, ModelNames.Person, at, new Vector2(0.9f, 0.9f), [body, Palette.Skin, hat], Layers.People).GameObject;
        Shapes.BlobShadow(person.Transform, new Vector2(1f, 0.8f), dynamic: true);
        return person;
    }

    private static Conveyer BuildLine(Transform floor, int index, ParkingLot lot)
    {
        var line = Shapes.Object("Conveyer " + (index + 1), floor, new Vector3(LotX(index), 0f, 0f));
        var conveyer = line.AddComponent<Conveyer>();
        var click = line.AddComponent<ClickBox>();
        // The click area is centred at x 0.7, z -11.6 and is 18.8 long, which reaches one unit
        // past both the start and the end of the line.
        click.Offset = new Vector2(LineX - 0.6f, (StartZ + EndZ) / 2f);
        click.Size = new Vector2(6f, EndZ - StartZ + 2f);

        var points = Shapes.Object("Line", line.Transform, new Vector3(LineX, 0f, 0f));
        Shapes.Model("Belt", points.Transform, ModelNames.Belt, new Vector3(0.2f, 0f, (StartZ + EndZ) / 2f - 0.4f), new Vector2(1.9f, EndZ - StartZ + 2.2f), [Palette.Belt, Palette.MachineDark], Layers.Belt);

        conveyer.startPos = Shapes.Object("Start", points.Transform, new Vector3(0f, 0f, StartZ)).Transform;
        // One slot more than there are stations: the last holds the end of the belt, so a car's
        // final stop is reached through the same array.
        conveyer.stations = new Transform[StationZ.Length + 1];
        for (var s = 0; s < StationZ.Length; s++)
        {
            var point = Shapes.Object("Station " + (s + 1), points.Transform, new Vector3(0f, 0f, StationZ[s]));
            var stand = Shapes.Object("Stand", point.Transform, new Vector3(StandX, 0f, 0f));
            // Machine, worker, shadow and display must stay in this order, since StandDisplay
            // expects the display as child 3.
            Shapes.Model("Machine", stand.Transform, ModelNames.Station, Vector3.Zero, new Vector2(1.5f, 1.7f), [Palette.Machine, Palette.MachineDark], Layers.Fixtures, variant: s);
            Person(stand.Transform, "Worker", new Vector3(1.05f, 0f, -1.1f), Palette.Overalls, Hats[s % Hats.Length]);
            Shapes.BlobShadow(stand.Transform, new Vector2(1.55f, 1.75f), dynamic: false);
            // Undoes the stand's offset: -1.9 + 2.1 puts the display at 0.2 on the line, centred
            // over the cars and not over the machine.
            WorldWidgets.ProgressDisplay(stand.Transform, new Vector3(-StandX + 0.2f, 0f, 1.45f));
            conveyer.stations[s] = point.Transform;
        }
        conveyer.stations[^1] = Shapes.Object("End", points.Transform, new Vector3(0f, 0f, EndZ)).Transform;

        // Four stations divide the belt into five stretches, and there are five car models, each
        // with its own variant. They all wait hidden at the start point.
        conveyer.partObjects = new GameObject[StationZ.Length + 1];
        for (var stage = 0; stage < conveyer.partObjects.Length; stage++)
        {
            var model = Shapes.Object("Car stage " + stage, points.Transform, new Vector3(0.2f, 0f, StartZ));
            Shapes.Model("Body", model.Transform, ModelNames.Car, Vector3.Zero, new Vector2(1.3f, 2.3f), [Palette.Chassis, Palette.CarBodies[0]], Layers.Cars, variant: stage);
            Shapes.BlobShadow(model.Transform, new Vector2(1.5f, 2.5f), dynamic: true);
            model.SetActive(false);
            conveyer.partObjects[stage] = model;
        }
        conveyer.carColours = Palette.CarBodies;
        // Slot 1 is the body paint in the colour list given to the car model above, after the
        // chassis in slot 0. Reordering that list means changing this index.
        conveyer.CarBodyMaterialIndex = 1;
        conveyer.attatchedParkingLot = lot;
        line.SetActive(false);
        return conveyer;
    }

    private static ParkingLot BuildLot(Transform floor, int index)
    {
        var go = Shapes.Object("Parking lot " + (index + 1), floor, new Vector3(LotX(index), 0f, 0f));
        var lot = go.AddComponent<ParkingLot>();
        var click = go.AddComponent<ClickBox>();
        // Centre (3.75, 7.5) and size 8.7 by 22 cover the whole lot. Bays are 9 wide, so
        // neighbouring lots keep 0.3 between them and their click areas do not overlap.
        click.Offset = new Vector2((LotLeft + LotRight) / 2f, (LotBottom + LotTop) / 2f);
        click.Size = new Vector2(LotRight - LotLeft, LotTop - LotBottom);

        var middle = new Vector3((LotLeft + LotRight) / 2f, 0f, (LotBottom + LotTop) / 2f);
        Shapes.Shape("Asphalt", go.Transform, Shape.Box, middle, new Vector2(LotRight - LotLeft, LotTop - LotBottom), Palette.Asphalt, Layers.Floor);
        Shapes.Model("Entrance", go.Transform, ModelNames.LaneArrows, new Vector3(LaneX, 0f, middle.Z), new Vector2(1.6f, LotTop - LotBottom - 1f), [Palette.Marking], Layers.FloorDetail);
        Shapes.Model("Kiosk", go.Transform, ModelNames.Kiosk, new Vector3(LotRight - 1.1f, 0f, LotBottom + 1.4f), new Vector2(1.8f, 1.8f), [Color.FromHex("#E35D5B"), Color.White], Layers.Fixtures);

        var people = Shapes.Object("Sales people", go.Transform, new Vector3(2.75f, 0f, 9f));
        people.AddComponent<BoxArea>().Size = new Vector3(1.3f, 1f, 15f);
        // Lots advance towards -x, so the next one lies beyond the left edge and the previous one
        // beyond the right.
        Shapes.Model("Fence next", go.Transform, ModelNames.Fence, new Vector3(LotLeft, 0f, middle.Z), new Vector2(0.35f, LotTop - LotBottom), [Palette.Fence], Layers.Walls);
        Shapes.Model("Fence previous", go.Transform, ModelNames.Fence, new Vector3(LotRight, 0f, middle.Z), new Vector2(0.35f, LotTop - LotBottom), [Palette.Fence], Layers.Walls);

        var spaces = new Transform[SpacesPerLot];
        for (var s = 0; s < spaces.Length; s++)
        {
            // Spaces stand at z 1.5, 4.5 and so on up to 16.5. The markings are 2.7 deep on a
            // spacing of 3, which leaves 0.3 between bays.
            var space = Shapes.Object("Space " + (s + 1), go.Transform, new Vector3(SpaceX, 0f, FirstSpaceZ + s * SpaceSpacing));
            Shapes.Model("Bay", space.Transform, ModelNames.ParkingBay, new Vector3(0.1f, 0f, 0f), new Vector2(3.1f, 2.7f), [Palette.Marking], Layers.FloorDetail);
            WorldWidgets.ProgressDisplay(space.Transform, new Vector3(0f, 0f, 1.05f));
            var sparkle = Shapes.Object("Sparkle", space.Transform, Vector3.Zero).AddComponent<ParticleBurst>();
            sparkle.Layer = Layers.Effects;
            WorldWidgets.SalePopUp(space.Transform, new Vector3(0f, 0f, 1.2f));
            // Spaces and sales people are hidden separately from the lot, so activating the lot
            // alone shows neither.
            space.SetActive(false);
            spaces[s] = space.Transform;
        }
        lot.parkingSpaces = spaces;

        var sellers = new List<GameObject>();
        for (var p = 0; p < PeoplePerLot; p++)
        {
            // The group stands at z 9, so offsets -6, -2, 2 and 6 spread the four people over lot
            // z 3, 7, 11 and 15.
            var person = Person(people.Transform, "Sales person " + (p + 1), new Vector3(0f, 0f, -6f + 4f * p), Palette.SalesShirt, Color.FromHex("#3D3D3D"));
            person.AddComponent<WanderingWorker>();
            person.SetActive(false);
            sellers.Add(person);
        }
        lot.salesPeople = sellers;
        go.SetActive(false);
        return lot;
    }
}
