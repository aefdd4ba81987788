/*
 * Measures three kinds of tween, 10,000 at a time, on a headless host. Run hands Measure a
 * delegate that starts one tween, and Measure creates a new host for each kind so that the kinds
 * don't add to each other's load. After the warm-up it times the tween manager alone, then counts
 * allocations in two further passes, one stepping the manager and one running whole host frames.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Bench;

/// <summary>Cost of stepping running tweens: time per tween per frame, and memory allocated per frame once running.</summary>
internal static class TweenBench
{
    private const int TweenCount = 10_000;
    private const int FullFrames = 1_000;
    private const float Dt = 1f / 60f;

    public static void Run(BenchOptions options)
    {
        Measure(options, "move", (t, i) => Tweens.Move(t, new Vector3(i % 7, 0, 5), 1.5f).Ease(Ease.OutSine).Loops(-1, LoopType.Yoyo));
        Measure(options, "path", (t, i) => Tweens.Path(t, CarPath(i), 3.25f).SpeedBased().FaceAlong(PathFacing.Forward).Ease(Ease.Linear).Loops(-1));
        Measure(options, "sequence", (t, _) => Tweens.Sequence()
            .Append(Tweens.Scale(t, 1.15f, 0.5f).Ease(Ease.OutBack))
            .AppendInterval(0.25f)
            .Target(t)
            .Loops(-1, LoopType.Yoyo));
    }

    private static void Measure(BenchOptions options, string name, Action<Transform, int> start)
    {
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferenceStore() });
        for (var i = 0; i < TweenCount; i++) start(new GameObject("thing").Transform, i);
        // Long enough for the runtime to finish optimising the hot code, so the figures are steady-state ones.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < options.WarmUpMilliseconds) host.Step(Dt);

        // Best of three runs, as other work on the machine only ever adds time.
        var manager = host.Tweens;
        var frames = options.Scaled(FullFrames);
        var best = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var watch = Stopwatch.StartNew();
            // Steps the manager directly, so the rest of the host's frame stays out of the time.
            for (var f = 0; f < frames; f++) manager.Step(Dt);
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }

        // Counted in a pass of its own, after the timing. The counter covers this thread only, so
        // allocations on other threads don't show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++) manager.Step(Dt);
        var stepAllocated = GC.GetAllocatedBytesForCurrentThread() - before;

        before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames, Dt);
        var frameAllocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Milliseconds times 1e6 gives nanoseconds: a best of 200 ms over 1,000 frames of 10,000
        // tweens is 20 ns. The cast makes the product a double, so a large frame count can't
        // overflow int.
        var nsPerStep = best * 1e6 / ((double)TweenCount * frames);
        Console.WriteLine($"tweens.{name}.step: {nsPerStep:F1} ns/tween-step");
        Console.WriteLine($"tweens.{name}.step_alloc: {stepAllocated / (double)frames:F1} bytes/frame");
        // The whole host frame around the tweens, for scale.
        Console.WriteLine($"tweens.{name}.frame_alloc: {frameAllocated / (double)frames:F1} bytes/frame");
    }

    private static TweenPath CarPath(int i)
    {
        // Cycles through 0 to 4, giving five different paths; with i = 7, z is 2 and the last
        // point is (3, 0, 2).
        var z = i % 5;
        return new TweenPath()
            .CurveTo(new Vector3(1.5f, 0.5f, -3.5f), new Vector3(1.5f, 0, -3.5f), new Vector3(1.5f, 0, -3))
            .CurveTo(new Vector3(1.5f, 0, 0), new Vector3(1.5f, 0, z - 3), new Vector3(1.5f, 0, z - 2.5f))
            .CurveTo(new Vector3(1.5f, 0, z - 0.5f), new Vector3(1, 0, z), new Vector3(3, 0, z));
    }
}
