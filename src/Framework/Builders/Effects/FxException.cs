/*
 * Turns an error number and its arguments into text; the arguments are read by position, so
 * whoever throws must pass them in the order the message expects, and an unknown number gives an
 * empty text.
 */
using static Game.Core.FxExceptionNo;

namespace Game.Core;

/// <summary>An error of an effect's build.</summary>
public sealed class FxException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        CTRL_INITIATE_FAILED => $"Failed to initiate ctrl of '{args[0]}': '{args[1]}'",
        BUILDER_ASYNC_OP_TIMEOUT => "Builder async operation timeout",
        BUILDER_ASYNC_OP_ERROR => $"Builder async operation error: {args[0]}",
        INTERNAL_ASSET_ERROR => $"Internal asset error: {args[0]}",
        INTERNAL_UNHANDLED_ERROR => $"Internal unhandled error: {args[0]}",
        _ => "",
    };
}
