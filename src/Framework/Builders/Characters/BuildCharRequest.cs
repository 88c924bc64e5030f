/*
 * Runs a CharBuilder build under the async operation manager and words a time-out or internal
 * failure as a CharException.
 */
namespace Game.Core;

/// <summary>The build of a <see cref="CharBuilder"/>, to be waited for.</summary>
public sealed class BuildCharRequest(ulong id, float timeout) : BuilderRequest<CharCtrl, CharException>(id, timeout)
{
    public CharCtrl? CharCtrl => Delivered;

    public CharException? CharException => BuildError;

    /// <summary>
    /// The builder has to be the first argument. Receive destroys a character that arrives after
    /// the manager has dropped this operation.
    /// </summary>
    protected override void OnExecute(object?[] args) =>
        ((CharBuilder)args[0]!).Build((ctrl, error, _) => Receive(ctrl, error));

    protected override CharException TimeoutError() => new(CharExceptionNo.BUILDER_ASYNC_OP_TIMEOUT);

    protected override CharException InternalFailure(string text) => new(CharExceptionNo.BUILDER_ASYNC_OP_ERROR, text);
}
