/*
 * Fills one row of a ranking board, either from a player's record through SetInfo or with the
 * player's own standing through SetMineInfo. Both switch the row back on after Reset, which blanks
 * and hides it. Each sets both backgrounds and the shared background's sprite, so a row can pass
 * from one use to the other.
 */
namespace Game.Gui.Component;

/// <summary>A row of a period's board; the first row of the view is the player's own.</summary>
public sealed class GridItemRankingRankListRank : Engine.Component
{
    public const string SPRITE_NAME_MINE = "platform_rank_sprite030";
    public const string SPRITE_NAME_OTHER = "platform_rank_sprite031";

    [Bind] private Label _rank = null!;
    [Bind] private Label _name = null!;
    [Bind] private Label _score = null!;
    [Bind] private Sprite _roleIcon = null!;
    [Bind] private Node _ownBg = null!;
    [Bind] private Node _otherBg = null!;
    [Bind] private Sprite _otherBgSprite = null!;
    [Bind] private Node _titleObj = null!;
    [Bind] private Sprite _titleSprite = null!;

    private static TitleInfo Titles => PlayerData.Instance.TitleInfo;

    public void SetInfo(PlayerRedisData row, bool isOwn)
    {
        Node.SetActive(true);
        _ownBg.SetActive(isOwn);
        _otherBg.SetActive(!isOwn);
        // Set each time, because SetMineInfo puts another sprite on this same background.
        _otherBgSprite.SpriteName = SPRITE_NAME_OTHER;
        _rank.Text = $"{row.Rank}";
        _score.Text = $"{row.Score}";
        _name.Text = row.Name;
        ShowRole(row.RoleId);
        ShowTitle(row.TitleId);
    }

    public void SetMineInfo(string name, int rank, int roleId, long score)
    {
        Node.SetActive(true);
        _name.Text = name;
        // Rank 0 means that the player has no place, so a text stands there instead of a number.
        _rank.Text = rank == 0 ? DefString.GetString(TextId.RankingNotRanked) : $"{rank}";
        _score.Text = $"{score}";
        ShowRole(roleId);
        // The title is the one worn now, read from the player data, whereas SetInfo takes it from
        // the record.
        ShowTitle(Titles.GetInUseTitleId());
        _ownBg.SetActive(false);
        // The player's own standing uses the shared background with its own sprite; _ownBg is for
        // the player's record among the others.
        _otherBg.SetActive(true);
        _otherBgSprite.SpriteName = SPRITE_NAME_MINE;
    }

    public void Reset()
    {
        _rank.Text = "";
        _name.Text = "";
        _score.Text = "";
        // ShowRole switches the icon on again at the next fill.
        _roleIcon.Node.SetActive(false);
        _ownBg.SetActive(false);
        _otherBg.SetActive(false);
        Node.SetActive(false);
    }

    private void ShowRole(int roleId)
    {
        _roleIcon.Node.SetActive(true);
        GameFunc.SetMMIconAtlas(_roleIcon, roleId, 0);
    }

    private void ShowTitle(int titleId)
    {
        // Title id 0 means none: the object is hidden and its sprite is left alone.
        _titleObj.SetActive(titleId != 0);
        if (titleId != 0)
            Titles.SetTileIcon(titleId, _titleSprite, true);
    }
}
