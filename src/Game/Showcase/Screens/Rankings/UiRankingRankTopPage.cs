/*
 * Draws the page for PlayerRanking.Game, the game chosen in the shared store: SetKings fills one
 * leader block per ranking, and BuildTabs lays out the strip of games. Show has to set
 * _nowTabIndex before BuildTabs, because FocusScroll reads it to place the strip. A click on a tab
 * writes the new game to the store and then redraws the blocks from it. The rank list opens only
 * once its data has arrived, through a listener that the reply, Hide and OnDestroy each remove.
 */
namespace Game.Gui.Component;

/// <summary>The top page: the leader of each of a game's three rankings, with a tab for each game.</summary>
public sealed class UiRankingRankTopPage : UiRankingView
{
    /// <summary>
    /// SetTab finds the two sprites of a tab by their place among its children, so these numbers
    /// have to follow the order in the tab's layout.
    /// </summary>
    private const int LogoChild = 0;
    private const int BackgroundChild = 1;

    /// <summary>
    /// Keyed by ranking type, not by game. SetKings gives a type without an entry the sprites of
    /// OtherKing, so a new ranking still shows a title, though not its own.
    /// </summary>
    private static readonly Dictionary<int, (string Title, string Background)> KingSprites = new()
    {
        [RankingType.MJ_WIN] = ("platform_rank_label002", "ribbon_red"),
        [RankingType.MJ_SELF_PICK] = ("platform_rank_label003", "ribbon_blue"),
        [RankingType.MJ_GOLD] = ("t_kingofgold", "ribbon_green"),
        [RankingType.SLOT1_GOLD] = ("t_kingofgold", "ribbon_red"),
        [RankingType.SLOT1_BET] = ("platform_rank_label007", "ribbon_blue"),
        [RankingType.SLOT1_BONUS] = ("platform_rank_label006", "ribbon_purple"),
        [RankingType.SLOT2_GOLD] = ("t_kingofgold", "ribbon_red"),
        [RankingType.SLOT2_BET] = ("platform_rank_label007", "ribbon_blue"),
        [RankingType.SLOT2_FRUIT] = ("t_fruitking", "ribbon_purple"),
        [RankingType.DERBY_WIN] = ("t_horseraceking", "ribbon_red"),
        [RankingType.DERBY_GOLD] = ("platform_rank_label001", "ribbon_green"),
        [RankingType.DERBY_SPECIAL] = ("t_specialrecord", "ribbon_blue"),
    };

    private static readonly (string Title, string Background) OtherKing = ("platform_rank_label002", "ribbon_green");

    [Bind] private QvScrollView _tabBtnScrollView = null!;
    [Bind] private Button _rankListBtn = null!;
    [Bind] private Label _rankListLabel = null!;
    [Bind] private Button _rewardListBtn = null!;
    [Bind] private Label _rewardListLabel = null!;
    [Bind] private Button _infoBtn = null!;
    [Bind] private List<UiRankingRankTopPageKingInfo> _kingInfoList = [];

    /// <summary>
    /// SetTab fills these maps as the scroll view hands it nodes. They let a click be traced from
    /// its node to an index, and let the backgrounds be repainted without building the strip again.
    /// </summary>
    private readonly Dictionary<Node, int> _tabIndexes = [];
    private readonly Dictionary<Node, Sprite> _tabBackgrounds = [];
    private readonly Dictionary<int, Node> _tabsByIndex = [];
    /// <summary>
    /// Counted from 0, while the rankings of a game are counted from 1. It is -1 only until the
    /// first Show.
    /// </summary>
    private int _nowTabIndex = -1;

    protected override string TweenKey => LockKey.RANKING_RANK_TOP_PAGE;

