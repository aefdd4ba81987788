using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Catches a press and release that both fall between two frames (a touchpad's tap-to-click, a quick click). Raylib
/// keeps only the button's state at each poll, so such a click leaves no trace in it: not down, not pressed, not
/// released. The window library inside raylib can remember it ("sticky" mouse buttons: a button pressed since the last
/// look reads as pressed once), but raylib does not turn that on; its calls are found through <see cref="WindowLibrary"/>.
/// Where that cannot be done (another platform, a stripped library) nothing is caught and the game still gets every
/// click that spans a frame.
/// </summary>
internal sealed unsafe class StickyMouseButtons
{
    private const int StickyMouseButtonsMode = 0x00033003;
    private const int Pressed = 1;

    private readonly delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton;
    private readonly nint window;

    private StickyMouseButtons(nint window, delegate* unmanaged[Cdecl]<nint, int, int> getMouseButton)
    {
        this.window = window;
        this.getMouseButton = getMouseButton;
    }

    /// <summary>Turns sticky buttons on for raylib's window, or returns null where the calls cannot be found.</summary>
    public static StickyMouseButtons? TryEnable()
    {
        var calls = WindowLibrary.Find("glfwSetInputMode", "glfwGetMouseButton");
        if (calls == null) return null;
        var setInputMode = (delegate* unmanaged[Cdecl]<nint, int, int, void>)calls["glfwSetInputMode"];
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return null;
        setInputMode(window, StickyMouseButtonsMode, 1);
        return new StickyMouseButtons(window, (delegate* unmanaged[Cdecl]<nint, int, int>)calls["glfwGetMouseButton"]);
    }

    /// <summary>Whether the button is down or went down since the last call (which forgets a press already released).</summary>
    public bool PressedSinceLastLook(int button) => getMouseButton(window, button) == Pressed;
}
