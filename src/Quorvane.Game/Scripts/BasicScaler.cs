using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>Makes its element pulse (grow to 1.15 and back, without end) while enabled; it rests at scale 1 while disabled.</summary>
public class BasicScaler : Component
{
    private const float PulseScale = 1.15f;

    /// <summary>Seconds of one grow phase.</summary>
    public float animationTime;
    /// <summary>Seconds before the pulse starts.</summary>
    public float delayTime;

    protected override void OnEnable()
    {
        Tweens.Sequence()
            .Append(Tweens.Scale(Transform, PulseScale, animationTime).Ease(Ease.Linear))
            .Delay(delayTime)
            .Loops(-1, LoopType.Yoyo)
            .Target(Transform);
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = 1f;
        Tweens.KillTarget(Transform, complete: true);
    }
}
