using Quorvane.Engine;
using Raylib_cs;
using Sound = Quorvane.Engine.Sound;

namespace Quorvane.Desktop;

/// <summary>
/// Plays the synthesised clips on the sound device: a sound that loops goes to the <see cref="LoopMixer"/>, which loops
/// it in the audio thread; any other plays as an alias of its clip, loaded once per id. The whole mix passes the
/// <see cref="MixLimiter"/>.
/// </summary>
internal sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<(SoundKind, int), Raylib_cs.Sound> clips = new();
    private readonly HashSet<Sound> live = new();
    private readonly LoopMixer loops = new();

    public RaylibAudioBackend() => MixLimiter.Attach();

    public void Start(Sound sound)
    {
        if (sound.Loop)
        {
            loops.Start(sound, ClipSynth.Pcm(sound.Kind, sound.ClipId));
            return;
        }
        var voice = Raylib.LoadSoundAlias(Clip(sound.Kind, sound.ClipId));
        sound.BackendData = voice;
        live.Add(sound);
        Raylib.SetSoundVolume(voice, sound.OutputVolume);
        Raylib.SetSoundPitch(voice, sound.Pitch);
        Raylib.PlaySound(voice);
    }

    public void Update(Sound sound)
    {
        if (loops.Update(sound) || sound.BackendData is not Raylib_cs.Sound voice) return;
        Raylib.SetSoundVolume(voice, sound.OutputVolume);
        Raylib.SetSoundPitch(voice, sound.Pitch);
    }

    public void Stop(Sound sound)
    {
        if (loops.Stop(sound) || sound.BackendData is not Raylib_cs.Sound voice) return;
        Raylib.StopSound(voice);
        Raylib.UnloadSoundAlias(voice);
        sound.BackendData = null;
        live.Remove(sound);
    }

    private Raylib_cs.Sound Clip(SoundKind kind, int id)
    {
        if (clips.TryGetValue((kind, id), out var clip)) return clip;
        var wave = Raylib.LoadWaveFromMemory(".wav", ClipSynth.Wav(kind, id));
        clip = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[(kind, id)] = clip;
        return clip;
    }

    public void Dispose()
    {
        loops.Dispose();
        foreach (var sound in live.ToArray()) Stop(sound);
        foreach (var clip in clips.Values) Raylib.UnloadSound(clip);
        clips.Clear();
        MixLimiter.Detach();
    }
}
