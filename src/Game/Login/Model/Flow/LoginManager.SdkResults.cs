/*
 * Turns the SDK's answers, which arrive as arrays of strings, into calls on the login flow. The
 * Facebook handlers are static and choose their work by the API name in field 0, while the Nuro
 * error handlers read a status or an error kind there. A Nuro success fills the account, chooses
 * the server and starts the session coroutine. Refused sign-ins end in OnSdkRefusal, which gives a
 * running re-login the chance to try again before the player hears of the failure.
 */
namespace Game.Project.Manager;

// What the SDK answers. Each handler gets the fields of one answer.
public sealed partial class LoginManager
{
    /// <summary>
    /// This one is compared with field 0 of an error. The three below are compared with field 1,
    /// and are looked at only when field 0 holds this status.
    /// </summary>
    private const int STATUS_GET_PLATFORM_MGR_EXCEPTION = (int)SdkStatus.SignInRefused;
    private const int STATUS_GET_PASSWORD_ENTITY_FAIL = (int)SignInRefusal.NoSuchAccount;
    private const int STATUS_CHECK_PASSWORD_FAIL = (int)SignInRefusal.WrongPassword;
    private const int STATUS_BLOCKED_TEMPORARILY = (int)SignInRefusal.Locked;

    /// <summary>
    /// Like the two below, this is a single slot: setting it replaces the former callback. It stays
    /// set after an answer, so the next answer calls it again.
    /// </summary>
    public static Action? RequestFriendListSuccessCb { get; set; }

    public static Action? GameRequestSuccessCb { get; set; }

    public static Action<string>? RequestInviterListSuccessCb { get; set; }

    public static void ProcessCallbackOnSuccess(string[]? args)
    {
        var result = Field(args, 1);
        Log.Info("[{0} OnSuccess] Result: {1}", Field(args, 0), result);
        switch (Field(args, 0))
        {
            case FacebookPlatform.FRIENDLIST_API:
                RequestFriendListSuccessCb?.Invoke();
                break;
            case FacebookPlatform.SEND_GAME_REQUEST_API:
                GameRequestSuccessCb?.Invoke();
                break;
            case FacebookPlatform.SEND_REQUEST_DATA_API:
                RequestInviterListSuccessCb?.Invoke(result);
                break;
        }
    }

    public static void ProcessCallbackOnCancel(string[]? args)
    {
        Log.Warn("[{0} OnCancel] ", Field(args, 0));
        // For a login the retry is asked first. When it returns true the lock stays on, because
        // the sign-in is not over; otherwise the player gets the login screen back.
        if (Field(args, 0) == FacebookPlatform.LOGIN_API && !Instance.RetryIfReloggingIn())
            LockManager.Instance.UnlockUI(LockKey.LOGIN_LOCK);
    }

    public static void ProcessCallbackOnError(string[]? args)
    {
        Log.Error("[{0} OnError] MSG: {1}", Field(args, 0), Field(args, 1));
        if (Field(args, 0) == FacebookPlatform.LOGIN_API)
            Instance.OnSdkRefusal(WebApiExceptionNo.WEB_API_ERROR);
    }

    /// <summary>
    /// The server has to be chosen before the coroutine starts, since EstablishSession_Nuro gives
    /// up with an error when there is none. The account name set here is replaced by the one that
    /// the token exchange returns.
    /// </summary>
    public void ProcessSuccess_Nuro(string[]? args)
    {
        Account.Acc = NuroFunction.GetPlayerId();
        Account.Pwd = NuroFunction.GetPassword();
        InitServerInfo();
        StartRoutine(EstablishSession_Nuro(Field(args, 0)));
    }

