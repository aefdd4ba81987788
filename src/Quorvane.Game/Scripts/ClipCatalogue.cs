using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// One clip of the game's clip library: the library it is in, its id there, how long it lasts at pitch 1, and whether
/// it is made to go round without a seam (the game plays it looping) or to end on silence.
/// </summary>
public readonly record struct SoundClip(SoundKind Kind, int Id, float Seconds, bool Loops);

/// <summary>
/// The clips the game plays. The window synthesises each to its length, and every host times sounds by these lengths
/// (an effect's completion comes when its clip ends), so headless runs hear the window's timings.
/// </summary>
public static class ClipCatalogue
{
    /// <summary>The library's other clips (effect ids 0 to 3, tracks 0 to 11), which the game never plays, are this short.</summary>
    public const float UnlistedSeconds = 0.05f;

    private static readonly SoundClip[] Clips =
    [
        // Eight bars of four beats at 80 beats a minute.
        new(SoundKind.Music, (int)MusicTrackId.MainBG, 24f, Loops: true),
        new(SoundKind.Effect, (int)SoundEffectId.money, 0.7f, Loops: false),
        new(SoundKind.Effect, (int)SoundEffectId.GarageAmbience, 12f, Loops: true),
        new(SoundKind.Effect, (int)SoundEffectId.FinishSell, 1.1f, Loops: false),
        new(SoundKind.Effect, (int)SoundEffectId.OpenMenu, 0.07f, Loops: false),
        new(SoundKind.Effect, (int)SoundEffectId.WorkSounds, 0.42f, Loops: false),
        new(SoundKind.Effect, (int)SoundEffectId.LevelIncrease, 0.55f, Loops: false),
        new(SoundKind.Effect, (int)SoundEffectId.LevelUp, 1.4f, Loops: false),
    ];

    public static IReadOnlyList<SoundClip> All => Clips;

    /// <summary>The clip of that library and id, or null for one the game never plays.</summary>
    public static SoundClip? Find(SoundKind kind, int id)
    {
        foreach (var clip in Clips)
            if (clip.Kind == kind && clip.Id == id) return clip;
        return null;
    }

    /// <summary>Seconds the clip lasts at pitch 1; read for every playing sound each frame, so it looks up without allocating.</summary>
    public static float Length(SoundKind kind, int id) => Find(kind, id)?.Seconds ?? UnlistedSeconds;
}
