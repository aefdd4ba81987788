/*
 * Builds the two tool screens beside the HUD canvas and hooks them to buttons found by name under
 * the debug panel's card, so DeveloperScreensBuilder.Build must have run first to supply that
 * panel and both buttons.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The progression simulator and the tuning editor, each opened in place of the debug panel by its button there.</summary>
public static class DeveloperToolsBuilder
{
    public static void Build(Hud hud, StationManager? stations, ScreenManager screens, DebugMenu debugPanel)
    {
        var screensRoot = hud.Canvas.Transform.Parent!;
        var simulator = SimulatorMenuBuilder.Build(screensRoot, stations, screens);
        var tuning = ValueAdjustorScreenBuilder.Build(screensRoot, screens);
        var panel = debugPanel.GameObject;
        var card = panel.Transform.Find("Card")!;
        OpensInstead(card.Find("Simulator")!, panel, simulator.Panel);
        OpensInstead(card.Find("Tuning values")!, panel, tuning.Panel);
    }

    /// <summary>
    /// Adds its listener to a button that already exists, and hides the panel before showing the
    /// screen so that the two do not overlap.
    /// </summary>
    private static void OpensInstead(Transform button, GameObject debugPanel, GameObject screen) =>
        button.GameObject.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            debugPanel.SetActive(false);
            screen.SetActive(true);
        });
}
