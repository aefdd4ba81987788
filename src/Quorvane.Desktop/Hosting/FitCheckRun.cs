using Quorvane.Game;
using Quorvane.Game.Scenes;

namespace Quorvane.Desktop;

/// <summary>
/// "--scene fit": starts the game in the window (for the real font's metrics), opens every screen in every language
/// and prints each label that does not fit. Nothing is drawn; the exit code is 1 when anything is wrong.
/// </summary>
internal static class FitCheckRun
{
    public const string SceneName = "fit";

    public static int Run(DesktopHost desktop)
    {
        GameScenes.Register(desktop.Host, GameServices.Local);
        desktop.Host.Scenes.LoadNow(0);
        var findings = ScreenFitTour.Run(desktop.Host, Console.WriteLine);
        foreach (var finding in findings) Console.WriteLine(finding);
        Console.WriteLine(findings.Count == 0 ? "Every screen fits in every language." : $"{findings.Count} labels do not fit.");
        desktop.Host.SendQuit();
        return findings.Count == 0 ? 0 : 1;
    }
}
