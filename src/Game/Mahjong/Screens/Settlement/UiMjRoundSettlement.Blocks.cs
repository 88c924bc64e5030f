/*
 * Holds the two interchangeable scoring blocks of the round settlement window. The columns are
 * three separate labels with one line per scoring item, and they stay level only because each
 * label gets the same number of lines. Show activates the block, fills it and scrolls it back to
 * its start; the race variant inherits this and adds three figures that are set by a call of their
 * own.
 */
namespace Game.Gui.Component;

public sealed partial class UiMjRoundSettlement
{
    /// <summary>The scoring items in three columns, and their total.</summary>
    public class NormalSettlementInfo
    {
        [Bind] private Node gameObj = null!;
        [Bind] private Label winCardTypes = null!;
        [Bind] private Label winCounts = null!;
        [Bind] private Label winUints = null!;
        [Bind] private Label total = null!;
        [Bind] private ScrollView scrollView = null!;
        [Bind] private Node empty = null!;

        public void Show(IReadOnlyList<string>? names, IReadOnlyList<uint>? tai, uint totalTai)
        {
            gameObj.SetActive(true);
            SetWinInfo(names, tai);
            SetTotal(totalTai);
            scrollView.ResetPosition();
        }

        public void SetWinInfo(IReadOnlyList<string>? names, IReadOnlyList<uint>? tai)
        {
            // If either list is missing, both are treated as empty, so that names never stand
            // without counts. Lists that are given must match entry for entry: names A, B with
            // counts 1, 2 read as A 1 and B 2.
            if (names is null || tai is null)
                (names, tai) = ([], []);

            winCardTypes.Text = string.Join('\n', names);
            winCounts.Text = string.Join('\n', tai);
            // The unit is repeated once per count, so three items give three lines of it.
            winUints.Text = string.Join('\n', tai.Select(_ => DefString.GetString(TextId.SettleTaiUnit)));
            empty.SetActive(names.Count == 0);
        }

        public void SetTotal(uint totalTai) => total.Text = DefString.Format(TextId.SettleTaiTotal, " ", totalTai);

        public void Hide() => gameObj.SetActive(false);
    }

    /// <summary>The same at a race table, with the own player's standing.</summary>
    public sealed class RankSettlementInfo : NormalSettlementInfo
    {
        [Bind] private Label gainPoint = null!;
        [Bind] private Label nowPoint = null!;
        [Bind] private Label nowRank = null!;

        /// <summary>
        /// Show does not touch these labels, so they keep the last round's figures until this is
        /// called.
        /// </summary>
        public void SetRankInfo(uint gained, uint score, uint rank) =>
            (gainPoint.Text, nowPoint.Text, nowRank.Text) = ($"{gained}", $"{score}", $"{rank}");
    }
}
