namespace Game.Gui.Component;

/// <summary>The table list during a score race: the race's banner, and its marks on the tables that count.</summary>
public sealed class UiTableListRace : Engine.Component
{
    private const int MahjongRace = (int)Race.RaceType.mahjong;

    [Bind] private ScrollView _scrollView = null!;
    [Bind] private Grid _listGrid = null!;
    [Bind] private Button _bannerBtn = null!;
    [Bind] private Sprite _banner = null!;
    [Bind] private Label _raceName = null!;

    /// <summary>Grows on demand, by copies of its first row.</summary>
    [Bind] private List<GridItemTable> _gridItemTableList = [];

    public void ShowRaceTableList(IReadOnlyList<TableInfo> tables, RaceDesignData race)
    {
        _banner.SpriteName = race.type == MahjongRace ? "tableList_banner" : "tableList_banner1";
        _raceName.Text = race.name;
        while (_gridItemTableList.Count < tables.Count)
            _gridItemTableList.Add(_gridItemTableList[0].Node.Copy(_listGrid.Node).Get<GridItemTable>()!);

        foreach (var (index, row) in _gridItemTableList.Index())
        {
            row.Node.SetActive(index < tables.Count);
            if (index < tables.Count)
                SetTableItem(row, tables[index], race);
        }

        _listGrid.Reposition();
        _scrollView.ResetPosition();
    }

    protected override void OnStart() => QVUIEventListener.Get(_bannerBtn).onClick = BtnOnClick;

    private static void SetTableItem(GridItemTable row, TableInfo table, RaceDesignData race)
    {
        var group = DesignTableManager.Instance.GetDesignTable<RaceTableGroupDesignTable>()?.GetDesignData((int)table.id);
        string icon = race.type == MahjongRace ? "mahjong_icon" : "celebrity_icon";
        int baseScore = race.type == MahjongRace ? group?.table_base_score ?? 0 : 0;
        row.SetTableItem(table);
        row.SetRace(group?.group_id == race.race_table_group_id ? icon : null, baseScore);
    }

    private static void BtnOnClick(Node banner)
    {
        SceneGlobal.Instance.PlaySound(SoundName.GAME_CLICK);
        SceneManager.Instance.CurScene?.CheckQueueAndSwitchSubScene(SceneNameDefine.SUB_SCENE_RACE);
    }
}
