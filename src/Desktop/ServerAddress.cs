namespace Desktop;

/// <summary>Reads the address that the player gives for a house.</summary>
public static class ServerAddress
{
    private const string AskPath = "/web/local/game/service.php?id=101";

    /// <summary>A bare host's setup service, or the address itself if it has a path; null if it is not http(s).</summary>
    public static string? ToAskAddress(string text)
    {
        if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return null;

        return (uri.PathAndQuery == "/" ? new Uri(uri, AskPath) : uri).AbsoluteUri;
    }
}
