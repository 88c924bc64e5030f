namespace Game.Project.Manager;

/// <summary>
/// Opens a lobby's popups one at a time. A popup raises an event when it closes; the lobby, which listens, then clears
/// <see cref="Processing"/> and asks for the next.
/// </summary>
public abstract class LobbyPopupQueue<TEvent>
    where TEvent : EventBase, new()
{
    private readonly Queue<Action> _queue = [];

    public EventDispatcher<TEvent> Event { get; } = new();

    /// <summary>Whether a popup of the queue is open.</summary>
    public bool Processing { get; set; }

    public void Enqueue(Action openPopup) => _queue.Enqueue(openPopup);

    public Action Dequeue() => _queue.Dequeue();

    public int QueueCount() => _queue.Count;

    /// <summary>Opens the next popup, unless one is open.</summary>
    public void ProcessQueue()
    {
        if (Processing || _queue.Count == 0)
            return;

        Processing = true;
        Dequeue()();
    }

    /// <summary>Drops the waiting popups and forgets the open one.</summary>
    public void Init()
    {
        _queue.Clear();
        Processing = false;
    }
}
