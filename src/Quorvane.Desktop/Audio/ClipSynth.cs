using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Desktop;

/// <summary>
/// The game's clips, made in code as 16-bit mono samples, each as long as <see cref="ClipCatalogue"/> says: all of them
/// are rendered together on first use and kept in memory. Every note starts and ends on a soft envelope; looping clips
/// wrap their tails round to the start, so their last sample runs on into their first and the loop, kept sample for
/// sample by the backend, has no seam; the others end on silence.
/// </summary>
internal static class ClipSynth
{
    public const int SampleRate = 44100;

    private const int TuneBars = 8;
    private const float EndFadeSeconds = 0.006f;
    /// <summary>A clip that does not loop is silent for this long at its end: every note of it has ended by then.</summary>
    private const float SilentTailSeconds = 0.005f;

    // Overtone sets as (frequency ratio, gain) pairs.
    private static readonly float[] Bell = [1f, 1f, 2f, 0.32f, 3f, 0.1f, 4.2f, 0.05f];
    private static readonly float[] Pluck = [1f, 1f, 2f, 0.22f, 3f, 0.07f];
    private static readonly float[] Soft = [1f, 1f, 3f, 0.08f, 5f, 0.02f];
    // Each pad partial twice, 5 cents flat and sharp, for a slow chorus.
    private static readonly float[] PadTone = [0.99712f, 1f, 1.00289f, 1f, 1.99424f, 0.12f, 2.00578f, 0.12f];
    private static readonly float[] Metal = [1f, 1f, 2.76f, 0.5f, 5.4f, 0.25f, 8.93f, 0.12f];

    // Rendered after the overtone sets above, which static initialisation sets up in order.
    private static readonly Dictionary<(SoundKind, int), short[]> clips = RenderAll();

    /// <summary>The clip's 16-bit samples at <see cref="SampleRate"/>; ids the game never plays are short silences.</summary>
    public static short[] Pcm(SoundKind kind, int clipId) =>
        clips.TryGetValue((kind, clipId), out var pcm) ? pcm : new short[Samples(ClipCatalogue.UnlistedSeconds)];

    /// <summary>The clip as a WAV file in memory.</summary>
    public static byte[] Wav(SoundKind kind, int clipId) => Wav(Pcm(kind, clipId));

    private static Dictionary<(SoundKind, int), short[]> RenderAll()
    {
        var all = new Dictionary<(SoundKind, int), short[]>();
        foreach (var clip in ClipCatalogue.All)
        {
            var s = new float[Samples(clip.Seconds)];
            var peak = Render(clip, s);
            all[(clip.Kind, clip.Id)] = ToPcm(clip.Loops ? s : Ended(s), peak);
        }
        return all;
    }

    /// <summary>Writes the clip into <paramref name="s"/>; returns the peak it is scaled to.</summary>
    private static float Render(SoundClip clip, float[] s)
    {
        if (clip.Kind == SoundKind.Music)
        {
            if (clip.Id != (int)MusicTrackId.MainBG) throw new ArgumentOutOfRangeException(nameof(clip), clip, "no tune for this track");
            Tune(s);
            return 0.3f;
        }
        switch ((SoundEffectId)clip.Id)
        {
            case SoundEffectId.money: Coin(s); return 0.5f;
            case SoundEffectId.GarageAmbience: Ambience(s); return 0.08f;
            case SoundEffectId.FinishSell: SellJingle(s); return 0.5f;
            case SoundEffectId.OpenMenu: Click(s); return 0.32f;
            // Lines that run in step start up to four taps in one frame, so the taps sit lower than the other effects.
            case SoundEffectId.WorkSounds: ToolTaps(s); return 0.3f;
            case SoundEffectId.LevelIncrease: Arpeggio(s, [72, 76, 79], 0.07f, 0.45f); return 0.45f;
            case SoundEffectId.LevelUp: LevelUp(s); return 0.5f;
            default: throw new ArgumentOutOfRangeException(nameof(clip), clip, "no clip for this effect");
        }
    }

