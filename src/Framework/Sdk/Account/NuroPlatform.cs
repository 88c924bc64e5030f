namespace NuroSDK.Platform;

/// <summary>The SDK's core platform: the outcome of every sign-in and binding, voice messages and settings.</summary>
public sealed class NuroPlatform : SdkAdapter
{
    public const string NURO_PLATFORM_TEST_MSG = "0";
    public const string NURO_PLATFORM_MSG_SUCCESS = "1";
    public const string NURO_PLATFORM_MSG_ERROR = "2";
    public const string NURO_PLATFORM_MSG_NET_ERROR = "3";
    public const string NURO_PLATFORM_MSG_BIND_SUCCESS = "4";
    public const string NURO_PLATFORM_MSG_ADD_PROTOCOL = "9";
    public const string NURO_PLATFORM_MSG_CLEAR_USERINFO = "10";
    public const string NURO_PLATFORM_MSG_VOICE_UPLOAD_SUCCESS = "11";
    public const string NURO_PLATFORM_MSG_LOGIN_VIEW_CLOSE = "12";

    /// <summary>Signed in: [the SDK's token].</summary>
    public static dMsgProcess? doMsgProcessDelegateSuccess;

    /// <summary>Refused: [an <see cref="SdkStatus"/>, for some a sub-status].</summary>
    public static dMsgProcess? doMsgProcessDelegateError;

    /// <summary>The service was not reached: [kind, code, for an exception its message].</summary>
    public static dMsgProcess? doMsgProcessDelegateNetError;

    public static dMsgProcess? doMsgProcessDelegateBindSuccess;
    public static dMsgProcess? doMsgProcessDelegateTest;
    public static dMsgProcess? doMsgProcessDelegateClearUserInfo;
    public static dMsgProcess? doMsgProcessLoginViewClose;

    /// <summary>A recording is stored: [the key for <see cref="DownloadAndPlayFile"/>].</summary>
    public static dMsgProcess? doMsgProcessVoiceUploadSuccess;

    /// <summary>No message leads here; only scripts call it.</summary>
    public static dMsgProcess? doMsgProcessGetQVWebURL;

    private const string ReplyKey = "reply";

    private static readonly SdkClass mJc = new(SdkRole.Core);
    private static NuroPlatform? mInstance;

    private NuroPlatform()
    {
        mMsgProcesses[NURO_PLATFORM_TEST_MSG] = args => Forward(doMsgProcessDelegateTest, args);
        mMsgProcesses[NURO_PLATFORM_MSG_SUCCESS] = OnSignedIn;
        mMsgProcesses[NURO_PLATFORM_MSG_ERROR] = args => Forward(doMsgProcessDelegateError, args);
        mMsgProcesses[NURO_PLATFORM_MSG_NET_ERROR] = args => Forward(doMsgProcessDelegateNetError, args);
        mMsgProcesses[NURO_PLATFORM_MSG_BIND_SUCCESS] = args => Forward(doMsgProcessDelegateBindSuccess, args);
        mMsgProcesses[NURO_PLATFORM_MSG_ADD_PROTOCOL] = OnAdditionalReply;
        mMsgProcesses[NURO_PLATFORM_MSG_CLEAR_USERINFO] = args => Forward(doMsgProcessDelegateClearUserInfo, args);
        mMsgProcesses[NURO_PLATFORM_MSG_VOICE_UPLOAD_SUCCESS] = args => Forward(doMsgProcessVoiceUploadSuccess, args);
        mMsgProcesses[NURO_PLATFORM_MSG_LOGIN_VIEW_CLOSE] = args => Forward(doMsgProcessLoginViewClose, args);
    }

    public static NuroPlatform Instance() => mInstance ??= new NuroPlatform();

    public static void WebBillingTest_SendTradeData() => mJc.Call();

    public static void OpenLoginAccountPanel() => mJc.Call();

    public static void RecordStart_SyncLock(int sec) => mJc.Call([sec]);

    public static void RecordStart_SyncLock() => mJc.Call();

    public static void RecordStop_SyncLock() => mJc.Call();

    public static void AdjustStreamVolum() => mJc.Call();

    public static void DownloadAndPlayFile(string downloadKey) => mJc.Call([downloadKey]);

    public static void UseSystemData(bool enable) => mJc.Call([enable]);

    public static void SetValue_SystemSetting(string key, string value) => mJc.Call([key, value]);

    public static string GetValue_SystemSetting(string key) => mJc.Text([key]);

    public void AdditionalNuroProtocol(eNetCmd_Extended addition_cmd, string[] args) =>
        mJc.Call([(int)addition_cmd, args]);

    public void AdditionalGameProtocol(eNetCmd_Extended addition_cmd, string[] args) =>
        mJc.Call([(int)addition_cmd, args]);

    public void AdditionalApiProtocol(eNetCmd_Extended addition_cmd, string[] args) =>
        mJc.Call([(int)addition_cmd, args]);

    public override void DoMessageProcess(string msg, string[]? args)
    {
        Journal.Info($"DoMessageProcess, {msg}");
        base.DoMessageProcess(msg, args);
    }

    private static void OnAdditionalReply(string[]? args)
    {
        var reply = Json.ParseObject(Value(args, 0)).Required(ReplyKey).ToInt();
        NuroAdditionalProtocols.ReplyDispatcher(reply, args!);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        mInstance = null;
        doMsgProcessDelegateSuccess = doMsgProcessDelegateError = doMsgProcessDelegateNetError = null;
        doMsgProcessDelegateBindSuccess = doMsgProcessDelegateTest = doMsgProcessDelegateClearUserInfo = null;
        doMsgProcessLoginViewClose = doMsgProcessVoiceUploadSuccess = doMsgProcessGetQVWebURL = null;
    }

    private void OnSignedIn(string[]? args)
    {
        TelephoneVerifyPlatform.Instance().GetTelephoneVerifyStatus();
        Forward(doMsgProcessDelegateSuccess, args);
    }
}
