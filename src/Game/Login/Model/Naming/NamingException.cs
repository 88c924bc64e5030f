/*
 * Turns a failure number and its arguments into a message for the naming requests.
 */
namespace Game.Project.Player;

/// <summary>Why a naming request failed.</summary>
public sealed class NamingException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// The texts for RPC_ASYNC_OP_ERROR and RPC_UNKNOWN_ERROR read args[0], so both need an
    /// argument; errno 16 prints as 0x0010.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        NamingExceptionNo.RPC_ASYNC_OP_TIMEOUT => "RPC async operation timeout",
        NamingExceptionNo.RPC_ASYNC_OP_ERROR => $"RPC async operation error: {args[0]}",
        NamingExceptionNo.INVALID_NAME => "Invalid name",
        NamingExceptionNo.INVALID_NAME_WIDTH => "Invalid name width",
        NamingExceptionNo.RPC_COOLDOWN_NOT_OVER => "RPC cooldown is not over",
        NamingExceptionNo.RPC_UNKNOWN_ERROR => $"RPC unknown error: (0x{args[0]:X4})",
        _ => "",
    };
}
