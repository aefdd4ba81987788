namespace Quorvane.Game.Scenes;

/// <summary>
/// The drawings that world objects are made of (<see cref="Engine.WorldShape.Model"/>), and for the models that come
/// in several kinds, what each kind is (<see cref="Engine.WorldShape.Variant"/>). The window has one painter for each
/// name; a test holds every scene to them.
/// </summary>
public static class ModelNames
{
    /// <summary>A car on a production line, drawn at one of its <see cref="CarStage"/>s.</summary>
    public const string Car = "Car";
    /// <summary>A finished car driving along the street, in one of the <see cref="StreetCarShape"/>s.</summary>
    public const string StreetCar = "StreetCar";
    public const string Person = "Person";
    public const string Belt = "Belt";
    /// <summary>A work station beside a line, one of the <see cref="StationKind"/>s.</summary>
    public const string Station = "Station";
    public const string ConstructionZone = "ConstructionZone";
    public const string LaneArrows = "LaneArrows";
    public const string ParkingBay = "ParkingBay";
    public const string Kiosk = "Kiosk";
    public const string Fence = "Fence";
    public const string RoadMarkings = "RoadMarkings";

    // The scenery around the plant, one kind per location (some shared); each piece takes one of the SceneryLooks.
    public const string Tree = "Tree";
    public const string Blossom = "Blossom";
    public const string Palm = "Palm";
    public const string Rock = "Rock";
    public const string House = "House";
    public const string Tower = "Tower";
    public const string Crater = "Crater";
    public const string Crystal = "Crystal";

    /// <summary>How many looks a piece of scenery picks from (a palm turns its fronds by its look).</summary>
    public const int SceneryLooks = 3;

    /// <summary>How far a car on a line is built: one stage per work station it has passed.</summary>
    public static class CarStage
    {
        public const int BareFrame = 0;
        public const int Chassis = 1;
        public const int Tyres = 2;
        public const int Parts = 3;
        public const int Finished = 4;
    }

    /// <summary>The work station of each of a line's four work stages, in the line's order.</summary>
    public static class StationKind
    {
        public const int Welder = 0;
        public const int TyreRack = 1;
        public const int PartsRobot = 2;
        public const int PaintBooth = 3;
    }

    /// <summary>The three body shapes of the street's cars.</summary>
    public static class StreetCarShape
    {
        public const int Saloon = 0;
        public const int Van = 1;
        public const int Estate = 2;
    }
}
