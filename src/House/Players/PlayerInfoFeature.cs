/*
 * Builds the profile afresh from the player's stored values on each send, publishes it as an event
 * so that subscribers can add to it, then sends the result as three JSON texts. Credit travels by
 * its own event and message. Client requests, logins and changes made by other features all lead
 * here.
 */
namespace House.Players;

/// <summary>Sends players their own profile, gathered from all features.</summary>
public sealed partial class PlayerInfoFeature : Feature
{
    /// <summary>Sends the whole profile; call it after changing a part of it.</summary>
    public void Send(Player player) => Send(player, PlayerInfoCommand.Update, []);

    public void SendCredit(Player player)
    {
        var credit = new DescribingCredit(player);
        Events.Publish(credit);
        player.Send(ClientCalls.PlayerInfoClientCmd(
            (uint)PlayerInfoCommand.Credit, [credit.Type, credit.AsPayer, credit.AsPayee], []));
    }

    internal void SendAtLogin(Player player)
    {
        // Read before the next line overwrites it; otherwise both numbers sent would be the time
        // of the current login.
        var previous = player.LastLogin;
        player.LastLogin = Now;
        Send(player, PlayerInfoCommand.Login, [(uint)previous.ToUnixTimeSeconds(), (uint)Now.ToUnixTimeSeconds()]);
    }

    protected override void Setup(FeatureSetup on) => on.Call.OnPlayerInfoServerCmd((player, request, _, _) =>
    {
        if (request == RecordRequest)
            Send(player, PlayerInfoCommand.Record, []);
        else if (request == CreditRequest)
            SendCredit(player);
    });

    // The client reads "[]" as "nothing to apply".
    private static string TextOf(JsonObject part) => part.Count == 0 ? "[]" : part.ToJsonString();

    private void Send(Player player, PlayerInfoCommand command, uint[] numbers)
    {
        // Skips the queries and the event for a player without a session, whose message would be
        // dropped anyway.
        if (State.Sessions.SessionOf(player) == null)
            return;

        var profile = new DescribingPlayer(player)
        {
            Info =
            {
                [PlayerInfoKey.Nickname] = player.Nickname,
                [PlayerInfoKey.Level] = player.Level,
                [PlayerInfoKey.Experience] = player.Experience,
                [PlayerInfoKey.VipRank] = player.VipRank,
                [PlayerInfoKey.Uid] = player.Uid,
            },
        };
        // Must come before the send, which reads what the subscribers have put in.
        Events.Publish(profile);
        player.Send(ClientCalls.PlayerInfoClientCmd(
            (uint)command, numbers, [TextOf(profile.Info), TextOf(profile.Statistics), TextOf(profile.Titles)]));
    }
}
