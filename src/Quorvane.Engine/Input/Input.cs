using System.Numerics;

namespace Quorvane.Engine;

/// <summary>The running host's input, for game code.</summary>
public static class Input
{
    /// <summary>Scale of the "Mouse X" / "Mouse Y" axes: pointer pixels per axis unit.</summary>
    public const float AxisPixelsPerUnit = 10f;

    private static InputState State => GameHost.RequireCurrent().Input;

    public static Vector2 PointerPosition => State.PointerPosition;
    public static Vector2 PointerDelta => State.PointerDelta;
    public static float MouseScrollDelta => State.WheelDelta;
    public static bool GetMouseButtonDown(int button) => State.IsDown(button);
    public static bool GetMouseButton(int button) => State.IsHeld(button);
    public static bool GetMouseButtonUp(int button) => State.IsUp(button);
    public static int TouchCount => State.Touches.Count;
    public static Touch GetTouch(int index) => State.Touches[index];
    public static bool PointerOverUi => State.PointerOverUi;
    public static bool WheelOverUi => State.WheelOverUi;

    /// <summary>"Mouse X" and "Mouse Y": the pointer's movement this frame, with y up as on screen.</summary>
    public static float GetAxis(string name) => name switch
    {
        "Mouse X" => State.PointerDelta.X / AxisPixelsPerUnit,
        "Mouse Y" => -State.PointerDelta.Y / AxisPixelsPerUnit,
        _ => throw new ArgumentException($"Unknown input axis '{name}'.", nameof(name)),
    };
}
