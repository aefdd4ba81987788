using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// What the pointer, its buttons, the wheel and the touches did this frame, in screen pixels (origin top left, y down).
/// The host fills it before each frame.
/// </summary>
public sealed class InputState
{
    public const int ButtonCount = 3;
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] down = new bool[ButtonCount];
    private readonly bool[] up = new bool[ButtonCount];
    private readonly List<Touch> touches = new();
    private readonly System.Text.StringBuilder typed = new();

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float WheelDelta { get; private set; }
    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The characters typed this frame, in order; backspace is '\b' and return '\n'.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>True when the UI took the pointer this frame (world clicks and camera drags then ignore it).</summary>
    public bool PointerOverUi { get; internal set; }

    /// <summary>True when the wheel turns over a UI element that takes the pointer: the UI has it, the world does not.</summary>
    public bool WheelOverUi { get; internal set; }

    public bool IsDown(int button) => down[button];
    public bool IsHeld(int button) => held[button];
    public bool IsUp(int button) => up[button];

    /// <summary>Starts a new frame: the pointer moves to <paramref name="position"/>, the per-frame edges clear.</summary>
    public void BeginFrame(Vector2 position, float wheel = 0f)
    {
        PointerDelta = position - PointerPosition;
        PointerPosition = position;
        WheelDelta = wheel;
        Array.Clear(down);
        Array.Clear(up);
        touches.Clear();
        typed.Clear();
        TypedText = "";
    }

    public void SetButton(int button, bool isHeld) => SetButton(button, isHeld, pressed: false, released: false);

    /// <summary>
    /// Sets a button from a platform that also reports the edges since its last poll: <paramref name="pressed"/> and
    /// <paramref name="released"/> add to what the held state alone shows. A release seen while the button was not held
    /// and is not held now is a whole click (pressed and released between two polls): it goes down and up in this frame.
    /// </summary>
    public void SetButton(int button, bool isHeld, bool pressed, bool released)
    {
        var wasHeld = held[button];
        if ((isHeld && !wasHeld) || pressed) down[button] = true;
        if (!isHeld && (wasHeld || released)) up[button] = true;
        if (!isHeld && !wasHeld && released) down[button] = true;
        held[button] = isHeld;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void AddTypedChar(char c)
    {
        typed.Append(c);
        TypedText = typed.ToString();
    }
}
