/*
 * Keeps one timer per scheduled reminder in a table that callers and timer callbacks share under
 * its lock. When a timer fires, its entry is removed first, then the reminder goes to the session
 * bus as a notification. If that fails, or there is no session bus, the title and message are
 * posted to the open world, where Unshown is raised. Cancelling or disposing removes entries, and
 * a callback that finds no entry shows nothing.
 */
using Tmds.DBus.Protocol;

namespace Desktop.Devices;

/// <summary>
/// Shows the game's reminders through the desktop's notification service when one answers, and hands the others back
/// to the game. Nothing is shown once the game has ended.
/// </summary>
internal sealed class DesktopNotifications(TimeProvider time) : ILocalNotifications, IDisposable
{
    private const string Service = "org.freedesktop.Notifications";
    private const string ServicePath = "/org/freedesktop/Notifications";
    private const string AppName = "Jade Lantern";
    private const int ServerDecidesTimeout = -1;

    private readonly Dictionary<int, ITimer> _pending = [];
    private int _lastId;

    public event Action<string, string>? Unshown;

    public int Schedule(long delaySeconds, string title, string message, string ticker)
    {
        int id = Interlocked.Increment(ref _lastId);
        // A negative delay counts as none: -5 becomes 0, and the reminder is due at once.
        var due = TimeSpan.FromSeconds(Math.Max(delaySeconds, 0));
        // The timer is made and stored under one lock, because one due at once may fire before it
        // is stored; its callback then waits here instead of missing its entry.
        lock (_pending)
            _pending[id] = time.CreateTimer(_ => _ = FireAsync(id, title, message), null, due, Timeout.InfiniteTimeSpan);

        return id;
    }

    public void Cancel(int id)
    {
        ITimer? timer;
        lock (_pending)
        {
            // Whichever removes the entry first, this or the callback, disposes the timer;
            // cancelling an unknown or already fired id does nothing.
            if (!_pending.Remove(id, out timer))
                return;
        }

        timer.Dispose();
    }

    public void Dispose()
    {
        lock (_pending)
        {
            foreach (var timer in _pending.Values)
                timer.Dispose();

            _pending.Clear();
        }
    }

    private static async Task<bool> TryNotifyAsync(string title, string message)
    {
        if (DBusAddress.Session is not { } address)
            return false;

        // These bus failures become false, which sends the reminder back to the game; other
        // exceptions pass through.
        try
        {
            using var connection = new DBusConnection(address);
            await connection.ConnectAsync();
            await connection.CallMethodAsync(NotifyMessage(connection, title, message));
            return true;
        }
        catch (Exception fault) when (fault is DBusExceptionBase or IOException
                                      or System.Net.Sockets.SocketException or ObjectDisposedException)
        {
            return false;
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string title, string message)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must keep the order and types of this signature, from the first string
        // to the closing int32.
        writer.WriteMethodCallHeader(
            destination: Service, path: ServicePath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(AppName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(message);
        writer.WriteArray(Array.Empty<string>());
        var hints = writer.WriteDictionaryStart();
        writer.WriteDictionaryEnd(hints);
        writer.WriteInt32(ServerDecidesTimeout);
        return writer.CreateMessage();
    }

    private async Task FireAsync(int id, string title, string message)
    {
        lock (_pending)
        {
            if (!_pending.Remove(id, out var timer))
                return;

            timer.Dispose();
        }

        if (!await TryNotifyAsync(title, message))
            World.IfOpen?.Post(() => Unshown?.Invoke(title, message));
    }
}
