namespace Game.Project.Player;

/// <summary>A call of the web API's login module. Its results are valid once it has ended without an error.</summary>
public abstract partial class FrontendWebRequest(ulong id, float timeout) : WebApiRequest(id, timeout)
{
    private JsonObject _reply = [];

    /// <summary>The members without which a successful reply is bad output.</summary>
    protected abstract string[] ReplyKeys { get; }

    /// <summary>Sends each argument under the key of the same position.</summary>
    protected void Send(WebApiMethod method, WebApiID call, object?[] args, params string[] keys)
    {
        var data = new JsonObject();
        foreach (var (key, value) in keys.Zip(args))
            data[key] = value is int number ? (JsonNode)number : (string?)value ?? "";

        Send(method, WebModule.Login, call, data);
    }

    protected string ReplyText(string key) => _reply.Text(key);

    protected int ReplyNumber(string key) => _reply.Int(key);

    /// <summary>The <see cref="AccExceptionNo"/> of a refusal that has one of its own.</summary>
    protected virtual int? RefusalNo(int errno) => null;

    protected override WebApiException? OnApiOk(JsonObject? data)
    {
        if (data == null || Array.Exists(ReplyKeys, key => data[key] == null))
            return new AccException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);

        _reply = data;
        return null;
    }

    protected override WebApiException? OnApiOk(JsonArray data) => new AccException(WebApiExceptionNo.WEB_API_BAD_OUTPUT);

    protected override WebApiException OnApiError(int errno, JsonObject? data) =>
        RefusalNo(errno) is { } no ? new AccException(no) : new AccException(WebApiExceptionNo.WEB_API_ERROR, errno);
}
