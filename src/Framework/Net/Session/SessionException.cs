/*
 * Turns a failure number and its arguments into the message text of a session error.
 * EstablishRequest creates these with the arguments that the number's message needs.
 */
using static Game.Project.Player.SessionExceptionNo;

namespace Game.Project.Player;

/// <summary>Why a session could not be established.</summary>
public sealed class SessionException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>
    /// CONNECT_ERROR reads two arguments, SESSION_ASYNC_OP_ERROR and LOGIN_ERROR one; with fewer,
    /// the indexing throws. Codes print as at least four hex digits, so 10061 shows as 0x274D. An
    /// unlisted number gives an empty text.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        SESSION_ASYNC_OP_TIMEOUT => "Session operation timeout",
        SESSION_ASYNC_OP_ERROR => $"Session operation error: {args[0]}",
        ALREADY_ESTABLISHING => "Game session already establishing",
        ALREADY_ESTABLISHED => "Game session already established",
        ALREADY_DISCONNECTED => "Game session already disconnected",
        ALREADY_CONNECTING => "Already connecting",
        ALREADY_CONNECTED => "Already connected",
        CONNECT_TIMEOUT => "Connect timeout",
        CONNECT_ERROR => $"Connect error: (0x{args[0]:X4}) {args[1]}",
        NOT_YET_CONNECTED => "Not connected yet",
        ALREADY_LOGGING_IN => "Already logging in",
        ALREADY_LOGGED_IN => "Already logged in",
        LOGIN_TIMEOUT => "Login timeout",
        LOGIN_LIMIT_REACHED => "Login limit reached",
        LOGIN_AUTH_FAILED => "Login authentication failed",
        LOGIN_ERROR => $"Login error: (0x{args[0]:X4})",
        _ => "",
    };
}
