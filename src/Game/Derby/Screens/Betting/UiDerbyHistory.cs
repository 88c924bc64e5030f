/*
 * Rebuilds the scroll list on each Show from a sorted snapshot of the race numbers, which the row
 * callback indexes, so row 0 is the highest number.
 */
namespace Game.Gui.Component;

/// <summary>The drawer's third page: the past races, newest first.</summary>
public sealed class UiDerbyHistory : Engine.Component
{
    [Bind] private QvScrollView? _scrollView;

    public void Show()
    {
        if (_scrollView != null)
        {
            var races = DerbyData.Current.horseInfoData.raceNumber2RaceRecord.Keys.OrderDescending().ToList();
            _scrollView.Reposition();
            _scrollView.SetContent<GridItemDerbyHistory>(races.Count, (row, idx) => row.Refresh(idx, races[idx]), keepPostiton: false);
        }

        Node.SetActive(true);
    }
}
