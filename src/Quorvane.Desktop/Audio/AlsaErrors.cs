using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorvane.Desktop;

/// <summary>
/// Quiets ALSA's own error printing while the sound device is probed: without a sound card it prints some forty lines
/// for one failed open, where the host has one line of its own to say. Does nothing where ALSA is not installed.
/// </summary>
internal sealed unsafe class AlsaErrors : IDisposable
{
    private const string Library = "libasound.so.2";

    // Held open for the probe: were it unloaded, the sound library's own load of it would come back with the
    // default printing.
    private readonly nint alsa;
    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int> setHandler;

    private AlsaErrors()
    {
        if (!NativeLibrary.TryLoad(Library, out alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set;
            setHandler(&Ignore);
        }
    }

    /// <summary>Silences ALSA until the result is disposed, which gives it back its default printing.</summary>
    public static AlsaErrors Silence() => new();

    public void Dispose()
    {
        if (setHandler != null) setHandler(null);
        if (alsa != 0) NativeLibrary.Free(alsa);
    }

    // ALSA's handler also takes printf-style arguments after these; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
