using System.Text.Json;

namespace Game.Core;

/// <summary>
/// One call of the web API. A subclass builds its data in <see cref="AsyncOpBase.OnExecute"/>, sends it, and takes its
/// results from the reply in the hooks. Nothing is ever retried.
/// </summary>
public abstract partial class WebApiRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    /// <summary>For subclasses that choose a method for each kind of call.</summary>
    protected WebApiMethod _method = WebApiMethod.NONE;

    private WebFetch? _http;
    private WebApiException? _ex;

    /// <summary>Why the call failed; null while it runs and after a success.</summary>
    public WebApiException? Exception =>
        _ex ??= InternalError is { } error ? new WebApiException(WebApiException.NumberOf(error), error.Message) : null;

    public override ExceptionBase? Error => Exception;

    /// <summary>Ends the call with this outcome, unless it has ended.</summary>
    public void Done(WebApiException? error)
    {
        if (HasEnded)
            return;

        _ex = error;
        base.Done(null);
    }

    /// <summary>Sends a call to its module, signed with its configured key.</summary>
    protected void Send(WebApiMethod method, WebModule module, WebApiID call, JsonObject? data)
    {
        var apis = ConfigManager.Instance.GetConfig<ConfigWebApis>();
        Send(method, apis.GetApiUri(module), (int)call, apis.GetApiChecksumKey(module, call), data);
    }

    /// <summary>Sends the request. It carries a checksum only when it has both a call id and a key.</summary>
    protected void Send(WebApiMethod method, string url, int? callId, string? checksumKey, JsonObject? data)
    {
        if (method == WebApiMethod.NONE)
        {
            Done(new WebApiException(WebApiExceptionNo.WEB_NO_HTTP_METHOD));
            return;
        }

        var time = (int)EpochTime.Current;
        var dataText = Json.Write(data ?? []);
        var fields = new OrderedDictionary<string, string>();
        if (callId != null)
            fields[_URL_PARAM_ID] = $"{callId}";

        fields[_URL_PARAM_TIME] = $"{time}";
        fields[_URL_PARAM_DATA] = dataText;
        if (callId != null && !string.IsNullOrEmpty(checksumKey))
            fields[_URL_PARAM_CHECKSUM] = CalcChecksum(callId.Value, time, dataText, checksumKey);

        // A form repeats its call id in the address.
        var address = new HttpUrlBuilder(url);
        foreach (var (key, value) in fields.Where(field => method == WebApiMethod.GET || field.Key == _URL_PARAM_ID))
            address.AddEscapedParam(key, value);

        _http = method == WebApiMethod.GET ? WebFetch.Get(address.Url) : WebFetch.Post(address.Url, fields);
    }

    /// <summary>Takes a successful reply's data, null when that is no object. Returns an error to fail the call.</summary>
    protected virtual WebApiException? OnApiOk(JsonObject? data) => null;

    /// <summary>Takes a successful reply whose data is an array. Returns an error to fail the call.</summary>
    protected virtual WebApiException? OnApiOk(JsonArray data) => null;

    /// <summary>Claims an error number of this call's own; null leaves it an unknown error.</summary>
    protected virtual WebApiException? OnApiError(int errno, JsonObject? data) => null;

    protected override void OnTick()
    {
        if (_http is not { IsDone: true })
            return;

        Done(_http.Error is { } error ? new WebApiException(WebApiExceptionNo.WEB_HTTP_ERROR, error) : Read(_http.Text));
    }

    protected override void OnDone() => _http?.Dispose();

    private static string CalcChecksum(int callId, int time, string dataText, string key) =>
        MD5Hash.Compute($"{callId}{time}{dataText}{key}");

    private WebApiException? Read(string body)
    {
        var reply = Json.Parse(body) as JsonObject ?? throw new JsonException("The reply is no JSON object.");
        if (reply[_RESPONSE_JSONKEY_ERRNO].ToText() is null or "" || !reply.Has(_RESPONSE_JSONKEY_DATA))
            return new WebApiException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);

        var errno = reply.Int(_RESPONSE_JSONKEY_ERRNO);
        var data = reply[_RESPONSE_JSONKEY_DATA];
        return errno switch
        {
            _ERRNO_API_OK => data is JsonArray items ? OnApiOk(items) : OnApiOk(data as JsonObject),
            _ERRNO_API_ERROR => new WebApiException(WebApiExceptionNo.WEB_API_ERROR, errno),
            _ERRNO_BAD_INPUT => new WebApiException(WebApiExceptionNo.WEB_API_BAD_INPUT),
            _ERRNO_MAINTAIN => new WebApiException(WebApiExceptionNo.WEB_API_MAINTAIN, data.Text(_RESPONSE_JSONKEY_INFO)),
            _ => OnApiError(errno, data as JsonObject)
                ?? new WebApiException(WebApiExceptionNo.WEB_API_UNKNOWN_ERROR, errno),
        };
    }
}
