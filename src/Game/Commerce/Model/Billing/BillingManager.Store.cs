/*
 * Connects the store's callbacks to the current billing attempt. InitBillingEvent fills the
 * callback slots before the store is called, and the handlers then start delivery, flag a failed
 * start or end the attempt. Those that end it go through Abandon, which stops the product listing,
 * clears Loading and raises ReplyUnlockProcess.
 */
using StoreType = Game.Conf.BillingType;

namespace Game.Project.Manager;

public sealed partial class BillingManager
{
    /// <summary>A purchase that the lobby's popup queue offered lets the queue go on.</summary>
    private static void ReleasePopupQueue() =>
        PlayerData.Instance.PlatformLobbyPopupManager.Event.Dispatch(PlatformLobbyPopupEventType.PopupClosed);

    private static void doEventInitSucceeded() => Log.Debug("Init IAB Success.");

    // The slots hold one handler each, and others may have taken them since the last attempt.
    private void InitBillingEvent()
    {
        // Only the gold-request slot differs by store; the rest are shared. With any other store
        // type, every slot keeps what it held.
        if (Config.BillingType == StoreType.Google)
            GooglePlatform.doEventRequestGold = doEventRequestGold;
        else if (Config.BillingType == StoreType.QVPlatform)
            CorvanePlatform.doQVEventRequestGold = doEventRequestGold;
        else
            return;

        GooglePlatform.doEventInitSucceeded = doEventInitSucceeded;
        GooglePlatform.doEventInitFailed = doEventInitFailed;
        GooglePlatform.doEventUserCanceled = doEventUserCanceled;
        GooglePlatform.doEventDeviceNotSupportGooglePlayService = doEventDeviceNotSupportGooglePlayService;
        GooglePlatform.doEventMissGoogleAccount = doEventMissGoogleAccount;
        GooglePlatform.doEventPurchaseFailed = doEventPurchaseFailed;
        GooglePlatform.doEventRSAKeyNotMatch = doEventPurchaseFailed;
        GooglePlatform.doEventCharacterNotExist = doEventPurchaseFailed;
        GooglePlatform.doEventVerifyFail = doEventPurchaseFailed;

        // Delivery waits for the count of orders that follows.
        GooglePlatform.doEventPurchaseSucceeded = null;
        NuroPlatform.doMsgProcessGetQVWebURL = doMsgProcessGetQVWebURL;
    }

    /// <summary>
    /// Does not end the attempt itself: RequestPlatformProductList polls the flag, then clears it
    /// and reports the failure.
    /// </summary>
    private void doEventInitFailed()
    {
        Log.Error("Init IAB Fail.");
        InitFailed = true;
    }

    private void doEventUserCanceled()
    {
        Abandon();
        var text = DefString.GetString(TextId.BillingCancelled);
        // The popup queue goes on only once OK is clicked, while the attempt has already ended.
        MsgBox.ShowWithLogId(TextId.BillingCancelled, text, OkButton(ReleasePopupQueue), null);
    }

    private void doEventPurchaseFailed()
    {
        Abandon();
        // No message box opens here, so the queue is released at once.
        ReleasePopupQueue();
    }

    private void doEventDeviceNotSupportGooglePlayService() => RefuseWith(TextId.BillingNoStore);

    private void doEventMissGoogleAccount() => RefuseWith(TextId.BillingNoAccount);

    private void doEventRequestGold()
    {
        LockManager.Instance.UnlockAll(LockKey.DEPOSIT);
        // Keeping the routine lets DropRequests see an unfinished delivery and clear Loading.
        _delivery = StartRoutine(RequestGold());
    }

    private void RefuseWith(int textId)
    {
        Abandon();
        MsgBox.Show(DefString.GetString(textId), OkButton(ReleasePopupQueue), null);
    }
}
