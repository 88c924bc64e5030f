namespace NuroSDK;

/// <summary>The SDK's login manager. Its answers come later, through <see cref="NuroPlatform"/>.</summary>
public static class LoginMgr
{
    private const string PublicProfile = "public_profile";

    private static SdkClass? _nuroLoginMgr;
    private static bool _initialized;

    // Bound on first use; a binding that failed is not tried again.
    private static SdkClass Sdk
    {
        get
        {
            if (!_initialized)
            {
                _initialized = true;
                _nuroLoginMgr = new SdkClass(SdkRole.Login).Bind();
            }

            return _nuroLoginMgr ?? throw new InvalidOperationException("The SDK's login manager is not bound.");
        }
    }

    public static string GetServiceURL() => Sdk.Text();

    public static void SetServiceURL(string url) => Sdk.Call([url]);

    public static void ClearInfoForLogin() => ChangeAccount(nameof(ClearInfoForLogin));

    public static void ClearNuroInfoForLogin() => ChangeAccount(nameof(ClearNuroInfoForLogin));

    public static void LoginByOneClick() => Sdk.Call();

    public static void LoginByOneClickV2() => Sdk.Call();

    public static void LoginByPlayerIDWithPassword(string playerid, string password) =>
        ChangeAccount(nameof(LoginByPlayerIDWithPassword), playerid, password);

    public static void LoginByFacebook(bool updateToken = false) => LoginByFacebook([PublicProfile], updateToken);

    public static void LoginByFacebook(string[] permission, bool updateToken) => Sdk.Call([permission, updateToken]);

    public static void LoginByCorvaneFacebook(bool updateToken = false) =>
        LoginByCorvaneFacebook([PublicProfile], updateToken);

    public static void LoginByCorvaneFacebook(string[] permission, bool updateToken) =>
        Sdk.Call([permission, updateToken]);

    public static void BindByFacebook() => Sdk.Call();

    public static void BindByFacebook(string[] permission, bool replace) => Sdk.Call([permission, replace]);

    public static void BindByCorvaneFacebook() => Sdk.Call();

    public static void BindByCorvaneFacebook(string[] permission, bool replace) => Sdk.Call([permission, replace]);

    /// <summary>The user id on the maker's platform.</summary>
    public static string GetQVUID() => Sdk.Text();

    /// <summary>The SDK's player id, which is the game's account name.</summary>
    public static string GetPlayerID() => Sdk.Text();

    public static string GetDeviceID() => Sdk.Text();

    public static string GetOneClickPassword() => Sdk.Text();

    public static string GetAccessToken() => Sdk.Text();

    public static bool IsNewAccount() => Sdk.Call<bool>();

    public static string GetLoginSession() => Sdk.Text();

    public static string GetPassKey() => Sdk.Text();

    public static void ModifyPassword(string pass, string newpass) => Sdk.Call([pass, newpass], "ModifyNuroPassword");

    public static void RequestSetNickname() => Sdk.Call();

    public static void CheckRequestSetNickname(string pid, string name) => Sdk.Call([pid, name]);

    public static void SetNickname(string pid, string name) => Sdk.Call([pid, name]);

    /// <summary>Has the SDK look up a nickname, which <see cref="GetNickname()"/> then returns.</summary>
    public static void GetNickname(string pid) => Sdk.Call([pid]);

    public static string GetNickname() => Sdk.Text([], "Nickname");

    /// <summary>Has the SDK look up a binding, which the two methods below then describe.</summary>
    public static void GetIsBind(string pid) => Sdk.Call([pid]);

    public static string GetIsBindResult() => Sdk.Text();

    public static string GetIsBindPlatform() => Sdk.Text();

    // The social id that is kept would otherwise be reported for the next account.
    private static void ChangeAccount(string method, params object?[] arguments)
    {
        FacebookPlatform.ForgetUser();
        Sdk.Call(arguments, method);
    }

    [StaticReset]
    internal static void ResetStatics()
    {
        _nuroLoginMgr = null;
        _initialized = false;
    }
}
