namespace Engine;

/// <summary>The engine's log. It may be written from any thread, and its subscribers run on that thread.</summary>
public static class Journal
{
    public static event Action<JournalEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new JournalEntry(Severity.Info, message, ""));

    public static void Warning(string message) => Written?.Invoke(new JournalEntry(Severity.Warning, message, ""));

    public static void Error(string message) =>
        Written?.Invoke(new JournalEntry(Severity.Error, message, Environment.StackTrace));

    /// <summary>Logs an exception; <paramref name="place"/> says where it happened, such as a node's path.</summary>
    public static void Exception(Exception exception, string? place = null)
    {
        var message = $"{exception.GetType().Name}: {exception.Message}{(place is null ? "" : $" (in {place})")}";
        Written?.Invoke(new JournalEntry(Severity.Exception, message, exception.ToString()));
    }

    /// <summary>Runs an action, logging what it throws.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
