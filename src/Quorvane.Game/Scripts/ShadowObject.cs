using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A flat shadow sprite under a floor or street object; culled when outside the camera's view.</summary>
public class ShadowObject : Component
{
    public Vector3 offset;
    public Transform? target;
    public WorldShape? shadowRenderer;

    protected override void Start()
    {
        target = Transform.Parent;
        offset = target == null ? Vector3.Zero : Transform.Position - target.Position;
        shadowRenderer = GetComponent<WorldShape>();
    }

    public void CheckFrustum(ViewVolume planes)
    {
        if (shadowRenderer == null) return;
        shadowRenderer.Enabled = planes.Intersects(shadowRenderer.Transform.Position, shadowRenderer.WorldBoundsSize);
    }
}
