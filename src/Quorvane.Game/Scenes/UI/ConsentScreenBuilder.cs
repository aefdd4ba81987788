/*
 * Builds the consent gate once, hidden, and hands the manager the blocker, the prompt and the two
 * labels. The prompt is a child of the blocker, so it can be seen only while both are active, and
 * hiding it alone leaves the blocker and its turning gear in place. Both labels start empty; the
 * only control wired here is the button.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>The consent gate's screen, over the loading screen: the full-screen blocker and the consent prompt with its one button.</summary>
public static class ConsentScreenBuilder
{
    private const int SortOrder = 110;

    public static void Build(Transform parent, MonitisationManager manager)
    {
        var root = new GameObject("Consent gate", parent);
        UiKit.ScreenCanvas(root, SortOrder);

        var blocker = UiKit.Dimmer("Blocker", root.Transform);
        var spinner = UiKit.Rect("Waiting", blocker.Transform, new Vector2(0.5f, 0.5f), new Vector2(140f, 140f), new Vector2(0f, 40f));
        var gear = spinner.GameObject.AddComponent<Image>();
        gear.Sprite = new Sprite(IconNames.GoldenGear);
        gear.RaycastTarget = false;
        // One full turn every 3 seconds, repeated without end; the linear easing keeps the gear
        // from slowing at each join.
        Tweens.To(() => spinner.Rotation, v => spinner.Rotation = v, -360f, 3f).Ease(Ease.Linear).Loops(-1).Target(spinner.Transform);

        var prompt = UiKit.Rect("Consent prompt", blocker.Transform, new Vector2(0.5f, 0.5f), new Vector2(620f, 520f));
        UiKit.Panel(prompt, UiKit.Paper, 38f);
        var notice = UiKit.Text(UiKit.Rect("Notice", prompt.Transform, new Vector2(0.5f, 1f), new Vector2(540f, 300f), new Vector2(0f, -40f)), "", 32f, UiKit.Ink);
        notice.AutoSize = true;
        var confirm = UiKit.Button(UiKit.Rect("Understood", prompt.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 110f), new Vector2(0f, 40f)), "", UiKit.Positive, 40f);
        confirm.OnClick.AddListener(() =>
        {
            // Hidden while the consent is asked again; a refusal or a failure shows it again.
            prompt.GameObject.SetActive(false);
            manager.ResetAndShowConsentForm();
        });
        prompt.GameObject.SetActive(false);
        blocker.GameObject.SetActive(false);

        manager.blocker = blocker.GameObject;
        manager.consentPrompt = prompt.GameObject;
        manager.consentText = notice;
        // The prompt is already inactive by now, so the search must include inactive objects to
        // find the button's label.
        manager.consentConfirmationText = confirm.GetComponentInChildren<Label>(includeInactive: true);
    }
}
