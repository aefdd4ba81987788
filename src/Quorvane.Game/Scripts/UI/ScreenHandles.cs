using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game;

/// <summary>
/// The screens of the start scene as their builders return them, on the always-shown root of the screens, so the
/// developer recipes open them through their own buttons rather than by looking for an object's name.
/// </summary>
public sealed class ScreenHandles : Component
{
    public SettingsScreen? Settings;
    /// <summary>Only in a developer build.</summary>
    public DeveloperPanel? Developer;
}
