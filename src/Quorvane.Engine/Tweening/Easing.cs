/*
 * Maps a tween's linear progress to shaped progress through one stateless switch. The input is not
 * clamped here, so callers keep it within 0 to 1.
 */
namespace Quorvane.Engine;

/// <summary>The ease curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1; the back eases overshoot in between).</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;
    private const float BackOvershoot = 1.70158f;
    private const float BackOvershootInOut = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return (1f - MathF.Cos(MathF.PI * t)) / 2f;
            // A flash is the quick pop of a panel appearing or vanishing: the quadratic shape, no flicker.
            case Ease.InQuad:
            case Ease.InFlash: return t * t;
            case Ease.OutQuad:
            case Ease.OutFlash: return 1f - (1f - t) * (1f - t);
            // The second half is the first mirrored about (0.5, 0.5): t = 0.25 gives 0.125 and t =
            // 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f;
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f;
            // Dips below 0 before rising: t = 0.5 gives about -0.088, and OutBack mirrors it with
            // about 1.088.
            case Ease.InBack: return (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t;
            case Ease.OutBack: return 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f);
            // Each half runs a back curve at double speed and half height, with the larger
            // overshoot constant: t = 0.25 gives about -0.1 and t = 0.75 about 1.1.
            case Ease.InOutBack:
                return t < 0.5f
                    ? Square(2f * t) * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                    : (Square(2f * t - 2f) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f) / 2f;
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }

    private static float Square(float x) => x * x;
    private static float Cube(float x) => x * x * x;
}
