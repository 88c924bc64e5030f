/*
 * Draws the popup of one game's rankings: tabs, the player's own standing and a scrolling board,
 * all read from the shared ranking store. Show starts on the first tab with what the store holds;
 * a change of tab asks the server for that ranking's latest period and redraws when the reply
 * event comes. The buttons lead out to the rank list, the reward list or the lobby. The view
 * listens to the store from Show until it is hidden, left or destroyed.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>
/// What a game's lobby offers: the player's standing in one of its rankings, over that ranking's board.
/// </summary>
public sealed class UiRankingPopup : UiRankingView
{
    public const string TAB_SPRITE_NAME_DISABLED = RankingTabs.TAB_SPRITE_NAME_DISABLED;
    public const string TAB_SPRITE_NAME_ENABLED = RankingTabs.TAB_SPRITE_NAME_ENABLED;

    /// <summary>
    /// Written in place of the points when there is no place to climb.
    /// </summary>
    private const string Gap = " ---- ";

    [Bind] private RankingTabs _tabs = new();
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Sprite _iconMdSprite = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _rankLabel = null!;
    [Bind] private Label _scoreLabel = null!;
    [Bind] private Label _nextScoreLabel = null!;
    [Bind] private Button _rankListBtn = null!;
    [Bind] private Label _rankListLabel = null!;
    [Bind] private Button _rewardListBtn = null!;
    [Bind] private Label _rewardListLabel = null!;
    [Bind] private Button _closeBtn = null!;
    [Bind] private Label _rankTitleLabel = null!;
    [Bind] private Label _nameTitleLabel = null!;
    [Bind] private Label _scoreTitleLabel = null!;
    [Bind] private Node _empty = null!;

    private List<PlayerRedisData> _itemList = [];
    private int _nowTab = 1;

    protected override string TweenKey => LockKey.RANKING_POPUP;

    /// <summary>
    /// Worked out from the game and the tab on each read, so _nowTab must be set before anything
    /// that depends on the type; 0 means no ranking was found.
    /// </summary>
    private int RankingType => Store.GetRankingTypeByGame(PlayerRanking.Game, _nowTab);

    /// <summary>The first row that bears the player's nickname, or -1.</summary>
    public static int FindIndexInTop50(List<PlayerRedisData> rows, string nickname) =>
        rows.FindIndex(row => row.Name == nickname);

    /// <summary>The rank and the points still needed to climb a place, as the popup writes them.</summary>
    public static (int Rank, long Score, string Gap) Standing(
        int rank, long score, long nextScore, List<PlayerRedisData>? rows, string nickname)
    {
        // A row on the board outranks the separate figures passed in, so that the standing agrees
        // with the board below it. The player is matched by nickname.
        if (rows != null && FindIndexInTop50(rows, nickname) is var i and >= 0)
        {
            (rank, score) = (rows[i].Rank, rows[i].Score);
            // The target is the score of the row above; the first row has none.
            nextScore = i == 0 ? 0 : rows[i - 1].Score;
        }

        // With rows of 900 and 700 points and the player second, the gap is 900 - 700 = 200. A tie
        // would give 0, which is raised to 1. Ranks of 1 or less get the dashes.
        string gap = rank > 1 ? Math.Max(nextScore - score, 1).ToString(CultureInfo.InvariantCulture) : Gap;
        return (rank, score, gap);
    }

    public void Show(Action? finishCb)
    {
        Listen();
        ComeIn(finishCb);
        // The board, the standing and the marked tab all follow from this, so it is reset before
        // they are drawn.
        _nowTab = 1;
        _rankListLabel.Text = DefString.GetString(TextId.RankingListButton);
        _rewardListLabel.Text = DefString.GetString(TextId.RankingRewardButton);
        _rankListBtn.Clicked.Set(OnRankListClick);
        _rewardListBtn.Clicked.Set(OnRewardListClick);
        _closeBtn.Clicked.Set(OnCloseClick);
        _tabs.Mark(_nowTab);
        _rankTitleLabel.Text = DefString.GetString(TextId.RankingRankColumn);
        _nameTitleLabel.Text = DefString.GetString(TextId.RankingNameColumn);
        _scoreTitleLabel.Text = DefString.GetString(TextId.RankingScoreColumn);
        _tabs.Name(PlayerRanking.Game);
        _nameLabel.Text = Nickname;
        GameFunc.SetMMIconAtlas(_iconMdSprite, PlayerData.Instance.Role.CharNo, 0);
        ShowBoard(null);
    }

    public override void Hide(Action? finishCb)
    {
        StopListening();
        base.Hide(finishCb);
    }

    /// <param name="uid">None for the latest period.</param>
    private void ShowBoard(string? uid)
    {
        _scrollView.Node.SetActive(true);
        // Comes before the check of the type, so the standing is refreshed even when there is no
        // board to draw.
        ShowStanding(uid);
        int type = RankingType;
        if (type == 0)
        {
            Log.Debug("ranking type not found, game:{0}, tab:{1}.", PlayerRanking.Game, _nowTab);
            return;
        }

        uid ??= Store.GetLatestRankingUid(type);
        // SetRow reads this list by index, so it must be replaced before the scroll view is given
        // its new count.
        _itemList = Store.GetRankData(uid) ?? [];
        _empty.SetActive(_itemList.Count == 0);
        _scrollView.Reposition();
        _scrollView.SetContent<GridItemRankingPopupRank>(_itemList.Count, SetRow);
    }

    /// <summary>
    /// Called by the scroll view to fill a row; the index points into _itemList.
    /// </summary>
    private void SetRow(GridItemRankingPopupRank row, int index)
    {
        row.Idx = index;
        row.SetInfo(_itemList[index]);
    }

    private void ShowStanding(string? uid)
    {
        int type = RankingType;
        uid ??= Store.GetLatestRankingUid(type);
        var (rank, score, gap) = Standing(Store.GetRank(uid), Store.GetScore(uid), Store.GetNextScore(uid),
            Store.GetRankData(uid), Nickname);
        // A rank below 1 means the player has no place, and is written as words, not as a number.
        _rankLabel.Text = rank >= 1
            ? DefString.Format(TextId.RankingOwnPlace, rank)
            : DefString.GetString(TextId.RankingNotRanked);
        _scoreLabel.Text = PanelRanking.FormatScore(type, score);
        _nextScoreLabel.Text = DefString.Format(TextId.RankingToClimb, gap);
    }

    // The popup asks again on every change of tab, whatever it holds.
    private void OnTabClick(Node clicked)
    {
        // Switch returns 0 for the current tab or for a node that is no tab; otherwise it has
        // already marked the new one.
        if (_tabs.Switch(clicked, _nowTab, TracePointDesignTable.RANKING_POPUP_TAB_BTN) is not (> 0 and var tab))
            return;

        _nowTab = tab;
        string? uid = Store.GetLatestRankingUid(RankingType);
        // Without a period there is nothing to ask the server for, so the board is drawn at once.
        // Otherwise the old board stays until OnPeriodData.
        if (string.IsNullOrEmpty(uid))
            ShowBoard(uid);
        else
            RpcSender.RankingServerCmd(RankingRpcCmd.GET_POPUP_DATA_BY_UID, RankingRequest.ForPeriod(uid));
    }

    /// <summary>
    /// The event's second parameter is taken as the period's uid; if it is missing or no string,
    /// the latest period is shown.
    /// </summary>
    private void OnPeriodData(RankingEvent e) => ShowBoard(e.paramsList.ElementAtOrDefault(1) as string);

    /// <summary>
    /// Only sends the request. The view stays and keeps listening, because OnGameData does the
    /// leaving once the reply is in.
    /// </summary>
    private void OnRankListClick()
    {
        Trace(TracePointDesignTable.RANKING_POPUP_RANK_LIST_BTN);
        int game = PlayerRanking.Game;
        RpcSender.RankingServerCmd(RankingRpcCmd.GET_RANKING_DATA_BY_GAME, RankingRequest.ForGame(game, RankingType));
    }

    private void OnGameData(RankingEvent _)
    {
        // Stops first, so that a second reply during the way out cannot start it again.
        StopListening();
        // Copied now, since Show sets _nowTab back to 1 and the callback needs the tab that was
        // open on leaving.
        int tab = _nowTab;
        GoOut(() => Panel?.OpenRankList(tab));
    }

    /// <summary>
    /// Unlike the rank list, this leaves at once, without a request.
    /// </summary>
    private void OnRewardListClick()
    {
        Trace(TracePointDesignTable.RANKING_POPUP_REWARD_LIST_BTN);
        StopListening();
        int tab = _nowTab;
        GoOut(() => Panel?.OpenRewardList(tab));
    }

    private void OnCloseClick()
    {
        Trace(TracePointDesignTable.RANKING_POPUP_CLOSE_BTN);
        StopListening();
        GoOut(() => SceneManager.Instance.CurScene?.CloseCurSubScene());
    }

    private void Listen()
    {
        // Removing first keeps a second Show without a Hide between from registering the handlers
        // twice.
        StopListening();
        Store.Event.AddListener(RankingEventType.GET_POPUP_DATA_BY_UID_REPLY, OnPeriodData);
        Store.Event.AddListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnGameData);
    }

    private void StopListening()
    {
        Store.Event.RemoveListener(RankingEventType.GET_POPUP_DATA_BY_UID_REPLY, OnPeriodData);
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnGameData);
    }

    /// <summary>
    /// The store's events hold this view's handlers, so they are taken off when the view goes, or a
    /// late reply would reach a destroyed view.
    /// </summary>
    protected override void OnDestroy() => StopListening();
}
