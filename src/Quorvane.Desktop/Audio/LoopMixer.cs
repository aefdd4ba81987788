using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Sound = Quorvane.Engine.Sound;

namespace Quorvane.Desktop;

/// <summary>
/// Plays the looping sounds (the music, the ambience) through one audio stream that the audio thread fills itself:
/// each loop goes round sample for sample on the audio's own time, so a stalled or slow game frame never leaves a gap.
/// The game only starts, stops and sets the volume and pitch of a loop.
/// </summary>
internal sealed unsafe class LoopMixer : IDisposable
{
    // The audio thread's callback takes no state of its own, so it reaches the one open mixer through this.
    private static LoopMixer? open;

    private readonly object gate = new();
    private readonly Dictionary<Sound, Voice> voices = new();
    private readonly AudioStream stream;

    public LoopMixer()
    {
        stream = Raylib.LoadAudioStream(ClipSynth.SampleRate, 32, 1);
        open = this;
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public void Start(Sound sound, short[] clip)
    {
        var voice = new Voice(clip, sound.OutputVolume, sound.Pitch);
        lock (gate) voices[sound] = voice;
    }

    public bool Update(Sound sound)
    {
        lock (gate)
        {
            if (!voices.TryGetValue(sound, out var voice)) return false;
            voice.Volume = sound.OutputVolume;
            voice.Step = sound.Pitch;
            return true;
        }
    }

    public bool Stop(Sound sound)
    {
        lock (gate) return voices.Remove(sound);
    }

    /// <summary>Adds every loop into <paramref name="output"/>, which starts as silence.</summary>
    public void Mix(Span<float> output)
    {
        lock (gate)
        {
            foreach (var voice in voices.Values) voice.MixInto(output);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        output.Clear();
        open?.Mix(output);
    }

    public void Dispose()
    {
        // Unloading waits for the audio thread to leave the callback, so nothing reads the voices after this.
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        open = null;
        lock (gate) voices.Clear();
    }

    private sealed class Voice(short[] clip, float volume, float step)
    {
        private double position;

        public float Volume { get; set; } = volume;
        public double Step { get; set; } = step;

        /// <summary>Reads on from where the last call stopped, wrapping round the clip, between samples when the pitch moves off 1.</summary>
        public void MixInto(Span<float> output)
        {
            var length = clip.Length;
            if (length == 0) return;
            var gain = Volume / short.MaxValue;
            for (var i = 0; i < output.Length; i++)
            {
                var index = (int)position;
                var between = (float)(position - index);
                var next = index + 1 == length ? 0 : index + 1;
                output[i] += gain * (clip[index] + between * (clip[next] - clip[index]));
                position += Step;
                if (position >= length) position -= length;
            }
        }
    }
}
