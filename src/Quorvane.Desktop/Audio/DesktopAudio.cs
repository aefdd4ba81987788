using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Opens the sound device for the host; without one the host stays silent with the same clip timing.</summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly RaylibAudioBackend? device;

    public DesktopAudio(GameHost host)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            device = new RaylibAudioBackend();
            host.Audio.Backend = device;
        }
        else host.Audio.Backend = new SilentAudioBackend(ClipSynth.Length);
    }

    public void Dispose()
    {
        device?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
