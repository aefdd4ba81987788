using System.Globalization;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Services;

namespace Quorvane.Game;

/// <summary>
/// The local games service's achievements screen: one row per achievement under <see cref="rows"/>, in the order of
/// <see cref="Achievements"/>. A row's children: the mark (a star until completed, then a tick), the name in the current
/// language and the completion date. Each name is the matching mission's text, as the text table has no achievement names.
/// </summary>
public class AchievementsScreen : Component, IAchievementsScreen
{
    /// <summary>The six achievement settings with the display number of the conveyer built or the location reached.</summary>
    public static readonly IReadOnlyList<(string Setting, bool Travel, int Number)> Achievements =
    [
        (SocialManager.achievement_built_conveyer_2, false, 2),
        (SocialManager.achievement_built_conveyer_4, false, 4),
        (SocialManager.achievement_built_conveyer_7, false, 7),
        (SocialManager.achievement_reach_location_2, true, 2),
        (SocialManager.achievement_reach_location_5, true, 5),
        (SocialManager.achievement_reach_location_10, true, 10),
    ];

    public Transform? rows;
    public Sprite lockedMark = new(IconNames.Star);
    public Sprite completedMark = new(IconNames.Tick);
    public Color completedColour = Color.Black;
    public Color lockedColour = new(150, 150, 150);

    public void Show(IReadOnlyList<AchievementState> achievements)
    {
        GameObject.SetActive(true);
        if (rows == null) return;
        var texts = LocalisationManager.CurrentTexts;
        var ids = SocialManager.Instance?.achievementIds;
        for (var i = 0; i < Achievements.Count && i < rows.ChildCount; i++)
        {
            var (setting, travel, number) = Achievements[i];
            var id = ids != null && ids.TryGetValue(setting, out var known) ? known : setting;
            var state = achievements.FirstOrDefault(a => a.Id == id);
            var row = rows.GetChild(i);
            var mark = row.GetChild(AchievementsScreenBuilder.RowMark).GameObject.GetComponent<Image>()!;
            mark.Sprite = state.Completed ? completedMark : lockedMark;
            mark.Color = state.Completed ? Color.White : Color.White with { A = 110 };
            var name = row.GetChild(AchievementsScreenBuilder.RowName).GameObject.GetComponent<Label>()!;
            name.Text = travel ? MissionNames.TravelTo(texts, number) : MissionNames.BuildConveyer(texts, number);
            name.Color = state.Completed ? completedColour : lockedColour;
            row.GetChild(AchievementsScreenBuilder.RowDate).GameObject.GetComponent<Label>()!.Text =
                state is { Completed: true, CompletedAt: { } at } ? at.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : "";
        }
    }
}
