namespace Quorvane.Engine;

/// <summary>
/// What actually makes the sound. The <see cref="AudioSystem"/> keeps the timing (by its clip lengths), fades and
/// callbacks on game time and tells the backend when a sound starts, changes (volume or pitch) and stops; loops are the
/// backend's to keep.
/// </summary>
public interface IAudioBackend
{
    /// <summary>
    /// Plays the sound's clip from its start at <see cref="Sound.OutputVolume"/> and <see cref="Sound.Pitch"/>. A sound
    /// that loops (<see cref="Sound.Loop"/>) goes round without a gap on the audio's own time until it is stopped; the
    /// engine never restarts it.
    /// </summary>
    void Start(Sound sound);

    /// <summary>The sound's output volume or pitch changed while it plays.</summary>
    void Update(Sound sound);

    void Stop(Sound sound);
}
