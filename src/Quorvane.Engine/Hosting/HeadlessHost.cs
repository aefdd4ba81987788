namespace Quorvane.Engine;

/// <summary>A host that draws nothing and steps frames on request at a fixed delta. Every test runs through one.</summary>
public sealed class HeadlessHost(HostOptions? options = null) : GameHost(options ?? new HostOptions())
{
    public const float DefaultDelta = 1f / 60f;

    public ManualClock? ManualClock => Clock as ManualClock;
    public CapturingLogSink? CapturedLog => LogSink as CapturingLogSink;

    public void RunFrames(int frames, float deltaTime = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) Step(deltaTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void RunSeconds(float seconds, float deltaTime = DefaultDelta)
    {
        var end = Time.Elapsed + seconds - 1e-6;
        while (Time.Elapsed < end) Step(deltaTime);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/> frames.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 10_000, float deltaTime = DefaultDelta)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Step(deltaTime);
        }
        if (condition()) return maxFrames;
        throw new TimeoutException($"Condition not met within {maxFrames} frames.");
    }
}
