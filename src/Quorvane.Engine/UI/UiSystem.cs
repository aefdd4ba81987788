using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The UI of one host. Each frame after Update it lays out the canvases (layout groups and size fitters, children before
/// parents) and lists the graphics in draw order: first everything outside open screens, then everything under a
/// <see cref="Modal"/> (the layering rule: open screens are above every floating element); within each of the two,
/// canvases by sort order, then each tree depth first, a parent before its children. The host draws that list; the
/// pointer router hit-tests it top-most first.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<UiDrawItem> items = new();
    private readonly List<UiDrawItem> modalItems = new();
    private readonly List<UiRect> clips = new();
    private readonly List<RectTransform> resized = new();

    internal UiSystem() => Router = new UiPointerRouter(this);

    public ITextMeasurer TextMeasurer { get; set; } = new EstimatingTextMeasurer();

    /// <summary>Takes the pointer before the world does.</summary>
    public IUiPointerRouter Router { get; }

    /// <summary>Bumped by <see cref="RebuildAllLabels"/>; labels lay out again when it moves.</summary>
    public int LabelGeneration { get; private set; }

    /// <summary>The graphics of the last <see cref="Collect"/>, in draw order.</summary>
    public IReadOnlyList<UiDrawItem> DrawList => items;

    /// <summary>Clip rectangles in canvas space (axis-aligned), indexed by <see cref="UiDrawItem.Clip"/>.</summary>
    public IReadOnlyList<UiRect> Clips => clips;

    public void RebuildAllLabels() => LabelGeneration++;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    public void Step(float deltaTime)
    {
        Layout();
        Collect(notifySizes: true);
    }

    /// <summary>Runs the layout groups and size fitters of every canvas now.</summary>
    public void Layout()
    {
        foreach (var canvas in SortedCanvases()) LayoutTree(canvas.Rect);
    }

    /// <summary>Lists the graphics to draw, in order, as things stand now.</summary>
    public void Collect() => Collect(notifySizes: false);

    private void Collect(bool notifySizes)
    {
        items.Clear();
        modalItems.Clear();
        clips.Clear();
        resized.Clear();
        foreach (var canvas in SortedCanvases())
            Walk(canvas, canvas.Rect, default, Matrix3x2.Identity, 1f, true, -1, false, notifySizes);
        items.AddRange(modalItems);
        foreach (var rect in resized)
        {
            if (!rect.IsAlive) continue;
            // Bars fill by resizing every frame: an index loop tells them without a list each time.
            var components = rect.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IRectSizeChangedHandler handler and Component { IsActiveAndEnabled: true }) handler.OnRectSizeChanged();
        }
    }

    private List<Canvas> SortedCanvases()
    {
        sorted.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled && canvas.GetComponent<RectTransform>() != null && !IsNested(canvas)) sorted.Add(canvas);
        // Insertion sort keeps registration order among equal sort orders.
        for (var i = 1; i < sorted.Count; i++)
        {
            var c = sorted[i];
            var j = i - 1;
            while (j >= 0 && sorted[j].SortOrder > c.SortOrder)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = c;
        }
        return sorted;
    }

    private static bool IsNested(Canvas canvas) => canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>() != null;

    private static void LayoutTree(RectTransform node)
    {
        // Index loops: enumerating the read-only views would allocate every frame.
        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null) LayoutTree(rect);
        }
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            if (component is LayoutGroup group) group.Arrange();
            else if (component is ContentSizeFitter fitter) fitter.Fit();
        }
    }

    private void Walk(Canvas canvas, RectTransform node, UiRect parentRect, Matrix3x2 parentToCanvas, float alpha, bool raycast, int clip, bool modal, bool notifySizes)
    {
        var rect = node.Place(parentRect, out var toParent);
        var toCanvas = toParent * parentToCanvas;

        if (notifySizes && rect.Size != node.LastSize)
        {
            if (!float.IsNaN(node.LastSize.X)) resized.Add(node);
            node.LastSize = rect.Size;
        }

        Mask? mask = null;
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    raycast &= group.BlocksRaycasts;
                    break;
                case Mask m:
                    mask = m;
                    break;
                case Modal:
                    modal = true;
                    break;
            }
        }
        var into = modal ? modalItems : items;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                into.Add(new UiDrawItem(graphic, canvas, toCanvas, rect, alpha, clip, raycast));

        if (mask != null)
        {
            var bounds = Bounds(rect, toCanvas);
            clips.Add(clip >= 0 ? Intersect(bounds, clips[clip]) : bounds);
            clip = clips.Count - 1;
        }

        var transform = node.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var childRect = child.GetComponent<RectTransform>();
            if (childRect != null) Walk(canvas, childRect, rect, toCanvas, alpha, raycast, clip, modal, notifySizes);
        }
    }

    /// <summary>The graphic that takes the pointer at a screen point: the last drawn raycast target under it, or null.</summary>
    public Graphic? HitTest(Vector2 screenPoint)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (!item.Raycastable || !item.Graphic.RaycastTarget || !item.Graphic.IsActiveAndEnabled) continue;
            var canvasPoint = item.Canvas.ScreenToCanvas(screenPoint);
            if (item.Clip >= 0 && !clips[item.Clip].Contains(canvasPoint)) continue;
            if (!Matrix3x2.Invert(item.ToCanvas, out var toLocal)) continue;
            if (item.Rect.Contains(Vector2.Transform(canvasPoint, toLocal))) return item.Graphic;
        }
        return null;
    }

    /// <summary>The canvas-space box around a rectangle placed by <paramref name="toCanvas"/>.</summary>
    internal static UiRect Bounds(UiRect rect, Matrix3x2 toCanvas)
    {
        var a = Vector2.Transform(rect.Min, toCanvas);
        var b = Vector2.Transform(rect.Max, toCanvas);
        var c = Vector2.Transform(new Vector2(rect.X, rect.Y + rect.Height), toCanvas);
        var d = Vector2.Transform(new Vector2(rect.X + rect.Width, rect.Y), toCanvas);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