    public void ProcessError_Nuro(string[]? args)
    {
        // A refused binding is no sign-in: the SDK has told the player why in its own view, and the session goes on.
        if (IsBindingRefusal(NumberField(args, 0)))
        {
            Log.Warn("ProcessError_Nuro: the binding was refused, err_args({0})", string.Join(", ", args!));
            return;
        }

        // A mistyped number or password is the player's slip, not the game's fault: one warning says it.
        if (NumberField(args, 0) == STATUS_GET_PLATFORM_MGR_EXCEPTION
            && AccountErrorOf(NumberField(args, 1)) is var refusal and not WebApiExceptionNo.WEB_API_ERROR)
        {
            Log.Warn("ProcessError_Nuro: the account was refused, err_args({0})", string.Join(", ", args!));
            OnSdkRefusal(refusal);
            return;
        }

        // What gets this far is neither a refused binding nor a known slip of the player, so each
        // field is logged as an error. A null array logs nothing here.
        foreach (var field in args ?? [])
            Log.Error("ProcessError_Nuro: err_args({0})", field);

        // The known sub-statuses have returned above, so AccountErrorOf yields WEB_API_ERROR here.
        if (NumberField(args, 0) == STATUS_GET_PLATFORM_MGR_EXCEPTION)
        {
            OnSdkRefusal(AccountErrorOf(NumberField(args, 1)));
            return;
        }

        Log.Warn("Error Type : {0}", Field(args, 0));
        OnSdkRefusal(WebApiExceptionNo.WEB_API_ERROR);
    }

    public void ProcessNetError_Nuro(string[]? args)
    {
        // Matches two fields or more. With exactly three, as in kind, "7", "timeout", the log ends
        // in code(7):msg(timeout); with two or four the message is left out. An array that doesn't
        // match is not logged, yet reconnecting goes ahead all the same.
        if (args is [(Nuro.NETWORK_ERROR_EXCEPTION or Nuro.NETWORK_ERROR_CODE) and var kind, var code, .. var rest])
        {
            var heading = kind == Nuro.NETWORK_ERROR_EXCEPTION ? "NETWORK_ERROR_EXCEPTION" : "NETWORK_ERROR_CODE";
            Log.Warn("{0}: code({1}){2}", heading, code, rest is [var message] ? $":msg({message})" : "");
        }

        RunReconnectedProc();
    }

    /// <summary>A binding changes nothing about the running session.</summary>
    public void ProcessBindSuccess(string[]? args) => DebugTracer.Debug(DebugTracer.KEY_LOGIN, "ProcessBindSuccess");

    /// <summary>
    /// An index past the end gives empty text, as a null array or a null field does, so handlers
    /// can ask for a field without checking the length.
    /// </summary>
    private static string Field(string[]? args, int index) => args?.ElementAtOrDefault(index) ?? "";

    /// <summary>
    /// Missing, unreadable and overflowing numbers become 0, so a caller can't tell them from a
    /// real 0.
    /// </summary>
    private static int NumberField(string[]? args, int index) =>
        int.TryParse(Field(args, index), out var number) ? number : 0;

    private static bool IsBindingRefusal(int status) =>
        status is (int)SdkStatus.BadBindingData or (int)SdkStatus.SocialAccountTaken or (int)SdkStatus.AlreadyBound;

    private static int AccountErrorOf(int subStatus) => subStatus switch
    {
        STATUS_BLOCKED_TEMPORARILY => AccExceptionNo.WEB_API_BLOCKED_TEMPORARILY,
        STATUS_CHECK_PASSWORD_FAIL => AccExceptionNo.WEB_API_PASSWORD_INVALID,
        STATUS_GET_PASSWORD_ENTITY_FAIL => AccExceptionNo.WEB_API_ACC_NOT_FOUND,
        _ => WebApiExceptionNo.WEB_API_ERROR,
    };

    /// <summary>
    /// Static callbacks outlive the instance and would keep their subscribers reachable, so they
    /// are dropped here.
    /// </summary>
    [StaticReset]
    internal static void ResetStatics()
    {
        RequestFriendListSuccessCb = null;
        GameRequestSuccessCb = null;
        RequestInviterListSuccessCb = null;
    }

    private void OnSdkRefusal(int code)
    {
        if (!RetryIfReloggingIn())
            OnPasswordLoginFail(code, "The SDK refused the sign-in.");
    }
}
