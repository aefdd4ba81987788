using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// A vertical scroll view: <see cref="Content"/> hangs from the top of <see cref="Viewport"/> (its own rectangle unless set)
/// and moves up and down under drags and the wheel, kept within its height; a released drag coasts to a stop.
/// Disabling the component stops scrolling (the content stays where it is). The viewport should carry a <see cref="Mask"/>.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    public const float Deceleration = 0.135f;

    private float offset;
    private float velocity;
    private bool dragging;

    private RectTransform? content;

    public RectTransform? Viewport;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float WheelStep = 80f;

    /// <summary>The scrolled rectangle; setting it hangs it from the top of the viewport.</summary>
    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            if (value == null) return;
            value.AnchorMin = value.AnchorMin with { Y = 1f };
            value.AnchorMax = value.AnchorMax with { Y = 1f };
            value.Pivot = value.Pivot with { Y = 1f };
            Apply();
        }
    }

    /// <summary>The content's height; setting it keeps the content's width.</summary>
    public float ContentHeight
    {
        get => Content?.Height ?? 0f;
        set
        {
            if (Content == null) return;
            Content.Height = value;
            Offset = offset;
        }
    }

    /// <summary>How far the content is scrolled from the top, in canvas units (0 at the top).</summary>
    public float Offset
    {
        get => offset;
        set
        {
            offset = Math.Clamp(value, 0f, MaxOffset);
            Apply();
        }
    }

    public float MaxOffset => Math.Max(0f, ContentHeight - ViewportHeight);

    private float ViewportHeight => (Viewport ?? GetComponent<RectTransform>())?.Height ?? 0f;

    public void OnBeginDrag()
    {
        dragging = true;
        velocity = 0f;
    }

    public void OnDrag(Vector2 screenDelta)
    {
        var moved = -screenDelta.Y / Math.Max(0.0001f, Content?.Canvas?.ScaleFactor ?? 1f);
        Offset = offset + moved;
        var dt = Time.DeltaTime;
        if (dt > 0f) velocity = moved / dt;
    }

    public void OnEndDrag() => dragging = false;

    public void OnScroll(float wheelDelta)
    {
        velocity = 0f;
        Offset = offset - wheelDelta * WheelStep;
    }

    protected internal override void Update()
    {
        if (dragging || velocity == 0f) return;
        var dt = Time.DeltaTime;
        velocity *= MathF.Pow(Deceleration, dt);
        if (MathF.Abs(velocity) < 1f) velocity = 0f;
        var before = offset;
        Offset = offset + velocity * dt;
        if (offset == before) velocity = 0f;
    }

    private void Apply()
    {
        if (Content != null) Content.AnchoredPosition = Content.AnchoredPosition with { Y = offset };
    }
}
