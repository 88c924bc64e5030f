/*
 * Runs a BuilderBase build under the async operation manager and words a time-out or internal
 * failure as a BuildException.
 */
namespace Game.Core;

/// <summary>The build of a <see cref="BuilderBase"/>, to be waited for.</summary>
public sealed class BuildRequest(ulong id, float timeout) : BuilderRequest<CtrlBase, BuildException>(id, timeout)
{
    public CtrlBase? CtrlBase => Delivered;

    public BuildException? BuildException => BuildError;

    /// <summary>
    /// BuilderBase.Build() hands itself to Execute as the one argument. The callback's own
    /// arguments are ignored, as none are passed.
    /// </summary>
    protected override void OnExecute(object?[] args) =>
        ((BuilderBase)args[0]!).Build((ctrl, error, _) => Receive(ctrl, error));

    protected override BuildException TimeoutError() => new(BuildExceptionNo.BUILDER_ASYNC_OP_TIMEOUT);

    protected override BuildException InternalFailure(string text) => new(BuildExceptionNo.BUILDER_ASYNC_OP_ERROR, text);
}
