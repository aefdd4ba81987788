/*
 * Checks how the game works with the services around it: achievements, notifications, remote
 * configuration, online start-up and analytics. Most tests build a game through Rig, drive it by
 * its screens or by focus events of the host, and then read the outcome from the local service
 * objects and the captured log. Games, AchievementsPanel and Notifications look their object up
 * again on each use, so they need a live rig and follow the new one after a restart. Tests that
 * need a service to fail or to stay pending pass in scripted or recording services and step the
 * frames themselves.
 */
using Quorvane.Engine;
using Quorvane.Services;
using Quorvane.Game.Scenes;
using Quorvane.Game.Scenes.UI;
using Quorvane.Game.Tests.Support;

namespace Quorvane.Game.Tests.Scripts;

public sealed class OutsideServicesTests
{
    /// <summary>
    /// The save action edits the user data the game starts from. Handing the same preference store
    /// to two rigs carries stored values from one run to the next; with null the rig still has a
    /// store of its own, which the notification tests read through rig.Preferences.
    /// </summary>
    private static GameRig Rig(Action<UserData>? save = null, IPreferenceStore? preferences = null) =>
        new(GameRigOptions.Monitisation(c => c.CanRequestAds = true, save) with { Preferences = preferences });

    /// <summary>
    /// The cast holds because the rig runs on the local services; with another implementation each
    /// test using this would stop here with an InvalidCastException.
    /// </summary>
    private static LocalGamesServices Games => (LocalGamesServices)SocialManager.Instance!.gamesServices!;

    /// <summary>
    /// The index counts from zero and the achievement id from one, so index 1 completes conveyer_2
    /// and index 6 completes conveyer_7. Index 2 is the third conveyer, which has no achievement,
    /// hence the null.
    /// </summary>
    [Theory]
    [InlineData(1, "achievement_built_conveyer_2")]
    [InlineData(3, "achievement_built_conveyer_4")]
    [InlineData(6, "achievement_built_conveyer_7")]
    [InlineData(2, null)]
    public void Building_conveyers_two_four_and_seven_completes_their_achievements(int index, string? achievement)
    {
        using var rig = Rig();
        rig.Game.CurrentMoney = new BigDouble(1, 30);

        rig.Game.stationManager!.purchaseScreen!.BuildConveyer(index);

        // Progress maps an achievement id to a percentage, so 100.0 means completed. Asserting
        // that it is empty is stricter than looking for one missing id: it shows that no other
        // achievement was reported by mistake.
        if (achievement == null) Assert.Empty(Games.Progress);
        else Assert.Equal(100.0, Games.Progress[achievement]);
        if (achievement != null) Assert.Contains("Unlocking Achievement " + achievement, rig.Log.Infos);
    }

    /// <summary>
    /// Destinations count from zero as well: 1 is location 2, 4 is location 5 and 9 is location 10,
    /// while 2 is the third location and reports nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "achievement_reach_location_2")]
    [InlineData(4, "achievement_reach_location_5")]
    [InlineData(9, "achievement_reach_location_10")]
    [InlineData(2, null)]
    public void Travelling_to_locations_two_five_and_ten_completes_their_achievements(int destination, string? achievement)
    {
        // Starts the player one garage short of the destination, so that a single purchase makes
        // the trip; for destination 9 the save begins in garage 8.
        using var rig = Rig(data => data.currentGarage = destination - 1);
        rig.Game.CurrentMoney = new BigDouble(1, 300);

        rig.Game.stationManager!.travelScreen!.BuyGarage(destination);

        if (achievement == null) Assert.Empty(Games.Progress);
        else Assert.Equal(100.0, Games.Progress[achievement]);
    }

    /// <summary>
    /// Sign-in and the loading of the achievement list happen while the rig starts, so both log
    /// lines are there before the test makes any call.
    /// </summary>
    [Fact]
    public void The_player_is_signed_in_at_start_and_an_unknown_achievement_is_refused()
    {
        using var rig = Rig();
        Assert.True(Games.IsAuthenticated);
        Assert.Contains("Authenticated, checking achievements", rig.Log.Infos);
        Assert.Contains("Got 6 achievements", rig.Log.Infos);

        // An id outside the loaded list has to end as a logged error with Progress untouched, not
        // as a new entry or an exception.
        SocialManager.Instance!.UnlockAchievement("achievement_no_such");
        Assert.Empty(Games.Progress);
        Assert.Contains("Unknown achievement achievement_no_such", rig.Log.Errors);
    }

