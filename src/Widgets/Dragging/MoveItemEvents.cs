/*
 * Keeps callbacks in a list per id, made on first use, and UIMoveItem's drag steps call them in
 * the order they were added.
 */
namespace Widgets;

/// <summary>The listeners of an item's drags, by event id.</summary>
public sealed class MoveItemEvents
{
    private readonly Dictionary<int, List<Action<MoveItemEvent>>> _listeners = [];

    public void AddListener(int id, Action<MoveItemEvent> listener)
    {
        if (!_listeners.TryGetValue(id, out var list))
            _listeners[id] = list = [];

        list.Add(listener);
    }

    /// <summary>
    /// A listener added twice runs twice, and this takes away one entry.
    /// </summary>
    public void RemoveListener(int id, Action<MoveItemEvent> listener) => _listeners.GetValueOrDefault(id)?.Remove(listener);

    public void Dispatch(int id, MoveItemEvent moved)
    {
        // Loops over a snapshot, so a listener may add or remove listeners meanwhile; the change
        // counts from the next dispatch.
        foreach (var listener in _listeners.GetValueOrDefault(id)?.ToArray() ?? [])
            listener(moved);
    }
}
