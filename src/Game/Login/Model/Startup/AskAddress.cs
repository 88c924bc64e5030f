namespace Game.Conf;

/// <summary>What the address of the setup service tells about the other services, before it has been asked.</summary>
public static class AskAddress
{
    private const string GameModule = "game/service.php?";
    private const string DevelopmentHost = "dev.jadelantern.test";

    /// <summary>The root of the web API; empty when the address is not that of its game module.</summary>
    public static string WebRootOf(string address) => address[..Math.Max(0, Position(address, GameModule))];

    /// <summary>The name under which the server's trace points are filed; null when the address names none.</summary>
    public static string? ServerNameOf(string address)
    {
        var (prefix, before, after) = address.Contains(DevelopmentHost)
            ? ("", "/qor_web/", "/frontend/devel/game/service.php?id=101")
            : ("qor_", "/web/", "/game/service.php?id=101");
        var start = Position(address, before);
        var end = Position(address, after);
        return start >= 1 && end >= start + before.Length ? prefix + address[(start + before.Length)..end] : null;
    }

    private static int Position(string address, string part) => address.IndexOf(part, StringComparison.Ordinal);
}
