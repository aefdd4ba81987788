using Quorvane.Engine;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>Opens the sound device for the host; without one the host says so once and stays silent with the same clip timing.</summary>
internal sealed class DesktopAudio : IDisposable
{
    private readonly RaylibAudioBackend? device;

    public DesktopAudio(GameHost host)
    {
        using (AlsaErrors.Silence()) Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            device = new RaylibAudioBackend();
            host.Audio.Backend = device;
        }
        else
        {
            Console.Error.WriteLine($"Sound is off: no sound device could be opened ({WhyNoDevice()}).");
            host.Audio.Backend = new SilentAudioBackend();
        }
    }

    private static string WhyNoDevice() =>
        Directory.Exists("/dev/snd")
            ? "no sound server answered and the sound card could not be used"
            : "no sound server answered and this machine has no sound card";

    public void Dispose()
    {
        device?.Dispose();
        if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
    }
}
