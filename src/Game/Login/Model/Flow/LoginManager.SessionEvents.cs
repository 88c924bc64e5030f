/*
 * Hears the events of the running session and decides whether to reconnect or to lead the player
 * back to prelogin with a fatal box. A disconnect goes offline and schedules a reconnect, except
 * during startup and on the login screen. A logout or a second sign-in elsewhere ends the run, and
 * lost heartbeats are passed to the session as a disconnect. OpenSession adds the listeners before
 * it connects, and the handlers that end a session take them off again, save the one for failed
 * sends.
 */
using Wire;
using static Game.Project.Player.SessionEventType;

namespace Game.Project.Manager;

// What happens to a running session.
public sealed partial class LoginManager
{
    private const float NotConnectedPopupSeconds = 60;

    /// <summary>
    /// May be called again for a later session: SetListening skips a listener that is already
    /// there, which matters for the failed-send listener that was never taken off.
    /// </summary>
    public void AddSessionEventListeners()
    {
        ListenToSession(true);
        SetListening(Session.Event, SESSION_SEND_NOT_CONNECTED, OnSessionSendNotConnectedEvent, true);
    }

    /// <summary>Failed sends are still heard: they are all that an ended session has left to report.</summary>
    public void RemoveSessionEventListeners() => ListenToSession(false);

    /// <summary>
    /// One list serves adding and removing, so an event put here is covered both ways. The
    /// failed-send event must stay out of it, or it would go silent with the session.
    /// </summary>
    private void ListenToSession(bool listen)
    {
        var events = Session.Event;
        SetListening(events, SESSION_DISCONNECTED, OnSessionDisconnectedEvent, listen);
        SetListening(events, SESSION_LOGGED_IN, OnSessionLoggedInEvent, listen);
        SetListening(events, SESSION_LOGGED_OUT, OnSessionLoggedOutEvent, listen);
        SetListening(events, SESSION_CONCURRENT, OnSessionConcurrentEvent, listen);
        SetListening(events, SESSION_TOO_MANY_HEARTBEATS_LOST, OnSessionTooManyHeartbeatsLostEvent, listen);
    }

    private void OnSessionDisconnectedEvent(SessionEvent disconnected)
    {
        Trace(TracePointDesignTable.ON_SESSION_DISCONNECT);
        var scene = GameRuntime.LoadedSceneName;
        if (IsStartingUp || scene == SceneNameDefine.MAIN_SCENE_LOGIN)
        {
            Log.Warn("Reconnect is not allowed .[SceneName:{0}]", scene);

            // The login screen would stay locked, waiting for a scene command that can no longer come.
            if (!IsStartingUp)
            {
                // The old connection goes first, so that the player can't start a new sign-in from
                // the unlocked screen while it is still open.
                DropAbandonedConnection();
                ReturnToLoginScreen();
            }

            return;
        }

        // The listeners come off before the reconnect is scheduled, so a further event of the dead
        // session can't schedule another or show a fatal box.
        RemoveSessionEventListeners();
        IsOffLineMode = true;
        LockManager.Instance.ForceUnlockAll();
        ScheduleReconnect();
    }

    /// <summary>
    /// A session given up for its lost heartbeats leaves its connection open, to a server that may never answer again,
    /// and the next sign-in could not connect past it. A new stack takes its place.
    /// </summary>
    private static void DropAbandonedConnection()
    {
        // A stack whose connection has closed can take the next sign-in as it is.
        if (!StackCore.Instance.IsConnected)
            return;

        // Destroyed at once rather than later, because the next line has to reach the new stack.
        // The session must be registered with that one to go on receiving its events.
        StackCore.Instance.Node.DestroyNow();
        StackCore.Instance.RegisterClientEventHandler(Session);
    }

    /// <summary>
    /// An established session ends the reconnect bookkeeping, so the next disconnect starts from a
    /// count of zero. A failed split download is reported here too, and its fatal box then ends the
    /// run although the sign-in worked.
    /// </summary>
    private void OnSessionLoggedInEvent(SessionEvent loggedIn)
    {
        _OnSessionDisconnectCnt = 0;
        _isReconnectDone = false;
        IsReloginInBackground = false;
        SceneGlobal.stopwatch.Restart();
        HideNetworkPopup();
        if (ABDownloadManager.Instance.IsDownloadSplitABFailed)
            ShowMsgBoxToSwitchToPrelogin(DefString.Format(TextId.DownloadFailed, "AB Download Failed!"));
    }

    private void OnSessionLoggedOutEvent(SessionEvent loggedOut)
    {
        const string Report = "<<<<DEBUG>>> LogoutReason.{0} (reason: {0})";
        // The event must carry its arguments in this type; without them the handler throws before
        // it removes the listeners.
        var reason = ((SessionLoggedOutEventArgs)loggedOut.EventArgs!).Reason;
        Log.Warn("Game session logged out reason: ({0})", reason);
        RemoveSessionEventListeners();
        switch (reason)
        {
            case LogoutReason.NormalLogout:
                Log.Debug(Report, reason);
                break;
            case LogoutReason.ServerInShutdown:
                Log.Warn("LogoutReason.ServerInShutdown reason: ({0})", reason);
                ShowMsgBoxToSwitchToPrelogin(DefString.GetString(TextId.ServerShuttingDown));
                break;
            case LogoutReason.SessionIdleTimeout:
                Log.Warn("LogoutReason.SessionIdleTimeout reason :({0})", loggedOut.EventArgs);
                break;
            case LogoutReason.ServerNotBootedYet or LogoutReason.AccNotYetEnabled:
            case LogoutReason.EntityKicked or LogoutReason.EntityBanned:
                DebugTracer.Error(DebugTracer.KEY_ERROR, Report, reason);
                break;
        }

        // Reached for each reason, a normal logout included. After ServerInShutdown the earlier
        // box is normally still up, so this call returns without effect and the player keeps
        // reading the shutdown text.
        ShowMsgBoxToSwitchToPrelogin(DefString.Format(TextId.ConnectionClosed, ExceptionType.ON_SESSION_LOGOUT_ERROR));
    }

    private void OnSessionConcurrentEvent(SessionEvent concurrent)
    {
        Log.Debug("Concurrent game session detected");
        // Once the listeners are off, a disconnect that follows is not heard here, so this device
        // doesn't reconnect and compete with the other sign-in.
        RemoveSessionEventListeners();
        ShowMsgBoxToSwitchToPrelogin(DefString.GetSystemString(TextId.SignedInElsewhere));
    }

    private void OnSessionTooManyHeartbeatsLostEvent(SessionEvent lost)
    {
        Log.Debug("Too many game session heartbeats lost");
        // Routed through the session instead of being handled here, so that its own state changes
        // as well.
        Session.OnDisconnected("");
    }

    private void OnSessionSendNotConnectedEvent(SessionEvent failedSend)
    {
        // On the login screen a failed send goes to the reconnect procedure. Elsewhere it brings
        // up the waiting popup, unless a fatal box is flagged, the app is starting up or the popup
        // is already there.
        if (GameRuntime.LoadedSceneName == SceneNameDefine.MAIN_SCENE_LOGIN)
            RunReconnectedProc();
        else if (!MsgBoxShowOnceFlag && !IsStartingUp && !NetworkPopup.SysMsgIsInShowing())
            NetworkPopup.Show(DefString.GetSystemString(TextId.Reconnecting), NotConnectedPopupSeconds, null);

        Log.Debug("OnSessionSendNotConnectedEvent, IsOffLineMode ({0})", IsOffLineMode);
    }
}
