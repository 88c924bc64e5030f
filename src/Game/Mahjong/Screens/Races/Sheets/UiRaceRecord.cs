/*
 * Shows one of two lifetime records, chosen by the kind of race, as a list of named figures with
 * the best rank repeated in picture digits. A kind without a record still lists the names, but
 * leaves the figures blank and shows no digits. OnEnable clears the digits, so SetRecord has to
 * come after the sheet is enabled.
 */
namespace Game.Gui.Component;

/// <summary>The record sheet: the player's lifetime figures in one kind of race.</summary>
public sealed class UiRaceRecord : Engine.Component
{
    /// <summary>
    /// Each pair makes one row, in this order, and the list takes its length from here. Read is
    /// called only when there is a record.
    /// </summary>
    private static readonly (int Name, Func<RaceRecord, uint> Read)[] Lines =
    [
        (TextId.RaceRecordJoined, record => record.GetJoinCount()),
        (TextId.RaceRecordBestScore, record => record.GetMaxScore()),
        (TextId.RaceRecordBestRank, record => record.GetBestRank()),
        (TextId.RaceRecordBestHand, record => record.GetSingleMaxScore()),
        (TextId.RaceRecordFirsts, record => record.GetRank1Count()),
        (TextId.RaceRecordTop10, record => record.GetRank10UpCount()),
        (TextId.RaceRecordTop30, record => record.GetRank30UpCount()),
        (TextId.RaceRecordTop50, record => record.GetRank50UpCount()),
    ];

    [Bind] private UICustomScrollView _scrollView = null!;
    [Bind] private UICustomGrid _itemGrid = null!;
    [Bind] private UiRaceDigits _bestRank = null!;

    public void SetRecord(Race.RaceType raceType)
    {
        RaceRecord? record = raceType switch
        {
            Race.RaceType.mahjong => PlayerData.Instance.MahjongKingRecord,
            Race.RaceType.celebrity => PlayerData.Instance.CelebrityRecord,
            _ => null,
        };
        _bestRank.Show(record?.GetBestRank());
        _scrollView.ShowList<GridItemRaceRecord>(_itemGrid, Lines.Length, (row, index) =>
            row.Show(DefString.GetString(Lines[index].Name), record == null ? "" : $"{Lines[index].Read(record):N0}"));
    }

    protected override void OnEnable() => _bestRank.Show(null);
}
