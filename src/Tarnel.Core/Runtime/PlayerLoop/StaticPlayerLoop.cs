using System.Runtime.CompilerServices;
using Quorvane.Engine;

namespace tarnel.Core.Runtime;

/// <summary>
/// Static events at the start and end of the host's update phase and of each fixed step, for code that wants a
/// frame callback without owning a component. <see cref="Init"/> runs once at start-up, before the first scene loads.
/// </summary>
public static class StaticPlayerLoop
{
    // Hosts already hooked; weak so a disposed host is not kept alive.
    private static readonly ConditionalWeakTable<FrameHooks, object> Hooked = new();

    // Field-like events add and remove with a compare-and-swap loop, so subscribing is lock-free and safe from any thread.
    public static event Action? BeforeUpdate;
    public static event Action? AfterUpdate;
    public static event Action? BeforeFixedUpdate;
    public static event Action? AfterFixedUpdate;

    /// <summary>Adds the four steps to <paramref name="host"/>'s frame; a second call for the same host adds nothing.</summary>
    public static void Init(GameHost host)
    {
        var hooks = host.Hooks;
        if (!Hooked.TryAdd(hooks, Hooked)) return;
        hooks.BeforeUpdate += OnBeforeUpdate;
        hooks.AfterUpdate += OnAfterUpdate;
        hooks.BeforeFixedUpdate += OnBeforeFixedUpdate;
        hooks.AfterFixedUpdate += OnAfterFixedUpdate;
    }

    public static void OnBeforeUpdate() => BeforeUpdate?.Invoke();
    public static void OnAfterUpdate() => AfterUpdate?.Invoke();
    public static void OnBeforeFixedUpdate() => BeforeFixedUpdate?.Invoke();
    public static void OnAfterFixedUpdate() => AfterFixedUpdate?.Invoke();
}
