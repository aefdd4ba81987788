using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>One garage room (a section) with its three conveyer places.</summary>
public class GarageRoom : Component
{
    /// <summary>The idle workers standing at each place while no line stands there.</summary>
    public GameObject[] wanderingWorkerGroups = new GameObject[3];
    /// <summary>The blockers of the three places.</summary>
    public GameObject[] archBlockers = new GameObject[3];
}
