namespace Game.Project.Manager;

/// <summary>
/// Schedules the reminders when the game goes to the background or ends, and cancels them when it comes back or
/// starts. A reminder that no notification service showed is read out in the game's own news.
/// </summary>
public sealed class NotificationBehaviour : SingletonBase<NotificationBehaviour>
{
    private static bool IsSwitchedOn => ClientPrefs.IsPushNotificationOn != 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        Cancel();
        if (Device.Find<ILocalNotifications>() is { } device)
            device.Unshown += ShowInGame;
    }

    protected override void OnDestroy()
    {
        if (Device.Find<ILocalNotifications>() is { } device)
            device.Unshown -= ShowInGame;

        base.OnDestroy();
    }

    protected override void OnPause(bool paused)
    {
        if (!IsSwitchedOn)
            return;

        if (!paused)
        {
            Cancel();
            return;
        }

        ClientNoticeDataMgr.Instance.ClientNoticeItem();
        NotificationManager.Instance.SaveLocalNotificationIds();
    }

    protected override void OnQuit()
    {
        Cancel();
        OnPause(true);
    }

    private static void Cancel()
    {
        NotificationManager.Instance.LoadLocalNotificationIds();
        NotificationManager.Instance.CleanAllNotification();
    }

    private static void ShowInGame(string title, string message) =>
        MarqueeManager.Instance.AddLocalLine(title, message);
}
