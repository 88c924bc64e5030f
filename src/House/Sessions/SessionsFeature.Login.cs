/*
 * Takes a connection from its accept to a signed-in player. Accept starts the login deadline;
 * LogIn checks maintenance and the token, turns away an older session of the same account, and
 * runs Establish in a transaction to bind player and session. A named player is welcomed at once,
 * another is asked for a name first.
 */
using orvex;

namespace House.Sessions;

public sealed partial class SessionsFeature
{
    public static readonly TimeSpan LoginDeadline = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Refuse ends the session, which must not happen inside a transaction, so it waits for the
    /// commit.
    /// </summary>
    internal void Accept(Session session) =>
        session.Watch = Timers.After(LoginDeadline, () => Db.AfterCommit(() => Refuse(session, LoginErrno.LoginTimeout)));

    /// <summary>Finishes the sign-in of a player who has a nickname.</summary>
    internal void Welcome(Player player)
    {
        // Set before the event: it opens the remaining calls to the player and makes End publish
        // SignedOut, even if a SignedIn handler throws.
        _sessions[player].IsWelcomed = true;
        Events.Publish(new SignedIn(player));
        PlatformsFeature.Prompt(player);
    }

    private void LogIn(Session session, string token)
    {
        if (MaintenanceNotice != null)
        {
            Refuse(session, LoginErrno.LoginLimitReached);
            return;
        }

        if (Get<AccountsFeature>().FindByToken(token, TokenKind.Game) is not { } account)
        {
            Refuse(session, LoginErrno.LoginAuthError);
            return;
        }

        // The newer login wins: the older one is usually the same client's dead link.
        if (Players.FindByUid(account.Number) is { } known && SessionOf(known) is { } older)
            Refuse(older, LoginErrno.LoginConcurrent);

        // Establish may have registered the session before it threw; End removes that entry and
        // closes the connection.
        if (!TryTransact($"The login of account {account}", () => Establish(session, account)))
            End(session);
    }

    private void Establish(Session session, Account account)
    {
        var player = Players.FindByUid(account.Number) ?? Players.Create(account);
        session.Player = player;
        _sessions[player] = session;
        // Left running, the login deadline would refuse a player who has already signed in.
        session.Watch?.Cancel();
        if (Options.IdlePeriod is { } period)
            session.Watch = Timers.Every(period, () => CheckForSilence(session, player));

        Log.Info($"{player} signed in.");
        session.Connection.Send(FrameType.Login, Client.For(new LoginReply { success = true }));
        player.Send(ClientCalls.PlayerSessionClientCmd((uint)SessionRpcCmd.NotifySessionEstablished, 0, []));
        Get<PlayerInfoFeature>().SendAtLogin(player);
        Wallet.Send(player, MoneyReason.Login);
        if (player.IsNamed)
            Welcome(player);
        else
            player.Send(ClientCalls.Login_InitName());
    }

    // Counting silent periods rather than seconds keeps a session through a jump of the clock.
    private void CheckForSilence(Session session, Player player)
    {
        // With a 60-second period, a last message at second 10 passes the check at 60, and the
        // kick comes at 120.
        if (!session.WasHeard)
            Kick(player, LogoutReason.SessionIdleTimeout);

        session.WasHeard = false;
    }

    private void Refuse(Session session, LoginErrno errno)
    {
        Log.Warning($"Turned away {session}: {errno}.");
        session.Connection.Send(FrameType.Login, Client.For(new LoginReply { errno = (uint)errno }));
        End(session);
    }
}
