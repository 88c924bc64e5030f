/*
 * Builds the row of game tiles in the lobby and takes the player into the chosen game. Init picks
 * and sorts the games and hands the scroll view a callback, ShowGame, that fills a slot with a
 * game. Show runs Init, the slide-in and Greet in that order. The game buttons' handlers lead to
 * Enter, which downloads the scene's bundles first when they are missing, while a click on a money
 * lock goes to OnMoneyLockClick.
 */
namespace Game.Gui.Panel;

/// <summary>
/// The game tiles. It subscribes to nothing: while scripts run, the script PanelPlatformLobby decides when the tiles
/// are built, when they slide in and when the popups start.
/// </summary>
public sealed partial class PanelPlatformLobby : PanelBase
{
    /// <summary>The list loops from so many games on.</summary>
    private const int minItemCount = 4;

    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private TweenPlayer _uiPlayTween = null!;
    [Bind] private List<BtnPlatformGame> _btnSetting = [];
    [Bind] private UiLobbyBankruptcyProtect _uiBankruptcyProtect = null!;

    private static PlayerGamePlatform Platforms => PlayerData.Instance.GamePlatform;

    /// <summary>Does nothing while scripts run.</summary>
    public void Show()
    {
        if (QOR.RunLua)
            return;

        SetActive(true);
        Init();
        // Greet is the tween's end action, so the popups do not start while the tiles are still
        // moving.
        SlideIn(Greet);
    }

    /// <summary>Does nothing while scripts run.</summary>
    public void Hide()
    {
        if (!QOR.RunLua)
            SetActive(false);
    }

    public void SlideIn(Action? finished) => _uiPlayTween.PlayLocked(LockKey.PLATFORM_LOBBY_TWEEN, true, finished);

    public void Init()
    {
        InitScrollView();
        _uiBankruptcyProtect.InitCountdown();
    }

    public void OnUpdateGameList(object? notUse) => Init();

    /// <summary>One game has changed; the list stays where it is.</summary>
    public void OnUpdateData(GamePlatformEvent e) =>
        Node.GetAllInChildren<GridItemPlatformGame>().ForEach(tile => tile.OnUpdateData(e));

    public void OnBtnMjClick()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PLATFORMLOBBY_MJ_BTN_CLICK);
        Enter(GamePlatformEnum.Mahjong, SceneNameDefine.MAIN_SCENE_LOBBY);
    }

    public void OnBtnMossySlot()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PLATFORMLOBBY_SLOT1_BTN_CLICK);
        Enter(GamePlatformEnum.Slot1, SceneNameDefine.MAIN_SCENE_SLOT1_LOBBY);
    }

    public void OnBtnFruitSlot()
    {
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_PLATFORMLOBBY_SLOT2_BTN_CLICK);
        Enter(GamePlatformEnum.Slot2, SceneNameDefine.MAIN_SCENE_SLOT2_LOBBY);
    }

    public void OnBtnDerbyClick() => Enter(GamePlatformEnum.Derby, SceneNameDefine.MAIN_SCENE_DERBY_BET);

    /// <summary>Fetches a scene's bundles behind the loading bar. A failure leads back to prelogin instead.</summary>
    public void OnDownloadSplitAB(string sceneName, Action onComplete)
    {
        var bar = SceneGlobal.Instance.PanelLoadingBar!;
        bar.ShowLoading();
        ABDownloadManager.Instance.DownloadSplitAB(sceneName, () => bar.HideLoading(onComplete));
    }

    private static void OnMoneyLockClick(BtnPlatformGame game, Node overlay)
    {
        var info = Platforms.GetPlatformInfo(game.GameID);
        // This kind of limit lets the click through to the game's own action in spite of the lock.
        if (info.isItemLimit == 1)
        {
            game.Onclick(overlay);
            return;
        }

        // The text names the missing gold: a limit of 50,000 with 12,000 held gives 38,000.
        string content = DefString.Format(TextId.LobbyGoldShort, info.moneyLimit - (long)PlayerData.Instance.Info.Gold);
        SceneGlobal.Instance.PopupWndMgr.MdPopup.ShowWithOwnUseMD(
            DefString.GetString(TextId.LobbyGetGold), content, DepositManager.Instance.RequestDeposit);
    }

    private static void ShowGame(Node slot, BtnPlatformGame game)
    {
        var tile = slot.GetInChildren<GridItemPlatformGame>()!;
        slot.Name = game.BtnName;
        // Set before Show, which gives the lock's listener whatever handler the tile holds at that
        // moment; the other order would leave the previous game's handler, or none, on the lock.
        tile.onMoneyLockClick = overlay => OnMoneyLockClick(game, overlay);
        tile.Show(game);
    }

    private void InitScrollView()
    {
        var reported = Platforms.GetPlatformType();
        // Names sort as text, so the two-digit padding matters: "02_3" stands before "10_1", while
        // "2_3" would stand after it. A sort number of 100 would come before 20.
        var games = _btnSetting.Where(game => reported.Contains(game.GameID)).OrderBy(game => game.BtnName).ToList();
        _scrollView.looping = games.Count >= minItemCount;
        // Centres a short row in the width of four cells: two games give (4 - 2) / 2, one cell of
        // padding, three give half a cell, and four or more give none.
        _scrollView.paddingLeft = Math.Max(minItemCount - games.Count, 0) * _scrollView.cellWidth / 2;
        _scrollView.Reposition();
        _scrollView.SetContent(games.Count, (slot, index) => ShowGame(slot, games[index]));
    }

    private void Enter(GamePlatformEnum platform, string sceneName)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        if (ABDownloadManager.Instance.CheckIsDownloadSplit(sceneName))
            Platforms.SwitchingGamePlatform(platform);
        else
            OnDownloadSplitAB(sceneName, () => Platforms.SwitchingGamePlatform(platform));
    }
}
