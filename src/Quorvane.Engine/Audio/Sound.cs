namespace Quorvane.Engine;

/// <summary>
/// A music track or a sound effect made by the <see cref="AudioSystem"/> from a clip id (volume 1, pitch 1 until changed).
/// Its volume is kept and applied when it plays, and at once (or over a time) while it plays. A pitch range draws the
/// pitch afresh at each play. <see cref="Completed"/> is called once when a sound that does not loop reaches its end;
/// a stop does not call it. Completions, fades and volume changes run on game time; a looping clip is looped by the
/// backend on the audio's own time, so <see cref="Position"/> is the game's reckoning of it.
/// </summary>
public sealed class Sound
{
    private readonly AudioSystem system;
    private float volume = 1f;
    private float level = 1f;
    private float rampFrom;
    private float rampTime;
    private float rampElapsed;
    private float fadeIn;
    private float fadeOut;
    private float fadeElapsed;
    private float fadeOutFrom;
    private bool stopping;
    private float pitchMin = 1f;
    private float pitchMax = 1f;

    internal Sound(AudioSystem system, SoundKind kind, int clipId)
    {
        this.system = system;
        Kind = kind;
        ClipId = clipId;
    }

    public SoundKind Kind { get; }
    public int ClipId { get; private set; }
    /// <summary>Whether the clip loops; the backend reads it when the sound starts.</summary>
    public bool Loop { get; set; }
    public float Pitch { get; private set; } = 1f;
    public bool IsPlaying { get; private set; }
    /// <summary>Seconds into the clip.</summary>
    public float Position { get; private set; }
    public Action? Completed { get; set; }

    /// <summary>The volume asked for; while a change over time runs, where it is heading.</summary>
    public float Volume => volume;

    /// <summary>What is heard now: the volume as it moves, times the fade in or out.</summary>
    public float OutputVolume => CurrentVolume * level;

    /// <summary>The backend's own handle for the playing voice.</summary>
    public object? BackendData { get; set; }

    public float ClipLength => system.ClipLengths(Kind, ClipId);

    private float CurrentVolume => rampTime > 0f ? float.Lerp(rampFrom, volume, Math.Min(1f, rampElapsed / rampTime)) : volume;

    /// <summary>Sets the volume (0 to 1), at once or moving there over <paramref name="seconds"/> while playing.</summary>
    public void SetVolume(float value, float seconds = 0f)
    {
        value = Math.Clamp(value, 0f, 1f);
        rampFrom = CurrentVolume;
        volume = value;
        rampTime = IsPlaying && seconds > 0f ? seconds : 0f;
        rampElapsed = 0f;
        if (IsPlaying) system.Backend.Update(this);
    }

    /// <summary>Each play draws its pitch from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void SetPitchRange(float min, float max)
    {
        pitchMin = Math.Max(0.01f, Math.Min(min, max));
        pitchMax = Math.Max(0.01f, Math.Max(min, max));
    }

    /// <summary>Switches to another clip; a playing sound stops first.</summary>
    public void ChangeClip(int clipId)
    {
        if (IsPlaying) Stop();
        ClipId = clipId;
    }

    public void Play(float fadeInSeconds = 0f)
    {
        if (IsPlaying) system.Backend.Stop(this);
        Pitch = pitchMin == pitchMax ? pitchMin : GameRandom.Range(pitchMin, pitchMax);
        Position = 0f;
        fadeIn = Math.Max(0f, fadeInSeconds);
        fadeOut = 0f;
        fadeElapsed = 0f;
        stopping = false;
        level = fadeIn > 0f ? 0f : 1f;
        rampTime = 0f;
        IsPlaying = true;
        system.Started(this);
        system.Backend.Start(this);
    }

    /// <summary>Stops at once, or fading out over <paramref name="fadeOutSeconds"/>.</summary>
    public void Stop(float fadeOutSeconds = 0f)
    {
        if (!IsPlaying) return;
        if (fadeOutSeconds > 0f)
        {
            stopping = true;
            fadeOutFrom = level;
            fadeOut = fadeOutSeconds;
            fadeElapsed = 0f;
            return;
        }
        Halt();
    }

    /// <summary>Advances by <paramref name="deltaTime"/> of game time.</summary>
    internal void Advance(float deltaTime)
    {
        var before = OutputVolume;
        if (rampTime > 0f)
        {
            rampElapsed += deltaTime;
            if (rampElapsed >= rampTime) rampTime = 0f;
        }
        fadeElapsed += deltaTime;
        if (stopping)
        {
            level = Math.Max(0f, 1f - fadeElapsed / fadeOut) * fadeOutFrom;
            if (fadeElapsed >= fadeOut)
            {
                Halt();
                return;
            }
        }
        else if (fadeIn > 0f)
        {
            level = Math.Min(1f, fadeElapsed / fadeIn);
            if (level >= 1f) fadeIn = 0f;
        }

        Position += deltaTime * Pitch;
        var length = ClipLength;
        if (Position >= length - 1e-6f)
        {
            if (!Loop)
            {
                Halt();
                Completed?.Invoke();
                return;
            }
            // The backend loops the clip on the audio's own time: restarting it here, on game time, would leave a gap
            // or cut the clip short whenever game time lags the audio (a frame's delta is capped).
            Position = length > 0f ? Position % length : 0f;
        }
        if (OutputVolume != before) system.Backend.Update(this);
    }

    private void Halt()
    {
        IsPlaying = false;
        stopping = false;
        system.Backend.Stop(this);
    }
}
