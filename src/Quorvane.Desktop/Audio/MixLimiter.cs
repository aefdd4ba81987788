using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorvane.Desktop;

/// <summary>
/// Keeps the final mix under full scale. The caps let four workshop taps and ten sale jingles overlap on top of the
/// music and the ambience, and when their peaks line up the sum passes 1 and would clip; this scales the mix down at
/// once for such a peak and lets it come back up over a fraction of a second. Quieter play passes through untouched.
/// </summary>
internal static unsafe class MixLimiter
{
    /// <summary>About -1 dB: the highest peak let through.</summary>
    public const float Ceiling = 0.89f;

    // raylib mixes in stereo floats.
    private const int Channels = 2;
    // Per frame at 44.1 or 48 kHz: the gain comes back with a time constant of about 0.2 s.
    private const float Recovery = 1f / (0.2f * 44100f);

    private static float gain = 1f;

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    /// <summary>Limits interleaved stereo frames in place.</summary>
    public static void Limit(Span<float> samples)
    {
        for (var i = 0; i + 1 < samples.Length; i += Channels)
        {
            var peak = Math.Max(Math.Abs(samples[i]), Math.Abs(samples[i + 1]));
            gain += (1f - gain) * Recovery;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            samples[i] *= gain;
            samples[i + 1] *= gain;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) => Limit(new Span<float>(buffer, (int)frames * Channels));
}
