/*
 * Keeps friendships and open invitations in two tables and answers the client's friends requests.
 * The Answer that takes a request picks the method for it and sends the outcome through Reply;
 * other features can call Invite directly. An invitation leads to Befriend, which writes the
 * friendship, or to a refusal, which deletes the invitation. Obstacle holds the rules that a new
 * friendship must pass. Signing in may add an invitation from a computer player, through
 * MeetSomebody.
 */
namespace House.Social;

/// <summary>Friend lists and the invitations that lead to them. Computer players accept at once.</summary>
public sealed partial class FriendsFeature : Feature
{
    public const int MaxFriends = 30;
    public const int MaxInvitations = 20;

    private const int Suggestions = 6;
    private const int FriendlyComputers = 3;
    private const string Accept = "1";
    private const string Refuse = "0";

    // A friendship is kept from both sides.
    protected override string[] Schema =>
    [
        """
        CREATE TABLE friends (
            player INTEGER NOT NULL REFERENCES players, friend INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (player, friend));
        CREATE TABLE friend_invitations (
            player INTEGER NOT NULL REFERENCES players, sender INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (player, sender));
        """,
    ];

    /// <summary>
    /// In the order in which the friendships were made, as rowid grows with each insert.
    /// </summary>
    public List<Player> FriendsOf(Player player) =>
        Players.Query($"SELECT friend FROM friends WHERE player = {player} ORDER BY rowid");

    /// <summary>Asks for a friendship. Two players who have asked each other are friends.</summary>
    public FriendResult Invite(Player sender, Player recipient)
    {
        // No invitation is needed here: a computer player agrees at once, and a recipient who has
        // already asked the sender has thereby agreed.
        if (recipient.IsComputer || InvitersOf(sender).Contains(recipient))
            return Befriend(sender, recipient);

        if (Obstacle(sender, recipient) is { } obstacle)
            return obstacle;

        var inviters = InvitersOf(recipient);
        if (inviters.Contains(sender))
            return FriendResult.AlreadyInvited;

        if (inviters.Count >= MaxInvitations)
            return FriendResult.TooManyInvitations;

        Db.Execute($"INSERT INTO friend_invitations VALUES ({recipient}, {sender})");
        Remind(recipient);
        return FriendResult.Done;
    }

    /// <summary>
    /// Obstacle is asked at this point too, since lists may have filled up after the invitation was
    /// sent. If it objects, the invitation stays and can be accepted later.
    /// </summary>
    private FriendResult Befriend(Player player, Player other)
    {
        if (Obstacle(player, other) is { } obstacle)
            return obstacle;

        // FriendsOf reads one side, so both rows must be written together, just as Part deletes
        // both.
        Db.Execute($"INSERT INTO friends VALUES ({player}, {other}), ({other}, {player})");
        // Clears both directions, so that no invitation stays open between two friends.
        Db.Execute($"""
            DELETE FROM friend_invitations WHERE (player, sender) IN (VALUES ({player}, {other}), ({other}, {player}))
            """);
        return FriendResult.Done;
    }

    /// <summary>A player as every list of both protocols shows them. Only friends are told more.</summary>
    internal JsonObject Card(Player player) => new()
    {
        [AccIdKey] = player.Uid,
        [PlayerUidKey] = player.Uid,
        [FbIdKey] = Get<InvitesFeature>().SocialIdOf(player) ?? "",
        [NameKey] = player.Nickname,
        [LevelKey] = player.Level,
        [RoleIdKey] = player.RoleId,
    };

    internal JsonNode FullCard(Player player)
    {
        var card = Card(player);
        // Computer players count as online at all times, and whoever is online gets the present
        // moment as the last online time.
        var isOnline = player.IsOnline || player.IsComputer;
        card[GoldKey] = player.Gold;
        card[TitleKey] = player.TitleId;
        card[OnlineKey] = isOnline;
        card[LastOnlineTimeKey] = (isOnline ? Now : player.LastLogin).ToUnixTimeSeconds();
        return card;
    }

    protected override void Setup(FeatureSetup on)
    {
        on.Event<SignedIn>(signedIn => MeetSomebody(signedIn.Player));
        on.Call.OnFriendsServerCmd(Answer);
    }

    private void Answer(Player player, uint request, string json)
    {
        var body = FriendJson.Parse(json);
        (FriendResult Code, JsonObject? Content)? answer = request switch
        {
            ListRequest => (FriendResult.Done, FriendList(player)),
            DeleteRequest => (WithFriend(body, friend => Part(player, friend)), null),
            InviteRequest => (WithFriend(body, friend => Invite(player, friend)), null),
            AnswerRequest => (WithFriend(body, friend => Answer(player, friend, FriendJson.Member(body, "option"))), null),
            SearchRequest => Search(FriendJson.Member(body, "name")),
            InvitationsRequest => (FriendResult.Done, Invitations(player)),
            SuggestionsRequest => (FriendResult.Done, Suggest(player)),
            ReminderRequest => (FriendResult.Done, Reminder(player)),
            _ => null,
        };
        // An unknown request leaves the answer null, which this pattern does not match, so no
        // reply goes out.
        if (answer is var (code, content))
            Reply(player, request, code, content);
    }

