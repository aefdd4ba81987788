/*
 * Measures an unchanging scroll list of 300 rows on a headless host. Build creates the hierarchy
 * and returns its labels, and Frame does one frame's work: step, collect, then lay out the drawn
 * labels. Run repeats Frame for the warm-up, for three timed runs and for an allocation pass. It
 * then times label layout separately, using the list from Build, and divides the totals by the
 * number of drawn elements or labels.
 */
using System.Diagnostics;
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Bench;

/// <summary>
/// Cost of the UI each frame with nothing changing (layout, draw list, label layouts read as the renderer reads them),
/// and of laying out every label again after a rebuild of all labels.
/// </summary>
internal static class UiBench
{
    private const int Rows = 300;
    private const int FullFrames = 500;
    private const float Dt = 1f / 60f;

    public static void Run(BenchOptions options)
    {
        var frames = options.Scaled(FullFrames);
        using var host = new HeadlessHost(new HostOptions { Preferences = new MemoryPreferenceStore() });
        var labels = Build();
        var warmUp = Stopwatch.StartNew();
        while (warmUp.ElapsedMilliseconds < options.WarmUpMilliseconds) Frame(host);

        var best = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            var watch = Stopwatch.StartNew();
            for (var f = 0; f < frames; f++) Frame(host);
            best = Math.Min(best, watch.Elapsed.TotalMilliseconds);
        }
        // A separate pass, so the stopwatch runs above don't count; only this thread's allocations
        // are seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++) Frame(host);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var rebuild = double.MaxValue;
        for (var run = 0; run < 3; run++)
        {
            // Called before the stopwatch starts, so its own cost is left out, and repeated for
            // each run so that each has layouts to redo.
            Label.RebuildAll();
            var watch = Stopwatch.StartNew();
            // The property is read only for the work it causes; the value is discarded.
            foreach (var label in labels) _ = label.Layout;
            rebuild = Math.Min(rebuild, watch.Elapsed.TotalMilliseconds);
        }

        // The size of the list left by the last Frame, used as the divisor below: 100 ms for 500
        // frames of 2,000 elements would be 100 ns per element and frame.
        var elements = host.Ui.DrawList.Count;
        Console.WriteLine($"ui.frame: {best * 1e6 / ((double)frames * elements):F1} ns/element-frame ({elements} elements)");
        Console.WriteLine($"ui.frame_alloc: {allocated / (double)frames:F1} bytes/frame");
        // Build returns two labels per row, 600 in all, so a best of 6 ms prints 10000 ns/label.
        Console.WriteLine($"ui.label_rebuild: {rebuild * 1e6 / labels.Count:F0} ns/label");
    }

    private static void Frame(HeadlessHost host)
    {
        host.Step(Dt);
        host.Ui.Collect();
        // Fetched after Step and Collect, so the loop goes over this frame's elements.
        var list = host.Ui.DrawList;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Graphic is Label label) _ = label.LayoutFor(list[i].Rect.Size);
    }

    /// <summary>
    /// Nests Canvas, Viewport, Content and rows by passing each parent's transform to the
    /// constructor. The viewport carries the mask and the scroll view, while Content is the part
    /// that scrolls.
    /// </summary>
    private static List<Label> Build()
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var viewport = new GameObject("Viewport", canvas.Transform).AddComponent<RectTransform>();
        viewport.StretchToParent();
        viewport.GameObject.AddComponent<Image>();
        viewport.GameObject.AddComponent<Mask>();
        var content = new GameObject("Content", viewport.Transform).AddComponent<RectTransform>();
        // The group lays the rows out in a column and the fitter takes Content's height from them,
        // so no total has to be set here; the row heights alone add up to 27,000.
        content.GameObject.AddComponent<VerticalLayoutGroup>().ControlChildWidth = true;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        var labels = new List<Label>();
        for (var i = 0; i < Rows; i++)
        {
            var row = new GameObject("Row", content.Transform).AddComponent<RectTransform>();
            row.SizeDelta = new Vector2(680f, 90f);
            row.GameObject.AddComponent<Image>().CornerRadius = 16f;
            var name = new GameObject("Name", row.Transform).AddComponent<Label>();
            name.Rect.SetAnchor(new Vector2(0f, 1f), new Vector2(400f, 50f), new Vector2(80f, 0f));
            // Two lines with nested tags, so laying it out covers markup and a line break as well
            // as plain text. Row 0 names conveyer 1 and row 299 conveyer 3.
            name.Text = $"Upgrade Conveyer {i % 9 + 1} to level {i}\n<s=0.7><y=-0.15>Faster workers</y></s>";
            labels.Add(name);
            var bar = new GameObject("Bar", row.Transform).AddComponent<RectTransform>();
            bar.SetAnchor(new Vector2(0f, 0f), new Vector2(360f, 20f), new Vector2(80f, 10f));
            bar.GameObject.AddComponent<Image>();
            var fill = new GameObject("Fill", bar.Transform).AddComponent<RectTransform>();
            fill.GameObject.AddComponent<Image>();
            var progress = bar.GameObject.AddComponent<ProgressBar>();
            progress.Fill = fill;
            // Runs from 0 to 99 and starts again at row 100, so the bars are filled to different
            // lengths.
            progress.Percent = i % 100;
            var claim = new GameObject("Claim", row.Transform).AddComponent<RectTransform>();
            claim.SetAnchor(new Vector2(1f, 0.5f), new Vector2(160f, 60f));
            claim.GameObject.AddComponent<Image>();
            claim.GameObject.AddComponent<Button>();
            var reward = new GameObject("Reward", claim.Transform).AddComponent<Label>();
            reward.Rect.StretchToParent();
            // Differs from row to row, e.g. 4.5k at i = 3 and 448.5k at i = 299.
            reward.Text = $"<q=MoneyIcon> <b>{i * 1.5:0.0}k</b>";
            labels.Add(reward);
        }
        return labels;
    }
}
