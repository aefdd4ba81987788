namespace Quorvane.Desktop;

/// <summary>Every named model the floor and the locations use, with its painter.</summary>
internal static class ModelPainters
{
    public static void RegisterAll(WorldRenderer world)
    {
        world.AddPainter("Car", CarPainter.Factory);
        world.AddPainter("StreetCar", CarPainter.Street);
        world.AddPainter("Person", new PersonPainter());
        world.AddPainter("Belt", new BeltPainter());
        world.AddPainter("Station", new StationPainter());
        world.AddPainter("ConstructionZone", new ConstructionZonePainter());
        world.AddPainter("LaneArrows", new LaneArrowsPainter());
        world.AddPainter("ParkingBay", new ParkingBayPainter());
        world.AddPainter("Kiosk", new KioskPainter());
        world.AddPainter("Fence", new FencePainter());
        world.AddPainter("RoadMarkings", new RoadMarkingsPainter());
        foreach (var kind in new[] { "Tree", "Blossom", "Palm", "Rock", "House", "Tower", "Crater", "Crystal" })
            world.AddPainter(kind, new ScenicPainter(kind));
    }
}
