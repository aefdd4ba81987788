/*
 * Lays out one language's texts on a 720 by 1280 canvas in three cards: captions on buttons, a
 * grid of names, and longer rows of text. LanguageOf turns a scene name into a row index, and
 * Build uses that index for both the text table and the language code in the heading. The cards
 * are made with GalleryScene's builders. Each caption button also gets a FitMarker, which compares
 * the caption with its box when it starts.
 */
using System.Globalization;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game;
using Color = Quorvane.Engine.Color;
using Image = Quorvane.Engine.Image;

namespace Quorvane.Desktop;

/// <summary>
/// The game's texts in one language, put together the way the screens show them: upper-cased captions on buttons,
/// titles and names, mission, upgrade and store rows. Run the desktop host with "--scene texts-fr" (en, fr, es, pt,
/// de, it, nl) to look at a translation; a caption wider than its button turns the button red.
/// </summary>
internal static class TextsScene
{
    public const string Prefix = "texts-";
    /// <summary>
    /// The order has to match the rows of LocalisationManager.LocalisedString, as the position
    /// found here picks the row: "texts-de" gives 4. The comparison is exact, so "texts-DE" or a
    /// bare "texts-" gives -1.
    /// </summary>
    private static readonly string[] Codes = ["en", "fr", "es", "pt", "de", "it", "nl"];
    private static readonly Color Cell = new(233, 237, 245);

    /// <summary>The language row a scene name such as "texts-de" asks for, or -1.</summary>
    public static int LanguageOf(string sceneName) =>
        sceneName.StartsWith(Prefix, StringComparison.Ordinal) ? Array.IndexOf(Codes, sceneName[Prefix.Length..]) : -1;

