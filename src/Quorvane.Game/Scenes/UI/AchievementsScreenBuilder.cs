using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The local games service's achievements panel: a card headed by a trophy (the text table has no word for
/// "achievements") with its close button, and one row per achievement.
/// </summary>
public static class AchievementsScreenBuilder
{
    /// <summary>Children of an achievement's row: its mark, its name and the date it was reached.</summary>
    public const int RowMark = 0;
    public const int RowName = 1;
    public const int RowDate = 2;

    private const float RowHeight = 96f;
    private static readonly Color Header = Color.FromHex("#7A5AC8");
    private static readonly Color RowColour = Color.FromHex("#FCE7C2");
    private static readonly Color SoftInk = Color.FromHex("#6B6F78");

    public static AchievementsScreen Build(Hud hud, ScreenManager screens)
    {
        var count = AchievementsScreen.Achievements.Count;
        var frame = CardFrame.Build("Achievements screen", hud.Canvas.Transform, screens, new CardLook(new Vector2(640f, 170f + count * (RowHeight + 12f)), Header),
            header =>
            {
                Trophy(UiKit.Rect("Trophy", header.Transform, new Vector2(0.5f, 0.5f), new Vector2(88f, 88f)).Transform);
                return null;
            });
        var card = frame.Card;
        var screen = frame.Panel.AddComponent<AchievementsScreen>();
        screen.completedColour = UiKit.Ink;

        var rows = UiKit.Rect("Rows", card.Transform, new Vector2(0.5f, 1f), new Vector2(576f, count * (RowHeight + 12f)), new Vector2(0f, -140f));
        for (var i = 0; i < count; i++)
        {
            var row = UiKit.Rect("Achievement " + (i + 1), rows.Transform, new Vector2(0.5f, 1f), new Vector2(576f, RowHeight), new Vector2(0f, -i * (RowHeight + 12f)));
            UiKit.Panel(row, RowColour, 26f, shadow: false);
            var mark = UiKit.Rect("Mark", row.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(20f, 0f)).GameObject.AddComponent<Image>();
            mark.RaycastTarget = false;
            var name = UiKit.Text(UiKit.Rect("Name", row.Transform, new Vector2(0f, 0.5f), new Vector2(310f, 80f), new Vector2(100f, 0f)), "", 30f, UiKit.Ink,
                bold: true, HorizontalAlignment.Left);
            // One line, shrunk to fit where a language's wording runs long.
            name.AutoSize = true;
            name.WordWrap = false;
            UiKit.Text(UiKit.Rect("Date", row.Transform, new Vector2(1f, 0.5f), new Vector2(130f, 60f), new Vector2(-16f, 0f)), "", 24f, SoftInk,
                align: HorizontalAlignment.Right);
        }
        screen.rows = rows.Transform;
        return screen;
    }

    /// <summary>A gold cup on two handles, a stem and a base, drawn inside <paramref name="cup"/> (88 units square).</summary>
    public static void Trophy(Transform cup)
    {
        var gold = Color.FromHex("#FFD75E");
        ScreenFrame.Piece("Handle left", cup, new Vector2(-17f, 10f), new Vector2(20f, 24f), gold with { A = 200 }, 10f);
        ScreenFrame.Piece("Handle right", cup, new Vector2(17f, 10f), new Vector2(20f, 24f), gold with { A = 200 }, 10f);
        ScreenFrame.Piece("Cup", cup, new Vector2(0f, 8f), new Vector2(34f, 36f), gold, 12f);
        ScreenFrame.Piece("Stem", cup, new Vector2(0f, -15f), new Vector2(9f, 14f), gold);
        ScreenFrame.Piece("Base", cup, new Vector2(0f, -24f), new Vector2(32f, 9f), gold, 3f);
    }
}
