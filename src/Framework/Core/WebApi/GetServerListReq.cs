using System.Text.Json;

namespace Game.Core;

/// <summary>Asks for the list of game servers.</summary>
public sealed class GetServerListReq(ulong id, float timeout) : WebGameApiRequest(id, timeout)
{
    // Keys in any letter case, numbers also as texts.
    private static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true };

    /// <summary>Null until a reply has brought a list.</summary>
    public GameServer[]? GameServers { get; private set; }

    protected override void OnExecute(object?[] args) => Send(WebApiID.GameGetServerList, null);

    protected override WebApiException? OnApiOk(JsonArray data)
    {
        GameServers = [.. data.Select(server => server.Deserialize<GameServer>(Format)).OfType<GameServer>()];
        return null;
    }
}
