/*
 * Keeps the event list and the chosen row's content in step. ReloadTable hands SetRow to the
 * scroll view, which notes the row at the remembered index; Select then makes the module for that
 * event's type and lets it fill its area. Claims and expiries end in ReloadTable too, so list and
 * content are both redrawn from the current event data.
 */
namespace Game.Gui.Panel;

// The list of events, and the content of the chosen one.
public sealed partial class PanelEvent
{
    /// <summary>Draws the list anew, and the content of the chosen row. With no events, both are cleared.</summary>
    private void ReloadTable()
    {
        _eventDataList = Events.EventDataList;
        bool isEmpty = _eventDataList.Count == 0;
        _emptyState?.SetActive(isEmpty);
        if (isEmpty)
        {
            Log.Debug("EventDataList.Count is 0");
            // Everything that points at a row or module is dropped along with the rows, and both
            // countdowns are stopped, since either area may have been the one on show.
            _scrollView.SetContent<GridItemEvent>(0, null);
            _currentMoudle?.SetActive(false);
            _currentMoudle = null;
            _currentGridItemEvent = null;
            _eventMoudle = null;
            GetAccumulaMoudle().StopCountdown();
            GetStageAccumulaMoudle().StopCountdown();
            return;
        }

        // The list may have shrunk since the last choice: index 4 in a list of 3 goes back to the
        // first row.
        if (_currentScrollIdx >= _eventDataList.Count)
            _currentScrollIdx = 0;

        _scrollView.Reposition();
        _scrollView.SetContent<GridItemEvent>(_eventDataList.Count, SetRow);
        // Select runs only if the noted row still carries the chosen index.
        if (_currentGridItemEvent is { } selected && selected.Idx == _currentScrollIdx)
            Select(selected);
    }

    private void SetRow(GridItemEvent row, int i)
    {
        row.Idx = i;
        // The handler takes the row, not i, so a click uses whatever index the row holds at that
        // moment.
        QVUIEventListener.Get(row.EventBtn).onClick = _ => Select(row);
        var data = _eventDataList[i];
        var standing = Events.PlayerEventList.GetValueOrDefault(data.id);
        row.Show(data, standing?.remind == true, standing?.finish == true);
        bool isSelected = i == _currentScrollIdx;
        row.SetSelected(isSelected);
        if (isSelected)
            _currentGridItemEvent = row;
    }

    private void Select(GridItemEvent row)
    {
        // A row whose Idx has since been changed by SetRow no longer stands for the old choice, so
        // its highlight is left alone.
        if (_currentGridItemEvent is { } previous && previous.Idx == _currentScrollIdx && previous != row)
            previous.SetSelected(false);

        row.SetSelected(true);
        _currentGridItemEvent = row;
        _currentScrollIdx = row.Idx;
        if (row.Idx < 0 || row.Idx >= _eventDataList.Count)
            return;

        var data = _eventDataList[row.Idx];
        _eventMoudle = (EventKind)data.type switch
        {
            EventKind.StageAccumulate => new StageAccumulateEventMoudle(this),
            EventKind.Accumulate => new AccumulateEventMoudle(this),
            EventKind.Advert => new AdvertEventMoudle(this),
            _ => null,
        };
        // The old area must be hidden before ShowContent, which replaces _currentMoudle through
        // SetCurrnetMoudle; afterwards the reference to it would be gone.
        _currentMoudle?.SetActive(false);
        if (_eventMoudle is null)
        {
            Log.Debug("No this moudle type");
            _currentMoudle = null;
            return;
        }

        _eventMoudle.ShowContent(data);
        _currentMoudle?.SetActive(true);
        TracePointer.Instance.AddLog(TracePointDesignTable.EVENT_TITLE_CLICK, $"{data.id}");
    }

    /// <summary>
    /// The popup comes before the reload, because redrawing a staged event swaps _itemDetailList
    /// for the next stage's rewards.
    /// </summary>
    private void OnClaimed()
    {
        var popups = SceneGlobal.Instance.PopupWndMgr;
        if (_itemDetailList.Count == 1)
            popups.GetOneItem.Show(_itemDetailList[0], null, null);
        else if (_itemDetailList.Count > 1)
            popups.GetItem.Show(_itemDetailList, null, true, false);

        ReloadTable();
    }

    private void OnExpired()
    {
        var box = SceneGlobal.Instance.PopupWndMgr.MsgBox;
        box.ShowWithLogId(TextId.EventOver, DefString.GetString(TextId.EventOver));
        ReloadTable();
    }
}
