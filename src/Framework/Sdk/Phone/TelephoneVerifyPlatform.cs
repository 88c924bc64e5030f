namespace NuroSDK.Platform;

/// <summary>
/// Verification by a code sent to a phone: it binds a number to the account, and later grants a pass, for a while, to
/// sensitive actions. The SDK's status is mirrored here, so that screens can count down without asking.
/// </summary>
public sealed partial class TelephoneVerifyPlatform : SdkAdapter
{
    public const int MAX_FAIL_COUNT = 3;
    public const int NumberLength = 10;
    public const string NumberPrefix = "09";

    public const int Action_RequestVerifyCode = 1;
    public const int Action_DoVerify = 2;

    private static readonly SdkClass mJc = new(SdkRole.Phone);
    private static TelephoneVerifyPlatform? mInstance;

    private bool _isBind;
    private int _bindFailCount;
    private int _bindFailHistory;
    private bool _isWaitToVerify;
    private bool _isWaitingStatus;

    // Deadlines, in whole seconds since the app started.
    private int _bindFailTime;
    private int _verifyCodeExpiryTime;
    private int _passTime;

    private static int Now => (int)Clock.Real;

    public static TelephoneVerifyPlatform Instance() => mInstance ??= new TelephoneVerifyPlatform();

    public bool IsBind() => _isBind;

    /// <summary>The failures that the SDK has counted, and the codes that expired since.</summary>
    public int GetBindFailCount() => _bindFailCount;

    /// <summary>All the failed bindings that the account has ever had.</summary>
    public int GetBindFailHistory() => _bindFailHistory;

    /// <summary>Whether a code was sent that has been neither used nor let expire.</summary>
    public bool IsWaitToVerify() => _isWaitToVerify;

    public bool IsWaitingStatus() => _isWaitingStatus;

    /// <summary>The seconds for which binding stays locked.</summary>
    public int GetBindFailTime() => Math.Max(0, _bindFailTime - Now);

    /// <summary>The seconds for which the pass holds.</summary>
    public int GetPassTime() => Math.Max(0, _passTime - Now);

    /// <summary>The seconds for which the code is valid. A code found expired counts, once, as a failure.</summary>
    public int GetVerifyCodeExpiryTime()
    {
        var left = _verifyCodeExpiryTime - Now;
        if (left >= 0)
            return left;

        CountExpiry();
        return 0;
    }

    public void GetTelephoneVerifyStatus()
    {
        _isWaitingStatus = true;
        mJc.Call();
    }

    /// <summary>Asks for a code that binds the number. While a code is valid nothing happens.</summary>
    public void StartTelephoneBind(string telephoneNumber)
    {
        if (telephoneNumber.Length != NumberLength || !telephoneNumber.StartsWith(NumberPrefix, StringComparison.Ordinal))
            Journal.Info($"telephone number({telephoneNumber}) format error");
        else if (_isBind)
            doEventHasBinded?.Invoke();
        else if (GetBindFailTime() > 0 && _bindFailCount >= MAX_FAIL_COUNT)
            doEventBindFailLock?.Invoke();
        else if (GetVerifyCodeExpiryTime() <= 0)
            mJc.Call([telephoneNumber]);
    }

    public void DoTelephoneBind(string verifyCode)
    {
        if (GetVerifyCodeExpiryTime() > 0)
        {
            mJc.Call([verifyCode]);
            return;
        }

        CountExpiry();
        doEventVerifyCodeTimeout?.Invoke();
    }

    /// <summary>Asks for a code that grants the pass. While a pass or a code is valid nothing happens.</summary>
    public void RequestTelephoneVerifyPass()
    {
        if (_isBind && GetPassTime() <= 0 && GetVerifyCodeExpiryTime() <= 0)
            mJc.Call();
    }

    public void DoTelephoneVerifyPass(string verifyCode)
    {
        if (!_isBind || GetPassTime() > 0)
            return;

        if (GetVerifyCodeExpiryTime() <= 0)
            doEventVerifyCodeTimeout?.Invoke();
        else
            mJc.Call([verifyCode]);
    }

    private void CountExpiry()
    {
        if (!_isWaitToVerify)
            return;

        _isWaitToVerify = false;
        _bindFailCount++;
    }
}
