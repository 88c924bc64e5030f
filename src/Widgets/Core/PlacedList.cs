namespace Widgets;

/// <summary>Items in drawing order. It keeps its storage from frame to frame.</summary>
internal sealed class PlacedList<T>
    where T : Component
{
    private Placed<T>[] _items = new Placed<T>[64];
    private Placed<T>[] _sorted = new Placed<T>[64];
    private (long Rank, int Order)[] _keys = new (long, int)[64];
    private int _count;
    private bool _inOrder = true;

    public ReadOnlySpan<Placed<T>> Items => _items.AsSpan(0, _count);

    /// <summary>The items, to be placed anew where their nodes have moved.</summary>
    public Span<Placed<T>> Placements => _items.AsSpan(0, _count);

    public void Clear()
    {
        Array.Clear(_items, 0, _count);
        _count = 0;
        _inOrder = true;
    }

    /// <summary>
    /// Appends an item, to be filled in by the caller. Equal ranks keep the order in which they came.
    /// </summary>
    public ref Placed<T> Add(long rank)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _keys, _count * 2);
            _sorted = new Placed<T>[_count * 2];
        }

        _inOrder &= _count == 0 || _keys[_count - 1].Rank <= rank;
        _keys[_count] = (rank, _count);
        return ref _items[_count++];
    }

    // The keys alone are sorted, and the items, several times their size, are then copied once into their places.
    public void Sort()
    {
        if (_inOrder)
            return;

        Array.Sort(_keys, 0, _count);
        for (int i = 0; i < _count; i++)
            _sorted[i] = _items[_keys[i].Order];

        Array.Clear(_items, 0, _count);
        (_items, _sorted) = (_sorted, _items);
    }
}
