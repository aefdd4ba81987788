namespace Quorvane.Engine;

/// <summary>Told, after the frame's UI layout, when its object's rectangle changed size (not when it is first measured).</summary>
public interface IRectSizeChangedHandler
{
    void OnRectSizeChanged();
}
