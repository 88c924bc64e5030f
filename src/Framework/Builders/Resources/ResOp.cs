/*
 * Wraps the callback acquisition of the manager so that it can be waited for, and keeps either its
 * object or its error.
 */
namespace Game.Core;

/// <summary>An acquisition as a managed operation, with a 120 s time-out; a late result is destroyed.</summary>
public sealed class ResOp<T>(ulong id, float timeout) : AsyncOpBase(id, timeout)
    where T : class
{
    public const float TIMEOUT = 120;

    private ResException? _resException;
    private bool _madeFromInternal;

    public T? ResObj { get; private set; }

    public ResException? ResException
    {
        get
        {
            // An error from the acquisition wins. Otherwise the first read after an internal error
            // makes a matching exception and stores it, so later reads return the same object.
            if (_resException != null || _madeFromInternal || InternalError == null)
                return _resException;

            _madeFromInternal = true;
            _resException = TimeOut
                ? new ResException(ResExceptionNo.ASYNC_OP_TIMEOUT)
                : new ResException(ResExceptionNo.ASYNC_OP_ERROR, InternalError.Message);
            return _resException;
        }
    }

    public override ExceptionBase? Error => ResException;

    public void Done(T? obj, ResException? error)
    {
        (ResObj, _resException) = (obj, error);
        // The result is stored before the base operation is completed, so that whoever it wakes
        // can read it.
        Done(null);
    }

    protected override void OnExecute(object?[] args) => ResManager.Instance.Acquire<T>((ResSpecBase)args[0]!, Receive);

    private void Receive(T? obj, ResException? error, object?[] args)
    {
        // Once the manager no longer knows this operation, for example after a time-out, nobody
        // would take the object.
        if (AsyncOpManager.Instance.HasManagedAsyncOp(Id))
            Done(obj, error);
        else
            ResUtil.Destroy(obj);
    }
}
