/*
 * Drives a CameraController through simulated pointer, wheel and touch input and checks where the
 * camera ends up. The constructor builds a small scene with a game manager, a camera and two
 * corner markers, then runs one idle frame. Frame feeds one frame of input and steps the host, and
 * Drag strings such frames together and leaves the button held. Expected distances are worked out
 * from speed, zoom, window shape and frame time, so a change to one of those in the controller
 * shows up as a changed number here.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class CameraControllerTests : IDisposable
{
    /// <summary>
    /// Also enters the expected distances, because drag movement scales with the frame time.
    /// </summary>
    private const float Delta = 1f / 60f;
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;
    private CameraController controller = null!;
    private Camera camera = null!;
    private GameManager manager = null!;

    public CameraControllerTests()
    {
        // A portrait window: the aspect of 720 / 1280 = 0.5625 and the drag threshold both follow
        // from it.
        host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), ScreenWidth = 720, ScreenHeight = 1280 });
        host.Scenes.Register(0, "Camera", _ =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>().WithServices();
            var go = new GameObject("Main Camera");
            camera = go.AddComponent<Camera>();
            camera.OrthographicSize = 10f;
            controller = go.AddComponent<CameraController>();
            var low = new GameObject("Low");
            low.Transform.LocalPosition = new Vector3(-20f, 0f, -30f);
            var high = new GameObject("High");
            high.Transform.LocalPosition = new Vector3(20f, 0f, 30f);
            // The two corners limit x to -20..20 and z to -30..30.
            controller.contraints = [low.Transform, high.Transform];
        });
        // Runs the setup above, so the controller, camera and manager fields are filled only from
        // here on.
        host.Scenes.LoadNow(0);
        // An idle frame with the button up, so that the first held frame of a test is a fresh
        // press.
        Frame(new Vector2(360, 640), held: false);
    }

    public void Dispose()
    {
        // The host goes first, as its data path lies in the folder deleted next.
        host.Dispose();
        folder.Dispose();
    }

    private void Frame(Vector2 pointer, bool held, float wheel = 0f, params Touch[] touches)
    {
        // The frame's input has to be complete before Step, which is when the controller reacts to
        // it.
        host.Input.BeginFrame(pointer, wheel);
        host.Input.SetButton(0, held);
        foreach (var t in touches) host.Input.AddTouch(t);
        host.Step(Delta);
    }

    private void Drag(Vector2 from, Vector2 step, int frames)
    {
        // The press frame has no movement, so the first step is measured from a known point. No
        // release follows: a test that wants a glide must send its own frame with the button up.
        Frame(from, held: true);
        for (var i = 1; i <= frames; i++) Frame(from + step * i, held: true);
    }

    /// <summary>
    /// One wheel unit changes the size by 0.25: 4 units take 12.5 to 11.5. Turning by 40 would give
    /// 2.5 or 22.5, so those cases stop at the limits, 7.5 and 12.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 12.5f - 1f)]
    [InlineData(40f, 7.5f)]
    [InlineData(-40f, 12.5f)]
    public void The_wheel_zooms_within_the_range(float wheel, float expected)
    {
        camera.OrthographicSize = 12.5f;
        Frame(new Vector2(360, 640), held: false, wheel);
        Assert.Equal(expected, camera.OrthographicSize, 4);
    }

    [Fact]
    public void A_pinch_zooms_unless_the_wheel_turns_in_the_same_frame()
    {
        // The fingers are now 120 apart and were 100 apart before these moves, so the spread grew
        // by 20; at 0.1 per pixel the size falls from 10 to 8.
        var spread = new[]
        {
            new Touch(0, new Vector2(300, 640), new Vector2(-10, 0), TouchPhase.Moved),
            new Touch(1, new Vector2(420, 640), new Vector2(10, 0), TouchPhase.Moved),
        };
        Frame(new Vector2(360, 640), held: false, 0f, spread);
        Assert.Equal(10f - 20f * 0.1f, camera.OrthographicSize, 4);

        // The touches are the same, yet only the wheel counts: -1 adds 0.25 and the pinch would
        // have taken off another 2.
        Frame(new Vector2(360, 640), held: false, -1f, spread);
        Assert.Equal(8f + 0.25f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void Dragging_moves_the_camera_against_the_pointer_and_marks_the_drag()
    {
        // Pointer moves right and down on screen: the camera goes left and up the floor (+z), so the floor follows the finger.
        Drag(new Vector2(360, 640), new Vector2(6, 6), 5);

        Assert.True(controller.isDragging);
        var p = controller.Transform.LocalPosition;
        Assert.True(p.X < 0f);
        Assert.True(p.Z > 0f);
        Assert.Equal(0f, p.Y);
    }

    [Fact]
    public void In_a_menu_dragging_neither_moves_nor_marks_a_drag_but_zoom_still_works()
    {
        manager.currentGameState = GameManager.GameState.INMENU;
        Drag(new Vector2(360, 640), new Vector2(10, 0), 5);
        // The drag ended at x = 410, so the pointer stays put and the wheel is the only new input.
        Frame(new Vector2(410, 640), held: true, 1f);

        Assert.False(controller.isDragging);
        Assert.Equal(Vector3.Zero, controller.Transform.LocalPosition);
        Assert.Equal(10f - 0.25f, camera.OrthographicSize, 4);
    }

    [Fact]
    public void A_drag_that_starts_on_the_ui_leaves_the_camera_alone()
    {
        var panel = new GameObject("Panel");
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>();
        var cover = new GameObject("Cover", panel);
        cover.AddComponent<RectTransform>().StretchToParent();
        // A plain image without a button is enough to keep the press from the camera.
        cover.AddComponent<Image>();
        // Gives the new canvas a frame to take its place before the press is tested against it.
        host.RunFrames(1);

        Drag(new Vector2(360, 640), new Vector2(10, 0), 5);

        Assert.False(controller.isDragging);
        Assert.Equal(Vector3.Zero, controller.Transform.LocalPosition);
    }

    [Fact]
    public void A_tap_without_moving_leaves_no_drag_and_a_release_ends_one()
    {
        Frame(new Vector2(200, 200), held: false);
        Frame(new Vector2(200, 200), held: true);
        Frame(new Vector2(200, 200), held: true);
        Assert.False(controller.isDragging);
        Frame(new Vector2(200, 200), held: false);
        Assert.False(controller.isDragging);

        Drag(new Vector2(200, 200), new Vector2(5, 0), 3);
        Assert.True(controller.isDragging);
        // The drag ended at 200 + 3 x 5 = 215, so the release itself adds no movement.
        Frame(new Vector2(215, 200), held: false);
        Assert.False(controller.isDragging);
    }

    [Fact]
    public void After_release_the_camera_glides_on_slowing_to_a_stop_after_time_to_stop()
    {
        Drag(new Vector2(360, 640), new Vector2(8, 0), 5);
        var lastStep = controller.dragDelta;
        Frame(new Vector2(400, 640), held: false);

        // Taken after the release frame, so the difference below is one pure glide step.
        var before = controller.Transform.LocalPosition;
        Frame(new Vector2(400, 640), held: false);
        var firstGlide = before.X - controller.Transform.LocalPosition.X;
        // The glide continues in the direction of the drag but slower: while dragging, x moved by
        // 1.5 x 0.5625 = 0.84 of dragDelta.X, and the glide must stay below 0.8 of it.
        Assert.True(firstGlide > 0f && firstGlide < 0.8f * lastStep.X + 1e-6f);

        host.RunSeconds(controller.timeToStop);
        Assert.False(controller.hasMoved);
        var stopped = controller.Transform.LocalPosition;
        // One more idle frame proves that the camera has really stopped and not just slowed down.
        Frame(new Vector2(400, 640), held: false);
        Assert.Equal(stopped, controller.Transform.LocalPosition);
    }

    [Fact]
    public void The_camera_stays_inside_its_bounds_unless_free()
    {
        controller.Transform.LocalPosition = new Vector3(50f, 0f, -50f);
        // Called directly, without a frame, so no drag or glide mixes into the result. Each axis
        // is limited by itself: x from 50 to 20, z from -50 to -30.
        controller.CheckConstraints();
        Assert.Equal(new Vector3(20f, 0f, -30f), controller.Transform.LocalPosition);

        controller.freeCam = true;
        controller.Transform.LocalPosition = new Vector3(50f, 0f, -50f);
        controller.CheckConstraints();
        Assert.Equal(new Vector3(50f, 0f, -50f), controller.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(12.5f, true)]
    public void Each_drag_step_moves_by_the_pointer_since_the_last_step_scaled_by_speed_zoom_window_and_testing_factor(float size, bool testing)
    {
        camera.OrthographicSize = size;
        controller.desktopTesting = testing;
        // 0 at the closest zoom, 7.5, and 1 at the widest, 12.5, so a fully zoomed-out camera
        // drags twice as fast. Size 10 gives 0.5.
        var zoomShare = (size - 7.5f) / 5f;
        // At size 10 without testing this is 0.25 x 1.5 / 60 = 0.00625 units per pixel.
        var factor = 0.25f * (1f + zoomShare) * (testing ? 5f : 1f) * Delta;
        var aspect = 720f / 1280f;

        Frame(new Vector2(300, 600), held: true);
        Frame(new Vector2(330, 600), held: true);
        var afterFirst = controller.Transform.LocalPosition;
        // Sideways movement carries an extra 1.5 times the aspect, which z does not: 30 pixels at
        // size 10 move x by about -0.158.
        Assert.Equal(-30f * factor * 1.5f * aspect, afterFirst.X, 5);

        // Screen y grows downwards; the step is measured with y up.
        Frame(new Vector2(336, 596), held: true);
        var step = controller.Transform.LocalPosition - afterFirst;
        // Measured from the previous frame at (330, 600), not from the press at (300, 600), so the
        // delta is 6 and not 36.
        Assert.Equal(new Vector2(6f, 4f) * factor, controller.dragDelta);
        Assert.Equal(-6f * factor * 1.5f * aspect, step.X, 5);
        Assert.Equal(-4f * factor, step.Z, 5);
    }

    [Fact]
    public void The_horizontal_drag_follows_the_window_shape_after_a_resize()
    {
        host.ScreenWidth = 1280;
        host.ScreenHeight = 720;
        // The controller picks up the new window shape during a frame, so one must run before the
        // ratio is read.
        Frame(new Vector2(300, 300), held: false);
        Assert.Equal(1280f / 720f, controller.aspectRatioNormalised, 5);

        Frame(new Vector2(300, 300), held: true);
        Frame(new Vector2(320, 300), held: true);
        // The share 1 + 0.5 comes from size 10, and the wide window gives 1280 / 720 = 1.78, so 20
        // pixels move x by about -0.333.
        Assert.Equal(-20f * 0.25f * 1.5f * Delta * (1f + 0.5f) * 1280f / 720f, controller.Transform.LocalPosition.X, 5);
    }

    [Fact]
    public void A_press_that_moves_less_than_the_threshold_is_no_drag_and_one_past_it_drags()
    {
        var threshold = CameraController.DragThreshold;
        // 0.012 x 720 = 8.64 pixels.
        Assert.Equal(0.012f * 720f, threshold, 4);

        Frame(new Vector2(300, 300), held: true);
        // This point and the next each lie 7.64 pixels from the press, though 10.8 pixels apart.
        // The distance that counts is the one from the press, not the path between frames.
        Frame(new Vector2(300 + threshold - 1f, 300), held: true);
        Frame(new Vector2(300, 300 + threshold - 1f), held: true);
        Assert.False(controller.isDragging);
        Assert.Equal(Vector3.Zero, controller.Transform.LocalPosition);
        // The release ends this press, so the next one measures its distance from a new starting
        // point.
        Frame(new Vector2(300, 300 + threshold - 1f), held: false);

        Frame(new Vector2(300, 300), held: true);
        Frame(new Vector2(300 + threshold + 1f, 300), held: true);
        Assert.True(controller.isDragging);
        Assert.True(controller.Transform.LocalPosition.X < 0f);
    }

    [Fact]
    public void A_press_on_a_button_stops_a_glide_at_once()
    {
        var canvas = new GameObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var button = new GameObject("Button", canvas);
        var rect = button.AddComponent<RectTransform>();
        rect.SetAnchor(Vector2.Zero, new Vector2(100f, 100f), new Vector2(50f, 50f));
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        host.RunFrames(1);

        // Starts well away from the button, so this press reaches the camera and sets up the
        // glide.
        Drag(new Vector2(360, 640), new Vector2(8, 0), 5);
        Frame(new Vector2(400, 640), held: false);
        Frame(new Vector2(400, 640), held: false);
        Assert.True(controller.hasMoved);

        // The button's centre, (50, 50) up from the bottom left of the screen.
        Frame(new Vector2(50, 1230), held: true);
        // The press belongs to the button and starts no drag, but it must still end the glide in
        // the same frame.
        Assert.False(controller.hasMoved);
        var stopped = controller.Transform.LocalPosition;
        Frame(new Vector2(50, 1230), held: false);
        // A second idle frame after the release shows that the old glide does not resume.
        Frame(new Vector2(50, 1230), held: false);
        Assert.Equal(stopped, controller.Transform.LocalPosition);
    }

    /// <summary>
    /// The slider limits the value to 0.05..1, so 5 becomes 1. 0.125 is exactly halfway between two
    /// labels and goes to 0.12, while 0.135 as a float lies just above halfway and goes to 0.14.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f, "0.40")]
    [InlineData(0.125f, 0.125f, "0.12")]
    [InlineData(0.135f, 0.135f, "0.14")]
    [InlineData(5f, 1f, "1.00")]
    public void The_drag_speed_slider_sets_the_speed_and_its_label_shows_two_decimals(float set, float speed, string label)
    {
        var panel = new GameObject("Settings");
        panel.AddComponent<RectTransform>();
        panel.AddComponent<Canvas>();
        var slider = new GameObject("Slider", panel).AddComponent<Slider>();
        slider.MinValue = 0.05f;
        slider.MaxValue = 1f;
        controller.dragSpeedSlider = slider;
        controller.dragSpeedText = new GameObject("Value", panel).AddComponent<Label>();
        // Connected after the slider and label are assigned, since SetDragSpeed uses both; setting
        // Value below then triggers it.
        slider.ValueChanged.AddListener(_ => controller.SetDragSpeed());

        slider.Value = set;

        Assert.Equal(speed, controller.dragSpeed);
        Assert.Equal(label, controller.dragSpeedText.Text);
    }
}
