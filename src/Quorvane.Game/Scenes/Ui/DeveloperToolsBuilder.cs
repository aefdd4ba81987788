using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.Ui;

/// <summary>The progression simulator and the tuning editor, opened from two buttons at the foot of the debug panel.</summary>
public static class DeveloperToolsBuilder
{
    // Under the panel's last row of buttons, in its two columns.
    private const float Top = 1490f;
    private const float ColumnWidth = 460f;
    private const float LeftColumn = -245f;
    private const float RightColumn = 245f;

    public static void Build(Hud hud, StationManager? stations, ScreenManager screens, DebugMenu debugPanel)
    {
        var screensRoot = hud.Canvas.Transform.Parent!;
        var simulator = SimulatorMenuBuilder.Build(screensRoot, stations, screens);
        var tuning = ValueAdjustorScreenBuilder.Build(screensRoot, screens);
        var panel = debugPanel.GameObject;
        var card = panel.Transform.Find("Card")!;
        OpenButton("Simulator", card, LeftColumn, panel, simulator.Panel);
        OpenButton("Tuning Values", card, RightColumn, panel, tuning.Panel);
    }

    private static void OpenButton(string caption, Transform card, float x, GameObject debugPanel, GameObject screen)
    {
        var button = UiKit.Button(UiKit.Rect(caption, card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 110f), new Vector2(x, -Top)), caption, UiKit.Ink, 38f);
        button.OnClick.AddListener(() =>
        {
            debugPanel.SetActive(false);
            screen.SetActive(true);
        });
    }
}
