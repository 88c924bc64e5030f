namespace NuroSDK.Platform;

public sealed partial class TelephoneVerifyPlatform
{
    public const string TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG = "1";
    public const string TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG = "2";
    public const string TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG = "3";
    public const string TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG = "4";

    public static dEventProcess? doEventHasBinded;
    public static dEventProcess? doEventBindSucceeded;
    public static dEventProcess? doEventBindFailed;
    public static dEventProcess? doEventBindFailLock;
    public static dEventProcess? doEventRequestPassSucceeded;
    public static dEventProcess? doEventRequestPassFailed;
    public static dEventProcess? doEventVerifyCodeReady;
    public static dEventProcess? doEventVerifyCodeTimeout;

    /// <summary>The number belongs to another account.</summary>
    public static dEventProcess? doEventTelephoneNumberRepeat;

    /// <summary>No code could be sent, for a binding or for a pass. Whoever asked for one must stop waiting.</summary>
    public static dEventProcess? doEventVerifyCodeSendFailed;

    private TelephoneVerifyPlatform()
    {
        mMsgProcesses[TELEPHONE_VERIFY_PLATFORM_SEND_STATUS_MSG] = OnStatus;
        mMsgProcesses[TELEPHONE_VERIFY_PLATFORM_BIND_RESULT_MSG] = OnBindResult;
        mMsgProcesses[TELEPHONE_VERIFY_PLATFORM_REQUEST_PASS_RESLULT_MSG] = OnPassResult;
        mMsgProcesses[TELEPHONE_VERIFY_PLATFORM_SEND_VERIFY_CODE_RESULT_MSG] = OnCodeResult;
    }

    // Neither result changes the mirror: that follows the status alone.
    private static void OnBindResult(string[]? args)
    {
        var result = Number(args, 0);
        if (result == STATUS_BIND_SUCCESS)
            doEventBindSucceeded?.Invoke();
        else if (result == STATUS_BIND_FAIL)
            doEventBindFailed?.Invoke();
    }

    private static void OnPassResult(string[]? args) =>
        (Number(args, 0) == STATUS_BIND_SUCCESS ? doEventRequestPassSucceeded : doEventRequestPassFailed)?.Invoke();

    [StaticReset]
    internal static void ResetStatics()
    {
        mInstance = null;
        doEventHasBinded = doEventBindSucceeded = doEventBindFailed = doEventBindFailLock = null;
        doEventRequestPassSucceeded = doEventRequestPassFailed = doEventTelephoneNumberRepeat = null;
        doEventVerifyCodeReady = doEventVerifyCodeTimeout = doEventVerifyCodeSendFailed = null;
    }

    private void OnStatus(string[]? args)
    {
        // All six are read first, so that a damaged status changes nothing.
        var (bound, lockLeft, codeLeft) = (Number(args, 0), Number(args, 1), Number(args, 2));
        var (passLeft, failures, history) = (Number(args, 3), Number(args, 4), Number(args, 5));

        var now = Now;
        _isBind = bound == STATUS_BIND_SUCCESS;
        _bindFailTime = now + lockLeft;
        _verifyCodeExpiryTime = now + codeLeft;
        _passTime = now + passLeft;
        _bindFailCount = failures;
        _bindFailHistory = history;
        _isWaitingStatus = false;
        _isWaitToVerify = codeLeft > 0;
    }

    private void OnCodeResult(string[]? args)
    {
        switch (Number(args, 0))
        {
            case STATUS_REQUEST_VERIFY_CODE_SUCCESS:
                _isWaitToVerify = true;
                doEventVerifyCodeReady?.Invoke();
                break;
            case STATUS_REQUEST_VERIFY_CODE_FAIL:
                _isWaitToVerify = false;
                doEventVerifyCodeSendFailed?.Invoke();
                break;
            case STATUS_TELEPHONE_NUMBER_REPEAT:
                _isWaitToVerify = false;
                doEventTelephoneNumberRepeat?.Invoke();
                break;
        }
    }
}
