/*
 * Runs the deposit window from opening to purchase. Show opens it, lets SetScrollView choose the
 * list and has ShowDeposit fill it; the deposit events redraw it later. A press on a product
 * reaches ActionBtnOnClick, which locks input and starts the billing, and UpdateDeposit ends that
 * wait. When the window serves the bankruptcy guide, both steps are also reported to the guide,
 * and RunCloseCb decides whether the guide ends with the window.
 */
namespace Game.Gui.Panel;

/// <summary>The products that the server offers, under a banner, and their purchase.</summary>
public sealed partial class PanelDeposit()
    : PopupPanel(LockKey.DEPOSIT_POPUP_TWEEN, LockKey.DEPOSIT_POPUP, LockScope.BehindPopup)
{
    private const float LoadingAlpha = 0.5f;
    private const uint LogBuying = 1;
    private const uint LogBought = 2;

    [Bind] private QvScrollView _scrollView = null!;
    [Bind] private Node _background = null!;
    [Bind] private Sprite _banner = null!;
    [Bind] private Node _empty = null!;
    [Bind] private UiDepositItemInfo _itemInfo = null!;

    private List<ProductInfo> _productList = [];
    /// <summary>
    /// Null until SetScrollView has run; ShowDeposit uses it without a check, so SetScrollView has
    /// to come first.
    /// </summary>
    private QvScrollView currnetScrollView = null!;

    /// <summary>The price of the product last pressed, for the trace points.</summary>
    private string productNTD = "";
    private bool isFirstPopup = true;

    private static DepositManager Deposits => DepositManager.Instance;

    private static bool IsGuided => Deposits.DepositShowType == DepositManager.ShowType.BANKRUPTCYGUIDE;

    public void Show(Action? closeCb)
    {
        // Comes before the IsActive check, so that a window still closing can be opened again
        // instead of being taken for an open one.
        FinishClosingNow();
        if (IsActive)
            return;

        CloseCb = closeCb;
        Open();
        SetScrollView();
        ShowBanner();
        ShowDeposit();
        // Both conditions must hold: the app has not shown this yet and no first deposit is done.
        // The flag is cleared before the popup opens, so a later Show skips it.
        if (Deposits is not { IsFirstOpenApp: true, IsFirstDepositDone: false })
            return;

        Deposits.IsFirstOpenApp = false;
        SceneGlobal.Instance.PopupWndMgr.FirstDeposit.Show();
    }

    public override void ClosePanel()
    {
        // Dropped before the base closes the panel, so the caller's callback does not run on this
        // way out. Hiding the item box makes its OnDisable return its own UI lock.
        CloseCb = null;
        _itemInfo.Node.SetActive(false);
        base.ClosePanel();
    }

    /// <summary>The close button, and the ground around the window.</summary>
    public void ClickButton()
    {
        if (!TakeClick())
            return;

        isFirstPopup = false;
        Hide();
    }

    public void DescriptionBtnOnClick()
    {
        if (TakeClick())
            Tell(TextId.DepositRules);
    }

    protected override void OnPanelEnable()
    {
        ListenClick(_background, _ => ClickButton());
        Listen(Deposits.Event, DepositEventType.UpdateDeposit, UpdateDeposit);
        Listen(Deposits.Event, DepositEventType.ReplyUpdateDeposit, ReplyUpdateDeposit);
        Listen(Deposits.Event, DepositEventType.ReplyUpdateDepositList, _ => ShowDeposit());
        Listen(PlayerData.Instance.EventInfo.Event, EventInfoEventType.ListChanged, _ => RefreshAccumulation());
    }

    protected override void RunCloseCb()
    {
        base.RunCloseCb();
        // Worked out before DepositShowType is reset, since IsGuided reads it. Unguided, the type
        // becomes NONE; guided in the mahjong lobby, it becomes NONE and that lobby resumes;
        // guided elsewhere, it stays, and so does the guide.
        bool endsGuide = IsGuided && LobbyPopups.IsInMahjongLobby;
        if (endsGuide || !IsGuided)
            Deposits.DepositShowType = DepositManager.ShowType.NONE;

        LobbyPopups.ResumePlatformLobby();
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_DEPOSIT_CLOSE_BTN);
        if (endsGuide)
            LobbyPopups.ResumeMahjongLobby();
    }

    private static void Tell(int textId) =>
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(textId, DefString.GetString(textId));

    private static void ReportToGuide(uint logType)
    {
        var guide = PlayerData.Instance.BankruptcyGuide;
        RpcSender.DepositLog(guide.ShowType, logType, guide.LastSignUpTable, guide.DepositMoney);
    }

    private void ShowBanner()
    {
        string picture = DepositBanner.Choose(Deposits.IsFirstDepositDone, GameTime.instance.GetAdjustTime());
        GameFunc.SetAtlas(_banner, GuiPathDefine.DEPOSITROOT, picture, picture);
    }

    private void ShowDeposit()
    {
        // Replaced before SetContent, because SetDepositItem looks its product up in this list by
        // index.
        _productList = ProductInfo.GetProductList(Deposits.ProductInfoList);
        _empty.SetActive(_productList.Count == 0);
        currnetScrollView.Reposition();
        currnetScrollView.SetContent(_productList.Count, SetDepositItem);
    }

    private void SetDepositItem(Node slot, int index) =>
        slot.GetInChildren<GridDepositItem>()!.Show(_productList[index], ActionBtnOnClick, ClickItemIcon);

    private void ClickItemIcon(ItemDetail item) => _itemInfo.Show(item);

    private void ActionBtnOnClick(ProductInfo product)
    {
        if (!TakeClick())
            return;

        // This lock and the loading cover outlast the method; UpdateDeposit lifts both.
        LockManager.Instance.LockAll(LockKey.DEPOSIT_RPC);
        SceneGlobal.Instance.Loading?.Show(LoadingAlpha, showText: true);
        int price = product.ChargedRow!.NTD;
        productNTD = $"{price}";
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_DEPOSIT_CLICK_BTN, productNTD);
        if (IsGuided)
        {
            // Stored before the report, which reads DepositMoney. The report of the finished
            // purchase reads the same value again.
            PlayerData.Instance.BankruptcyGuide.DepositMoney = (uint)price;
            ReportToGuide(LogBuying);
        }

        Deposits.AskBilling(billing => billing.PurchaseDepositProduct(product.id));
    }

    private void UpdateDeposit(DepositEvent e)
    {
        LockManager.Instance.UnlockAll(LockKey.DEPOSIT_RPC);
        SceneGlobal.Instance.Loading?.Hide();
        Tell(TextId.DepositDone);
        // The price comes from the last press, kept in productNTD, and not from the event.
        TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_DEPOSIT_BUY_BTN, productNTD);
        if (IsGuided)
            ReportToGuide(LogBought);
    }

    private void ReplyUpdateDeposit(DepositEvent e)
    {
        // Equals compares boxed values here, so the id needs the cast: a boxed uint 5 does not
        // equal a boxed int 5. If no product matches, the list is just drawn again.
        if (Deposits.ProductInfoList.Find(product => Equals(e.Value, (uint)product.id)) is { } withdrawn)
            Deposits.ProductInfoList.Remove(withdrawn);

        ShowDeposit();
    }
}
