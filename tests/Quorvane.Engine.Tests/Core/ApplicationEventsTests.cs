/*
 * Checks which components hear that the application lost focus, was paused or is quitting, and in
 * what order. The listeners write each call to the current host's journal, and the test compares
 * the whole journal, so a call to a disabled, inactive or destroyed listener fails it as surely as
 * a missing one.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Core;

public class ApplicationEventsTests
{
    private sealed class Listener : Component
    {
        protected internal override void OnApplicationFocus(bool hasFocus) => Journal.Current.Add($"{Name}.Focus({hasFocus})");
        protected internal override void OnApplicationPause(bool paused) => Journal.Current.Add($"{Name}.Pause({paused})");
        protected internal override void OnApplicationQuit() => Journal.Current.Add($"{Name}.Quit");
    }

    /// <summary>
    /// Created last in the test, it still hears the quit first because of its order of -10. It
    /// overrides only the quit call, so it is absent from the other two expected texts.
    /// </summary>
    [ExecutionOrder(-10)]
    private sealed class EarlyListener : Component
    {
        protected internal override void OnApplicationQuit() => Journal.Current.Add($"{Name}.Quit");
    }

    /// <summary>
    /// Attribute arguments must be constants, so the test data names a send by its key here.
    /// </summary>
    private static readonly Dictionary<string, Action<HeadlessHost>> Sends = new()
    {
        ["focus lost"] = h => h.SendFocus(false),
        ["paused"] = h => h.SendPause(true),
        ["quit"] = h => h.SendQuit(),
    };

    [Theory]
    [InlineData("focus lost", "Enabled.Focus(False) Child.Focus(False)")]
    [InlineData("paused", "Enabled.Pause(True) Child.Pause(True)")]
    [InlineData("quit", "Early.Quit Enabled.Quit Child.Quit")]
    public void Application_events_reach_enabled_components_on_active_objects_in_begin_order(string send, string expected)
    {
        using var host = TestHost.Create();
        var enabled = new GameObject("Enabled");
        enabled.AddComponent<Listener>();
        new GameObject("Child", enabled).AddComponent<Listener>();
        new GameObject("Disabled").AddComponent<Listener>().Enabled = false;
        var inactive = new GameObject("Inactive");
        inactive.AddComponent<Listener>();
        inactive.SetActive(false);
        var destroyed = new GameObject("Destroyed");
        destroyed.AddComponent<Listener>();
        GameObject.Destroy(destroyed);
        new GameObject("Early").AddComponent<EarlyListener>();

        // No frame has run since Destroy, so a destroyed object must be left out at once and not
        // only after the next frame.
        Sends[send](host);

        Assert.Equal(expected, host.Journal().ToString());
    }
}
