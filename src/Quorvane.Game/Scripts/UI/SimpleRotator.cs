using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Spins a UI element at <see cref="RotationSpeed"/> degrees a second; a positive speed turns it clockwise.</summary>
public class SimpleRotator : Component
{
    public float RotationSpeed;

    private RectTransform? rect;

    protected override void Start()
    {
        rect = RectTransform.Of(GameObject);
        rect.Rotation = 0f;
    }

    protected override void Update()
    {
        if (rect == null) return;
        // The angle is read back in 0..360, so a negative speed wraps too instead of growing without end.
        var present = rect.Rotation % 360f;
        if (present < 0f) present += 360f;
        var z = present - RotationSpeed * Time.DeltaTime;
        if (z < 0f) z += 360f;
        rect.Rotation = z;
    }
}
