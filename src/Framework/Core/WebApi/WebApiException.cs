/*
 * Carries a failure number with its arguments and turns them into text in ToMessage. WebApiRequest
 * creates it for HTTP and reply errors, and uses NumberOf to translate a failure of the operation
 * underneath.
 */
namespace Game.Core;

/// <summary>Why a web call failed.</summary>
public class WebApiException(int no, params object?[] args) : ExceptionBase(no, args)
{
    /// <summary>The number under which a failure of the operation itself is reported.</summary>
    public static int NumberOf(AsyncOpException error) =>
        error.No == AsyncOpExceptionNo.OP_TIMEOUT
            ? WebApiExceptionNo.WEB_ASYNC_OP_TIMEOUT
            : WebApiExceptionNo.WEB_ASYNC_OP_ERROR;

    /// <summary>
    /// Cases that read args[0] need at least one argument, or the index throws. A number without a
    /// case, such as WEB_NO_HTTP_METHOD, gives an empty text.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        WebApiExceptionNo.WEB_ASYNC_OP_TIMEOUT => "Web async operation timeout",
        WebApiExceptionNo.WEB_ASYNC_OP_ERROR => $"Web async operation error: {args[0]}",
        WebApiExceptionNo.WEB_HTTP_ERROR => $"Web HTTP error: {args[0]}",
        WebApiExceptionNo.WEB_API_ERROR => $"Web API error ({args[0]})",
        WebApiExceptionNo.WEB_API_UNKNOWN_ERROR => $"Web API unknown error ({args[0]})",
        WebApiExceptionNo.WEB_API_BAD_INPUT => "Bad input",
        WebApiExceptionNo.WEB_API_BAD_OUTPUT => "Bad output",
        WebApiExceptionNo.WEB_API_MAINTAIN => $"{args[0]}",
        _ => "",
    };
}
