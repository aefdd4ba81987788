/*
 * Checks, in screen pixels, that the camera's opening view keeps the first line clear of the main
 * screen's bars and buttons, and that a sale pop-up gives way to the top bar. Each test builds a
 * Plant, which saves a location and launches the game at a chosen window size. World points go
 * through the camera and interface corners through their canvas, so both end as pixels with y
 * growing downwards and compare directly. The tests read the game through static instances, so a
 * Plant has to exist first. Two tests share the Views table; the third moves the camera itself.
 */
using System.Drawing;
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scenes;

public sealed class FirstViewTests
{
    /// <summary>How far a station's machine and worker reach below and above its point on the line.</summary>
    private const float StationBelow = 1.6f;
    private const float StationAbove = 0.9f;

    /// <summary>
    /// Owns one launched game for a single test; disposing it disposes the rig.
    /// </summary>
    private sealed class Plant : IDisposable
    {
        private readonly GameRig rig;

        /// <summary>
        /// The order matters: the rig is made with Launch off so that the save is on disk before
        /// the game starts and reads its location. The one frame afterwards lets the scene run once
        /// before anything is measured.
        /// </summary>
        public Plant(int location, int width, int height)
        {
            rig = new GameRig(new GameRigOptions { Seed = 5, ScreenWidth = width, ScreenHeight = height, Launch = false });
            rig.WriteSave(new UserData { currentGarage = location, requestedReview = true });
            rig.Launch();
            Host.RunFrames(1);
        }

        public HeadlessHost Host => rig.Host;
        public Camera Camera => Camera.Main!;
        /// <summary>
        /// Found by climbing from the money label to its canvas, so it works only once the game has
        /// launched and the label exists.
        /// </summary>
        public Canvas Hud => GameManager.Instance!.currentMoneyText!.GameObject.GetComponentInParent<Canvas>()!;

        /// <summary>The screen row of an edge of one of the main screen's bars (y down).</summary>
        public float Edge(string bar, bool top) => Edge(RectTransform.Of(Hud.Transform.Find(bar)!.GameObject), top);

        /// <summary>
        /// The rectangle is y up in its own space, so its top edge is Y + Height. The corner goes
        /// through the canvas to the screen, where y points down, so a higher edge gives a smaller
        /// result.
        /// </summary>
        public float Edge(RectTransform rect, bool top)
        {
            var r = rect.Rect;
            var corner = Vector2.Transform(new Vector2(r.X, top ? r.Y + r.Height : r.Y), rect.LocalToCanvas);
            return Hud.CanvasToScreen(corner).Y;
        }

        public void Dispose() => rig.Dispose();
    }

