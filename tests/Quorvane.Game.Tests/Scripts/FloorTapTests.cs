/*
 * Drives the running game through its input layer, frame by frame, and checks how a press is told
 * apart from a drag and where the wheel may zoom. xUnit builds a new instance for each test, so
 * the constructor gives every case its own rig that has already run for four seconds, and Dispose
 * takes it down. Frame sets one pointer state and steps the host once, so a gesture is a run of
 * Frame calls that opens with the button up over the target.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

/// <summary>Taps, drags and the wheel over the whole game, as a mouse gives them.</summary>
public sealed class FloorTapTests : IDisposable
{
    private readonly GameRig rig = new GameRig(GameRigOptions.Screens with { Save = save => save.lastLogoffTime = GameRigOptions.ScreensStart });

    public FloorTapTests() => rig.Seconds(4f);

    public void Dispose() => rig.Dispose();

    private GameObject UpgradePanel => UpgradeScreen.Instance!.upgradeScreen!;

    /// <summary>
    /// Projected anew on each read, so a pan would change the answer; the tests read it once,
    /// before the gesture, and keep the value.
    /// </summary>
    private Vector2 FirstLine => Camera.Main!.WorldToScreen(GameManager.Instance!.stationManager!.conveyers[0].stations[1].Position);

    private void Frame(Vector2 pointer, bool held, float wheel = 0f)
    {
        // Pointer, wheel and button have to be in place before Step, because the game reads them
        // while the frame runs.
        rig.Host.Input.BeginFrame(pointer, wheel);
        rig.Host.Input.SetButton(0, held);
        rig.Host.Step(GameRigOptions.ScreensDelta);
    }

    [Fact]
    public void A_tap_that_wanders_less_than_the_threshold_opens_the_upgrade_screen()
    {
        var at = FirstLine;
        var camera = CameraController.Instance!.Transform.LocalPosition;
        // One unit short of the threshold, so the longest shift in the gesture still counts as a
        // tap.
        var wander = CameraController.DragThreshold - 1f;

        Frame(at, held: false);
        Frame(at, held: true);
        Frame(at + new Vector2(wander, 0f), held: true);
        Frame(at + new Vector2(wander, 0f), held: false);

        Assert.True(UpgradePanel.ActiveSelf);
        Assert.Equal(camera, CameraController.Instance.Transform.LocalPosition);
    }

    [Fact]
    public void A_press_that_moves_past_the_threshold_pans_and_opens_nothing()
    {
        var at = FirstLine;
        var camera = CameraController.Instance!.Transform.LocalPosition;

        Frame(at, held: false);
        Frame(at, held: true);
        // The offsets are measured from the press point, 8, 16, 24 and 32, and the release below
        // stays at 32, so the pointer never jumps back towards a tap.
        for (var i = 1; i <= 4; i++) Frame(at + new Vector2(0f, 8f * i), held: true);
        Frame(at + new Vector2(0f, 32f), held: false);

        Assert.False(UpgradePanel.ActiveSelf);
        Assert.NotEqual(camera, CameraController.Instance.Transform.LocalPosition);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_opens_the_upgrade_screen()
    {
        var at = FirstLine;
        Frame(at, held: false);

        rig.Host.Input.BeginFrame(at);
        // The button is not reported as held in any frame; the release edge alone has to be enough
        // for a tap.
        rig.Host.Input.SetButton(0, isHeld: false, pressed: false, released: true);
        rig.Host.Step(GameRigOptions.ScreensDelta);

        Assert.True(UpgradePanel.ActiveSelf);
    }

    [Fact]
    public void The_wheel_over_the_open_store_leaves_the_zoom_alone_and_over_the_floor_zooms()
    {
        var camera = Camera.Main!;
        var size = camera.OrthographicSize;
        var middle = new Vector2(360f, 640f);

        OfferManager.Instance!.premiumShop!.GameObject.SetActive(true);
        // A frame with the wheel at rest follows the change of the store, so the wheel turns only
        // once the new state has been through a frame.
        Frame(middle, held: false);
        Frame(middle, held: false, wheel: 2f);
        Assert.Equal(size, camera.OrthographicSize);

        OfferManager.Instance.premiumShop.GameObject.SetActive(false);
        Frame(middle, held: false);
        Frame(middle, held: false, wheel: 2f);
        Assert.NotEqual(size, camera.OrthographicSize);
    }

    [Theory]
    [InlineData("Travel button")]
    [InlineData("Settings button")]
    [InlineData("Money")]
    [InlineData("Premium")]
    public void The_wheel_over_a_button_or_bar_of_the_main_screen_leaves_the_zoom_alone(string element)
    {
        var camera = Camera.Main!;
        var size = camera.OrthographicSize;
        // First throws when no active element bears the name, so a renamed button fails the test
        // instead of passing it unseen.
        var rect = RectTransform.Of(Objects.FindAll<RectTransform>().First(r => r.GameObject.Name == element && r.GameObject.ActiveInHierarchy).GameObject);
        // Near a corner as well as at the centre, where a button's icon or a bar's label lies over its face.
        foreach (var (u, v) in new[] { (0.5f, 0.5f), (0.15f, 0.2f) })
        {
            // The fractions pick a point inside the rectangle: with X -50 and width 100, u = 0.15
            // gives -35. The point then goes from local to canvas to screen space, which is what
            // the pointer uses.
            var local = new Vector2(rect.Rect.X + u * rect.Rect.Width, rect.Rect.Y + v * rect.Rect.Height);
            var at = rect.Canvas!.CanvasToScreen(Vector2.Transform(local, rect.LocalToCanvas));
            Frame(at, held: false);
            Frame(at, held: false, wheel: 2f);
            Assert.Equal(size, camera.OrthographicSize);
        }
    }
}
