/*
 * Gives the text for a failed account call by its number. FrontendWebRequest creates these errors,
 * either with a number from AccExceptionNo or with a general web API number.
 */
namespace Game.Project.Player;

/// <summary>Why an account call failed.</summary>
public sealed class AccException(int no, params object?[] args) : WebApiException(no, args)
{
    /// <summary>
    /// Numbers without a text here go to the base class together with args, which is how the
    /// server's errno in a WEB_API_ERROR is passed on.
    /// </summary>
    protected override string ToMessage(int no, object?[] args) => no switch
    {
        AccExceptionNo.WEB_API_ACC_NOT_FOUND => "Account not found",
        AccExceptionNo.WEB_API_ACC_OR_CODE_NOT_FOUND => "Account or redeem code not found",
        AccExceptionNo.WEB_API_ACC_BLOCKED => "The given account has been blocked for account redemption",
        AccExceptionNo.WEB_API_DUID_BLOCKED => "The given device UID has been blocked for account redemption",
        AccExceptionNo.WEB_API_PASSWORD_EXISTS => "Auid's password already exists.",
        AccExceptionNo.WEB_API_PASSWORD_INVALID => "Password format is invalid.",
        AccExceptionNo.WEB_API_PASSWORD_FUNCTION_DISABLED => "Login by password function is disabled.",
        AccExceptionNo.WEB_API_BLOCKED_TEMPORARILY => "Account blocked temporarily.",
        _ => base.ToMessage(no, args),
    };
}
