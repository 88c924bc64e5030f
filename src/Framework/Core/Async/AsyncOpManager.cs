using System.Reflection;

namespace Game.Core;

/// <summary>Creates operations, ticks them, ends those past their deadline and reports those that fail.</summary>
public sealed class AsyncOpManager : SingletonBase<AsyncOpManager>
{
    private const float _REFRESH_IVAL = 0.1f;
    private const ulong _UNMANAGED_ID = 0;
    private const int _ID_SHIFT_BITS = 12;
    private const uint _ID_SHIFT_MASK = (1 << _ID_SHIFT_BITS) - 1;

    private readonly Dictionary<ulong, AsyncOpBase> _managedPool = [];
    private uint _lastEpochTime;
    private uint _lastEpochTimeSeq;

    public EventDispatcher<AsyncOpEvent> Event { get; } = new();

    /// <summary>
    /// A new operation, made with its (id, timeout) constructor. When there is no id or no room for it, it has already
    /// ended with an error, and executing it does nothing.
    /// </summary>
    public T CreateManagedAsyncOp<T>(float timeout = AsyncOpDefine.DEFAULT_TIMEOUT)
        where T : AsyncOpBase
    {
        const BindingFlags AnyConstructor = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        var id = GenerateUniqueId();
        var op = (T)Activator.CreateInstance(typeof(T), AnyConstructor, null, [id, timeout], null)!;
        if (id == _UNMANAGED_ID)
            op.Done(new AsyncOpException(AsyncOpExceptionNo.GENERATE_ID_ERROR));
        else if (_managedPool.Count >= AsyncOpDefine.MAX_MANAGED_COUNT)
            op.Done(new AsyncOpException(AsyncOpExceptionNo.TOO_MANY_OPS));
        else
            _managedPool[id] = op;

        return op;
    }

    /// <summary>Creates an operation with the default time-out and executes it.</summary>
    public T Run<T>(params object?[] args)
        where T : AsyncOpBase
    {
        var op = CreateManagedAsyncOp<T>();
        op.Execute(args);
        return op;
    }

    public bool HasManagedAsyncOp(ulong id) => _managedPool.ContainsKey(id);

    /// <exception cref="KeyNotFoundException">The id is not in the pool.</exception>
    public T? GetManagedAsyncOp<T>(ulong id)
        where T : AsyncOpBase => _managedPool[id] as T;

    public T? TryGetManagedAsyncOp<T>(ulong id)
        where T : AsyncOpBase => _managedPool.GetValueOrDefault(id) as T;

    /// <summary>The epoch second followed by 12 bits of sequence; 0 once this second's ids have run out.</summary>
    public ulong GenerateUniqueId()
    {
        var now = (uint)EpochTime.Current;
        if (now == _lastEpochTime && _lastEpochTimeSeq == _ID_SHIFT_MASK)
            return _UNMANAGED_ID;

        _lastEpochTimeSeq = now == _lastEpochTime ? _lastEpochTimeSeq + 1 : 0;
        _lastEpochTime = now;
        return ((ulong)now << _ID_SHIFT_BITS) | _lastEpochTimeSeq;
    }

    protected override void OnCreate()
    {
        StartRoutine(Refresh());
        Event.AddListener(AsyncOpEventType.ERROR_CAPTURED, e => LoginFlow.Current.AsyncOpOnErrorCaptured(e));
    }

    protected override void OnDestroy()
    {
        if (!GameRuntime.IsShuttingDown)
            _managedPool.Clear();
    }

    private IEnumerator Refresh()
    {
        var interval = Wait.Seconds(_REFRESH_IVAL);
        while (true)
        {
            RefreshPool();
            yield return interval;
        }
    }

    private void RefreshPool()
    {
        // Ten times a second, and the pool is mostly empty.
        if (_managedPool.Count == 0)
            return;

        var ended = new List<ulong>();
        foreach (var op in _managedPool.Values.ToArray())
        {
            if (op.MoveNext() && op.HasDeadline && op.Deadline < Clock.Real)
                op.Done(new AsyncOpException(AsyncOpExceptionNo.OP_TIMEOUT));

            if (op.IsDone)
                ended.Add(op.Id);

            if (op.Error is { } error)
                Report(op, error);
        }

        foreach (var id in ended)
            _managedPool.Remove(id);
    }

    // A listener's failure must not end the refresh routine: nothing would ever time out again.
    private void Report(AsyncOpBase op, ExceptionBase error)
    {
        try
        {
            var details = new AsyncOpErrorCapturedEventArgs(op.Id, error, op);
            Event.Dispatch(AsyncOpEventType.ERROR_CAPTURED, new AsyncOpEvent(details));
        }
        catch (Exception failure)
        {
            Journal.Exception(failure);
        }
    }
}
