using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// What a world object looks like, as data: a shape of a size on the ground (x, z), colour slots, alpha, and a layer.
/// The desktop host draws it; headless hosts ignore it. Shapes are drawn in <see cref="Layer"/> order, then hierarchy order.
/// </summary>
public sealed class WorldShape : Component
{
    public Shape Shape = Shape.Box;
    /// <summary>For <see cref="Shape.Model"/>: the name of the drawing, which the game gives and the host paints.</summary>
    public string Model = "";
    /// <summary>For models that come in several kinds (a stage, a shape...): which one to draw; the game names them.</summary>
    public int Variant;
    public Vector2 Size = Vector2.One;
    /// <summary>Colour slots; slot 0 is the main colour. Models give meaning to the others.</summary>
    public Color[] Colors = [Color.White];
    public float Alpha = 1f;
    public int Layer;
    /// <summary>Set false to skip drawing without disabling the component (culling).</summary>
    public bool Visible = true;

    public Color MainColor
    {
        get => Colors.Length > 0 ? Colors[0] : Color.White;
        set
        {
            if (Colors.Length == 0) Colors = [value];
            else Colors[0] = value;
        }
    }

    /// <summary>The drawn area on the ground, with the object's scale.</summary>
    public Vector2 WorldSize => Size * Transform.LossyScale;

    /// <summary>The size in x and z of the axis-aligned box around the drawn area, turned by the object's yaw.</summary>
    public Vector2 WorldBoundsSize
    {
        get
        {
            var size = WorldSize;
            var (sin, cos) = MathF.SinCos(Transform.Yaw * (MathF.PI / 180f));
            sin = MathF.Abs(sin);
            cos = MathF.Abs(cos);
            return new Vector2(size.X * cos + size.Y * sin, size.X * sin + size.Y * cos);
        }
    }
}
