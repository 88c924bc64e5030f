namespace Game.Core;

/// <summary>
/// The numbered events of one data holder. A dispatch calls the listeners as they stood when it began, in the order
/// in which they were added; one that throws ends the dispatch.
/// </summary>
public class EventDispatcher<T>
    where T : EventBase, new()
{
    private readonly Dictionary<int, Action<T>?> _listeners = [];

    /// <summary>The chain of listeners to one event.</summary>
    public Action<T>? this[int eventType]
    {
        get => _listeners.GetValueOrDefault(eventType);
        set => _listeners[eventType] = value;
    }

    /// <summary>A listener that is added twice is called twice.</summary>
    public void AddListener(int eventType, Action<T> listener)
    {
        // Delegates combine only with their own exact type, and a listener may take a base of T.
        this[eventType] += Exact(listener);
    }

    public void RemoveListener(int eventType, Action<T> listener) => this[eventType] -= Exact(listener);

    public bool HasListener(int eventType, Action<T> listener) =>
        this[eventType]?.GetInvocationList().Contains(Exact(listener)) ?? false;

    public void Dispatch(int eventType) => Dispatch(eventType, new T());

    public void Dispatch(int eventType, T? message)
    {
        if (message == null)
            return;

        message.EventType = eventType;
        this[eventType]?.Invoke(message);
    }

    private static Action<T> Exact(Action<T> listener) =>
        listener.GetType() == typeof(Action<T>) ? listener : listener.Invoke;
}
