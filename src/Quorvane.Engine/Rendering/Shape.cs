namespace Quorvane.Engine;

/// <summary>The basic shapes a world renderer draws.</summary>
public enum Shape
{
    Box,
    RoundedBox,
    Ellipse,
    Triangle,
    /// <summary>A named drawing (see <see cref="WorldShape.Model"/>) composed by the host from basic shapes.</summary>
    Model,
}
