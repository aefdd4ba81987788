using Quorvane.Engine.Tests.Support;

namespace Quorvane.Engine.Tests.Audio;

/// <summary>
/// The device plays on real time while the game steps with a delta capped at 1/3 s, so after a slow frame or a stall
/// game time lags the audio. Loops must follow the audio; completions and fades follow game time.
/// </summary>
public class LaggingGameTimeTests
{
    private const float ClipSeconds = 2f;
    private const double Listen = 0.01;

    private static (HeadlessHost Host, RecordingAudioDevice Device) MakeHost()
    {
        var device = new RecordingAudioDevice(ClipSeconds);
        var host = new HeadlessHost();
        host.Audio.Backend = device;
        host.Audio.ClipLengths = (_, _) => ClipSeconds;
        return (host, device);
    }

    /// <summary>One frame that took <paramref name="realSeconds"/>: the device moves on by all of it, the game by at most the cap.</summary>
    private static void Frame(HeadlessHost host, RecordingAudioDevice device, float realSeconds)
    {
        device.Now += realSeconds;
        host.Step(realSeconds);
    }

    [Theory]
    // Smooth frames with one stall of a second, then frames all slower than the cap; at pitch 1 and at a raised pitch.
    [InlineData(1f / 60f, 1f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f / 60f, 1.25f)]
    public void A_looping_sound_plays_on_without_a_gap_or_a_jump_when_game_time_lags(float frameSeconds, float pitch)
    {
        var (host, device) = MakeHost();
        using var _ = host;
        var loop = host.Audio.CreateMusic(1);
        loop.Loop = true;
        loop.SetPitchRange(pitch, pitch);
        loop.Play();

        while (device.Now < 3.5) Frame(host, device, frameSeconds);
        Frame(host, device, 1f);
        while (device.Now < 4 * ClipSeconds + 1) Frame(host, device, frameSeconds);
        Assert.True(host.Time.Elapsed < device.Now - 0.6, "game time should lag the audio");

        for (var t = 0.0; t < device.Now; t += Listen)
        {
            var heard = device.ClipPositionAt(loop, t);
            Assert.True(heard != null, $"silent at {t:F2} s");
            var expected = t * pitch % ClipSeconds;
            var off = Math.Abs(heard!.Value - expected);
            Assert.True(Math.Min(off, ClipSeconds - off) < 1e-6, $"at {t:F2} s the clip was at {heard:F3} s, not {expected:F3} s");
        }
        Assert.True(loop.IsPlaying);
    }

    [Theory]
    // Real seconds a frame, and the frame in which a 2 s clip calls back: under the cap game time keeps up with
    // the audio; over it, the callback waits for 2 s of game time (six frames of 1/3 s), not for the audio's end.
    [InlineData(0.25f, 8)]
    [InlineData(1f, 6)]
    public void A_sound_that_does_not_loop_completes_on_game_time(float frameSeconds, int completingFrame)
    {
        var (host, device) = MakeHost();
        using var _ = host;
        var once = host.Audio.CreateEffect(1);
        var completions = 0;
        once.Completed = () => completions++;
        once.Play();

        for (var frame = 1; frame < completingFrame; frame++) Frame(host, device, frameSeconds);
        Assert.Equal(0, completions);
        Assert.True(once.IsPlaying);

        Frame(host, device, frameSeconds);
        Assert.Equal(1, completions);
        Assert.False(once.IsPlaying);
        Assert.Null(device.ClipPositionAt(once, device.Now));
    }

    [Fact]
    public void A_fade_out_runs_on_game_time()
    {
        var (host, device) = MakeHost();
        using var _ = host;
        var loop = host.Audio.CreateEffect(1);
        loop.Loop = true;
        loop.Play();

        loop.Stop(fadeOutSeconds: 1f);
        Frame(host, device, 1f);
        Assert.Equal(2f / 3f, loop.OutputVolume, 3);
        Frame(host, device, 1f);
        Assert.True(loop.IsPlaying);
        Frame(host, device, 1f);
        Assert.False(loop.IsPlaying);
        Assert.Null(device.ClipPositionAt(loop, device.Now));
    }
}
