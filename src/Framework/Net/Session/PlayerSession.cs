using Wire;
using static Game.Project.Player.SessionEventType;
using static Game.Project.Player.SessionExceptionNo;

namespace Game.Project.Player;

/// <summary>
/// The logged-in session on the stack's connection. It only reports what happens: retries, reconnects and messages to
/// the player are up to the listeners of <see cref="Event"/>.
/// </summary>
public sealed partial class PlayerSession : ClientEvent
{
    /// <summary>The address with which the mahjong table reports a long pause as a disconnect.</summary>
    public const string ReconnectFromPause = "ReconnectFromPuase";

    private EstablishRequest? _sessionEstablishReq;

    public PlayerSession() => StackCore.Instance.RegisterClientEventHandler(this);

    public EventDispatcher<SessionEvent> Event { get; private set; } = new();

    /// <summary>An attempt that timed out half-way still counts, until a disconnect or <see cref="Reset"/>.</summary>
    public bool IsSessionEstablishing =>
        _sessionEstablishReq is { IsConnecting: true } or { IsLoggingIn: true } or { IsDone: false };

    public bool IsSessionEstablished => _sessionEstablishReq is { IsConnected: true, IsLoggedIn: true, IsDone: true };

    public bool IsSessionConnecting => _sessionEstablishReq is { IsDone: false, IsConnecting: true };

    public bool IsSessionLoggingIn => _sessionEstablishReq is { IsDone: false, IsLoggingIn: true };

    /// <summary>Connects and logs in. Wait for the result, then read its error.</summary>
    /// <param name="timeout">In seconds.</param>
    public EstablishRequest Establish(string host, int port, string username, string password, float timeout)
    {
        var request = AsyncOpManager.Instance.CreateManagedAsyncOp<EstablishRequest>(timeout);
        if (request.Error != null)
            return request;

        if (IsSessionEstablishing || IsSessionEstablished)
        {
            request.Fail(IsSessionEstablishing ? ALREADY_ESTABLISHING : ALREADY_ESTABLISHED);
            return request;
        }

        _sessionEstablishReq = request;
        request.Execute(host, port, username, password);
        return request;
    }

    /// <summary>Forgets the session and all listeners, and attaches to the current stack.</summary>
    public void Reset()
    {
        _sessionEstablishReq = null;
        StopHeartbeat();
        Event = new EventDispatcher<SessionEvent>();
        StackCore.Instance.RegisterClientEventHandler(this);
    }

    public void OnClientCmdReceived(SessionRpcCmd cmd, ulong id, List<uint> intargs)
    {
        switch (cmd)
        {
            case SessionRpcCmd.NotifySessionEstablished:
                OnSessionEstablished();
                break;
            case SessionRpcCmd.NotifySessionClosed:
                OnSessionClosed(intargs);
                break;
            case SessionRpcCmd.HeartbeatReply:
                AsyncOpManager.Instance.TryGetManagedAsyncOp<HeartbeatRpcRequest>(id)?.Done(null);
                break;
            default:
                Journal.Warning($"Unknown cmd ({cmd}) received");
                break;
        }
    }

    public void OnConnected(string addr)
    {
        if (!IsSessionConnecting)
            return;

        Log.Debug("OnConnected");
        _sessionEstablishReq!.OnConnected();
    }

    public void OnConnectTimeout(string addr)
    {
        if (IsSessionConnecting)
            _sessionEstablishReq!.OnConnectFailed(CONNECT_TIMEOUT);
    }

    public void OnConnectError(string addr, int errno, string errmsg)
    {
        if (IsSessionConnecting)
            _sessionEstablishReq!.OnConnectFailed(CONNECT_ERROR, errno, errmsg);
    }

    public void OnLoginReply(bool success, uint errno)
    {
        if (IsSessionLoggingIn)
            _sessionEstablishReq!.OnLoginReply(success, errno);

        if (!success && (LoginErrno)errno == LoginErrno.LoginConcurrent)
            Dispatch(SESSION_CONCURRENT);
    }

    /// <summary>Ends the session. The game also calls this itself, to give up on a connection that is still open.</summary>
    public void OnDisconnected(string addr)
    {
        if (_sessionEstablishReq is { IsDone: false })
            _sessionEstablishReq.Fail(ALREADY_DISCONNECTED);

        _sessionEstablishReq = null;
        var wasPausedAtTable = GameRuntime.LoadedSceneName == "play" && addr == ReconnectFromPause;
        StopHeartbeat();
        Dispatch(SESSION_DISCONNECTED, wasPausedAtTable ? true : null);
    }

    public void OnMessageError(MessageError type, int errno, string errmsg)
    {
        if (type != MessageError.SendNotConnected)
        {
            DebugTracer.Error(
                DebugTracer.KEY_ERROR, "!!!OnMessageError, need to check!! type={0}, errno={1}, msg={2} ",
                type, errno, errmsg);
        }

        Dispatch(SESSION_SEND_NOT_CONNECTED);
    }

    private void OnSessionEstablished()
    {
        if (!IsSessionEstablished)
            return;

        Dispatch(SESSION_LOGGED_IN);

        // A listener may have ended the session again.
        if (IsSessionEstablished)
            StartHeartbeat();
    }

    private void OnSessionClosed(List<uint> intargs)
    {
        if (!IsSessionEstablished)
            return;

        _sessionEstablishReq = null;
        Dispatch(SESSION_LOGGED_OUT, new SessionLoggedOutEventArgs((LogoutReason)intargs[0]));
        StopHeartbeat();
    }

    private void Dispatch(int eventType, object? args = null) => Event.Dispatch(eventType, new SessionEvent(args));
}
