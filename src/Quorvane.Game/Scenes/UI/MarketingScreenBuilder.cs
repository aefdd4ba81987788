/*
 * Builds the boost screen and the three main-screen parts that open it: a permanent button, a
 * time-left pill and a reminder. The labels start empty, and no time or multiplier is worked out
 * here; the references go to MarketingScreen for the list of boosts and to the monetisation
 * manager for the marketing panel and the main-screen parts. The pill and the reminder start
 * hidden, and every opener simply activates the same frame panel.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The boost screen (the marketing panel with its claim button and remaining time, and the list of running
/// multipliers), its button at the bottom left, and on the main screen the marketing time left and the reminder of its
/// last three minutes.
/// </summary>
public static class MarketingScreenBuilder
{
    /// <summary>Children of a boost row: the factor, the name and the time left.</summary>
    public const int RowFactor = 0;
    /// <summary>
    /// These indices have to match the order in which BuildRow creates its labels, since a row's
    /// parts are told apart only by child position.
    /// </summary>
    public const int RowName = 1;
    public const int RowTime = 2;

    private static readonly Color MarketingColour = Color.FromHex("#8E5CE0");
    private static readonly Color Section = Color.FromHex("#F4E4C8");

    public static void Build(Hud hud, ScreenManager screens, MonitisationManager manager)
    {
        // The screen goes under the HUD canvas's parent, beside the HUD and not inside it, so that
        // canvas must have a parent by now.
        var frame = ScreenFrame.Build("Boost screen", hud.Canvas.Transform.Parent!, screens);
        var screen = frame.Panel.AddComponent<MarketingScreen>();
        screen.advertisingTitle = frame.Title;
        var card = frame.Card.Transform;

        var panel = ScreenFrame.Band("Marketing", card, 560f, 170f, 40f);
        UiKit.Panel(panel, Section, 36f, shadow: false);
        var title = UiKit.Text(ScreenFrame.Band("Title", panel.Transform, 80f, 20f, 30f), "", 54f, MarketingColour, bold: true);
        var icon = UiKit.Rect("Icon", panel.Transform, new Vector2(0f, 1f), new Vector2(150f, 150f), new Vector2(40f, -120f));
        icon.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.Marketing);
        // Both descriptions take the same rectangle, so only one of them can be read at a time.
        // They are handed over as whole objects, which lets either be switched on or off.
        var withAds = Description(panel.Transform, "With adverts");
        var withoutAds = Description(panel.Transform, "Without adverts");

        // The bar stands 180 above the panel's bottom, which leaves 24 over the claim button (36 +
        // 120 = 156).
        var bar = UiKit.Rect("Time left", panel.Transform, new Vector2(0.5f, 0f), new Vector2(820f, 64f), new Vector2(0f, 180f));
        UiKit.Panel(bar, Palette.BarBack, 32f, shadow: false);
        var fill = UiKit.Stretch("Fill", bar.Transform);
        UiKit.Panel(fill, MarketingColour, 32f, shadow: false);
        var progress = bar.GameObject.AddComponent<ProgressBar>();
        progress.Fill = fill;
        // Created after the fill so that it is drawn over it and stays readable at any progress.
        var screenTime = UiKit.Text(UiKit.Stretch("Remaining", bar.Transform, 4f), "", 40f, Color.White, bold: true);
        screenTime.ShadowColor = new Color(0, 0, 0, 120);

        var claim = UiKit.Button(UiKit.Rect("Claim", panel.Transform, new Vector2(0.5f, 0f), new Vector2(440f, 120f), new Vector2(0f, 36f)), "", UiKit.Positive, 50f);
        // The press only asks for the rewarded advert and names its reward; the boost itself is
        // not granted here.
        claim.OnClick.AddListener(() => manager.ShowRewardedAd(AdvertRewards.DoubleMoney));

        // The marketing band begins at 170 and is 560 high, so it ends at 730 and this one follows
        // after a gap of 40.
        var boosts = ScreenFrame.Band("Active boosts", card, 760f, 770f, 40f);
        UiKit.Panel(boosts, Section, 36f, shadow: false);
        var boostsTitle = UiKit.Text(ScreenFrame.Band("Title", boosts.Transform, 80f, 20f, 30f), "", 54f, UiKit.Ink, bold: true);
        var current = UiKit.Rect("Current boost", boosts.Transform, new Vector2(0.5f, 1f), new Vector2(900f, 80f), new Vector2(0f, -110f));
        var currentRow = current.GameObject.AddComponent<HorizontalLayoutGroup>();
        currentRow.Spacing = 16f;
        var currentTitle = UiKit.Text(UiKit.Rect("Title", current.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 80f)), "", 44f, UiKit.Ink);
        var currentAmount = UiKit.Text(UiKit.Rect("Amount", current.Transform, new Vector2(0.5f, 0.5f), new Vector2(220f, 80f)), "", 60f, MarketingColour, bold: true,
            align: HorizontalAlignment.Left);

        // The height of 10 is just the column's two paddings of 5, the size of a list without
        // rows.
        var list = UiKit.Rect("Rows", boosts.Transform, new Vector2(0.5f, 1f), new Vector2(880f, 10f), new Vector2(0f, -210f));
        var column = list.GameObject.AddComponent<VerticalLayoutGroup>();
        column.ControlChildWidth = true;
        column.Padding = new Padding(0f, 0f, 5f, 5f);
        // The template hangs on the boosts panel and not on the list, so the column does not lay
        // it out and it is not counted among the list's children.
        var template = BuildRow(boosts.Transform);

        screen.ActiveBoostsPanel = boosts.GameObject;
        screen.activeBoostItem = template;
        screen.contentParent = list;
        screen.CurrentBoostTitle = currentTitle;
        screen.CurrentBoostAmountText = currentAmount;
        screen.activeBoostsTitle = boostsTitle;

        // Beside the bottom bar rather than in it: the bar is full with the other screens' buttons.
        var (open, openIcon, _) = ScreenFrame.HudButton("Boost button", hud.Canvas.Transform, MarketingColour);
        // This replaces the placement the button was created with. The bottom bar reaches 22 + 140
        // = 162, so starting at 182 leaves 20 between them.
        RectTransform.Of(open.GameObject).SetAnchor(Vector2.Zero, new Vector2(110f, 110f), new Vector2(14f, 182f));
        openIcon.SizeDelta = new Vector2(84f, 84f);
        openIcon.GameObject.AddComponent<Image>().Sprite = new Sprite(IconNames.Marketing);
        open.OnClick.AddListener(() => frame.Panel.SetActive(true));
        // Only this button counts as a standing part; the time-left pill and the reminder come and
        // go, so they are not added.
        hud.StandingParts.Add(open.GameObject);
        var hudTime = BuildTimeLeft(hud.Canvas.Transform, frame.Panel);
        var (reminder, reminderText) = BuildReminder(hud.Canvas.Transform, frame.Panel);

        manager.marketingScreen = screen;
        manager.marketingTitle = title;
        // The order matters, as the entries carry no other mark: the description for adverts comes
        // first, the one without adverts second.
        manager.adOfferTexts = [withAds, withoutAds];
        manager.MarketingScreenProgressBar = progress;
        manager.adMarketingButton = claim;
        // The same remaining time has two labels, one on the boost screen's bar and one on the
        // main screen's pill.
        manager.timeRemainingTexts = [screenTime, hudTime.Text];
        manager.TimeRemainingAdButtonPanel = hudTime.Panel;
        manager.marketingReminderButton = reminder;
        manager.marketingReminderButtonText = reminderText;
    }

    /// <summary>
    /// The left edge at 210 clears the icon, which ends at 40 + 150 = 190. Auto-sizing fits
    /// whatever text is set later into the 690 by 160 box.
    /// </summary>
    private static GameObject Description(Transform panel, string name)
    {
        var rect = UiKit.Rect(name, panel, new Vector2(0f, 1f), new Vector2(690f, 160f), new Vector2(210f, -115f));
        var label = UiKit.Text(rect, "", 36f, UiKit.Ink, align: HorizontalAlignment.Left);
        label.AutoSize = true;
        return rect.GameObject;
    }

    // A row's labels: child 0 the factor, child 1 the name, child 2 the time left.
    private static GameObject BuildRow(Transform parent)
    {
        // The columns fit the width of 880 with gaps of 10: factor from 10 to 130, name from 140
        // to 660, time from 670 to 870. Widening one takes room from its neighbour.
        var row = UiKit.Rect("Row template", parent, new Vector2(0.5f, 1f), new Vector2(880f, 50f));
        UiKit.Text(UiKit.Rect("Factor", row.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 48f), new Vector2(10f, 0f)), "", 36f, MarketingColour, bold: true,
            align: HorizontalAlignment.Left);
        UiKit.Text(UiKit.Rect("Name", row.Transform, new Vector2(0f, 0.5f), new Vector2(520f, 48f), new Vector2(140f, 0f)), "", 34f, UiKit.Ink, align: HorizontalAlignment.Left);
        UiKit.Text(UiKit.Rect("Time", row.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 48f), new Vector2(-10f, 0f)), "", 34f, UiKit.Ink, bold: true,
            align: HorizontalAlignment.Right);
        row.GameObject.SetActive(false);
        return row.GameObject;
    }

    /// <summary>
    /// The whole pill acts as the button. The panel is returned for showing and hiding, the label
    /// for writing the time.
    /// </summary>
    private static (GameObject Panel, Label Text) BuildTimeLeft(Transform canvas, GameObject screen)
    {
        // Placed from the top of the canvas, while the boost button is placed from the bottom. In
        // a 720 × 1280 window, 1349 units high, the reminder below this pill ends at 898 + 70 =
        // 968 and the boost button begins at 1349 - 182 - 110 = 1057; a shorter canvas narrows
        // that gap.
        var rect = UiKit.Rect("Marketing time", canvas, new Vector2(0f, 1f), new Vector2(210f, 64f), new Vector2(14f, -822f));
        UiKit.Panel(rect, MarketingColour, 32f);
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => screen.SetActive(true));
        var icon = UiKit.Rect("Icon", rect.Transform, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(8f, 0f));
        var image = icon.GameObject.AddComponent<Image>();
        image.Sprite = new Sprite(IconNames.Marketing);
        // The icon lets the pointer through, so a press on it reaches the pill's button.
        image.RaycastTarget = false;
        var label = UiKit.Text(UiKit.Rect("Time", rect.Transform, new Vector2(1f, 0.5f), new Vector2(140f, 56f), new Vector2(-8f, 0f)), "", 34f, Color.White, bold: true);
        rect.GameObject.SetActive(false);
        return (rect.GameObject, label);
    }

    private static (GameObject Button, Label Text) BuildReminder(Transform canvas, GameObject screen)
    {
        // The pill above ends at 822 + 64 = 886, so the reminder follows 12 below it.
        var rect = UiKit.Rect("Marketing reminder", canvas, new Vector2(0f, 1f), new Vector2(230f, 70f), new Vector2(14f, -898f));
        var button = UiKit.Button(rect, "", UiKit.Negative, 32f);
        button.OnClick.AddListener(() => screen.SetActive(true));
        rect.GameObject.SetActive(false);
        return (rect.GameObject, rect.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!);
    }
}
