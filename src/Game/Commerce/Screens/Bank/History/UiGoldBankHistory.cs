/*
 * Shows the transfer history that Bank holds when the page opens, or a label in its place if there
 * is none. Show takes the list once, and the scroll view has SetPayeeNameItem fill each row by its
 * index into that list.
 */
namespace Game.Gui.Component;

/// <summary>The transfers sent and received, newest first.</summary>
public sealed class UiGoldBankHistory : GoldBankView
{
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _scrollViewContainer = null!;
    [Bind] private Node _noDataLabel = null!;

    private List<TransferInfoData> _itemList = [];

    protected override string LockKey => "GoldBankHistory";

    public void Show(Action? finishCb)
    {
        PlayTweener(true, finishCb);
        _itemList = Bank.GetTransferHistoryList();
        _scrollViewContainer.SetActive(_itemList.Count > 0);
        _noDataLabel.SetActive(_itemList.Count == 0);
        // An empty list needs no rows, as its container has just been switched off.
        if (_itemList.Count > 0)
            ShowHistoryList();
    }

    public void ShowHistoryList()
    {
        _scrollView.Reposition();
        _scrollView.SetContent<GridItemGoldBankHistoryItem>(_itemList.Count, SetPayeeNameItem);
    }

    public void SetPayeeNameItem(GridItemGoldBankHistoryItem row, int idx)
    {
        row.Idx = idx;
        row.SetInfo(_itemList[idx]);
    }
}
