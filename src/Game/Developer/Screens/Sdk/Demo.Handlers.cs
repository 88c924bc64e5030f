/*
 * Takes over the callback slots of the SDK's adapters while the developer's screen is in use, and
 * turns the answers into the screen's status, result and log lines. InstallHandlers fills the
 * slots through Take and its variants, and each of them adds an undo step to restores.
 * RestoreHandlers runs those steps backwards, so the game has its own handlers again. The sharing
 * variants also pass an answer on to the game's handler while the game itself is waiting for one.
 * The On methods write the static fields that the screen shows.
 */
using System.Globalization;
using System.Text;
using Game.Project.Manager;
using NuroSDK.Platform;

namespace Game.Developer;

// The SDK's answers, as the screen shows and logs them.
public sealed partial class Demo
{
    /// <summary>
    /// Keyed by the second argument of error 41004, where ErrorTexts is keyed by the first argument
    /// of other errors. The same number, such as 1, means something different in each.
    /// </summary>
    private static readonly Dictionary<string, string> SignInRefusals = new()
    {
        ["1"] = "帳號不存在",
        ["2"] = "帳號或密碼錯誤",
        ["3"] = "號已暫時鎖定，請稍後再試",
        ["4"] = "參數格式錯誤",
    };

    /// <summary>
    /// A code missing here is still shown on the screen as a bare number, but OnError logs nothing
    /// for it.
    /// </summary>
    private static readonly Dictionary<string, string> ErrorTexts = new()
    {
        ["36001"] = "綁定資料錯誤",
        ["36003"] = "此社群帳號已有綁定記錄",
        ["36007"] = "已綁定其他社群帳號",
        ["1"] = "尚未登入",
        ["16"] = "登入session過期",
        ["17"] = "登入session錯誤",
        ["19"] = "passkey錯誤",
        ["29"] = "帳號暫時鎖定",
        ["30"] = "SDK版本不符",
    };

    /// <summary>
    /// One undo step for each slot taken, in the order of taking. An empty list means that there is
    /// nothing to put back.
    /// </summary>
    private static readonly List<Action> restores = [];

    /// <summary>Puts the screen's handlers into every slot of the SDK's adapters, keeping what was there.</summary>
    private static void InstallHandlers()
    {
        // Any earlier installation is undone first. Otherwise the screen's own handlers would be
        // kept as if they were the game's, and closing the screen would put them back.
        RestoreHandlers();
        TakeSharing(
            () => NuroPlatform.doMsgProcessDelegateSuccess, h => NuroPlatform.doMsgProcessDelegateSuccess = h,
            OnSuccess);
        // Taken without sharing: as long as the screen holds this slot, the game's handler doesn't
        // hear of a binding, even during a background sign-in.
        Take(
            () => NuroPlatform.doMsgProcessDelegateBindSuccess, h => NuroPlatform.doMsgProcessDelegateBindSuccess = h,
            OnBindSuccess);
        Take(() => NuroPlatform.doMsgProcessDelegateTest, h => NuroPlatform.doMsgProcessDelegateTest = h, OnTest);
        TakeSharing(
            () => NuroPlatform.doMsgProcessDelegateNetError, h => NuroPlatform.doMsgProcessDelegateNetError = h,
            OnNetError);
        TakeSharing(
            () => NuroPlatform.doMsgProcessDelegateError, h => NuroPlatform.doMsgProcessDelegateError = h, OnError);
        Take(() => NuroPlatform.doMsgProcessDelegateClearUserInfo, h => NuroPlatform.doMsgProcessDelegateClearUserInfo = h,
            args => Log("ClearUserInfo: " + string.Join(',', args)));
        Take(() => NuroPlatform.doMsgProcessLoginViewClose, h => NuroPlatform.doMsgProcessLoginViewClose = h,
            args => Log("LoginViewClose: " + string.Join(',', args)));
        Take(() => NuroPlatform.doMsgProcessVoiceUploadSuccess, h => NuroPlatform.doMsgProcessVoiceUploadSuccess = h, args =>
        {
            // Kept in a static field so that the key outlives this callback; an answer without
            // arguments leaves it empty.
            downloadKey = First(args);
            Log("VoiceUploadSuccess: " + downloadKey);
        });
        Take(
            () => FacebookPlatform.doMsgProcessCallbackOnSuccess,
            h => FacebookPlatform.doMsgProcessCallbackOnSuccess = h, OnSocialSuccess);
        TakeSharing(
            () => FacebookPlatform.doMsgProcessCallbackOnCancel, h => FacebookPlatform.doMsgProcessCallbackOnCancel = h,
            args => Log($"[{First(args)} OnCancel] "));
        TakeSharing(
            () => FacebookPlatform.doMsgProcessCallbackOnError, h => FacebookPlatform.doMsgProcessCallbackOnError = h,
            args => Log($"[{First(args)} OnError] MSG/Code: {Second(args)}"));
        InstallStoreHandlers();
        InstallPhoneHandlers();
    }

