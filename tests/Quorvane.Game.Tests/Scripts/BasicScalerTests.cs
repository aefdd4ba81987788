/*
 * Steps a BasicScaler through 0.1 second frames to check its delay, its pulse, and its reset and
 * fresh delay around being disabled.
 */
using Quorvane.Engine;

namespace Quorvane.Game.Tests.Scripts;

public sealed class BasicScalerTests
{
    [Fact]
    public void Pulses_after_its_delay_rests_at_scale_one_while_disabled_and_waits_again_when_enabled()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(new HostOptions { Seed = 1, DataPath = folder.Path, Preferences = new MemoryPreferenceStore(), Log = new CapturingLogSink() });
        var go = new GameObject("Ad button");
        // Inactive while the times are set, so the scaler first becomes active with them in place.
        go.SetActive(false);
        var scaler = go.AddComponent<BasicScaler>();
        scaler.animationTime = 0.5f;
        scaler.delayTime = 1f;
        go.SetActive(true);

        // 0.9 seconds is still within the 1 second delay; four more frames reach 0.3 seconds into
        // the pulse.
        host.RunFrames(9, 0.1f);
        Assert.Equal(1f, go.Transform.LocalScale);
        host.RunFrames(4, 0.1f);
        Assert.InRange(go.Transform.LocalScale, 1.05f, 1.1f);
        host.RunFrames(3, 0.1f);
        Assert.InRange(go.Transform.LocalScale, 1.1f, 1.15f);

        scaler.Enabled = false;
        // No frame has run since disabling, so the reset must happen at once.
        Assert.Equal(1f, go.Transform.LocalScale);
        host.RunFrames(10, 0.1f);
        Assert.Equal(1f, go.Transform.LocalScale);

        scaler.Enabled = true;
        host.RunFrames(9, 0.1f);
        Assert.Equal(1f, go.Transform.LocalScale);
        host.RunFrames(4, 0.1f);
        Assert.True(go.Transform.LocalScale > 1.05f);
    }
}
