/*
 * Starts the callback build of the item builder passed as the first argument of execution and
 * hands its controller or error to the waiting request; time-outs and internal failures get item
 * errors of their own.
 */
namespace Game.Core;

/// <summary>The build of an <see cref="ItemBuilder"/>, to be waited for.</summary>
public sealed class BuildItemRequest(ulong id, float timeout) : BuilderRequest<ItemCtrl, ItemException>(id, timeout)
{
    public ItemCtrl? ItemCtrl => Delivered;

    public ItemException? ItemException => BuildError;

    protected override void OnExecute(object?[] args) =>
        ((ItemBuilder)args[0]!).Build((ctrl, error, _) => Receive(ctrl, error));

    protected override ItemException TimeoutError() => new(ItemExceptionNo.BUILDER_ASYNC_OP_TIMEOUT);

    protected override ItemException InternalFailure(string text) => new(ItemExceptionNo.BUILDER_ASYNC_OP_ERROR, text);
}
