/*
 * Keeps the selected tab and the list that it shows. InitUI resets the tab when Show asks for a
 * history, and SetCreditHistory fills the list once the reply has come or another tab is clicked.
 * Changing tabs reads another list from Bank and does not go through Show's request again.
 */
namespace Game.Gui.Panel;

public sealed partial class PanelCreditHistory
{
    private const string TabDisabldSpriteName = "btn_credibility1";
    private const string TabEnabldSpriteName = "btn_credibility2";

    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _noData = null!;
    [Bind] private Button _showAllBtn = null!;
    [Bind] private Button _showTransgferOutBtn = null!;
    [Bind] private Button _showTransferInBtn = null!;

    private List<CreditRecord> _data = [];
    private TopBtnType _nowTopBtnType;

    public enum TopBtnType
    {
        All = 0,
        TransferOut = 1,
        TransferIn = 2,
    }

    public void InitUI()
    {
        _nowTopBtnType = TopBtnType.All;
        SetTopBtnBackground();
    }

    public void SetTopBtnBackground()
    {
        _showAllBtn.NormalSprite = SpriteOf(TopBtnType.All);
        _showTransgferOutBtn.NormalSprite = SpriteOf(TopBtnType.TransferOut);
        _showTransferInBtn.NormalSprite = SpriteOf(TopBtnType.TransferIn);

        string SpriteOf(TopBtnType tab) => tab == _nowTopBtnType ? TabEnabldSpriteName : TabDisabldSpriteName;
    }

    public void SetCreditHistory()
    {
        _data = _nowTopBtnType switch
        {
            TopBtnType.TransferIn => Bank.GetTransferInCreditHistory(),
            TopBtnType.TransferOut => Bank.GetTransferOutCreditHistory(),
            _ => Bank.GetAllCreditHistory(),
        };
        _noData.SetActive(_data.Count == 0);
        _scrollView.Reposition();
        // Rows are filled by index into _data, so _data must be replaced before this call and keep
        // its order after it.
        _scrollView.SetContent<GridItemCreditRecord>(_data.Count, SetCreditRecord);
    }

    public void SetCreditRecord(GridItemCreditRecord row, int idx)
    {
        row.Idx = idx;
        row.SetInfo(_data[idx]);
    }

    public void OnTopBtnClick(Node go)
    {
        // An open info popup blocks the tabs, and it is tested first, so TabNamed logs no unknown
        // name meanwhile.
        if (_popupEnabled || TabNamed(go.Name) is not { } tab || tab == _nowTopBtnType)
            return;

        _nowTopBtnType = tab;
        SetCreditHistory();
        SetTopBtnBackground();
    }

    /// <summary>
    /// The names must match the button nodes in the scene; another name is logged and gives null,
    /// which leaves the tab as it is.
    /// </summary>
    private static TopBtnType? TabNamed(string name)
    {
        TopBtnType? tab = name switch
        {
            "btn_all" => TopBtnType.All,
            "btn_out" => TopBtnType.TransferOut,
            "btn_in" => TopBtnType.TransferIn,
            _ => null,
        };
        if (tab is null)
            Log.Error("unknown btn name:{0}", name);

        return tab;
    }
}
