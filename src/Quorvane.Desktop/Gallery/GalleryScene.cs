/*
 * Builds a canvas of sample UI at a reference size of 720 by 1280, so that controls, icons, rich
 * text and a scrolling list can be judged by eye. Build lays a background and then calls one
 * method per card, and each card hangs from the canvas top at a fixed offset. The cards are
 * assembled from small builders (Panel, Bar, ButtonAt, Text), which go through Element to create a
 * named object with a RectTransform. No state is kept between calls: builders return the part
 * their caller still has to place or wire up. TextsScene uses the internal builders and colours as
 * well, so a change to them shows in both scenes.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game;
using Color = Quorvane.Engine.Color;
using Image = Quorvane.Engine.Image;

namespace Quorvane.Desktop;

/// <summary>
/// A scene that shows every UI control, every icon and rich text in the seven languages, for looking at the UI drawing
/// (run the desktop host with "--scene gallery").
/// </summary>
internal static class GalleryScene
{
    public const string Name = "gallery";

    /// <summary>
    /// The internal colours are shared: TextsScene draws its cards and buttons with Ink,
    /// PanelColor, Green, Blue and Orange, and gets SoftInk through Heading.
    /// </summary>
    internal static readonly Color Ink = new(46, 58, 79);
    internal static readonly Color SoftInk = new(110, 122, 144);
    internal static readonly Color PanelColor = new(246, 248, 252);
    private static readonly Color Shadow = new(10, 16, 32, 120);
    internal static readonly Color Green = new(86, 190, 92);
    internal static readonly Color Blue = new(66, 142, 226);
    internal static readonly Color Orange = new(255, 156, 46);
    /// <summary>
    /// The empty part of a progress bar and the body of the language selector share this grey.
    /// </summary>
    private static readonly Color Track = new(222, 227, 236);

    /// <summary>
    /// The cards are stacked by hand, so a new height means moving the cards below it. As top
    /// offset plus height: bar 16 + 92 = 108, controls 124 + 400 = 524, icons 540 + 250 = 790,
    /// languages 806 + 256 = 1062, missions 1076 + 188 = 1264, which leaves 16 of the 1280 free at
    /// the bottom.
    /// </summary>
    public static void Build(Scene scene)
    {
        var canvas = new GameObject("GalleryCanvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(720f, 1280f);
        var root = canvas.Transform;

        var background = Element("Background", root);
        background.StretchToParent();
        var pattern = background.GameObject.AddComponent<RawImage>();
        pattern.Texture = RawTextures.Stripes;
        pattern.Color = new Color(40, 56, 88);
        // Repeating the texture 12 times across and 21 times down keeps its tiles nearly square:
        // 720 / 12 = 60 wide and 1280 / 21 = about 61 high.
        pattern.UvRect = new UiRect(0f, 0f, 12f, 21f);
        var tint = Element("BackgroundTint", root);
        tint.StretchToParent();
        // At alpha 215 of 255 the tint leaves about 16% of the stripes showing, enough to see that
        // they are drawn without disturbing the cards.
        tint.GameObject.AddComponent<Image>().Color = new Color(30, 42, 70, 215);

        TopBar(root);
        Controls(root);
        Icons(root);
        Languages(root);
        Missions(root);
    }

    /// <summary>
    /// The title is stretched over the whole bar, so it stays centred on the bar whatever width the
    /// two pills take.
    /// </summary>
    private static void TopBar(Transform root)
    {
        var bar = Panel("TopBar", root, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(688f, 92f), new Color(24, 32, 54, 235));
        Pill(bar.Transform, "Money", new Vector2(0f, 0.5f), new Vector2(16f, 0f), "<q=MoneyIcon> <b>1.25M</b>");
        Pill(bar.Transform, "Gears", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), "<q=GoldenGear> <b>250</b>");
        var title = Text("Title", bar.Transform, "<b>GALLERY</b>", 30f, Color.White);
        title.Rect.StretchToParent();
    }

    /// <summary>
    /// The position is an inset from the anchored side, so its sign depends on the anchor: +16
    /// moves the left pill inwards, -16 the right one. The corner radius is half the height of 60,
    /// which makes the ends half circles.
    /// </summary>
    private static void Pill(Transform parent, string name, Vector2 anchor, Vector2 position, string text)
    {
        var pill = Element(name, parent);
        pill.SetAnchor(anchor, new Vector2(210f, 60f), position);
        var image = pill.GameObject.AddComponent<Image>();
        image.Color = new Color(255, 255, 255, 40);
        image.CornerRadius = 30f;
        var label = Text("Value", pill.Transform, text, 32f, Color.White);
        label.Rect.StretchToParent();
    }

    /// <summary>
    /// Places each control by its top left corner, measured from the panel's top left, with y
    /// negative downwards. The three buttons start at 24, 244 and 464 and are 200 wide, so the gaps
    /// are 20 and the last one ends at 664, leaving the same margin of 24 as on the left.
    /// </summary>
    private static void Controls(Transform root)
    {
        var panel = Panel("Controls", root, new Vector2(0.5f, 1f), new Vector2(0f, -124f), new Vector2(688f, 400f), PanelColor);
        Heading(panel.Transform, "CONTROLS");

        var upgrade = ButtonAt(panel.Transform, "Upgrade", new Vector2(24f, -70f), new Vector2(200f, 76f), Green, "<b>UPGRADE</b>");
        upgrade.Interactable = true;
        Ribbon(upgrade.Transform);
        var locked = ButtonAt(panel.Transform, "Locked", new Vector2(244f, -70f), new Vector2(200f, 76f), Blue, "<b>LOCKED</b>");
        // Shows the look of a button that can't be pressed, next to one that can.
        locked.Interactable = false;
        ButtonAt(panel.Transform, "Claim", new Vector2(464f, -70f), new Vector2(200f, 76f), Orange, "<q=AdIcon> <b>2X</b>");

        Caption(panel.Transform, "Progress", new Vector2(24f, -160f), "Progress");
        var bar = Bar(panel.Transform, "ProgressBar", new Vector2(180f, -166f), new Vector2(330f, 30f), Green, out var fill);
        var progress = bar.GameObject.AddComponent<ProgressBar>();
        progress.Fill = fill;
        // The "65%" label below is plain text that nothing ties to the bar, so change both
        // together.
        progress.Percent = 65f;
        var percent = Text("Percent", panel.Transform, "<b>65%</b>", 26f, Ink);
        // Anchors and pivot all go to the top left corner, so the position below counts from there
        // as it does for the other controls. The x of 530 is 20 past the end of the bar (180 + 330
        // = 510).
        percent.Rect.AnchorMin = percent.Rect.AnchorMax = percent.Rect.Pivot = new Vector2(0f, 1f);
        percent.Rect.SizeDelta = new Vector2(120f, 40f);
        percent.Rect.AnchoredPosition = new Vector2(530f, -162f);
        percent.HorizontalAlign = HorizontalAlignment.Left;

        Caption(panel.Transform, "Loading", new Vector2(24f, -210f), "Loading");
        var loading = Bar(panel.Transform, "LoadingBar", new Vector2(180f, -216f), new Vector2(330f, 30f), Blue, out var loadingFill);
        loading.GameObject.AddComponent<LoadingBar>().Fill = loadingFill;

        Caption(panel.Transform, "Music", new Vector2(24f, -262f), "Music");
        Switch(panel.Transform, "MusicSwitch", new Vector2(180f, -262f), true);
        Caption(panel.Transform, "Sfx", new Vector2(310f, -262f), "SFX");
        Switch(panel.Transform, "SfxSwitch", new Vector2(400f, -262f), false);
        // The slider comes from the game's own UiKit instead of the builders below, so what is
        // seen here is the control that kit makes. Its range is 0 to 1, and 0.6 puts it off
        // centre.
        var slider = Quorvane.Game.Scenes.UI.UiKit.Slider(
            Quorvane.Game.Scenes.UI.UiKit.Rect("Slider", panel.Transform, new Vector2(0f, 1f), new Vector2(150f, 44f), new Vector2(516f, -262f)), 0f, 1f, Blue);
        slider.Value = 0.6f;

        // The two boxes share a row: the selector covers 24 to 364 and the field 384 to 664, with
        // the same gap of 20 as the buttons above.
        Selector(panel.Transform, new Vector2(24f, -324f));
        Field(panel.Transform, new Vector2(384f, -324f));
    }

    /// <summary>
    /// Used for both the cell height and the height of the scrolled content, so the two can't drift
    /// apart.
    /// </summary>
    private const float IconRowHeight = 92f;
    /// <summary>
    /// Only the row count below reads this; the grid layout isn't told of it and fits columns by
    /// width. Six cells take 6 * 104 + 5 * 6 + 32 of padding = 686 of the panel's 688, so a new
    /// cell width, spacing or padding may need a new count here.
    /// </summary>
    private const int IconColumns = 6;

    /// <summary>
    /// The heading stays put while the icons scroll under it, because the mask and the scroll view
    /// sit on an inner area and not on the panel.
    /// </summary>
    private static void Icons(Transform root)
    {
        var panel = Panel("Icons", root, new Vector2(0.5f, 1f), new Vector2(0f, -540f), new Vector2(688f, 250f), PanelColor);
        Heading(panel.Transform, "ICONS");
        // More icons than two rows hold: the grid scrolls inside the card instead of running out of it.
        var area = Element("Grid area", panel.Transform);
        area.AnchorMin = new Vector2(0f, 0f);
        area.AnchorMax = new Vector2(1f, 1f);
        area.Pivot = new Vector2(0.5f, 1f);
        // With the anchors stretched, the size is the panel's plus this delta: 250 - 60 = 190
        // high. The position then moves it down by the same 60, so the strip left free is at the
        // top, where the heading is. Two rows of 92 fit, the rest is reached by scrolling.
        area.SizeDelta = new Vector2(0f, -60f);
        area.AnchoredPosition = new Vector2(0f, -60f);
        area.GameObject.AddComponent<Image>().Color = Color.Clear;
        area.GameObject.AddComponent<Mask>();
        var grid = Element("Grid", area.Transform);
        grid.AnchorMin = new Vector2(0f, 1f);
        grid.AnchorMax = new Vector2(1f, 1f);
        // The anchors share one y, so this y is the full height. The integer division rounds up to
        // whole rows: 12 icons give 17 / 6 = 2 rows (184), 13 give 18 / 6 = 3 rows (276). It
        // leaves out any gap between rows, which holds only while RowSpacing is 0.
        grid.SizeDelta = new Vector2(0f, IconRowHeight * ((IconNames.All.Count + IconColumns - 1) / IconColumns));
        area.GameObject.AddComponent<ScrollView>().Content = grid;
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(104f, IconRowHeight);
        layout.Spacing = 6f;
        layout.RowSpacing = 0f;
        layout.Padding = new Padding(16f, 16f, 0f, 0f);
        foreach (var name in IconNames.All)
        {
            // The cell gets no size here, since the grid layout's CellSize decides it. The icon
            // takes the top 54 and the name the bottom 30, which leaves 8 of the 92 between them.
            var cell = Element(name, grid.Transform);
            var icon = Element("Icon", cell.Transform);
            icon.SetAnchor(new Vector2(0.5f, 1f), new Vector2(54f, 54f));
            icon.GameObject.AddComponent<Image>().Sprite = new Sprite(name);
            var label = Text("Name", cell.Transform, name, 17f, SoftInk);
            label.Rect.AnchorMin = new Vector2(0f, 0f);
            label.Rect.AnchorMax = new Vector2(1f, 0f);
            label.Rect.Pivot = new Vector2(0.5f, 0f);
            label.Rect.SizeDelta = new Vector2(0f, 30f);
            label.WordWrap = false;
            // Icon names vary in length and the cell is only 104 wide, so the name is kept on one
            // line and its size adapts instead of wrapping into the icon.
            label.AutoSize = true;
        }
    }

    /// <summary>
    /// Each piece of the sample is there to exercise something: accented letters, ligatures and
    /// opening punctuation of each language, icons inside scaled and shifted text, an icon name in
    /// lower case, and a tag the markup doesn't define. Keep those cases when editing the text.
    /// </summary>
    private static void Languages(Transform root)
    {
        var panel = Panel("Languages", root, new Vector2(0.5f, 1f), new Vector2(0f, -806f), new Vector2(688f, 256f), PanelColor);
        Heading(panel.Transform, "RICH TEXT");
        var text = Text("Sample", panel.Transform,
            "<b>EN</b> Upgrade!  <b>FR</b> Améliorer l'usine, Œuvre, « été »\n" +
            "<b>ES</b> ¡Mejora! ¿Año?  <b>PT</b> Ação, irmã, você, avô\n" +
            "<b>DE</b> Größe, Straße, Übermaß  <b>IT</b> Perché già più città\n" +
            "<b>NL</b> Één café, ruïne, geëerd  <s=1.3><y=0.1><q=Star></y></s> <q=Tick> <q=cross>\n" +
            "<s=0.7><y=-0.15>Small and lowered: <q=MoneyIcon> 50k, an <unknown> tag</y></s>",
            24f, Ink);
        text.Rect.AnchorMin = Vector2.Zero;
        text.Rect.AnchorMax = Vector2.One;
        // Leaves a box of 648 by 186 inside the card of 688 by 256. The shift of -24 below lowers
        // it to clear the heading, so the height and the shift have to be changed together.
        text.Rect.SizeDelta = new Vector2(-40f, -70f);
        text.Rect.AnchoredPosition = new Vector2(0f, -24f);
        text.HorizontalAlign = HorizontalAlignment.Left;
        text.VerticalAlign = VerticalAlignment.Top;
        text.LineSpacing = 1.3f;
    }

    /// <summary>
    /// A list taller than its window, to show scrolling with a mask. The viewport is 188 - 24 = 164
    /// high, while three rows of 80 with two gaps of 10 need 260. With fewer than two rows there
    /// would be nothing to scroll.
    /// </summary>
    private static void Missions(Transform root)
    {
        var panel = Panel("Missions", root, new Vector2(0.5f, 1f), new Vector2(0f, -1076f), new Vector2(688f, 188f), PanelColor);
        var viewport = Element("Viewport", panel.Transform);
        viewport.StretchToParent();
        viewport.SizeDelta = new Vector2(-24f, -24f);
        var hit = viewport.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        viewport.GameObject.AddComponent<Mask>();
        var content = Element("Content", viewport.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        // Only a starting height: the size fitter added below takes the height from the list's
        // preferred size, so rows can be added without the counting that the icon grid needs.
        content.SizeDelta = new Vector2(0f, 300f);
        var list = content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 10f;
        list.ControlChildWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var view = viewport.GameObject.AddComponent<ScrollView>();
        view.Viewport = viewport;
        view.Content = content;

        (string Name, float Progress, string Reward)[] rows =
        [
            ("Upgrade Conveyer 1 to level 25", 100f, "<q=MoneyIcon> 50k"),
            ("Generate 50k Cash", 42f, "<q=GoldenGear> 5"),
            ("Travel to Rocky Hill", 10f, "<q=GoldenGear> 20"),
        ];
        // The values cover both states of a row: 100 is finished and can be claimed, while 42 and
        // 10 are still running.
        foreach (var (name, value, reward) in rows) MissionRow(content.Transform, name, value, reward);
    }

    /// <summary>
    /// One test, percent &gt;= 100, decides both the icon and the claim button, so they can't
    /// disagree: 100 gives a tick and an active button, 42 a star and an inactive one. The reward
    /// may hold icon tags, since it is only wrapped in bold and passed on as rich text.
    /// </summary>
    private static void MissionRow(Transform parent, string name, float percent, string reward)
    {
        var row = Element("Mission", parent);
        // The height of 80 is what the list stacks. The width is only nominal, as the list is set
        // to control the width of its children.
        row.SizeDelta = new Vector2(640f, 80f);
        var back = row.GameObject.AddComponent<Image>();
        back.Color = new Color(233, 237, 245);
        back.CornerRadius = 18f;
        var done = percent >= 100f;
        var icon = Element("Icon", row.Transform);
        icon.SetAnchor(new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(14f, 0f));
        icon.GameObject.AddComponent<Image>().Sprite = new Sprite(done ? IconNames.Tick : IconNames.Star);
        var label = Text("Name", row.Transform, name, 22f, Ink);
        label.Rect.SetAnchor(new Vector2(0f, 1f), new Vector2(380f, 40f), new Vector2(80f, -4f));
        label.HorizontalAlign = HorizontalAlignment.Left;
        var bar = Bar(row.Transform, "Progress", new Vector2(80f, -48f), new Vector2(360f, 20f), Green, out var fill);
        var progress = bar.GameObject.AddComponent<ProgressBar>();
        progress.Fill = fill;
        progress.Percent = percent;
        var claim = Element("Claim", row.Transform);
        claim.SetAnchor(new Vector2(1f, 0.5f), new Vector2(164f, 60f), new Vector2(-10f, 0f));
        var claimImage = claim.GameObject.AddComponent<Image>();
        claimImage.Color = Orange;
        claimImage.CornerRadius = 16f;
        var button = claim.GameObject.AddComponent<Button>();
        button.Interactable = done;
        var caption = Text("Reward", claim.Transform, "<b>" + reward + "</b>", 24f, Color.White);
        caption.Rect.StretchToParent();
    }

    // A small turned badge on a corner, which also keeps the drawing of turned elements in view.
    private static void Ribbon(Transform button)
    {
        var badge = Element("New", button);
        badge.SetAnchor(new Vector2(1f, 1f), new Vector2(74f, 30f), new Vector2(6f, 6f));
        // Set after SetAnchor so that the badge turns about its own middle, and so that the offset
        // of 6 puts that middle just outside the button's corner.
        badge.Pivot = new Vector2(0.5f, 0.5f);
        badge.Rotation = -14f;
        var image = badge.GameObject.AddComponent<Image>();
        image.Color = new Color(232, 64, 84);
        image.CornerRadius = 10f;
        // Keeps the badge out of pointer hits, so that the button beneath it still gets a press on
        // that corner.
        image.RaycastTarget = false;
        var label = Text("Caption", badge.Transform, "<b>NEW</b> <q=Star>", 18f, Color.White);
        label.Rect.StretchToParent();
    }

    /// <summary>
    /// Builds the label and both arrows first, then hands them to the OptionSelector, which needs
    /// references to all three. The label starts empty because its text is to come from the
    /// options.
    /// </summary>
    private static void Selector(Transform parent, Vector2 topLeft)
    {
        var box = Element("Language", parent);
        box.SetAnchor(new Vector2(0f, 1f), new Vector2(340f, 60f), topLeft);
        var image = box.GameObject.AddComponent<Image>();
        image.Color = Track;
        image.CornerRadius = 30f;
        var value = Text("Value", box.Transform, "", 26f, Ink);
        value.Rect.StretchToParent();
        value.Bold = true;
        // The caption is a bare angle bracket inside bold tags, so it also shows whether the
        // markup keeps a lone bracket as text. The inset of 6 matches the space above and below an
        // arrow: (60 - 48) / 2.
        var previous = Arrow(box.Transform, "Previous", new Vector2(0f, 0.5f), new Vector2(6f, 0f), "<b><</b>");
        var next = Arrow(box.Transform, "Next", new Vector2(1f, 0.5f), new Vector2(-6f, 0f), "<b>></b>");
        var selector = box.GameObject.AddComponent<OptionSelector>();
        selector.Options = ["ENGLISH", "FRENCH", "SPANISH", "PORTUGUESE", "GERMAN", "ITALIAN", "DUTCH"];
        selector.ValueLabel = value;
        selector.PreviousButton = previous;
        selector.NextButton = next;
    }

    /// <summary>
    /// A corner radius of half the side turns the square of 48 into a circle. The button is
    /// returned so that the caller can wire it to the selector.
    /// </summary>
    private static Button Arrow(Transform parent, string name, Vector2 anchor, Vector2 position, string text)
    {
        var rect = Element(name, parent);
        rect.SetAnchor(anchor, new Vector2(48f, 48f), position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = Blue;
        image.CornerRadius = 24f;
        var button = rect.GameObject.AddComponent<Button>();
        var label = Text("Arrow", rect.Transform, text, 26f, Color.White);
        label.Rect.StretchToParent();
        return button;
    }

    /// <summary>
    /// The typed text and the placeholder get the same box, inset by 16 on each side, so that the
    /// text begins where the placeholder did. Change both insets together.
    /// </summary>
    private static void Field(Transform parent, Vector2 topLeft)
    {
        var box = Element("Field", parent);
        box.SetAnchor(new Vector2(0f, 1f), new Vector2(280f, 60f), topLeft);
        var image = box.GameObject.AddComponent<Image>();
        image.Color = Color.White;
        image.CornerRadius = 14f;
        image.OutlineColor = new Color(190, 198, 214);
        image.OutlineWidth = 3f;
        var text = Text("Text", box.Transform, "", 26f, Ink);
        text.Rect.StretchToParent();
        text.Rect.SizeDelta = new Vector2(-32f, 0f);
        text.HorizontalAlign = HorizontalAlignment.Left;
        text.WordWrap = false;
        var placeholder = Text("Placeholder", box.Transform, "Enter a value…", 26f, new Color(160, 168, 184));
        placeholder.Rect.StretchToParent();
        placeholder.Rect.SizeDelta = new Vector2(-32f, 0f);
        placeholder.HorizontalAlign = HorizontalAlignment.Left;
        // A child of the text label and not of the box, so its position is relative to the text.
        // It starts hidden, since the field isn't being edited.
        var caret = Element("Caret", text.Transform);
        caret.SizeDelta = new Vector2(3f, 30f);
        caret.GameObject.AddComponent<Image>().Color = Blue;
        caret.GameObject.SetActive(false);
        var field = box.GameObject.AddComponent<InputField>();
        field.TextLabel = text;
        field.Placeholder = placeholder;
        field.Caret = caret;
    }

    /// <summary>
    /// The knob is built at the right end and the track gets no colour, whether the switch is on or
    /// off: the state goes in only through IsOn, and the OnOffSwitch holds the track and knob to
    /// show it with.
    /// </summary>
    private static void Switch(Transform parent, string name, Vector2 topLeft, bool on)
    {
        var track = Element(name, parent);
        track.SetAnchor(new Vector2(0f, 1f), new Vector2(96f, 44f), topLeft);
        var image = track.GameObject.AddComponent<Image>();
        image.CornerRadius = 22f;
        var knob = Element("Knob", track.Transform);
        knob.AnchorMin = new Vector2(1f, 0.5f);
        knob.AnchorMax = new Vector2(1f, 0.5f);
        knob.Pivot = new Vector2(1f, 0.5f);
        knob.SizeDelta = new Vector2(36f, 36f);
        var knobImage = knob.GameObject.AddComponent<Image>();
        knobImage.CornerRadius = 18f;
        knobImage.ShadowColor = new Color(0, 0, 0, 60);
        var toggle = track.GameObject.AddComponent<OnOffSwitch>();
        toggle.Track = image;
        toggle.Knob = knob;
        toggle.IsOn = on;
    }

    /// <summary>
    /// The fill covers the whole bar when it is made, so a bar looks full until its fill is handed
    /// to a ProgressBar or LoadingBar. That is why it comes back as an out value beside the bar
    /// itself. The radius follows the height, so the ends stay round at any size: 15 for a bar 30
    /// high, 10 for one 20 high.
    /// </summary>
    private static RectTransform Bar(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color, out RectTransform fill)
    {
        var back = Element(name, parent);
        back.SetAnchor(new Vector2(0f, 1f), size, topLeft);
        var image = back.GameObject.AddComponent<Image>();
        image.Color = Track;
        image.CornerRadius = size.Y * 0.5f;
        fill = Element("Fill", back.Transform);
        fill.StretchToParent();
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Color = color;
        fillImage.CornerRadius = size.Y * 0.5f;
        return back;
    }

    /// <summary>
    /// The caption has to stay the first child, and the image has to stay on the button's own
    /// object: TextsScene finds the caption with GetChild(0) and the image with GetComponent. Add
    /// further children after it, as Ribbon does.
    /// </summary>
    internal static Button ButtonAt(Transform parent, string name, Vector2 topLeft, Vector2 size, Color color, string text)
    {
        var rect = Element(name, parent);
        rect.SetAnchor(new Vector2(0f, 1f), size, topLeft);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 20f;
        image.ShadowColor = color.Shade(-0.35f);
        var button = rect.GameObject.AddComponent<Button>();
        var label = Text("Caption", rect.Transform, text, 28f, Color.White);
        label.Rect.StretchToParent();
        label.ShadowColor = new Color(0, 0, 0, 60);
        return button;
    }

    /// <summary>
    /// Takes the strip from 12 to 56 below the panel's top, which is why the grids on the cards
    /// start 60 down.
    /// </summary>
    internal static void Heading(Transform panel, string text)
    {
        var label = Text("Heading", panel, "<b>" + text + "</b>", 26f, SoftInk);
        label.Rect.SetAnchor(new Vector2(0f, 1f), new Vector2(400f, 44f), new Vector2(24f, -12f));
        label.HorizontalAlign = HorizontalAlignment.Left;
    }

    /// <summary>
    /// The box is 150 wide, so a caption at x = 24 ends at 174, just before the bars that start at
    /// 180.
    /// </summary>
    private static void Caption(Transform parent, string name, Vector2 topLeft, string text)
    {
        var label = Text(name, parent, text, 26f, Ink);
        label.Rect.SetAnchor(new Vector2(0f, 1f), new Vector2(150f, 44f), topLeft);
        label.HorizontalAlign = HorizontalAlignment.Left;
    }

    /// <summary>
    /// Takes the position before the size, while SetAnchor takes the size first. Both are Vector2,
    /// so swapped arguments still compile and only show as a misplaced card.
    /// </summary>
    internal static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = Element(name, parent);
        rect.SetAnchor(anchor, size, position);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = 26f;
        image.ShadowColor = Shadow;
        return image;
    }

    /// <summary>
    /// The label comes back without a place or size of its own, so the caller has to set its Rect,
    /// and also its alignment where the default won't do.
    /// </summary>
    internal static Label Text(string name, Transform parent, string text, float size, Color color)
    {
        var label = Element(name, parent).GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    internal static RectTransform Element(string name, Transform parent) => new GameObject(name, parent).AddComponent<RectTransform>();
}
