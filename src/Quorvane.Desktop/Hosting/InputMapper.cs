using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Copies raylib's mouse and wheel state into the engine's input each frame. Touches are not passed on:
/// on the desktop raylib mirrors the left button as a touch, which the game would read twice.
/// A press and release that both fall between two frames (a touchpad's tap-to-click, a quick click) leave the button
/// up and raylib's pressed flag unset, but its released flag set: that is read as a whole click in this frame.
/// </summary>
internal static class InputMapper
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Sample(InputState input)
    {
        input.BeginFrame(Raylib.GetMousePosition(), Raylib.GetMouseWheelMove());
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            input.SetButton(i, Raylib.IsMouseButtonDown(button), Raylib.IsMouseButtonPressed(button), Raylib.IsMouseButtonReleased(button));
        }
    }
}
