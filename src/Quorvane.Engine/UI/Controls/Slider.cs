using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A horizontal slider over its object's rectangle: <see cref="Value"/> runs from <see cref="MinValue"/> at the left end
/// to <see cref="MaxValue"/> at the right. A press puts the value under the pointer and the thumb then follows the
/// pointer until it is released. <see cref="ValueChanged"/> fires with the new value whenever it changes, by the pointer
/// or by a set; setting the value it already has does nothing. <see cref="Thumb"/> stands at the value,
/// <see cref="Fill"/> reaches from the left end to it.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float value;
    private bool held;

    public float MinValue;
    public float MaxValue = 1f;
    public bool Interactable = true;
    public RectTransform? Thumb;
    public RectTransform? Fill;

    public UiEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set
        {
            var clamped = Math.Clamp(value, MinValue, Math.Max(MinValue, MaxValue));
            if (clamped == this.value) return;
            this.value = clamped;
            Place();
            ValueChanged.Invoke(clamped);
        }
    }

    /// <summary>Where the value stands between the ends, 0 to 1.</summary>
    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void OnPointerDown()
    {
        if (!Interactable) return;
        held = true;
        FollowPointer();
    }

    public void OnPointerUp() => held = false;

    // A drag over the slider is the slider's (not a scroll view's around it); the thumb follows it in Update.
    public void OnBeginDrag() { }
    public void OnDrag(Vector2 screenDelta) { }
    public void OnEndDrag() { }

    protected internal override void Start() => Place();

    protected internal override void Update()
    {
        if (held) FollowPointer();
    }

    protected internal override void OnDisable() => held = false;

    private void FollowPointer()
    {
        var rect = GetComponent<RectTransform>();
        var canvas = rect?.Canvas;
        if (rect == null || canvas == null || !Matrix3x2.Invert(rect.LocalToCanvas, out var toLocal)) return;
        var local = Vector2.Transform(canvas.ScreenToCanvas(Input.PointerPosition), toLocal);
        var bounds = rect.Rect;
        var t = bounds.Width > 0f ? Math.Clamp((local.X - bounds.X) / bounds.Width, 0f, 1f) : 0f;
        Value = MinValue + t * (MaxValue - MinValue);
    }

    private void Place()
    {
        var t = NormalizedValue;
        if (Thumb != null)
        {
            Thumb.AnchorMin = new Vector2(t, Thumb.AnchorMin.Y);
            Thumb.AnchorMax = new Vector2(t, Thumb.AnchorMax.Y);
            Thumb.AnchoredPosition = new Vector2(0f, Thumb.AnchoredPosition.Y);
        }
        if (Fill != null)
        {
            Fill.AnchorMin = new Vector2(0f, Fill.AnchorMin.Y);
            Fill.AnchorMax = new Vector2(t, Fill.AnchorMax.Y);
        }
    }
}
