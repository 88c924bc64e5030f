namespace OrvexUtil;

/// <summary>A growable byte queue for one thread, which lets go of a large store once a burst has passed.</summary>
/// <param name="trace">Told each time the store is renewed.</param>
public sealed class FIFOBuffer(Action<string>? trace = null)
{
    private const int DefaultSize = 8192;
    private const int RenewReadThreshold = 64;
    private const int RenewDataLengthThreshold = 256;
    private const int RenewAllocationThreshold = 65536;

    private MemoryStream _store = new(DefaultSize);

    /// <summary>The number of unread bytes.</summary>
    public int length => (int)(_store.Length - _store.Position);

    /// <summary>How often the store was replaced.</summary>
    public int age { get; private set; }

    public void write(byte[] buf, int offset, int size)
    {
        var head = _store.Position;
        _store.Position = _store.Length;
        _store.Write(buf, offset, size);
        _store.Position = head;
    }

    /// <summary>Takes up to <paramref name="size"/> bytes and tells how many there were.</summary>
    public int read(byte[] buf, int offset, int size)
    {
        var count = _store.Read(buf, offset, size);
        var isSpent = length == 0 || (count > RenewReadThreshold && length <= RenewDataLengthThreshold);
        if (isSpent && _store.Capacity >= RenewAllocationThreshold)
            Renew();
        else if (length == 0)
            _store.SetLength(0);

        return count;
    }

    /// <summary>Takes the next bytes, which must be there, as a new array.</summary>
    public byte[] take(int size)
    {
        var bytes = new byte[size];
        read(bytes, 0, size);
        return bytes;
    }

    public void clear()
    {
        _store = new MemoryStream(DefaultSize);
        age++;
    }

    private void Renew()
    {
        trace?.Invoke($"buffer renew, len/alloc/age: {length}/{_store.Capacity}/{age + 1}");
        var spent = _store;
        clear();
        spent.CopyTo(_store);
        _store.Position = 0;
    }
}
