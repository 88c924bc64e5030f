/*
 * Picks the message by failure number; EXECUTE_OP_ERROR puts the first argument in its text, so it
 * must be given one, while a number without a case gives an empty text.
 */
namespace Game.Core;

/// <summary>The ways in which any operation can fail, whatever its work.</summary>
public sealed class AsyncOpException(int no, params object?[] args) : ExceptionBase(no, args)
{
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        AsyncOpExceptionNo.GENERATE_ID_ERROR => "Failed to generate an unique ID",
        AsyncOpExceptionNo.EXECUTE_OP_ERROR => $"Failed to execute async operation: {args[0]}",
        AsyncOpExceptionNo.TOO_MANY_OPS => "Too many async operations in managed pool",
        AsyncOpExceptionNo.OP_TIMEOUT => "Async operation timeout",
        _ => "",
    };
}
