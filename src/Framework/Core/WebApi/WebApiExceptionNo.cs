namespace Game.Core;

/// <summary>The numbers of <see cref="WebApiException"/>. Each area's own start at 32, in a class derived from this.</summary>
public abstract class WebApiExceptionNo
{
    public const int WEB_ASYNC_OP_TIMEOUT = 1;
    public const int WEB_ASYNC_OP_ERROR = 2;
    public const int WEB_HTTP_ERROR = 3;
    public const int WEB_NO_HTTP_METHOD = 4;
    public const int WEB_API_ERROR = 16;
    public const int WEB_API_UNKNOWN_ERROR = 17;
    public const int WEB_API_BAD_INPUT = 18;
    public const int WEB_API_BAD_OUTPUT = 19;
    public const int WEB_API_MAINTAIN = 20;
}