    private static void InstallStoreHandlers()
    {
        // The assignment is also the argument, so the field and the log line get the same text.
        TakeSharing(() => GooglePlatform.doEventInitSucceeded, h => GooglePlatform.doEventInitSucceeded = h,
            () => Log(_billingInitResult = "Billing Init Succeeded"));
        // Writes the same field as the success handler, so the field holds whichever answer came
        // last.
        TakeSharing(() => GooglePlatform.doEventInitFailed, h => GooglePlatform.doEventInitFailed = h,
            () => Log(_billingInitResult = "Billing Init Failed"));
        SaySharing(
            () => GooglePlatform.doEventPurchaseSucceeded, h => GooglePlatform.doEventPurchaseSucceeded = h,
            "Purchase finished");
        SaySharing(
            () => GooglePlatform.doEventUserCanceled, h => GooglePlatform.doEventUserCanceled = h,
            "Purchase cancelled");
        SaySharing(
            () => GooglePlatform.doEventPurchaseFailed, h => GooglePlatform.doEventPurchaseFailed = h,
            "Purchase failed");
        SaySharing(() => GooglePlatform.doEventRequestGold, h => GooglePlatform.doEventRequestGold = h, "Request gold");
        SaySharing(
            () => GooglePlatform.doEventMissGoogleAccount, h => GooglePlatform.doEventMissGoogleAccount = h,
            "No store account");
        SaySharing(
            () => GooglePlatform.doEventRSAKeyNotMatch, h => GooglePlatform.doEventRSAKeyNotMatch = h,
            "Store key mismatch");
        SaySharing(
            () => GooglePlatform.doEventCharacterNotExist, h => GooglePlatform.doEventCharacterNotExist = h,
            "Character missing");
        // Said without sharing, unlike the purchase answers above: the game's handler isn't called
        // for this one.
        Say(() => GooglePlatform.doEventGooglePlayApiConnected, h => GooglePlatform.doEventGooglePlayApiConnected = h,
            "Game services connected");
        Say(() => GooglePlatform.doEventGooglePlayApiConnectionSuspended,
            h => GooglePlatform.doEventGooglePlayApiConnectionSuspended = h, "Game services suspended");
        Take(() => GooglePlatform.doEventQueryInventory, h => GooglePlatform.doEventQueryInventory = h, OnInventory);
        Take(() => GooglePlatform.doEventGotGPPOrderInfo, h => GooglePlatform.doEventGotGPPOrderInfo = h, OnOrderInfo);
        // A state that is missing or isn't a whole number is logged as -1.
        Take(() => GooglePlatform.doEventPurchaseUpdated, h => GooglePlatform.doEventPurchaseUpdated = h, args =>
            Log($"handle designId = {First(args)}, state = {(int.TryParse(Second(args), CultureInfo.InvariantCulture, out int state) ? state : -1)}"));
        // The web billing slot follows the same rule as the store's: the game hears of it too
        // while BillingManager is loading.
        SaySharing(
            () => CorvanePlatform.doQVEventRequestGold, h => CorvanePlatform.doQVEventRequestGold = h,
            "Web billing: request gold");
    }

