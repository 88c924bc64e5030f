namespace Game.Core;

/// <summary>
/// A build as a managed operation: done with the build's own outcome, or ended by the manager's time-out, after which a
/// late result is destroyed.
/// </summary>
public abstract class BuilderRequest<TCtrl, TError>(ulong id, float timeout) : AsyncOpBase(id, timeout)
    where TCtrl : CtrlBase
    where TError : ExceptionBase
{
    /// <summary>The time-out of every build.</summary>
    public const float TIMEOUT = 120;

    private TError? _error;
    private bool _madeFromInternal;

    /// <summary>The controller, which belongs to the caller; none until done, and after an error.</summary>
    protected TCtrl? Delivered { get; private set; }

    /// <summary>The build's error, or one made once from how the operation ended.</summary>
    protected TError? BuildError
    {
        get
        {
            if (_error != null || _madeFromInternal || InternalError == null)
                return _error;

            _madeFromInternal = true;
            _error = TimeOut ? TimeoutError() : InternalFailure(InternalError.Message);
            return _error;
        }
    }

    public override ExceptionBase? Error => BuildError;

    public void Done(TCtrl? ctrl, TError? error)
    {
        (Delivered, _error) = (ctrl, error);
        Done(null);
    }

    protected abstract TError TimeoutError();

    protected abstract TError InternalFailure(string text);

    /// <summary>The build's callback: the outcome while the manager holds the operation, else the result is dropped.</summary>
    protected void Receive(TCtrl? ctrl, TError? error)
    {
        if (AsyncOpManager.Instance.HasManagedAsyncOp(Id))
            Done(ctrl, error);
        else if (ctrl != null)
            ctrl.Destroy();
    }
}
