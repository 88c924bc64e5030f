/*
 * Wraps one list and forwards to it; the bundle index keeps each bundle's direct dependencies this
 * way.
 */
namespace Game.Core;

/// <summary>A list as the value of a stored dictionary.</summary>
public class SerializableDoubleList<T>
{
    private readonly List<T> _list = [];

    /// <summary>
    /// The live list, not a copy, so a caller's changes land here; GetDependencyFile copies it
    /// first.
    /// </summary>
    public List<T> List => _list;

    public int Count => _list.Count;

    public T this[int index]
    {
        get => _list[index];
        set => _list[index] = value;
    }

    public void Add(T item) => _list.Add(item);

    public void Clear() => _list.Clear();

    public bool Contains(T item) => _list.Contains(item);

    public bool Remove(T item) => _list.Remove(item);
}
