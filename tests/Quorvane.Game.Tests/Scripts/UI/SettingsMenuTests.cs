/*
 * Drives the settings panel through its named buttons in the running start scene, and checks the
 * language carousel, the sound switches and the deletion of progress. SettingsRig fills the
 * preferences, starts the game on them and looks up the panel, switches and prompt afresh at each
 * call, so its members still work after the scene is replaced. Tests that need another language
 * set it before Open, because the panel takes the language from the game when it opens. They then
 * compare the panel with GameManager, SoundManager, the preferences or the save file.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Game.Scenes;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;
using Languages = Quorvane.Game.GameManager.Languages;

namespace Quorvane.Game.Tests.Scripts.UI;

/// <summary>The game's start scene in a headless host, with the settings panel reached through its buttons.</summary>
internal sealed class SettingsRig : IDisposable
{
    private readonly GameRig rig;

    /// <summary>
    /// The stored values go in before the game is created, since the sound switches are restored
    /// from them at the start.
    /// </summary>
    public SettingsRig(Action<MemoryPreferenceStore>? storedPreferences = null)
    {
        Preferences = new MemoryPreferenceStore();
        storedPreferences?.Invoke(Preferences);
        rig = new GameRig(new GameRigOptions { Preferences = Preferences });
    }

    public HeadlessHost Host => rig.Host;
    public MemoryPreferenceStore Preferences { get; }
    public string SavePath => rig.SavePath;
    public GameManager Game => GameManager.Instance!;
    /// <summary>The panel's component, shown or not.</summary>
    public SettingsMenu Menu =>
        Objects.FindAll<Canvas>().Select(c => c.GameObject.GetComponentInChildren<SettingsMenu>(includeInactive: true)).First(m => m != null)!;

    /// <summary>Taps the shown button of that name.</summary>
    public void Press(string name) => Objects.FindAll<Button>().Single(b => b.GameObject.Name == name).OnPointerClick();

    public void Open() => Press("Settings button");

    /// <summary>
    /// The row's name is on the switch's parent, not on the switch. Single throws unless exactly
    /// one switch is found under that name, so tests open the panel first.
    /// </summary>
    public OnOffSwitch Switch(string row) =>
        Objects.FindAll<OnOffSwitch>().Single(s => s.Transform.Parent!.GameObject.Name == row);

    /// <summary>
    /// The prompt is one level above the object that holds its texts, and this outer object is the
    /// one that is shown and hidden.
    /// </summary>
    public GameObject Prompt => Menu.warningPromptParent!.Parent!.GameObject;

    public void Dispose() => rig.Dispose();
}

public sealed class SettingsMenuTests
{
    /// <summary>
    /// The panel shows its texts in capitals, so the table's text is raised in the same way before
    /// the two are compared. The language's enum value is its row in the table.
    /// </summary>
    private static string Upper(Languages language, int index) => LocalisationManager.LocalisedString[(int)language][index].ToUpperInvariant();

    /// <summary>
    /// Walks down by child index from the object that holds the prompt's contents: 1, 1, 0, 0 takes
    /// its second child, that one's second child, then the first child twice. The paths depend on
    /// the order of the objects, so a reordered prompt needs new paths here.
    /// </summary>
    private static Label PromptLabel(SettingsMenu menu, params int[] path)
    {
        var t = menu.warningPromptParent!;
        foreach (var i in path) t = t.GetChild(i);
        return t.GameObject.GetComponent<Label>()!;
    }

    /// <summary>
    /// The cases cover plain steps and the wrap at both ends: forward from DUTCH gives ENGLISH, and
    /// back from ENGLISH gives DUTCH.
    /// </summary>
    [Theory]
    [InlineData(Languages.ENGLISH, true, Languages.FRENCH)]
    [InlineData(Languages.ITALIAN, true, Languages.DUTCH)]
    [InlineData(Languages.DUTCH, true, Languages.ENGLISH)]
    [InlineData(Languages.ENGLISH, false, Languages.DUTCH)]
    [InlineData(Languages.GERMAN, false, Languages.PORTUGUESE)]
    public void A_carousel_step_changes_the_game_language_and_shows_its_flag_and_name(Languages start, bool next, Languages expected)
    {
        using var rig = new SettingsRig();
        rig.Game.CurrentLanguage = start;
        rig.Open();

        rig.Press(next ? "Next language" : "Previous language");

        Assert.Equal(expected, rig.Game.currentLanguage);
        Assert.Equal((int)expected, rig.Menu.currentLanguageChosen);
        Assert.Equal(expected.ToString(), rig.Menu.languageName!.Text);
        Assert.Equal(IconNames.Flag(expected.ToString()), rig.Menu.currentFlagImage!.Sprite!.Name);
        // The second flag takes over the language just left, so that it can slide out while the
        // new one slides in.
        Assert.Equal(IconNames.Flag(start.ToString()), rig.Menu.prevFlagImage!.Sprite!.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seven_steps_return_to_the_start_and_each_step_relocalises_the_game_at_once(bool next)
    {
        using var rig = new SettingsRig();
        rig.Game.CurrentLanguage = Languages.SPANISH;
        rig.Open();
        // This label lies outside the settings panel, so it shows that a step reaches the rest of
        // the game too. Its text is compared as it stands in the table, without capitals.
        var review = rig.Game.reviewObjParent!.GetChild(ReviewScreenBuilder.Title).GetComponent<Label>()!;
        var seen = new List<Languages>();

        for (var i = 0; i < 7; i++)
        {
            rig.Press(next ? "Next language" : "Previous language");
            var language = rig.Game.currentLanguage;
            seen.Add(language);
            Assert.Equal(Upper(language, 17), rig.Menu.Title!.Text);
            Assert.Equal(Upper(language, 24), PromptLabel(rig.Menu, 1, 1, 0, 0).Text);
            Assert.Equal(LocalisationManager.LocalisedString[(int)language][195], review.Text);
        }

        // Seven different languages with the starting one last mean that the carousel visits each
        // of them once before it comes round.
        Assert.Equal(Languages.SPANISH, seen[^1]);
        Assert.Equal(7, seen.Distinct().Count());
    }

    [Theory]
    [InlineData(Languages.ENGLISH)]
    [InlineData(Languages.FRENCH)]
    [InlineData(Languages.SPANISH)]
    [InlineData(Languages.PORTUGUESE)]
    [InlineData(Languages.GERMAN)]
    [InlineData(Languages.ITALIAN)]
    [InlineData(Languages.DUTCH)]
    public void Opening_shows_the_language_in_the_centre_and_every_text_in_upper_case(Languages language)
    {
        using var rig = new SettingsRig();
        rig.Game.CurrentLanguage = language;
        rig.Open();
        var menu = rig.Menu;

        Assert.Equal(IconNames.Flag(language.ToString()), menu.currentFlagImage!.Sprite!.Name);
        // Before the first step the second flag shows FRENCH whatever the language is, and waits
        // at X 380 at half size.
        Assert.Equal(IconNames.Flag("FRENCH"), menu.prevFlagImage!.Sprite!.Name);
        Assert.Equal(new Vector2(0f, menu.prevFlag!.AnchoredPosition.Y), menu.currentFlag!.AnchoredPosition);
        Assert.Equal(1f, menu.currentFlag.Scale);
        Assert.Equal(380f, menu.prevFlag.AnchoredPosition.X);
        Assert.Equal(0.5f, menu.prevFlag.Scale);
        Assert.Equal(language.ToString(), menu.languageName!.Text);

        Assert.Equal(Upper(language, 17), menu.Title!.Text);
        Assert.Equal(Upper(language, 18), menu.musicText!.Text);
        Assert.Equal(Upper(language, 19), menu.sfxText!.Text);
        Assert.Equal(Upper(language, 172), menu.deleteProgressTitle!.Text);
        Assert.Equal(Upper(language, 173), menu.deleteProgressText!.Text);
        Assert.Equal(Upper(language, 22), PromptLabel(menu, 0).Text);
        Assert.Equal(Upper(language, 23), PromptLabel(menu, 1, 0, 0, 0).Text);
        Assert.Equal(Upper(language, 24), PromptLabel(menu, 1, 1, 0, 0).Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flags_slide_in_from_the_side_of_the_step_and_out_the_other(bool next)
    {
        using var rig = new SettingsRig();
        rig.Open();
        var menu = rig.Menu;
        // A forward step brings the new flag in from X 380 and sends the old one to -380; a
        // backward step mirrors this.
        var side = next ? 380f : -380f;

        rig.Press(next ? "Next language" : "Previous language");
        Assert.Equal(side, menu.currentFlag!.AnchoredPosition.X);
        Assert.Equal(0.5f, menu.currentFlag.Scale);
        Assert.Equal(0f, menu.prevFlag!.AnchoredPosition.X);
        Assert.Equal(1f, menu.prevFlag.Scale);

        // Nine frames are about half of the slide, so each flag is near 190 units from the centre
        // and the new one is near scale 0.75, midway between 0.5 and 1.
        rig.Host.RunFrames(9);
        Assert.Equal(side / 2f, menu.currentFlag.AnchoredPosition.X, 2f);
        Assert.Equal(-side / 2f, menu.prevFlag.AnchoredPosition.X, 2f);
        Assert.Equal(0.75f, menu.currentFlag.Scale, 0.01f);

        // By now the slide is past its end, where the values must be exact: an overshoot or a
        // small remainder would leave the flags out of place.
        rig.Host.RunFrames(12);
        Assert.Equal(0f, menu.currentFlag.AnchoredPosition.X);
        Assert.Equal(1f, menu.currentFlag.Scale);
        Assert.Equal(-side, menu.prevFlag.AnchoredPosition.X);
        Assert.Equal(0.5f, menu.prevFlag.Scale);
        Assert.Equal(menu.prevFlag.AnchoredPosition.Y, menu.currentFlag.AnchoredPosition.Y);
    }

    [Fact]
    public void A_step_during_a_slide_cuts_it_and_starts_again_from_the_start_positions()
    {
        using var rig = new SettingsRig();
        rig.Open();
        var menu = rig.Menu;
        rig.Press("Next language");
        rig.Host.RunFrames(9);

        // The game goes from FRENCH back to ENGLISH while the flags are midway. They must jump to
        // the start of a backward slide instead of going on from where they are.
        rig.Press("Previous language");
        Assert.Equal(-380f, menu.currentFlag!.AnchoredPosition.X);
        Assert.Equal(0f, menu.prevFlag!.AnchoredPosition.X);

        // Only the new slide runs: it ends on time, with nothing of the cut one pulling the flags afterwards.
        rig.Host.RunFrames(19);
        rig.Host.RunFrames(30);
        Assert.Equal(0f, menu.currentFlag.AnchoredPosition.X);
        Assert.Equal(380f, menu.prevFlag.AnchoredPosition.X);
        Assert.Equal(Languages.ENGLISH, rig.Game.currentLanguage);
        Assert.Equal(IconNames.Flag("ENGLISH"), menu.currentFlagImage!.Sprite!.Name);
    }

    [Fact]
    public void Reopening_takes_the_language_again_from_the_game()
    {
        using var rig = new SettingsRig();
        rig.Open();
        rig.Press("Close");
        Assert.False(rig.Menu.IsActiveAndEnabled);
        Assert.Equal(GameManager.GameState.INGAME, rig.Game.currentGameState);

        // The language changes while the panel is closed, so a value kept from the first opening
        // would now be wrong.
        rig.Game.CurrentLanguage = Languages.GERMAN;
        rig.Open();

        Assert.Equal((int)Languages.GERMAN, rig.Menu.currentLanguageChosen);
        Assert.Equal("GERMAN", rig.Menu.languageName!.Text);
    }

    // Stored value, or null for an absent key.
    [Theory]
    [InlineData(null, null)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(0, 0)]
    public void The_panel_switches_are_the_sound_switches_restored_from_the_preferences(int? music, int? sfx)
    {
        using var rig = new SettingsRig(p =>
        {
            if (music is { } m) p.SetInt("Music", m);
            if (sfx is { } s) p.SetInt("SFX", s);
        });
        var sound = SoundManager.Instance!;
        rig.Open();
        var musicSwitch = rig.Switch("Music");
        var sfxSwitch = rig.Switch("Effects");

        // The panel and SoundManager must hold the same switch objects, so that a tap on the panel
        // changes the sound and the stored preference together.
        Assert.Same(sound.musicButton, musicSwitch);
        Assert.Same(sound.sfxButton, sfxSwitch);
        // An absent key counts as on: null != 0 is true in C#, as is 1 != 0, and only a stored 0
        // gives off.
        var musicOn = music != 0;
        var sfxOn = sfx != 0;
        Assert.Equal(musicOn, sound.musicOn);
        Assert.Equal(musicOn, musicSwitch.IsOn);
        Assert.Equal(sfxOn, sound.sfxOn);
        Assert.Equal(sfxOn, sfxSwitch.IsOn);
        Assert.Equal(musicOn ? 1f : 0f, sound.Music!.Volume);

        musicSwitch.OnPointerClick();
        sfxSwitch.OnPointerClick();

        Assert.Equal(!musicOn, sound.musicOn);
        Assert.Equal(!sfxOn, sound.sfxOn);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(musicOn ? 0 : 1, rig.Preferences.GetInt("Music", -1));
        Assert.Equal(sfxOn ? 0 : 1, rig.Preferences.GetInt("SFX", -1));
        Assert.Equal(musicOn ? 0f : 1f, sound.Music.Volume);
    }

    [Fact]
    public void Delete_asks_first_and_no_keeps_the_game()
    {
        using var rig = new SettingsRig();
        rig.Game.CurrentMoney = new BigDouble(500);
        // Losing the focus makes the game write its save, so there is a file whose fate the test
        // can follow.
        rig.Host.SendFocus(false);
        Assert.True(File.Exists(rig.SavePath));
        rig.Open();

        rig.Press("Delete");
        Assert.True(rig.Prompt.ActiveInHierarchy);
        Assert.True(File.Exists(rig.SavePath));

        rig.Press("No");
        // Two frames give a deletion or reload that was only put off the chance to show itself.
        rig.Host.RunFrames(2);
        // ActiveSelf proves that the prompt itself was hidden, not merely something above it; the
        // panel must stay open behind it.
        Assert.False(rig.Prompt.ActiveSelf);
        Assert.True(rig.Menu.IsActiveAndEnabled);
        Assert.True(File.Exists(rig.SavePath));
        Assert.Equal(new BigDouble(500), rig.Game.CurrentMoney);
    }

    [Fact]
    public void Yes_deletes_the_save_stops_the_sounds_and_starts_a_new_game()
    {
        using var rig = new SettingsRig();
        rig.Game.CurrentMoney = new BigDouble(500);
        rig.Host.SendFocus(false);
        // Both objects are kept from before the reload, because rig.Game and SoundManager.Instance
        // give whichever instance is current.
        var oldGame = rig.Game;
        var oldSound = SoundManager.Instance!;
        rig.Open();
        rig.Press("Delete");

        rig.Press("Yes");
        // The file and the sounds must be gone as soon as the button is pressed; the new game is
        // looked for one frame later, after the scene has been loaded again.
        Assert.False(File.Exists(rig.SavePath));
        Assert.False(oldSound.active);

        rig.Host.RunFrames(1);
        Assert.NotSame(oldGame, rig.Game);
        Assert.Equal(BigDouble.Zero, rig.Game.CurrentMoney);
        Assert.False(rig.Prompt.ActiveInHierarchy);
    }
}
