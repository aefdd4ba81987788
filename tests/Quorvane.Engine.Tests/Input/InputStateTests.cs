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
        host.Input.BeginFrame(new Vector2(120, 70));

        Assert.Equal(new Vector2(20, -30), EngineInput.PointerDelta);
        Assert.Equal(2f, EngineInput.GetAxis("Mouse X"));
        Assert.Equal(3f, EngineInput.GetAxis("Mouse Y"));
        Assert.Throws<ArgumentException>(() => EngineInput.GetAxis("Horizontal"));
    }
}