    private static void InstallPhoneHandlers()
    {
        // The phone slots are all taken without sharing, so the game's own handlers stay silent
        // until RestoreHandlers runs.
        Say(
            () => TelephoneVerifyPlatform.doEventHasBinded, h => TelephoneVerifyPlatform.doEventHasBinded = h,
            "Phone: already bound");
        Say(
            () => TelephoneVerifyPlatform.doEventBindSucceeded, h => TelephoneVerifyPlatform.doEventBindSucceeded = h,
            "Phone: bound");
        Say(
            () => TelephoneVerifyPlatform.doEventBindFailed, h => TelephoneVerifyPlatform.doEventBindFailed = h,
            "Phone: binding failed");
        Say(() => TelephoneVerifyPlatform.doEventTelephoneNumberRepeat, h => TelephoneVerifyPlatform.doEventTelephoneNumberRepeat = h,
            "Phone: the number belongs to another account");
        Say(() => TelephoneVerifyPlatform.doEventVerifyCodeTimeout, h => TelephoneVerifyPlatform.doEventVerifyCodeTimeout = h,
            "Phone: the code has run out");
        Say(() => TelephoneVerifyPlatform.doEventBindFailLock, h => TelephoneVerifyPlatform.doEventBindFailLock = h,
            "Phone: locked after too many failures");
        Say(() => TelephoneVerifyPlatform.doEventRequestPassSucceeded, h => TelephoneVerifyPlatform.doEventRequestPassSucceeded = h,
            "Phone: pass granted");
        Say(() => TelephoneVerifyPlatform.doEventRequestPassFailed, h => TelephoneVerifyPlatform.doEventRequestPassFailed = h,
            "Phone: pass refused");
        Say(() => TelephoneVerifyPlatform.doEventVerifyCodeReady, h => TelephoneVerifyPlatform.doEventVerifyCodeReady = h,
            "Phone: a code was sent");
        Say(() => TelephoneVerifyPlatform.doEventVerifyCodeSendFailed, h => TelephoneVerifyPlatform.doEventVerifyCodeSendFailed = h,
            "Phone: no code could be sent");
    }

    /// <summary>Puts a handler into a slot, and notes how to put back what the slot held.</summary>
    private static void Take<T>(Func<T?> get, Action<T?> set, T handler)
        where T : Delegate
    {
        // Read before the slot is overwritten, and held by the undo step below. A slot that was
        // empty is put back to null.
        var kept = get();
        set(handler);
        restores.Add(() => set(kept));
    }

    /// <summary>
    /// Like <see cref="Take"/>, but while the game signs in again in the background after a lost connection, the
    /// answer goes on to the game's own handler as well: the game asked for it, and without it would wait for ever
    /// behind its reconnecting box, even after the screen has closed.
    /// </summary>
    private static void TakeSharing(
        Func<SdkAdapter.dMsgProcess?> get, Action<SdkAdapter.dMsgProcess?> set, SdkAdapter.dMsgProcess handler)
    {
        // Read here as well as inside Take, because the wrapper needs the game's handler to call,
        // and after Take the slot holds the wrapper itself.
        var kept = get();
        Take(get, set, args =>
        {
            handler(args);
            // Asked when an answer arrives, not when the handler is installed, so a background
            // sign-in that starts while the screen is open is covered too. The screen's handler
            // runs first, and an empty slot is passed over.
            if (LoginManager.Instance.IsReloginInBackground)
                kept?.Invoke(args);
        });
    }

    /// <summary>
    /// For answers that carry no arguments and need only a fixed line in the log.
    /// </summary>
    private static void Say(Func<SdkAdapter.dEventProcess?> get, Action<SdkAdapter.dEventProcess?> set, string line) =>
        Take(get, set, () => Log(line));

