namespace Quorvane.Engine;

/// <summary>
/// A frame-rate and memory overlay. It measures here, over windows of <see cref="SamplePeriod"/> seconds so the
/// figures stay readable; the window host draws them in a corner while <see cref="Visible"/>.
/// </summary>
public sealed class StatsMonitor : Component
{
    public const float SamplePeriod = 0.5f;

    private float windowTime;
    private int windowFrames;

    public bool Visible { get; private set; }

    /// <summary>Frames per second over the last full window (0 until one has passed).</summary>
    public float FramesPerSecond { get; private set; }

    /// <summary>Mean frame time over the last full window, in milliseconds.</summary>
    public float FrameMilliseconds { get; private set; }

    /// <summary>Bytes the managed heap held at the end of the last full window.</summary>
    public long ManagedMemoryBytes { get; private set; }

    public void ToggleVisibility() => Visible = !Visible;

    protected internal override void Update()
    {
        // Real frame time: a slowed or paused game must not read as a higher frame rate.
        windowTime += Time.UnscaledDeltaTime;
        windowFrames++;
        if (windowTime < SamplePeriod) return;
        FramesPerSecond = windowFrames / windowTime;
        FrameMilliseconds = windowTime * 1000f / windowFrames;
        ManagedMemoryBytes = GC.GetTotalMemory(forceFullCollection: false);
        windowTime = 0f;
        windowFrames = 0;
    }
}