    [Fact]
    public void The_achievements_button_opens_the_games_service_screen()
    {
        using var rig = Rig();
        Objects.FindAll<Button>().First(b => b.GameObject.Name == "Achievements button").OnClick.Invoke();

        Assert.Contains("Showing Achievements UI", rig.Log.Infos);
        // The count is 0 because nothing has been unlocked in this run; it comes from the local
        // service, while the line before it marks the request to show the screen.
        Assert.Contains("Achievements screen (local): 0 reported", rig.Log.Infos);
    }

    private static AchievementsScreen AchievementsPanel => (AchievementsScreen)SocialManager.Instance!.achievementsScreen!;

    /// <summary>
    /// Reads one row as the player sees it, finding the parts by the builder's position constants.
    /// The index is the place in the list, so row 1 is the conveyer 4 achievement.
    /// </summary>
    private static (Sprite Mark, string Name, string Date) Row(int i)
    {
        var row = AchievementsPanel.rows!.GetChild(i);
        return (row.GetChild(AchievementsScreenBuilder.RowMark).GameObject.GetComponent<Image>()!.Sprite!,
            row.GetChild(AchievementsScreenBuilder.RowName).GameObject.GetComponent<Label>()!.Text,
            row.GetChild(AchievementsScreenBuilder.RowDate).GameObject.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_achievements_panel_lists_all_six_in_the_current_language_with_what_was_completed_and_closes_itself()
    {
        using var rig = Rig(data => data.currentLanguage = (int)GameManager.Languages.FRENCH);
        // The clock must be set before the unlock, because the completion date shown in the row is
        // taken from it.
        rig.Clock.Now = new DateTime(2026, 4, 9, 18, 30, 0, DateTimeKind.Local);
        SocialManager.Instance!.UnlockAchievement(SocialManager.achievement_built_conveyer_4);

        Objects.FindAll<Button>().First(b => b.GameObject.Name == "Achievements button").OnClick.Invoke();

        Assert.True(AchievementsPanel.GameObject.ActiveInHierarchy);
        var french = LocalisationManager.LocalisedString[1];
        // The expected names come from the French table itself. The first three are whole entries,
        // while the last three join the shared entry 75 to a second one with a space, so a change
        // to the table's order shows up here.
        Assert.Equal(
            [french[67], french[69], french[72], french[75] + " " + french[79], french[75] + " " + french[85], french[75] + " " + french[95]],
            Enumerable.Range(0, 6).Select(i => Row(i).Name));
        // Only the unlocked row has the tick and a date; the other five must keep the star and an
        // empty date.
        Assert.Equal(IconNames.Tick, Row(1).Mark.Name);
        Assert.Equal("2026-04-09", Row(1).Date);
        Assert.All(new[] { 0, 2, 3, 4, 5 }, i => Assert.Equal((IconNames.Star, ""), (Row(i).Mark.Name, Row(i).Date)));

        // Searching inside the panel keeps a button named Close on another screen from being
        // pressed instead.
        AchievementsPanel.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Close").OnClick.Invoke();
        Assert.False(AchievementsPanel.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Two runs share one preference store. The first rig is disposed at the end of its block,
    /// before the second starts, so the second run has to read back what the first one stored.
    /// </summary>
    [Fact]
    public void What_was_reported_outlasts_travel_and_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        using (var rig = Rig(preferences: prefs))
        {
            rig.Clock.Now = new DateTime(2026, 4, 9, 18, 30, 0, DateTimeKind.Local);
            rig.Game.CurrentMoney = new BigDouble(1, 300);
            rig.Game.stationManager!.purchaseScreen!.BuildConveyer(1);
            rig.Game.stationManager.travelScreen!.BuyGarage(1);
            // Gives the travel two seconds of frames to run, so the progress below is read after
            // the trip and not just after the purchase.
            rig.Seconds(2f);
            Assert.Equal(100.0, Games.Progress[SocialManager.achievement_built_conveyer_2]);
            Assert.Equal(100.0, Games.Progress[SocialManager.achievement_reach_location_2]);
        }

        using var again = Rig(preferences: prefs);
        // States also lists achievements that are not completed, with a null CompletedAt, so both
        // kinds can be looked up by id.
        var states = Games.States().ToDictionary(s => s.Id);
        Assert.True(states[SocialManager.achievement_built_conveyer_2].Completed);
        // DateTime equality compares the ticks and ignores the Kind, so the expected value needs
        // no DateTimeKind.Local.
        Assert.Equal(new DateTime(2026, 4, 9, 18, 30, 0), states[SocialManager.achievement_built_conveyer_2].CompletedAt);
        Assert.False(states[SocialManager.achievement_built_conveyer_4].Completed);
        Assert.Null(states[SocialManager.achievement_built_conveyer_4].CompletedAt);

        // A later report of the same achievement keeps the first completion time.
        again.Clock.Now = new DateTime(2026, 5, 1, 8, 0, 0, DateTimeKind.Local);
        SocialManager.Instance!.UnlockAchievement(SocialManager.achievement_built_conveyer_2);
        Assert.Equal(new DateTime(2026, 4, 9, 18, 30, 0), Games.States().First(s => s.Id == SocialManager.achievement_built_conveyer_2).CompletedAt);
    }

    private static LocalNotifications Notifications => (LocalNotifications)Objects.FindFirst<NotificationManager>()!.notifications;

    /// <summary>
    /// The idle notification is due 8 hours after leaving, or 24 when a manager is active, and
    /// comes once. The reminder is due after 48 hours in both cases and repeats at that interval.
    /// </summary>
    [Theory]
    [InlineData(false, 8)]
    [InlineData(true, 24)]
    public void Leaving_schedules_the_idle_and_reminder_notifications_and_returning_cancels_them(bool manager, double idleHours)
    {
        using var rig = Rig(data => data.managerActive = manager);
        var prefs = rig.Preferences;

        rig.Host.SendFocus(false);

        var scheduled = Notifications.Scheduled;
        Assert.Equal(2, scheduled.Count);
        // The ids of the scheduled notifications are kept under two preference keys. The default
        // of -1 turns a missing key into a failed lookup here instead of picking some other
        // notification.
        var idle = scheduled[prefs.GetInt(NotificationManager.IdleNotificationScheduledKey, -1)];
        var reminder = scheduled[prefs.GetInt(NotificationManager.ReminderNotificationScheduledKey, -1)];
        // The test never moves the clock, so the fire times are exact hours from ScreensStart.
        Assert.Equal(GameRigOptions.ScreensStart.AddHours(idleHours), idle.Notification.FireTime);
        Assert.Null(idle.Notification.RepeatInterval);
        Assert.Equal(LocalisationManager.LocalisedString[0][158], idle.Notification.Text);
        Assert.Equal(GameRigOptions.ScreensStart.AddHours(48), reminder.Notification.FireTime);
        Assert.Equal(TimeSpan.FromHours(48), reminder.Notification.RepeatInterval);
        Assert.All(scheduled.Values, n =>
        {
            Assert.Equal("Quorvane", n.Notification.Title);
            Assert.Equal(("default", "app_icon_l", "default_channel"), (n.Notification.SmallIcon, n.Notification.LargeIcon, n.Channel));
        });
        Assert.Equal("Default Channel", Notifications.Channels["default_channel"].Name);

        rig.Host.SendFocus(true);

        // The notifications and their stored ids have to go together, or a key would name a
        // notification that no longer exists.
        Assert.Empty(Notifications.Scheduled);
        Assert.False(prefs.HasKey(NotificationManager.IdleNotificationScheduledKey));
        Assert.False(prefs.HasKey(NotificationManager.ReminderNotificationScheduledKey));
        Assert.Contains("Android idle notification cancelled.", rig.Log.Infos);
    }

    /// <summary>
    /// Three leaving events in a row must still give just the one idle and one reminder
    /// notification from the first.
    /// </summary>
    [Fact]
    public void A_second_focus_loss_or_a_quit_after_one_schedules_nothing_more()
    {
        using var rig = Rig();
        rig.Host.SendFocus(false);
        rig.Host.SendFocus(false);
        rig.Host.SendQuit();

        Assert.Equal(2, Notifications.Scheduled.Count);
        Assert.Contains("Idle notification already scheduled.", rig.Log.Infos);
    }

    [Fact]
    public void The_game_start_cancels_notifications_left_from_the_last_run()
    {
        var prefs = new MemoryPreferenceStore();
        // Plants ids as a run would leave them if the player never came back to it. Start-up alone
        // must clear both keys, since the test sends no focus event.
        prefs.SetInt(NotificationManager.IdleNotificationScheduledKey, 7);
        prefs.SetInt(NotificationManager.ReminderNotificationScheduledKey, 8);

        using var rig = Rig(preferences: prefs);

        Assert.False(prefs.HasKey(NotificationManager.IdleNotificationScheduledKey));
        Assert.False(prefs.HasKey(NotificationManager.ReminderNotificationScheduledKey));
        Assert.Contains("Android reminder notification cancelled.", rig.Log.Infos);
    }

    [Fact]
    public void Cancelling_all_clears_both_keys_and_every_scheduled_notification()
    {
        using var rig = Rig();
        rig.Host.SendFocus(false);

        // Called with focus still lost, so the clearing checked below comes from this call and not
        // from a return to the game.
        Objects.FindFirst<NotificationManager>()!.CancelAllNotifications();

        Assert.Empty(Notifications.Scheduled);
        Assert.False(rig.Preferences.HasKey(NotificationManager.IdleNotificationScheduledKey));
        Assert.Contains("All Android notifications cancelled.", rig.Log.Infos);
    }

    [Fact]
    public void The_remote_configuration_is_fetched_and_only_logged()
    {
        using var rig = Rig();
        // The fetch does not finish within the start itself, so some frames have to pass. The
        // local configuration is an empty JSON object, which is logged as {}.
        rig.Seconds(0.2f);

        Assert.Contains("Remote config fetched: {}", rig.Log.Infos);
    }

    /// <summary>
    /// Without a connection the sign-in is skipped but the fetch still runs, giving 0 and 1. When
    /// start-up throws, neither is reached and the error is logged instead.
    /// </summary>
    public static TheoryData<bool, bool, int, int, string?> RemoteStarts => new()
    {
        // reachable, start-up throws, sign-ins, fetches, error logged
        { true, false, 1, 1, null },
        { false, false, 0, 1, null },
        { true, true, 0, 0, "Remote config: services unavailable" },
    };

    [Theory]
    [MemberData(nameof(RemoteStarts))]
    public void Without_a_connection_the_configuration_is_still_fetched_and_a_failure_ends_quietly(bool reachable, bool throws, int signIns, int fetches, string? error)
    {
        var log = new CapturingLogSink();
        // A bare host with one scene holding just a RemoteManager, so the counts below cannot
        // include calls from the rest of the game.
        using var host = new HeadlessHost(new HostOptions { Seed = 1, Clock = new ManualClock(GameRigOptions.ScreensStart), Preferences = new MemoryPreferenceStore(), Log = log });
        var online = new ScriptedOnlineServices { IsInternetReachable = reachable, InitializeThrows = throws, Config = "{\"a\":1}" };
        // The services are assigned while the scene is being built, before RunFrames gives the
        // manager its frames.
        host.Scenes.Register(0, "Remote", _ => new GameObject("Remote").AddComponent<RemoteManager>().onlineServices = online);
        host.Scenes.LoadNow(0);
        host.RunFrames(5);

        Assert.Equal(signIns, online.SignIns);
        Assert.Equal(fetches, online.Fetches);
        if (error == null) Assert.Contains("Remote config fetched: {\"a\":1}", log.Infos);
        else Assert.Contains(error, log.Errors);
    }

    /// <summary>
    /// The two flags make start-up fail in different ways, told apart by the message; both failures
    /// have to be caught.
    /// </summary>
    [Theory]
    [InlineData(true, false, "services unavailable")]
    [InlineData(false, true, "services lost")]
    public void The_online_services_failing_to_start_is_only_logged(bool throws, bool faults, string error)
    {
        using var rig = new GameRig(new GameRigOptions
        {
            Start = GameRigOptions.ScreensStart,
            Services = GameServices.Local with
            {
                Online = () => new ScriptedOnlineServices { InitializeThrows = throws, InitializeFaults = faults },
                Consent = () => new ScriptedConsentManager { CanRequestAds = true },
            },
        });
        rig.Host.RunFrames(2);

        Assert.Contains(error, rig.Log.Errors);
        // Scenes 0 and 1 both being loaded shows that the launch went on despite the failure.
        Assert.Equal([0, 1], rig.Host.Scenes.LoadedScenes.Select(s => s.BuildIndex));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Analytics_collection_is_switched_on_when_the_dependency_check_ends_whatever_its_result(bool fails)
    {
        var analytics = new RecordingAnalytics();
        using var rig = new StartSceneRig(services: GameServices.Local with { Analytics = () => analytics });
        rig.Launch();
        rig.Host.RunFrames(3);
        // The check is still pending after three frames, so collection must not have been touched
        // yet.
        Assert.Empty(analytics.Collection);

        // The test ends the dependency check itself, with an exception or a result; the frames
        // after it let the waiting code continue.
        if (fails) analytics.DependencyCheck.SetException(new InvalidOperationException("missing"));
        else analytics.DependencyCheck.SetResult(DependencyStatus.Available);
        rig.Host.RunFrames(2);

        // Compares the whole list, so a second call or a false value would fail as well.
        Assert.Equal([true], analytics.Collection);
    }
}
