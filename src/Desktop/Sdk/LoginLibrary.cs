/*
 * Signs players in and keeps what the game asks about them afterwards. Each sign-in goes through
 * SignIn, which posts to the service and, once accepted, stores the account as Current and the
 * token in Sdk.Service before it answers the game; a refusal goes to Refuse and changes neither.
 * Current lives in a saved slot and outlasts a session, while the token, the nickname and the
 * new-account flag are held in memory. The social sign-ins of this class use the same SignIn and
 * read the same Current and token.
 */
using System.Text.Json.Nodes;
using Game.Core;
using NuroSDK.Platform;
using NuroSDK;
using Wire;

namespace Desktop.Sdk;

/// <summary>The login manager. One click signs in to the account used last, or else to a new one.</summary>
internal sealed partial class LoginLibrary(PhoneSdk sdk) : SdkLibrary(sdk, Nuro.PLATFORM_NURO_AGENT)
{
    private const string LastAccountSlot = "SdkAccount";

    private string _nickname = "";
    /// <summary>
    /// Changes only when a sign-in succeeds, so after a refusal it still tells of the one before.
    /// </summary>
    private bool _isNew;

    /// <summary>
    /// Null means that no account is remembered, and then one click makes a new one.
    /// </summary>
    private static SavedAccount? Current
    {
        get => SavedAccount.Load(LastAccountSlot);
        set => SavedAccount.Store(LastAccountSlot, value);
    }

    public string GetServiceURL() => Sdk.Service.Url;

    public void SetServiceURL(string url) => Sdk.Service.Url = url;

    public void ClearInfoForLogin()
    {
        // With the account forgotten as well, the next one-click sign-in asks for a new guest.
        Current = null;
        ClearNuroInfoForLogin();
    }

    /// <summary>Ends the session, and keeps the account.</summary>
    public void ClearNuroInfoForLogin()
    {
        Sdk.Service.Token = "";
        _nickname = "";
    }

    public void LoginByOneClick() => SignIn(Current);

    public void LoginByOneClickV2() => SignIn(Current);

    public void LoginByPlayerIDWithPassword(string playerId, string password) =>
        SignIn(new SavedAccount(playerId, password));

    public string GetPlayerID() => Current?.Id ?? "";

    public string GetQVUID() => GetPlayerID();

    public string GetDeviceID() => Device.Get<ISystemFacts>().DeviceId;

    public string GetOneClickPassword() => Current?.Password ?? "";

    // One token serves for all three.
    public string GetAccessToken() => Sdk.Service.Token;

    public string GetLoginSession() => Sdk.Service.Token;

    public string GetPassKey() => Sdk.Service.Token;

    public bool IsNewAccount() => _isNew;

    public string Nickname() => _nickname;

    /// <summary>The player has a new nickname, which the game's next check will bring.</summary>
    public void RequestSetNickname() => _nickname = "";

    public void CheckRequestSetNickname(string playerId, string name) => SetNickname(playerId, name);

    public void SetNickname(string playerId, string name)
    {
        // A name for any other player is dropped, so a late answer for an earlier account can't
        // rename the current one.
        if (playerId == GetPlayerID())
            _nickname = name;
    }

    /// <summary>
    /// Null stands for every error that is not about the account or its password; Refuse reports
    /// those as a network failure.
    /// </summary>
    private static SignInRefusal? RefusalOf(SdkReply reply) => (PasswordCheck)reply.Errno switch
    {
        PasswordCheck.NoSuchAccount => SignInRefusal.NoSuchAccount,
        PasswordCheck.Wrong => SignInRefusal.WrongPassword,
        PasswordCheck.Blocked => SignInRefusal.Locked,
        _ => null,
    };

    /// <summary>Signs in to an account, or without one to a new account.</summary>
    private void SignIn(SavedAccount? account, Action? signedIn = null)
    {
        // A guest has nothing to send: the number and password come back in the reply.
        var data = account == null ? [] : new JsonObject { [AccountKey.Number] = account.Id, [AccountKey.Password] = account.Password };
        Sdk.Service.Post(account == null ? SdkCall.NewGuest : SdkCall.PasswordSignIn, data, reply =>
        {
            if (!reply.IsOk)
            {
                Refuse(reply);
                return;
            }

            _isNew = account == null;
            // Current is set before signedIn runs, because the social sign-in's callback binds
            // whatever Current then holds. For a guest this is also where the service's number and
            // password are saved.
            Current = account ?? new SavedAccount(reply.Data.Text(AccountKey.Number), reply.Data.Text(AccountKey.Password));
            Sdk.Service.Token = reply.Data.Text(AccountKey.Token);
            signedIn?.Invoke();
            Answer(NuroPlatform.NURO_PLATFORM_MSG_SUCCESS, Sdk.Service.Token);
        });
    }

    private void Refuse(SdkReply reply)
    {
        // For example, PasswordCheck.Wrong reaches the game as SignInRefused with WrongPassword.
        if (RefusalOf(reply) is { } refusal)
            Answer(NuroPlatform.NURO_PLATFORM_MSG_ERROR, (int)SdkStatus.SignInRefused, (int)refusal);
        else
            Answer(NuroPlatform.NURO_PLATFORM_MSG_NET_ERROR, Nuro.NETWORK_ERROR_CODE, Nuro.NETWORK_NOT_FOUND);
    }
}
