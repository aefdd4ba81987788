using Quorvane.Engine;

namespace Quorvane.Engine.Tests.Support;

/// <summary>
/// A backend that behaves as a sound device does, on a clock of its own that the test moves (the real time, which the
/// game's capped frame delta may lag): a started voice plays through its clip once, or round and round when the sound
/// loops, until stopped. It records every voice, so a test can ask what was heard at any moment.
/// </summary>
internal sealed class RecordingAudioDevice(float clipSeconds) : IAudioBackend
{
    private readonly List<Voice> voices = new();

    /// <summary>Seconds on the device's own clock.</summary>
    public double Now { get; set; }

    public void Start(Sound sound) => voices.Add(new Voice(sound, Now, sound.Pitch, sound.Loop));

    public void Update(Sound sound)
    {
    }

    public void Stop(Sound sound)
    {
        foreach (var voice in voices)
            if (voice.Sound == sound && voice.Stopped == null) voice.Stopped = Now;
    }

    /// <summary>How far into its clip <paramref name="sound"/> is heard at <paramref name="time"/>, or null when it is silent.</summary>
    public double? ClipPositionAt(Sound sound, double time)
    {
        // The newest voice started by then speaks for the sound: a restart cuts the one before.
        var voice = voices.LastOrDefault(v => v.Sound == sound && v.Started <= time);
        if (voice == null || time >= voice.Stopped) return null;
        var played = (time - voice.Started) * voice.Pitch;
        if (voice.Loops) return played % clipSeconds;
        return played < clipSeconds ? played : null;
    }

    private sealed class Voice(Sound sound, double started, float pitch, bool loops)
    {
        public Sound Sound { get; } = sound;
        public double Started { get; } = started;
        public float Pitch { get; } = pitch;
        public bool Loops { get; } = loops;
        public double? Stopped { get; set; }
    }
}
