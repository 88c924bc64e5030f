namespace House.Core;

/// <summary>
/// Tells features what other features did. An event is a record declared by the feature that publishes it. Listeners
/// run inside the publishing call, and so inside its transaction: they stand or fall with the change they hear of.
/// </summary>
public sealed class EventBus
{
    private readonly Dictionary<Type, List<(int Order, Delegate Listener)>> _listeners = [];

    public void Publish<TEvent>(TEvent happened)
        where TEvent : class
    {
        if (!_listeners.TryGetValue(typeof(TEvent), out var listeners))
            return;

        foreach (var (_, listener) in listeners)
            ((Action<TEvent>)listener)(happened);
    }

    /// <summary>Lower orders hear an event first; equal ones in the order in which they subscribed.</summary>
    public void Subscribe<TEvent>(Action<TEvent> listener, int order = 0)
        where TEvent : class
    {
        if (!_listeners.TryGetValue(typeof(TEvent), out var listeners))
            _listeners[typeof(TEvent)] = listeners = [];

        listeners.Insert(listeners.Count(other => other.Order <= order), (order, listener));
    }
}
