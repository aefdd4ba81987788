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

    public void SetButton(int button, bool isHeld)
    {
        if (isHeld && !held[button]) down[button] = true;
        if (!isHeld && held[button]) up[button] = true;
        held[button] = isHeld;
    }

    public void AddTouch(Touch touch) => touches.Add(touch);

    public void AddTypedChar(char c)
    {
        typed.Append(c);
        TypedText = typed.ToString();
    }
}
