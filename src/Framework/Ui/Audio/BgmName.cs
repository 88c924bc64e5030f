namespace Game.Project.Manager;

/// <summary>The names of the pieces of music.</summary>
public static class BgmName
{
    public const string PLATFORM_LOBBY = "platform_lobby";
    public const string LOBBY = "lobby1";
    public const string GAME_NORMAL = "game_normal1";
    public const string GAME_READYHAND = "game_readyhand";
}
