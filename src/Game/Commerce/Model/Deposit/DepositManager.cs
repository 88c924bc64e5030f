namespace Game.Project.Manager;

/// <summary>Coordinates the purchase of gold. Billing reports every outcome on its dispatcher.</summary>
public sealed class DepositManager : SingletonBase<DepositManager>
{
    public const int MonthCardProductKey = 1000;

    private const uint FirstDepositMade = 1;

    private readonly Subscriptions _subscriptions = new();
    private bool _isAwaitingList;

    /// <summary>Why the list is shown.</summary>
    public enum ShowType
    {
        NONE = 0,

        /// <summary>The platform lobby greets a new installation with it.</summary>
        AUTO = 1,

        /// <summary>The mahjong lobby offers it to a player who can no longer afford a table.</summary>
        BANKRUPTCYGUIDE = 2,
    }

    public EventDispatcher<DepositEvent> Event { get; } = new();

    [Transient]
    public List<ProductInfo> ProductInfoList { get; set; } = [];

    [Transient]
    public ShowType DepositShowType { get; set; }

    [Transient]
    public bool IsFirstDepositDone { get; set; }

    /// <summary>Set until the first-deposit offer has been shown.</summary>
    [Transient]
    public bool IsFirstOpenApp { get; set; }

    private static PopupManager Popups => SceneGlobal.Instance.PopupWndMgr;

    /// <summary>The way to more gold, for every screen: it leads to the product list or to the payment page.</summary>
    public void RequestDeposit()
    {
        var type = ConfigManager.Instance.GetConfig<ConfigBilling>().BillingType;
        if (type == BillingType.QVPlatform)
            BillingManager.Instance.DepositByMyCard();

        if (type is not (BillingType.Google or BillingType.Apple or BillingType.TaiwanMobile))
            return;

        _isAwaitingList = true;
        LockManager.Instance.LockAll(LockKey.DEPOSIT);

        // The server knows the second store as 0.
        RpcSender.DepositList(type == BillingType.Apple ? 0 : (uint)type);
    }

    /// <summary>
    /// Hands a request to billing. A busy one would drop it in silence, so it then ends as a failure.
    /// </summary>
    public void AskBilling(Action<BillingManager> request)
    {
        if (BillingManager.Instance.Loading)
            Event.Dispatch(DepositEventType.ReplyUnlockProcess);
        else
            request(BillingManager.Instance);
    }

    internal void TakeFirstDepositFlag(uint flag) => IsFirstDepositDone = flag == FirstDepositMade;

    /// <summary>Takes a list message. One that cannot be read changes nothing, and gives false.</summary>
    internal bool TryTakeList(string message, uint flag, string json)
    {
        if (!ServerReply.TryRead(message, () => ProductInfo.ReadList(json), out var products))
            return false;

        ProductInfoList = products;
        TakeFirstDepositFlag(flag);
        return true;
    }

    /// <summary>No list will open: frees the input, and the lobby whose popup queue has asked for it.</summary>
    internal void AbandonList()
    {
        var shownFor = DepositShowType;
        _isAwaitingList = false;
        DepositShowType = ShowType.NONE;
        LockManager.Instance.UnlockAll(LockKey.DEPOSIT);
        if (shownFor == ShowType.AUTO)
            LobbyPopups.ResumePlatformLobby();
        else if (shownFor == ShowType.BANKRUPTCYGUIDE && LobbyPopups.IsInMahjongLobby)
            LobbyPopups.ResumeMahjongLobby();
    }

    protected override void OnEnable()
    {
        _subscriptions.Add(Event, DepositEventType.ReplyLoadDeposit, ReplyLoadDeposit);
        _subscriptions.Add(Event, DepositEventType.ReplyLoadMonthlyCard, ReplyLoadMonthlyCard);
        _subscriptions.Add(Event, DepositEventType.ReplyBuyMonthlyCard, ReplyBuyMonthlyCard);
        _subscriptions.Add(Event, DepositEventType.ReplyUnlockProcess, ReplyUnlockProcess);
    }

    protected override void OnDisable() => _subscriptions.Clear();

    private static void ReplyLoadMonthlyCard(DepositEvent e)
    {
        MonthlyCard.UnlockRequest();
        Popups.MonthlyCard.ShowBuyMonthlyCard();
    }

    private static void ReplyBuyMonthlyCard(DepositEvent e)
    {
        MonthlyCard.UnlockRequest();
        Popups.MonthlyCard.ShowGetMonthlyCard(DefString.GetString(TextId.MonthlyCardBought));
    }

    private void ReplyLoadDeposit(DepositEvent e)
    {
        _isAwaitingList = false;
        LockManager.Instance.UnlockAll(LockKey.DEPOSIT);
        Popups.Deposit.Show();
    }

    private void ReplyUnlockProcess(DepositEvent e)
    {
        MonthlyCard.UnlockRequest();
        LockManager.Instance.UnlockAll(LockKey.DEPOSIT_RPC);
        if (SceneGlobal.Instance.Loading is { IsActive: true } loading)
            loading.Hide();

        if (_isAwaitingList)
            AbandonList();
    }
}
