/*
 * Checks the samples ClipSynth.Pcm gives for a kind and id. The theories over catalogue clips take
 * their cases from ClipCatalogue.All, so a new entry is tested without a change here; the last
 * theory names ids that should yield only silence. Length, loudness and ending are all judged from
 * the samples themselves.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop.Tests.Audio;

public class ClipSynthTests
{
    public static IEnumerable<object[]> CataloguedClips => ClipCatalogue.All.Select(clip => new object[] { clip.Kind, clip.Id });

    [Theory]
    [MemberData(nameof(CataloguedClips))]
    public void Each_clip_is_synthesised_to_its_catalogue_length_and_loops_without_a_seam_or_ends_on_silence(SoundKind kind, int id)
    {
        var clip = ClipCatalogue.Find(kind, id)!.Value;

        var pcm = ClipSynth.Pcm(kind, id);

        // Compared to four decimals, since a whole number of samples may only come close to the
        // catalogue's seconds.
        Assert.Equal(clip.Seconds, pcm.Length / (float)ClipSynth.SampleRate, 4);
        Assert.Contains(pcm, sample => sample != 0);
        if (clip.Loops)
        {
            // Round the loop, the last sample runs on into the first no more steeply than the clip moves anywhere.
            var steepest = 0;
            for (var i = 1; i < pcm.Length; i++) steepest = Math.Max(steepest, Math.Abs(pcm[i] - pcm[i - 1]));
            // With a steepest step of 900 and a last sample of 500, the first sample may lie
            // anywhere from -400 to 1400.
            Assert.InRange(Math.Abs(pcm[0] - pcm[^1]), 0, steepest);
        }
        else
        {
            Assert.Equal(0, pcm[^1]);
        }
    }

    public static IEnumerable<object[]> OneShotClips => ClipCatalogue.All.Where(clip => !clip.Loops).Select(clip => new object[] { clip.Kind, clip.Id });

    [Theory]
    [MemberData(nameof(OneShotClips))]
    public void A_clip_that_does_not_loop_is_silent_through_its_last_five_milliseconds(SoundKind kind, int id)
    {
        var pcm = ClipSynth.Pcm(kind, id);
        var tail = (int)(0.005f * ClipSynth.SampleRate);

        // 40 dB under the clip's own peak, which is itself under full scale: a note cut off by the clip's end is far louder.
        var peak = pcm.Max(v => Math.Abs((int)v));
        var loudest = pcm[^tail..].Max(v => Math.Abs((int)v));
        // Whole-number division: a peak of 20000 gives a limit of 200, so 199 passes and 200
        // fails.
        Assert.True(loudest < peak / 100, $"the last 5 ms reach {loudest}, {20 * Math.Log10((double)loudest / peak):0.0} dB under the peak {peak}");
    }

    [Theory]
    [InlineData(SoundKind.Effect, 0)]
    [InlineData(SoundKind.Music, 11)]
    public void A_clip_the_game_never_plays_is_a_short_silence(SoundKind kind, int id)
    {
        var pcm = ClipSynth.Pcm(kind, id);

        Assert.Equal(ClipCatalogue.UnlistedSeconds, pcm.Length / (float)ClipSynth.SampleRate, 4);
        Assert.All(pcm, sample => Assert.Equal(0, sample));
    }
}
