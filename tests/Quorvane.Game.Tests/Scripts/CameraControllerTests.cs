using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class CameraControllerTests : IDisposable
{
    private const float Delta = 1f / 60f;
    private readonly TempFolder folder = new();
    private readonly HeadlessHost host;
    private CameraController controller = null!;
    private Camera camera = null!;
    private GameManager manager = null!;

    public CameraControllerTests()
    {
        host = new HeadlessHost(new HostOptions { DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), ScreenWidth = 720, ScreenHeight = 1280 });
        host.Scenes.Register(0, "Camera", _ =>
        {
            manager = new GameObject("GameManager").AddComponent<GameManager>();
            var go = new GameObject("Main Camera");
            camera = go.AddComponent<Camera>();
            camera.OrthographicSize = 10f;
            controller = go.AddComponent<CameraController>();
            var low = new GameObject("Low");
            low.Transform.LocalPosition = new Vector3(-20f, 0f, -30f);
            var high = new GameObject("High");
            high.Transform.LocalPosition = new Vector3(20f, 0f, 30f);
            controller.contraints = [low.Transform, high.Transform];
        });
        host.Scenes.LoadNow(0);
        Frame(new Vector2(360, 640), held: false);
    }

    public void Dispose()
    {
        host.Dispose();
        folder.Dispose();
    }

    private void Frame(Vector2 pointer, bool held, float wheel = 0f, params Touch[] touches)
    {
        host.Input.BeginFrame(pointer, wheel);
        host.Input.SetButton(0, held);
        foreach (var t in touches) host.Input.AddTouch(t);
        host.Step(Delta);
    }

    private void Drag(Vector2 from, Vector2 step, int frames)
    {
        Frame(from, held: true);
        for (var i = 1; i <= frames; i++) Frame(from + step * i, held: true);
    }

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
        var spread = new[]
        {
            new Touch(0, new Vector2(300, 640), new Vector2(-10, 0), TouchPhase.Moved),
            new Touch(1, new Vector2(420, 640), new Vector2(10, 0), TouchPhase.Moved),
        };
        Frame(new Vector2(360, 640), held: false, 0f, spread);
        Assert.Equal(10f - 20f * 0.1f, camera.OrthographicSize, 4);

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
        cover.AddComponent<Image>();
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
        Frame(new Vector2(215, 200), held: false);
        Assert.False(controller.isDragging);
    }

    [Fact]
    public void After_release_the_camera_glides_on_slowing_to_a_stop_after_time_to_stop()
    {
        Drag(new Vector2(360, 640), new Vector2(8, 0), 5);
        var lastStep = controller.dragDelta;
        Frame(new Vector2(400, 640), held: false);

        var before = controller.Transform.LocalPosition;
        Frame(new Vector2(400, 640), held: false);
        var firstGlide = before.X - controller.Transform.LocalPosition.X;
        Assert.True(firstGlide > 0f && firstGlide < 0.8f * lastStep.X + 1e-6f);

        host.RunSeconds(controller.timeToStop);
        Assert.False(controller.hasMoved);
        var stopped = controller.Transform.LocalPosition;
        Frame(new Vector2(400, 640), held: false);
        Assert.Equal(stopped, controller.Transform.LocalPosition);
    }

    [Fact]
    public void The_camera_stays_inside_its_bounds_unless_free()
    {
        controller.Transform.LocalPosition = new Vector3(50f, 0f, -50f);
        controller.CheckConstraints();
        Assert.Equal(new Vector3(20f, 0f, -30f), controller.Transform.LocalPosition);

        controller.freeCam = true;
        controller.Transform.LocalPosition = new Vector3(50f, 0f, -50f);
        controller.CheckConstraints();
        Assert.Equal(new Vector3(50f, 0f, -50f), controller.Transform.LocalPosition);
    }
}
