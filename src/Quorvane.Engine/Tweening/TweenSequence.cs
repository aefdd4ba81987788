namespace Quorvane.Engine;

/// <summary>
/// A handle to tweens played on one timeline: appended one after another, inserted at a time, with waits between. The
/// sequence loops, delays, eases and completes like any tween; its children are driven by it and no longer run alone.
/// A child reads its start values when the sequence first reaches it. Set a child up (delay, loops) before adding it.
/// Behaves as a <see cref="Tween"/>, which it converts to.
/// </summary>
public readonly struct TweenSequence : ITween
{
    private readonly Tween tween;

    internal TweenSequence(SequenceCore core) => tween = new Tween(core);

    TweenCore? ITween.Core => tween.Core;

    public bool IsPlaying => tween.IsPlaying;
    public bool IsComplete => tween.IsComplete;
    public float Duration => tween.Duration;

    public void Kill(bool complete = false) => tween.Kill(complete);

    /// <summary>Adds <paramref name="child"/> after everything added so far.</summary>
    public TweenSequence Append(Tween child) => Insert(Sequence.duration, child);

    /// <summary>Adds a wait of <paramref name="seconds"/> after everything added so far.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        Sequence.AppendInterval(seconds);
        return this;
    }

    /// <summary>Adds <paramref name="child"/> to start <paramref name="time"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float time, Tween child)
    {
        Sequence.Insert(time, child.Core ?? throw Ended("The tween to add"));
        return this;
    }

    public static implicit operator Tween(TweenSequence sequence) => sequence.tween;

    private SequenceCore Sequence => tween.Core as SequenceCore ?? throw Ended("The sequence");

    private static InvalidOperationException Ended(string what) =>
        new($"{what} has ended and its handle no longer reaches it.");
}
