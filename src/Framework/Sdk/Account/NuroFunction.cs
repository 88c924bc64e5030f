namespace NuroSDK;

/// <summary>
/// What the game calls to sign in, bind and read its account. All state lives in the SDK, and the outcome of a sign-in
/// or a binding arrives later at the handlers of <see cref="NuroPlatform"/>.
/// </summary>
public static class NuroFunction
{
    public static void ClearInfoForLogin() => LoginMgr.ClearInfoForLogin();

    public static void ClearNuroInfoForLogin() => LoginMgr.ClearNuroInfoForLogin();

    /// <summary>Always empty: the account's name is <see cref="GetPlayerId"/>.</summary>
    public static string GetAccountId()
    {
        Journal.Error("Not Need Get AccountId by Nuro SDK ");
        return "";
    }

    public static string GetDeviceId() => LoginMgr.GetDeviceID();

    public static string GetPlayerId() => LoginMgr.GetPlayerID();

    public static string GetQVUID() => LoginMgr.GetQVUID();

    public static string GetPassword() => LoginMgr.GetOneClickPassword();

    public static string GetServerUrl() => LoginMgr.GetServiceURL();

    public static string GetLoginSession() => LoginMgr.GetLoginSession();

    public static string GetLoginPasskey() => LoginMgr.GetPassKey();

    public static JsonArray GetJsonLoginPasskey() => [LoginMgr.GetPassKey()];

    public static void LoginByOneClick() => LoginMgr.LoginByOneClick();

    public static void LoginByOneClickV2() => LoginMgr.LoginByOneClickV2();

    public static void LoginByPlayerIDWithPassword(string playerid, string password) =>
        LoginMgr.LoginByPlayerIDWithPassword(playerid, password);

    public static void LoginByQVAccount() => CorvanePlatform.OpenDevLoginPanel();

    public static void ModifyPassword(string pass, string passconfirm) => LoginMgr.ModifyPassword(pass, passconfirm);

    public static void LoginByFacebook(bool updateToken = false) => LoginMgr.LoginByFacebook(updateToken);

    public static void LoginByFacebook(string[] permission, bool updateToken = false) =>
        LoginMgr.LoginByFacebook(permission, updateToken);

    public static void LoginByCorvaneFacebook(bool updateToken = false) => LoginMgr.LoginByCorvaneFacebook(updateToken);

    public static void LoginByCorvaneFacebook(string[] permission, bool updateToken = false) =>
        LoginMgr.LoginByCorvaneFacebook(permission, updateToken);

    public static void BindByFacebook() => LoginMgr.BindByFacebook();

    public static void BindByFacebook(string[] permission, bool replace) => LoginMgr.BindByFacebook(permission, replace);

    public static void BindByCorvaneFacebook() => LoginMgr.BindByCorvaneFacebook();

    public static void BindByCorvaneFacebook(string[] permission, bool replace) =>
        LoginMgr.BindByCorvaneFacebook(permission, replace);

    public static void WebBillingTest_SendTradeData() => NuroPlatform.WebBillingTest_SendTradeData();

    /// <summary>The SDK's method takes no argument, so the nickname is not passed on.</summary>
    public static void RequestSetNickname(string nickname) => LoginMgr.RequestSetNickname();

    public static void OpenLoginAccountPanel() => NuroPlatform.OpenLoginAccountPanel();

    public static void CheckRequestSetNickname(string nickname) =>
        LoginMgr.CheckRequestSetNickname(LoginMgr.GetPlayerID(), nickname);

    public static void SetServiceUrl(string url)
    {
        Journal.Info($"[Override Nuro ServiceURL] url => {url}");
        LoginMgr.SetServiceURL(url);
    }

    public static void UseSystemData(bool enabled) => NuroPlatform.UseSystemData(enabled);

    public static void AdditionalNuroProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]> action)
    {
        NuroAdditionalProtocols.OnReplyRegister(addition_cmd_reply, action);
        NuroPlatform.Instance().AdditionalNuroProtocol(addition_cmd, args);
    }

    /// <summary>Sends the command; its reply goes to whatever action was registered before, not to this one.</summary>
    public static void AdditionalGameProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]> action) =>
        NuroPlatform.Instance().AdditionalGameProtocol(addition_cmd, args);

    /// <inheritdoc cref="AdditionalGameProtocol"/>
    public static void AdditionalApiProtocol(
        eNetCmd_Extended addition_cmd, string[] args, eNetCmd_Extended addition_cmd_reply, Action<string[]> action) =>
        NuroPlatform.Instance().AdditionalApiProtocol(addition_cmd, args);
}
