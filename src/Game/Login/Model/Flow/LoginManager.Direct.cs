/*
 * Signs in through the web API alone and then opens the game session. The public methods choose
 * two flags and fill the credential fields, and StartDirectLogin runs EstablishSession with them.
 * That routine finds or creates the account, swaps it for a token if asked to, and ends in
 * OpenSession; a failed step reports its error and stops the routine.
 */
namespace Game.Project.Manager;

// Signing in without the SDK. Only the scripts start this.
public sealed partial class LoginManager
{
    private string _account = "";
    private string _username = "";
    private string _password = "";

    public void LoginByOneClick()
    {
        if (!IsSessionEstablishing())
            StartDirectLogin(isAskPasswordLogin: false, isAskLoginToken: true);
    }

    public void LoginByPassword(string acc, string pwd)
    {
        if (IsSessionEstablishing())
            return;

        (_account, _password) = (acc, pwd);
        StartDirectLogin(isAskPasswordLogin: true, isAskLoginToken: true);
    }

    public void LoginByEditorUsername()
    {
        var defaults = ConfigManager.Instance.GetConfig<ConfigSetup>().Default;
        _account = _username = defaults.EditorLoginUsername;
        _password = defaults.EditorLoginPassword;
        // With both flags off, the configured name and password go to OpenSession as they are.
        StartDirectLogin(isAskPasswordLogin: false, isAskLoginToken: false);
    }

    public IEnumerator EstablishSession(bool isAskPasswordLogin, bool isAskLoginToken)
    {
        if (RequireServer(LoginManagerError.EstablishSessionFail_Orvex) is not { } server)
            yield break;

        if (isAskPasswordLogin)
        {
            var login = Account.AskPasswordLogin(Account.Duid, _account, _password);
            // The request already has the password; clearing the field keeps it out of the later
            // OpenSession call.
            _password = "";
            yield return login;
            if (login.Error is { } error)
            {
                OnPasswordLoginFail(error.No, $"Failed to password login: {error}");
                yield break;
            }

            Account.Auid = login.Auid;
        }
        else if (!HasLoginInfo())
        {
            var created = Account.AskLoginAcc(server.Id, Account.Duid);
            yield return created;
            if (HasFailed(created, LoginManagerError.AskLoginAccountFail, "Failed to ask login account"))
                yield break;

            Account.Auid = created.Auid;
            var drawn = Account.AskPasswordCreate(created.Auid);
            yield return drawn;
            if (HasFailed(drawn, LoginManagerError.AskPasswordCreateFail, "Failed to ask password create"))
                yield break;

            Account.Pwd = drawn.Pwd;
        }

        if (isAskLoginToken)
        {
            var token = Account.AskLoginToken(server.Id, Account.Auid, Account.Duid);
            yield return token;
            if (HasFailed(token, LoginManagerError.AskLoginTokenFail, "Failed to ask login token"))
                yield break;

            Account.Acc = token.Acc;
            // The token takes the place of the user name when the session is opened.
            _username = token.Token;
        }

        yield return OpenSession(_username, _password, LoginManagerError.EstablishSessionFail_Orvex);
    }

    private void StartDirectLogin(bool isAskPasswordLogin, bool isAskLoginToken)
    {
        // The routine begins by requiring a server, so the server info is set up before it starts.
        InitServerInfo();
        StartRoutine(EstablishSession(isAskPasswordLogin, isAskLoginToken));
    }
}
