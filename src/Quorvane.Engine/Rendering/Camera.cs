using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A top-down orthographic camera over the ground plane: its object's x/z position is the centre of the view,
/// screen right is world +x and screen up is world +z. <see cref="OrthographicSize"/> is half the view's height in world units.
/// </summary>
public sealed class Camera : Component
{
    private static readonly List<Camera> Live = new();

    public float OrthographicSize = 10f;
    public Color Background = new(34, 40, 49);

    /// <summary>The first enabled camera, or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in Live)
                if (c.IsActiveAndEnabled && GameHost.Current != null) return c;
            return null;
        }
    }

    protected internal override void OnEnable() => Live.Add(this);
    protected internal override void OnDisable() => Live.Remove(this);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, Screen.Height);

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var centre = Transform.Position;
        var upp = UnitsPerPixel;
        return new Vector3(centre.X + (screen.X - Screen.Width * 0.5f) * upp, 0f, centre.Z - (screen.Y - Screen.Height * 0.5f) * upp);
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var centre = Transform.Position;
        var ppu = 1f / UnitsPerPixel;
        return new Vector2(Screen.Width * 0.5f + (world.X - centre.X) * ppu, Screen.Height * 0.5f - (world.Z - centre.Z) * ppu);
    }

    /// <summary>The visible area of the ground: min and max corners in x/z.</summary>
    public (Vector2 Min, Vector2 Max) ViewRect
    {
        get
        {
            var centre = Transform.Position;
            var halfHeight = OrthographicSize;
            var halfWidth = OrthographicSize * Screen.Width / Math.Max(1, Screen.Height);
            return (new Vector2(centre.X - halfWidth, centre.Z - halfHeight), new Vector2(centre.X + halfWidth, centre.Z + halfHeight));
        }
    }

    public ViewVolume ViewVolume
    {
        get
        {
            var (min, max) = ViewRect;
            return new ViewVolume(min, max);
        }
    }

    /// <summary>Whether a box on the ground (centre and size in x/z) overlaps the view.</summary>
    public bool Sees(Vector3 centre, Vector2 size) => ViewVolume.Intersects(centre, size);

    internal static void ResetAll() => Live.Clear();
}
