/*
 * Checks that sounds created by a headless host take their lengths from ClipCatalogue once the
 * game's scenes are registered on it. Listed clips are played to their end and timed in frames,
 * and unlisted ids must fall back to the short UnlistedSeconds length.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes;

namespace Quorvane.Game.Tests.Scripts;

public class ClipCatalogueTests
{
    // A power of two, so game time adds up exactly and the frame a clip ends in is plain.
    private const float Dt = 1f / 64f;

    public static IEnumerable<object[]> CataloguedClips => ClipCatalogue.All.Select(clip => new object[] { clip.Kind, clip.Id });

    [Theory]
    [MemberData(nameof(CataloguedClips))]
    public void A_headless_host_with_the_game_times_each_clip_by_its_catalogue_length(SoundKind kind, int id)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host, GameServices.Local);
        // The lookup cannot miss here, because the kind and id come from ClipCatalogue.All itself.
        var seconds = ClipCatalogue.Find(kind, id)!.Value.Seconds;
        var sound = kind == SoundKind.Music ? host.Audio.CreateMusic(id) : host.Audio.CreateEffect(id);
        var completed = false;
        sound.Completed = () => completed = true;

        sound.Play();
        var frames = host.RunUntil(() => completed, deltaTime: Dt);

        Assert.Equal(seconds, sound.ClipLength);
        // A clip ends in the first frame that reaches its length, so 1.51 seconds would take 96.64
        // frames, rounded up to 97.
        Assert.Equal((int)MathF.Ceiling(seconds / Dt), frames);
    }

    [Theory]
    [InlineData(SoundKind.Effect, 0)]
    [InlineData(SoundKind.Music, 11)]
    public void A_clip_the_game_never_plays_is_short(SoundKind kind, int id)
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host, GameServices.Local);

        var sound = kind == SoundKind.Music ? host.Audio.CreateMusic(id) : host.Audio.CreateEffect(id);

        Assert.Equal(ClipCatalogue.UnlistedSeconds, sound.ClipLength);
    }
}
