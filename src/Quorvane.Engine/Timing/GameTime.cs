namespace Quorvane.Engine;

/// <summary>A host's game time: advanced once per frame by the frame delta, which is capped so a stall never jumps the game.</summary>
public sealed class GameTime
{
    public float DeltaTime { get; private set; }
    public double Elapsed { get; private set; }
    public long FrameCount { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public float TimeScale { get; set; } = 1f;
    public float UnscaledDeltaTime { get; private set; }

    internal void Advance(float delta)
    {
        UnscaledDeltaTime = Math.Clamp(delta, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        Elapsed += DeltaTime;
        FrameCount++;
    }
}
