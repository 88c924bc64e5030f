/*
 * Shows the board of one period and lets the player move between tabs and periods. Each move sets
 * the tab or the page, finds the period's uid in the store and passes it to Fetch, which either
 * draws at once or asks the server and leaves the drawing to the reply event. Both ways end in
 * ShowPeriod, which rebuilds the whole view from the store. The ranking type always follows from
 * the current tab, so the tab must be set before the page or the uid is looked up.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>One period of one ranking: the first three, the player's own row, and the rest; arrows page through the
/// earlier periods.</summary>
public sealed class UiRankingRankList : UiRankingView
{
    private const string TIME_FORMAT = "yyyy/MM/dd HH:mm";
    /// <summary>
    /// Places with a display of their own above the grid; the rows after them go into the grid.
    /// </summary>
    private const int TopCount = 3;

    [Bind] private RankingTabs _tabs = new();
    [Bind] private Label _rankTitle = null!;
    [Bind] private Label _nameTitle = null!;
    [Bind] private Label _scoreTitle = null!;
    [Bind] private Label _timeLabel = null!;
    [Bind] private Button _leftArrow = null!;
    [Bind] private Button _rightArrow = null!;
    [Bind] private ScrollView _scrollView = null!;
    [Bind] private Grid _grid = null!;
    [Bind] private Node _empty = null!;
    [Bind] private List<UiRankingRankListTopInfo> _top3InfoList = [];

    /// <summary>The player's own row first; copies of it are added for longer boards, and never removed.</summary>
    [Bind] private List<GridItemRankingRankListRank> _gridItemList = [];

    private int _nowTab = 1;
    /// <summary>
    /// Counts periods from 1, and the highest number is the latest. With 5 periods the view opens
    /// on 5, and the left arrow goes to 4.
    /// </summary>
    private int _nowRankingPage;

    protected override string TweenKey => LockKey.RANKING_RANK_LIST;

    private int RankingType => Store.GetRankingTypeByGame(PlayerRanking.Game, _nowTab);

    public void Show(Action? finishCb) => Show(1, finishCb);

    public void Show(int tab, Action? finishCb)
    {
        _nowTab = RankingTabs.Checked(tab);
        Listen();
        // The count of periods is also the number of the latest page, which is the one
        // ShowPeriod(null) draws below.
        _nowRankingPage = Store.GetRankingCountByRankingType(RankingType);
        BindBack(OnBackClick);
        _rankTitle.Text = DefString.GetString(TextId.RankingRankColumn);
        _nameTitle.Text = DefString.GetString(TextId.RankingNameColumn);
        _scoreTitle.Text = DefString.GetString(TextId.RankingScoreColumn);
        _leftArrow.Clicked.Set(OnLeftArrowClick);
        _rightArrow.Clicked.Set(OnRightArrowClick);
        _tabs.Name(PlayerRanking.Game);
        _tabs.Mark(_nowTab);
        ComeIn(finishCb);
        ShowPeriod(null);
    }

    /// <summary>
    /// Listening ends before the view goes, so a reply still on its way does not redraw a hidden
    /// board.
    /// </summary>
    public override void Hide(Action? finishCb)
    {
        StopListening();
        base.Hide(finishCb);
    }

    /// <param name="uid">None for the ranking's latest period.</param>
    public void ShowPeriod(string? uid)
    {
        int type = RankingType;
        if (type == 0)
        {
            Log.Debug("ranking type not found, game:{0}, tab:{1}.", PlayerRanking.Game, _nowTab);
            return;
        }

        uid ??= Store.GetLatestRankingUid(type);
        var rows = Store.GetRankData(uid) ?? [];
        // The grid needs one item for the player and one for each row after the third, rows.Count
        // - 2 in all. A board of 50 rows that starts with one item gets 47 copies, and stops at 48
        // because 50 - 48 is no longer above 2.
        while (rows.Count - _gridItemList.Count > TopCount - 1)
            _gridItemList.Add(_gridItemList[0].Node.Copy(_grid.Node).Get<GridItemRankingRankListRank>()!);

        // Items are kept from board to board, so old rows must be emptied before filling, or a
        // shorter board would end in rows of the last one.
        Clear();
        ShowOwnRow(uid);
        // Take lets a board of fewer than three rows through; the places left over stay cleared.
        foreach (var (index, row) in rows.Take(TopCount).Index())
            _top3InfoList[index].Show(row);

        // Index 0 of the grid is the player's own row, so the fourth row of the board goes to item
        // 1. A player placed fourth or lower thus appears twice, the second time marked as own.
        foreach (var (index, row) in rows.Skip(TopCount).Index())
            _gridItemList[index + 1].SetInfo(row, isOwn: row.Name == Nickname);

        _empty.SetActive(rows.Count == 0);
        _timeLabel.Text = PeriodText(Store.GetRankingData(uid));
        ShowArrows();
        // The rows are laid out before the scroll position is reset, as their number may have
        // changed.
        _grid.Reposition();
        _scrollView.ResetPosition();
    }

    /// <summary>The first and last minute of a period in local time; empty without a period.</summary>
    public static string PeriodText(RankingData? period) => period == null
        ? ""
        : $"{Local(period.StartTime).ToString(TIME_FORMAT, CultureInfo.InvariantCulture)} ~ "
            + Local(period.EndTime).ToString(TIME_FORMAT, CultureInfo.InvariantCulture);

    private static DateTime Local(int time) => GameTime.instance.UnixTimeStampToDateTime(time);

    private void Clear()
    {
        _top3InfoList.ForEach(top => top.Clear());
        // The first item is passed over because ShowOwnRow overwrites it each time.
        foreach (var row in _gridItemList.Skip(1))
            row.Reset();

        _timeLabel.Text = "";
    }

    /// <summary>
    /// Filled from the store's separate figures, not from the board, so the player has a row even
    /// when not on the board.
    /// </summary>
    private void ShowOwnRow(string? uid)
    {
        var role = PlayerData.Instance.Role;
        var own = _gridItemList[0];
        own.SetMineInfo(Nickname, Store.GetRank(uid), role.CharNo, Store.GetScore(uid));
    }

    private void ShowArrows()
    {
        int length = Store.GetRankingCountByRankingType(RankingType);
        // On page 5 of 5 only the left arrow shows, on page 1 of 5 only the right; with one period
        // or none, neither does.
        _rightArrow.Node.SetActive(_nowRankingPage + 1 <= length);
        _leftArrow.Node.SetActive(_nowRankingPage >= 2);
    }

    private void OnLeftArrowClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_LIST_LEFT_ARROW_BTN);
        // Changed before the lookup, which takes the new page number.
        _nowRankingPage--;
        Fetch(Store.GetRankingUidFromHistory(RankingType, _nowRankingPage));
    }

    private void OnRightArrowClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_LIST_RIGHT_ARROW_BTN);
        _nowRankingPage++;
        Fetch(Store.GetRankingUidFromHistory(RankingType, _nowRankingPage));
    }

    private void OnTabClick(Node clicked)
    {
        if (_tabs.Switch(clicked, _nowTab, TracePointDesignTable.RANKING_RANK_LIST_TAB_BTN) is not (> 0 and var tab))
            return;

        _nowTab = tab;
        // The other ranking has its own number of periods, so paging starts again at its latest;
        // RankingType already reads the new tab here.
        _nowRankingPage = Store.GetRankingCountByRankingType(RankingType);
        Fetch(Store.GetLatestRankingUid(RankingType));
    }

    // Rows of a period that had ended before they were fetched are shown as they are.
    private void Fetch(string? uid)
    {
        // Drawn straight from the store when there is no period to ask for or the store needs no
        // fresh rows. Otherwise the present board stays until OnRankData.
        if (string.IsNullOrEmpty(uid) || !Store.IsNeedGetRankDataFromServer(uid))
        {
            ShowPeriod(uid);
            return;
        }

        RpcSender.RankingServerCmd(RankingRpcCmd.GET_RANK_DATA, RankingRequest.ForPeriod(uid));
    }

    /// <summary>
    /// The second parameter is taken as the period's uid; without one, the ranking's latest period
    /// is drawn.
    /// </summary>
    private void OnRankData(RankingEvent e) => ShowPeriod(e.paramsList.ElementAtOrDefault(1) as string);

    private void OnBackClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_LIST_BACK_BTN);
        // Stops before the way out begins, so that a late reply does not redraw a view that is
        // leaving.
        StopListening();
        GoOut(() => Panel?.OpenRankTopPage());
    }

    private void Listen()
    {
        // Removed before it is added, so that repeated calls to Show leave one registration.
        StopListening();
        Store.Event.AddListener(RankingEventType.GET_RANK_DATA_REPLY, OnRankData);
    }

    private void StopListening() => Store.Event.RemoveListener(RankingEventType.GET_RANK_DATA_REPLY, OnRankData);

    protected override void OnDestroy() => StopListening();
}
