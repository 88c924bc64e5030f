namespace Game.Project.Player;

/// <summary>The server's messages about the lobby's tiles. The scripts handle them.</summary>
public enum GamePlatformLobbyRpcCmdEnum
{
    GamePlatformInfo = 1,
    RefreshGamePlatform = 2,
    JackpotInfo = 3,
}
