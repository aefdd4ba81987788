/*
 * Lays out the simulator screen and wires it to a SimulatorMenu; the buttons and the switch only
 * call that menu's handlers. Build gets the panel, title bar and cross from ScreenFrame, adds the
 * menu to the frame's root, then hands it the labels, inputs, row templates and containers through
 * its fields. Statistics and ToValue fill two views that occupy the same area of the card, of
 * which the second starts hidden. Parts of a block are found by child position, so the order in
 * which children are created has to match the public constants.
 */
using System.Globalization;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The progression simulator: view switch, run button and full-simulation switch over either the statistics
/// (milestone times per location and conveyer) or the to-value inputs with the list of events.
/// </summary>
public static class SimulatorMenuBuilder
{
    /// <summary>Children of a statistics block: its header, then its rows.</summary>
    public const int BlockHeading = 0;
    /// <summary>
    /// Row n of a block, counted from zero, is child n + 1: the row for location 1 is child 1 of
    /// its block.
    /// </summary>
    public const int FirstBlockRow = 1;

    /// <summary>
    /// Width of a block or a free-standing row; what sits inside a block takes 40 less, 900.
    /// </summary>
    private const float ListWidth = 940f;
    private const float RowHeight = 50f;

    /// <summary>
    /// The panel is returned closed and already listed in the screens' menus, because
    /// ScreenFrame.Build does both. The stations may be null and are passed to the menu as they
    /// are.
    /// </summary>
    public static ScreenFrame Build(Transform parent, StationManager? stations, ScreenManager screens)
    {
        var frame = ScreenFrame.Build("Simulator screen", parent, screens);
        frame.Title.Text = "Progression Simulator";
        // Sits on the root, which stays active, and not on the panel that opens and closes.
        var menu = frame.Root.AddComponent<SimulatorMenu>();
        menu.stationManager = stations;
        var card = frame.Card.Transform;

        var view = UiKit.Button(UiKit.Rect("Switch view", card, new Vector2(0f, 1f), new Vector2(260f, 80f), new Vector2(30f, -150f)), "Switch View", UiKit.Ink, 30f);
        view.OnClick.AddListener(menu.OnToggleView);
        var run = UiKit.Button(UiKit.Rect("Run", card, new Vector2(0f, 1f), new Vector2(200f, 80f), new Vector2(310f, -150f)), "Run", UiKit.Positive, 34f);
        run.OnClick.AddListener(menu.OnClickRunSim);
        UiKit.Text(UiKit.Rect("Full simulation", card, new Vector2(1f, 1f), new Vector2(260f, 80f), new Vector2(-150f, -150f)), "Full Simulation", DeveloperUi.FontSize,
            UiKit.Ink, bold: true, HorizontalAlignment.Right);
        var full = DeveloperUi.Switch("Full simulation switch", card, new Vector2(1f, 1f), new Vector2(-30f, -162f));
        // Set before the listener is attached, so taking over the menu's starting value cannot
        // call ToggleFullSimulation.
        full.IsOn = menu.fullSim;
        full.ValueChanged.AddListener(menu.ToggleFullSimulation);
        // Runs from 240 to 290 below the card's top, between the buttons, which end at 230, and
        // the views, which start at 300.
        menu.messageText = UiKit.Text(ScreenFrame.Band("Message", card, 50f, 240f, 30f), "", 28f, UiKit.Negative, align: HorizontalAlignment.Left);

        var templates = DeveloperUi.Templates(card);
        // As wide as a block's header, 900, while the event row below takes the full 940.
        menu.carPartBuildTimeObject = DeveloperUi.CaptionRow("Car part row", templates, ListWidth - 40f, RowHeight, "").GameObject;
        menu.eventObject = DeveloperUi.CaptionRow("Event row", templates, ListWidth, RowHeight, "").GameObject;

        menu.fullSimScreen = Statistics(ViewArea("Statistics", card), menu);
        menu.toValueScreen = ToValue(ViewArea("To value", card), menu);
        // Both views cover the same area, so one has to be off; the statistics show first.
        menu.toValueScreen.SetActive(false);
        return frame;
    }

    private static RectTransform ViewArea(string name, Transform card)
    {
        var area = UiKit.Stretch(name, card);
        // The stretched area loses 20 at each side and 320 in height. Moved down by 140, it starts
        // 160 + 140 = 300 below the card's top and ends 160 - 140 = 20 above its bottom.
        area.SizeDelta = new Vector2(-40f, -320f);
        area.AnchoredPosition = new Vector2(0f, -140f);
        return area;
    }

