namespace Quorvane.Engine;

/// <summary>
/// A handle to one animation run by the host's <see cref="TweenManager"/>; made by <see cref="Tweens"/> and set up
/// with the chainable options of <see cref="TweenOptions"/>.
///
/// Timeline: a start delay, then the loops, each one pass of <see cref="Duration"/> seconds (a yoyo loop plays every
/// second pass backwards). Start values are read when the delay ends; a speed-based tween works out its duration then,
/// from the distance to cover. A tween made during a frame takes its first step in that frame without advancing, so
/// it runs on the same time as a delayed call made at that moment. A tween whose target is destroyed stops without
/// its completion callback.
///
/// The manager reuses a tween's object once the tween has ended and been dropped, so that tweens cost no garbage. A
/// handle kept past that point reaches nothing: it reads as neither playing nor complete, and killing or setting it
/// up does nothing, so an old owner can never stop or change the tween that now uses the object.
/// </summary>
public readonly struct Tween : ITween
{
    private readonly TweenCore? core;
    private readonly int generation;

    internal Tween(TweenCore core)
    {
        this.core = core;
        generation = core.generation;
    }

    TweenCore? ITween.Core => Core;

    internal TweenCore? Core => core != null && core.generation == generation ? core : null;

    /// <summary>Neither finished nor killed.</summary>
    public bool IsPlaying => Core is { IsPlaying: true };
    public bool IsComplete => Core is { IsComplete: true };
    /// <summary>Seconds of one pass; for a speed-based tween, known once it has started.</summary>
    public float Duration => Core?.Duration ?? 0f;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion
    /// callback; a tween that loops without end has no end, so it stays where it is and only the callback runs.
    /// A tween whose target is already destroyed just stops.</summary>
    public void Kill(bool complete = false) => Core?.Kill(complete);
}
