namespace Game.Conf;

/// <summary>A patch server by name.</summary>
public sealed class PatchServer
{
    public string Name { get; init; } = "";

    /// <summary>The server's root URL.</summary>
    public string Host { get; init; } = "";
}
