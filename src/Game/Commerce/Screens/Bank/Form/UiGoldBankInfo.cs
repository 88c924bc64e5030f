/*
 * Shows the account's figures, or a notice that the phone or the VIP rank is missing, and takes
 * the payee and amount of a transfer. Show subscribes to clicks, replies and account changes,
 * draws the figures and starts a periodic check; Release, which Hide runs, gives up the
 * subscriptions and the check. Events, the check and a finished transfer redraw through InitData,
 * which leaves the typed text alone.
 */
namespace Game.Gui.Component;

/// <summary>The transfer form, beside the figures of the player's account.</summary>
public sealed partial class UiGoldBankInfo : GoldBankView
{
    /// <summary>
    /// CallEvery and CancelCall know the method by this name, so both must be given the same
    /// string.
    /// </summary>
    private const string _CHECK_FUNCTION_NAME = nameof(CheckFrozenPropertes);
    private const float CheckPeriod = 5;

    private readonly Subscriptions _subscriptions = new();

    [Bind] private UiGoldBankVipAndMobile _uiGoldBankVipAndMobile = null!;
    [Bind] private TextField _nameInput = null!;
    [Bind] private TextField _amountInput = null!;

    /// <summary>Holds the five figures with their captions.</summary>
    [Bind] private Node _items = null!;
    [Bind] private Label _nowPropertyLabel = null!;
    [Bind] private Label _transferMaxLabel = null!;
    [Bind] private Label _transferRemainingQuota = null!;
    [Bind] private Label _frozenPropertyLabel = null!;
    [Bind] private Label _feeLabel = null!;
    [Bind] private Node _noVipLabel = null!;
    [Bind] private Node _noMobileLabel = null!;
    [Bind] private Sprite _creditSprite = null!;

    /// <summary>
    /// The two figures as of the last snapshot; CheckFrozenPropertes redraws only when one of them
    /// has changed.
    /// </summary>
    private int _frozenPropertiesForCheck;
    private int _transferredAmountForCheck;

    protected override string LockKey => "GoldBankInfo";

    private static int Quota => VipDesignTable.GetTransferQuotaByVipRank(Info.VipRank);

    /// <summary>
    /// The cast to long keeps the subtraction from overflowing. A quota of 1,000 with 1,200 sent
    /// gives 0, and so does an unlimited (negative) quota, so test IsQuotaUnlimit first.
    /// </summary>
    private static long RemainingQuota => Math.Max(0, (long)Quota - Bank.GetTransferredAmount());

    public static bool IsQuotaUnlimit(int quota) => quota < 0;

    public void Show(string? name, Action? finishCb)
    {
        _subscriptions.AddClick(Panel.EnterBtn.Node, OnEnterBtnClick);
        _subscriptions.AddClick(_creditSprite.Node, OnCreditBtnClick);
        _subscriptions.Add(Bank.Event, BankEventType.ReplyTransfer, ReplyTransfer);
        _subscriptions.Add(Bank.Event, BankEventType.ReplyGetCredit, ReplyGetCredit);
        _subscriptions.Add(Info.Event, InfoEventType.RefreshGold, RefreshInfo);
        _subscriptions.Add(Info.Event, InfoEventType.RefreshVip, RefreshInfo);
        InitData();
        ClosePayeeNameSelectOption();
        SetTransferPayeeList();
        PlayTweener(true, finishCb);
        ResetInputValue(name);
        // Records the figures that InitData has just drawn, so that the first check does not
        // redraw them for nothing.
        TakeSnapshot();
        CallEvery(_CHECK_FUNCTION_NAME, CheckPeriod, CheckPeriod);
    }

    public void InitData()
    {
        _uiGoldBankVipAndMobile.InitData();
        // All three blocks go off first, so that just one is on afterwards. A missing phone is
        // reported ahead of a missing VIP rank.
        DisableAllLabelForInfo();
        if (!Bank.IsMobileBind())
            SetNoMobileAuthorizedInfo();
        else if (Info.VipRank != 0)
            SetTransferInfo();
        else
            SetNoVipInfo();
    }

    public void RefreshInfo(InfoEvent e) => InitData();

    public void SetTransferInfo()
    {
        int frozen = Bank.GetFrozenPropertiesAmount();
        string? unlimited = IsQuotaUnlimit(Quota) ? DefString.GetString(TextId.BankUnlimited) : null;
        _items.SetActive(true);
        _frozenPropertyLabel.Text = $"{frozen:N0}";
        // Frozen gold is taken off, and the result stops at 0: 500 gold with 800 frozen shows 0.
        _nowPropertyLabel.Text = $"{Math.Max(0, Info.Gold - frozen):N0}";
        _transferMaxLabel.Text = unlimited ?? $"{Quota:N0}";
        _transferRemainingQuota.Text = unlimited ?? $"{RemainingQuota:N0}";
        _feeLabel.Text = $"{VipDesignTable.GetFeeRateByVipRank(Info.VipRank)}%";
    }

    public void SetNoVipInfo() => _noVipLabel.SetActive(true);

    public void SetNoMobileAuthorizedInfo() => _noMobileLabel.SetActive(true);

    public void DisableAllLabelForInfo()
    {
        _items.SetActive(false);
        _noVipLabel.SetActive(false);
        _noMobileLabel.SetActive(false);
    }

    /// <summary>
    /// A null name empties the field; a name given to Show fills it in for the player.
    /// </summary>
    public void ResetInputValue(string? name)
    {
        _nameInput.Text = name ?? "";
        _amountInput.Text = "";
    }

    /// <summary>Gold thaws without a message, so the figures are looked at again from time to time.</summary>
    public void CheckFrozenPropertes()
    {
        if (_frozenPropertiesForCheck == Bank.GetFrozenPropertiesAmount()
            && _transferredAmountForCheck == Bank.GetTransferredAmount())
        {
            return;
        }

        TakeSnapshot();
        InitData();
    }

    public void OnDirectionsBtnClick()
    {
        ButtonPress.Report(TracePointDesignTable.PANEL_BANK_TEACH_BTN);
        Panel.PopupDirections.Show();
    }

    public void OnCreditBtnClick(Node go)
    {
        PlayClick();
        SceneGlobal.Instance.PanelCreditHistory?.Show(Info.Nickname, Info.PlayerUid, afterHideToOpenTitle: false);
    }

    public void OnEnterBtnClick(Node go)
    {
        PlayClick();
        ProcessTransferRequest();
    }

    protected override void OnCreate()
    {
        // These listeners are added on creation and outside _subscriptions, so Release leaves them
        // on. A click into either field closes the payee list.
        InputListener.For(_nameInput.Node).Clicked += OnInputClick;
        InputListener.For(_amountInput.Node).Clicked += OnInputClick;
    }

    protected override void Release()
    {
        _subscriptions.Clear();
        CancelCall(_CHECK_FUNCTION_NAME);
    }

    private void TakeSnapshot()
    {
        _frozenPropertiesForCheck = Bank.GetFrozenPropertiesAmount();
        _transferredAmountForCheck = Bank.GetTransferredAmount();
    }
}
