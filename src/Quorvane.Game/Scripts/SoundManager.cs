using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Plays every sound of the game: the looping background music and the effects the floor and the screens ask for.
/// Keeps the live effects so the effects switch can silence them, caps overlapping workshop and sale sounds, and
/// restores the music and effects switches from the preferences. Begins before the game manager, whose load may
/// start the ambience; requests made before it has begun or after <see cref="StopAllSounds"/> are dropped. The floor's
/// workshop and sale sounds play all day, so each of those is kept when it ends and played again for a later one.
/// </summary>
[ExecutionOrder(-20)]
public class SoundManager : Component
{
    public const string MusicKey = "Music";
    public const string SfxKey = "SFX";

    private const float WorkshopPitchMin = 0.93f;
    private const float WorkshopPitchMax = 1.05f;

    private static readonly Singleton<SoundManager> Live = new();

    public static SoundManager? Instance => Live.Current;

    public Sound? Music;
    public List<Sound> SFXs = new();
    public OnOffSwitch? musicButton;
    public OnOffSwitch? sfxButton;
    public int maxWorkshopSounds = 4;
    public int maxSellSounds = 10;
    public int currentWorkshopSounds;
    public int currentSellSounds;
    public bool musicOn = true;
    public bool sfxOn = true;
    public bool active;

    private readonly Stack<Sound> spareWorkshopSounds = new();
    private readonly Stack<Sound> spareSellSounds = new();
    private Action<Sound>? workshopSoundEnded;
    private Action<Sound>? sellSoundEnded;

    protected override void Awake()
    {
        if (!Live.Claim(this)) Destroy(this);
    }

    protected override void OnDestroy() => Live.Release(this);

    protected override void Start()
    {
        Music = Audio.CreateMusic((int)MusicTrackId.MainBG);
        Music.Loop = true;

        // A stored 0 turns its switch off; the switch's value-changed event runs the toggle, which sets the flag,
        // the volume and the key. A stored non-zero leaves the switch on and raises nothing.
        if (Preferences.HasKey(MusicKey))
        {
            if (musicButton != null) musicButton.IsOn = Preferences.GetInt(MusicKey) != 0;
        }
        else
        {
            Preferences.SetInt(MusicKey, 1);
            musicOn = true;
        }

        if (Preferences.HasKey(SfxKey))
        {
            if (sfxButton != null) sfxButton.IsOn = Preferences.GetInt(SfxKey) != 0;
        }
        else
        {
            Preferences.SetInt(SfxKey, 1);
            sfxOn = true;
        }

        Music.Play();
        active = true;
    }

    public void PlayNewSFX(SoundEffectId newSFX, bool looping)
    {
        if (!active) return;
        var effect = NewEffect(newSFX);
        if (looping) effect.Loop = true;
        else effect.Completed = () => SFXs.Remove(effect);
        effect.Play();
        SFXs.Add(effect);
    }

    public void PlayWorkshopSound()
    {
        if (!active || currentWorkshopSounds >= maxWorkshopSounds) return;
        var effect = ReusedEffect(spareWorkshopSounds, SoundEffectId.WorkSounds, workshopSoundEnded ??= WorkshopSoundEnded);
        effect.SetPitchRange(WorkshopPitchMin, WorkshopPitchMax);
        currentWorkshopSounds++;
        effect.Play();
        SFXs.Add(effect);
    }

    public void PlaySellSound()
    {
        if (!active || currentSellSounds >= maxSellSounds) return;
        var effect = ReusedEffect(spareSellSounds, SoundEffectId.FinishSell, sellSoundEnded ??= SellSoundEnded);
        currentSellSounds++;
        effect.Play();
        SFXs.Add(effect);
    }

    public void PlayNewMusic(MusicTrackId newTrack)
    {
        if (Music == null) return;
        Music.Stop();
        Music.ChangeClip((int)newTrack);
        Music.Play();
    }

    /// <summary>Bound to the music switch's value-changed event; the music keeps playing, only its volume follows.</summary>
    public void ToggleMusic()
    {
        musicOn = !musicOn;
        Music?.SetVolume(musicOn ? 1f : 0f);
        Preferences.SetInt(MusicKey, musicOn ? 1 : 0);
    }

    /// <summary>Bound to the effects switch's value-changed event; live effects, looping ones too, follow at once.</summary>
    public void ToggleSFX()
    {
        sfxOn = !sfxOn;
        foreach (var effect in SFXs) effect.SetVolume(sfxOn ? 1f : 0f);
        Preferences.SetInt(SfxKey, sfxOn ? 1 : 0);
    }

    public void StopAllSounds()
    {
        active = false;
        for (var i = SFXs.Count - 1; i >= 0; i--) SFXs[i].Stop();
        Music?.Stop();
    }

    private void WorkshopSoundEnded(Sound effect)
    {
        SFXs.Remove(effect);
        currentWorkshopSounds--;
        spareWorkshopSounds.Push(effect);
    }

    private void SellSoundEnded(Sound effect)
    {
        SFXs.Remove(effect);
        currentSellSounds--;
        spareSellSounds.Push(effect);
    }

    /// <summary>A kept sound of the clip, at the effects volume, or a new one whose completion hands it to
    /// <paramref name="ended"/> (the callback is made once, with the sound).</summary>
    private Sound ReusedEffect(Stack<Sound> spare, SoundEffectId id, Action<Sound> ended)
    {
        if (!spare.TryPop(out var kept)) return NewKeptEffect(id, ended);
        kept.SetVolume(sfxOn ? 1f : 0f);
        return kept;
    }

    // Apart from ReusedEffect, whose every call would otherwise make the closure's captures.
    private Sound NewKeptEffect(SoundEffectId id, Action<Sound> ended)
    {
        var effect = NewEffect(id);
        effect.Completed = () => ended(effect);
        return effect;
    }

    private Sound NewEffect(SoundEffectId id)
    {
        var effect = Audio.CreateEffect((int)id);
        effect.SetVolume(sfxOn ? 1f : 0f);
        return effect;
    }
}
