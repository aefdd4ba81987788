using System.Numerics;

namespace Quorvane.Engine;

/// <summary>One label that does not fit: which label, and what is wrong with it.</summary>
public readonly record struct UiFitFinding(Label Label, string Problem)
{
    public override string ToString() => $"{UiFitCheck.PathOf(Label.GameObject)} \"{Label.Text.Replace("\n", "\\n")}\": {Problem}";
}

/// <summary>
/// Looks at the graphics of the last <see cref="UiSystem.Collect"/> under one root, as they would be drawn with the
/// host's text measurer, and reports every shown label that does not fit: its text is wider or taller than its box
/// (auto-size at its floor included), it wraps in a box made for one line, it runs off the screen or out of the
/// mask it is shown in, or its text lies on a button or on another label's text that is not its own.
/// Everything is compared in screen pixels, so labels of canvases with different scales meet fairly.
/// </summary>
public static class UiFitCheck
{
    /// <summary>Pixels of give, so rounding and anti-aliasing do not count as faults.</summary>
    public const float Tolerance = 1f;

    public static List<UiFitFinding> Inspect(UiSystem ui, GameObject root)
    {
        var labels = new List<Shown>();
        var buttons = new List<(Button Button, ScreenBox Box)>();
        var list = ui.DrawList;
        for (var i = 0; i < list.Count; i++)
        {
            var item = list[i];
            if (item.Canvas.WorldSpace || item.Alpha <= 0.01f || !IsUnder(item.Graphic.GameObject, root)) continue;
            var clip = item.Clip >= 0 ? ToScreen(item.Canvas, ui.Clips[item.Clip]) : (ScreenBox?)null;
            if (item.Graphic is Label label)
            {
                if (label.Text.Length == 0 || label.Color.A == 0) continue;
                labels.Add(new Shown(label, item, clip));
            }
            else if (item.Graphic.GameObject.GetComponent<Button>() is { } button && item.Graphic.Color.A > 0)
            {
                buttons.Add((button, Clipped(ToScreen(item.Canvas, UiSystem.Bounds(item.Rect, item.ToCanvas)), clip)));
            }
        }

        var findings = new List<UiFitFinding>();
        foreach (var shown in labels) CheckOwnBox(shown, findings);
        for (var a = 0; a < labels.Count; a++)
        {
            var ink = labels[a].VisibleInk;
            if (ink.IsEmpty) continue;
            foreach (var (button, box) in buttons)
            {
                if (IsUnder(labels[a].Label.GameObject, button.GameObject) || !ink.Overlaps(box)) continue;
                findings.Add(new UiFitFinding(labels[a].Label, $"lies on the button {PathOf(button.GameObject)}"));
            }
            for (var b = a + 1; b < labels.Count; b++)
            {
                if (!ink.Overlaps(labels[b].VisibleInk)) continue;
                findings.Add(new UiFitFinding(labels[a].Label, $"lies on the label {PathOf(labels[b].Label.GameObject)} \"{labels[b].Label.Text.Replace("\n", "\\n")}\""));
            }
        }
        return findings;
    }

