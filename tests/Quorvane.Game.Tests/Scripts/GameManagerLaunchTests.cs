/*
 * Checks what the game manager does in its first frame: start a new save or restore the stored
 * one, hand the record and the language to the scene's components, and settle the time away. Tests
 * with a save write it first and move the clock if an absence is needed, because Launch reads
 * both. The later cases cover a save that cannot be read and the GameManager.Instance shared by
 * duplicate managers and scene reloads.
 */
using Quorvane.Engine;
using Quorvane.Game;

namespace Quorvane.Game.Tests.Scripts;

public class GameManagerLaunchTests
{
    [Fact]
    public void First_launch_starts_a_new_save_without_payout_or_review()
    {
        using var rig = new StartSceneRig();
        rig.Launch();

        var manager = rig.Manager;
        Assert.True(manager.userData.isInitiated);
        Assert.Equal(StartSceneRig.Start, manager.initialisedTime);
        Assert.Equal(StartSceneRig.Start, manager.userData.initialisedTime);
        Assert.Equal(BigDouble.Zero, manager.CurrentMoney);
        Assert.Equal(GameManager.Languages.ENGLISH, manager.CurrentLanguage);
        // With no earlier session there is no absence to measure, so not even a zero is logged.
        Assert.DoesNotContain(rig.Log.Infos, l => l.StartsWith("TimePassed: "));
        Assert.True(rig.LandingScreen.ActiveSelf);
        Assert.False(rig.ReviewScreen.ActiveSelf);
        Assert.Equal(GameManager.GameState.INGAME, manager.currentGameState);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void Launch_hands_the_record_to_every_saved_component_and_the_language_to_every_localised_one()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.currentLanguage = (int)GameManager.Languages.ITALIAN);
        rig.Launch();

