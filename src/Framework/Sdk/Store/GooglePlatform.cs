namespace NuroSDK.Platform;

/// <summary>The store. It keeps no state of a purchase: each message becomes an event, which nobody has to hear.</summary>
public sealed partial class GooglePlatform : SdkAdapter
{
    public const string GOOGLE_PLATFORM_INIT_FINISHED_MSG = "1";
    public const string GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG = "2";
    public const string GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG = "3";
    public const string GOOGLE_PLATFORM_PURCHASE_FAIL_MSG = "4";
    public const string GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG = "5";
    public const string GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG = "6";
    public const string GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH = "7";
    public const string GOOGLE_PLATFORM_CHARACTER_NOT_EXIST_MSG = "8";
    public const string GOOGLE_PLATFORM_VERIFY_FAIL_MSG = "9";
    public const string GOOGLE_PLATFORM_SEND_QV_ORDER_LIST = "10";
    public const string GOOGLE_PLATFORM_GOOGLE_PLAY_API_INIT_RESULT_MSG = "11";
    public const string GOOGLE_PLATFORM_QUERY_INVENTORY_MSG = "16";
    public const string GOOGLE_PLATFORM_GPP_SEND_ORDER_INFO = "17";
    public const string GOOGLE_PLATFORM_PURCHASE_UPDATED_MSG = "19";

    public static dEventProcess? doEventInitSucceeded;
    public static dEventProcess? doEventInitFailed;
    public static dEventProcess? doEventPurchaseSucceeded;
    public static dEventProcess? doEventUserCanceled;
    public static dEventProcess? doEventPurchaseFailed;
    public static dEventProcess? doEventDeviceNotSupportGooglePlayService;
    public static dEventProcess? doEventMissGoogleAccount;
    public static dEventProcess? doEventRSAKeyNotMatch;
    public static dEventProcess? doEventCharacterNotExist;
    public static dEventProcess? doEventVerifyFail;
    public static dEventProcess? doEventGooglePlayApiConnected;
    public static dEventProcess? doEventGooglePlayApiConnectionSuspended;

    /// <summary>There are orders that were paid and not yet delivered.</summary>
    public static dEventProcess? doEventRequestGold;

    /// <summary>[a JSON object whose members are named after the orders].</summary>
    public static doProccess? doEventGotGPPOrderInfo;

    /// <summary>[the product's design id, its purchase state].</summary>
    public static doProccess? doEventPurchaseUpdated;

    public static doSkuProcess? doEventQueryInventory;

    private const int Succeeded = 1;

    private static readonly SdkClass mJc = new(SdkRole.Store);
    private static GooglePlatform? mInstance;

    private bool isSupplied;

    private GooglePlatform()
    {
        mMsgProcesses[GOOGLE_PLATFORM_INIT_FINISHED_MSG] = OnInitFinished;
        mMsgProcesses[GOOGLE_PLATFORM_PURCHASE_FINISHED_MSG] = _ => doEventPurchaseSucceeded?.Invoke();
        mMsgProcesses[GOOGLE_PLATFORM_CANCEL_PURCHASE_MSG] = _ => doEventUserCanceled?.Invoke();
        mMsgProcesses[GOOGLE_PLATFORM_PURCHASE_FAIL_MSG] = args => OnFailure(args, doEventPurchaseFailed);
        mMsgProcesses[GOOGLE_PLATFORM_GOOGLE_PLAY_SERVICE_NOT_SUPPORTED_MSG] =
            _ => doEventDeviceNotSupportGooglePlayService?.Invoke();
        mMsgProcesses[GOOGLE_PLATFORM_MISS_GOOGLE_ACCOUNT_MSG] = _ => doEventMissGoogleAccount?.Invoke();
        mMsgProcesses[GOOGLE_PLATFORM_GOOGLE_RSA_KEY_NOT_MATCH] = _ => OnKeyMismatch();
        mMsgProcesses[GOOGLE_PLATFORM_CHARACTER_NOT_EXIST_MSG] = _ => doEventCharacterNotExist?.Invoke();
        mMsgProcesses[GOOGLE_PLATFORM_VERIFY_FAIL_MSG] = args => OnFailure(args, doEventVerifyFail);
        mMsgProcesses[GOOGLE_PLATFORM_SEND_QV_ORDER_LIST] = OnOrderCount;
        mMsgProcesses[GOOGLE_PLATFORM_GOOGLE_PLAY_API_INIT_RESULT_MSG] = OnServicesResult;
        mMsgProcesses[GOOGLE_PLATFORM_QUERY_INVENTORY_MSG] = OnInventory;
        mMsgProcesses[GOOGLE_PLATFORM_GPP_SEND_ORDER_INFO] = OnOrderInfo;
        mMsgProcesses[GOOGLE_PLATFORM_PURCHASE_UPDATED_MSG] = OnPurchaseUpdated;
    }

    public delegate void doProccess(string[] args);

    public delegate void doSkuProcess(string status, List<QVBillingProduct> products);

    public static GooglePlatform Instance() => mInstance ??= new GooglePlatform();

    /// <summary>Whether the store has been started and can be used.</summary>
    public bool IsSupplied() => isSupplied;

    private static void OnFailure(string[]? args, dEventProcess? handler)
    {
        Journal.Info($"The store failed with code {Number(args, 0)}.");
        handler?.Invoke();
    }

    private static void OnOrderCount(string[]? args)
    {
        if (Number(args, 0) > 0)
            doEventRequestGold?.Invoke();
    }

    private static void OnServicesResult(string[]? args) =>
        (Number(args, 0) == Succeeded ? doEventGooglePlayApiConnected : doEventGooglePlayApiConnectionSuspended)
            ?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        mInstance = null;
        doEventInitSucceeded = doEventInitFailed = doEventRequestGold = doEventRSAKeyNotMatch = null;
        doEventPurchaseSucceeded = doEventUserCanceled = doEventPurchaseFailed = doEventVerifyFail = null;
        doEventDeviceNotSupportGooglePlayService = doEventMissGoogleAccount = doEventCharacterNotExist = null;
        doEventGooglePlayApiConnected = doEventGooglePlayApiConnectionSuspended = null;
        doEventGotGPPOrderInfo = doEventPurchaseUpdated = null;
        doEventQueryInventory = null;
    }

    private void OnInitFinished(string[]? args)
    {
        isSupplied = Number(args, 0) == Succeeded;
        (isSupplied ? doEventInitSucceeded : doEventInitFailed)?.Invoke();
    }

    private void OnKeyMismatch()
    {
        isSupplied = false;
        Journal.Error("Google RSA Key is not match between server and client.");
        doEventRSAKeyNotMatch?.Invoke();
    }

    private void OnInventory(string[]? args)
    {
        if (!IsSet(doEventQueryInventory))
            return;

        try
        {
            var details = Json.ParseArray(args?.ElementAtOrDefault(1));
            doEventQueryInventory(Value(args, 0), [.. details.Select(text => new QVBillingProduct(text.ToText() ?? ""))]);
        }
        catch (Exception failure)
        {
            Journal.Warning(failure.Message);
        }
    }

    private void OnOrderInfo(string[]? args)
    {
        if (IsSet(doEventGotGPPOrderInfo))
            doEventGotGPPOrderInfo(args ?? []);
    }

    private void OnPurchaseUpdated(string[]? args)
    {
        if (IsSet(doEventPurchaseUpdated))
            doEventPurchaseUpdated(args ?? []);
    }
}
