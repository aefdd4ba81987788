/*
 * Builds the screen on which conveyers are bought and links a PurchaseScreen with the
 * StationManager in both directions. Build lays out the description and viewport, then calls
 * BuildSection for each section, which calls BuildPlace three times, and finally adds the progress
 * counter. Conveyers are numbered from 0 straight through the sections, and presses go to the
 * screen with that number or the section's. Positions are fixed numbers and no layout group is
 * used, so heights and offsets depend on each other. ConveyerDrawing paints the same picture for
 * the places and the main screen's button.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The conveyer purchase screen: three sections of three places in a scrolling list, and its button on the main screen.</summary>
public static class PurchaseScreenBuilder
{
    /// <summary>Children of a section: the container of its three places, and the button that buys the section.</summary>
    public const int SectionPlaces = 0;
    /// <summary>
    /// Added after the places, so it comes second in a section.
    /// </summary>
    public const int SectionButton = 1;
    /// <summary>Children of a place: its title, its buy button and the mark shown once the conveyer is built.</summary>
    public const int PlaceTitle = 0;
    public const int PlaceButton = 1;
    /// <summary>
    /// The drawing is added after this mark and has no constant; moving it forward would shift
    /// these three.
    /// </summary>
    public const int PlaceBuilt = 2;

    /// <summary>
    /// Three rows of 236 with gaps of 20 start at 10, 266 and 522. The last one ends at 758, just
    /// inside the section's 760.
    /// </summary>
    private const float RowHeight = 236f;
    private const float RowGap = 20f;
    private static readonly Color SectionShade = Color.FromHex("#EFE6D4");

    public static PurchaseScreen Build(Hud hud, StationManager stations, ScreenManager screens)
    {
        // The screen is attached to the canvas's parent, not to the canvas itself, so the canvas
        // must already have one.
        var frame = ScreenFrame.Build("Purchase screen", hud.Canvas.Transform.Parent!, screens);
        // The component sits on the root, while the button below switches the panel.
        var screen = frame.Root.AddComponent<PurchaseScreen>();
        screen.Title = frame.Title;
        screen.stationManager = stations;
        stations.purchaseScreen = screen;

        var description = ScreenFrame.Band("Description", frame.Card.Transform, 110f, 140f, 40f);
        screen.description = UiKit.Text(description, "", 36f, UiKit.Ink);

        var viewport = UiKit.Stretch("Viewport", frame.Card.Transform);
        // Relative to the card the viewport is 40 narrower and 300 lower. Moving it down by 130
        // splits the 300 into 280 at the top, below the description, and 20 at the bottom.
        viewport.SizeDelta = new Vector2(-40f, -300f);
        viewport.AnchoredPosition = new Vector2(0f, -130f);
        viewport.GameObject.AddComponent<Image>().Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>();
        // Tall enough for the counter and one section: 140 + 760 = 900, with 20 to spare. The
        // screen receives this rectangle as scrollContent.
        var content = ScreenFrame.Band("Content", viewport.Transform, 920f, 0f);
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        screen.scrollContent = content;

        // Sections go in before the counter, so section s is also child s of the content.
        for (var s = 0; s < PurchaseScreen.SectionCount; s++) BuildSection(content.Transform, s, screen);
        BuildCounter(content.Transform, screen);

        var (button, icon, badge) = ScreenFrame.HudButton("Purchase button", hud.BottomBar.Transform, Color.FromHex("#2E9E8F"));
        // At 0.62 the drawing's 180 units shrink to about 112.
        ConveyerDrawing(icon.Transform, 0.62f);
        button.OnClick.AddListener(() => frame.Panel.SetActive(true));
        screen.notificationButton = badge;
        return screen;
    }

    private static void BuildSection(Transform content, int s, PurchaseScreen screen)
    {
        // Sections start at 140, 920 and 1700, which leaves 20 between them. The name counts from
        // 1, the index from 0.
        var section = ScreenFrame.Band("Section " + (s + 1), content, 760f, 140f + 780f * s);
        UiKit.Panel(section, SectionShade, 36f, shadow: false);
        var places = UiKit.Stretch("Places", section.Transform);
        // The conveyer number is 3 * s + k, so the last place of the second section is 3 * 1 + 2 =
        // 5.
        for (var k = 0; k < 3; k++) BuildPlace(places.Transform, 3 * s + k, k, screen);

        // One large button in the middle of the section, added after the places it lies across.
        var buy = UiKit.Button(UiKit.Rect("Buy section", section.Transform, new Vector2(0.5f, 0.5f), new Vector2(560f, 330f)), "", UiKit.Positive, 52f);
        var index = s;
        buy.OnClick.AddListener(() => screen.PurchaseSection(index));
        // Sections beyond the location's places stay hidden; the screen shows the ones the location has.
        if (s > 0) section.GameObject.SetActive(false);
    }

    private static void BuildPlace(Transform places, int conveyer, int k, PurchaseScreen screen)
    {
        // Takes two numbers: k is the place within its section and sets the height, conveyer is
        // the running number and sets the name and what is bought.
        var row = ScreenFrame.Band("Place " + (conveyer + 1), places, RowHeight, RowGap / 2f + k * (RowHeight + RowGap), 20f);
        UiKit.Panel(row, UiKit.Paper, 30f);

        // Between the drawing on the left and the button on the right.
        var title = UiKit.Stretch("Title", row.Transform);
        // The label is 600 narrower than the row and 70 left of centre, so it runs from 230 to 370
        // before the right edge. The drawing ends at 208 and the button takes the last 348, which
        // leaves 22 free on both sides.
        title.SizeDelta = new Vector2(-600f, -100f);
        title.AnchoredPosition = new Vector2(-70f, 0f);
        var label = UiKit.Text(title, "", 44f, UiKit.Ink, bold: true, align: HorizontalAlignment.Left);
        label.WordWrap = false;
        label.AutoSize = true;

        var buy = UiKit.Button(UiKit.Rect("Buy", row.Transform, new Vector2(1f, 0.5f), new Vector2(320f, 170f), new Vector2(-28f, 0f)), "", UiKit.Positive, 40f);
        // The caption moves to the top of the button to make room for the price beneath it.
        var caption = buy.Transform.GetChild(UiKit.ButtonCaption).GameObject.GetComponent<RectTransform>()!;
        caption.SetAnchor(new Vector2(0.5f, 1f), new Vector2(300f, 70f), new Vector2(0f, -14f));
        ScreenFrame.Price(buy.Transform, new Vector2(-70f, 18f), 40f);
        var index = conveyer;
        buy.OnClick.AddListener(() => screen.BuildConveyer(index));

        // Lies in nearly the same spot as the buy button and starts hidden, because a new place
        // has no conveyer yet.
        var built = UiKit.Rect("Built", row.Transform, new Vector2(1f, 0.5f), new Vector2(170f, 170f), new Vector2(-100f, 0f));
        UiKit.Panel(built, UiKit.Positive, 85f, shadow: false);
        UiKit.Text(UiKit.Stretch("Tick", built.Transform, 20f), IconNames.Tag(IconNames.Tick), 96f, Color.White);
        built.GameObject.SetActive(false);

        var drawing = UiKit.Rect("Drawing", row.Transform, new Vector2(0f, 0.5f), new Vector2(180f, 180f), new Vector2(28f, 0f));
        ConveyerDrawing(drawing.Transform, 1f);
    }

    private static void BuildCounter(Transform content, PurchaseScreen screen)
    {
        // Sits at 10 with a height of 120, so it ends 10 above the first section.
        var counter = ScreenFrame.Band("Counter", content, 120f, 10f);
        screen.currentAmountBuiltText = UiKit.OneLine(UiKit.Text(UiKit.Rect("Amount", counter.Transform, new Vector2(0f, 0.5f), new Vector2(330f, 90f), new Vector2(10f, 0f)),
            "", 44f, UiKit.Ink, bold: true, align: HorizontalAlignment.Left));
        var back = UiKit.Stretch("Bar", counter.Transform);
        // With the shift of 175 the bar starts 360 from the left, 20 after the amount text, and
        // stops 10 before the right edge.
        back.SizeDelta = new Vector2(-370f, -64f);
        back.AnchoredPosition = new Vector2(175f, 0f);
        UiKit.Panel(back, Palette.BarBack, 28f, shadow: false);
        var fill = UiKit.Stretch("Fill", back.Transform);
        UiKit.Panel(fill, Palette.BarFill, 28f, shadow: false);
        var bar = back.GameObject.AddComponent<ProgressBar>();
        bar.Fill = fill;
        screen.currentAmountBuiltBar = bar;
    }

    /// <summary>A short belt seen from above with a car on it, drawn in a 180-unit square scaled by <paramref name="scale"/>.</summary>
    private static void ConveyerDrawing(Transform parent, float scale)
    {
        // Both helpers apply the scale, so the numbers below can stay in the 180-unit square.
        // Corner radii are multiplied separately.
        Vector2 At(float x, float y) => new(x * scale, y * scale);
        Vector2 Size(float w, float h) => new(w * scale, h * scale);
        ScreenFrame.Piece("Belt", parent, At(0f, 0f), Size(70f, 170f), Palette.Belt, 14f * scale);
        // Five rollers at -68, -34, 0, 34 and 68, centred on the belt. They come before the car so
        // that it lies over them.
        for (var r = 0; r < 5; r++) ScreenFrame.Piece("Roller", parent, At(0f, -68f + r * 34f), Size(56f, 6f), Palette.MachineDark);
        ScreenFrame.Piece("Car", parent, At(0f, 8f), Size(50f, 84f), Palette.CarBodies[0], 18f * scale);
        ScreenFrame.Piece("Screen", parent, At(0f, 26f), Size(38f, 18f), Palette.Marking with { A = 220 }, 6f * scale);
        // Each arm is 46 wide and centred 58 from the middle, so it reaches from the belt's edge
        // at 35 out to 81, inside the square's half width of 90.
        ScreenFrame.Piece("Arm", parent, At(-58f, 40f), Size(46f, 22f), Palette.Machine, 8f * scale);
        ScreenFrame.Piece("Arm", parent, At(58f, -30f), Size(46f, 22f), Palette.Machine, 8f * scale);
    }
}
