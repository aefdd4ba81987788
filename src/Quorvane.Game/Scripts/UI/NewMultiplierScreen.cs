using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;

namespace Quorvane.Game;

/// <summary>
/// The pop-up that announces the new income multiplier after a travel. It outlives the reload of the plant that
/// follows, shrinks its content and fades its panel, and removes itself five seconds after it was made.
/// </summary>
public class NewMultiplierScreen : Component
{
    private const float ShowTime = 2f;
    private const float ShrinkDelay = 1f;
    private const float ShrinkTime = 0.4f;
    private const float FadeDelay = 1.5f;
    private const float FadeTime = 1f;
    private const float RemoveDelay = 3f;

    protected override void Awake()
    {
        SceneManager.KeepAcrossLoads(GameObject);
        Invoke(nameof(RewindAnimation), ShowTime);
    }

    public void RewindAnimation()
    {
        var panel = GameObject.GetChild(NewMultiplierScreenBuilder.Panel);
        var content = panel.GetChild(NewMultiplierScreenBuilder.Content);
        Tweens.Scale(content.Transform, 0f, ShrinkTime).Ease(Ease.InFlash).Delay(ShrinkDelay);
        panel.GetComponent<Image>()?.Fade(0f, FadeTime).Delay(FadeDelay);
        Invoke(nameof(DestroyThis), RemoveDelay);
    }

    public void DestroyThis() => Destroy(GameObject);
}