    public void Show(Action? finishCb)
    {
        ClientPrefs.RankingPanelOpened = 1;
        _rankListLabel.Text = DefString.GetString(TextId.RankingListButton);
        _rewardListLabel.Text = DefString.GetString(TextId.RankingRewardButton);
        _rankListBtn.Clicked.Set(OnRankListClick);
        _rewardListBtn.Clicked.Set(OnRewardListClick);
        _infoBtn.Clicked.Set(OnInfoClick);
        BindBack(OnBackClick);
        SetKings();
        // The index is the game's number less one: game 3 gives 2. Game 0 would give -1, which
        // Math.Max raises to 0, the first tab.
        _nowTabIndex = Math.Max(PlayerRanking.Game - 1, 0);
        BuildTabs();
        ComeIn(finishCb);
    }

    /// <summary>The win rate of a leader of mahjong, in whole percents; " --- " below 1 or without games.</summary>
    public static string WinRate(PlayerRedisData leader)
    {
        // Draws count as games played. Multiplying by 100 before the integer division keeps the
        // percents: 1 win in 3 games gives 100 / 3 = 33, while 1 win in 200 gives 100 / 200 = 0
        // and so the dashes. The check for 0 games avoids a division by zero.
        int total = leader.MjWinCount + leader.MjLoseCount + leader.MjDrawCount;
        int rate = total == 0 ? 0 : 100 * leader.MjWinCount / total;
        return rate < 1 ? " --- " : $"{rate}";
    }

    private void BuildTabs()
    {
        // Emptied before SetContent, since SetTab fills the maps again and entries of an earlier
        // strip would otherwise be repainted along with the new ones.
        _tabIndexes.Clear();
        _tabBackgrounds.Clear();
        _tabsByIndex.Clear();
        _tabBtnScrollView.Reposition();
        _tabBtnScrollView.SetContent(Store.GetGameTypeCount(), SetTab);
        FocusScroll();
    }

    private void SetTab(Node item, int index)
    {
        if (index < 0)
            return;

        int game = Store.GetGameTypeByIndex(index);
        var logo = item.Children[LogoChild].Get<Sprite>()!;
        logo.SpriteName = Store.GetIconNameByGameType(game) ?? "";
        // Has to follow the sprite's name, as the natural size is that of the sprite then shown.
        logo.UseNaturalSize();
        var background = item.Children[BackgroundChild].Get<Sprite>()!;
        // Compares with the store's game, which OnTabClick keeps up to date, so a tab that is
        // filled after a click is also marked correctly.
        background.SpriteName = game == PlayerRanking.Game
            ? RankingTabs.TAB_SPRITE_NAME_ENABLED
            : RankingTabs.TAB_SPRITE_NAME_DISABLED;
        item.Name = $"{index}";
        QVUIEventListener.Get(item).onClick = OnTabClick;
        // Assigning by key, rather than adding, lets the same node be handed in again for another
        // index without an exception; the later index wins.
        _tabIndexes[item] = index;
        _tabBackgrounds[item] = background;
        _tabsByIndex[index] = item;
    }

    // The strip moves only for a tab beyond the third, and no farther than its tabs reach: a strip that shows them all
    // stays where it is rather than cut off the first.
    private void FocusScroll()
    {
        if (_nowTabIndex < 3)
            return;

        float width = _tabBtnScrollView.cellWidth;
        // With a cell width of 100 and a momentum amount of m, index 3 gives -(m + 100 - 50) = -(m
        // + 50), and index 4 gives -(m + 150): half a cell for the fourth tab and a whole cell
        // more for each one after it. The sign is negative because the content moves left.
        float x = -(_tabBtnScrollView.MomentumAmount + width * (_nowTabIndex - 2) - width / 2);
        _tabBtnScrollView.MoveRelative(new Vector2(x, 0));
        _tabBtnScrollView.RestrictWithinBounds(instant: true);
    }

