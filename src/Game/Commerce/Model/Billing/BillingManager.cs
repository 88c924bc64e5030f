using StoreType = Game.Conf.BillingType;

namespace Game.Project.Manager;

/// <summary>
/// Runs purchases, and claims those that were paid and never delivered. Each attempt ends with one
/// <see cref="DepositEvent"/>: its own, or <see cref="DepositEventType.ReplyUnlockProcess"/>. It never credits gold;
/// the game server does. A method that is refused while <see cref="Loading"/> raises nothing.
/// </summary>
public sealed partial class BillingManager : SingletonBase<BillingManager>
{
    private const int Platform = 1;

    private readonly Dictionary<string, BillingGetListRequest.ProductItem> _sProductItemLayerID = [];
    private BillingType _billingType;

    /// <summary>The event to raise when the current attempt reaches its goal.</summary>
    private int _depositEventType;
    private Routine? _listing;
    private Routine? _delivery;

    /// <summary>What is being bought.</summary>
    public enum BillingType
    {
        COMMON = 1,
        MONTHLYCARD = 2,
        PROMOTION = 3,
        LUCKYDEPOSIT = 4,
    }

    /// <summary>Whether a product list, a purchase or a delivery is under way.</summary>
    public bool Loading { get; private set; }

    /// <summary>The store's ids of the products last listed.</summary>
    [Transient]
    public string[] ProductIDs { get; set; } = [];

    /// <summary>Whether the store has said that it cannot start.</summary>
    [Transient]
    public bool InitFailed { get; set; }

    private static ConfigBilling Config => ConfigManager.Instance.GetConfig<ConfigBilling>();

    private static PlayerBilling Billing => PlayerData.Instance.Billing;

    private static int ServerId => ConfigManager.Instance.GetConfig<ConfigSetup>().Runtime.DefaultGameServer?.Id ?? 0;

    public void RequestProductListFromServer() => Load(DepositEventType.ReplyLoadDeposit);

    public void RequestMonthlyCard() => Load(DepositEventType.ReplyLoadMonthlyCard);

    public void RequestPrepaidPromotion() => Load(DepositEventType.ReplyLoadPrepaidPromotion);

    public void RequestLuckyDeposit() => Load(DepositEventType.ReplyLoadLuckyDeposit);

    public void PurchaseDepositProduct(int productKey)
    {
        if (!Loading)
            Purchase(BillingType.COMMON, DepositEventType.UpdateDeposit, productKey);
    }

    public void PurchaseMonthlyCard() =>
        Purchase(BillingType.MONTHLYCARD, DepositEventType.ReplyBuyMonthlyCard, DepositManager.MonthCardProductKey);

    public void PurchasePrepaidPromotion(int productKey) =>
        Purchase(BillingType.PROMOTION, DepositEventType.ReplyBuyPrepaidPromotion, productKey);

    public void PurchaseLuckyDeposit(int productKey) =>
        Purchase(BillingType.LUCKYDEPOSIT, DepositEventType.ReplyBuyLuckyDeposit, productKey);

    /// <summary>Buys a listed product by the store's id for it; any other id does nothing.</summary>
    public void PurchaseProduct(string productID)
    {
        if (_sProductItemLayerID.GetValueOrDefault(productID) is { key: not 0 } product)
            RequestPurchase(product.key);
    }

    /// <summary>Asks the store for orders that wait for delivery, which follows by itself if there are any.</summary>
    public void RequestInitDeposit()
    {
        if (Loading)
            return;

        _depositEventType = DepositEventType.ReplyInitDeposit;
        InitBillingEvent();
        if (Config.BillingType == StoreType.QVPlatform)
            CorvanePlatform.Instance().RequestQVOrderList();
        else if (Config.BillingType == StoreType.Google)
            GooglePlatform.Instance().RequestQVOrderList();

        Raise(DepositEventType.ReplyInitDeposit);
    }

