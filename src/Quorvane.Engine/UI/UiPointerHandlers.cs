using System.Numerics;

namespace Quorvane.Engine;

/// <summary>Told when the pointer comes over its UI element.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter();
}

/// <summary>Told when the pointer leaves its UI element.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit();
}

/// <summary>Takes a drag that began over it or its children (scroll views); a drag cancels the click of the press.</summary>
public interface IDragHandler
{
    void OnBeginDrag();
    /// <summary>The pointer moved by <paramref name="screenDelta"/> pixels (y down).</summary>
    void OnDrag(Vector2 screenDelta);
    void OnEndDrag();
}

/// <summary>Takes the mouse wheel over it or its children.</summary>
public interface IScrollHandler
{
    void OnScroll(float wheelDelta);
}
