namespace Quorvane.Engine;

/// <summary>Plays nothing; the audio system times the sounds by its clip lengths, so they end and call back on time without a sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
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