        // The components get the manager's own record, not a copy, and get it once.
        Assert.All(rig.Saved, s => Assert.Same(rig.Manager.userData, Assert.Single(s.Loaded)));
        // 5 is the number behind ITALIAN; a single entry means the language was handed over only
        // once.
        Assert.All(rig.Localised, l => Assert.Equal([5], l.Languages));
        Assert.Equal(GameManager.Languages.ITALIAN, rig.Manager.CurrentLanguage);
    }

    [Fact]
    public void Launch_restores_the_saved_state()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d =>
        {
            d.currentMoney = new BigDouble(1.5, 7);
            d.currentPremium = 250;
            d.currentMultiplier = 5000;
            d.currentGarage = 2;
            d.conveyersUnlocked[1] = true;
            d.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index] = 3;
            d.boostsOwned[2] = 4;
            d.timeskipsOwned[5] = 1;
            d.managerActive = true;
            d.doubleIncome = true;
            d.requestedReview = true;
        });
        rig.Launch();

        var m = rig.Manager;
        Assert.Equal(new BigDouble(1.5, 7), m.CurrentMoney);
        Assert.Equal(250, m.CurrentPremium);
        Assert.Equal(new BigDouble(5000), m.CurrentMultiplier);
        Assert.Equal(2, m.currentGarage);
        // The manager works on the record's own array, so unlocking a conveyer also changes the
        // record that is saved.
        Assert.Same(m.userData.conveyersUnlocked, m.conveyersUnlocked);
        Assert.True(m.conveyersUnlocked[1]);
        Assert.Equal(3, m.premiumUpgrades[PremiumUpgradeTable.IncreasedMultiplier.Index]);
        Assert.Equal(4, m.boostsOwned[2]);
        Assert.Equal(1, m.timeskipsOwned[5]);
        Assert.True(m.managerActive);
        Assert.True(m.doubleIncome);
        Assert.True(m.reviewRequested);
        Assert.False(rig.ReviewScreen.ActiveSelf);
        // The first-start time comes from the save and is not replaced by the time of this launch.
        Assert.Equal(StartSceneRig.Start.AddDays(-3), m.initialisedTime);
    }

    /// <summary>
    /// At 120 a minute, 30 seconds bring 60. A full 60 seconds still count as short and bring 120,
    /// while 61 are left to the payout. An hour backwards is treated as short but credits 0, rather
    /// than taking 7200 away.
    /// </summary>
    public static TheoryData<int, double, bool> TimesAway => new()
    {
        // seconds away, money credited at once (money per minute 120), credited at once
        { 30, 60, true },
        { 60, 120, true },
        { 61, 0, false },
        { -3600, 0, true },
    };

    [Theory]
    [MemberData(nameof(TimesAway))]
    public void Short_absence_is_credited_at_once_and_a_longer_one_is_left_to_the_offline_payout(int secondsAway, double credited, bool creditedAtOnce)
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d =>
        {
            d.currentMoney = 1000;
            d.moneyPerMinute = 120;
        });
        rig.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        rig.Launch();

        Assert.Equal(1000 + credited, rig.Manager.CurrentMoney.ToDouble(), 9);
        // The landing screen shows which way was taken: it is open after 61 seconds and closed
        // after the absences settled at once.
        Assert.Equal(!creditedAtOnce, rig.LandingScreen.ActiveSelf);
        Assert.Contains(rig.Log.Infos, l => l.StartsWith("TimePassed: "));
    }

    [Fact]
    public void TimePassed_logs_the_minutes_part_of_the_absence()
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(_ => { });
        // 2 h 5 min is logged as 5: the minutes part, not the total of 125.
        rig.Clock.Advance(new TimeSpan(2, 5, 0));
        rig.Launch();

        Assert.Contains("TimePassed: 5", rig.Log.Infos);
    }

    /// <summary>
    /// Two limits apply, ten minutes at the load and five at the check. A boost 9 minutes old
    /// passes the first and falls at the second, one of 4 minutes passes both, and one of 11 is
    /// dropped at the load.
    /// </summary>
    public static TheoryData<double, int, int> SavedBoosts => new()
    {
        // minutes since the boost started, boost sum after the load, boost sum after the first expiry check
        { 9, 5, 0 },
        { 4, 5, 5 },
        { 11, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(SavedBoosts))]
    public void Saved_boosts_younger_than_ten_minutes_are_restored_then_expire_by_the_usual_rule(double minutesAgo, int afterLoad, int afterFirstCheck)
    {
        using var rig = new StartSceneRig();
        rig.WriteSave(d => d.activeBoosts.Add(new BoostItem(5, StartSceneRig.Start.AddMinutes(-minutesAgo))));
        rig.Launch();

        Assert.Equal(afterLoad, rig.Manager.currentBoostAmount);
        Assert.Equal(afterLoad == 0 ? 0 : 1, rig.Manager.boostsActive.Count);

        // Just past the five seconds after which the expiry check first runs.
        rig.Host.RunSeconds(5.1f);
        Assert.Equal(afterFirstCheck, rig.Manager.currentBoostAmount);
    }

    [Fact]
    public void A_second_GameManager_removes_itself_and_leaves_the_first_in_charge()
    {
        using var rig = new StartSceneRig(gameManagers: 2);
        rig.WriteSave(d => d.currentMoney = 700);
        rig.Launch();

        var managers = rig.Host.Scenes.FindAll<GameManager>();
        var first = Assert.Single(managers);
        Assert.Same(first, GameManager.Instance);
        Assert.Equal(700, first.CurrentMoney.ToDouble());
        // One load per component shows that the surplus manager did not launch as well.
        Assert.All(rig.Saved, s => Assert.Single(s.Loaded));
    }

    [Fact]
    public void Reloading_the_start_scene_makes_the_new_manager_the_instance()
    {
        using var rig = new StartSceneRig();
        rig.Launch();
        var old = rig.Manager;

        SceneManager.LoadScene(0);
        // Two frames run so that the requested load can replace the scene and the new manager can
        // have its first frame.
        rig.Host.Step(HeadlessHost.DefaultDelta);
        rig.Host.Step(HeadlessHost.DefaultDelta);

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, GameManager.Instance);
        // The old manager is destroyed in the same reload, and that must not leave Instance empty
        // or pointing at a dead object.
        Assert.True(rig.Manager.IsAlive);
        Assert.All(rig.Saved, s => Assert.Single(s.Loaded));
    }

    [Fact]
    public void An_unreadable_save_is_logged_and_play_starts_a_new_game()
    {
        using var rig = new StartSceneRig();
        // An empty file exists but holds no record, so the load takes the failure path and not
        // that of a first launch.
        File.WriteAllBytes(rig.SavePath, []);
        rig.Launch();

        // Only the start of the message is compared; the text after the line break is left open.
        Assert.Contains(rig.Log.Errors, l => l.StartsWith("Error occured on loading file: " + rig.SavePath + "\n"));
        Assert.Equal(BigDouble.Zero, rig.Manager.CurrentMoney);
        Assert.True(rig.Manager.userData.isInitiated);
    }
}
