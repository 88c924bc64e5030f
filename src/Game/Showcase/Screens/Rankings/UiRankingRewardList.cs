/*
 * Shows the reward bands of one ranking of PlayerRanking.Game, chosen by a tab counted from 1.
 * Show and OnTabClick set _nowTab and then call Fill, which goes from game and tab to a ranking
 * type, from there to the type's latest period, and from the period's row to its reward group. The
 * group's bands become _itemList, from which SetBand draws the rows.
 */
namespace Game.Gui.Component;

/// <summary>What each band of places of a ranking's latest period wins.</summary>
public sealed class UiRankingRewardList : UiRankingView
{
    [Bind] private RankingTabs _tabs = new();
    [Bind] private Label _rankTitle = null!;
    [Bind] private Label _titleRewardTitle = null!;
    [Bind] private Label _itemRewardTitle = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _empty = null!;

    /// <summary>
    /// Fill replaces the list before it sets the row count, so each index given to SetBand lies
    /// within it.
    /// </summary>
    private List<RankingRewardData> _itemList = [];
    private int _nowTab = 1;

    protected override string TweenKey => LockKey.RANKING_REWARD_LIST;

    public void Show(Action? finishCb) => Show(1, finishCb);

    public void Show(int tab, Action? finishCb)
    {
        _nowTab = RankingTabs.Checked(tab);
        ComeIn(finishCb);
        BindBack(OnBackClick);
        _rankTitle.Text = DefString.GetString(TextId.RankingRankColumn);
        _titleRewardTitle.Text = DefString.GetString(TextId.RankingTitleRewardColumn);
        _itemRewardTitle.Text = DefString.GetString(TextId.RankingItemRewardColumn);
        _tabs.Name(PlayerRanking.Game);
        _tabs.Mark(_nowTab);
        Fill();
    }

    /// <summary>The band shown at a row of the list.</summary>
    public RankingRewardData? BandAt(int index) => _itemList.ElementAtOrDefault(index);

    private void Fill()
    {
        _scrollView.Node.SetActive(true);
        int type = Store.GetRankingTypeByGame(PlayerRanking.Game, _nowTab);
        // Type 0 is taken to mean that the game has no ranking at this tab: the fill stops, and
        // the list and its rows stay as they were.
        if (type == 0)
        {
            Log.Debug("cannot get ranking type, game:{0}, tab:{1}, type:{2}", PlayerRanking.Game, _nowTab, type);
            return;
        }

        _itemList = [];
        int id = Store.GetLatestRankingIdByRankingType(type);
        var periods = DesignTableManager.Instance.GetDesignTable<RankingDesignTable>();
        // Each test guards the next step: there must be a period, a table, a row for the id and a
        // reward group other than 0. If one fails, the list stays empty and the empty notice
        // shows.
        if (id != 0 && periods is { } table && table.IsIDExist(id)
            && table.GetDesignData(id) is { reward_group_id: not 0 } row)
            _itemList = RankingRewardDesignTable.GetRankingRewardData(row.reward_group_id);

        _empty.SetActive(_itemList.Count == 0);
        _scrollView.Reposition();
        _scrollView.SetContent<GridItemRankingRewardListReward>(_itemList.Count, SetBand);
    }

    private void SetBand(GridItemRankingRewardListReward row, int index)
    {
        row.Idx = index;
        row.SetInfo(_itemList[index]);
    }

    private void OnTabClick(Node clicked)
    {
        // Only a result above 0 is a tab to switch to; for anything else the list is left alone.
        if (_tabs.Switch(clicked, _nowTab, TracePointDesignTable.RANKING_REWARD_LIST_TAB_BTN) is not (> 0 and var tab))
            return;

        _nowTab = tab;
        Fill();
    }

    private void OnBackClick()
    {
        Trace(TracePointDesignTable.RANKING_REWARD_LIST_BACK_BTN);
        GoOut(() => Panel?.OpenRankTopPage());
    }
}
