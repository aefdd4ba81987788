using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The settings as built: the menu's component, the gear that opens it and the button that asks before deleting progress.</summary>
public sealed class SettingsScreen
{
    public required SettingsMenu Menu { get; init; }
    public required Button Open { get; init; }
    public required Button Delete { get; init; }
}
