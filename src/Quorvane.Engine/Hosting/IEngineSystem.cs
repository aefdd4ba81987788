namespace Quorvane.Engine;

/// <summary>An engine service stepped once per frame after the components' Update (tweens, UI, audio).</summary>
public interface IEngineSystem
{
    void Step(float deltaTime);
}
