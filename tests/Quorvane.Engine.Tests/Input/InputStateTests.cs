/*
 * Checks how polled button states and pointer positions become input for a frame. BeginFrame opens
 * a new input frame with the pointer position and SetButton then reports the button, so the calls
 * must come in that order before the frame is stepped or queried. The EngineInput alias is needed
 * because inside this namespace the bare name Input means the namespace, not the class.
 */
using System.Numerics;
using Quorvane.Engine.Tests.Support;
using EngineInput = Quorvane.Engine.Input;

namespace Quorvane.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void A_button_is_down_for_one_frame_held_while_pressed_and_up_for_one_frame()
    {
        using var host = TestHost.Create();
        var seen = new List<string>();
        // Sampled while the frame runs, as game code would see it. The letters stand for down,
        // held and up.
        host.Hooks.BeforeUpdate += () => seen.Add(
            $"{(EngineInput.GetMouseButtonDown(0) ? "D" : "-")}{(EngineInput.GetMouseButton(0) ? "H" : "-")}{(EngineInput.GetMouseButtonUp(0) ? "U" : "-")}");
        var held = new[] { true, true, false, false };

        foreach (var h in held)
        {
            host.Input.BeginFrame(Vector2.Zero);
            host.Input.SetButton(0, h);
            host.Step(HeadlessHost.DefaultDelta);
        }

        Assert.Equal(new[] { "DH-", "-H-", "--U", "---" }, seen);
    }

    [Fact]
    public void Mouse_axes_are_the_pointer_movement_with_y_up()
    {
        using var host = TestHost.Create();
        host.Input.BeginFrame(new Vector2(100, 100));
        // The first call only sets the starting point; this one moves the pointer by (20, -30).
        // The axes give a tenth of that, with y negated because screen y grows downwards.
        host.Input.BeginFrame(new Vector2(120, 70));

        Assert.Equal(new Vector2(20, -30), EngineInput.PointerDelta);
        Assert.Equal(2f, EngineInput.GetAxis("Mouse X"));
        Assert.Equal(3f, EngineInput.GetAxis("Mouse Y"));
        Assert.Throws<ArgumentException>(() => EngineInput.GetAxis("Horizontal"));
    }

    /// <summary>
    /// In the first row only the release is reported, with the button up before and after. A
    /// release needs a press, so it counts as down and up in the same frame, though never as held.
    /// </summary>
    [Theory]
    // held before, held now, pressed flag, released flag -> down, held, up this frame
    [InlineData(false, false, false, true, "D-U")] // pressed and released between two polls: a whole click
    [InlineData(false, true, true, false, "DH-")]
    [InlineData(true, false, false, true, "--U")]
    [InlineData(true, true, false, false, "-H-")]
    [InlineData(false, false, false, false, "---")]
    public void The_platform_edges_add_to_the_held_state(bool before, bool now, bool pressed, bool released, string expected)
    {
        var input = new InputState();
        input.SetButton(0, before);
        // Makes the state set above that of the previous frame, which the next SetButton is
        // compared with.
        input.BeginFrame(Vector2.Zero);

        input.SetButton(0, now, pressed, released);

        Assert.Equal(expected, $"{(input.IsDown(0) ? "D" : "-")}{(input.IsHeld(0) ? "H" : "-")}{(input.IsUp(0) ? "U" : "-")}");
    }
}
