/*
 * Builds the mission feature and returns its manager, with the references it works through already
 * set. Build creates the manager, then the screen with its slots, then the button in the bottom
 * bar, whose press activates the screen. Slots are made blank, and their parts are found later by
 * child position, so the order of creation inside a slot is a contract with the redraw. The badge
 * starts hidden and is handed to the manager separately from the button.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The missions: the manager, the mission screen with its three slots, and the main screen's mission button with the
/// badge that shows while a mission can be claimed.
/// </summary>
public static class MissionScreenBuilder
{
    /// <summary>Children of a mission slot, in the order the redraw fills them.</summary>
    public const int SlotIcon = 0;
    /// <summary>
    /// Whoever adds or reorders a part in BuildSlot must change these numbers with it: an extra
    /// child before the progress bar, for example, would shift the bar, the value and the claim
    /// button by one.
    /// </summary>
    public const int SlotName = 1;
    public const int SlotProgress = 2;
    public const int SlotValue = 3;
    public const int SlotClaim = 4;

    /// <summary>
    /// Three slots of 196 with two gaps of 18 need 624, which just fits the 630-high slot area; a
    /// fourth would not.
    /// </summary>
    private const int Slots = 3;
    private static readonly Color Header = Color.FromHex("#E8892B");
    private static readonly Color SlotColor = Color.FromHex("#F4E4C8");
    private static readonly Color SlotEdge = Color.FromHex("#E2CBA4");
    private static readonly Color Board = Color.FromHex("#B9773E");
    private static readonly Color Clip = Color.FromHex("#7D8490");
    private static readonly Color Line = Color.FromHex("#C9B08A");

    public static MissionManager Build(Hud hud, ScreenManager screens)
    {
        // The manager sits on an object of its own, so hiding the mission screen does not switch
        // it off.
        var manager = new GameObject("Missions").AddComponent<MissionManager>();
        var screen = BuildScreen(hud.Canvas.Transform, screens);
        manager.missionScreen = screen;
        // The button comes after the screen because its press handler below needs the screen to
        // exist.
        var button = BuildButton(hud.BottomBar.Transform, out var badge);
        button.OnClick.AddListener(() => screen.GameObject.SetActive(true));
        manager.missionButton = button.GameObject;
        manager.missionNotificationButton = badge;
        return manager;
    }

    private static MissionScreen BuildScreen(Transform canvas, ScreenManager screens)
    {
        var frame = CardFrame.Build("Mission screen", canvas, screens, new CardLook(new Vector2(660f, 780f), Header, Margin: 18f),
            header => UiKit.Text(UiKit.Stretch("Title", header.Transform, 10f), "", 46f, Color.White, bold: true));
        var card = frame.Card;
        // On the panel, so that every opening redraws the slots.
        var screen = frame.Panel.AddComponent<MissionScreen>();
        // The two icons are told apart only by their place in the array, so the star must stay
        // first and the tick second.
        screen.completeIcon = [new Sprite(IconNames.Star), new Sprite(IconNames.Tick)];
        screen.title = frame.Title;

        // The width of 624 is the card's 660 less its margin of 18 on both sides. Starting at 140,
        // the area ends at 770 of the card's 780.
        var content = UiKit.Rect("Slots", card.Transform, new Vector2(0.5f, 1f), new Vector2(624f, 630f), new Vector2(0f, -140f));
        var column = content.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 18f;
        column.ControlChildWidth = true;
        for (var s = 0; s < Slots; s++) BuildSlot(content.Transform, s);
        screen.contentParent = content.Transform;
        return screen;
    }

    // The screen fills a slot by child position: icon, name, progress bar, value, claim button (reward on its child 0).
    private static void BuildSlot(Transform parent, int index)
    {
        // No position is given, because the column of the parent places the slots. Names count
        // from one, so index 0 becomes "Slot 1".
        var slot = UiKit.Rect("Slot " + (index + 1), parent, new Vector2(0.5f, 1f), new Vector2(624f, 196f));
        var back = UiKit.Panel(slot, SlotColor, 26f, shadow: false);
        back.OutlineColor = SlotEdge;
        back.OutlineWidth = 3f;

        // Across the slot's 624 the parts leave small gaps: icon 20 to 96, name and bar 112 to
        // 412, claim button 426 to 606.
        var icon = UiKit.Rect("Icon", slot.Transform, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(20f, 0f));
        icon.Pivot = new Vector2(0f, 0.5f);
        // The image has no sprite yet; the redraw supplies it.
        icon.GameObject.AddComponent<Image>();

        var name = UiKit.Rect("Name", slot.Transform, new Vector2(0f, 1f), new Vector2(300f, 104f), new Vector2(112f, -14f));
        name.Pivot = new Vector2(0f, 1f);
        var nameLabel = UiKit.Text(name, "", 30f, UiKit.Ink, bold: true, align: HorizontalAlignment.Left);
        nameLabel.AutoSize = true;
        // A long mission name shrinks from 30 down to 20 at the least, which keeps it legible.
        nameLabel.MinFontSize = 20f;
        nameLabel.LineSpacing = 1.05f;

        // The bar's top is 24 + 40 = 64 above the slot's bottom, or 132 from its top, so it stays
        // 14 clear of the name, which ends at 118.
        var bar = UiKit.Rect("Progress", slot.Transform, new Vector2(0f, 0f), new Vector2(300f, 40f), new Vector2(112f, 24f));
        bar.Pivot = Vector2.Zero;
        UiKit.Panel(bar, Palette.BarBack, 20f, shadow: false);
        var fill = UiKit.Stretch("Fill", bar.Transform);
        UiKit.Panel(fill, Palette.BarFill, 20f, shadow: false);
        bar.GameObject.AddComponent<ProgressBar>().Fill = fill;

        // Covers exactly the bar's rectangle but is the bar's sibling, not its child, since the
        // redraw looks for it as the slot's child 3. Being created later, it is drawn over the
        // fill.
        var value = UiKit.Rect("Value", slot.Transform, new Vector2(0f, 0f), new Vector2(300f, 40f), new Vector2(112f, 24f));
        value.Pivot = Vector2.Zero;
        var valueLabel = UiKit.Text(value, "", 24f, Color.White, bold: true);
        valueLabel.ShadowColor = new Color(0, 0, 0, 150);
        valueLabel.AutoSize = true;
        // Without wrapping, a long value shrinks on its single line and does not break into a
        // second one inside the 40-high bar.
        valueLabel.WordWrap = false;

        var claim = UiKit.Rect("Claim", slot.Transform, new Vector2(1f, 0.5f), new Vector2(180f, 104f), new Vector2(-18f, 0f));
        claim.Pivot = new Vector2(1f, 0.5f);
        var button = UiKit.Button(claim, "", UiKit.Positive, 30f);
        var reward = claim.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!;
        reward.AutoSize = true;
        reward.WordWrap = false;
        // Starts unpressable, so a slot that has not been filled yet cannot be claimed.
        button.Interactable = false;
    }

    private static Button BuildButton(Transform bar, out GameObject badge)
    {
        // No offset is needed, as the bottom bar's horizontal layout places its children.
        var rect = UiKit.Rect("Mission button", bar, new Vector2(0f, 1f), new Vector2(124f, 124f));
        var face = UiKit.Panel(rect, UiKit.Accent, 30f);
        var button = rect.GameObject.AddComponent<Button>();
        // The button is put together by hand because it carries a drawing and no caption, so it
        // must be told which graphic shows its pressed state.
        button.TargetGraphic = face;

        // A clipboard with ticked lines, drawn from rounded boxes.
        var board = UiKit.Rect("Board", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(70f, 88f), new Vector2(0f, -4f));
        UiKit.Panel(board, Board, 10f, shadow: false);
        var paper = UiKit.Rect("Paper", board.Transform, new Vector2(0.5f, 0.5f), new Vector2(56f, 70f), new Vector2(0f, -4f));
        UiKit.Panel(paper, UiKit.Paper, 6f, shadow: false);
        for (var line = 0; line < 3; line++)
        {
            // Gives 18, 0 and -18: three evenly spaced lines centred on the paper, each tick
            // sharing its height with the stroke beside it.
            var y = 18f - line * 18f;
            var tick = UiKit.Rect("Tick", paper.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 16f), new Vector2(-16f, y));
            tick.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.Tick);
            var text = UiKit.Rect("Line", paper.Transform, new Vector2(0.5f, 0.5f), new Vector2(22f, 6f), new Vector2(8f, y));
            UiKit.Panel(text, Line, 3f, shadow: false);
        }
        var clip = UiKit.Rect("Clip", board.Transform, new Vector2(0.5f, 1f), new Vector2(30f, 14f), new Vector2(0f, 2f));
        UiKit.Panel(clip, Clip, 5f, shadow: false);

        // The offset of 10 both ways pushes the badge out past the button's top right corner, and
        // being created last keeps it above the clipboard.
        var marker = UiKit.Rect("Badge", rect.Transform, new Vector2(1f, 1f), new Vector2(44f, 44f), new Vector2(10f, 10f));
        var dot = UiKit.Panel(marker, UiKit.Negative, 22f);
        dot.OutlineColor = Color.White;
        dot.OutlineWidth = 3f;
        UiKit.Text(UiKit.Stretch("Mark", marker.Transform), "!", 30f, Color.White, bold: true);
        marker.GameObject.SetActive(false);
        badge = marker.GameObject;
        return button;
    }
}
