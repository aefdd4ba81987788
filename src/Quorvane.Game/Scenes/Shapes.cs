/*
 * Builds the objects of the floor in two steps that the other helpers chain: Object creates and
 * places a GameObject, and Add gives it a WorldShape. Shape and Model do both in one call, and
 * BlobShadow goes through Shape and then marks the result for shadow handling. Layers supplies the
 * draw order that callers pass in.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes;

/// <summary>Small helpers for building objects that are drawn as shapes.</summary>
internal static class Shapes
{
    public static GameObject Object(string name, Transform? parent, Vector3 localPosition, float yaw = 0f)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        go.Transform.LocalYaw = yaw;
        return go;
    }

    /// <summary>
    /// Wraps the colour in a new array, so shapes made here don't share their colours; Model
    /// replaces that array with its caller's.
    /// </summary>
    public static WorldShape Add(GameObject go, Shape shape, Vector2 size, Color color, int layer)
    {
        var r = go.AddComponent<WorldShape>();
        r.Shape = shape;
        r.Size = size;
        r.Colors = [color];
        r.Layer = layer;
        return r;
    }

    public static WorldShape Shape(string name, Transform? parent, Shape shape, Vector3 at, Vector2 size, Color color, int layer, float yaw = 0f) =>
        Add(Object(name, parent, at, yaw), shape, size, color, layer);

    public static WorldShape Model(string name, Transform? parent, string model, Vector3 at, Vector2 size, Color[] colors, int layer, int variant = 0, float yaw = 0f)
    {
        // Reads colors[0] first, so an empty array throws here. The enum needs its Engine prefix
        // because a bare Shape would mean this class's method.
        var r = Add(Object(name, parent, at, yaw), Engine.Shape.Model, size, colors[0], layer);
        r.Model = model;
        r.Colors = colors;
        r.Variant = variant;
        return r;
    }

    /// <summary>A soft blob shadow under its parent; a dynamic one keeps its offset when the parent turns.</summary>
    public static void BlobShadow(Transform parent, Vector2 size, bool dynamic, Vector3 offset = default)
    {
        // The fixed shift is added to the caller's offset: with the default, the blob sits at
        // (0.12, 0, -0.12) from its parent.
        var r = Shape("Shadow", parent, Engine.Shape.Ellipse, offset + new Vector3(0.12f, 0f, -0.12f), size, Palette.Shadow, Layers.Shadows);
        if (dynamic) r.GameObject.AddComponent<DynamicShadow>();
        else r.GameObject.AddComponent<ShadowObject>();
    }
}

/// <summary>Draw layers of the floor, bottom first.</summary>
internal static class Layers
{
    /// <summary>
    /// The gaps leave room for values in between: road markings use Road + 1 = -15, still under
    /// Floor at -14.
    /// </summary>
    public const int Ground = -20;
    public const int GroundDetail = -18;
    public const int Road = -16;
    public const int Floor = -14;
    public const int FloorDetail = -12;
    public const int Shadows = -10;
    public const int Belt = -8;
    public const int Fixtures = -6;
    public const int Cars = -2;
    public const int People = 0;
    public const int Walls = 2;
    public const int Effects = 6;
}
