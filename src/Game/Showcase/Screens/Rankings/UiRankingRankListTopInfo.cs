/*
 * Fills the display of one top place with a player's icon, name and score. The rank list calls
 * Clear on all three places before each board and Show only for those that have a row, so an
 * unfilled place stays blank.
 */
using System.Globalization;

namespace Game.Gui.Component;

/// <summary>One of the first three places of a period.</summary>
public sealed class UiRankingRankListTopInfo
{
    private const string ScoreColour = "3c2424";

    [Bind] public Sprite Icon { get; private set; } = null!;

    [Bind] public Sprite RoleIcon { get; private set; } = null!;

    [Bind] public Label Name { get; private set; } = null!;

    [Bind] public Label Score { get; private set; } = null!;

    public void Clear()
    {
        RoleIcon.Node.SetActive(false);
        Name.Text = "";
        Score.Text = "";
    }

    public void Show(PlayerRedisData row)
    {
        // Clear hides the icon, so it has to be switched on again here.
        RoleIcon.Node.SetActive(true);
        GameFunc.SetMMIconAtlas(RoleIcon, row.RoleId, 0);
        Name.Text = row.Name;
        // The brackets are the label's colour markup: a score of 1200 becomes "[3c2424]1200[-]",
        // its digits written the same in every culture.
        Score.Text = $"[{ScoreColour}]{row.Score.ToString(CultureInfo.InvariantCulture)}[-]";
    }
}
