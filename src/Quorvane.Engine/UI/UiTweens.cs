using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// Tween shortcuts for UI elements: <c>flag.AnchorMoveX(0f, 0.3f).Ease(Ease.Linear)</c>. Anchored moves take the element's
/// transform as their target, as scale tweens do, so <c>Tweens.KillTarget(rect.Transform)</c> stops both; fades and colour
/// changes take the graphic or the group.
/// </summary>
public static class UiTweens
{
    public static Tween AnchorMove(this RectTransform rect, Vector2 to, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, to, seconds).Target(rect.Transform);

    /// <summary>Moves the anchored x only; the y stays free for other changes while it runs.</summary>
    public static Tween AnchorMoveX(this RectTransform rect, float to, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, to, seconds).Target(rect.Transform);

    public static Tween AnchorMoveY(this RectTransform rect, float to, float seconds) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, to, seconds).Target(rect.Transform);

    /// <summary>Tweens the alpha of the graphic's own colour.</summary>
    public static Tween Fade(this Graphic graphic, float to, float seconds) =>
        Tweens.To(() => graphic.Color.Alpha, v => graphic.Color = graphic.Color.WithAlpha(v), to, seconds).Target(graphic);

    /// <summary>Tweens the graphic's own colour, alpha included.</summary>
    public static Tween ColorTo(this Graphic graphic, Color to, float seconds) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, to, seconds).Target(graphic);

    public static Tween Fade(this CanvasGroup group, float to, float seconds) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, to, seconds).Target(group);

    /// <summary>Kills every tween of the element: its moves and scales, and the fades of the graphics and groups on its object.</summary>
    public static int KillTweens(this RectTransform rect, bool complete = false)
    {
        var killed = Tweens.KillTarget(rect.Transform, complete);
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++) killed += Tweens.KillTarget(components[i], complete);
        return killed;
    }
}
