/*
 * Runs the builder given as the first argument of execution and feeds the outcome of its callback
 * build to the waiting request; a time-out and an internal failure become effect errors with
 * numbers of their own.
 */
namespace Game.Core;

/// <summary>The build of an <see cref="FxBuilder"/>, to be waited for.</summary>
public sealed class BuildFxRequest(ulong id, float timeout) : BuilderRequest<FxCtrl, FxException>(id, timeout)
{
    public FxCtrl? FxCtrl => Delivered;

    public FxException? FxException => BuildError;

    protected override void OnExecute(object?[] args) =>
        ((FxBuilder)args[0]!).Build((ctrl, error, _) => Receive(ctrl, error));

    protected override FxException TimeoutError() => new(FxExceptionNo.BUILDER_ASYNC_OP_TIMEOUT);

    protected override FxException InternalFailure(string text) => new(FxExceptionNo.BUILDER_ASYNC_OP_ERROR, text);
}
