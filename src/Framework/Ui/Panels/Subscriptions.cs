namespace Game.Core;

/// <summary>Listeners that are removed together.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> _removals = [];

    public void Add<T>(EventDispatcher<T> dispatcher, int eventType, Action<T> listener)
        where T : EventBase, new()
    {
        dispatcher.AddListener(eventType, listener);
        _removals.Add(() => dispatcher.RemoveListener(eventType, listener));
    }

    /// <summary>Takes the node's clicks through its listener, and so with the cool-down.</summary>
    public void AddClick(Node button, QVUIEventListener.VoidDelegate handler)
    {
        var listener = QVUIEventListener.Get(button);
        listener.onClick = handler;
        _removals.Add(() => listener.onClick -= handler);
    }

    public void Clear()
    {
        _removals.ForEach(remove => remove());
        _removals.Clear();
    }
}
