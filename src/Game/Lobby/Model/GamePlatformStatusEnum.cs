namespace Game.Project.Player;

/// <summary>What a game's tile in the lobby says about it.</summary>
public enum GamePlatformStatusEnum
{
    Normal = 1,
    Maintain = 2,
    ComingSoon = 3,
    NewGame = 4,
    HotGame = 5,
}
