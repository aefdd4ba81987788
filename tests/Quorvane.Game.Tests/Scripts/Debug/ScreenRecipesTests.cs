/*
 * Tests the named recipes that bring the game up with a chosen screen open and, optionally, a
 * chosen language. Attach hooks a recipe onto the host, and the screen opens later, once OpenFrame
 * frames have run. The tests therefore attach, run frames and then look at what is shown or
 * logged. Where the language matters, Attach comes before Launch so that the launch already uses
 * it.
 */
using Quorvane.Engine;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts.Debug;

public sealed class ScreenRecipesTests
{
    /// <summary>
    /// Names beginning with "fit:" are left out of the sweep, and one concrete fit view stands in
    /// for them. The other fixed entry covers two recipes joined by a comma.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var screens = new TheoryData<string> { "fit:missions:4", "advert-buttons,missions" };
        foreach (var name in ScreenRecipes.Names.Split(", ").Where(name => !name.StartsWith("fit:", StringComparison.Ordinal))) screens.Add(name);
        return screens;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_opens_on_a_fresh_game_without_an_error(string screens)
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = true, Launch = false });
        ScreenRecipes.Attach(rig.Host, screens, GameManager.Languages.GERMAN);
        rig.Launch();

        rig.Host.RunSeconds(3f);

        Assert.Equal(GameManager.Languages.GERMAN, rig.Game.currentLanguage);
        // An error that was only logged while the screen opened would not throw, so the log is
        // checked as well.
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("settings-prompt")]
    [InlineData("debug")]
    [InlineData("cheats")]
    [InlineData("simulator")]
    [InlineData("tuning")]
    public void The_recipes_that_press_buttons_leave_their_screen_on_show(string screen)
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = true });
        ScreenRecipes.Attach(rig.Host, screen, null);
        // One frame beyond the opening, so that the button presses have taken effect.
        rig.Host.RunFrames(ScreenRecipes.OpenFrame + 1);

        // Each screen needs its own proof. Cheats must also have replaced the debug menu it is
        // reached through, and the simulator is judged by its root panel, as finding its component
        // does not show that the panel is open.
        var shown = screen switch
        {
            "settings" => Objects.FindFirst<SettingsMenu>() != null,
            "settings-prompt" => Objects.FindFirst<ScreenHandles>()!.Settings!.Menu.warningPromptParent!.GameObject.ActiveInHierarchy,
            "debug" => Objects.FindFirst<DebugMenu>() != null,
            "cheats" => Objects.FindFirst<CheatMenu>() != null && Objects.FindFirst<DebugMenu>() == null,
            "simulator" => Objects.FindFirst<SimulatorMenu>()!.GameObject.GetChild(ScreenFrame.RootPanel).ActiveSelf,
            _ => Objects.FindFirst<ValueAdjustorScreen>() != null,
        };
        Assert.True(shown);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("missions,shop")]
    public void An_unknown_name_is_refused_before_anything_opens(string screens)
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = true });

        // One bad name in a list is enough, and the refusal comes from Attach itself, before any
        // frame runs.
        Assert.Throws<ArgumentException>(() => ScreenRecipes.Attach(rig.Host, screens, null));
    }

    [Fact]
    public void An_unknown_fit_view_is_refused_when_it_opens()
    {
        using var rig = new GameRig(new GameRigOptions { DeveloperBuild = true });
        ScreenRecipes.Attach(rig.Host, "fit:nowhere", null);

        // The part after "fit:" is looked up only on opening, so Attach accepts it and the
        // exception comes out of running the frames.
        Assert.Throws<ArgumentException>(() => rig.Host.RunFrames(ScreenRecipes.OpenFrame));
    }

    [Fact]
    public void The_language_is_the_launchs_own_so_the_offline_payout_shown_at_launch_is_in_it()
    {
        var german = LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN];
        // The save asks for English and the recipe for German, so German text in the payout can
        // only come from the recipe.
        using var rig = new GameRig(GameRigOptions.Screens with { Launch = false, Save = data => data.currentLanguage = (int)GameManager.Languages.ENGLISH });
        // Without a screen name only the language is set.
        ScreenRecipes.Attach(rig.Host, null, GameManager.Languages.GERMAN);
        rig.Launch();

        Assert.True(rig.Payout.GameObject.ActiveSelf);
        Assert.StartsWith(german[100] + " <b>", rig.Payout.TimeAwayText!.Text);
        Assert.Equal(german[99].ToUpperInvariant() + " 3X\n<q=GoldenGear> 20", rig.Payout.TripleClaimText!.Text);
    }
}