    /// <summary>
    /// Each row is location, width, height. The first rows vary the location at one size, the rest
    /// vary the window, ending with very tall (400x1400) and very wide (1400x800) shapes.
    /// </summary>
    public static TheoryData<int, int, int> Views => new()
    {
        { 0, 720, 1280 }, { 1, 720, 1280 }, { 2, 720, 1280 }, { 5, 720, 1280 }, { 9, 720, 1280 },
        { 0, 800, 1280 }, { 0, 1080, 1920 }, { 0, 720, 1440 }, { 0, 360, 640 },
        { 0, 400, 1400 }, { 2, 400, 1400 }, { 0, 1400, 800 }, { 2, 1400, 800 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_first_view_shows_the_first_lines_four_stations_above_the_bottom_bar_inside_the_bounds(int location, int width, int height)
    {
        using var plant = new Plant(location, width, height);

        var controller = CameraController.Instance!;
        var at = controller.Transform.LocalPosition;
        Assert.Equal(StartScene.FirstView, at);
        // The first constraint holds the low corner of the camera's range and the second the high
        // one; only X and Z are compared with them.
        var low = controller.contraints[0].LocalPosition;
        var high = controller.contraints[1].LocalPosition;
        Assert.InRange(at.X, low.X, high.X);
        Assert.InRange(at.Z, low.Z, high.Z);

        var barTop = plant.Edge("Bottom bar", top: true);
        var topBarBottom = plant.Edge("Top bar", top: false);
        var line = GameManager.Instance!.stationManager!.conveyers[0];
        // Lower Z lies further down the screen, so a station's lowest point is its position less
        // StationBelow in Z. Being clear of the bottom bar means a smaller row than the bar's top,
        // and being clear of the top bar a larger row than its bottom.
        for (var s = 0; s < 4; s++)
        {
            var point = line.stations[s].Position;
            var lowest = plant.Camera.WorldToScreen(point - new Vector3(0f, 0f, StationBelow));
            var highest = plant.Camera.WorldToScreen(point + new Vector3(0f, 0f, StationAbove));
            Assert.True(lowest.Y < barTop, $"station {s + 1} reaches {lowest.Y:0} below the bottom bar's top at {barTop:0}");
            Assert.True(highest.Y > topBarBottom, $"station {s + 1} reaches {highest.Y:0} above the top bar's bottom at {topBarBottom:0}");
            Assert.InRange(lowest.X, 0f, width);
        }
    }

    [Fact]
    public void A_sale_pop_up_under_the_top_bar_shows_just_below_it_and_one_in_open_floor_or_out_of_sight_stays_in_place()
    {
        using var plant = new Plant(0, 720, 1280);
        var lot = GameManager.Instance!.stationManager!.parkingLots[0];
        var barBottom = plant.Edge("Top bar", top: false);
        // The top bar's buttons hang below it; the pop-up clears them too.
        var buttonsBottom = plant.Hud.Transform.Find("Top bar")!.Children
            .Where(c => c.GameObject.ActiveInHierarchy)
            .Max(c => plant.Edge(RectTransform.Of(c.GameObject), top: false));
        // Guards the premise: if no button hung lower than the bar, the checks below could not
        // tell clearing the buttons from clearing the bar alone.
        Assert.True(buttonsBottom > barBottom);

        // Shows the pop-up of one parking space at a fixed small scale. The space is activated
        // too, because a child of an inactive object would stay hidden.
        GameObject Show(int space)
        {
            lot.parkingSpaces[space].GameObject.SetActive(true);
            var popUp = lot.parkingSpaces[space].GetChild(FloorBuilder.SpacePopUp).GameObject;
            popUp.SetActive(true);
            popUp.Transform.LocalScale = 0.045f;
            return popUp;
        }

        // The pop-up's top row: half its scaled height is added along Z, which is up the screen,
        // before projecting.
        float Top(GameObject popUp)
        {
            var half = RectTransform.Of(popUp).SizeDelta.Y * popUp.Transform.LocalScale / 2f;
            return plant.Camera.WorldToScreen(popUp.Transform.Position + new Vector3(0f, 0f, half)).Y;
        }

        // Both resting places are recorded before the step, since the step is what may move a
        // pop-up.
        var under = Show(0);
        var home = under.Transform.LocalPosition;
        var above = Show(5);
        var aboveHome = above.Transform.LocalPosition;
        plant.Host.Step(HeadlessHost.DefaultDelta);
        // Confirms that the space itself is covered, so the pop-up really had to move. Its top
        // must then land between the buttons' bottom and that row plus the margin, with one pixel
        // for rounding.
        Assert.True(plant.Camera.WorldToScreen(under.Transform.Parent!.Position).Y < buttonsBottom, "the space is under the top bar");
        Assert.InRange(Top(under), buttonsBottom, buttonsBottom + TopBarClearance.Margin + 1f);
        Assert.Equal(aboveHome, above.Transform.LocalPosition);
        // A negative row is above the window's top edge, so this pop-up is out of sight and was
        // rightly left where it stood.
        Assert.True(Top(above) < 0f);

        // Further up the floor, the space is in open view: the pop-up stands at its own place again.
        plant.Camera.Transform.LocalPosition = plant.Camera.Transform.LocalPosition with { Z = 3f };
        plant.Host.Step(HeadlessHost.DefaultDelta);
        // Exact equality with the recorded place shows that the shift is undone in full and leaves
        // no drift behind.
        Assert.Equal(home, under.Transform.LocalPosition);
    }

    /// <summary>The screen box of every shape under <paramref name="root"/> that is shown (x right, y down).</summary>
    private static RectangleF ScreenBox(Camera camera, Transform root)
    {
        // Hidden shapes are left out. At least one must be shown, as Min throws on an empty list.
        var shapes = root.GameObject.GetComponentsInChildren<WorldShape>().Where(s => s.GameObject.ActiveInHierarchy).ToList();
        // Shapes are taken as lying flat, with Size.X along world X and Size.Y along world Z. A
        // shape of size 2 by 4 at X 1, Z 3 gives corners at X 0 and 2, Z 1 and 5.
        var corners = shapes.SelectMany(s => new[] { -0.5f, 0.5f }.SelectMany(u => new[] { -0.5f, 0.5f }.Select(v =>
            camera.WorldToScreen(s.Transform.Position + new Vector3(u * s.Size.X, 0f, v * s.Size.Y))))).ToList();
        var left = corners.Min(c => c.X);
        var top = corners.Min(c => c.Y);
        return new RectangleF(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }

    [Theory]
    [MemberData(nameof(Views))]
    public void At_the_first_view_no_element_of_the_main_screen_lies_over_the_first_line_even_with_every_floating_button_up(int location, int width, int height)
    {
        using var plant = new Plant(location, width, height);
        // Past the loading screen, with every advert button, boost and marketing timer and offer slot shown.
        plant.Host.RunSeconds(4.5f);
        FloatingButtonsRecipe.ShowAll();
        // Gives the buttons just switched on time to be laid out and drawn before the draw list is
        // read.
        plant.Host.RunSeconds(0.5f);

        var line = GameManager.Instance!.stationManager!.conveyers[0];
        var whole = ScreenBox(plant.Camera, line.Transform);
        Assert.True(whole.Left >= 0f && whole.Right <= width && whole.Top >= 0f && whole.Bottom <= height, $"the line's box {whole} leaves the {width}x{height} window");
        var parts = new List<(string Name, RectangleF Box)> { ("the line", whole) };
        for (var s = 0; s < 4; s++) parts.Add(($"station {s + 1}", ScreenBox(plant.Camera, line.stations[s])));

        foreach (var item in plant.Host.Ui.DrawList)
        {
            // World-space canvases belong to the floor rather than the main screen, and fully
            // transparent items cover nothing.
            if (item.Canvas.WorldSpace || item.Alpha <= 0f) continue;
            var box = ScreenBoxOf(item);
            // IntersectsWith is strict, so a button whose edge only touches a part still passes.
            foreach (var (name, part) in parts)
                Assert.False(box.IntersectsWith(part), $"{item.Graphic.GameObject.Name} at {box} lies over {name} at {part}");
        }
    }

    private static RectangleF ScreenBoxOf(UiDrawItem item)
    {
        // All four corners are transformed and then bounded, because the transform to the canvas
        // may turn the rectangle and the screen flips y, so no single corner can be assumed to be
        // the top left.
        var r = item.Rect;
        var corners = new[] { new Vector2(r.X, r.Y), new Vector2(r.X + r.Width, r.Y), new Vector2(r.X, r.Y + r.Height), new Vector2(r.X + r.Width, r.Y + r.Height) }
            .Select(c => item.Canvas.CanvasToScreen(Vector2.Transform(c, item.ToCanvas))).ToList();
        var left = corners.Min(c => c.X);
        var top = corners.Min(c => c.Y);
        return new RectangleF(left, top, corners.Max(c => c.X) - left, corners.Max(c => c.Y) - top);
    }
}
