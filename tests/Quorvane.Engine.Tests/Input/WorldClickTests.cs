/*
 * Checks that the first mouse button, used over boxes in the world, reaches their handlers as
 * down, up and click. BuildWorld sets up a camera and two boxes, PointerFrame plays one frame of
 * input aimed at a world point, and Clickable writes the calls it gets to the journal under its
 * object's name. A test is a series of pointer frames, with the press carried over from one to the
 * next. A router can claim the pointer for the UI, and the boxes then get nothing.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Input;

public class WorldClickTests
{
    private sealed class Clickable : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public void OnPointerClick() => Journal.Current.Add($"{Name}.Click");
        public void OnPointerDown() => Journal.Current.Add($"{Name}.Down");
        public void OnPointerUp() => Journal.Current.Add($"{Name}.Up");
    }

    /// <summary>
    /// Ignores the input and gives the same answer in each frame, like a UI that covers the whole
    /// screen or none of it.
    /// </summary>
    private sealed class FixedRouter(bool takesPointer) : IUiPointerRouter
    {
        public bool Route(InputState input) => takesPointer;
    }

    private static readonly Vector3 AtA = new(2, 0, 3);
    private static readonly Vector3 AtB = new(-3, 0, 3);
    /// <summary>
    /// Clear of both boxes, which reach half a unit from their centres.
    /// </summary>
    private static readonly Vector3 Nowhere = new(-5, 0, -6);

    /// <summary>A camera over the origin, box "A" at (2, 3) and box "B" at (-3, 3), both 1 by 1 on the ground.</summary>
    private static Camera BuildWorld(HeadlessHost host)
    {
        Camera camera = null!;
        host.LoadScene(0, _ =>
        {
            camera = new GameObject("Camera").AddComponent<Camera>();
            foreach (var (name, at) in new[] { ("A", AtA), ("B", AtB) })
            {
                var box = new GameObject(name);
                box.Transform.LocalPosition = at;
                box.AddComponent<ClickBox>();
                box.AddComponent<Clickable>();
            }
        });
        // Takes the components through their first frame before a button is pressed. It adds
        // nothing to the journal, so the expected strings hold pointer calls alone.
        host.Step(HeadlessHost.DefaultDelta);
        return camera;
    }

    /// <summary>One frame with the pointer over <paramref name="world"/> and the first button held or not.</summary>
    private static void PointerFrame(HeadlessHost host, Camera camera, Vector3 world, bool held)
    {
        // Projects through the camera itself, so the tests can name world points and need no
        // screen coordinates.
        host.Input.BeginFrame(camera.WorldToScreen(world));
        host.Input.SetButton(0, held);
        host.Step(HeadlessHost.DefaultDelta);
    }

    private static readonly Dictionary<string, Vector3> Places = new() { ["A"] = AtA, ["B"] = AtB, ["nowhere"] = Nowhere };

    /// <summary>
    /// Up goes to the box that took the press, wherever the button is let go, so B gets nothing in
    /// the last row. Click also needs the release over that same box, and a press on empty ground
    /// starts nothing.
    /// </summary>
    [Theory]
    [InlineData("A", "A", "A.Down A.Up A.Click")]
    [InlineData("A", "nowhere", "A.Down A.Up")]
    [InlineData("nowhere", "A", "")]
    [InlineData("A", "B", "A.Down A.Up")]
    public void A_click_is_a_press_and_release_over_the_same_box(string pressedOver, string releasedOver, string expected)
    {
        using var host = TestHost.Create();
        var camera = BuildWorld(host);

        PointerFrame(host, camera, Places[pressedOver], held: true);
        PointerFrame(host, camera, Places[releasedOver], held: false);

        Assert.Equal(expected, host.Journal().ToString());
    }

    [Fact]
    public void Moving_away_while_held_and_back_still_clicks()
    {
        using var host = TestHost.Create();
        var camera = BuildWorld(host);

        PointerFrame(host, camera, AtA, held: true);
        // Leaving the box does not cancel the press: the places of press and release alone decide
        // the click.
        PointerFrame(host, camera, Nowhere, held: true);
        PointerFrame(host, camera, AtA, held: false);

        Assert.Equal("A.Down A.Up A.Click", host.Journal().ToString());
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "A.Down A.Up A.Click")]
    public void The_world_gets_the_pointer_only_when_the_UI_does_not_take_it(bool uiTakesPointer, string expected)
    {
        using var host = TestHost.Create();
        var camera = BuildWorld(host);
        // Installed after BuildWorld has run its frame, so it decides only the two pointer frames
        // below.
        host.UiPointerRouter = new FixedRouter(uiTakesPointer);

        PointerFrame(host, camera, AtA, held: true);
        PointerFrame(host, camera, AtA, held: false);

        Assert.Equal(expected, host.Journal().ToString());
        Assert.Equal(uiTakesPointer, host.Input.PointerOverUi);
    }

    [Fact]
    public void An_inactive_box_is_not_clicked()
    {
        using var host = TestHost.Create();
        var camera = BuildWorld(host);
        // Index 0 has to be A, the first box built. Were B switched off instead, A would still log
        // its click and the test would fail.
        Objects.FindAll<ClickBox>()[0].GameObject.SetActive(false);

        PointerFrame(host, camera, AtA, held: true);
        PointerFrame(host, camera, AtA, held: false);

        Assert.Empty(host.Journal().Lines);
    }
}
