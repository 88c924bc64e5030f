/*
 * Keeps a table of handlers keyed by module and call number, and puts a request through the
 * number, checksum, data and maintenance checks, in that order, before its handler runs. WebServer
 * passes the parameters as text to Answer, which parses them into a WebCall. A refused request or
 * a handler that throws still ends in a WebReply, so the caller has one kind of result to send.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace House.Web;

/// <summary>The registered web calls, and the checks that a request passes before it reaches one.</summary>
internal sealed partial class WebApi(HouseState state)
{
    public const string Root = "/web/local/";


    private readonly Dictionary<(WebModule, int), Func<WebCall, WebReply>> _handlers = [];

    public static string PathOf(WebModule module) => $"{Root}{module.ToString().ToLowerInvariant()}/service.php";

    /// <summary>
    /// The same number may serve different modules, but adding a pair of module and number twice
    /// throws.
    /// </summary>
    public void Add(WebModule module, int id, Func<WebCall, WebReply> handler) => _handlers.Add((module, id), handler);

    public WebReply Answer(WebModule module, WebParameters request, IPEndPoint reached)
    {
        if (!int.TryParse(request.Id, out var id) || !_handlers.TryGetValue((module, id), out var handler))
            return Reject($"an unknown {module} call");

        if (id != AskCall && !HasRightChecksum(id, request))
            return Reject($"call {id} with a wrong checksum");

        if (Parse(request.Data) is not { } data)
            return Reject($"call {id} with malformed data");

        if (state.Sessions.MaintenanceNotice is { } notice && !IsSdkSignIn(module, id))
            return WebReply.Maintenance(notice);

        try
        {
            // Exceptions leave Transact before the catches below turn them into replies; a handler
            // that returns a refusal ends its transaction normally.
            return state.Db.Transact(() => handler(new WebCall(data, reached)));
        }
        catch (BadWebInputException bad)
        {
            return Reject($"call {id}: {bad.Message}");
        }
        catch (Exception failure)
        {
            state.Log.Error($"Web call {id} failed", failure);
            return WebReply.Failed;
        }
    }

    // The SDK can only report a refusal as a network error. The token exchange that follows can show the notice.
    private static bool IsSdkSignIn(WebModule module, int id) =>
        module == WebModule.Sdk && (SdkCall)id is SdkCall.NewGuest or SdkCall.PasswordSignIn;

    private static JsonObject? Parse(string data) => PeerJson.Parse(data) as JsonObject;

    // The time is signed but not judged: a client's clock may be anywhere.
    private bool HasRightChecksum(int id, WebParameters request)
    {
        // The number stands at both ends: id 211, time "5", data "{}" and prefix "P" sign
        // "2115{}P211". The hash is compared as lower-case hex, so an upper-case checksum does not
        // match.
        var signed = $"{id}{request.Time}{request.Data}{state.Options.ChecksumKeyPrefix}{id}";
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(signed)));
        return CryptographicOperations.FixedTimeEquals(
            Encoding.UTF8.GetBytes(expected),
            Encoding.UTF8.GetBytes(request.Checksum));
    }

    private WebReply Reject(string what)
    {
        state.Log.Warning($"Refused {what}.");
        return WebReply.BadInput;
    }
}
