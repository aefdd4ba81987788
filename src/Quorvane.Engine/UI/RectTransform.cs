using System.Numerics;

namespace Quorvane.Engine;

/// <summary>
/// The rectangle of a UI element, beside its object's <see cref="Engine.Transform"/>. The anchors are fractions of the
/// parent's rectangle (0,0 bottom left, 1,1 top right); the size is the anchors' span plus <see cref="SizeDelta"/>;
/// the pivot (a fraction of the element's own size) sits at <see cref="AnchoredPosition"/> from the anchor point.
/// Scale is the object's <see cref="Transform.LocalScale"/>; <see cref="Rotation"/> turns about the pivot,
/// counter-clockwise in degrees. Canvas units, y up.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);
    public float Rotation;

    internal Vector2 LastSize = new(float.NaN);

    public float Scale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The rectangle of the parent element, or null at the root of a UI tree.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The element's own rectangle in its local space, whose origin is the pivot.</summary>
    public UiRect Rect => Place(ParentLocalRect(), out _);

    public Vector2 Size => Rect.Size;

    public float Width
    {
        get => Rect.Width;
        set => SizeDelta = SizeDelta with { X = value - (AnchorMax.X - AnchorMin.X) * ParentLocalRect().Width };
    }

    public float Height
    {
        get => Rect.Height;
        set => SizeDelta = SizeDelta with { Y = value - (AnchorMax.Y - AnchorMin.Y) * ParentLocalRect().Height };
    }

    /// <summary>From this element's local space to its canvas's space.</summary>
    public Matrix3x2 LocalToCanvas
    {
        get
        {
            var parent = ParentRect;
            var parentRect = parent?.Rect ?? default;
            Place(parentRect, out var toParent);
            return parent == null ? toParent : toParent * parent.LocalToCanvas;
        }
    }

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>The object's rectangle, added if it has none yet (UI components need one, even before they wake).</summary>
    public static RectTransform Of(GameObject gameObject) => gameObject.GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Fills the parent: anchors at its corners, no size delta, centred pivot and no offset.</summary>
    public void StretchToParent()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
    }

    /// <summary>Anchors and pivot at one point of the parent (for example (0.5, 1) for top centre) with a fixed size.</summary>
    public void SetAnchor(Vector2 anchorAndPivot, Vector2 size, Vector2 position = default)
    {
        AnchorMin = AnchorMax = Pivot = anchorAndPivot;
        SizeDelta = size;
        AnchoredPosition = position;
    }

    /// <summary>Places the element inside its parent's local rectangle: its own local rectangle, and the matrix to the parent's space.</summary>
    internal UiRect Place(UiRect parentRect, out Matrix3x2 toParent)
    {
        Vector2 size;
        Vector2 pivotPosition;
        if (ParentRect == null)
        {
            var canvas = GetComponent<Canvas>();
            size = canvas?.Size ?? SizeDelta;
            pivotPosition = canvas != null ? size * Pivot : AnchoredPosition;
        }
        else
        {
            var min = parentRect.Min + parentRect.Size * AnchorMin;
            var max = parentRect.Min + parentRect.Size * AnchorMax;
            size = max - min + SizeDelta;
            pivotPosition = min + (max - min) * Pivot + AnchoredPosition;
        }
        toParent = Matrix3x2.CreateScale(Transform.LocalScale)
                   * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
                   * Matrix3x2.CreateTranslation(pivotPosition);
        return new UiRect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
    }

    private UiRect ParentLocalRect() => ParentRect?.Rect ?? default;
}
