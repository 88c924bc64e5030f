/*
 * Shows the tables while a race runs, with a banner for the race and marks on its tables.
 * ShowRaceTableList sets the banner, makes enough rows, fills or hides each one, and finally lays
 * out the grid and scrolls back. Each row is filled as a plain table first and then given its race
 * icon and score. Rows are kept between calls and reused.
 */
namespace Game.Gui.Component;

/// <summary>The table list during a score race: the race's banner, and its marks on the tables that count.</summary>
public sealed class UiTableListRace : Engine.Component
{
    [Bind] private ScrollView _scrollView = null!;
    [Bind] private Grid _listGrid = null!;
    [Bind] private Button _bannerBtn = null!;
    [Bind] private Sprite _banner = null!;
    [Bind] private Label _raceName = null!;

    /// <summary>Grows on demand, by copies of its first row.</summary>
    [Bind] private List<GridItemTable> _gridItemTableList = [];

    /// <summary>
    /// A table without design data for this race yields null on the left, which does not equal a
    /// set group id, so it gets no icon.
    /// </summary>
    public static bool IsShowIcon(TableInfo table, RaceData race) =>
        race.RaceTableGroupDesignData((int)table.id)?.group_id == race.RaceTableGroupId;

    /// <summary>
    /// A table without design data scores 0, and GridItemTable hides the score for 0.
    /// </summary>
    public static int GetTableBaseScore(TableInfo table, RaceData race) =>
        race.RaceTableGroupDesignData((int)table.id)?.table_base_score ?? 0;

    public void ShowRaceTableList(IReadOnlyList<TableInfo> tables, RaceData race)
    {
        _banner.SpriteName = race.RaceType == Race.RaceType.mahjong ? "tableList_banner" : "tableList_banner1";
        _raceName.Text = race.Name;
        // The first row is the pattern for copies, so the list must hold at least one row before
        // any table is shown. With 3 rows and 5 tables, two copies are added.
        while (_gridItemTableList.Count < tables.Count)
            _gridItemTableList.Add(_gridItemTableList[0].Node.Copy(_listGrid.Node).Get<GridItemTable>()!);

        foreach (var (index, row) in _gridItemTableList.Index())
        {
            // Surplus rows are switched off, not destroyed: 5 rows and 2 tables leave three
            // inactive. The second test keeps the index inside the tables.
            row.Node.SetActive(index < tables.Count);
            if (index < tables.Count)
                SetTableItem(row, tables[index], race);
        }

        // The layout runs after the rows have been switched on or off, and the scroll position is
        // reset once the grid has its new extent.
        _listGrid.Reposition();
        _scrollView.ResetPosition();
    }

    protected override void OnStart() => QVUIEventListener.Get(_bannerBtn).onClick = BtnOnClick;

    private static void SetTableItem(GridItemTable row, TableInfo table, RaceData race)
    {
        bool isMahjongRace = race.RaceType == Race.RaceType.mahjong;
        string icon = isMahjongRace ? "mahjong_icon" : "celebrity_icon";
        row.SetTableItem(table);
        // Either kind of race can show an icon, but only a mahjong race passes on a base score.
        row.SetRace(IsShowIcon(table, race) ? icon : null, isMahjongRace ? GetTableBaseScore(table, race) : 0);
    }

    private static void BtnOnClick(Node banner)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RACE);
    }
}
