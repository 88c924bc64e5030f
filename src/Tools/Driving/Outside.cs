using System.Collections.Concurrent;
using Engine;

namespace Tools.Driving;

/// <summary>
/// Stands between a driven client and the world outside it: notes its requests and its reminders, and opens no
/// browser.
/// </summary>
public sealed class Outside : IBrowser, ILocalNotifications
{
    private int _lastReminder;

    public event Action<string, string>? Unshown;

    /// <summary>The reminders that the client has scheduled and not cancelled, by id.</summary>
    public Dictionary<int, string> Reminders { get; } = [];

    /// <summary>How many reminders the client has cancelled since it last started.</summary>
    public int CancelledReminders { get; private set; }

    /// <summary>The addresses of the client's web requests since it last started.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>The addresses that the client asked the browser to show.</summary>
    public List<string> Pages { get; } = [];

    /// <summary>Whether a browser answers; without one, an address is noted and refused.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool Open(string address)
    {
        Pages.Add(address);
        return HasBrowser;
    }

    public int Schedule(long delaySeconds, string title, string message, string ticker)
    {
        Reminders[++_lastReminder] = message;
        return _lastReminder;
    }

    public void Cancel(int id)
    {
        if (Reminders.Remove(id))
            CancelledReminders++;
    }

    /// <summary>Lets a reminder fall due where no notification service answers.</summary>
    public void ShowUnanswered(int id)
    {
        if (Reminders.Remove(id, out var message))
            Unshown?.Invoke("Reminder", message);
    }

    internal void Serve(World world)
    {
        Requests.Clear();
        CancelledReminders = 0;
        world.Provide<IBrowser>(this);
        world.Provide<ILocalNotifications>(this);
        world.Provide(new WebTransport(new Recorder(Requests)));
    }

    private sealed class Recorder(ConcurrentQueue<string> requests)
        : DelegatingHandler(new SocketsHttpHandler { UseProxy = false })
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            requests.Enqueue(request.RequestUri!.AbsoluteUri);
            return base.SendAsync(request, cancel);
        }
    }
}
