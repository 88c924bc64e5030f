using System.Globalization;
using System.Text;
using NuroSDK.Platform;

namespace Game.Developer;

// The SDK's answers, as the screen shows and logs them.
public sealed partial class Demo
{
    private static readonly Dictionary<string, string> SignInRefusals = new()
    {
        ["1"] = "帳號不存在",
        ["2"] = "帳號或密碼錯誤",
        ["3"] = "號已暫時鎖定，請稍後再試",
        ["4"] = "參數格式錯誤",
    };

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

    private static Action? restore;

    private static void InstallHandlers()
    {
        KeepGameHandlers();
        NuroPlatform.doMsgProcessDelegateSuccess = OnSuccess;
        NuroPlatform.doMsgProcessDelegateBindSuccess = OnBindSuccess;
        NuroPlatform.doMsgProcessDelegateTest = OnTest;
        NuroPlatform.doMsgProcessDelegateNetError = OnNetError;
        NuroPlatform.doMsgProcessDelegateError = OnError;
        NuroPlatform.doMsgProcessDelegateClearUserInfo = args => Log("ClearUserInfo: " + string.Join(',', args));
        NuroPlatform.doMsgProcessLoginViewClose = args => Log("LoginViewClose: " + string.Join(',', args));
        NuroPlatform.doMsgProcessVoiceUploadSuccess = args =>
        {
            downloadKey = args.Length > 0 ? args[0] : "";
            Log("VoiceUploadSuccess: " + downloadKey);
        };
        FacebookPlatform.doMsgProcessCallbackOnSuccess = OnSocialSuccess;
        FacebookPlatform.doMsgProcessCallbackOnCancel = args => Log($"[{First(args)} OnCancel] ");
        FacebookPlatform.doMsgProcessCallbackOnError = args => Log($"[{First(args)} OnError] MSG/Code: {Second(args)}");
        GooglePlatform.doEventInitSucceeded = () => Log(_billingInitResult = "Billing Init Succeeded");
        GooglePlatform.doEventInitFailed = () => Log(_billingInitResult = "Billing Init Failed");
        GooglePlatform.doEventPurchaseSucceeded = () => Log("Purchase finished");
        GooglePlatform.doEventUserCanceled = () => Log("Purchase cancelled");
        GooglePlatform.doEventPurchaseFailed = () => Log("Purchase failed");
        GooglePlatform.doEventRequestGold = () => Log("Request gold");
        GooglePlatform.doEventMissGoogleAccount = () => Log("No store account");
        GooglePlatform.doEventRSAKeyNotMatch = () => Log("Store key mismatch");
        GooglePlatform.doEventCharacterNotExist = () => Log("Character missing");
        GooglePlatform.doEventGooglePlayApiConnected = () => Log("Game services connected");
        GooglePlatform.doEventGooglePlayApiConnectionSuspended = () => Log("Game services suspended");
        GooglePlatform.doEventPurchaseUpdated = args =>
            Log($"handle designId = {First(args)}, state = {(int.TryParse(Second(args), CultureInfo.InvariantCulture, out int state) ? state : -1)}");
    }

