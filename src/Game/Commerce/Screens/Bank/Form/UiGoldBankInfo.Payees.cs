/*
 * Keeps the names of recent payees and shows them in a drop-down. SetTransferPayeeList fills
 * _nameList from Bank when the form opens and after a successful transfer, and ShowPayeeNameList
 * builds the rows from it. A row's buttons lead back here with the row's Idx, to fill the name
 * field or to delete the name.
 */
namespace Game.Gui.Component;

// The drop-down of recent payees.
public sealed partial class UiGoldBankInfo
{
    [Bind] private TweenPlayer _objPayeeNameList = null!;
    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _noPayees = null!;

    /// <summary>Newest first.</summary>
    private List<string> _nameList = [];

    public void AddPayeeNameToList()
    {
        if (Panel.PayeeName.Length == 0)
            return;

        Bank.AddPayeeList(Panel.PayeeName);
        SetTransferPayeeList();
    }

    public void SetTransferPayeeList()
    {
        _nameList = Bank.GetPayeeList();
        // The last name in Bank's list comes first here: A, B, C is shown as C, B, A.
        _nameList.Reverse();
    }

    public void ShowPayeeNameList()
    {
        _noPayees.SetActive(_nameList.Count == 0);
        _scrollView.Reposition();
        _scrollView.SetContent<GridItemGoldBankPayeeName>(_nameList.Count, SetPayeeNameItem);
    }

    public void SetPayeeNameItem(GridItemGoldBankPayeeName row, int idx)
    {
        row.Idx = idx;
        // The closure holds the row, not idx, so a click reads the Idx the row has at that moment.
        row.NameBtn.Clicked.Set(() => OnNameBtnClick(row));
        row.DeleteBtn.Clicked.Set(() => OnDeleteBtnClick(row));
        row.SetName(_nameList[idx]);
    }

    public void ClosePayeeNameSelectOption() => _objPayeeNameList.Node.SetActive(false);

    public void OnInputClick()
    {
        PlayClick();
        ClosePayeeNameSelectOption();
    }

    public void OnPayeeListBtnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_ADD_UESR_BTN);
        if (_objPayeeNameList.Node.ActiveInTree)
        {
            ClosePayeeNameSelectOption();
            return;
        }

        _objPayeeNameList.Play();
        ShowPayeeNameList();
    }

    public void OnNameBtnClick(GridItemGoldBankPayeeName row)
    {
        PlayClick();
        _nameInput.Text = _nameList[row.Idx];
        ClosePayeeNameSelectOption();
    }

    public void OnDeleteBtnClick(GridItemGoldBankPayeeName row)
    {
        PlayClick();
        Bank.SetPayeeListModifiedFlag(true);
        // The name is read before RemoveAt takes it out; the rows are then rebuilt, as those after
        // it have moved up by one.
        Bank.RemovePayeeList(_nameList[row.Idx]);
        _nameList.RemoveAt(row.Idx);
        ShowPayeeNameList();
    }
}
