namespace Quorvane.Engine;

/// <summary>
/// Makes and steps the host's sounds. Sounds advance on game time each frame after Update; completions are called then,
/// on the main thread. Headless hosts and hosts without a sound device use a <see cref="SilentAudioBackend"/>.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    private readonly List<Sound> playing = new();
    private readonly List<Sound> stepping = new();

    /// <summary>Seconds every clip lasts until the game gives its own lengths.</summary>
    public const float DefaultClipLength = 1f;

    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Seconds each clip lasts at pitch 1, by library and id: the game's clip catalogue, whatever the backend.</summary>
    public Func<SoundKind, int, float> ClipLengths { get; set; } = (_, _) => DefaultClipLength;

    public IReadOnlyList<Sound> Playing => playing;

    public Sound CreateMusic(int trackId) => new(this, SoundKind.Music, trackId);

    public Sound CreateEffect(int effectId) => new(this, SoundKind.Effect, effectId);

    internal void Started(Sound sound)
    {
        if (!playing.Contains(sound)) playing.Add(sound);
    }

    public void Step(float deltaTime)
    {
        stepping.Clear();
        stepping.AddRange(playing);
        foreach (var sound in stepping)
        {
            if (sound.IsPlaying) sound.Advance(deltaTime);
            // A completion callback may have played the sound again.
            if (!sound.IsPlaying) playing.Remove(sound);
        }
    }
}
