/*
 * Brings a session up in two steps under one time-out. OnExecute keeps the credentials and starts
 * the connect; PlayerSession then passes on the stack's answers, so OnConnected sends the login
 * and OnLoginReply ends the operation. A refusal at either step goes through Fail, which stores
 * the exception that Error returns. The flags show how far the attempt got, and PlayerSession
 * reads them to decide which answers still apply.
 */
using Wire;
using static Game.Project.Player.SessionExceptionNo;

namespace Game.Project.Player;

/// <summary>Connects and logs in, as one operation. Executed with the host, port, user name and password.</summary>
public sealed class EstablishRequest(ulong id, float timeout) : AsyncOpBase(id, timeout)
{
    private readonly float _timeout = timeout;
    private string _username = "";
    private string _password = "";
    /// <summary>
    /// Once set it stays, so a failure stored by Fail wins over InternalError. A null result is not
    /// kept, and Error looks again at the next read.
    /// </summary>
    private SessionException? _sessionException;

    public bool IsConnecting { get; private set; }

    public bool IsConnected { get; private set; }

    public bool IsLoggingIn { get; private set; }

    public bool IsLoggedIn { get; private set; }

    /// <summary>Nothing once logged in; a <see cref="SessionException"/> after any failure.</summary>
    public override ExceptionBase? Error => _sessionException ??= InternalError switch
    {
        null => null,
        _ when TimeOut => new SessionException(SESSION_ASYNC_OP_TIMEOUT),
        var error => new SessionException(SESSION_ASYNC_OP_ERROR, error.ToString()),
    };

    internal void OnConnected()
    {
        IsConnecting = false;
        IsConnected = true;
        // Set before the login is sent, because PlayerSession drops login replies while this is
        // false.
        IsLoggingIn = true;
        StackCore.Instance.SendLogin(_username, _password, LoginData());
    }

    internal void OnConnectFailed(int no, params object?[] args)
    {
        IsConnecting = false;
        Fail(no, args);
    }

    internal void OnLoginReply(bool success, uint errno)
    {
        IsLoggingIn = false;
        IsLoggedIn = success;
        if (success)
            Done(null);
        else
            Fail(RefusalNo((LoginErrno)errno), errno);
    }

    internal void Fail(int no, params object?[] args)
    {
        // Stored before Done, so that whoever reacts to the end already finds the error.
        _sessionException = new SessionException(no, args);
        Done(null);
    }

    protected override void OnExecute(object?[] args)
    {
        // A null among the strings fails this match too, and throws.
        if (args is not [string host, int port, string username, string password])
            throw new ArgumentException("Expected a host, a port, a user name and a password.", nameof(args));

        _username = username;
        _password = password;
        IsConnecting = true;
        // Seconds become whole milliseconds: 30 gives 30000.
        StackCore.Instance.DoConnect(host, port, (int)(_timeout * 1000));
    }

    /// <summary>
    /// Refusals without a number of their own, such as LoginConcurrent, become LOGIN_ERROR.
    /// </summary>
    private static int RefusalNo(LoginErrno errno) => errno switch
    {
        LoginErrno.LoginTimeout => LOGIN_TIMEOUT,
        LoginErrno.LoginLimitReached => LOGIN_LIMIT_REACHED,
        LoginErrno.LoginAuthError => LOGIN_AUTH_FAILED,
        _ => LOGIN_ERROR,
    };

    // The protocol puts the account's password in here, so this text is never logged.
    private static string LoginData() => new JsonObject
    {
        ["device"] = $"{PlayerData.Instance.Provider<IPlayerAccount>().LoginDevice}",
        ["pwd"] = PlayerData.Instance.Provider<IPlayerAccount>().Pwd ?? "",
        ["reconnection"] = LoginFlow.Current.GetSessionDisconnectCnt(),
    }.ToJsonString();
}
