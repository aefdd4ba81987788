using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// Keeps a world-space pop-up on the floor clear of the main screen's top bar (and the buttons hung below it): when the
/// camera shows the pop-up's place under the bar, the pop-up is drawn just below the bar instead. A place above the
/// screen is left alone, so a sale out of sight stays out of sight.
/// </summary>
public class TopBarClearance : Component
{
    /// <summary>Pixels kept between the bar and the pop-up.</summary>
    public const float Margin = 6f;

    public RectTransform? topBar;

    private Vector3 home;

    private RectTransform? rect;

    protected override void Awake()
    {
        home = Transform.LocalPosition;
        rect = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        Transform.LocalPosition = home;
        var camera = Camera.Main;
        if (camera == null || rect == null || topBar == null || !topBar.GameObject.ActiveInHierarchy) return;

        var place = camera.WorldToScreen(Transform.Position);
        if (place.Y < 0f) return;
        var halfHeight = rect.SizeDelta.Y * Transform.LocalScale * 0.5f / camera.UnitsPerPixel;
        var clear = BarBottom(topBar) + Margin + halfHeight;
        if (place.Y >= clear) return;
        var down = (clear - place.Y) * camera.UnitsPerPixel;
        Transform.Position = Transform.Position with { Z = Transform.Position.Z - down };
    }

    /// <summary>The lowest screen row that the bar or any shown element hung from it covers.</summary>
    private static float BarBottom(RectTransform bar)
    {
        var canvas = bar.Canvas;
        if (canvas == null) return 0f;
        var bottom = ScreenBottom(bar, canvas);
        for (var i = 0; i < bar.Transform.ChildCount; i++)
        {
            var child = bar.Transform.GetChild(i).GameObject;
            if (child.ActiveInHierarchy && child.GetComponent<RectTransform>() is { } childRect) bottom = MathF.Max(bottom, ScreenBottom(childRect, canvas));
        }
        return bottom;
    }

    private static float ScreenBottom(RectTransform rect, Canvas canvas) =>
        canvas.CanvasToScreen(Vector2.Transform(rect.Rect.Min, rect.LocalToCanvas)).Y;
}