    private static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>
    /// Adds one note: a raised-cosine attack, an exponential decay (higher overtones die faster), then a release
    /// to silence at <paramref name="hold"/> seconds. With <paramref name="wrap"/> a tail past the end comes back at the start;
    /// without, a note that would run past the clip is held shorter, so its release is over <see cref="SilentTailSeconds"/>
    /// before the clip ends instead of being cut off there.
    /// </summary>
    private static void Note(float[] s, float start, float hz, float gain, float attack, float decay, float hold, float release,
        float[] overtones, bool wrap = false, float detuneCents = 0f)
    {
        if (!wrap)
        {
            var room = s.Length / (float)SampleRate - SilentTailSeconds - start;
            release = Math.Min(release, Math.Max(room, 0f));
            hold = Math.Clamp(room - release, 0f, hold);
        }
        var first = Samples(start);
        var count = Samples(hold + release);
        hz *= MathF.Pow(2f, detuneCents / 1200f);
        // Each overtone runs as a rotating phasor with a per-sample decay factor: no sine or exponential per sample.
        var partials = overtones.Length / 2;
        Span<double> re = stackalloc double[partials], im = stackalloc double[partials];
        Span<double> turnRe = stackalloc double[partials], turnIm = stackalloc double[partials];
        for (var k = 0; k < partials; k++)
        {
            var ratio = overtones[2 * k];
            var step = 2.0 * Math.PI * hz * ratio / SampleRate;
            var fall = Math.Exp(-decay * (0.6 + 0.4 * ratio) / SampleRate);
            re[k] = overtones[2 * k + 1];
            im[k] = 0.0;
            turnRe[k] = fall * Math.Cos(step);
            turnIm[k] = fall * Math.Sin(step);
        }
        var attackSamples = Samples(attack);
        var holdSamples = Samples(hold);
        var releaseSamples = Math.Max(1, count - holdSamples);
        for (var i = 0; i < count; i++)
        {
            var index = first + i;
            if (index >= s.Length)
            {
                if (!wrap) break;
                index %= s.Length;
            }
            var env = i < attackSamples ? 0.5f - 0.5f * MathF.Cos(MathF.PI * i / attackSamples) : 1f;
            if (i > holdSamples) env *= 0.5f + 0.5f * MathF.Cos(MathF.PI * (i - holdSamples) / releaseSamples);
            var value = 0.0;
            for (var k = 0; k < partials; k++)
            {
                value += im[k];
                var r = re[k] * turnRe[k] - im[k] * turnIm[k];
                im[k] = re[k] * turnIm[k] + im[k] * turnRe[k];
                re[k] = r;
            }
            s[index] += gain * env * (float)value;
        }
    }

