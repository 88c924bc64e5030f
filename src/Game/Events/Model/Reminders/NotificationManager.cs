using System.Text.Json;

namespace Game.Project.Manager;

/// <summary>
/// Schedules and cancels the device's reminders, and keeps the ids of those scheduled in the preferences, so that
/// they can be cancelled after a restart too.
/// </summary>
public sealed class NotificationManager
{
    private static NotificationManager? _instance;

    private List<int> _notifications = [];

    public static NotificationManager Instance => _instance ??= new();

    /// <summary>The ids scheduled and not yet cancelled.</summary>
    public IReadOnlyList<int> Scheduled => _notifications;

    private static ILocalNotifications? Device => Engine.Device.Find<ILocalNotifications>();

    public void NotifyAfter(long secondsFromNow, string title, string message, string tickerText)
    {
        if (Device is { } device)
            _notifications.Add(device.Schedule(secondsFromNow, title, message, tickerText));
    }

    /// <summary>At a time of the device, unless it has passed.</summary>
    public void NotifyAt(DateTime fireDate, string title, string message, string tickerText)
    {
        long seconds = (long)(fireDate - GameTime.LocalNow).TotalSeconds;
        if (seconds > 0)
            NotifyAfter(seconds, title, message, tickerText);
    }

    public void SaveLocalNotificationIds() =>
        ClientPrefs.LocalNotificationIds = JsonSerializer.Serialize(_notifications);

    /// <summary>Takes over the ids that the preferences hold, and empties them there.</summary>
    public void LoadLocalNotificationIds()
    {
        string? saved = ClientPrefs.LocalNotificationIds;
        if (string.IsNullOrEmpty(saved))
        {
            _notifications = [];
            return;
        }

        _notifications = ReadIds(saved);
        ClientPrefs.LocalNotificationIds = "";
    }

    public void CleanAllNotification()
    {
        if (Device is { } device)
            _notifications.ForEach(device.Cancel);

        _notifications.Clear();
    }

    // A damaged list cancels nothing, rather than stopping the start.
    private static List<int> ReadIds(string saved)
    {
        try
        {
            return JsonSerializer.Deserialize<List<int>>(saved) ?? [];
        }
        catch (JsonException)
        {
            Log.Warn("LocalNotificationIds cannot be read: {0}", saved);
            return [];
        }
    }

    [StaticReset]
    internal static void ResetStatics() => _instance = null;
}
