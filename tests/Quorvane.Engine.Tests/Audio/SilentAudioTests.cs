/*
 * Checks the timing of sounds on a headless host: completion calls, looping, volume, fades and
 * pitch. MakeHost supplies clip lengths through a delegate, so no sound files are needed, and time
 * moves only when a test runs frames of Dt seconds. Most checks therefore stop just before a
 * moment, assert, then run the frame that reaches it.
 */
namespace Quorvane.Engine.Tests.Audio;

public class SilentAudioTests
{
    private const float Dt = 0.1f;

    private static HeadlessHost MakeHost()
    {
        var host = new HeadlessHost();
        // An effect's length follows from its id: effect 1 lasts 0.25 s, effect 2 lasts 0.5 s and
        // effect 4 lasts 1 s.
        host.Audio.ClipLengths = (kind, id) => kind == SoundKind.Music ? 4f : id * 0.25f;
        return host;
    }

    [Theory]
    // Effect 2 lasts 0.5 s: at pitch 1 it ends on the fifth 0.1 s frame, at pitch 2 on the third (0.25 s, rounded up to a frame).
    [InlineData(1f, 5)]
    [InlineData(2f, 3)]
    [InlineData(0.5f, 10)]
    public void A_sound_that_does_not_loop_calls_back_once_when_its_clip_ends(float pitch, int frames)
    {
        using var host = MakeHost();
        var sound = host.Audio.CreateEffect(2);
        // Equal ends of the range fix the pitch that Play would otherwise draw at random.
        sound.SetPitchRange(pitch, pitch);
        var completions = 0;
        sound.Completed = () => completions++;
        sound.Play();

        // One frame short of the end, the sound must still be playing.
        host.RunFrames(frames - 1, Dt);
        Assert.Equal(0, completions);
        Assert.True(sound.IsPlaying);

        host.RunFrames(1, Dt);
        Assert.Equal(1, completions);
        Assert.False(sound.IsPlaying);

        // Frames run well past the end show that the callback does not come a second time.
        host.RunFrames(20, Dt);
        Assert.Equal(1, completions);
        Assert.Empty(host.Audio.Playing);
    }

    [Fact]
    public void A_looping_sound_never_completes_and_a_stopped_one_does_not_call_back()
    {
        using var host = MakeHost();
        var loop = host.Audio.CreateEffect(1);
        loop.Loop = true;
        var once = host.Audio.CreateEffect(4);
        var completions = 0;
        loop.Completed = () => completions++;
        once.Completed = () => completions++;
        loop.Play();
        once.Play();

        host.RunFrames(3, Dt);
        // Effect 4 lasts 1 s, so stopping it after 0.3 s comes before its natural end, and the 30
        // frames that follow would reveal a late callback. The loop of 0.25 s goes round many
        // times meanwhile.
        once.Stop();
        host.RunFrames(30, Dt);

        Assert.Equal(0, completions);
        Assert.True(loop.IsPlaying);
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void A_completion_can_play_the_sound_again()
    {
        using var host = MakeHost();
        var sound = host.Audio.CreateEffect(2);
        var completions = 0;
        sound.Completed = () =>
        {
            // Only the first completion plays again, or the sound would restart for ever. The two
            // plays end on frames 5 and 10, which gives two completions.
            if (++completions == 1) sound.Play();
        };
        sound.Play();
        host.RunFrames(10, Dt);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Volume_is_kept_before_playing_and_applies_at_once_or_over_time_while_playing()
    {
        using var host = MakeHost();
        var music = host.Audio.CreateMusic(12);
        music.Loop = true;
        // Set before Play, this volume must still hold when the sound starts.
        music.SetVolume(0f);
        music.Play();
        Assert.Equal(0f, music.OutputVolume);

        music.SetVolume(1f);
        Assert.Equal(1f, music.OutputVolume);

        // The second argument is the time of the change in seconds, so five frames of 0.1 s bring
        // the volume halfway, to 0.5.
        music.SetVolume(0f, 1f);
        host.RunFrames(5, Dt);
        Assert.Equal(0.5f, music.OutputVolume, 3);
        host.RunFrames(5, Dt);
        Assert.Equal(0f, music.OutputVolume, 3);
    }

    [Fact]
    public void Fades_in_and_out_over_their_times()
    {
        using var host = MakeHost();
        var music = host.Audio.CreateMusic(12);
        music.Loop = true;
        music.Play(fadeInSeconds: 1f);
        Assert.Equal(0f, music.OutputVolume);
        host.RunFrames(5, Dt);
        Assert.Equal(0.5f, music.OutputVolume, 3);
        host.RunFrames(5, Dt);
        Assert.Equal(1f, music.OutputVolume, 3);

        music.Stop(fadeOutSeconds: 0.5f);
        host.RunFrames(2, Dt);
        Assert.True(music.IsPlaying);
        // After 0.2 s of a 0.5 s fade, 1 - 0.2 / 0.5 = 0.6 is left. The sound stops playing only
        // when the fade is over.
        Assert.Equal(0.6f, music.OutputVolume, 3);
        host.RunFrames(3, Dt);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Each_play_draws_a_pitch_from_the_range_with_the_seeded_random_source()
    {
        static float[] Pitches()
        {
            // A new host for each run starts the random source afresh from its seed. With a shared
            // host the second run would carry on the sequence and differ from the first.
            using var host = MakeHost();
            var sound = host.Audio.CreateEffect(8);
            sound.SetPitchRange(0.93f, 1.05f);
            var pitches = new float[20];
            for (var i = 0; i < pitches.Length; i++)
            {
                sound.Play();
                pitches[i] = sound.Pitch;
            }
            return pitches;
        }

        var first = Pitches();
        Assert.All(first, p => Assert.InRange(p, 0.93f, 1.05f));
        // Rules out a pitch that is in range but the same for each play.
        Assert.True(first.Distinct().Count() > 1);
        Assert.Equal(first, Pitches());
    }
}
