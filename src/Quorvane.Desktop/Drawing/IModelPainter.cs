using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// Draws one named model (a car, a worker, a belt...) from basic shapes. It draws in the model's own frame:
/// the origin is the object's centre, one unit is <paramref name="pixelsPerUnit"/> pixels, screen up is the object's forward.
/// </summary>
public interface IModelPainter
{
    void Paint(WorldShape renderer, float pixelsPerUnit);
}
