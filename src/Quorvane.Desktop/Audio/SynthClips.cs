/*
 * Builds each clip by arithmetic alone: Render sizes a float buffer from Length, hands it to the
 * one generator chosen by kind and id, and converts the result through ToPcm. Generators fill the
 * buffer they are given and take their duration from it, so Length alone decides how long a clip
 * lasts. No state is kept between calls, and the noise generators use fixed seeds, so the same
 * kind and id give the same samples on a given runtime. Wav is a separate step that wraps finished
 * samples in a file header.
 */
using Quorvane.Engine;

namespace Quorvane.Desktop;

/// <summary>
/// The game's clips, made in code: short tones and noise bursts for the effects and a looping tune for the music,
/// as 16-bit mono samples. Lengths are known without rendering, so a silent fallback keeps the same timing.
/// </summary>
internal static class SynthClips
{
    public const int SampleRate = 22050;
    private const float BeatsPerMinute = 120f;
    /// <summary>
    /// Four chords of four beats each fill the 16 beats, so the clip ends on a whole progression;
    /// at 120 beats per minute that is 8 seconds.
    /// </summary>
    private const int TuneBeats = 16;

    /// <summary>
    /// Music ignores the id for its length. The ids here pair with the cases in Render, so a new
    /// effect needs an entry in both; an unlisted id gets 0.2 s and the plain tone.
    /// </summary>
    public static float Length(SoundKind kind, int id) => kind == SoundKind.Music ? TuneBeats * 60f / BeatsPerMinute : id switch
    {
        4 => 0.45f,
        5 => 4f,
        6 => 0.55f,
        7 => 0.14f,
        8 => 0.26f,
        9 => 0.16f,
        10 => 0.62f,
        _ => 0.2f,
    };

    public static short[] Render(SoundKind kind, int id)
    {
        var samples = new float[(int)(Length(kind, id) * SampleRate)];
        if (kind == SoundKind.Music) Tune(samples, id);
        else
        {
            switch (id)
            {
                case 4: Coin(samples); break;
                case 5: Ambience(samples); break;
                case 6: Bell(samples); break;
                case 7: Pop(samples); break;
                case 8: Clank(samples); break;
                case 9: Sweep(samples, 660f, 990f, 0.5f); break;
                case 10: Arpeggio(samples); break;
                default: Sweep(samples, 520f, 520f, 0.4f); break;
            }
        }
        return ToPcm(samples);
    }

    private static float Sine(float hz, float t) => MathF.Sin(2f * MathF.PI * hz * t);

