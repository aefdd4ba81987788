namespace Quorvane.Engine;

/// <summary>Plays nothing but knows how long each clip lasts, so sounds end and call back on time without a sound device.</summary>
public sealed class SilentAudioBackend(Func<SoundKind, int, float>? clipLength = null) : IAudioBackend
{
    public const float DefaultClipLength = 1f;

    public float ClipLength(SoundKind kind, int clipId) => clipLength?.Invoke(kind, clipId) ?? DefaultClipLength;

    public void Start(Sound sound)
    {
    }

    public void Update(Sound sound)
    {
    }

    public void Stop(Sound sound)
    {
    }
}
