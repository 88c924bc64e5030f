namespace Engine;

/// <summary>
/// Reminders that the system shows at a later time, while the game is in the background. The phone keeps them after
/// the game has ended; a desktop shows them only while the game runs.
/// </summary>
public interface ILocalNotifications
{
    /// <summary>Raised on the main thread with a reminder that fell due where no notification service answered.</summary>
    event Action<string, string>? Unshown;

    /// <summary>Schedules a reminder after so many seconds and answers its id.</summary>
    int Schedule(long delaySeconds, string title, string message, string ticker);

    /// <summary>Takes back a reminder that has not yet been shown; an unknown id is ignored.</summary>
    void Cancel(int id);
}
