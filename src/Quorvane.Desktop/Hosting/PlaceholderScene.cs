/*
 * Registers one scene whose build step makes a camera and a few flat coloured shapes, each through
 * a helper that pairs a new game object with a shape renderer. The shapes lie at height zero, so
 * overlap is left to the layer numbers: 0 for the floor, 1 for belt, stations and spaces, 2 for
 * cars and 3 for the seller.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>A small still plant (floor, a belt, a few cars) that checks the drawing pipeline until the game's own scenes exist.</summary>
internal static class PlaceholderScene
{
    public static void Register(GameHost host) => host.Scenes.Register(0, "Placeholder", Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0f, 20f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 12f;
        camera.Background = Color.FromHex("#3E4A3D");

        Shape(Engine.Shape.RoundedBox, "Floor", new Vector3(0, 0, 0), new Vector2(12, 20), Color.FromHex("#C9C3B6"), 0);
        Shape(Engine.Shape.Box, "Belt", new Vector3(-2, 0, 0), new Vector2(2.2f, 16), Color.FromHex("#4A4F57"), 1);
        // Station and car of the same index share a z of -6, -2, 2 or 6, which puts each car on
        // the belt beside its station. The loop index also picks the car's colour, so the bound
        // must not exceed Palette's four entries.
        for (var i = 0; i < 4; i++)
        {
            Shape(Engine.Shape.RoundedBox, $"Station {i + 1}", new Vector3(-4.2f, 0, -6 + i * 4), new Vector2(1.6f, 2.4f), Color.FromHex("#F2B134"), 1);
            Shape(Engine.Shape.RoundedBox, $"Car {i + 1}", new Vector3(-2, 0, -6 + i * 4), new Vector2(1.5f, 2.8f), Palette[i], 2);
        }
        for (var i = 0; i < 3; i++)
            Shape(Engine.Shape.Box, $"Space {i + 1}", new Vector3(3.5f, 0, -4 + i * 4), new Vector2(2.6f, 3.4f), Color.FromHex("#EDEAE3"), 1);
        Shape(Engine.Shape.Ellipse, "Seller", new Vector3(1.5f, 0, 2), new Vector2(1f, 1f), Color.FromHex("#3B7DD8"), 3);
    }

    private static readonly Color[] Palette = [Color.FromHex("#D64541"), Color.FromHex("#2E86DE"), Color.FromHex("#27AE60"), Color.FromHex("#F5F6FA")];

    private static void Shape(Shape shape, string name, Vector3 position, Vector2 size, Color color, int layer)
    {
        var go = new GameObject(name);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Size = size;
        r.Colors = [color];
        r.Layer = layer;
    }
}
