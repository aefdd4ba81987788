using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Game.Scenes.UI;

/// <summary>
/// The settings: a gear under the premium counter opens a card with the language carousel, the music and effects
/// switches (the sound manager's), the camera's drag-speed slider, and "delete progress" behind a yes/no prompt.
/// </summary>
public static class SettingsMenuBuilder
{
    private const float CardWidth = 640f;
    private const float RowWidth = 576f;
    private static readonly Color Header = Color.FromHex("#4F7BC4");
    private static readonly Color RowColour = Color.FromHex("#FCE7C2");
    private static readonly Color Neutral = Color.FromHex("#8A909C");

    public static SettingsScreen Build(Hud hud, SoundManager sound, ScreenManager screens, CameraController camera)
    {
        var frame = CardFrame.Build("Settings screen", hud.Canvas.Transform, screens, new CardLook(new Vector2(CardWidth, 1080f), Header), header =>
        {
            // Kept clear of the close button on both sides, so it stays centred; long headings shrink.
            var title = UiKit.Stretch("Title", header.Transform, 10f);
            title.SizeDelta = new Vector2(-200f, -20f);
            var label = UiKit.Text(title, "", 44f, Color.White, bold: true);
            label.AutoSize = true;
            return label;
        });
        var panel = frame.Panel;
        var card = frame.Card;
        // On the panel, so that every opening shows the current language.
        var menu = panel.AddComponent<SettingsMenu>();
        menu.Title = frame.Title;

        Carousel(card.Transform, menu);
        menu.musicText = SwitchRow("Music", card.Transform, -500f, out var music);
        menu.sfxText = SwitchRow("Effects", card.Transform, -620f, out var effects);
        // The switches start on, in step with the sound manager's flags; its restore turns them off through these events.
        music.ValueChanged.AddListener(_ => sound.ToggleMusic());
        effects.ValueChanged.AddListener(_ => sound.ToggleSFX());
        sound.musicButton = music;
        sound.sfxButton = effects;
        DragSpeedRow(card.Transform, -740f, camera);

        var prompt = Prompt(panel.Transform, menu);
        menu.deleteProgressTitle = UiKit.Text(UiKit.Rect("Delete title", card.Transform, new Vector2(0.5f, 1f), new Vector2(RowWidth, 56f), new Vector2(0f, -872f)),
            "", 34f, UiKit.Ink, bold: true);
        var delete = UiKit.Button(UiKit.Rect("Delete", card.Transform, new Vector2(0.5f, 1f), new Vector2(320f, 96f), new Vector2(0f, -938f)), "", UiKit.Negative, 36f);
        menu.deleteProgressText = delete.GameObject.GetChild(UiKit.ButtonCaption).GetComponent<Label>();
        delete.OnClick.AddListener(() => prompt.SetActive(true));

        var open = UiKit.Button(UiKit.Rect("Settings button", hud.TopBar.Transform, new Vector2(1f, 0f), new Vector2(88f, 88f), new Vector2(-91f, -12f)), "",
            UiKit.Ink with { A = 215 });
        // Hangs below the bar, centred under the premium counter.
        open.GetComponent<RectTransform>()!.Pivot = Vector2.One;
        var gear = UiKit.Stretch("Gear", open.Transform, 12f).GameObject.AddComponent<Image>();
        gear.Sprite = new Sprite(IconNames.Settings);
        gear.RaycastTarget = false;
        open.OnClick.AddListener(() => panel.SetActive(true));

        screens.menus = [.. screens.menus, prompt];
        return new SettingsScreen { Menu = menu, Open = open, Delete = delete };
    }

    // The flags sit in a masked window, so the side positions they slide to and from are out of sight.
    private static void Carousel(Transform card, SettingsMenu menu)
    {
        var window = UiKit.Rect("Flags", card, new Vector2(0.5f, 1f), new Vector2(400f, 250f), new Vector2(0f, -150f));
        window.GameObject.AddComponent<Mask>();
        menu.prevFlag = Flag("Previous flag", window.Transform);
        menu.currentFlag = Flag("Current flag", window.Transform);
        menu.flags = [.. Enum.GetNames<GameManager.Languages>().Select(name => new Sprite(IconNames.Flag(name)))];

        var previous = UiKit.Button(UiKit.Rect("Previous language", card, new Vector2(0.5f, 1f), new Vector2(86f, 86f), new Vector2(-258f, -232f)), "<", UiKit.Accent, 48f);
        previous.OnClick.AddListener(menu.ChoosePreviousLanguage);
        var next = UiKit.Button(UiKit.Rect("Next language", card, new Vector2(0.5f, 1f), new Vector2(86f, 86f), new Vector2(258f, -232f)), ">", UiKit.Accent, 48f);
        next.OnClick.AddListener(menu.ChooseNextLanguage);

        menu.languageName = UiKit.Text(UiKit.Rect("Language", card, new Vector2(0.5f, 1f), new Vector2(400f, 64f), new Vector2(0f, -400f)), "", 40f, UiKit.Ink, bold: true);
    }

