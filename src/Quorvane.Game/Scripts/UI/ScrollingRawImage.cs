using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Scrolls a repeating raw image sideways without end, <see cref="ScrollSpeed"/> texture widths a second.</summary>
public class ScrollingRawImage : Component
{
    // The offset wraps back by whole widths so it never grows large enough to lose precision.
    private const float WrapWidths = 10f;

    public RawImage? image;
    public float ScrollSpeed = 0.1f;

    protected override void Start() => image = GetComponent<RawImage>();

    protected override void Update()
    {
        if (image == null) return;
        var uv = image.UvRect;
        var x = uv.X + ScrollSpeed * Time.DeltaTime;
        if (x >= WrapWidths) x -= WrapWidths;
        image.UvRect = uv with { X = x };
    }
}
