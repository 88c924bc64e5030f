/*
 * Lists incoming transfers and can accept the waiting ones in one run. A row sends its own answer;
 * OnAllGetBtnClick instead sends the first waiting transfer, and each successful reply sends the
 * next through ReplyBatchUpdateTransfer. _transferInfoListIndex marks the run's current row.
 * Whether the run finishes, fails or is cut short by closing, EndRun lifts the loading screen and
 * the lock.
 */
using static Game.Project.Definition.BankDefine;

namespace Game.Gui.Component;

/// <summary>The transfers that wait for the player's answer. The list is taken once per opening.</summary>
public sealed class UiGoldBankPopupNotice : GoldBankView
{
    private const int NoRun = -1;

    [Bind] private QvScrollView _scrollView = null!;

    private List<TransferInfoData> _transferInfoList = [];

    /// <summary>The row whose reply an accept-all run is waiting for.</summary>
    private int _transferInfoListIndex = NoRun;

    protected override string LockKey => "GoldBankPopupNotice";

    public void Show(Action? finishCb)
    {
        CoverPanel();
        _transferInfoList = Bank.GetTransferList();
        PlayTweener(true, finishCb);
        ShowTransferInfoList();
    }

    public void ShowTransferInfoList()
    {
        _scrollView.Reposition();
        _scrollView.SetContent<GridItemGoldBankTransferInfo>(_transferInfoList.Count, SetTransferInfoItem);
    }

    public void SetTransferInfoItem(GridItemGoldBankTransferInfo row, int idx)
    {
        row.Idx = idx;
        row.SetInfo(_transferInfoList[idx]);
    }

    public int GetCountOfTransferWaitToAccept() => _transferInfoList.Count(IsWaiting);

    /// <summary>Accepts the waiting transfers, each after the reply to the one before.</summary>
    public void OnAllGetBtnClick()
    {
        PlayClick();
        if (GetCountOfTransferWaitToAccept() == 0)
            return;

        SceneGlobal.Instance.Loading?.Show(1, true);
        LockManager.Instance.LockSystemUI(LockKey);
        Accept(_transferInfoList.FindIndex(IsWaiting));
    }

    public void OnCloseBtnClick()
    {
        PlayClick();
        Hide(null);
    }

    /// <summary>Hears the reply to every answer, given by hand or by the run.</summary>
    public void ReplyUpdateTransfer(BankEvent e)
    {
        // Only the reply for the run's own row moves it on; a late reply to an answer given by
        // hand fails the Uid test.
        if (_transferInfoListIndex != NoRun && _transferInfoList[_transferInfoListIndex].Uid == e.TransferUid)
            ReplyBatchUpdateTransfer(e);

        if (e.Succeeded)
            return;

        // The row showed the answer before the server agreed, so a refusal puts it back to
        // Created. If the transfer is not in the list, nothing is set.
        _transferInfoList.Find(transfer => transfer.Uid == e.TransferUid)?.ClientTransferStatus =
            TransferStatus.Created;
        // The reply may come after closing has begun; the rows are then left alone, but the error
        // is still shown.
        if (IsCovering)
            _scrollView.UpdateContent();

        PanelGoldBank.ShowError(e.Code);
    }

    protected override void Release()
    {
        // EndRun does nothing without a run, so the second Release on deactivation does not unlock
        // twice.
        EndRun();
        base.Release();
    }

    private static bool IsWaiting(TransferInfoData transfer) =>
        transfer.ClientTransferStatus == TransferStatus.Created && !transfer.IsOverdue;

    private void ReplyBatchUpdateTransfer(BankEvent e)
    {
        if (!e.Succeeded)
        {
            EndRun();
            return;
        }

        _transferInfoList[_transferInfoListIndex].ClientTransferStatus = TransferStatus.Accepted;
        // The search goes forward only, so no row is tried twice in a run. After the last row the
        // start equals Count, which FindIndex accepts and answers with -1.
        int next = _transferInfoList.FindIndex(_transferInfoListIndex + 1, IsWaiting);
        if (next >= 0)
            Accept(next);
        else
            Hide(() => PanelGoldBank.ShowMessage(TextId.BankAllAccepted));
    }

    private void Accept(int row)
    {
        _transferInfoListIndex = row;
        RpcSender.BankUpdateTransfer(_transferInfoList[row].Uid, (int)TransferStatus.Accepted);
    }

    private void EndRun()
    {
        if (_transferInfoListIndex == NoRun)
            return;

        _transferInfoListIndex = NoRun;
        SceneGlobal.Instance.Loading?.Hide();
        LockManager.Instance.UnlockSystemUI(LockKey);
    }
}
