namespace Game.Project.Player;

/// <summary>
/// The root of all that the client knows about the signed-in player: a holder per feature. A return to prelogin
/// destroys it, and the next access builds every holder anew.
/// </summary>
public sealed class PlayerData : SingletonBase<PlayerData>
{
    // The holders are built in the order in which they stand here, before the root can be found: a holder's
    // constructor must not reach for PlayerData.Instance.
    public PlayerAcc Account { get; set; } = new();

    public PlayerBilling Billing { get; set; } = new();

    public PlayerGm Gm { get; set; } = new();

    public PlayerNaming Naming { get; set; } = new();

    public PlayerSession Session { get; set; } = new();

    public Info Info { get; set; } = new();

    public RoleData Role { get; set; } = new();

    public SignUpInfo SignUpInfo { get; set; } = new();

    public Message Message { get; set; } = new();

    public BackpackData Backpack { get; set; } = new();

    public CompositeData CompositeData { get; set; } = new();

    public StoreManager StoreManager { get; set; } = new();

    public BankruptcyProtectData BankruptcyProtect { get; set; } = new();

    public DailyReward DailyReward { get; set; } = new();

    public DailyMission DailyMission { get; set; } = new();

    public PrepaidPromotion PrepaidPromotion { get; set; } = new();

    public Race Race { get; set; } = new();

    public SystemNotice SystemNotice { get; set; } = new();

    public MahjongKingRecord MahjongKingRecord { get; set; } = new();

    public CelebrityRecord CelebrityRecord { get; set; } = new();

    public Evaluation Evaluation { get; set; } = new();

    public PlayerGamePlatform GamePlatform { get; set; } = new();

    public BankData Bank { get; set; } = new();

    public PlatformLobbyPopupManager PlatformLobbyPopupManager { get; set; } = new();

    public MjLobbyPopupManager MjLobbyPopupManager { get; set; } = new();

    public Slot1LobbyPopupManager Slot1LobbyPopupManager { get; set; } = new();

    public Slot2LobbyPopupManager Slot2LobbyPopupManager { get; set; } = new();

    public VipData Vip { get; set; } = new();

    public BankruptcyGuideData BankruptcyGuide { get; set; } = new();

    public PlayerFriend PlayerFriend { get; set; } = new();

    public EventInfo EventInfo { get; set; } = new();

    public PlayerRanking PlayerRanking { get; set; } = new();

    /// <summary>Null while the scripts run, as they always do: they keep the statistics themselves.</summary>
    public Statistics? Statistics { get; set; } = QOR.RunLua ? null : new();

    public TitleInfo TitleInfo { get; set; } = new();

    /// <summary>A slot for the scripts' ranking table.</summary>
    public object? LuaPlayerRanking { get; set; }

    /// <summary>The player's downloaded profile picture.</summary>
    public Texture? iconCache { get; set; }

    /// <summary>A game's data, made on first use. It lives on the node that all games share, not on this one.</summary>
    public T GetPlatformGameData<T>()
        where T : IPlatfomGameData => IPlatfomGameData.Instances<T>();

    /// <summary>The same by full class name, for the scripts; null when the class is no game's data.</summary>
    public IPlatfomGameData? GetPlatformGameData(string typeName)
    {
        var type = World.Current.Types.FindComponent(typeName)
            ?? throw new TypeLoadException($"There is no class '{typeName}'.");
        return IPlatfomGameData.Instance.Node.GetAddComponent(type) as IPlatfomGameData;
    }
}