    private static void KeepGameHandlers()
    {
        var (success, bound, test, net) = (NuroPlatform.doMsgProcessDelegateSuccess, NuroPlatform.doMsgProcessDelegateBindSuccess,
            NuroPlatform.doMsgProcessDelegateTest, NuroPlatform.doMsgProcessDelegateNetError);
        var (error, cleared, closed, voice) = (NuroPlatform.doMsgProcessDelegateError, NuroPlatform.doMsgProcessDelegateClearUserInfo,
            NuroPlatform.doMsgProcessLoginViewClose, NuroPlatform.doMsgProcessVoiceUploadSuccess);
        var (shared, cancelled, refused) = (FacebookPlatform.doMsgProcessCallbackOnSuccess,
            FacebookPlatform.doMsgProcessCallbackOnCancel, FacebookPlatform.doMsgProcessCallbackOnError);
        var (ready, notReady, bought, gaveUp, failed, gold) = (GooglePlatform.doEventInitSucceeded, GooglePlatform.doEventInitFailed,
            GooglePlatform.doEventPurchaseSucceeded, GooglePlatform.doEventUserCanceled, GooglePlatform.doEventPurchaseFailed,
            GooglePlatform.doEventRequestGold);
        var (account, key, character, connected, suspended, updated) = (GooglePlatform.doEventMissGoogleAccount,
            GooglePlatform.doEventRSAKeyNotMatch, GooglePlatform.doEventCharacterNotExist, GooglePlatform.doEventGooglePlayApiConnected,
            GooglePlatform.doEventGooglePlayApiConnectionSuspended, GooglePlatform.doEventPurchaseUpdated);
        restore = () =>
        {
            (NuroPlatform.doMsgProcessDelegateSuccess, NuroPlatform.doMsgProcessDelegateBindSuccess) = (success, bound);
            (NuroPlatform.doMsgProcessDelegateTest, NuroPlatform.doMsgProcessDelegateNetError) = (test, net);
            (NuroPlatform.doMsgProcessDelegateError, NuroPlatform.doMsgProcessDelegateClearUserInfo) = (error, cleared);
            (NuroPlatform.doMsgProcessLoginViewClose, NuroPlatform.doMsgProcessVoiceUploadSuccess) = (closed, voice);
            (FacebookPlatform.doMsgProcessCallbackOnSuccess, FacebookPlatform.doMsgProcessCallbackOnCancel) = (shared, cancelled);
            FacebookPlatform.doMsgProcessCallbackOnError = refused;
            (GooglePlatform.doEventInitSucceeded, GooglePlatform.doEventInitFailed) = (ready, notReady);
            (GooglePlatform.doEventPurchaseSucceeded, GooglePlatform.doEventUserCanceled) = (bought, gaveUp);
            (GooglePlatform.doEventPurchaseFailed, GooglePlatform.doEventRequestGold) = (failed, gold);
            (GooglePlatform.doEventMissGoogleAccount, GooglePlatform.doEventRSAKeyNotMatch) = (account, key);
            (GooglePlatform.doEventCharacterNotExist, GooglePlatform.doEventGooglePlayApiConnected) = (character, connected);
            (GooglePlatform.doEventGooglePlayApiConnectionSuspended, GooglePlatform.doEventPurchaseUpdated) = (suspended, updated);
        };
    }

    private static void RestoreHandlers()
    {
        restore?.Invoke();
        restore = null;
    }

    /// <summary>Signed in. The token is a secret: the screen shows only its length.</summary>
    private static void OnSuccess(string[] args)
    {
        _status = $"Success[{args.Length}]";
        var text = new StringBuilder($"Device ID = {NuroFunction.GetDeviceId()}\n");
        for (int i = 0; i < args.Length; i++)
            text.Append(CultureInfo.InvariantCulture, $"arg{i}: {Mask(args[i])}\n");

        bool bound = FacebookPlatform.IsBindFacebook();
        text.Append("*. IsBindFacebook : ").Append(bound ? "True" : "False");
        if (bound)
            text.Append("\nQVUID : ").Append(NuroFunction.GetQVUID());

        _result = text.ToString();
        _playerId = NuroFunction.GetPlayerId();
    }

    private static void OnBindSuccess(string[] args)
    {
        _status = $"Bind Success[{args.Length}]";
        _result = Arguments(args);
    }

    private static void OnTest(string[] args)
    {
        _status = "Test";
        _result = $"arg1:{At(args, 0)}, arg2:{At(args, 1)}, arg3:{At(args, 2)}";
    }

    private static void OnNetError(string[] args)
    {
        _status = "Network Error";
        string code = At(args, 1);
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
        if (code == "41004")
        {
            string sub = Second(args);
            _result += ", ErrorCode: " + sub;
            DebugTracer.Error(DebugTracer.KEY_NURO, "{0} - {1}", SignInRefusals.GetValueOrDefault(sub, ""), sub);
        }
        else if (ErrorTexts.TryGetValue(code, out string? meaning))
            DebugTracer.Error(DebugTracer.KEY_NURO, "{0}", meaning);
    }

    private static void OnSocialSuccess(string[] args)
    {
        Log($"[{First(args)} OnSuccess] Result: {Second(args)}");
        if (First(args) != "FriendList")
            return;

        foreach (string friend in FacebookPlatform.GetFriendList())
            Log($"{FacebookPlatform.GetFriendName(friend)}:{friend}");
    }

    private static string Arguments(string[] args)
    {
        var text = new StringBuilder();
        for (int i = 0; i < args.Length; i++)
            text.Append(CultureInfo.InvariantCulture, $"arg{i}: {Shorten(args[i])}\n");

        return text.ToString();
    }

    private static string At(string[] args, int index) => index < args.Length ? args[index] : "";

    private static string First(string[] args) => At(args, 0);

    private static string Second(string[] args) => At(args, 1);

    [StaticReset]
    private static void ResetStatics()
    {
        (_status, _result, _ApiMode, _isPressEsc) = ("", "", ApiMode.Nuro, false);
        (_playerId, _nickname, _platform, _billingInitResult, downloadKey) = ("", "", "", "", "");
        restore = null;
    }
}
