/*
 * Gives the text for an error of acquiring a resource, chosen by number. Arguments are read by
 * position: the abort expects the old scene and then the new one, the cast the actual type and
 * then the wanted one.
 */
using static Game.Core.ResExceptionNo;

namespace Game.Core;

/// <summary>An error in acquiring a resource.</summary>
public sealed class ResException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        ASYNC_OP_TIMEOUT => "Async operation timeout",
        ASYNC_OP_ERROR => $"Async operation error: {args[0]}",
        ASYNC_OP_ABORT => $"Async operation abort since the scene has been changed from '{args[0]}' to '{args[1]}'",
        ASSET_LOAD_ERROR => $"Failed to load asset: {args[0]}",
        RESOURCE_BUILD_ERROR => $"Failed to build resource: {args[0]}",
        RESOURCE_CAST_ERROR => $"Failed to cast resource object from '{args[0]}' type to '{args[1]}' type",
        _ => "",
    };
}
