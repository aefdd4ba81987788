/*
 * Maps model names to painter objects and hands the whole table to the world renderer through
 * RegisterAll. One instance serves every shape of its model, which works because the painters hold
 * only what their constructor gave them and take the rest from the shape passed to Paint.
 */
using Quorvane.Game.Scenes;

namespace Quorvane.Desktop;

/// <summary>Every model the floor and the locations use (see <see cref="ModelNames"/>), with its painter.</summary>
internal static class ModelPainters
{
    /// <summary>
    /// A scenic entry gives its name twice, as the key and as the value ScenicPainter switches on,
    /// so a new one also needs a case there or it draws nothing. Repeating a key replaces the
    /// earlier painter without an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IModelPainter> ByName = new Dictionary<string, IModelPainter>
    {
        [ModelNames.Car] = CarPainter.Factory,
        [ModelNames.StreetCar] = CarPainter.Street,
        [ModelNames.Person] = new PersonPainter(),
        [ModelNames.Belt] = new BeltPainter(),
        [ModelNames.Station] = new StationPainter(),
        [ModelNames.ConstructionZone] = new ConstructionZonePainter(),
        [ModelNames.LaneArrows] = new LaneArrowsPainter(),
        [ModelNames.ParkingBay] = new ParkingBayPainter(),
        [ModelNames.Kiosk] = new KioskPainter(),
        [ModelNames.Fence] = new FencePainter(),
        [ModelNames.RoadMarkings] = new RoadMarkingsPainter(),
        [ModelNames.Tree] = new ScenicPainter(ModelNames.Tree),
        [ModelNames.Blossom] = new ScenicPainter(ModelNames.Blossom),
        [ModelNames.Palm] = new ScenicPainter(ModelNames.Palm),
        [ModelNames.Rock] = new ScenicPainter(ModelNames.Rock),
        [ModelNames.House] = new ScenicPainter(ModelNames.House),
        [ModelNames.Tower] = new ScenicPainter(ModelNames.Tower),
        [ModelNames.Crater] = new ScenicPainter(ModelNames.Crater),
        [ModelNames.Crystal] = new ScenicPainter(ModelNames.Crystal),
    };

    public static void RegisterAll(WorldRenderer world)
    {
        foreach (var (name, painter) in ByName) world.AddPainter(name, painter);
    }
}