    /// <summary>
    /// Say with the sharing rule. The lambda without parameters selects the overload for events,
    /// whose test is BillingManager's loading state and not the sign-in.
    /// </summary>
    private static void SaySharing(
        Func<SdkAdapter.dEventProcess?> get, Action<SdkAdapter.dEventProcess?> set, string line) =>
        TakeSharing(get, set, () => Log(line));

    /// <summary>
    /// Like <see cref="Take"/>, but while the game's own list or purchase waits for the store, the answer goes on to
    /// the game's handler as well: the screen may have opened over the store's sheet, and without it the game would
    /// wait for ever behind its loading box, even after the screen has closed.
    /// </summary>
    private static void TakeSharing(
        Func<SdkAdapter.dEventProcess?> get, Action<SdkAdapter.dEventProcess?> set, SdkAdapter.dEventProcess handler)
    {
        // Held for the wrapper, as in the overload for messages: once Take has run, the slot no
        // longer gives the game's handler.
        var kept = get();
        Take(get, set, () =>
        {
            handler();
            // Asked at each answer. Without a BillingManager the comparison with true fails, and
            // the answer stays with the screen.
            if (BillingManager.GetInstance()?.Loading == true)
                kept?.Invoke();
        });
    }

    /// <summary>Gives the game's screens their SDK answers back.</summary>
    private static void RestoreHandlers()
    {
        // Undone last to first. Should a slot have been taken twice, its earliest content is
        // written last and remains: with A replaced by B and then C, the steps put back B and then
        // A.
        for (int i = restores.Count - 1; i >= 0; i--)
            restores[i]();

        // Without this, a second call would write the same old handlers over whatever had been set
        // in the meantime.
        restores.Clear();
    }

    private static void OnInventory(string status, List<QVBillingProduct> products)
    {
        // The status is logged before the products, so an empty list still leaves a line.
        Log("Inventory: " + status);
        foreach (var product in products)
            Log(product.ToString());
    }

    /// <summary>
    /// Logs the store's orders, and claims each of them: the object's members are named after the orders.
    /// </summary>
    private static void OnOrderInfo(string[] args)
    {
        string json = First(args);
        Log("Order info: " + json);
        // Text that isn't a JSON object, including the empty text of an answer without arguments,
        // is logged above and goes no further.
        if (!Json.TryParseObject(json, out var orders))
            return;

        // Only the names of the members are used, not their values: {"A1": {}, "B2": {}} claims A1
        // and B2.
        string[] ids = [.. orders.Select(order => order.Key)];
        // An object without members makes no claim call.
        if (ids.Length > 0)
            GooglePlatform.Instance().GPPClaimOrder(ids);
    }

    /// <summary>
    /// Signed in. The first argument is the sign-in token, a secret: the screen shows only its length.
    /// </summary>
    private static void OnSuccess(string[] args)
    {
        // The number in brackets is the count of arguments, not a code from the SDK.
        _status = $"Success[{args.Length}]";
        var text = new StringBuilder($"Device ID = {NuroFunction.GetDeviceId()}\n");
        // Index 0 goes through Mask because it holds the token; the other arguments only go
        // through Shorten. Keep this split if the loop changes, since the text ends up on the
        // screen.
        for (int i = 0; i < args.Length; i++)
            text.Append(CultureInfo.InvariantCulture, $"arg{i}: {(i == 0 ? Mask(args[i]) : Shorten(args[i]))}\n");

        // Asked once, so that the line about the binding and the QVUID below it can't disagree.
        bool bound = FacebookPlatform.IsBindFacebook();
        text.Append("*. IsBindFacebook : ").Append(bound ? "True" : "False");
        if (bound)
            text.Append("\nQVUID : ").Append(NuroFunction.GetQVUID());

        _result = text.ToString();
        // Read after a successful sign-in, so that the field belongs to the account that has just
        // signed in.
        _playerId = NuroFunction.GetPlayerId();
    }

