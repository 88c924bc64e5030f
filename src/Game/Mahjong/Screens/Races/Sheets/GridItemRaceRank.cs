/*
 * Fills a leaderboard row, either from a row of the server's list or, through ShowOwn, from the
 * player's own data. Both ways end in the private Show, so all rows are laid out alike.
 */
namespace Game.Gui.Component;

/// <summary>One row of a race's leaderboard.</summary>
public sealed class GridItemRaceRank : Engine.Component
{
    [Bind] private Sprite Icon = null!;
    [Bind] private Label PlayerName = null!;
    [Bind] private Label Score = null!;
    [Bind] private Label Rank = null!;
    [Bind] private Node BackgroundSp = null!;
    [Bind] private Node TitleObj = null!;
    [Bind] private Sprite TitleSprite = null!;

    private static PlayerData Player => PlayerData.Instance;

    public void Show(LeaderboardRowData row) => Show($"{row.Rank}", row.Name, row.Score, (int)row.RoleId, (int)row.TitleId);

    public void ShowOwn(uint rank, uint score)
    {
        // Rank 0 means unranked and is shown as words; any other rank is shown as its number.
        string place = rank == 0 ? DefString.GetString(TextId.RaceUnranked) : $"{rank}";
        Show(place, Player.Info.Nickname, score, Player.Role.CharNo, Player.TitleInfo.GetInUseTitleId());
    }

    private void Show(string rank, string name, uint score, int roleId, int titleId)
    {
        Rank.Text = rank;
        PlayerName.Text = name;
        Score.Text = $"{score}";
        GameFunc.SetMMIconAtlas(Icon, roleId, 0);
        // The own row is recognised by nickname, so a row from ShowOwn always has the background.
        BackgroundSp.SetActive(name == Player.Info.Nickname);
        TitleObj.SetActive(titleId != 0);
        // Title 0 means none: its node is hidden and no icon is looked up.
        if (titleId != 0)
            Player.TitleInfo.SetTileIcon(titleId, TitleSprite, true);
    }
}
