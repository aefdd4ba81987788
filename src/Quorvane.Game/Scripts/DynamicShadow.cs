using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A shadow that keeps its world offset under a turning parent, so it does not swing about when a car turns.</summary>
public sealed class DynamicShadow : ShadowObject
{
    protected override void Update()
    {
        if (target != null) Transform.Position = target.Position + offset;
    }
}
