using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The progression simulator and the tuning editor, each opened in place of the debug panel by its button there.</summary>
public static class DeveloperToolsBuilder
{
    public static void Build(Hud hud, StationManager? stations, ScreenManager screens, DeveloperPanel developer)
    {
        var screensRoot = hud.Canvas.Transform.Parent!;
        var simulator = SimulatorMenuBuilder.Build(screensRoot, stations, screens);
        var tuning = ValueAdjustorScreenBuilder.Build(screensRoot, screens);
        var panel = developer.Menu.GameObject;
        OpensInstead(developer.Simulator, panel, simulator.Panel);
        OpensInstead(developer.Tuning, panel, tuning.Panel);
    }

    private static void OpensInstead(Button button, GameObject debugPanel, GameObject screen) =>
        button.OnClick.AddListener(() =>
        {
            debugPanel.SetActive(false);
            screen.SetActive(true);
        });
}
