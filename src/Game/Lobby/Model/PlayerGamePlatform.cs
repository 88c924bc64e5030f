namespace Game.Project.Player;

/// <summary>The games on offer. Which of them the player is in is kept by the scripts, and only asked for here.</summary>
public sealed class PlayerGamePlatform
{
    private readonly OrderedDictionary<uint, PlatformInfo> _platform_dic = [];
    private readonly Dictionary<uint, uint> _shownJackpots = [];

    public PlayerGamePlatform()
    {
        Platform = (uint)GamePlatformEnum.Lobby;
        IsPlayGame = 0;
    }

    public EventDispatcher<GamePlatformEvent> Event { get; } = new();

    /// <summary>What to open on arrival in the mahjong lobby: 0 nothing, 1 the table list, 2 the race list.</summary>
    public uint SwitchSubscene { get; set; }

    /// <summary>The current <see cref="GamePlatformEnum"/>; 0 until the scripts are ready.</summary>
    public uint Platform
    {
        get => PlayerSceneScript.Platform;
        set => PlayerSceneScript.Platform = value;
    }

    /// <summary>1 while the player sits in a game of the current platform.</summary>
    public uint IsPlayGame
    {
        get => PlayerSceneScript.IsPlayGame;
        set => PlayerSceneScript.IsPlayGame = value;
    }

    public PlatformInfo GetPlatformInfo(uint platform)
    {
        if (!_platform_dic.TryGetValue(platform, out var info))
            DebugTracer.Error(DebugTracer.KEY_ERROR, "platform({0}) not exist", platform);

        return info;
    }

    /// <summary>Stores [status, racing, jackpot] for a platform. The caller raises the event.</summary>
    public void SetupPlatformInfo(string key, IList values)
    {
        uint platform = GetGamePlatformType(key);
        _platform_dic.TryAdd(platform, default);
        _platform_dic[platform] =
            new PlatformInfo(Convert.ToUInt32(values[0]), Convert.ToUInt32(values[1]), Convert.ToUInt32(values[2]));
    }

    /// <summary>
    /// The jackpot that a platform's tile last rolled to, 0 before any: a tile made anew, on a return to the lobby or
    /// as the list goes round, goes on from there rather than counting up from nothing again.
    /// </summary>
    public uint ShownJackpot(uint platform) => _shownJackpots.GetValueOrDefault(platform);

    public void SetShownJackpot(uint platform, uint jackpot) => _shownJackpots[platform] = jackpot;

    /// <summary>The reported platforms, in the order of their first report.</summary>
    public List<uint> GetPlatformType() => [.. _platform_dic.Keys];

    public uint GetGamePlatformType(string key) => uint.Parse(key);

    /// <summary>Asks to move; the server's replies then change the scene.</summary>
    public void SwitchingGamePlatform(uint platform) => PlayerSceneScript.SwitchGamePlatform(platform);

    /// <inheritdoc cref="SwitchingGamePlatform(uint)"/>
    public void SwitchingGamePlatform(GamePlatformEnum platform) => SwitchingGamePlatform((uint)platform);
}
