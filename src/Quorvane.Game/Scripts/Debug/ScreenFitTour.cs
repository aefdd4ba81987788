using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Opens every screen of the running game in each of the seven languages with the widest values it can show (money,
/// premium currency and prices at their widest, every mission, every offer, every location, every car-part tier) and
/// asks <see cref="UiFitCheck"/> about what it draws. Screens come from the screen manager's list, so a screen added
/// there is looked at even before it has a recipe here: it is then opened as it is.
/// </summary>
public static class ScreenFitTour
{
    /// <summary>Frames a screen gets to finish its opening animation before it is looked at.</summary>
    private const int SettleFrames = 40;
    /// <summary>The launch: the loading screen closes after 3 s and has faded out by 5 s.</summary>
    private const int LaunchFrames = 330;
    private const float Delta = 1f / 60f;

    public static readonly string[] LanguageCodes = ["en", "fr", "es", "pt", "de", "it", "nl"];

    /// <summary>Runs the tour on a host whose start scene is loaded; returns one line per fault, none when everything fits.</summary>
    public static List<string> Run(GameHost host, Action<string>? progress = null)
    {
        Step(host, LaunchFrames);
        var findings = new List<string>();
        var reported = new HashSet<string>();
        var views = ScreenFitViews.All(host.Ui.TextMeasurer);
        for (var language = 0; language < LanguageCodes.Length; language++)
        {
            GameManager.Instance!.CurrentLanguage = (GameManager.Languages)language;
            var count = 0;
            foreach (var view in views)
            {
                foreach (var open in view.States)
                {
                    ScreenFitViews.CloseAll(views);
                    open();
                    Step(host, SettleFrames);
                    host.Ui.Collect();
                    // A state that does not show its screen would pass without a look.
                    if (!view.Root.ActiveInHierarchy && reported.Add($"{LanguageCodes[language]} {view.Name}: not shown")) findings.Add($"{LanguageCodes[language]} {view.Name}: not shown");
                    foreach (var finding in UiFitCheck.Inspect(host.Ui, view.Root))
                    {
                        var line = $"{LanguageCodes[language]} {view.Name}: {finding}";
                        if (reported.Add(line)) findings.Add(line);
                    }
                    count++;
                }
            }
            progress?.Invoke($"{LanguageCodes[language]}: {count} screen states looked at.");
        }
        ScreenFitViews.CloseAll(views);
        return findings;
    }

    private static void Step(GameHost host, int frames)
    {
        for (var i = 0; i < frames; i++) host.Step(Delta);
    }
}
