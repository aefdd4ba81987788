namespace Quorvane.Engine;

/// <summary>Fades its object and everything below it by <see cref="Alpha"/>; with <see cref="BlocksRaycasts"/> off none of them takes the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1f;
    public bool BlocksRaycasts = true;
}
