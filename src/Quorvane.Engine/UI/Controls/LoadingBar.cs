namespace Quorvane.Engine;

/// <summary>A bar that animates by itself while enabled: the fill grows from the left to full, then empties towards the right, and again.</summary>
public sealed class LoadingBar : Component
{
    private float phase;

    public RectTransform? Fill;
    /// <summary>Seconds for one grow-and-empty cycle.</summary>
    public float Period = 1.6f;

    protected internal override void OnEnable()
    {
        phase = 0f;
        Place();
    }

    protected internal override void Update()
    {
        phase = (phase + Time.DeltaTime / Math.Max(0.01f, Period)) % 1f;
        Place();
    }

    private void Place()
    {
        if (Fill == null) return;
        var half = phase * 2f;
        var eased = Smooth(half % 1f);
        var (start, end) = half < 1f ? (0f, eased) : (eased, 1f);
        Fill.AnchorMin = Fill.AnchorMin with { X = start };
        Fill.AnchorMax = Fill.AnchorMax with { X = end };
        Fill.SizeDelta = Fill.SizeDelta with { X = 0f };
        Fill.AnchoredPosition = Fill.AnchoredPosition with { X = 0f };
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