    /// <summary>
    /// Stops waiting for web requests, which never end once their manager is torn down. An order that was being
    /// delivered stays with the service for the next claim.
    /// </summary>
    internal void DropRequests()
    {
        if (_listing is { IsDone: false } || _delivery is { IsDone: false })
            Loading = false;

        StopRoutines();
    }

    private static void Raise(int eventType) => DepositManager.Instance.Event.Dispatch(eventType);

    private void Load(int eventType)
    {
        if (Loading)
            return;

        _depositEventType = eventType;
        Loading = true;
        _listing = StartRoutine(RequestProductList());
    }

    private IEnumerator RequestProductList()
    {
        _sProductItemLayerID.Clear();
        var request = Billing.SendWebProductList(Platform);
        yield return request;

        if (request.TimeOut)
        {
            ShowBillingTimeOut();
            yield break;
        }

        if (request.Error != null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", request.Error);

        if (request is not { Error: null, ProductList: { } products })
        {
            ShowBillingDisable();
            yield break;
        }

        ProductIDs = [.. products.Select(product => product.productID)];
        foreach (var product in products)
            _sProductItemLayerID.TryAdd(product.productID, product);

        yield return RequestPlatformProductList();
    }

    private IEnumerator RequestPlatformProductList()
    {
        InitBillingEvent();
        if (Config.BillingType != StoreType.Google)
        {
            ShowBillingDisable();
            yield break;
        }

        // A failure that answered an earlier start says nothing of this one.
        InitFailed = false;
        var store = GooglePlatform.Instance();
        store.InitGoogleIAB(Config.GoogleIABRsa ?? "", "", "", "");
        while (!InitFailed && !store.IsSupplied())
            yield return null;

        if (!InitFailed)
        {
            Finish(_depositEventType);
            yield break;
        }

        Log.Info("Init IAB Fail, stop RequestPlatformProductList process.");
        InitFailed = false;
        ShowBillingDisable();
    }

    private void Purchase(BillingType kind, int eventType, int productKey)
    {
        _billingType = kind;
        _depositEventType = eventType;
        RequestPurchase(productKey);
    }

    private void RequestPurchase(int key)
    {
        if (Config.BillingType != StoreType.Google)
        {
            ShowBillingDisable();
            return;
        }

        Loading = true;
        InitBillingEvent();
        GooglePlatform.Instance().DoPurchase($"{key}", "");
    }

    private IEnumerator RequestGold()
    {
        var account = PlayerData.Instance.Account.Acc;
        if (string.IsNullOrEmpty(account))
        {
            ShowBillingDisable();
            yield break;
        }

        // Judged now: an attempt that begins meanwhile must not be ended by the delivery of an older order.
        var goal = _depositEventType;
        var isPurchase = goal is DepositEventType.UpdateDeposit or DepositEventType.ReplyBuyMonthlyCard
            or DepositEventType.ReplyBuyPrepaidPromotion or DepositEventType.ReplyBuyLuckyDeposit;
        var request = Billing.SendWebGetGold(ServerId, account, NuroFunction.GetPlayerId(), (int)_billingType);
        yield return request;

        // An order that was not delivered stays with the service, and the next claim tries again.
        if (!isPurchase)
            EndClaim(goal, request.Error);
        else if (request.TimeOut)
            ShowBillingTimeOut();
        else if (request.Error is { } error)
            ShowBillingError(error);
        else
            Finish(goal);
    }

    private void EndClaim(int goal, ExceptionBase? error)
    {
        if (error != null)
            DebugTracer.Error(DebugTracer.KEY_ERROR, "{0}", error);

        if (goal == _depositEventType)
            Loading = false;
    }

    // Free first, so that a listener may start the next attempt.
    private void Finish(int eventType)
    {
        Loading = false;
        Raise(eventType);
    }

    private void Abandon()
    {
        StopRoutine(_listing);
        Finish(DepositEventType.ReplyUnlockProcess);
    }
}
