/*
 * Numbers the naming failures; NamingException.ToMessage gives each number its text, and a number
 * not listed here an empty one.
 */
namespace Game.Project.Player;

/// <summary>The numbers of <see cref="NamingException"/>.</summary>
public static class NamingExceptionNo
{
    public const int RPC_ASYNC_OP_TIMEOUT = 16;
    public const int RPC_ASYNC_OP_ERROR = 17;
    public const int INVALID_NAME = 18;
    public const int INVALID_NAME_WIDTH = 19;
    public const int RPC_COOLDOWN_NOT_OVER = 32;
    public const int RPC_UNKNOWN_ERROR = 33;
}
