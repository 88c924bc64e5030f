using Envelope = orvex.Client;

namespace House.Sessions;

/// <summary>Who is connected: logins, heartbeats, kicks and maintenance, and the gate in front of every call.</summary>
public sealed partial class SessionsFeature : Feature
{
    private static readonly HashSet<ServerCall> OpenBeforeNaming =
    [
        ServerCall.PlayerSessionServerCmd,
        ServerCall.CreateName,
        ServerCall.ClientLogMsg,
        ServerCall.ClientTracePoint,
    ];

    private readonly Dictionary<Player, Session> _sessions = [];

    /// <summary>What web calls are answered during maintenance; null while the house is open.</summary>
    public string? MaintenanceNotice { get; private set; }

    /// <summary>The people who are connected and named.</summary>
    public IReadOnlyList<Player> Online => [.. _sessions.Keys.Where(player => player.IsOnline)];

    /// <summary>Tells a player why their session ends, and ends it, once the current transaction commits.</summary>
    public void Kick(Player player, LogoutReason reason = LogoutReason.EntityKicked)
    {
        if (SessionOf(player) is { } session)
            Db.AfterCommit(() => LogOut(session, reason));
    }

    /// <summary>Sends everybody away and refuses web calls and logins until <see cref="EndMaintenance"/>.</summary>
    public void BeginMaintenance(string notice)
    {
        MaintenanceNotice = notice;
        foreach (var player in _sessions.Keys.ToList())
            Kick(player, LogoutReason.ServerInShutdown);
    }

    public void EndMaintenance() => MaintenanceNotice = null;

    /// <summary>Sends a message to everybody who is online.</summary>
    public void Broadcast(Rpc record)
    {
        foreach (var player in Online)
            player.Send(record);
    }

    /// <summary>Breaks a player's connection without a word, as a failing network does.</summary>
    public void CutLink(Player player) => SessionOf(player)?.Connection.Abort();

    internal Session? SessionOf(Player player) => _sessions.GetValueOrDefault(player);

    internal void Receive(Session session, byte type, Envelope envelope)
    {
        session.WasHeard = true;
        switch (session.Player, type, envelope)
        {
            case (null, FrameType.Login, { cmd: EnvelopeCmd.Login, login: { } login }):
                LogIn(session, login.username ?? "");
                break;
            case ({ } player, FrameType.Rpc, { cmd: EnvelopeCmd.Rpc, rpc_pack: [var record] }):
                Dispatch(session, player, record);
                break;
            default:
                Drop(session, session.Player == null ? "a message before the login" : "a message that is not one call");
                break;
        }
    }

    internal void Drop(Session session, string offence)
    {
        Log.Warning($"Dropped {session} for {offence}.");
        End(session);
    }

    /// <summary>Closes the connection and tells the features. Never called inside a transaction; harmless twice.</summary>
    internal void End(Session session)
    {
        session.Watch?.Cancel();
        if (session.Player is { } player && SessionOf(player) == session)
        {
            _sessions.Remove(player);
            Log.Info($"{player} signed out.");
            if (session.IsWelcomed)
                TryTransact($"The sign-out of {player}", () => Events.Publish(new SignedOut(player)));
        }

        session.Connection.Close();
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnPlayerSessionServerCmd(AnswerHeartbeat);
        on.Call.OnClientLogMsg((player, line) => Log.Info($"{player} reports: {HouseLog.Quote(line)}"));

        // Trace points are for an operator's statistics, which this house does not keep.
        on.Call.OnClientTracePoint((_, _) => { });
        on.Command("kick", (player, _) => Kick(player));
    }

    private static void AnswerHeartbeat(Player player, uint command, ulong id)
    {
        if (command == (uint)SessionRpcCmd.HeartbeatRequest)
            player.Send(ClientCalls.PlayerSessionClientCmd((uint)SessionRpcCmd.HeartbeatReply, id, []));
    }

    private void Dispatch(Session session, Player player, Rpc record)
    {
        var call = (ServerCall)record.index;
        if (!session.IsWelcomed && !OpenBeforeNaming.Contains(call))
        {
            Log.Warning($"Ignored {call} from {player}, who has no nickname yet.");
            return;
        }

        var succeeded = TryTransact($"{call} from {player}", () =>
        {
            if (!State.Calls.Dispatch(player, record))
                Log.Warning($"Ignored {call} from {player}: no feature answers it.");
        });

        // No answer will come, and only a disconnect frees the input that the client locked for it.
        if (!succeeded)
            End(session);
    }

    private void LogOut(Session session, LogoutReason reason)
    {
        session.Send(ClientCalls.PlayerSessionClientCmd((uint)SessionRpcCmd.NotifySessionClosed, 0, [(uint)reason]));
        End(session);
    }

    private bool TryTransact(string what, Action work)
    {
        try
        {
            Db.Transact(work);
            return true;
        }
        catch (OrvexStack.MalformedCallException malformed)
        {
            Log.Warning($"Refused {what}: {malformed.Message}");
            return false;
        }
        catch (Exception failure)
        {
            Log.Error($"{what} failed", failure);
            return false;
        }
    }
}
