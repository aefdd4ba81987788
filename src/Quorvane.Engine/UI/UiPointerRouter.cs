using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Gives the pointer to the UI: the top-most raycast target under it takes it, and its nearest object (itself or a parent)
/// with a handler gets each event. A press sends pointer down; the release sends pointer up to the same object, and a
/// click when the release is over the object that would have taken the click at the press. Moving a held pointer by
/// more than <see cref="DragThreshold"/> pixels over a drag handler (a scroll view) turns the press into a drag and cancels the click.
/// </summary>
internal sealed class UiPointerRouter(UiSystem ui) : IUiPointerRouter
{
    public const float DragThreshold = 12f;

    private GameObject? downTarget;
    private GameObject? clickTarget;
    private GameObject? dragTarget;
    private GameObject? hovered;
    private Vector2 pressPosition;
    private bool holding;
    private bool dragging;

    public bool Route(InputState input)
    {
        // The list from the end of the last frame serves a pointer that is doing nothing over no UI; anything it does,
        // or hovering, hit-tests the UI as it stands now.
        if (holding || hovered != null || IsActive(input)) ui.Collect();
        var hit = ui.HitTest(input.PointerPosition);
        var hitObject = hit?.GameObject;

        UpdateHover(Find<IPointerEnterHandler, IPointerExitHandler>(hitObject));

        if (input.IsDown(0) && hitObject != null)
        {
            holding = true;
            dragging = false;
            pressPosition = input.PointerPosition;
            downTarget = Find<IPointerDownHandler, IPointerUpHandler>(hitObject);
            clickTarget = Find<IPointerClickHandler, IPointerClickHandler>(hitObject);
            dragTarget = Find<IDragHandler, IDragHandler>(hitObject);
            Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown());
        }

        var took = hitObject != null || holding;

        if (holding && input.IsHeld(0) && dragTarget != null)
        {
            if (!dragging && Vector2.Distance(input.PointerPosition, pressPosition) > DragThreshold)
            {
                dragging = true;
                clickTarget = null;
                Send<IDragHandler>(dragTarget, h => h.OnBeginDrag());
            }
            if (dragging && input.PointerDelta != Vector2.Zero)
            {
                // A local copy, so the closure is made only here and not on every call.
                var delta = input.PointerDelta;
                Send<IDragHandler>(dragTarget, h => h.OnDrag(delta));
            }
        }

        if (holding && (input.IsUp(0) || !input.IsHeld(0)))
        {
            holding = false;
            Send<IPointerUpHandler>(downTarget, h => h.OnPointerUp());
            if (dragging) Send<IDragHandler>(dragTarget, h => h.OnEndDrag());
            else if (clickTarget != null && Find<IPointerClickHandler, IPointerClickHandler>(hitObject) == clickTarget)
                Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick());
            downTarget = clickTarget = dragTarget = null;
            dragging = false;
        }

        // Any element that takes the pointer takes the wheel too (a button or a bar of the main screen as much as a
        // scrolling list), so the world behind it gets the wheel only where no UI is.
        input.WheelOverUi = input.WheelDelta != 0f && hitObject != null;
        if (input.WheelDelta != 0f)
        {
            var scrolled = Find<IScrollHandler, IScrollHandler>(hitObject);
            var wheel = input.WheelDelta;
            if (scrolled != null) Send<IScrollHandler>(scrolled, h => h.OnScroll(wheel));
        }

        return took;
    }

    private static bool IsActive(InputState input) =>
        input.PointerDelta != Vector2.Zero || input.WheelDelta != 0f || input.Touches.Count > 0
        || input.IsDown(0) || input.IsHeld(0) || input.IsUp(0);

    private void UpdateHover(GameObject? target)
    {
        if (target == hovered) return;
        var previous = hovered;
        hovered = target;
        Send<IPointerExitHandler>(previous, h => h.OnPointerExit());
        Send<IPointerEnterHandler>(target, h => h.OnPointerEnter());
    }

    /// <summary>The object itself or its nearest parent with an enabled component of either kind.</summary>
    private static GameObject? Find<TA, TB>(GameObject? start) where TA : class where TB : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if ((components[i] is TA || components[i] is TB) && components[i].IsActiveAndEnabled) return t.GameObject;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    private static void Send<T>(GameObject? target, Action<T> send) where T : class
    {
        if (target == null || !target.IsAlive) return;
        foreach (var handler in target.GetComponents<T>())
            if (handler is Component { IsActiveAndEnabled: true }) HandlerCalls.Call(send, handler);
    }
}
