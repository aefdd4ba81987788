/*
 * Covers how the game manager switches between its menu and playing states, passes a language
 * change on to the localised texts, and offers the review request. Each test builds its own
 * StartSceneRig and, where it needs a particular starting point, writes a save before Launch,
 * because the launch is what reads it. Results are then checked on the manager, on the review
 * screen and in the save read back from disk.
 */
using Quorvane.Engine;
using Quorvane.Game;
using Quorvane.Game.Save;
using Quorvane.Game.Scenes;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public class GameManagerMenuTests
{
    [Fact]
    public void One_leave_ends_the_menu_state_whatever_number_of_screens_entered_it()
    {
        using var rig = new StartSceneRig();
        rig.Launch();

        rig.Manager.SetInMenu(true);
        rig.Manager.SetInMenu(true);
        Assert.Equal(GameManager.GameState.INMENU, rig.Manager.currentGameState);

        // Two entries followed by one leave must give INGAME, so the state is a plain switch and
        // not a count of open screens.
        rig.Manager.SetInMenu(false);
        Assert.Equal(GameManager.GameState.INGAME, rig.Manager.currentGameState);
    }

    [Fact]
    public void A_language_change_reaches_every_localised_component_and_the_review_screen()
    {
        using var rig = new StartSceneRig();
        rig.Launch();

        rig.Manager.CurrentLanguage = GameManager.Languages.GERMAN;

        // Each component records the languages it was given: 0 at launch, then 4 for GERMAN.
        Assert.All(rig.Localised, l => Assert.Equal([0, 4], l.Languages));
        var labels = rig.ReviewScreen.GetComponentsInChildren<Label>(includeInactive: true);
        var german = LocalisationManager.LocalisedString[4];
        Assert.Equal([german[195], german[196], german[197].ToUpper()], labels.Select(l => l.Text));
    }

    [Fact]
    public void The_review_request_is_shown_once_at_the_first_launch_away_from_the_first_location()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.currentGarage = 1);
        rig.Launch();

        Assert.True(rig.ReviewScreen.ActiveSelf);
        Assert.True(rig.Manager.reviewRequested);
        Assert.Equal(GameManager.GameState.INMENU, rig.Manager.currentGameState);

        rig.Manager.DeclineReview();
        Assert.False(rig.ReviewScreen.ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, rig.Manager.currentGameState);

        // Losing focus writes the save, which carries requestedReview through the scene reload
        // below. The location is still 1, so without that flag the screen would open again.
        rig.Host.SendFocus(false);
        Assert.True(rig.ReadSave().requestedReview);
        SceneManager.LoadScene(0);
        rig.Host.RunFrames(2);
        Assert.False(rig.ReviewScreen.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Accepting_the_review_runs_the_platform_flow_and_returns_to_the_game(bool requestFails, int launches)
    {
        var review = new FakeReviewManager(requestFails);
        using var rig = new StartSceneRig(services: GameServices.Local with { Review = () => review });
        rig.WriteSave(d => d.currentGarage = 3);
        rig.Launch();

        rig.Manager.RequestReview();
        rig.Host.RunFrames(3);

        // A failed request launches nothing, yet it must still clear the review info and leave the
        // menu state, or the player would be stuck there.
        Assert.Equal(launches, review.Launches);
        Assert.Null(rig.Manager._playReviewInfo);
        Assert.Equal(GameManager.GameState.INGAME, rig.Manager.currentGameState);
    }
}