    private static void OnBindSuccess(string[] args)
    {
        // Shows the count of arguments in the same form as OnSuccess; the arguments themselves are
        // listed in the result.
        _status = $"Bind Success[{args.Length}]";
        _result = Arguments(args);
    }

    private static void OnTest(string[] args)
    {
        _status = "Test";
        // Three fields are printed however many arguments came; a missing one is left blank.
        _result = $"arg1:{At(args, 0)}, arg2:{At(args, 1)}, arg3:{At(args, 2)}";
    }

    private static void OnNetError(string[] args)
    {
        _status = "Network Error";
        string code = At(args, 1);
        // The first argument picks the kind of failure and the second its code. The arm for 1 with
        // -100 must stand before the plain 1, which would otherwise take it. A combination not
        // listed, such as 2 with a code other than -1, keeps the previous result text and changes
        // only the status.
        _result = First(args) switch
        {
            "1" when code == "-100" => $"Code = {code} ,couldn't connect to host",
            "1" => $"Code = {code} ,NetError Exception : {At(args, 2)}",
            "2" when code == "-1" => $"Network not found , code : {code}",
            _ => _result,
        };
    }

    /// <summary>Shows the SDK's error code, and logs what it means.</summary>
    public static void OnError(string[] args)
    {
        _status = "Error";
        string code = First(args);
        _result = code;
        // This code carries its reason in the second argument. For 41004 with 2 the screen shows
        // "41004, ErrorCode: 2", and the log gets the text for a wrong account or password.
        if (code == "41004")
        {
            string sub = Second(args);
            _result += ", ErrorCode: " + sub;
            // A reason missing from the table is logged as an empty text followed by its number,
            // so the number isn't lost.
            DebugTracer.Error(DebugTracer.KEY_NURO, "{0} - {1}", SignInRefusals.GetValueOrDefault(sub, ""), sub);
        }
        else if (ErrorTexts.TryGetValue(code, out string? meaning))
            DebugTracer.Error(DebugTracer.KEY_NURO, "{0}", meaning);
    }

    private static void OnSocialSuccess(string[] args)
    {
        Log($"[{First(args)} OnSuccess] Result: {Second(args)}");
        // Other social answers end with the log line above; only this one has a list to fetch.
        if (First(args) != "FriendList")
            return;

        // The answer only signals that the list is ready: the friends are read from the platform,
        // and each is logged as name:id.
        foreach (string friend in FacebookPlatform.GetFriendList())
            Log($"{FacebookPlatform.GetFriendName(friend)}:{friend}");
    }

    /// <summary>
    /// One line per argument, numbered from arg0 and passed through Shorten. No arguments give an
    /// empty text.
    /// </summary>
    private static string Arguments(string[] args)
    {
        var text = new StringBuilder();
        for (int i = 0; i < args.Length; i++)
            text.Append(CultureInfo.InvariantCulture, $"arg{i}: {Shorten(args[i])}\n");

        return text.ToString();
    }

    /// <summary>
    /// A missing argument reads as empty text, so the handlers can take answers of varying length
    /// without checking it. The index must not be negative.
    /// </summary>
    private static string At(string[] args, int index) => index < args.Length ? args[index] : "";

    private static string First(string[] args) => At(args, 0);

    private static string Second(string[] args) => At(args, 1);

    /// <summary>
    /// Puts the screen's static state back to its starting values, including fields that the
    /// handlers above never write.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        (_status, _result, _ApiMode, _isPressEsc) = ("", "", ApiMode.Nuro, false);
        (_playerId, _nickname, _platform, _billingInitResult, downloadKey) = ("", "", "", "", "");
        // The undo steps are dropped, not run: the SDK's slots keep what they hold, and a later
        // RestoreHandlers finds nothing to put back.
        restores.Clear();
    }
}
