/*
 * Validates the command line's screen and language names against the game's own lists, throwing
 * ArgumentException on a bad one, before anything is attached to the host.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>"--open" and "--language": checks the names and hands them to the game's <see cref="ScreenRecipes"/>.</summary>
internal static class ScriptedOpen
{
    public static void Attach(GameHost host, string? screens, string? language)
    {
        // -1 stands both for no language and for an unknown one; the null test on the next line
        // tells them apart.
        var languageIndex = language == null ? -1 : Array.IndexOf(ScreenFitTour.LanguageCodes, language);
        if (language != null && languageIndex < 0) throw new ArgumentException($"Unknown language '{language}'. Languages: {string.Join(", ", ScreenFitTour.LanguageCodes)}.");
        foreach (var screen in ScreenRecipes.Split(screens))
        {
            if (ScreenRecipes.IsDeveloperScreen(screen) && !host.DeveloperBuild)
            {
                throw new ArgumentException($"--open {screen} shows a developer screen: add --developer (or set {DesktopOptions.DeveloperVariable}=1).");
            }
        }
        // The index is cast straight to the enum, so LanguageCodes must keep the order of
        // GameManager.Languages.
        ScreenRecipes.Attach(host, screens, languageIndex < 0 ? null : (GameManager.Languages)languageIndex);
    }
}
