namespace Quorvane.Services;

/// <summary>A notification channel: notifications are sent on one.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One local notification: when it fires and, if set, how often it repeats after that.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, TimeSpan? RepeatInterval = null);

/// <summary>The device's local notifications: channels, scheduling (which returns an identifier) and cancelling.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> on the channel and returns its identifier.</summary>
    int SendNotification(LocalNotification notification, string channelId);

    void CancelScheduledNotification(int id);

    void CancelDisplayedNotification(int id);

    void CancelAllNotifications();
}
