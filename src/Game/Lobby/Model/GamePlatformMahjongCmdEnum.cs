namespace Game.Project.Player;

/// <summary>The server's notices that the player has sat down at a game of a platform, or has left it.</summary>
public enum GamePlatformMahjongCmdEnum
{
    EnterInGame = 33,
    LeftInGame = 34,
}