    /// <summary>The object's name with its parents', for messages.</summary>
    public static string PathOf(GameObject gameObject)
    {
        var names = new List<string>();
        for (var t = gameObject.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    private static void CheckOwnBox(Shown shown, List<UiFitFinding> findings)
    {
        var label = shown.Label;
        var box = shown.Item.Rect;
        var layout = shown.Layout;
        var unit = shown.PixelsPerUnit;
        if ((layout.Width - box.Width) * unit > Tolerance)
            findings.Add(new UiFitFinding(label, $"is {layout.Width:0} wide in a box {box.Width:0} wide"));
        if ((layout.Height - box.Height) * unit > Tolerance)
            findings.Add(new UiFitFinding(label, $"is {layout.Height:0} high in a box {box.Height:0} high"));
        if (label.WordWrap && layout.LineCount > 1 && !label.Text.Contains('\n') && box.Height < 2f * label.FontSize * label.LineSpacing)
            findings.Add(new UiFitFinding(label, $"wraps onto {layout.LineCount} lines in a box made for one"));

        // Text scrolled out of its mask is not shown, so only what the mask lets through can run off the screen.
        var visible = shown.VisibleInk;
        var screen = new ScreenBox(0f, 0f, Screen.Width, Screen.Height);
        if (!visible.IsEmpty && !screen.Contains(visible)) findings.Add(new UiFitFinding(label, "runs off the screen"));
        if (shown.Clip is { } clip && !shown.Ink.IsEmpty && clip.Contains(shown.Box) && !clip.Contains(shown.Ink)) findings.Add(new UiFitFinding(label, "is cut by its mask"));
    }

    private static bool IsUnder(GameObject gameObject, GameObject root)
    {
        for (var t = gameObject.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    private static ScreenBox ToScreen(Canvas canvas, UiRect rect)
    {
        var a = canvas.CanvasToScreen(rect.Min);
        var b = canvas.CanvasToScreen(rect.Max);
        return ScreenBox.Between(a, b);
    }

    private static ScreenBox Clipped(ScreenBox box, ScreenBox? clip) => clip is { } c ? box.Intersect(c) : box;

    /// <summary>A shown label with where its box and its text fall on the screen.</summary>
    private sealed class Shown
    {
        public Shown(Label label, UiDrawItem item, ScreenBox? clip)
        {
            Label = label;
            Item = item;
            Clip = clip;
            Layout = label.LayoutFor(item.Rect.Size);
            Box = ToScreen(item.Canvas, UiSystem.Bounds(item.Rect, item.ToCanvas));
            PixelsPerUnit = item.Rect.Width > 0f ? Box.Width / item.Rect.Width : item.Canvas.ScaleFactor;
            Ink = InkOf(Layout, item);
            VisibleInk = Clipped(Ink, clip);
        }

        public Label Label { get; }
        public UiDrawItem Item { get; }
        public ScreenBox? Clip { get; }
        public TextLayout Layout { get; }
        public ScreenBox Box { get; }
        public float PixelsPerUnit { get; }
        public ScreenBox Ink { get; }
        public ScreenBox VisibleInk { get; }

        /// <summary>The union of the runs' boxes: where the text is drawn, whatever box it was given.</summary>
        private static ScreenBox InkOf(TextLayout layout, UiDrawItem item)
        {
            var ink = ScreenBox.Empty;
            var top = item.Rect.Y + item.Rect.Height;
            foreach (var run in layout.Runs)
            {
                if (run.Width <= 0f || (run.Kind == TextRunKind.Text && string.IsNullOrWhiteSpace(run.Text))) continue;
                var local = new UiRect(item.Rect.X + run.X, top - run.Y - run.Size, run.Width, run.Size);
                ink = ink.Union(ToScreen(item.Canvas, UiSystem.Bounds(local, item.ToCanvas)));
            }
            return ink;
        }
    }

    /// <summary>An axis-aligned box in screen pixels.</summary>
    private readonly record struct ScreenBox(float Left, float Top, float Right, float Bottom)
    {
        public static readonly ScreenBox Empty = new(float.PositiveInfinity, float.PositiveInfinity, float.NegativeInfinity, float.NegativeInfinity);

        public float Width => Right - Left;
        public bool IsEmpty => Right <= Left || Bottom <= Top;

        public static ScreenBox Between(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

        public ScreenBox Union(ScreenBox o) => new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));

        public ScreenBox Intersect(ScreenBox o) => new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));

        public bool Overlaps(ScreenBox o) =>
            !IsEmpty && !o.IsEmpty && MathF.Min(Right, o.Right) - MathF.Max(Left, o.Left) > Tolerance && MathF.Min(Bottom, o.Bottom) - MathF.Max(Top, o.Top) > Tolerance;

        public bool Contains(ScreenBox o) =>
            o.Left >= Left - Tolerance && o.Right <= Right + Tolerance && o.Top >= Top - Tolerance && o.Bottom <= Bottom + Tolerance;
    }
}
