using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace House.Tests;

/// <summary>Makes signed web calls.</summary>
public sealed class TestWebClient(string origin)
{
    private const string CallTime = "1800000000";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <param name="data">An anonymous object, or the JSON text itself.</param>
    /// <param name="key">The checksum key, when it should not be the right one.</param>
    public async Task<WebReply> CallAsync(WebModule module, int id, object? data = null, string? key = null)
    {
        var text = data as string ?? JsonSerializer.Serialize(data ?? new { });
        var checksum = MD5.HashData(Encoding.UTF8.GetBytes($"{id}{CallTime}{text}{key ?? $"local-{id}"}"));
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["id"] = $"{id}",
            ["time"] = CallTime,
            ["data"] = text,
            ["cs"] = Convert.ToHexStringLower(checksum),
        });
        using var response = await Http.PostAsync($"{origin}{WebApi.PathOf(module)}?id={id}", form);
        var reply = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
        return new WebReply((int)reply["errno"]!, reply["data"]!);
    }

    /// <summary>Fetches a path exactly as it is written, dot segments and escapes included.</summary>
    public Task<HttpResponseMessage> GetAsync(string path)
    {
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        return Http.GetAsync(new Uri(origin + path, asWritten));
    }
}
