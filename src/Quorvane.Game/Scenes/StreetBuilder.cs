/*
 * Builds the street in two independent halves. BuildRoad draws the still parts under the given
 * parent, while BuildTraffic makes its own root object with a PedestrianCarMovers on it and hands
 * that the car models and two complete sets of lanes, one for each side of the road to drive on.
 * Lanes lays out the paths through Path, and CarModels prepares one hidden car for each body
 * shape.
 */
using System.Numerics;
using Quorvane.Engine;
using static Quorvane.Game.Scenes.FloorLayout;

namespace Quorvane.Game.Scenes;

/// <summary>The street along the top of the plant: the road itself, and the traffic controller with its lanes of paths.</summary>
internal static class StreetBuilder
{
    /// <summary>Child of a street car model that carries its renderer.</summary>
    public const int CarBody = 0;
    /// <summary>Child of a path object that is the car driving it.</summary>
    public const int PathCar = 0;

    /// <summary>
    /// Lane positions are written out rather than worked out from StreetZ, so moving the street
    /// means changing these two as well.
    /// </summary>
    private const float FarLaneZ = 23.5f;
    private const float NearLaneZ = 19.5f;

    public static void BuildRoad(Transform parent)
    {
        // The road object sits at the street's centre, so its children use local positions: the
        // kerbs at plus and minus StreetHalfWidth straddle the edges, 0.2 on either side.
        var road = Shapes.Object("Road", parent, new Vector3((StreetLeft + StreetRight) / 2f, 0f, StreetZ));
        Shapes.Add(road, Shape.Box, new Vector2(StreetRight - StreetLeft, StreetHalfWidth * 2f), Palette.Road, Layers.Road);
        Shapes.Model("Markings", road.Transform, ModelNames.RoadMarkings, Vector3.Zero, new Vector2(StreetRight - StreetLeft, StreetHalfWidth * 2f), [Palette.Marking], Layers.Road + 1);
        Shapes.Shape("Kerb near", road.Transform, Shape.Box, new Vector3(0f, 0f, -StreetHalfWidth), new Vector2(StreetRight - StreetLeft, 0.4f), Palette.ConcreteDark, Layers.Road + 1);
        Shapes.Shape("Kerb far", road.Transform, Shape.Box, new Vector3(0f, 0f, StreetHalfWidth), new Vector2(StreetRight - StreetLeft, 0.4f), Palette.ConcreteDark, Layers.Road + 1);
    }

    public static PedestrianCarMovers BuildTraffic()
    {
        var traffic = new GameObject("Street traffic");
        var movers = traffic.AddComponent<PedestrianCarMovers>();
        movers.carModels = CarModels(traffic.Transform);
        // Both sets use the same two lanes with the directions swapped: westbound cars take the
        // far lane when driving on the right and the near lane when driving on the left.
        movers.rightDrivers = Lanes(traffic.Transform, "Right-hand traffic", FarLaneZ, NearLaneZ);
        movers.leftDrivers = Lanes(traffic.Transform, "Left-hand traffic", NearLaneZ, FarLaneZ);
        return movers;
    }

    /// <summary>Three paths on each lane, starting at different distances off the road's end so the cars spread out.</summary>
    private static Transform Lanes(Transform parent, string name, float westboundZ, float eastboundZ)
    {
        var root = new GameObject(name, parent).Transform;
        for (var i = 0; i < 3; i++)
        {
            // Westbound paths start 0, 45 and 90 beyond the right end at speeds 5, 5.6 and 6.2, so
            // those further back are quicker and the gaps slowly shrink.
            Path(root, $"Westbound {i + 1}", new Vector3(StreetRight + i * 45f, 0f, westboundZ), new Vector3(StreetLeft, 0f, westboundZ), 5f + i * 0.6f);
            Path(root, $"Eastbound {i + 1}", new Vector3(StreetLeft - i * 45f, 0f, eastboundZ), new Vector3(StreetRight, 0f, eastboundZ), 5.3f + i * 0.5f);
        }
        return root;
    }

    private static void Path(Transform root, string name, Vector3 from, Vector3 to, float speed)
    {
        // The path faces its only waypoint from the start, so the two points must differ to give a
        // direction.
        var path = Shapes.Object(name, root, from, Transform.DirectionToYaw(to - from));
        var mover = path.AddComponent<PathMover>();
        mover.Waypoints = [to];
        mover.Speed = speed;
    }

    private static Transform CarModels(Transform parent)
    {
        var models = new GameObject("Street car models", parent);
        // Counts through the shape constants, so they must stay consecutive, with Saloon lowest
        // and Estate highest.
        for (var shape = ModelNames.StreetCarShape.Saloon; shape <= ModelNames.StreetCarShape.Estate; shape++)
        {
            var car = new GameObject("Street car " + (shape + 1), models.Transform);
            var van = shape == ModelNames.StreetCarShape.Van;
            // Must be the first child added, because CarBody finds it at index 0; the shadow comes
            // after it.
            Shapes.Model("Body", car.Transform, ModelNames.StreetCar, Vector3.Zero, new Vector2(1.35f, van ? 2.9f : 2.4f), [Palette.StreetCars[0], Color.FromHex("#B8D8E8")], Layers.Cars, shape);
            Shapes.BlobShadow(car.Transform, new Vector2(1.6f, van ? 3.1f : 2.6f), dynamic: true);
            var paint = car.AddComponent<PedestrianCarProperties>();
            paint.MaterialIndex = 0;
            paint.carColours = Palette.StreetCars;
        }
        // One switch on the parent hides all three models and leaves each car's own active flag
        // alone.
        models.SetActive(false);
        return models.Transform;
    }
}