    /// <summary>
    /// Needs an index from 0 to 6; the -1 that LanguageOf gives for other scene names has to be
    /// caught before the call.
    /// </summary>
    public static void Build(int language)
    {
        var texts = LocalisationManager.LocalisedString[language];
        string T(int i) => texts[i];
        // The invariant rules give the same capitals whatever the system's language. They map
        // letter by letter, so a German ß stays as it is and a caption keeps its length.
        string U(int i) => texts[i].ToUpperInvariant();
        // Fills {0}, {1} and so on in the text: F(64, 3, 25) puts 3 and 25 in. A translation that
        // asks for more values than are passed makes string.Format throw.
        string F(int i, params object[] values) => string.Format(CultureInfo.InvariantCulture, texts[i], values);

        var canvas = new GameObject("TextsCanvas").AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(720f, 1280f);
        var background = GalleryScene.Element("Background", canvas.Transform);
        background.StretchToParent();
        background.GameObject.AddComponent<Image>().Color = new Color(30, 42, 70);

        var captions = GalleryScene.Panel("Captions", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(688f, 420f), GalleryScene.PanelColor);
        GalleryScene.Heading(captions.Transform, "CAPTIONS " + Codes[language].ToUpperInvariant());
        ButtonRow(captions.Transform, -64f, 200f, GalleryScene.Green, U(181), U(110), U(99) + " 2X");
        ButtonRow(captions.Transform, -152f, 200f, GalleryScene.Blue, U(106), U(188), U(197));
        // Four buttons need the narrower width: 24 + 4 * 152 + 3 * 12 = 668 of the panel's 688.
        // Three of 200 end at 648.
        ButtonRow(captions.Transform, -240f, 152f, GalleryScene.Orange, T(105), T(173), T(23), T(24));
        // The icon tag is joined on after the upper-casing, so its name keeps its case.
        ButtonRow(captions.Transform, -328f, 200f, GalleryScene.Green, F(114, 2).ToUpperInvariant(), U(99) + " 3X", "<q=AdIcon> " + U(99));

        string[] names =
        [
            T(17), U(107), U(76), U(25), U(38), U(63), U(111), U(160), U(161), U(14), U(15) + " 3", U(16) + " 3",
            U(97), U(52), U(53), U(54), U(55), U(56), U(61), U(62), U(39), "1 " + U(57), "3 " + U(58), "2 " + U(60),
            .. Enumerable.Range(0, 10).Select(g => U(77 + 2 * g)),
        ];
        // The grid doesn't scroll, so the count matters: 34 names in three columns make 12 rows,
        // 12 * 26 + 11 * 4 = 356 of the 360 available. There is room for 36.
        NameGrid(canvas.Transform, names);

        string[] rows =
        [
            F(64, 3, 25), F(166, 3, 25), F(165, 2, 3), F(176, 4), T(75) + " " + T(91), F(198, "50k"),
            T(98) + " 8hrs " + T(103),
            T(100) + " <b>1 " + T(60) + " " + T(101) + " 3 " + T(58) + "</b>",
            "<b>" + T(26) + "</b>\n<s=0.95><y=-0.15>" + T(27) + "</y></s>",
            T(115) + "\n<s=0.7><y=-0.15>" + T(116) + "</s></y>",
            "700 " + T(53) + ", 5x " + T(182) + " (5 " + T(102) + "), 12 " + T(58) + " " + T(183),
        ];
        var rowsPanel = GalleryScene.Panel("Rows", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -880f), new Vector2(688f, 388f), GalleryScene.PanelColor);
        var body = GalleryScene.Text("Rows", rowsPanel.Transform, string.Join("\n", rows), 19f, GalleryScene.Ink);
        body.Rect.StretchToParent();
        body.Rect.SizeDelta = new Vector2(-40f, -32f);
        body.HorizontalAlign = HorizontalAlignment.Left;
        body.VerticalAlign = VerticalAlignment.Top;
    }

    private static void ButtonRow(Transform panel, float top, float width, Color color, params string[] captions)
    {
        for (var i = 0; i < captions.Length; i++)
        {
            var button = GalleryScene.ButtonAt(panel, "Button", new Vector2(24f + i * (width + 12f), top), new Vector2(width, 76f), color, captions[i]);
            // Relies on ButtonAt making the caption the button's first child.
            var caption = button.Transform.GetChild(0).GameObject.GetComponent<Label>()!;
            caption.Bold = true;
            caption.FontSize = 26f;
            caption.WordWrap = false;
            // Leaves 6 free on each side. The marker measures against this box, so on a button 200
            // wide a caption turns it red from just over 188.
            caption.Rect.SizeDelta = new Vector2(-12f, 0f);
            var marker = button.GameObject.AddComponent<FitMarker>();
            // Both references must be set before the marker starts, as it skips the check when
            // either is null.
            marker.Caption = caption;
            marker.Back = button.GameObject.GetComponent<Image>();
        }
    }

    private static void NameGrid(Transform root, string[] names)
    {
        var panel = GalleryScene.Panel("Names", root, new Vector2(0.5f, 1f), new Vector2(0f, -448f), new Vector2(688f, 420f), GalleryScene.PanelColor);
        GalleryScene.Heading(panel.Transform, "TITLES AND NAMES");
        var grid = GalleryScene.Element("Grid", panel.Transform);
        grid.StretchToParent();
        grid.Pivot = new Vector2(0.5f, 1f);
        grid.SizeDelta = new Vector2(0f, -60f);
        grid.AnchoredPosition = new Vector2(0f, -60f);
        var layout = grid.GameObject.AddComponent<GridLayoutGroup>();
        // Three columns fill the width exactly: 3 * 208 + 2 * 8 + 48 of padding = 688.
        layout.CellSize = new Vector2(208f, 26f);
        layout.Spacing = 8f;
        layout.RowSpacing = 4f;
        layout.Padding = new Padding(24f, 24f, 0f, 0f);
        foreach (var name in names)
        {
            var cell = GalleryScene.Element("Name", grid.Transform);
            cell.GameObject.AddComponent<Image>().Color = Cell;
            var label = GalleryScene.Text("Text", cell.Transform, name, 17f, GalleryScene.Ink);
            label.Rect.StretchToParent();
            label.Bold = true;
            label.WordWrap = false;
            // A long name shrinks from 17 down to 10 here instead of being marked red, so look for
            // small text to find names that are too long.
            label.AutoSize = true;
            label.MinFontSize = 10f;
        }
    }
}
