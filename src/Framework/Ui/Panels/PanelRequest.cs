namespace Game.Core.Gui.Panel;

/// <summary>An operation on a panel, which reports every failure as a <see cref="PanelException"/>.</summary>
public abstract class PanelRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    private PanelException? _operationError;

    /// <summary>What went wrong with the panel itself, as opposed to the operation.</summary>
    public PanelException? PanelException { get; protected set; }

    public override PanelException? Error => PanelException ?? (_operationError ??= InternalError switch
    {
        null => null,
        _ when TimeOut => new PanelException(PanelExceptionNo.BUILDER_ASYNC_OP_TIMEOUT),
        var error => new PanelException(PanelExceptionNo.BUILDER_ASYNC_OP_ERROR, error.ToString()),
    });
}
