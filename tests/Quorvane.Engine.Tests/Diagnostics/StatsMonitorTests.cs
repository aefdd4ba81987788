/*
 * Checks the monitor's visibility switch and its performance figures, which are taken over windows
 * of real time and stay 0 until the first window has filled.
 */
using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Diagnostics;

public class StatsMonitorTests
{
    private static StatsMonitor Monitor(HeadlessHost host)
    {
        StatsMonitor monitor = null!;
        // LoadScene runs the builder before it returns, so monitor is set when the next line reads
        // it.
        host.LoadScene(0, _ => monitor = new GameObject("Monitor").AddComponent<StatsMonitor>());
        return monitor;
    }

    [Fact]
    public void Starts_hidden_and_each_toggle_flips_it()
    {
        using var host = TestHost.Create();
        var monitor = Monitor(host);
        Assert.False(monitor.Visible);
        monitor.ToggleVisibility();
        Assert.True(monitor.Visible);
        monitor.ToggleVisibility();
        Assert.False(monitor.Visible);
    }

    /// <summary>
    /// The rows fit a window of half a second: 24 frames of 0.02 s make 0.48 s and give nothing
    /// yet, while 25 make 0.5 s and give 25 / 0.5 = 50 frames per second.
    /// </summary>
    [Theory]
    // frame time, frames run, expected frames per second and milliseconds (0 while no window has filled)
    [InlineData(0.02f, 24, 0f, 0f)]
    [InlineData(0.02f, 25, 50f, 20f)]
    [InlineData(0.1f, 5, 10f, 100f)]
    public void Figures_come_from_whole_windows_of_real_frame_time(float delta, int frames, float fps, float milliseconds)
    {
        using var host = TestHost.Create();
        var monitor = Monitor(host);
        host.RunFrames(frames, delta);
        Assert.Equal(fps, monitor.FramesPerSecond, 0.01f);
        Assert.Equal(milliseconds, monitor.FrameMilliseconds, 0.01f);
        Assert.Equal(fps > 0f, monitor.ManagedMemoryBytes > 0);
    }

    [Fact]
    public void A_slowed_game_does_not_change_the_frame_rate_it_reports()
    {
        using var host = TestHost.Create();
        var monitor = Monitor(host);
        // At quarter speed the 25 frames make up only 0.125 s of game time, so a monitor that
        // counted scaled time would still show 0.
        Time.TimeScale = 0.25f;
        host.RunFrames(25, 0.02f);
        Assert.Equal(50f, monitor.FramesPerSecond, 0.01f);
    }
}
