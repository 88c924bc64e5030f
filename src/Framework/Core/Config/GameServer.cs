namespace Game.Conf;

/// <summary>A game server of the server list. Its id is the "sid" of web calls.</summary>
public sealed class GameServer
{
    public string Name { get; init; } = "";

    public int Id { get; init; }

    public ServerAddress[] Addresses { get; init; } = [];
}
