/*
 * Fills one row of the popup's ranking board from a player's record, with a medal sprite or a
 * written place, and marks the player's own row.
 */
namespace Game.Gui.Component;

/// <summary>A row of the popup's board.</summary>
public sealed class GridItemRankingPopupRank : Engine.Component
{
    private const int LastMedal = 3;

    [Bind] private Sprite _rankSprite = null!;
    [Bind] private Label _rankLabel = null!;
    [Bind] private Sprite _roleIcon = null!;
    [Bind] private Label _nameLabel = null!;
    [Bind] private Label _scoreLabel = null!;
    [Bind] private Node _normalBg = null!;
    [Bind] private Node _ownBg = null!;

    /// <summary>
    /// SetInfo neither sets nor reads this; the place shown comes from the record's rank.
    /// </summary>
    public int Idx { get; set; }

    public void SetInfo(PlayerRedisData row)
    {
        // Everything optional is switched off first, so a row filled again keeps nothing from its
        // last record.
        _rankLabel.Node.SetActive(false);
        _rankSprite.Node.SetActive(false);
        _normalBg.SetActive(false);
        _ownBg.SetActive(false);
        // Rank 3 still gets the sprite "places_3"; rank 4 is the first to get text.
        if (row.Rank > LastMedal)
        {
            _rankLabel.Node.SetActive(true);
            _rankLabel.Text = DefString.Format(TextId.RankingPlace, row.Rank);
        }
        else
        {
            _rankSprite.Node.SetActive(true);
            _rankSprite.SpriteName = $"places_{row.Rank}";
            // Follows the change of sprite, since the natural size is that of the sprite now set.
            _rankSprite.UseNaturalSize();
        }

        _scoreLabel.Text = $"{row.Score}";
        _nameLabel.Text = row.Name;
        // The player's own row is recognised by an exact match of the nickname.
        bool isOwn = row.Name == PlayerData.Instance.Info.Nickname;
        _ownBg.SetActive(isOwn);
        _normalBg.SetActive(!isOwn);
        GameFunc.SetMMIconAtlas(_roleIcon, row.RoleId, 0);
    }
}
