namespace OrvexStack;

/// <summary>The player has sat down at a game, or has left it. It counts only on the platform that it names.</summary>
public partial class PlayerGamePlatformMahjongClientCmd
{
    private const uint InGame = (uint)GamePlatformMahjongCmdEnum.EnterInGame;
    private const uint OutOfGame = (uint)GamePlatformMahjongCmdEnum.LeftInGame;

    public override void Invoke(uint cmd, List<uint> intArgs, List<string> strArgs)
    {
        var current = PlayerData.Instance.GamePlatform;
        if (cmd is InGame or OutOfGame && intArgs is [var platform, ..] && platform == current.Platform)
            current.IsPlayGame = cmd == InGame ? 1u : 0u;
    }
}