    /// <summary>A player with few friends and no invitation waiting finds one from a computer player.</summary>
    private void MeetSomebody(Player player)
    {
        if (!Options.SmallTalk || InvitersOf(player).Count > 0 || FriendsOf(player).Count >= FriendlyComputers)
            return;

        // Chosen without the house's chance, which the games' seed decides.
        var known = FriendsOf(player).ToHashSet();
        var strangers = Get<ComputersFeature>().All.Where(computer => !known.Contains(computer)).ToList();
        if (strangers.Count == 0)
            return;

        // The remainder picks the same stranger as long as the list stays the same: id 17 with 5
        // strangers gives index 2. A refused computer player therefore asks again at a later
        // sign-in, while an accepted one leaves the list and makes room for another.
        var computer = strangers[(int)(player.Id % strangers.Count)];
        Db.Execute($"INSERT OR IGNORE INTO friend_invitations VALUES ({player}, {computer})");
    }

    /// <summary>
    /// A reply carries the request's number plus one, and an empty object where there is no
    /// content. Remind uses the same way to push a reminder that nobody asked for.
    /// </summary>
    private static void Reply(Player player, uint request, FriendResult code, JsonObject? content) =>
        player.Send(ClientCalls.FriendsClientCmd(request + 1, (uint)code, content?.ToJsonString() ?? "{}"));

    private List<Player> InvitersOf(Player player) =>
        Players.Query($"SELECT sender FROM friend_invitations WHERE player = {player} ORDER BY rowid");

    /// <summary>
    /// The first reason that applies is the one reported; null means that nothing stands in the
    /// way.
    /// </summary>
    private FriendResult? Obstacle(Player player, Player other)
    {
        var friends = FriendsOf(player);
        if (other == player)
            return FriendResult.IsSelf;

        if (friends.Contains(other))
            return FriendResult.AlreadyFriends;

        if (friends.Count >= MaxFriends)
            return FriendResult.OwnListFull;

        // Computer players are exempt, or they would stop accepting after thirty people.
        return !other.IsComputer && FriendsOf(other).Count >= MaxFriends ? FriendResult.OtherListFull : null;
    }

    /// <summary>
    /// Finds the player behind "friend_uid" and acts on them. A body that is no object, which
    /// includes a text that is no JSON, is unreadable; a player without a name is reported like one
    /// who does not exist.
    /// </summary>
    private FriendResult WithFriend(JsonNode? body, Func<Player, FriendResult> act)
    {
        if (body is not JsonObject)
            return FriendResult.Unreadable;

        var friend = Players.FindByUid(FriendJson.Member(body, "friend_uid"));
        return friend is { IsNamed: true } ? act(friend) : FriendResult.NoSuchPlayer;
    }

    /// <summary>
    /// Answers Done also when the two were no friends, so a request can be repeated.
    /// </summary>
    private FriendResult Part(Player player, Player friend)
    {
        Db.Execute($"DELETE FROM friends WHERE (player, friend) IN (VALUES ({player}, {friend}), ({friend}, {player}))");
        return FriendResult.Done;
    }

    private FriendResult Answer(Player player, Player sender, string option)
    {
        if (option is not (Accept or Refuse))
            return FriendResult.UnknownOption;

        // Without this check a player could befriend anybody by accepting an invitation that was
        // never sent.
        if (!InvitersOf(player).Contains(sender))
            return FriendResult.NoSuchInvitation;

        if (option == Accept)
            return Befriend(player, sender);

        Db.Execute($"DELETE FROM friend_invitations WHERE player = {player} AND sender = {sender}");
        return FriendResult.Done;
    }

    // Finding nobody is an answer, not a failure: the client reads a card without an account as "no such player".
    private (FriendResult, JsonObject?) Search(string name) =>
        (FriendResult.Done, Players.FindByNickname(name) is { } found ? Card(found) : null);

    // The client ranks the player among their friends, so their own row belongs to the list.
    private JsonObject FriendList(Player player) => new()
    {
        [MaxKey] = MaxFriends,
        [PlayerUidKey] = player.Uid,
        [PlayerDataKey] = new JsonArray([.. FriendsOf(player).Prepend(player).Select(FullCard)]),
    };

    private JsonObject Invitations(Player player) =>
        new() { [MaxKey] = MaxInvitations, [DataKey] = new JsonArray([.. InvitersOf(player).Select(Card)]) };

    private JsonObject Suggest(Player player)
    {
        // The player is appended to the friends so that Except drops both. Take copes with fewer
        // than six left.
        var strangers = Players.All.Except(FriendsOf(player).Append(player)).ToArray();
        Random.Shuffle(strangers);
        return new JsonObject { [DataKey] = new JsonArray([.. strangers.Take(Suggestions).Select(Card)]) };
    }

    private JsonObject Reminder(Player player) => new() { [OpenKey] = InvitersOf(player).Count > 0 };

    private void Remind(Player player) => Reply(player, ReminderRequest, FriendResult.Done, Reminder(player));
}
