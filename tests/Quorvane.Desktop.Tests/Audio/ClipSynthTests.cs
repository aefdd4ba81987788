/*
 * Checks the samples that ClipSynth.Pcm makes against ClipCatalogue. One theory runs once per
 * catalogued clip and tests its length, its sound and how it ends; the other asks for ids outside
 * the catalogue and expects silence of a fixed length.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Passes only kind and id; the test looks the clip up again by that pair.
    /// </summary>
    public static IEnumerable<object[]> CataloguedClips => ClipCatalogue.All.Select(clip => new object[] { clip.Kind, clip.Id });

    [Theory]
    [MemberData(nameof(CataloguedClips))]
    public void Each_clip_is_synthesised_to_its_catalogue_length_and_loops_without_a_seam_or_ends_on_silence(SoundKind kind, int id)
    {
        var clip = ClipCatalogue.Find(kind, id)!.Value;

        var pcm = ClipSynth.Pcm(kind, id);

        // Seconds are compared to four decimal places, as a whole number of samples may not match
        // the length exactly.
        Assert.Equal(clip.Seconds, pcm.Length / (float)ClipSynth.SampleRate, 4);
        // Without this, an all-zero buffer would pass both ending checks below.
        Assert.Contains(pcm, sample => sample != 0);
        if (clip.Loops)
        {
            // Round the loop, the last sample runs on into the first no more steeply than the clip moves anywhere.
            var steepest = 0;
            for (var i = 1; i < pcm.Length; i++) steepest = Math.Max(steepest, Math.Abs(pcm[i] - pcm[i - 1]));
            Assert.InRange(Math.Abs(pcm[0] - pcm[^1]), 0, steepest);
        }
        else
        {
            // A one-shot clip that stopped on a non-zero sample could end in an audible click.
            Assert.Equal(0, pcm[^1]);
        }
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
