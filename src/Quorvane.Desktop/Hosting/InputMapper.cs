using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Copies raylib's mouse and wheel state into the engine's input each frame. Touches are not passed on:
/// on the desktop raylib mirrors the left button as a touch, which the game would read twice.
/// </summary>
internal static class InputMapper
{
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    public static void Sample(InputState input)
    {
        input.BeginFrame(Raylib.GetMousePosition(), Raylib.GetMouseWheelMove());
        for (var i = 0; i < Buttons.Length; i++) input.SetButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
    }
}
