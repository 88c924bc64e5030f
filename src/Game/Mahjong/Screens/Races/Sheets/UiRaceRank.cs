namespace Game.Gui.Component;

/// <summary>The rank sheet: a podium, the player's own row, and the leaderboard from the fourth place on.</summary>
public sealed class UiRaceRank : Engine.Component
{
    // The ground's heights are in its own units; the layout draws it at half scale.
    private const int LeastGroundHeight = 620;
    private const int GroundPerRow = 150;
    private const int GroundMargin = 170;

    [Bind] private Node _emptyView = null!;
    [Bind] private Sprite _role = null!;
    [Bind] private Node _rankView = null!;
    [Bind] private ScrollView _scrollView = null!;
    [Bind] private Sprite _background = null!;
    [Bind] private Label _timer = null!;
    [Bind] private List<RankInfoTop3> _top3 = [];
    [Bind] private GridItemRaceRank _ownRow = null!;
    [Bind] private Grid _grid = null!;
    [Bind] private Color _ownNameOutline = Color.Black;
    [Bind] private Color _ownNameGradient = Color.White;

    /// <summary>Grows on demand, by copies of its first row.</summary>
    [Bind] private List<GridItemRaceRank> _rows = [];

    private static PlayerData Player => PlayerData.Instance;

    /// <param name="race">For a previous race, the store holds the window after the one that ended.</param>
    /// <param name="isPreRank">Whether the leaderboard is that of the window that ended.</param>
    public void SetRank(RaceData race, bool isPreRank)
    {
        var leaders = Player.Race.GetLeaderboardList(race.Id);
        uint ownRank = Player.Race.GetRank(race.Id);
        _rankView.SetActive(true);
        _emptyView.SetActive(false);
        foreach (var (index, place) in _top3.Index())
            SetPodium(place, leaders.ElementAtOrDefault(index), isOwn: index + 1 == ownRank);

        _ownRow.ShowOwn(ownRank, Player.Race.GetScore(race.Id));
        SetRows([.. leaders.Skip(_top3.Count)]);
        _background.Height = Math.Max(leaders.Count * GroundPerRow + GroundMargin, LeastGroundHeight);

        uint back = isPreRank ? race.Period : 0;
        _timer.Text = $"{DateOf(race.StartTime - back)} ~ {DateOf(race.EndTime - back)}";
        _scrollView.ResetPosition();
    }

    public void SetEmptyRankInfo()
    {
        _rankView.SetActive(false);
        _emptyView.SetActive(true);
        GameFunc.SetMMHalfAtlas(_role, Player.Role.CharNo, Player.Role.ClothNo);
    }

    private static string DateOf(uint time) => $"{GameTime.instance.UnixTimeStampToDateTime(time):yyyy/M/d HH:mm}";

    private void SetPodium(RankInfoTop3 place, LeaderboardRowData? leader, bool isOwn)
    {
        place.Icon.Node.SetActive(leader != null);
        place.Name.Text = leader?.Name ?? "";
        place.Name.OutlineColor = isOwn ? _ownNameOutline : Color.Black;
        place.Name.GradientBottom = isOwn ? _ownNameGradient : Color.White;
        place.Score.Text = leader == null ? "" : $"{leader.Score}";
        if (leader != null)
            GameFunc.SetMMIconAtlas(place.Icon, (int)leader.RoleId, 0);
    }

    private void SetRows(List<LeaderboardRowData> leaders)
    {
        while (_rows.Count < leaders.Count)
            _rows.Add(_rows[0].Node.Copy(_grid.Node).Get<GridItemRaceRank>()!);

        foreach (var (index, row) in _rows.Index())
        {
            row.Node.SetActive(index < leaders.Count);
            if (index < leaders.Count)
                row.Show(leaders[index]);
        }

        _grid.Reposition();
    }

    /// <summary>One step of the podium.</summary>
    public sealed class RankInfoTop3
    {
        [Bind]
        public Sprite Icon { get; private set; } = null!;

        [Bind]
        public Label Name { get; private set; } = null!;

        [Bind]
        public Label Score { get; private set; } = null!;
    }
}
