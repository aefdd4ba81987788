namespace Quorvane.Engine;

/// <summary>Points in a host's frame where outside code can add steps: around the update phase and around each fixed step.</summary>
public sealed class FrameHooks
{
    public event Action? BeforeUpdate;
    public event Action? AfterUpdate;
    public event Action? BeforeFixedUpdate;
    public event Action? AfterFixedUpdate;

    internal void RaiseBeforeUpdate() => BeforeUpdate?.Invoke();
    internal void RaiseAfterUpdate() => AfterUpdate?.Invoke();
    internal void RaiseBeforeFixedUpdate() => BeforeFixedUpdate?.Invoke();
    internal void RaiseAfterFixedUpdate() => AfterFixedUpdate?.Invoke();
}