    /// <summary>
    /// Equal temperament: 12 semitones double the frequency, so 0 gives 440 Hz, 12 gives 880 Hz and
    /// 3 gives about 523 Hz.
    /// </summary>
    private static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private static void Coin(float[] s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = t < 0.07f ? 1318.5f : 1760f;
            // Time restarts at the second note, so its envelope jumps back to full level and it
            // sounds struck anew.
            var local = t < 0.07f ? t : t - 0.07f;
            var env = MathF.Exp(-local * (t < 0.07f ? 30f : 9f));
            s[i] = 0.45f * env * (Sine(hz, t) + 0.3f * Sine(hz * 2f, t));
        }
    }

    private static void Ambience(float[] s)
    {
        var random = new Random(5);
        var low = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // Moves 2% of the way towards a fresh random value each sample, which smooths white
            // noise into a low rumble.
            low += (float)(random.NextDouble() * 2 - 1 - low) * 0.02f;
            // The hum's frequencies fit whole cycles into the clip, so the loop has no seam.
            s[i] = 0.5f * low + 0.04f * Sine(60f, t) + 0.02f * Sine(120f, t);
        }
        var fade = SampleRate / 20;
        for (var i = 0; i < fade; i++)
        {
            var w = i / (float)fade;
            var end = s.Length - fade + i;
            s[end] = s[end] * (1f - w) + s[i] * w;
        }
    }

    private static void Bell(float[] s)
    {
        var random = new Random(6);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var env = MathF.Exp(-t * 7f);
            var tick = t < 0.02f ? (float)(random.NextDouble() * 2 - 1) * (1f - t / 0.02f) * 0.3f : 0f;
            s[i] = tick + 0.28f * env * (Sine(Note(15), t) + 0.6f * Sine(Note(22), t) + 0.25f * Sine(Note(27) * 1.01f, t));
        }
    }

    private static void Pop(float[] s)
    {
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var hz = 620f - 1800f * t;
            // Phase is summed because the pitch moves. Sine(hz, t) would fall twice as fast,
            // reaching about 116 Hz at 0.14 s instead of 368 Hz.
            phase += 2f * MathF.PI * hz / SampleRate;
            s[i] = 0.5f * MathF.Exp(-t * 28f) * MathF.Sin(phase);
        }
    }

    private static void Clank(float[] s)
    {
        var random = new Random(8);
        var band = 0f;
        var previous = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var noise = (float)(random.NextDouble() * 2 - 1);
            // Differencing neighbouring noise samples removes the lows and the 0.35 smoothing
            // softens the highs, leaving a band of noise.
            band += (noise - previous - band) * 0.35f;
            previous = noise;
            var ring = Sine(420f, t) + 0.7f * Sine(1131f, t) + 0.4f * Sine(2307f, t);
            s[i] = MathF.Exp(-t * 40f) * 0.5f * band + MathF.Exp(-t * 16f) * 0.22f * ring;
        }
    }

    private static void Sweep(float[] s, float fromHz, float toHz, float level)
    {
        var phase = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            // Here t is the fraction of the clip from 0 to 1, not seconds, so the sweep and
            // envelope stretch with the buffer.
            var t = i / (float)s.Length;
            phase += 2f * MathF.PI * (fromHz + (toHz - fromHz) * t) / SampleRate;
            // Rises over the first 5% and then falls to nearly zero, so neither end clicks.
            var env = MathF.Min(1f, t * 20f) * (1f - t);
            s[i] = level * env * (MathF.Sin(phase) + 0.2f * MathF.Sin(3f * phase));
        }
    }

    private static void Arpeggio(float[] s)
    {
        int[] notes = [3, 7, 10, 15];
        const float step = 0.09f;
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            // The last note holds once its turn comes: at 0.5 s the division gives 5, clamped to
            // 3, which also keeps the index inside the array.
            var k = Math.Min(notes.Length - 1, (int)(t / step));
            var local = t - k * step;
            var env = MathF.Exp(-local * (k == notes.Length - 1 ? 5f : 14f));
            var hz = Note(notes[k]);
            s[i] = 0.38f * env * (Sine(hz, t) + 0.25f * Sine(hz * 2f, t));
        }
    }

    // Four bars of C, A minor, F and G: a plucked bass on each beat, an arpeggio in eighths and a soft hat off the beat.
    private static void Tune(float[] s, int track)
    {
        // Transposes the whole tune by up to four semitones, so tracks 0 and 5 sound the same.
        var shift = track % 5;
        int[][] chords = [[-9, -5, -2], [-12, -9, -5], [-16, -12, -9], [-14, -10, -7]];
        int[] arpeggio = [0, 1, 2, 1, 0, 2, 1, 2];
        var beat = 60f / BeatsPerMinute;
        var random = new Random(12);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var beatIndex = (int)(t / beat);
            var chord = chords[beatIndex / 4 % 4];
            var inBeat = t - beatIndex * beat;
            var bassHz = Note(chord[0] - 12 + shift);
            // The arcsine of a sine is a triangle wave, and 2/π scales it back to the range -1 to
            // 1.
            var bass = 0.3f * MathF.Exp(-inBeat * 3f) * (2f / MathF.PI) * MathF.Asin(Sine(bassHz, t));
            var eighth = (int)(t / (beat / 2f));
            var inEighth = t - eighth * beat / 2f;
            // Eight eighths make one bar, so the pattern restarts with each chord; its entries
            // index the chord's three notes.
            var leadHz = Note(chord[arpeggio[eighth % 8]] + 12 + shift);
            var lead = 0.14f * MathF.Exp(-inEighth * 6f) * (Sine(leadHz, t) + 0.3f * Sine(leadHz * 2f, t));
            var hat = eighth % 2 == 1 && inEighth < 0.03f ? 0.05f * (float)(random.NextDouble() * 2 - 1) * (1f - inEighth / 0.03f) : 0f;
            s[i] = bass + lead + hat;
        }
    }

    private static short[] ToPcm(float[] s)
    {
        var pcm = new short[s.Length];
        // Clamping comes before the cast so a loud sum flattens at ±32000 instead of overflowing a
        // short.
        for (var i = 0; i < s.Length; i++) pcm[i] = (short)(Math.Clamp(s[i], -1f, 1f) * 32000f);
        return pcm;
    }

    /// <summary>The samples as a WAV file in memory.</summary>
    public static byte[] Wav(short[] pcm)
    {
        using var stream = new MemoryStream(44 + pcm.Length * 2);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4410 samples make 8820 data bytes, an
        // 8864-byte file and 8856 here.
        w.Write(36 + pcm.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        // Bytes per second: one channel of two-byte samples. This, the block size and the bit
        // depth must change together.
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(pcm.Length * 2);
        foreach (var v in pcm) w.Write(v);
        w.Flush();
        return stream.ToArray();
    }
}
