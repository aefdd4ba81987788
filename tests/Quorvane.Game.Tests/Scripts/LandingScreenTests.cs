/*
 * Follows the loading screen from launch until it hands over to the game: the garage's scene is
 * added, the captions close, then the screen itself, and the offline payout panel grows in. Each
 * test sets up a save through the rig's options and then moves time forward in short stretches, so
 * most checks bracket a moment from both sides. Times add up within a test, counted from the
 * launch.
 */
using Quorvane.Engine;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class LandingScreenTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    public void The_location_scene_is_added_once_and_the_loading_screen_closes_after_three_seconds(int location)
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.currentGarage = location });
        rig.Host.Step(GameRigOptions.ScreensDelta);

        // Build index 0 is the start scene and the garages follow it, so garage 9 loads scene 10.
        Assert.Equal([0, location + 1], rig.Host.Scenes.LoadedScenes.Select(s => s.BuildIndex));
        rig.Seconds(2.9f);
        Assert.True(rig.Landing.loadingText!.GameObject.ActiveSelf);
        rig.Seconds(0.2f);
        Assert.False(rig.Landing.loadingText.GameObject.ActiveSelf);
        Assert.False(rig.Landing.progressBar!.GameObject.ActiveSelf);
        // Only the caption and the bar go at three seconds; the screen object stays for about one
        // second more.
        Assert.True(rig.Landing.GameObject.ActiveSelf);
        rig.Seconds(1.1f);
        Assert.False(rig.Landing.GameObject.ActiveSelf);
        // Still two scenes, so the location was not added again while the screen closed.
        Assert.Equal(2, rig.Host.Scenes.LoadedScenes.Count);
    }

    [Fact]
    public void The_loading_screen_shows_the_version_and_the_caption_in_the_language()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.currentLanguage = (int)GameManager.Languages.GERMAN });

        Assert.Equal("V " + AppInfo.Version, rig.Landing.versionText!.Text);
        Assert.Equal(LocalisationManager.LocalisedString[(int)GameManager.Languages.GERMAN][14].ToUpperInvariant(), rig.Landing.loadingText!.Text);
    }

    [Fact]
    public void After_loading_the_offline_payout_panel_grows_in_after_a_short_pause()
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data =>
        {
            data.moneyPerMinute = new BigDouble(50);
            data.lastLogoffTime = GameRigOptions.ScreensStart.AddMinutes(-30);
        } });
        var panel = rig.Payout.idleObject!;

        rig.Seconds(3f);
        rig.Host.Step(GameRigOptions.ScreensDelta);
        // The panel waits at a tenth of its size; 0.3 seconds later it is partway, and after
        // another 0.6 it is full size.
        Assert.Equal(0.1f, panel.LocalScale, 3);
        rig.Seconds(0.3f);
        Assert.InRange(panel.LocalScale, 0.2f, 0.99f);
        rig.Seconds(0.6f);
        Assert.Equal(1f, panel.LocalScale, 3);
        Assert.True(rig.Payout.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A short and a long absence, so the sound has to start on either path into the game.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(30.0)]
    public void The_garage_ambience_plays_once_and_loops_whichever_way_the_game_opens(double minutesAway)
    {
        using var rig = new GameRig(GameRigOptions.Screens with { Save = data => data.lastLogoffTime = GameRigOptions.ScreensStart.AddMinutes(-minutesAway) });

        rig.Seconds(6f);
        // One exactly: zero would mean it never started, two that it was started twice.
        Assert.Equal(1, rig.Playing(SoundEffectId.GarageAmbience));

        // Longer than the clip.
        rig.Seconds(15f);
        // Still one past the clip's end, so it loops without piling up.
        Assert.Equal(1, rig.Playing(SoundEffectId.GarageAmbience));
    }
}
