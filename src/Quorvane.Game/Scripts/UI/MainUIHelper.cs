using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Picks the canvas's reference width by screen shape: narrow phones, squarer screens and wide ones each get their own,
/// so the screens keep a sensible size. Only the width changes; runs when it begins and whenever its rectangle resizes.
/// </summary>
public class MainUIHelper : Component, IRectSizeChangedHandler
{
    public float[] sizes = [800f, 1150f, 1640f];

    protected override void Start() => FitWidth();

    public void OnRectSizeChanged() => FitWidth();

    private void FitWidth()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        var aspect = (float)Screen.Width / Screen.Height;
        var width = aspect <= 0.7f ? sizes[0] : aspect <= 1.0f ? sizes[1] : sizes[2];
        canvas.ReferenceResolution = canvas.ReferenceResolution with { X = width };
    }
}
