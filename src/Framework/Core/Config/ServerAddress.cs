namespace Game.Conf;

/// <summary>Where a game server listens.</summary>
public sealed class ServerAddress
{
    public string Host { get; init; } = "";

    public int Port { get; init; }
}