    /// <summary>Adds a burst of band-limited noise with a quick attack and an exponential decay.</summary>
    private static void Noise(float[] s, Random random, float start, float seconds, float gain, float decay, float lowHz, float highHz)
    {
        var first = Samples(start);
        var count = Math.Min(Samples(seconds), s.Length - first);
        var belowHigh = OnePole(highHz);
        var belowLow = OnePole(lowHz);
        float smooth = 0f, under = 0f, floor = 0f;
        var attack = 0.002f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var white = (float)(random.NextDouble() * 2.0 - 1.0);
            // Two poles above the band, so the burst sounds of its band and not of hiss.
            smooth += (white - smooth) * belowHigh;
            under += (smooth - under) * belowHigh;
            floor += (under - floor) * belowLow;
            var band = under - floor;
            var env = (t < attack ? t / attack : 1f) * MathF.Exp(-decay * t) * (0.5f + 0.5f * MathF.Cos(MathF.PI * i / count));
            s[first + i] += gain * env * band;
        }
    }

    private static float OnePole(float cutoffHz) => 1f - MathF.Exp(-2f * MathF.PI * cutoffHz / SampleRate);

    // Two quick bell notes, the second held: the classic pick-up chime.
    private static void Coin(float[] s)
    {
        Note(s, 0f, Hz(83), 0.7f, 0.003f, 14f, 0.09f, 0.03f, Bell);
        Note(s, 0.075f, Hz(88), 1f, 0.003f, 5.5f, 0.52f, 0.1f, Bell);
        Note(s, 0.075f, Hz(100), 0.12f, 0.004f, 9f, 0.3f, 0.1f, Soft);
    }

    // A low mains hum, slowly breathing, over a soft room rumble. Every hum frequency and the breathing fit whole cycles
    // into the clip (of whole seconds), and the rumble is cross-faded into its own continuation, so the loop has no seam.
    private static void Ambience(float[] s)
    {
        var seconds = s.Length / (float)SampleRate;
        var random = new Random(5);
        var fade = Samples(1f);
        var rumble = new float[s.Length + fade];
        var low = OnePole(180f);
        var lower = OnePole(90f);
        float a = 0f, b = 0f;
        for (var i = 0; i < rumble.Length; i++)
        {
            a += ((float)(random.NextDouble() * 2.0 - 1.0) - a) * low;
            b += (a - b) * lower;
            rumble[i] = b;
        }
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)SampleRate;
            var noise = rumble[i];
            if (i < fade)
            {
                var w = i / (float)fade;
                noise = MathF.Sqrt(w) * rumble[i] + MathF.Sqrt(1f - w) * rumble[s.Length + i];
            }
            var breathe = 0.85f + 0.15f * MathF.Sin(2f * MathF.PI * 2f * t / seconds);
            var hum = MathF.Sin(2f * MathF.PI * 55f * t) + 0.45f * MathF.Sin(2f * MathF.PI * 110f * t) + 0.12f * MathF.Sin(2f * MathF.PI * 165f * t);
            var whirr = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 0.5f * t);
            s[i] = breathe * 0.35f * hum + 3.2f * noise * (0.7f + 0.3f * whirr);
        }
    }

    // A rising run of bright bells landing on a held major chord, with a light shimmer of noise at the start.
    private static void SellJingle(float[] s)
    {
        var random = new Random(6);
        Noise(s, random, 0f, 0.08f, 0.12f, 40f, 3500f, 9000f);
        int[] run = [79, 84, 88, 91];
        for (var i = 0; i < run.Length; i++) Note(s, i * 0.065f, Hz(run[i]), 0.55f, 0.003f, 10f, 0.12f, 0.06f, Bell);
        foreach (var n in new[] { 84, 88, 91, 96 }) Note(s, 0.27f, Hz(n), 0.32f, 0.004f, 3.2f, 0.7f, 0.12f, Bell);
    }

    // A short woody tick: a falling sine blip with a touch of air on its front.
    private static void Click(float[] s)
    {
        var random = new Random(7);
        var phase = 0f;
        var count = Samples(0.05f);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            phase += 2f * MathF.PI * (1500f - 5000f * t) / SampleRate;
            var env = (t < 0.001f ? t / 0.001f : 1f) * MathF.Exp(-90f * t);
            s[i] += env * MathF.Sin(phase);
        }
        Noise(s, random, 0f, 0.012f, 0.25f, 200f, 2500f, 8000f);
    }

    // Two taps of a spanner on metal: a bright transient and a short inharmonic ring, the second tap lighter.
    private static void ToolTaps(float[] s)
    {
        var random = new Random(8);
        foreach (var (start, gain) in new[] { (0f, 1f), (0.13f, 0.7f) })
        {
            Noise(s, random, start, 0.03f, 0.6f * gain, 90f, 1800f, 6000f);
            Note(s, start, 640f, 0.55f * gain, 0.0015f, 22f, 0.2f, 0.08f, Metal);
        }
        Noise(s, random, 0.2f, 0.18f, 0.12f, 18f, 600f, 2400f);
    }

    private static void Arpeggio(float[] s, int[] notes, float step, float lastHold)
    {
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            Note(s, i * step, Hz(notes[i]), 0.6f, 0.004f, last ? 4f : 9f, last ? lastHold : step * 1.6f, last ? 0.06f : 0.05f, Pluck);
            Note(s, i * step, Hz(notes[i] + 12), 0.12f, 0.004f, 10f, step * 1.6f, 0.05f, Soft);
        }
    }

    // The same rise over two octaves, doubled below, landing on a held chord with a gentle chorus.
    private static void LevelUp(float[] s)
    {
        int[] run = [72, 76, 79, 84, 88];
        for (var i = 0; i < run.Length; i++)
        {
            Note(s, i * 0.075f, Hz(run[i]), 0.5f, 0.004f, 8f, 0.14f, 0.05f, Pluck);
            Note(s, i * 0.075f, Hz(run[i] - 12), 0.22f, 0.004f, 8f, 0.14f, 0.05f, Soft);
        }
        Note(s, 0f, Hz(48), 0.3f, 0.01f, 1.6f, 1.1f, 0.2f, Soft);
        foreach (var n in new[] { 72, 76, 79, 84 })
        {
            Note(s, 0.38f, Hz(n), 0.22f, 0.006f, 1.8f, 0.8f, 0.2f, Pluck, detuneCents: -4f);
            Note(s, 0.38f, Hz(n), 0.22f, 0.006f, 1.8f, 0.8f, 0.2f, Pluck, detuneCents: 4f);
        }
    }

    // Eight bars at a slow pace, filling the clip: C major 9, A minor 7, F major 7, G6, two bars each; a soft pad, a
    // round bass on beats one and three, and a plucked pentatonic tune that rests in the last bar so the loop can breathe.
    private static void Tune(float[] s)
    {
        var beat = s.Length / (float)SampleRate / (TuneBars * 4);
        var bar = 4f * beat;
        int[][] pads = [[52, 55, 59, 62], [52, 55, 60, 64], [53, 57, 60, 64], [55, 59, 62, 64]];
        int[] roots = [48, 45, 41, 43];
        for (var chord = 0; chord < 4; chord++)
        {
            var start = chord * 2 * bar;
            foreach (var n in pads[chord])
            {
                Note(s, start, Hz(n), 0.07f, 0.6f, 0.05f, 2 * bar - 0.2f, 0.9f, PadTone, wrap: true);
            }
            for (var b = 0; b < 4; b++) Note(s, start + b * 2 * beat, Hz(roots[chord]), 0.3f, 0.012f, 1.4f, 1.2f, 0.25f, Soft, wrap: true);
        }

        // (bar, beat, note, beats held)
        (int Bar, float Beat, int Note, float Beats)[] tune =
        [
            (0, 0f, 76, 1.5f), (0, 1.5f, 79, 0.5f), (0, 2f, 74, 2f),
            (1, 0f, 72, 1f), (1, 1f, 74, 1f), (1, 2f, 76, 2f),
            (2, 0f, 81, 1.5f), (2, 1.5f, 79, 0.5f), (2, 2f, 76, 2f),
            (3, 0f, 74, 1f), (3, 1f, 72, 1f), (3, 2f, 69, 2f),
            (4, 0f, 72, 1.5f), (4, 1.5f, 74, 0.5f), (4, 2f, 76, 1f), (4, 3f, 79, 1f),
            (5, 0f, 81, 2f), (5, 2f, 79, 1f), (5, 3f, 76, 1f),
            (6, 0f, 74, 1.5f), (6, 1.5f, 76, 0.5f), (6, 2f, 74, 1f), (6, 3f, 71, 1f),
            (7, 0f, 74, 3f),
        ];
        foreach (var n in tune)
        {
            var start = n.Bar * bar + n.Beat * beat;
            Note(s, start, Hz(n.Note), 0.2f, 0.006f, 2.2f, n.Beats * beat, 0.2f, Pluck, wrap: true);
        }
    }

    /// <summary>Ends a one-shot clip on silence.</summary>
    private static float[] Ended(float[] s)
    {
        var fade = Samples(EndFadeSeconds);
        for (var i = 0; i < fade; i++) s[s.Length - 1 - i] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
        return s;
    }

    /// <summary>Scales the clip to the given peak and converts it to 16-bit samples.</summary>
    private static short[] ToPcm(float[] s, float peak)
    {
        var max = 1e-6f;
        foreach (var v in s) max = Math.Max(max, Math.Abs(v));
        var scale = peak / max * short.MaxValue;
        var pcm = new short[s.Length];
        for (var i = 0; i < s.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(s[i] * scale), short.MinValue, short.MaxValue);
        return pcm;
    }

    private static byte[] Wav(short[] pcm)
    {
        using var stream = new MemoryStream(44 + pcm.Length * 2);
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        w.Write(36 + pcm.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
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
