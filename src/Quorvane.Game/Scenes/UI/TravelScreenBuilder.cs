/*
 * Builds the travel screen as a tree of UI objects and wires it to its TravelScreen component.
 * Build makes the frame and component first, because the later steps store references in that
 * component and attach its methods to buttons. It then adds a masked viewport holding a row of
 * pages, one per entry of LocationTable, followed by the paging bar and the HUD button that calls
 * SetUp. Location texts start empty here. The page, buy button and dot of a location share one
 * index, so the three sequences must stay in table order.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Services;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The travel screen: one page per location in a sliding row, page buttons and dots, and its button on the main screen.</summary>
public static class TravelScreenBuilder
{
    /// <summary>Children of a location's page, the shown ones switched by whether the location is reached or bought.</summary>
    public const int PageInformation = 0;
    /// <summary>
    /// These numbers are positions in BuildPage's creation order: information, placeholder,
    /// multiplier, locked, reached, then the buy button as child 5. A new child inserted before one
    /// of them shifts the later numbers.
    /// </summary>
    public const int PagePlaceholder = 1;
    public const int PageMultiplier = 2;
    public const int PageLocked = 3;
    public const int PageReached = 4;
    /// <summary>Children of a page's information: the location's name and its description.</summary>
    public const int InformationName = 0;
    /// <summary>
    /// The postcard is added after both texts and so becomes child 2; building it first would move
    /// the name and description off these indices.
    /// </summary>
    public const int InformationDescription = 1;
    /// <summary>Child of a page's locked sign that is its label.</summary>
    public const int LockedLabel = 0;

    private const float PageHeight = 1120f;
    private static readonly Color Locked = Color.FromHex("#5B6270");

    public static TravelScreen Build(Hud hud, StationManager stations, ScreenManager screens, IAnalytics analytics)
    {
        // The screen hangs beside the HUD's canvas, under the same parent, so that canvas must
        // already have a parent when Build runs.
        var frame = ScreenFrame.Build("Travel screen", hud.Canvas.Transform.Parent!, screens);
        var screen = frame.Root.AddComponent<TravelScreen>();
        screen.travelScreen = frame.Panel;
        screen.Title = frame.Title;
        screen.analytics = analytics;
        stations.travelScreen = screen;

        var viewport = UiKit.Stretch("Viewport", frame.Card.Transform);
        // The viewport is 400 shorter than the card and raised by 70, which leaves 200 - 70 = 130
        // free above it and 200 + 70 = 270 below. The paging bar takes 30 to 250 of that lower
        // strip, so changing either number alone can make the two overlap.
        viewport.SizeDelta = new Vector2(0f, -400f);
        viewport.AnchoredPosition = new Vector2(0f, 70f);
        viewport.GameObject.AddComponent<Mask>();

        var content = new GameObject("Pages", viewport.Transform).AddComponent<RectTransform>();
        // Both anchors sit on the parent's left edge and span its height, so the width comes from
        // SizeDelta alone, and the left pivot makes the row extend to the right from there.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = new Vector2(TravelScreen.PageWidth * LocationTable.Count + 215f, 0f);
        var row = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = LayoutAlignment.Center;
        screen.contentSection = content;

        screen.buyGarageButtons = new Button[LocationTable.Count];
        // Pages are created in table order, which makes the row's child i, the button at i and
        // location i the same place.
        for (var i = 0; i < LocationTable.Count; i++) screen.buyGarageButtons[i] = BuildPage(content.Transform, i, screen);

        BuildPaging(frame.Card.Transform, screen);

        var (button, icon, badge) = ScreenFrame.HudButton("Travel button", hud.BottomBar.Transform, Color.FromHex("#3A7BD5"));
        PlaneDrawing(icon.Transform);
        button.OnClick.AddListener(screen.SetUp);
        screen.notificationButton = badge;
        return screen;
    }

    private static Button BuildPage(Transform content, int location, TravelScreen screen)
    {
        var theme = LocationTable.All[location].Theme;
        var page = UiKit.Rect("Location " + (location + 1), content, new Vector2(0f, 0.5f), new Vector2(TravelScreen.PageWidth, PageHeight));

        // Measured from the bottom of this 720-high box, the description takes 0 to 160, the name
        // 170 to 250 and the postcard 260 to 720, leaving gaps of 10.
        var information = UiKit.Rect("Information", page.Transform, new Vector2(0.5f, 1f), new Vector2(860f, 720f), new Vector2(0f, -10f));
        UiKit.Text(UiKit.Rect("Name", information.Transform, new Vector2(0.5f, 0f), new Vector2(840f, 80f), new Vector2(0f, 170f)), "", 60f, UiKit.Ink, bold: true);
        UiKit.Text(UiKit.Rect("Description", information.Transform, new Vector2(0.5f, 0f), new Vector2(820f, 160f), new Vector2(0f, 0f)), "", 34f, UiKit.Ink);
        Postcard(information.Transform, theme);

        // Has the same top offset and size as the postcard inside the information box, so swapping
        // one for the other keeps the picture area in place.
        var placeholder = UiKit.Rect("Placeholder", page.Transform, new Vector2(0.5f, 1f), new Vector2(860f, 460f), new Vector2(0f, -10f));
        UiKit.Panel(placeholder, Locked, 36f);
        UiKit.Text(UiKit.Stretch("Mark", placeholder.Transform), "?", 220f, Color.White with { A = 160 }, bold: true);
        placeholder.GameObject.SetActive(false);

        var multiplier = UiKit.Text(UiKit.Rect("Multiplier", page.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 120f), new Vector2(0f, 250f)),
            "", 96f, UiKit.Accent, bold: true);
        multiplier.RichText = false;
        multiplier.ShadowColor = UiKit.Ink with { A = 120 };

        var locked = UiKit.Rect("Locked", page.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 40f));
        UiKit.Panel(locked, Locked, 40f);
        UiKit.Text(UiKit.Stretch("Label", locked.Transform, 12f), "", 48f, Color.White, bold: true);
        locked.GameObject.SetActive(false);

        var reached = UiKit.Rect("Reached", page.Transform, new Vector2(0.5f, 0f), new Vector2(170f, 170f), new Vector2(0f, 40f));
        UiKit.Panel(reached, UiKit.Positive, 85f);
        UiKit.Text(UiKit.Stretch("Tick", reached.Transform, 20f), IconNames.Tag(IconNames.Tick), 96f, Color.White);
        reached.GameObject.SetActive(false);

        // The buy button, the locked sign and the reached tick are all anchored 40 above the
        // page's bottom centre, so showing two together would stack them. The button starts
        // visible and the other two hidden.
        var buy = UiKit.Button(UiKit.Rect("Buy", page.Transform, new Vector2(0.5f, 0f), new Vector2(600f, 170f), new Vector2(0f, 40f)), "", UiKit.Positive, 48f);
        var caption = buy.Transform.GetChild(UiKit.ButtonCaption).GameObject.GetComponent<RectTransform>()!;
        // UiKit.Button stretches its caption over the whole button; this pins it to a 76-high
        // strip at the top to make room for the price beneath.
        caption.SetAnchor(new Vector2(0.5f, 1f), new Vector2(560f, 76f), new Vector2(0f, -12f));
        ScreenFrame.Price(buy.Transform, new Vector2(-70f, 20f), 44f);
        // Lit by the affordability check; the pages it never reaches stay dark.
        buy.Interactable = false;
        // The lambda captures this call's own location parameter, not the loop variable in Build,
        // so the button keeps buying its own index.
        buy.OnClick.AddListener(() => screen.BuyGarage(location));
        return buy;
    }

    private static void BuildPaging(Transform card, TravelScreen screen)
    {
        var bar = UiKit.Rect("Paging", card, new Vector2(0.5f, 0f), new Vector2(960f, 220f), new Vector2(0f, 30f));
        var previous = PageButton(bar.Transform, "Previous", new Vector2(0f, 0.5f), 1f);
        previous.OnClick.AddListener(screen.PreviousOption);
        var next = PageButton(bar.Transform, "Next", new Vector2(1f, 0.5f), -1f);
        next.OnClick.AddListener(screen.NextOption);
        screen.pageButtons = [previous, next];

        screen.currentPlaceNumberText = UiKit.Text(UiKit.Rect("Page number", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(300f, 70f), new Vector2(0f, -40f)),
            "", 44f, UiKit.Ink, bold: true);
        screen.pageCircleNodes = new Image[LocationTable.Count];
        for (var i = 0; i < LocationTable.Count; i++)
        {
            // Centres the dots on the bar, 44 apart: five locations give -88, -44, 0, 44 and 88,
            // four give -66, -22, 22 and 66. Dividing by 2f rather than 2 keeps the half step that
            // an even count needs.
            var x = (i - (LocationTable.Count - 1) / 2f) * 44f;
            screen.pageCircleNodes[i] = ScreenFrame.Piece("Dot " + (i + 1), bar.Transform, new Vector2(x, 45f), new Vector2(28f, 28f), screen.InactiveColor, 14f);
        }
    }

    /// <summary>A round button with a chevron; <paramref name="pointing"/> 1 points left, -1 right.</summary>
    private static Button PageButton(Transform bar, string name, Vector2 anchor, float pointing)
    {
        var rect = UiKit.Rect(name, bar, anchor, new Vector2(170f, 170f), new Vector2(0f, 0f));
        var button = UiKit.Button(rect, "", UiKit.Ink, 40f);
        // UiKit.Button caps its corner radius at 28, so half of the 170 side is set afterwards to
        // turn the square into a circle.
        rect.GameObject.GetComponent<Image>()!.CornerRadius = 85f;
        // Two bars tilted 45 degrees in opposite directions meet at one side to form the chevron;
        // flipping the sign of pointing mirrors both tilts and moves the tip to the other side.
        ScreenFrame.Piece("Upper", rect.Transform, new Vector2(0f, 18f), new Vector2(64f, 18f), Color.White, 9f, 45f * pointing);
        ScreenFrame.Piece("Lower", rect.Transform, new Vector2(0f, -18f), new Vector2(64f, 18f), Color.White, 9f, -45f * pointing);
        return button;
    }

    /// <summary>The location's look in a framed picture: sky, ground and a row of its landmarks.</summary>
    private static void Postcard(Transform information, LocationTheme theme)
    {
        var card = UiKit.Rect("Postcard", information, new Vector2(0.5f, 1f), new Vector2(860f, 460f));
        UiKit.Panel(card, theme.Sky, 36f);
        var ground = UiKit.Rect("Ground", card.Transform, new Vector2(0.5f, 0f), new Vector2(860f, 200f));
        UiKit.Panel(ground, theme.Ground, 36f, shadow: false);
        ScreenFrame.Piece("Sun", card.Transform, new Vector2(280f, 130f), new Vector2(110f, 110f), theme.Accent, 55f);
        for (var d = 0; d < 5; d++)
        {
            // Colours repeat when there are fewer than five: with two, the pieces run 0, 1, 0, 1,
            // 0. The theme needs at least one, since a remainder by zero throws.
            var colour = theme.DecorationColors[d % theme.DecorationColors.Length];
            // Sizes cycle through 90, 120 and 150, so the five pieces measure 90, 120, 150, 90 and
            // 120.
            var size = 90f + 30f * (d % 3);
            var x = -320f + d * 160f;
            // Towers and houses get slightly rounded corners; other decorations get half their
            // size as radius, which makes them circles.
            var radius = theme.Decoration is ModelNames.Tower or ModelNames.House ? 10f : size / 2f;
            var height = theme.Decoration is ModelNames.Tower ? size * 1.8f : size;
            // Raising the centre by half the height stands the pieces on one line at -130,
            // whatever their size. The ground spans -230 to -30 in the same coordinates, so their
            // feet fall in its middle.
            ScreenFrame.Piece(theme.Decoration, card.Transform, new Vector2(x, -130f + height / 2f), new Vector2(size, height), colour, radius);
        }
    }

    /// <summary>An aeroplane seen from above, nose up, with swept wings.</summary>
    private static void PlaneDrawing(Transform icon)
    {
        // The inner ends of the wings and tail reach past the middle of the 18-wide body, so the
        // white pieces join into one silhouette without gaps.
        ScreenFrame.Piece("Left wing", icon, new Vector2(-22f, 0f), new Vector2(50f, 18f), Color.White, 8f, -22f);
        ScreenFrame.Piece("Right wing", icon, new Vector2(22f, 0f), new Vector2(50f, 18f), Color.White, 8f, 22f);
        ScreenFrame.Piece("Left tail", icon, new Vector2(-10f, -36f), new Vector2(24f, 10f), Color.White, 5f, -22f);
        ScreenFrame.Piece("Right tail", icon, new Vector2(10f, -36f), new Vector2(24f, 10f), Color.White, 5f, 22f);
        ScreenFrame.Piece("Body", icon, new Vector2(0f, 0f), new Vector2(18f, 92f), Color.White, 9f);
    }
}
