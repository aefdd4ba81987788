using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Gives the camera the location's colour around the ground.</summary>
public sealed class LocationBackground : Component
{
    public Color background;

    protected override void Start()
    {
        if (Camera.Main != null) Camera.Main.Background = background;
    }
}
