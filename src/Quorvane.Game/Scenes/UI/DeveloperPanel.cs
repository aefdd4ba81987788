using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The debug panel as built: its component and the buttons that lead from one screen to the next.</summary>
public sealed class DeveloperPanel
{
    public required DebugMenu Menu { get; init; }
    /// <summary>The "DEV" button on the main screen, which opens the debug panel.</summary>
    public required Button Open { get; init; }
    /// <summary>The debug panel's buttons that open the cheat menu, the simulator and the tuning editor in its place.</summary>
    public required Button Cheats { get; init; }
    public required Button Simulator { get; init; }
    public required Button Tuning { get; init; }
}
