using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>One car in work, added to its station's object at run time.</summary>
public class TaskObject : Component
{
    /// <summary>Seconds accumulated in the current timed step.</summary>
    public float currentTime;
    public bool initialised;

    /// <summary>The spawning station fills the task's fields first, then calls this.</summary>
    public virtual void Init(UpgradableStation newStation)
    {
    }

    /// <summary>Puts the task back as it was when added, for its station to reuse it for another car.</summary>
    public virtual void Clear()
    {
        currentTime = 0f;
        initialised = false;
    }
}