    private static GameObject Statistics(RectTransform area, SimulatorMenu menu)
    {
        var list = DeveloperUi.ScrolledList(area, 16f).Transform;
        menu.totalGearsText = Value(list, "Rudiva Deduv from all missions:");
        menu.finalConveyerTimeText = Value(list, "Ninth conveyer first built:");
        menu.finalLocationTimeText = Value(list, "Tenth location bought:");

        var locations = Block("Locations", list, 60f);
        // Every row is added here, so the height can be fixed at once: 20 of padding, the 60
        // header and 50 a row, which makes 580 for ten locations.
        locations.Height = 20f + 60f + LocationTable.Count * RowHeight;
        menu.locationMoveTimeTexts = new Label[LocationTable.Count];
        for (var l = 0; l < LocationTable.Count; l++)
        {
            // Slots count from zero and captions from one, so slot 0 holds the label of location
            // 1.
            menu.locationMoveTimeTexts[l] = Value(locations.Transform, string.Format(CultureInfo.InvariantCulture, "Location {0} bought:", l + 1), ListWidth - 40f);
        }

        menu.conveyerBuildTimeTexts = new Label[StationManager.ConveyerCount];
        menu.ConveyerStats = new RectTransform[StationManager.ConveyerCount];
        for (var i = 0; i < StationManager.ConveyerCount; i++)
        {
            // The menu sizes the block and adds its rows under the header, 125 units down.
            var block = Block("Conveyer " + (i + 1), list, 115f);
            // Goes into the header, not the block, so it does not count as one of the rows from
            // FirstBlockRow on.
            var built = Value(block.Transform.GetChild(BlockHeading), i == 0 ? "Built from the start:" : "First built:", ListWidth - 40f);
            // The label's parent is the whole caption row. The header has no layout group to place
            // it, so it is moved by hand below the 60-unit title, ending at 110 of the header's
            // 115.
            built.Rect.ParentRect!.AnchoredPosition = new Vector2(0f, -60f);
            menu.conveyerBuildTimeTexts[i] = built;
            menu.ConveyerStats[i] = block;
        }
        return area.GameObject;
    }

    private static GameObject ToValue(RectTransform area, SimulatorMenu menu)
    {
        var inputs = ScreenFrame.Band("Inputs", area.Transform, 300f, 0f);
        Caption(inputs.Transform, "Target amount:", 0f);
        var mantissa = DeveloperUi.Input("Target mantissa", inputs.Transform, new Vector2(0f, 1f), new Vector2(240f, 60f), new Vector2(450f, 0f));
        UiKit.Text(UiKit.Rect("E", inputs.Transform, new Vector2(0f, 1f), new Vector2(50f, 60f), new Vector2(700f, 0f)), "E", DeveloperUi.FontSize, UiKit.Ink, bold: true);
        var exponent = DeveloperUi.Input("Target exponent", inputs.Transform, new Vector2(0f, 1f), new Vector2(140f, 60f), new Vector2(760f, 0f));
        // The order matters: mantissa at index 0, exponent at index 1. The starting texts read as
        // 5E12.
        menu.toValueAmountInput = [mantissa, exponent];
        // The second location's price with the first location's three lines: a run worth a look.
        mantissa.Text = "5";
        exponent.Text = "12";
        Caption(inputs.Transform, "Location (1 to 10):", -75f);
        menu.locationValueInput = DeveloperUi.Input("Location", inputs.Transform, new Vector2(0f, 1f), new Vector2(140f, 60f), new Vector2(450f, -75f));
        Caption(inputs.Transform, "Conveyers (1 to 9):", -150f);
        menu.maxConveyerInput = DeveloperUi.Input("Conveyers", inputs.Transform, new Vector2(0f, 1f), new Vector2(140f, 60f), new Vector2(450f, -150f));
        menu.locationValueInput.Text = "1";
        menu.maxConveyerInput.Text = "3";
        Caption(inputs.Transform, "Time to the target:", -225f);
        menu.timeText = UiKit.Text(UiKit.Rect("Time", inputs.Transform, new Vector2(0f, 1f), new Vector2(500f, 60f), new Vector2(450f, -225f)), "", DeveloperUi.FontSize,
            UiKit.Ink, bold: true, HorizontalAlignment.Left);

        var events = UiKit.Stretch("Events", area.Transform);
        // Leaves the top 320 to the inputs: their band is 300 high, plus a gap of 20. Shifting by
        // half of that, 160, keeps the bottom edge on the area's.
        events.SizeDelta = new Vector2(0f, -320f);
        events.AnchoredPosition = new Vector2(0f, -160f);
        UiKit.Panel(events, DeveloperUi.Row, 20f, shadow: false);
        menu.eventParent = DeveloperUi.ScrolledList(events, 0f).Transform;
        return area.GameObject;
    }

    /// <summary>A panel titled by its name on its child 0, the header; the rows after the header stack below it.</summary>
    private static RectTransform Block(string name, Transform list, float headerHeight)
    {
        // The extra 20 is the stack's padding, 10 above and 10 below, so this height fits the
        // header alone; whoever adds rows must enlarge the block.
        var block = UiKit.Rect(name, list, new Vector2(0.5f, 1f), new Vector2(ListWidth, headerHeight + 20f));
        UiKit.Panel(block, DeveloperUi.Row, 20f, shadow: false);
        var stack = block.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new Padding(0f, 0f, 10f, 10f);
        // Has to be created before any row, since BlockHeading expects it at child 0.
        var header = UiKit.Rect("Header", block.Transform, new Vector2(0.5f, 1f), new Vector2(ListWidth - 40f, headerHeight));
        UiKit.Text(UiKit.Rect("Title", header.Transform, new Vector2(0f, 1f), new Vector2(ListWidth - 40f, 60f)), name, 36f, UiKit.Ink, bold: true,
            HorizontalAlignment.Left);
        return block;
    }

    /// <summary>
    /// Returns the label that takes the result, not the row; the caption also serves as the row's
    /// name.
    /// </summary>
    private static Label Value(Transform parent, string caption, float width = ListWidth) =>
        DeveloperUi.CaptionRow(caption, parent, width, RowHeight, caption).GameObject.GetChild(DeveloperUi.RowValue).GetComponent<Label>()!;

    private static void Caption(Transform parent, string text, float top) =>
        UiKit.Text(UiKit.Rect(text, parent, new Vector2(0f, 1f), new Vector2(420f, 60f), new Vector2(0f, top)), text, DeveloperUi.FontSize, UiKit.Ink,
            align: HorizontalAlignment.Left);
}
