/*
 * Runs once a frame from GameHost.Step, before Start and Update: Dispatch remembers the pressed
 * box across frames, HitTest finds the box under the pointer through the main camera, and Notify
 * calls its enabled handlers.
 */
namespace Quorvane.Engine;

/// <summary>Sends the pointer to the UI first, else to the world click box under it; a click is a press and release over the same box.</summary>
internal sealed class PointerDispatcher(GameHost host)
{
    private ClickBox? pressed;

    public IUiPointerRouter? UiRouter { get; set; }

    public void Dispatch()
    {
        var input = host.Input;
        input.PointerOverUi = UiRouter?.Route(input) ?? false;
        if (input.PointerOverUi)
        {
            // A release over the UI drops the press with no up or click sent to the box.
            if (input.IsUp(0)) pressed = null;
            return;
        }
        if (input.IsDown(0))
        {
            pressed = HitTest();
            if (pressed != null) Notify<IPointerDownHandler>(pressed, h => h.OnPointerDown());
        }
        // Checked after the press, so a button that goes down and up within one frame still
        // clicks.
        if (input.IsUp(0) && pressed != null)
        {
            var released = pressed;
            pressed = null;
            if (released.IsAlive)
            {
                Notify<IPointerUpHandler>(released, h => h.OnPointerUp());
                // Hit-tested again after the up handlers, so a box they disable gets no click.
                if (HitTest() == released) Notify<IPointerClickHandler>(released, h => h.OnPointerClick());
            }
        }
    }

    private ClickBox? HitTest()
    {
        var camera = Camera.Main;
        if (camera == null) return null;
        var world = camera.ScreenToWorld(host.Input.PointerPosition);
        ClickBox? best = null;
        // Where boxes overlap, the last match in FindAll's order wins.
        foreach (var box in host.Scenes.FindAll<ClickBox>())
            if (box.IsActiveAndEnabled && box.Contains(world)) best = box;
        return best;
    }

    private static void Notify<T>(ClickBox box, Action<T> send) where T : class
    {
        foreach (var handler in box.GameObject.GetComponents<T>())
            if (handler is Component { IsActiveAndEnabled: true }) HandlerCalls.Call(send, handler);
    }
}
