/*
 * Numbers that AsyncOpException.ToMessage turns into text; a new one needs a case there.
 */
namespace Game.Core;

/// <summary>The numbers of <see cref="AsyncOpException"/>.</summary>
public static class AsyncOpExceptionNo
{
    public const int GENERATE_ID_ERROR = 1;
    public const int EXECUTE_OP_ERROR = 2;
    public const int TOO_MANY_OPS = 3;
    public const int OP_TIMEOUT = 4;
}
