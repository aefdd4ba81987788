using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>A station the player upgrades through its slots: a conveyer or a parking lot.</summary>
public class UpgradableStation : GameComponent
{
    /// <summary>Display name; its last character is the one-based station number.</summary>
    public string name = "";
    /// <summary>The station's slots, the same list object the station manager keeps and saves.</summary>
    public List<StationLevel> levels = new();
    /// <summary>Tasks this station started that are still running.</summary>
    public List<TaskObject> tasks = new();

    /// <summary>Raises slot <paramref name="index"/> by one level; subclasses then apply its effect.</summary>
    public virtual void UpgradeSlot(int index) => levels[index].UpgradeLevel();

    public virtual void SpawnNewTask()
    {
    }

    /// <summary>Told that one of this station's tasks has ended.</summary>
    public virtual void FinishTask()
    {
    }
}
