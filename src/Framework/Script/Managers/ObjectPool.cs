namespace BrimLua.Framework;

/// <summary>A stack of free elements. It never makes one, so taking from an empty pool is the caller's mistake.</summary>
public sealed class ObjectPool<T>(Action<T>? onGet, Action<T>? onRelease)
    where T : class
{
    private readonly Stack<T> _free = [];

    /// <summary>How many elements are out.</summary>
    public int countActive { get; private set; }

    public int countInactive => _free.Count;

    public int countAll => countActive + countInactive;

    public T Get()
    {
        var element = _free.Pop();
        countActive++;
        onGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (_free.TryPeek(out var top) && ReferenceEquals(top, element))
        {
            BLUA.LogError("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        onRelease?.Invoke(element);
        countActive = Math.Max(0, countActive - 1);
        _free.Push(element);
    }
}
