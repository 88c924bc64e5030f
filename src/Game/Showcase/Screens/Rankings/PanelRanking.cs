namespace Game.Gui.Panel;

/// <summary>
/// The leaderboards of the game <see cref="PlayerRanking.Game"/>, in four views. The scripts' theme shows the view it
/// is given; with the scripts off, <see cref="OnSetActive"/> does.
/// </summary>
public sealed partial class PanelRanking : PanelBase
{
    private const string PopupBatchUnit = "QOR/popup/PopupBatch.lua";

    [Bind] private UiRankingPopup _uiRankingPopup = null!;
    [Bind] private UiRankingRankList _uiRankingRankList = null!;
    [Bind] private UiRankingRankTopPage _uiRankingRankTopPage = null!;
    [Bind] private UiRankingRewardList _uiRankingRewardList = null!;

    /// <summary>Whether the mahjong lobby has offered its popup in this run of the app.</summary>
    public static bool MjShowed { get; set; }

    public static bool Slot1Showed { get; set; }

    public static bool Slot2Showed { get; set; }

    private static PlayerRanking Store => PlayerData.Instance.PlayerRanking;

    private static PanelTitle? Header => SceneGlobal.Instance.PanelTitle;

    private IEnumerable<UiRankingView> Views =>
        [_uiRankingPopup, _uiRankingRankList, _uiRankingRankTopPage, _uiRankingRewardList];

    public static void SetForOpenPopupInMjLobby() => SetForOpenPopup(RankingGameType.MJ);

    public static void SetForOpenPopupInSlot1Lobby() => SetForOpenPopup(RankingGameType.SLOT1);

    public static void SetForOpenPopupInSlot2Lobby() => SetForOpenPopup(RankingGameType.SLOT2);

    public static void SetForOpenPopupInDerbyBet() => SetForOpenPopup(RankingGameType.DERBY);

    /// <summary>With the scripts off, a lobby asks for its popup's board before it opens the screen.</summary>
    public static void RequestRankingPopupData()
    {
        if (QOR.RunLua)
            return;

        LockManager.Instance.LockAll(LockKey.RANKING_RPC);
        Request(RankingRpcCmd.GET_POPUP_DATA);
    }

    /// <summary>Asks for what a request of the game <see cref="PlayerRanking.Game"/> needs.</summary>
    /// <param name="cmd">A request of <see cref="RankingRpcCmd"/> that names a game, or the leaders' request.</param>
    public static void Request(int cmd)
    {
        int game = PlayerRanking.Game;
        string json = cmd == RankingRpcCmd.GET_RANKING_TOP
            ? ""
            : RankingRequest.ForGame(game, Store.GetFirstRankingTypeByGame(game));
        RpcSender.RankingServerCmd(cmd, json);
    }

    public static string GetCountingStringFormatByRankingType(int type)
    {
        if (ScoreFormats.GetValueOrDefault(type) is { } textId and > 0)
            return DefString.GetString(textId);

        Log.Warn("cannot find string by ranking type:{0}", type);
        return "{0}";
    }

    /// <summary>A score of the ranking type in its format, in the singular where a count of one needs it.</summary>
    public static string FormatScore(int type, long score)
    {
        string format = score == 1 && ScoreFormats.TryGetValue(type, out int textId)
            && ScoreOfOneFormats.TryGetValue(textId, out int ofOne)
                ? DefString.GetString(ofOne)
                : GetCountingStringFormatByRankingType(type);
        return string.Format(format, score);
    }

    /// <summary>Lets the lobbies' popup queues go on; the screen may have been one of their popups.</summary>
    public static void DispatchInitPopupEvent()
    {
        var player = PlayerData.Instance;
        player.MjLobbyPopupManager.Event.Dispatch(MjLobbyPopupEventType.PopupClosed);
        player.Slot1LobbyPopupManager.Event.Dispatch(Slot1LobbyPopupEventType.PopupClosed);
        player.Slot2LobbyPopupManager.Event.Dispatch(Slot2LobbyPopupEventType.PopupClosed);
        BLUA.CallEntityMethod<object[]>(PopupBatchUnit, "PopupBatch", "CsCallEventPopupClose");
    }

    public void OpenRankTopPage() => ShowHeaderAnd(() => _uiRankingRankTopPage.Show(null));

    public void OpenRankList(int tab) => ShowHeaderAnd(() => _uiRankingRankList.Show(tab, null));

    public void OpenRewardList(int tab) => ShowHeaderAnd(() => _uiRankingRewardList.Show(tab, null));

    public void OpenPopup() => _uiRankingPopup.Show(null);

    /// <summary>The scripts' way in: fetches what the view shows, then shows it.</summary>
    public void OpenView(int view)
    {
        HideViews();
        switch ((RankingObj)view)
        {
            case RankingObj.Popup:
                Fetch(RankingRpcCmd.GET_POPUP_DATA, RankingEventType.GET_POPUP_DATA_REPLY, OpenPopup);
                break;
            case RankingObj.RankTopPage:
                Fetch(RankingRpcCmd.GET_RANKING_TOP, RankingEventType.GET_RANKING_TOP_REPLY, OpenRankTopPage);
                break;
            case RankingObj.RankList:
                Fetch(
                    RankingRpcCmd.GET_RANKING_DATA_BY_GAME,
                    RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY,
                    () => OpenRankList(1));
                break;
            case RankingObj.RewardList:
                Fetch(RankingRpcCmd.GET_RANKING_TOP, RankingEventType.GET_RANKING_TOP_REPLY, () => OpenRewardList(1));
                break;
            default:
                Log.Warn("unknown ranking obj:{0}", view);
                break;
        }
    }

    /// <summary>The scripts' way out: the header and the views go, and the lobbies' queues go on.</summary>
    public void CloseViews()
    {
        StopFetching();
        if (Header is { IsActive: true } header)
            header.Hide(false);

        HideViews();
        DispatchInitPopupEvent();
    }

    protected override void OnSetActive(bool active)
    {
        if (QOR.RunLua)
            return;

        if (!active)
        {
            CloseViews();
            return;
        }

        HideViews();
        var view = PlayerRanking.NowRankingObj;
        if (view != RankingObj.Popup && Header is { IsActive: false } header)
            header.Show();

        switch (view)
        {
            case RankingObj.Popup:
                OpenPopup();
                PlayerRanking.NowRankingObj = RankingObj.RankTopPage;
                break;
            case RankingObj.RankList:
                _uiRankingRankList.Show(1, null);
                break;
            case RankingObj.RankTopPage:
                _uiRankingRankTopPage.Show(null);
                break;
            case RankingObj.RewardList:
                _uiRankingRewardList.Show(1, null);
                break;
            default:
                Log.Warn("unknown ranking obj:{0}", view);
                break;
        }
    }

    protected override void OnPanelDestroy() => StopFetching();

    private static void SetForOpenPopup(int game)
    {
        PlayerRanking.NowRankingObj = RankingObj.Popup;
        PlayerRanking.Game = game;
        if (QOR.RunLua)
            SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RANKING, false);
    }

    private void ShowHeaderAnd(Action show)
    {
        if (Header is { IsActive: false } header)
            header.Show();

        show();
    }

    private void HideViews()
    {
        foreach (var view in Views)
            view.Hide(null);
    }

    [StaticReset]
    internal static void ResetStatics() => (MjShowed, Slot1Showed, Slot2Showed) = (false, false, false);
}
