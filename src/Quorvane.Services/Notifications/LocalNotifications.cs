using System.Globalization;
using Quorvane.Engine;

namespace Quorvane.Services;

/// <summary>
/// Stands in for the device's local notifications on the desktop: scheduled notifications are kept in memory under
/// their identifiers (nothing is ever shown) and every call is logged.
/// </summary>
public sealed class LocalNotifications : ILocalNotifications
{
    private readonly Dictionary<string, NotificationChannel> channels = new();
    private readonly Dictionary<int, (LocalNotification Notification, string Channel)> scheduled = new();
    private int nextId = 1;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => channels;

    public IReadOnlyDictionary<int, (LocalNotification Notification, string Channel)> Scheduled => scheduled;

    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public int SendNotification(LocalNotification notification, string channelId)
    {
        var id = nextId++;
        scheduled[id] = (notification, channelId);
        Log.Info($"Notification {Id(id)} scheduled for {notification.FireTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} on {channelId}");
        return id;
    }

    public void CancelScheduledNotification(int id)
    {
        if (scheduled.Remove(id)) Log.Info($"Notification {Id(id)} cancelled");
    }

    public void CancelDisplayedNotification(int id) { }

    public void CancelAllNotifications()
    {
        scheduled.Clear();
        Log.Info("All notifications cancelled");
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
