using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The game's own "enjoying the game?" dialog in front of the platform's review flow.</summary>
public static class ReviewScreenBuilder
{
    /// <summary>Children of the card that the language fills: the title, the message and the accept button.</summary>
    public const int Title = 0;
    public const int Message = 1;
    public const int AcceptButton = 3;

    public static void Build(Transform canvas, GameManager manager)
    {
        var screen = UiKit.Dimmer("Review screen", canvas);
        var card = UiKit.Rect("Card", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 520f));
        UiKit.Panel(card, UiKit.Paper, 36f);

        // Children 0 (title), 1 (text) and 3 (accept button, caption on its child 0) are filled with the language's texts.
        // The title has room for two lines at its size (line spacing 1.15), clear of the close button.
        UiKit.TwoLines(UiKit.Text(UiKit.Rect("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(UiKit.TitleWidthBeside(600f, 70f, 18f), 2.3f * 44f),
            new Vector2(0f, -24f)), "", 44f, UiKit.Ink, bold: true));
        UiKit.Text(UiKit.Rect("Body", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 200f), new Vector2(0f, 30f)), "", 32f, UiKit.Ink);
        UiKit.Text(UiKit.Rect("Stars", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 70f), new Vector2(0f, -95f)),
            string.Concat(Enumerable.Repeat(IconNames.Tag(IconNames.Star), 5)), 56f, Color.White);
        var accept = UiKit.Button(UiKit.Rect("Accept", card.Transform, new Vector2(0.5f, 0f), new Vector2(300f, 90f), new Vector2(0f, 40f)), "", UiKit.Positive);
        accept.OnClick.AddListener(() =>
        {
            manager.reviewScreen?.SetActive(false);
            manager.RequestReview();
        });
        var close = UiKit.Button(UiKit.Rect("Close", card.Transform, new Vector2(1f, 1f), new Vector2(70f, 70f), new Vector2(-18f, -18f)), IconNames.Tag(IconNames.Cross), UiKit.Negative);
        close.OnClick.AddListener(manager.DeclineReview);

        manager.reviewScreen = screen.GameObject;
        manager.reviewObjParent = card.GameObject;
        screen.GameObject.SetActive(false);
    }
}
