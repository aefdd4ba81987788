namespace Quorvane.Engine;

/// <summary>A bar whose <see cref="Fill"/> spans the share of its width given in percent (0 to 100).</summary>
public sealed class ProgressBar : Component
{
    private float percent;

    public RectTransform? Fill;

    public float Percent
    {
        get => percent;
        set
        {
            percent = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 100f);
            if (Fill == null) return;
            Fill.AnchorMin = new System.Numerics.Vector2(0f, Fill.AnchorMin.Y);
            Fill.AnchorMax = new System.Numerics.Vector2(percent / 100f, Fill.AnchorMax.Y);
            Fill.SizeDelta = Fill.SizeDelta with { X = 0f };
            Fill.AnchoredPosition = Fill.AnchoredPosition with { X = 0f };
        }
    }

    protected internal override void Start() => Percent = percent;
}
