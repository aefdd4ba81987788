using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The template of the pop-up that a travel copies to announce the new multiplier: a root with its own canvas, the
/// panel as child 0, the content as the panel's child 0, and the multiplier label as the content's child 2.
/// </summary>
public static class NewMultiplierScreenBuilder
{
    public const int Panel = 0;
    public const int Content = 0;
    public const int MultiplierLabel = 2;

    private const int SortOrder = 150;

    /// <summary>The multiplier label of a copy of the pop-up.</summary>
    public static GameObject LabelOf(GameObject popUp) => popUp.GetChild(Panel).GetChild(Content).GetChild(MultiplierLabel);

    public static GameObject Build(GameManager game)
    {
        var root = new GameObject("New multiplier");
        UiKit.ScreenCanvas(root, SortOrder);
        root.AddComponent<Modal>();
        root.AddComponent<NewMultiplierScreen>();

        var panel = UiKit.Stretch("Panel", root.Transform);
        panel.GameObject.AddComponent<Image>().Color = UiKit.Dim;
        var content = UiKit.Rect("Content", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 520f));
        UiKit.Panel(content, UiKit.Paper, 260f);
        UiKit.Text(UiKit.Rect("Stars", content.Transform, new Vector2(0.5f, 1f), new Vector2(400f, 90f), new Vector2(0f, -60f)), string.Concat(Enumerable.Repeat(IconNames.Tag(IconNames.Star), 3)), 76f, Color.White);
        var icon = UiKit.Rect("Icon", content.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 40f));
        icon.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.MoneyIcon);
        var multiplier = UiKit.Text(UiKit.Rect("Multiplier", content.Transform, new Vector2(0.5f, 0f), new Vector2(440f, 150f), new Vector2(0f, 70f)), "", 120f, UiKit.Accent, bold: true);
        multiplier.ShadowColor = new Color(0, 0, 0, 50);

        game.newMultiplierScreen = root;
        root.SetActive(false);
        return root;
    }
}
