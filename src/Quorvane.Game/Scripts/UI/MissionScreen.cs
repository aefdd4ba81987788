using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Shows the active missions, one per slot under <see cref="contentParent"/>. A slot's children, in order: the icon,
/// the name label, the progress bar, the value label and the claim button, whose child 0 is the reward label.
/// </summary>
public class MissionScreen : Component
{
    public Transform? contentParent;
    /// <summary>[0] for a mission not yet complete, [1] for one that can be claimed.</summary>
    public Sprite[] completeIcon = [];
    public Label? title;
    // Per slot: money missions move at every sale, and the shown figures seldom change with them.
    private ScoreText[] valueTexts = [];
    private ScoreText[] moneyRewardTexts = [];
    private ScoreText[] premiumRewardTexts = [];

    protected override void OnEnable()
    {
        var language = (int)(GameManager.Instance?.currentLanguage ?? GameManager.Languages.ENGLISH);
        if (title != null) title.Text = LocalisationManager.Texts(language)[MissionsTitleText].ToUpperInvariant();
    }

    public void UpdateScreen()
    {
        var manager = MissionManager.Instance;
        if (contentParent == null || manager == null) return;
        var active = manager.activeMissions;
        if (valueTexts.Length < contentParent.ChildCount)
        {
            valueTexts = Texts(contentParent.ChildCount, "");
            moneyRewardTexts = Texts(contentParent.ChildCount, IconNames.Tag(IconNames.MoneyIcon) + " ");
            premiumRewardTexts = Texts(contentParent.ChildCount, IconNames.Tag(IconNames.GoldenGear) + " ");
        }
        var s = 0;
        for (; s < active.Count && s < contentParent.ChildCount; s++) Fill(contentParent.GetChild(s), active[s], s);
        // The active list never grows after the load, so a hidden slot stays hidden until the next one.
        for (; s < contentParent.ChildCount; s++) contentParent.GetChild(s).GameObject.SetActive(false);
    }

    private static ScoreText[] Texts(int count, string prefix)
    {
        var texts = new ScoreText[count];
        for (var i = 0; i < count; i++) texts[i] = new ScoreText(prefix);
        return texts;
    }

    private void Fill(Transform slot, Mission mission, int index)
    {
        var complete = mission.progress >= 1f;
        var icon = slot.GetChild(MissionScreenBuilder.SlotIcon).GameObject.GetComponent<Image>();
        if (icon != null && completeIcon.Length > 1) icon.Sprite = completeIcon[complete ? 1 : 0];
        SetText(slot.GetChild(MissionScreenBuilder.SlotName).GameObject, mission.MissionName);
        var bar = slot.GetChild(MissionScreenBuilder.SlotProgress).GameObject.GetComponent<ProgressBar>();
        if (bar != null) bar.Percent = mission.progress * 100f;

        var value = slot.GetChild(MissionScreenBuilder.SlotValue).GameObject;
        var showValue = mission.currentMissionType != Mission.MissionType.LOCATION;
        value.SetActive(showValue);
        if (showValue)
        {
            SetText(value, valueTexts[index].For(mission.currentValue, mission.requirement));
        }

        var claim = slot.GetChild(MissionScreenBuilder.SlotClaim).GameObject;
        SetText(claim.GetChild(UiKit.ButtonCaption), mission.isMoneyPayout
            ? moneyRewardTexts[index].For(mission.MoneyPayout)
            : premiumRewardTexts[index].For(mission.PremiumPayout));
        var button = claim.GetComponent<Button>();
        if (button != null) button.Interactable = complete;
    }
}