    private static RectTransform Flag(string name, Transform window)
    {
        var flag = UiKit.Rect(name, window, new Vector2(0.5f, 0.5f), new Vector2(250f, 250f));
        flag.GameObject.AddComponent<Image>().RaycastTarget = false;
        return flag;
    }

    private static Label SwitchRow(string name, Transform card, float top, out OnOffSwitch toggle)
    {
        var row = UiKit.Rect(name, card, new Vector2(0.5f, 1f), new Vector2(RowWidth, 100f), new Vector2(0f, top));
        UiKit.Panel(row, RowColour, 26f, shadow: false);
        var label = UiKit.Text(UiKit.Rect("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(360f, 70f), new Vector2(28f, 0f)),
            "", 36f, UiKit.Ink, bold: true, HorizontalAlignment.Left);

        toggle = UiKit.Switch(UiKit.Rect("Switch", row.Transform, new Vector2(1f, 0.5f), new Vector2(124f, 60f), new Vector2(-24f, 0f)));
        return label;
    }

    /// <summary>
    /// The camera's drag speed: a four-way arrow (the text table has no word for it, so there is none to translate),
    /// the slider and the value the camera writes beside it.
    /// </summary>
    private static void DragSpeedRow(Transform card, float top, CameraController camera)
    {
        var row = UiKit.Rect("Drag speed", card, new Vector2(0.5f, 1f), new Vector2(RowWidth, 100f), new Vector2(0f, top));
        UiKit.Panel(row, RowColour, 26f, shadow: false);
        var icon = UiKit.Rect("Icon", row.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(28f, 0f)).Transform;
        ScreenFrame.Piece("Across", icon, Vector2.Zero, new Vector2(52f, 8f), UiKit.Ink, 4f);
        ScreenFrame.Piece("Along", icon, Vector2.Zero, new Vector2(8f, 52f), UiKit.Ink, 4f);
        foreach (var (name, at) in new[] { ("Left", new Vector2(-22f, 0f)), ("Right", new Vector2(22f, 0f)), ("Up", new Vector2(0f, 22f)), ("Down", new Vector2(0f, -22f)) })
            ScreenFrame.Piece(name, icon, at, new Vector2(16f, 16f), UiKit.Ink, 2f, 45f);

        var slider = UiKit.Slider(UiKit.Rect("Slider", row.Transform, new Vector2(0f, 0.5f), new Vector2(330f, 52f), new Vector2(112f, 0f)), 0.05f, 0.75f, Header);
        camera.dragSpeedSlider = slider;
        camera.dragSpeedText = UiKit.Text(UiKit.Rect("Value", row.Transform, new Vector2(1f, 0.5f), new Vector2(100f, 70f), new Vector2(-20f, 0f)),
            "", 36f, UiKit.Ink, bold: true, HorizontalAlignment.Right);
        slider.ValueChanged.AddListener(_ => camera.SetDragSpeed());
    }

    /// <summary>Children of the delete prompt's card: the question and the row of the no and yes buttons.</summary>
    public const int PromptQuestion = 0;
    public const int PromptButtons = 1;
    public const int NoButton = 0;
    public const int YesButton = 1;
    /// <summary>Child of a prompt button that is its face, and child of the face that is the caption.</summary>
    public const int PromptButtonFace = 0;
    public const int FaceCaption = 0;

    // The prompt as the menu fills it: child 0 the question, child 1 the no and yes buttons, each captioned on its child 0's child 0.
    private static GameObject Prompt(Transform screen, SettingsMenu menu)
    {
        var prompt = UiKit.Dimmer("Delete prompt", screen);
        var card = UiKit.Rect("Card", prompt.Transform, new Vector2(0.5f, 0.5f), new Vector2(580f, 390f));
        UiKit.Panel(card, UiKit.Paper, 36f);
        UiKit.Text(UiKit.Rect("Question", card.Transform, new Vector2(0.5f, 1f), new Vector2(500f, 180f), new Vector2(0f, -36f)), "", 36f, UiKit.Ink, bold: true);
        var buttons = UiKit.Rect("Buttons", card.Transform, new Vector2(0.5f, 0f), new Vector2(500f, 100f), new Vector2(0f, 44f));
        var no = PromptButton("No", buttons.Transform, new Vector2(0f, 0.5f), Neutral);
        no.OnClick.AddListener(() => prompt.GameObject.SetActive(false));
        var yes = PromptButton("Yes", buttons.Transform, new Vector2(1f, 0.5f), UiKit.Negative);
        yes.OnClick.AddListener(() => GameManager.Instance?.ResetProgress());
        menu.warningPromptParent = card.Transform;
        prompt.GameObject.SetActive(false);
        return prompt.GameObject;
    }

    private static Button PromptButton(string name, Transform parent, Vector2 anchor, Color color)
    {
        var rect = UiKit.Rect(name, parent, anchor, new Vector2(230f, 96f));
        var face = UiKit.Panel(UiKit.Stretch("Face", rect.Transform), color, 28f);
        UiKit.Text(UiKit.Stretch("Caption", face.Transform, 6f), "", 38f, Color.White, bold: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }
}