    private void OnTabClick(Node clicked)
    {
        int index = _tabIndexes.GetValueOrDefault(clicked);
        // A click on the current tab ends here, before it is traced or anything is redrawn.
        if (index == _nowTabIndex)
            return;

        Trace(TracePointDesignTable.RANKING_RANK_TOP_PAGE_TAB_BTN);
        _nowTabIndex = index;
        // Repaints the known tabs in place instead of calling BuildTabs, which would reposition
        // the strip under the player's finger.
        foreach (var (tab, background) in _tabBackgrounds)
            background.SpriteName = _tabIndexes[tab] == index
                ? RankingTabs.TAB_SPRITE_NAME_ENABLED
                : RankingTabs.TAB_SPRITE_NAME_DISABLED;

        // Has to come before SetKings, which takes the game from the store and not from a
        // parameter.
        PlayerRanking.Game = Store.GetGameTypeByIndex(index);
        SetKings();
    }

    private void SetKings()
    {
        int game = PlayerRanking.Game;
        foreach (var (index, king) in _kingInfoList.Index())
        {
            // The blocks' order in the list decides which ranking each shows: block 0 takes
            // ranking 1, block 1 takes ranking 2, and so on.
            int type = Store.GetRankingTypeByGame(game, index + 1);
            // Wipes what the previous game left in the block and turns the "no leader" label on,
            // so that a ranking without a leader needs nothing more than its title.
            king.Clear();
            var (title, background) = KingSprites.GetValueOrDefault(type, OtherKing);
            king.Title.SpriteName = title;
            king.TitleBackground.SpriteName = background;
            if (Store.GetRankingTopDataByRankingType(type) is not { } leader)
                continue;

            king.NoLeader.Node.SetActive(false);
            king.Name.Text = leader.Name;
            king.Amount1.Text = PanelRanking.FormatScore(type, leader.Score);
            // Only mahjong's leaders have a win rate, and the setting can turn it off; otherwise
            // the second line is blank.
            bool showsRate = game == RankingGameType.MJ && DefineValue.GetRankingTop1Info2Enabled();
            king.Amount2.Text = showsRate ? DefString.Format(TextId.RankingWinRate, WinRate(leader)) : "";
            // Without a positive role id the icon stays hidden, as Clear left it.
            if (leader.RoleId > 0)
                king.ShowRole(leader.RoleId);
        }
    }

    private void OnInfoClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_TOP_PAGE_RULE_BTN);
        var query = new QueryData();
        query.SetContent(DefString.GetString(TextId.RankingRules));
        query.SetBtn([new PopupBtnData(DefString.Confirm)]);
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithScrollBar(query);
    }

    private void OnRankListClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_TOP_PAGE_RANK_LIST_BTN);
        // Listens before it asks, so that the reply cannot come before there is anyone to hear it.
        // The page stays up until then.
        Store.Event.AddListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnRankListData);
        PanelRanking.Request(RankingRpcCmd.GET_RANKING_DATA_BY_GAME);
    }

    private void OnRankListData(RankingEvent _)
    {
        // One reply answers one click: without this, a later reply for the same command would open
        // the list again.
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnRankListData);
        GoOut(() => Panel?.OpenRankList(1));
    }

    private void OnRewardListClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_TOP_PAGE_REWARD_LIST_BTN);
        GoOut(() => Panel?.OpenRewardList(1));
    }

    private void OnBackClick()
    {
        Trace(TracePointDesignTable.RANKING_RANK_TOP_PAGE_BACK_BTN);
        // This is the first page of the screen, so going back closes the whole sub-scene instead
        // of opening another view.
        GoOut(() => SceneManager.Instance.CurScene?.CloseCurSubScene());
    }

    public override void Hide(Action? finishCb)
    {
        // Drops a reply still awaited, which would otherwise open the rank list after the page has
        // been hidden.
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnRankListData);
        base.Hide(finishCb);
    }

    /// <summary>
    /// Covers a page destroyed without Hide, so that the store, which outlives it, keeps no handler
    /// of a dead page.
    /// </summary>
    protected override void OnDestroy() =>
        Store.Event.RemoveListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, OnRankListData);
}
