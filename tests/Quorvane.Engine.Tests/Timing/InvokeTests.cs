/*
 * Checks calls scheduled by method name: when they fall due, how they are cancelled, and how they
 * end with their component. Caller records the frame number of each call, and tests compare those
 * lists after running a fixed number of frames. With quarter-second frames, frame n ends at n *
 * 0.25 s, so a delay of 1 s is due in frame 4.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Timing;

public class InvokeTests
{
    // Quarter-second frames keep game time exact.
    private const float Delta = 0.25f;

    private sealed class Caller : Component
    {
        public readonly List<long> PingFrames = new();
        public readonly List<long> PongFrames = new();
        public bool CancelOnPing;

        /// <summary>
        /// Ping and Pong are reached through string literals in the tests, so renaming one means
        /// changing those strings too.
        /// </summary>
        private void Ping()
        {
            PingFrames.Add(Time.FrameCount);
            // Cancels from inside the running call, which must also prevent the next repeat.
            if (CancelOnPing) CancelInvoke(nameof(Ping));
        }

        private void Pong() => PongFrames.Add(Time.FrameCount);
    }

    private class Ticker : Component
    {
        public int Ticks;

        /// <summary>
        /// The name is resolved against the component's actual type, which may be a subclass that
        /// cannot see the private Tick.
        /// </summary>
        public void StartTicking() => InvokeRepeating(nameof(Tick), 0.25f, 0.25f);

        private void Tick() => Ticks++;
    }

    private sealed class SpecialTicker : Ticker;

    private static Caller NewCaller() => new GameObject("Caller").AddComponent<Caller>();

    /// <summary>
    /// A negative period selects the one-off Invoke. A zero delay still waits for frame 1. Repeats
    /// count from the due time, not from the frame that ran the call: delay 0 with period 1 gives
    /// frames 1, 4, 8 rather than 1, 5, 9.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, new long[] { 4 })]
    [InlineData(0f, -1f, new long[] { 1 })]
    [InlineData(1f, 0.5f, new long[] { 4, 6, 8, 10 })]
    [InlineData(0f, 1f, new long[] { 1, 4, 8 })]
    [InlineData(0.5f, 0.25f, new long[] { 2, 3, 4, 5, 6, 7, 8, 9, 10 })]
    public void First_call_comes_at_the_delay_then_every_period(float delay, float period, long[] expectedFrames)
    {
        using var host = TestHost.Create();
        var caller = NewCaller();

        if (period < 0f) caller.Invoke("Ping", delay);
        else caller.InvokeRepeating("Ping", delay, period);
        host.RunFrames(10, Delta);

        Assert.Equal(expectedFrames, caller.PingFrames);
    }

    /// <summary>
    /// The 0.1 s period is shorter than a frame, so several calls fall due within one step and each
    /// gets its own run.
    /// </summary>
    [Fact]
    public void A_repeating_call_that_falls_behind_catches_up_one_period_at_a_time()
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.InvokeRepeating("Ping", 0.1f, 0.1f);

        host.Step(1f / 3f);
        host.Step(0.25f);

        // The first frame covers 0.1, 0.2 and 0.3 s; the second (to 0.583 s) covers 0.4 and 0.5 s.
        Assert.Equal(new long[] { 1, 1, 1, 2, 2 }, caller.PingFrames);
    }

    [Fact]
    public void CancelInvoke_by_name_stops_only_that_method()
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.InvokeRepeating("Ping", 0.25f, 0.25f);
        caller.InvokeRepeating("Pong", 0.25f, 0.25f);
        host.RunFrames(2, Delta);

        caller.CancelInvoke("Ping");
        host.RunFrames(2, Delta);

        Assert.Equal(new long[] { 1, 2 }, caller.PingFrames);
        Assert.Equal(new long[] { 1, 2, 3, 4 }, caller.PongFrames);
        Assert.False(caller.IsInvoking("Ping"));
        Assert.True(caller.IsInvoking("Pong"));
        // Without a name, IsInvoking asks about any pending call, and Pong is still repeating.
        Assert.True(caller.IsInvoking());
    }

    /// <summary>
    /// Covers a repeating and a one-off call together. Eight frames reach 2 s, well past both due
    /// times, so empty lists mean the calls were dropped and not merely late.
    /// </summary>
    [Fact]
    public void CancelInvoke_without_a_name_stops_everything()
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.InvokeRepeating("Ping", 0.25f, 0.25f);
        caller.Invoke("Pong", 1f);

        caller.CancelInvoke();
        host.RunFrames(8, Delta);

        Assert.Empty(caller.PingFrames);
        Assert.Empty(caller.PongFrames);
        Assert.False(caller.IsInvoking());
    }

    /// <summary>
    /// Four frames would give four calls; only the first one happens, since it cancels the rest.
    /// </summary>
    [Fact]
    public void A_repeating_method_can_cancel_itself()
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.CancelOnPing = true;
        caller.InvokeRepeating("Ping", 0.25f, 0.25f);

        host.RunFrames(4, Delta);

        Assert.Equal(new long[] { 1 }, caller.PingFrames);
    }

    [Fact]
    public void IsInvoking_ends_after_a_single_call_has_run()
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.Invoke("Ping", 0.5f);

        Assert.True(caller.IsInvoking("Ping"));
        // Two frames reach 0.5 s, exactly the delay, so the call has run and nothing is pending.
        host.RunFrames(2, Delta);
        Assert.False(caller.IsInvoking("Ping"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Calls_die_with_their_component(bool destroyObject)
    {
        using var host = TestHost.Create();
        var caller = NewCaller();
        caller.InvokeRepeating("Ping", 0.25f, 0.25f);
        caller.Invoke("Pong", 1f);
        // Two frames let Ping run twice, while Pong, due in frame 4, is still pending when the
        // component goes.
        host.RunFrames(2, Delta);

        if (destroyObject) GameObject.Destroy(caller.GameObject);
        else Component.Destroy(caller);
        host.RunFrames(6, Delta);

        Assert.Equal(new long[] { 1, 2 }, caller.PingFrames);
        Assert.Empty(caller.PongFrames);
        // The destroyed component can still be asked, and answers that nothing is pending.
        Assert.False(caller.IsInvoking());
    }

    /// <summary>
    /// Reflection on a derived type does not return private methods of its base, so the lookup has
    /// to reach Ticker itself to find Tick.
    /// </summary>
    [Fact]
    public void A_base_class_can_invoke_its_own_private_method_on_a_derived_component()
    {
        using var host = TestHost.Create();
        var ticker = new GameObject("Ticker").AddComponent<SpecialTicker>();

        ticker.StartTicking();
        host.RunFrames(3, Delta);

        Assert.Equal(3, ticker.Ticks);
    }

    /// <summary>
    /// The error comes from the scheduling call, not when the call falls due: no frame is run here.
    /// Its message must hold the quoted method name and the component type.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_method_is_an_argument_error_naming_it(bool repeating)
    {
        const string name = "Pnig";
        using var host = TestHost.Create();
        var caller = NewCaller();

        var error = Assert.Throws<ArgumentException>(() =>
        {
            if (repeating) caller.InvokeRepeating(name, 1f, 1f);
            else caller.Invoke(name, 1f);
        });

        Assert.Contains($"'{name}'", error.Message);
        Assert.Contains(nameof(Caller), error.Message);
    }
}
