/*
 * Losing focus and quitting both lead to scheduling, while starting and regaining focus both lead
 * to cancelling. The two directions meet only in the preference keys: a stored key makes
 * scheduling skip that notification, and a missing one makes cancelling stop early. This lets the
 * engine callbacks arrive repeatedly or in pairs without sending duplicates. Each notification has
 * its own key, so one can be skipped while the other is sent.
 */
using Quorvane.Engine;
using Quorvane.Services;
using static Quorvane.Game.TextIndex;

namespace Quorvane.Game;

/// <summary>
/// Schedules the idle and reminder notifications when the player leaves the game and cancels them when the player
/// comes back. A preference key per notification holds the identifier the platform returned while it is scheduled.
/// </summary>
public class NotificationManager : Component
{
    public const string IdleNotificationScheduledKey = "IdleNotificationScheduled";
    public const string ReminderNotificationScheduledKey = "ReminderNotificationScheduled";
    public const string ChannelId = "default_channel";
    private const string Title = "Quorvane";
    private const string SmallIcon = "default";
    private const string LargeIcon = "app_icon_l";
    private const double ReminderHours = 48;
    private static readonly NotificationChannel Channel = new(ChannelId, "Default Channel", "Generic notifications");

    /// <summary>Set by the scene.</summary>
    public ILocalNotifications notifications = null!;

    protected override void Start() => CancelIdleNotification();

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) CancelIdleNotification();
        else ScheduleIdleNotification();
    }

    /// <summary>
    /// When focus was lost just before quitting, the keys are already stored and this call sends
    /// nothing more.
    /// </summary>
    protected override void OnApplicationQuit() => ScheduleIdleNotification();

    /// <summary>Schedules both notifications; one already scheduled is left as it is.</summary>
    public void ScheduleIdleNotification()
    {
        ScheduleIdle();
        ScheduleReminder();
    }

    /// <summary>Cancels both notifications.</summary>
    public void CancelIdleNotification()
    {
        Cancel(IdleNotificationScheduledKey, "No Android idle notification to cancel.", "Android idle notification cancelled.");
        Cancel(ReminderNotificationScheduledKey, "No Android reminder notification to cancel.", "Android reminder notification cancelled.");
    }

    public void CancelAllNotifications()
    {
        notifications.CancelAllNotifications();
        // Without removing the keys, the next scheduling would take both notifications as still
        // pending and skip them.
        Preferences.DeleteKey(IdleNotificationScheduledKey);
        Preferences.DeleteKey(ReminderNotificationScheduledKey);
        Log.Info("All Android notifications cancelled.");
    }

    private void ScheduleIdle()
    {
        if (Preferences.HasKey(IdleNotificationScheduledKey))
        {
            Log.Info("Idle notification already scheduled.");
            return;
        }
        var game = GameManager.Instance;
        // The delay follows the offline cap, which depends on the manager perk; with no game
        // instance it is worked out as if the manager were inactive.
        var hours = OfflineCap.Hours(game != null && game.managerActive);
        Send(IdleNotificationScheduledKey, new LocalNotification(Title, LocalisationManager.CurrentTexts[IdleNotificationText], SmallIcon, LargeIcon, Clock.Now.AddHours(hours)));
    }

    private void ScheduleReminder()
    {
        if (Preferences.HasKey(ReminderNotificationScheduledKey)) return;
        var repeat = TimeSpan.FromHours(ReminderHours);
        // The same span sets the first delay and the repeat interval: leaving on Monday at 10:00
        // puts the first reminder at Wednesday 10:00.
        Send(ReminderNotificationScheduledKey, new LocalNotification(Title, LocalisationManager.CurrentTexts[ReminderNotificationText], SmallIcon, LargeIcon, Clock.Now + repeat, repeat));
    }

    private void Send(string key, LocalNotification notification)
    {
        // Android needs the channel to exist before a notification is posted to it, so
        // registration comes first.
        notifications.RegisterChannel(Channel);
        Preferences.SetInt(key, notifications.SendNotification(notification, ChannelId));
    }

    private void Cancel(string key, string nothingLog, string cancelledLog)
    {
        if (!Preferences.HasKey(key))
        {
            Log.Info(nothingLog);
            return;
        }
        var id = Preferences.GetInt(key);
        notifications.CancelScheduledNotification(id);
        // The stored key does not tell whether the notification has already appeared, so both the
        // scheduled and the displayed form are cancelled.
        notifications.CancelDisplayedNotification(id);
        Preferences.DeleteKey(key);
        Log.Info(cancelledLog);
    }
}
