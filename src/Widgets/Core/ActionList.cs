namespace Widgets;

/// <summary>
/// Callbacks that run in order. An entry is lasting or runs once, and a callback may change or run the list.
/// </summary>
public sealed class ActionList
{
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    /// <summary>Appends a lasting entry, unless the list holds the action already.</summary>
    public void Add(Action action) => Add(action, once: false);

    /// <summary>Appends an entry that is dropped when it has run, unless the list holds the action already.</summary>
    public void AddOnce(Action action) => Add(action, once: true);

    /// <summary>Makes the action the only entry.</summary>
    public void Set(Action action)
    {
        Clear();
        Add(action);
    }

    public bool Contains(Action action) => IndexOf(action) >= 0;

    public void Remove(Action action)
    {
        int index = IndexOf(action);
        if (index >= 0)
            _entries.RemoveAt(index);
    }

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Runs the present entries. One that is added meanwhile waits for the next run, one that is removed is skipped,
    /// and one that throws is logged and does not stop the rest.
    /// </summary>
    public void Run()
    {
        if (_entries.Count == 0)
            return;

        foreach (var entry in _entries.ToArray())
        {
            bool present = entry.Once ? _entries.Remove(entry) : _entries.Contains(entry);
            if (present && entry.Action.Target is not EngineObject { IsDestroyed: true })
                Journal.Guard(entry.Action);
        }
    }

    private void Add(Action action, bool once)
    {
        if (!Contains(action))
            _entries.Add(new Entry(action, once));
    }

    private int IndexOf(Action action) => _entries.FindIndex(entry => entry.Action == action);

    private sealed class Entry(Action action, bool once)
    {
        public Action Action => action;

        public bool Once => once;
    }
}
