using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>"--open" and "--language": checks that a developer screen is asked of a developer build and hands the names to the game's <see cref="ScreenRecipes"/>.</summary>
internal static class ScriptedOpen
{
    public static void Attach(GameHost host, string? screens, string? language)
    {
        // The language was checked with the command line.
        var languageIndex = language == null ? -1 : Array.IndexOf(ScreenFitTour.LanguageCodes, language);
        foreach (var screen in ScreenRecipes.Split(screens))
        {
            if (ScreenRecipes.IsDeveloperScreen(screen) && !host.DeveloperBuild)
                throw new BadOptionException("--open", $"{screen} is a developer screen", $"add --developer, or set {DesktopOptions.DeveloperVariable}=1");
        }
        ScreenRecipes.Attach(host, screens, languageIndex < 0 ? null : (GameManager.Languages)languageIndex);
    }
}
