using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The root of a UI tree. Its children are laid out in canvas units against a reference resolution that is scaled to the
/// screen: <see cref="MatchWidthOrHeight"/> 0 matches the width, 1 the height, values between blend the two; with
/// <see cref="FitWhole"/> the smaller of the two ratios is taken instead, so the whole reference area shows on any window.
/// Canvas space has its origin at the bottom left with y up; canvases draw in <see cref="SortOrder"/>, then creation order.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution = new(720f, 1280f);
    public float MatchWidthOrHeight;
    /// <summary>
    /// Scale by the smaller of the width and height ratios: whatever the window's shape, the reference area fits inside
    /// it, so nothing laid out within it runs off either edge, and the spare room goes to the longer side.
    /// </summary>
    public bool FitWhole;
    public int SortOrder;

    /// <summary>
    /// A world-space canvas stands on the floor, centred (by its pivot) on its object's position: one canvas unit is one
    /// world unit before the root's own scale, canvas x is world x and canvas y is world z. Its size is the root's SizeDelta.
    /// </summary>
    public bool WorldSpace;

    public float ScaleFactor
    {
        get
        {
            if (WorldSpace) return Camera.Main == null ? 1f : 1f / Camera.Main.UnitsPerPixel;
            var w = Math.Max(1, Screen.Width) / Math.Max(1f, ReferenceResolution.X);
            var h = Math.Max(1, Screen.Height) / Math.Max(1f, ReferenceResolution.Y);
            if (FitWhole) return MathF.Min(w, h);
            return MathF.Exp(float.Lerp(MathF.Log(w), MathF.Log(h), Math.Clamp(MatchWidthOrHeight, 0f, 1f)));
        }
    }

    /// <summary>The screen's size in canvas units.</summary>
    public Vector2 Size => WorldSpace
        ? Rect.SizeDelta
        : new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height)) / ScaleFactor;

    /// <summary>Where canvas point (0, 0) stands on the ground, for a world-space canvas.</summary>
    private Vector2 WorldOrigin
    {
        get
        {
            var p = Transform.Position;
            var rect = Rect;
            return new Vector2(p.X - rect.SizeDelta.X * rect.Pivot.X, p.Z - rect.SizeDelta.Y * rect.Pivot.Y);
        }
    }

    /// <summary>Screen pixels (origin top left, y down) to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        if (WorldSpace)
        {
            if (Camera.Main == null) return screen;
            var world = Camera.Main.ScreenToWorld(screen);
            return new Vector2(world.X, world.Z) - WorldOrigin;
        }
        var s = ScaleFactor;
        return new Vector2(screen.X / s, (Screen.Height - screen.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        if (WorldSpace)
        {
            if (Camera.Main == null) return canvas;
            var world = WorldOrigin + canvas;
            return Camera.Main.WorldToScreen(new Vector3(world.X, 0f, world.Y));
        }
        var s = ScaleFactor;
        return new Vector2(canvas.X * s, Screen.Height - canvas.Y * s);
    }

    public RectTransform Rect => RectTransform.Of(GameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(GameObject);
    }

    protected internal override void OnEnable() => GameHost.RequireCurrent().Ui.Register(this);
    protected internal override void OnDisable() => GameHost.Current?.Ui.Unregister(this);
}
