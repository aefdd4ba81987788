using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Copies raylib's mouse and wheel state into the engine's input each frame. Touches are not passed on:
/// on the desktop raylib mirrors the left button as a touch, which the game would read twice.
/// Each button passes on raylib's pressed and released flags with its state. A press and release that both fall between
/// two frames (a touchpad's tap-to-click, a quick click) show in none of them; the sticky buttons catch it, and it is
/// read as a whole click in this frame.
/// </summary>
internal static class InputMapper
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Sample(InputState input, StickyMouseButtons? sticky)
    {
        input.BeginFrame(Raylib.GetMousePosition(), Raylib.GetMouseWheelMove());
        for (var i = 0; i < Buttons.Length; i++)
        {
            var button = Buttons[i];
            var down = Raylib.IsMouseButtonDown(button);
            var released = Raylib.IsMouseButtonReleased(button);
            // Asked every frame, so the sticky state never carries a click over to a later one.
            var pressedSinceLastFrame = sticky?.PressedSinceLastLook((int)button) ?? false;
            var wholeClick = pressedSinceLastFrame && !down && !released && !input.IsHeld(i);
            input.SetButton(i, down, Raylib.IsMouseButtonPressed(button), released || wholeClick);
        }
    }
}
