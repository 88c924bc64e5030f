namespace Game.Conf;

/// <summary>The outcome of the setup check.</summary>
public sealed class RuntimeSetup
{
    /// <summary>On until a check clears it, so a first check that fails in any way reads as maintenance.</summary>
    public bool InMaintenanceMode { get; set; } = true;

    public bool NeedUpdateApp { get; set; }

    public bool IsFreeApp { get; set; } = true;

    public string? AppDownloadUrl { get; set; }

    /// <summary>The name of the game server to use.</summary>
    public string? ServerDefault { get; set; }

    public GameServer[]? GameServers { get; set; }

    /// <summary>The game server to use; null while the list does not know it.</summary>
    public GameServer? DefaultGameServer => GetGameServer(ServerDefault);

    public bool HasGameServer(string? name) => GetGameServer(name) != null;

    public GameServer? GetGameServer(string? name) => GameServers?.FirstOrDefault(server => server.Name == name);

    public GameServer? TryGetGameServer(string? name) => GetGameServer(name);
}
