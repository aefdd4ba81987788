namespace Quorvane.Engine;

/// <summary>The running host's game time, for game code.</summary>
public static class Time
{
    private static GameTime Clock => GameHost.RequireCurrent().Time;

    /// <summary>Seconds since the previous frame.</summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    /// <summary>Game seconds since the host started.</summary>
    public static float Elapsed => (float)Clock.Elapsed;
    public static double ElapsedPrecise => Clock.Elapsed;
    public static long FrameCount => Clock.FrameCount;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
}
