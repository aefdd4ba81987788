namespace Quorvane.Engine;

/// <summary>Receives a click on its object: pressed and released over the same world click box (or UI element).</summary>
public interface IPointerClickHandler
{
    void OnPointerClick();
}

/// <summary>Receives the press and release of a pointer that began over its object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown();
}

public interface IPointerUpHandler
{
    void OnPointerUp();
}

/// <summary>Lets the UI take the pointer before the world sees it. The UI layer registers one with the host.</summary>
public interface IUiPointerRouter
{
    /// <summary>Routes this frame's pointer to the UI; returns true when a UI element is under the pointer or holds it.</summary>
    bool Route(InputState input);
}
