using Quorvane.Engine;

namespace Quorvane.Game;

/// <summary>
/// The short pop-up that announces credited money or premium currency. Whoever credits sets its text and shows it;
/// it pops its text in, plays the money effect, stays <see cref="DelayTime"/> seconds and hides itself.
/// </summary>
public class GainMoneyScreen : Component
{
    private const float PopFromScale = 0.4f;
    private const float PopTime = 0.45f;

    /// <summary>Seconds the pop-up stays once its text has popped in.</summary>
    public float DelayTime = 1.5f;
    /// <summary>The text that pops in; its animation ends by calling <see cref="DelayDisableScreen"/>.</summary>
    public RectTransform? textAnim;

    protected override void OnEnable()
    {
        // Over whichever screen credited it.
        Transform.SetAsLastSibling();
        RestartTextAnimation();
        SoundManager.Instance?.PlayNewSFX(SoundEffectId.money, false);
        Label.RebuildAll();
    }

    public void DelayDisableScreen() => Invoke(nameof(DestroyScreen), DelayTime);

    /// <summary>Hides the pop-up; it is kept for the next credit.</summary>
    public void DestroyScreen() => GameObject.SetActive(false);

    private void RestartTextAnimation()
    {
        CancelInvoke(nameof(DestroyScreen));
        if (textAnim == null)
        {
            DelayDisableScreen();
            return;
        }
        Tweens.KillTarget(textAnim.Transform);
        textAnim.Scale = PopFromScale;
        Tweens.Scale(textAnim.Transform, 1f, PopTime).Ease(Ease.OutBack).OnComplete(DelayDisableScreen);
    }
}
