using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using static Quorvane.Game.LabelText;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// The settings panel: a language carousel (the chosen language's flag in the centre, its name below, buttons for the
/// next and previous language), the labels of the music and effects switches, and the texts of the delete-progress
/// button and its confirmation prompt. The switches belong to the sound manager; scene buttons open and close the panel.
/// </summary>
public class SettingsMenu : GameComponent
{
    private static readonly int LanguageCount = Enum.GetValues<GameManager.Languages>().Length;

    public RectTransform? currentFlag;
    public RectTransform? prevFlag;
    public Image? currentFlagImage;
    public Image? prevFlagImage;
    /// <summary>One flag per language, by <see cref="GameManager.Languages"/> value.</summary>
    public Sprite[] flags = [];
    public Label? languageName;
    public Label? Title;
    public Label? musicText;
    public Label? sfxText;
    public Label? deleteProgressTitle;
    public Label? deleteProgressText;
    /// <summary>Child 0 holds the question; child 1 the no and yes buttons, each captioned on the first child of its first child.</summary>
    public Transform? warningPromptParent;
    public int currentLanguageChosen;
    public float flagXOffset = 380f;
    public float flagEndScale = 0.5f;
    public float flagAnimDuration = 0.3f;

    protected override void Awake()
    {
        currentFlagImage = currentFlag?.GetComponent<Image>();
        prevFlagImage = prevFlag?.GetComponent<Image>();
    }

    protected override void OnEnable()
    {
        currentLanguageChosen = (int)Game.currentLanguage;
        ShowFlag(prevFlagImage, 1);
        ShowFlag(currentFlagImage, currentLanguageChosen);
        if (currentFlag != null && prevFlag != null)
        {
            currentFlag.AnchoredPosition = new Vector2(0f, prevFlag.AnchoredPosition.Y);
            currentFlag.Scale = 1f;
            prevFlag.AnchoredPosition = prevFlag.AnchoredPosition with { X = flagXOffset };
            prevFlag.Scale = flagEndScale;
        }
        ShowLanguageName();
        UpdateLocalisation();
    }

    public void ChooseNextLanguage() =>
        ChooseLanguage(currentLanguageChosen == LanguageCount - 1 ? 0 : currentLanguageChosen + 1, flagXOffset);

    public void ChoosePreviousLanguage() =>
        ChooseLanguage(currentLanguageChosen == 0 ? LanguageCount - 1 : currentLanguageChosen - 1, -flagXOffset);

    /// <summary>Sets every text of the panel and its prompt from the game's current language, in upper case.</summary>
    public void UpdateLocalisation()
    {
        var texts = LocalisationManager.CurrentTexts;
        string Upper(int index) => texts[index].ToUpperInvariant();

        SetText(Title, Upper(SettingsTitleText));
        SetText(musicText, Upper(MusicText));
        SetText(sfxText, Upper(SfxText));
        SetText(deleteProgressTitle, Upper(DeleteProgressTitleText));
        SetText(deleteProgressText, Upper(DeleteProgressText));
        if (warningPromptParent != null)
        {
            SetText(warningPromptParent.GetChild(SettingsMenuBuilder.PromptQuestion), Upper(DeleteWarningText));
            var buttons = warningPromptParent.GetChild(SettingsMenuBuilder.PromptButtons);
            SetText(Caption(buttons.GetChild(SettingsMenuBuilder.NoButton)), Upper(DeclineDeleteText));
            SetText(Caption(buttons.GetChild(SettingsMenuBuilder.YesButton)), Upper(ConfirmDeleteText));
        }
        Label.RebuildAll();
    }

    /// <summary>
    /// Slides the outgoing flag from the centre to the side opposite <paramref name="endPos"/> and the new one in from
    /// <paramref name="endPos"/>. A running slide is cut, and the new one starts from the fixed start positions.
    /// </summary>
    public void MoveFlags(float endPos)
    {
        if (currentFlag != null && prevFlag != null)
        {
            currentFlag.KillTweens();
            prevFlag.KillTweens();
            prevFlag.AnchoredPosition = prevFlag.AnchoredPosition with { X = 0f };
            prevFlag.Scale = 1f;
            currentFlag.AnchoredPosition = new Vector2(endPos, prevFlag.AnchoredPosition.Y);
            currentFlag.Scale = flagEndScale;

            prevFlag.AnchorMoveX(-endPos, flagAnimDuration).Ease(Ease.Linear);
            Tweens.Scale(prevFlag.Transform, flagEndScale, flagAnimDuration).Ease(Ease.Linear);
            currentFlag.AnchorMoveX(0f, flagAnimDuration).Ease(Ease.Linear);
            Tweens.Scale(currentFlag.Transform, 1f, flagAnimDuration).Ease(Ease.Linear);
        }
        ShowLanguageName();
    }

    private void ChooseLanguage(int language, float endPos)
    {
        ShowFlag(prevFlagImage, currentLanguageChosen);
        currentLanguageChosen = language;
        Game.CurrentLanguage = (GameManager.Languages)language;
        ShowFlag(currentFlagImage, language);
        MoveFlags(endPos);
        UpdateLocalisation();
    }

    private void ShowFlag(Image? image, int language)
    {
        if (image != null) image.Sprite = flags[language];
    }

    private void ShowLanguageName() => SetText(languageName, ((GameManager.Languages)currentLanguageChosen).ToString());

    private static Label? Caption(Transform button) =>
        button.GetChild(SettingsMenuBuilder.PromptButtonFace).GetChild(SettingsMenuBuilder.FaceCaption).GameObject.GetComponent<Label>();
}
