/*
 * Builds the developer screens beside the main canvas and connects them to the managers they act
 * on. Build makes the cheat menu before the debug panel, whose button needs it, then gives the
 * DebugMenu component its references and returns the buttons for DeveloperToolsBuilder to attach
 * further screens to. The private helpers lay out the card's rows and hand back just the labels or
 * selectors that the menu must reach afterwards. Positions on the card are fixed numbers, so
 * making one section taller means moving those below it.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The developer screens: a small "DEV" button in the main screen's bottom right corner opens the debug panel, whose
/// buttons open the cheat menu and the other developer tools; and the frame-rate and memory monitor the panel shows
/// and hides. The interface toggle hides the main screen's standing parts, never the button, so the panel can always
/// be reached again. Their texts are English only.
/// </summary>
public static class DeveloperScreensBuilder
{
    /// <summary>
    /// Two columns of 460 centred 245 either side of the middle cover -475 to -15 and 15 to 475,
    /// which leaves a gap of 30 between them.
    /// </summary>
    private const float ColumnWidth = 460f;
    private const float LeftColumn = -245f;
    private const float RightColumn = 245f;
    private static readonly Color Developer = Color.FromHex("#6C5BA8");
    private static readonly Color Neutral = Color.FromHex("#8A909C");
    private static readonly Color RowColour = Color.FromHex("#FCE7C2");

    public static DeveloperPanel Build(Hud hud, ScreenManager screens, GameManager game, CameraController camera, MonitisationManager monetisation, OfferManager offers)
    {
        // The screens become siblings of the main canvas, not children, so the canvas must already
        // have a parent when this is called.
        var screensRoot = hud.Canvas.Transform.Parent!;
        var monitor = new GameObject("Stats monitor", screensRoot).AddComponent<StatsMonitor>();
        var cheats = BuildCheatMenu(screensRoot, screens);
        var (menu, openCheats, simulator, tuning) = BuildDebugPanel(screensRoot, screens, cheats);
        var debug = menu.GameObject;

        menu.statsMonitor = monitor;
        menu.stationManager = game.stationManager;
        // Read once, here: the station manager's travel screen must be set before this runs, and
        // without a station manager both references stay null.
        menu.travelScreen = game.stationManager?.travelScreen;
        menu.cameraController = camera;
        menu.monitisationManager = monetisation;
        menu.offerManager = offers;
        // The standing parts are copied at this moment, so a part added to the HUD's collection
        // later is not switched with the rest.
        menu.mainUI = [hud.TopBar.GameObject, hud.BottomBar.GameObject, .. hud.StandingParts];

        var open = UiKit.Button(UiKit.Rect("Developer button", hud.Canvas.Transform, new Vector2(1f, 0f), new Vector2(76f, 52f), new Vector2(-12f, 12f)),
            "DEV", UiKit.Ink with { A = 150 }, 22f);
        // Activates the same object that carries the menu component, since BuildDebugPanel puts
        // that component on the frame's panel.
        open.OnClick.AddListener(() => debug.SetActive(true));
        return new DeveloperPanel { Menu = menu, Open = open, Cheats = openCheats, Simulator = simulator, Tuning = tuning };
    }

    /// <summary>
    /// Returns the panel, the object that is switched on to open the menu, and not the whole frame.
    /// </summary>
    private static GameObject BuildCheatMenu(Transform screensRoot, ScreenManager screens)
    {
        var frame = ScreenFrame.Build("Cheat menu", screensRoot, screens);
        frame.Title.Text = "Cheats";
        var cheats = frame.Panel.AddComponent<CheatMenu>();
        (string Caption, Color Colour, Action Press)[] buttons =
        [
            ("Add Money", UiKit.Positive, cheats.AddMoney),
            ("Add Premium", UiKit.Accent, cheats.AddPremium),
            ("Reset Money", Neutral, cheats.ResetMoney),
            ("Reset Premium", Neutral, cheats.ResetPremium),
            ("Reset Progress", UiKit.Negative, cheats.ResetProgress),
        ];
        // Buttons 130 high at steps of 170 leave gaps of 40; the fifth starts 880 below the card's
        // top and ends at 1010, so another entry in the table needs room beneath that.
        for (var i = 0; i < buttons.Length; i++)
        {
            // Declared inside the loop, so each listener below captures its own action and not the
            // last one in the table.
            var (caption, colour, press) = buttons[i];
            var button = UiKit.Button(UiKit.Rect(caption, frame.Card.Transform, new Vector2(0.5f, 1f), new Vector2(640f, 130f), new Vector2(0f, -200f - 170f * i)),
                caption, colour, 46f);
            button.OnClick.AddListener(() => press());
        }
        return frame.Panel;
    }

    private static (DebugMenu Menu, Button Cheats, Button Simulator, Button Tuning) BuildDebugPanel(Transform screensRoot, ScreenManager screens, GameObject cheats)
    {
        var frame = ScreenFrame.Build("Debug panel", screensRoot, screens);
        frame.Title.Text = "Debug";
        var card = frame.Card.Transform;
        // On the panel itself, so that every opening refreshes the figures.
        var menu = frame.Panel.AddComponent<DebugMenu>();

        // Each call adds a row and returns its empty value label. Rows are 56 high at steps of 65,
        // so they stand 9 apart.
        menu.currentMultiplierText = Figure(card, "Multiplier", 160f);
        menu.currentLocationText = Figure(card, "Location", 225f);
        menu.currentMoneyPerMinute = Figure(card, "Money per minute", 290f);
        menu.timeElapsedText = Figure(card, "Time played", 355f);

        Caption(card, "Conveyers built", 0f, 440f, 900f);
        // The first conveyer has no row, so index j stands for conveyer j + 2 and the array is one
        // shorter than the conveyer count.
        menu.conveyerBuildTexts = new Label[StationManager.ConveyerCount - 1];
        for (var j = 0; j < menu.conveyerBuildTexts.Length; j++)
        {
            // The first four rows go left and the rest right: j = 5 gives the right column, top
            // 500 + 56 * 1 = 556, captioned "Conveyer 7". The grid has eight places; a ninth row
            // (j = 8) would land on the one for j = 4.
            var x = j < 4 ? LeftColumn : RightColumn;
            var top = 500f + 56f * (j % 4);
            var row = Slot("Conveyer " + (j + 2), card, x, top, ColumnWidth, 50f);
            UiKit.Text(UiKit.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(260f, 46f), new Vector2(20f, 0f)),
                "Conveyer " + (j + 2), 32f, UiKit.Ink, align: HorizontalAlignment.Left);
            menu.conveyerBuildTexts[j] = UiKit.Text(UiKit.Rect("Time", row.Transform, new Vector2(1f, 0.5f), new Vector2(180f, 46f), new Vector2(-20f, 0f)),
                "", 32f, UiKit.Ink, bold: true, HorizontalAlignment.Right);
        }

        // The four switches form two rows, 750 to 880 and 900 to 1030 below the card's top, clear
        // of the conveyer rows, which end at 718.
        menu.debugCameraText = Toggle(card, LeftColumn, 750f, menu.ToggleDebugCamera);
        menu.debugAdsText = Toggle(card, RightColumn, 750f, menu.ToggleRemoveAds);
        menu.debugTravelText = Toggle(card, LeftColumn, 900f, menu.ToggleDebugTravel);
        menu.debugUIText = Toggle(card, RightColumn, 900f, menu.ToggleDebugUI);

        menu.offerSelector = Selector(card, "Offer", 1070f, OfferNames(), "Add Offer", menu.AddOfferDebug);
        menu.effectSelector = Selector(card, "Effect", 1200f, DebugMenu.Effects, "Add Effect", menu.AddEffectDebug);

        // The vertical position is written negative here because UiKit.Rect measures upwards; the
        // helpers below take a positive distance down and negate it themselves.
        var stats = UiKit.Button(UiKit.Rect("Stats monitor", card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 110f), new Vector2(LeftColumn, -1350f)),
            "Stats Monitor", Developer, 38f);
        stats.OnClick.AddListener(menu.ToggleStatsMonitor);
        var openCheats = UiKit.Button(UiKit.Rect("Cheats", card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 110f), new Vector2(RightColumn, -1350f)),
            "Cheats", UiKit.Negative, 38f);
        // Closes this panel as it opens the other, so that the two are not left open on top of
        // each other.
        openCheats.OnClick.AddListener(() =>
        {
            frame.Panel.SetActive(false);
            cheats.SetActive(true);
        });

        // The simulator and the tuning editor hook their screens to these.
        var simulator = UiKit.Button(UiKit.Rect("Simulator", card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 110f), new Vector2(LeftColumn, -1480f)),
            "Simulator", UiKit.Ink, 38f);
        var tuning = UiKit.Button(UiKit.Rect("Tuning values", card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 110f), new Vector2(RightColumn, -1480f)),
            "Tuning Values", UiKit.Ink, 38f);
        return (menu, openCheats, simulator, tuning);
    }

    /// <summary>The catalogue's offers by their built-in English names, in catalogue order.</summary>
    private static IEnumerable<string> OfferNames() => OfferManager.BuildCatalogue().Select(offer => offer.name);

    /// <summary>
    /// The shared background of figures, conveyer rows and selectors. The top is a distance down
    /// from the card's upper edge, and a corner radius of half the height rounds the ends fully, 28
    /// for a row of 56.
    /// </summary>
    private static RectTransform Slot(string name, Transform card, float x, float top, float width, float height)
    {
        var rect = UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(x, -top));
        UiKit.Panel(rect, RowColour, height / 2f, shadow: false);
        return rect;
    }

    /// <summary>
    /// The text also serves as the object's name, and x is measured from the card's centre line.
    /// </summary>
    private static void Caption(Transform card, string text, float x, float top, float width) =>
        UiKit.Text(UiKit.Rect(text, card, new Vector2(0.5f, 1f), new Vector2(width, 50f), new Vector2(x, -top)), text, 34f, UiKit.Ink, bold: true);

    /// <summary>
    /// The caption is fixed here, so just the value label is returned. With their margins the two
    /// take 464 and 424 of the row's 900, leaving 12 between them.
    /// </summary>
    private static Label Figure(Transform card, string caption, float top)
    {
        var row = Slot(caption, card, 0f, top, 900f, 56f);
        UiKit.Text(UiKit.Rect("Caption", row.Transform, new Vector2(0f, 0.5f), new Vector2(440f, 50f), new Vector2(24f, 0f)),
            caption, 34f, UiKit.Ink, align: HorizontalAlignment.Left);
        return UiKit.Text(UiKit.Rect("Value", row.Transform, new Vector2(1f, 0.5f), new Vector2(400f, 50f), new Vector2(-24f, 0f)),
            "", 34f, UiKit.Ink, bold: true, HorizontalAlignment.Right);
    }

    /// <summary>A switch button whose caption (its second line the tick or cross) the panel writes.</summary>
    private static Label Toggle(Transform card, float x, float top, Action press)
    {
        var button = UiKit.Button(UiKit.Rect("Toggle", card, new Vector2(0.5f, 1f), new Vector2(ColumnWidth, 130f), new Vector2(x, -top)), "", Developer, 34f);
        button.OnClick.AddListener(() => press());
        // Found by its child index, so this relies on UiKit.Button keeping its caption at that
        // position.
        var label = button.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>()!;
        // The caption keeps to its first line, so the icon always sits on the second.
        label.WordWrap = false;
        label.AutoSize = true;
        return label;
    }

    /// <summary>A caption, an option selector stepped by arrows, and the button that acts on its option.</summary>
    private static OptionSelector Selector(Transform card, string caption, float top, IEnumerable<string> options, string action, Action press)
    {
        // The caption only names the row's object; the visible texts are the current option, the
        // arrows and the action.
        var row = Slot(caption, card, 0f, top, 900f, 110f);
        var selector = row.GameObject.AddComponent<OptionSelector>();
        // Copied into the selector's own collection, so a lazy sequence such as the offer names is
        // run through once, while building.
        selector.Options = [.. options];
        selector.PreviousButton = UiKit.Button(UiKit.Rect("Previous", row.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(15f, 0f)), "<", UiKit.Accent, 40f);
        // From the left, the arrow takes 15 to 95, this label 105 to 485 and the next arrow 495 to
        // 575; the action button, set from the right, begins at 595. Widening one means shifting
        // its neighbours.
        selector.ValueLabel = UiKit.Text(UiKit.Rect("Option", row.Transform, new Vector2(0f, 0.5f), new Vector2(380f, 80f), new Vector2(105f, 0f)), "", 34f, UiKit.Ink, bold: true);
        selector.ValueLabel.AutoSize = true;
        selector.NextButton = UiKit.Button(UiKit.Rect("Next", row.Transform, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(495f, 0f)), ">", UiKit.Accent, 40f);
        var act = UiKit.Button(UiKit.Rect(action, row.Transform, new Vector2(1f, 0.5f), new Vector2(290f, 86f), new Vector2(-15f, 0f)), action, UiKit.Positive, 34f);
        act.OnClick.AddListener(() => press());
        return selector;
    }
}
