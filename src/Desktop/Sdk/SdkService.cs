/*
 * Sends signed calls to the web service one at a time and hands each reply to the callback that
 * was posted with it. Post queues a call and starts it if the line is idle; Poll, run from the
 * SDK's pump, ends the running fetch and starts the next. The call in flight stays at the head of
 * the queue until its reply or timeout, so the fetch and the head always belong together.
 */
using System.Text.Json.Nodes;
using System.Text.Json;
using Game.Core;
using Wire;

namespace Desktop.Sdk;

/// <summary>The SDK's line to its service. Calls go out one at a time, and each is answered once, in order.</summary>
internal sealed class SdkService(string checksumKeyPrefix)
{
    private const double TimeoutSeconds = 15;

    private readonly Queue<(SdkCall Call, JsonObject Data, Action<SdkReply> Done)> _waiting = [];
    private WebFetch? _fetch;
    private double _deadline;

    public string Url { get; set; } = "";

    /// <summary>Proves the sign-in to the service; empty before one.</summary>
    public string Token { get; set; } = "";

    public void Post(SdkCall call, JsonObject data, Action<SdkReply> done)
    {
        _waiting.Enqueue((call, data, done));
        SendNext();
    }

    /// <summary>Posts a call about the account that is signed in.</summary>
    public void PostSignedIn(SdkCall call, JsonObject data, Action<SdkReply> done)
    {
        // Written into the caller's own object, with the token as it is now, not as it is when the
        // call goes out.
        data[AccountKey.Token] = Token;
        Post(call, data, done);
    }

    public void Poll()
    {
        // A fetch that is done is read even past its deadline; only an unfinished one is given up.
        if (_fetch == null || (!_fetch.IsDone && Clock.Real < _deadline))
            return;

        var reply = _fetch is { IsDone: true, Error: null } ? Read(_fetch.Text) : SdkReply.Unreachable;
        _fetch.Dispose();
        _fetch = null;
        // The next call starts before the callback runs, so a call posted by the callback queues
        // behind those already waiting.
        var done = _waiting.Dequeue().Done;
        SendNext();
        done(reply);
    }

    private static SdkReply Read(string body)
    {
        try
        {
            var reply = Json.ParseObject(body);
            return new SdkReply(reply.Required(WebAnswer.Errno).ToInt(), reply.Object(WebAnswer.Data));
        }
        catch (JsonException)
        {
            return SdkReply.Unreachable;
        }
    }

    private void SendNext()
    {
        if (_fetch != null || !_waiting.TryPeek(out var next))
            return;

        var id = (int)next.Call;
        var time = Clock.Wall.ToUnixTimeSeconds();
        var data = Json.Write(next.Data);
        _deadline = Clock.Real + TimeoutSeconds;
        // The checksum covers the very strings sent: for call 201, "201", the time, the data, then
        // the key, which is the prefix followed by "201".
        _fetch = WebFetch.Post($"{Url}?id={id}", new Dictionary<string, string>
        {
            [WebParameter.Id] = $"{id}",
            [WebParameter.Time] = $"{time}",
            [WebParameter.Data] = data,
            [WebParameter.Checksum] = MD5Hash.Compute($"{id}{time}{data}{checksumKeyPrefix}{id}"),
        });
    }
}
