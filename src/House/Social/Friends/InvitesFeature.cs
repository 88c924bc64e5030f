/*
 * Records who has which social id, who brought in whom, and which rewards have been taken. A
 * player first stores an id with SetSocialId, without which MarkInviter and ForEachKnown refuse.
 * MarkInviter notes that invitations went out, and a guest who later names the inviter's id is
 * tied to them by Credit and AddGuest. From then on Remind tells the host, at sign-in, at a
 * guest's new level and after a claim, whether a reward is waiting, and Claim pays it.
 */
namespace House.Social;

/// <summary>
/// The invite activity: players name their social-network id, and are rewarded as the guests whom they brought in rise
/// in level. It never closes.
/// </summary>
public sealed partial class InvitesFeature : Feature
{
    private const int MaxGuests = 10;
    private const int MaxIdLength = 64;

    /// <summary>
    /// Claims are stored under these ids, so a mission given another id could be claimed again.
    /// </summary>
    private static readonly Mission[] Missions =
    [
        new(Id: 1, Level: 5, "A new face", new ItemAmount(2, 5_000)),
        new(Id: 2, Level: 15, "A regular", new ItemAmount(401, 1)),
        new(Id: 3, Level: 30, "An old hand", new ItemAmount(403, 1)),
    ];

    protected override string[] Schema =>
    [
        """
        CREATE TABLE social_ids (
            player INTEGER PRIMARY KEY REFERENCES players, social_id TEXT NOT NULL UNIQUE,
            has_invited INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE invited_guests (
            player INTEGER NOT NULL REFERENCES players, guest INTEGER NOT NULL REFERENCES players,
            PRIMARY KEY (player, guest));
        CREATE TABLE invite_claims (
            player INTEGER NOT NULL REFERENCES players, guest INTEGER NOT NULL REFERENCES players,
            mission INTEGER NOT NULL, PRIMARY KEY (player, guest, mission));
        """,
    ];

    internal string? SocialIdOf(Player player) =>
        Db.Scalar<string?>($"SELECT social_id FROM social_ids WHERE player = {player}");

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnFbInviteServerCmd(Answer);
        on.Event<DescribingPlayer>(profile =>
        {
            if (SocialIdOf(profile.Player) is { } id)
                profile.Info[PlayerInfoKey.SocialId] = id;
        });
        on.Event<SignedIn>(signedIn => Remind(signedIn.Player));
        // A computer player can be the guest of several hosts, so each of them is told.
        on.Event<LevelReached>(reached => HostsOf(reached.Player).ForEach(Remind));
    }

    /// <summary>
    /// A new object on each call, since the callers add their own members to it.
    /// </summary>
    private static JsonObject Period() => new() { [StartTimestampKey] = 0, [EndTimestampKey] = int.MaxValue };

    private static JsonObject MissionList()
    {
        var list = Period();
        list[MissionDataKey] = new JsonArray([.. Missions.Select(mission => new JsonObject
        {
            [IdKey] = mission.Id,
            [StepKey] = mission.Id,
            [NameKey] = mission.Name,
            [DescriptionKey] = $"Your friend reaches level {mission.Level}.",
            [ItemIdKey] = mission.Reward.Id,
            [ItemAmountKey] = mission.Reward.Amount,
        })]);
        return list;
    }

    private static IEnumerable<Mission> ReachedBy(Player guest) =>
        Missions.Where(mission => guest.Level >= mission.Level);

    private void Answer(Player player, uint request, string json)
    {
        var body = FriendJson.Parse(json);
        (InviteResult Code, JsonObject? Content)? answer = request switch
        {
            SocialIdRequest => (SetSocialId(player, FriendJson.Member(body, "fb_id")), null),
            ClaimRequest => Claim(player, FriendJson.Member(body, "friend_uid"), FriendJson.Member(body, "id")),
            InvitersRequest => (ForEachKnown(player, body, inviter => Credit(inviter, player)), null),
            InvitedRequest => (MarkInviter(player), null),
            MissionsRequest => (InviteResult.Done, MissionList()),
            GuestsRequest => (InviteResult.Done, GuestList(player)),
            SocialFriendsRequest =>
                (ForEachKnown(player, body, other => Get<FriendsFeature>().Invite(player, other)), null),
            _ => null,
        };
        if (answer is var (code, content))
            player.Send(ClientCalls.FbInviteClientCmd(request + 1, (uint)code, content?.ToJsonString() ?? "{}"));
    }

    private InviteResult SetSocialId(Player player, string id)
    {
        if (id.Length is 0 or > MaxIdLength)
            return InviteResult.BadParameter;

        // An id can be set once: sending the same one again is fine, a different one is refused.
        if (SocialIdOf(player) is { } known)
            return known == id ? InviteResult.Done : InviteResult.OtherSocialId;

        // The player has no row at this point, so an ignored insert means that the id, which is
        // unique, belongs to somebody else.
        if (Db.Execute($"INSERT OR IGNORE INTO social_ids (player, social_id) VALUES ({player}, {id})") == 0)
            return InviteResult.SocialIdTaken;

        // The id has to be stored before this, since the DescribingPlayer handler reads it from
        // the table.
        Get<PlayerInfoFeature>().Send(player);
        return InviteResult.Done;
    }

    /// <summary>Runs through those of a list of social ids that belong to other players.</summary>
    private InviteResult ForEachKnown(Player player, JsonNode? body, Action<Player> act)
    {
        if (body is not JsonArray ids)
            return InviteResult.BadList;

        if (SocialIdOf(player) == null)
            return InviteResult.NoSocialId;

        // Social ids are unique, so each query finds one player at most; unknown ids and the
        // player's own are passed over. What becomes of each one is not reported: the request is
        // Done even if no id led to anything.
        foreach (var id in ids.Select(FriendJson.TextOf))
            Players.Query($"SELECT player FROM social_ids WHERE social_id = {id} AND player != {player}").ForEach(act);

        return InviteResult.Done;
    }

    // So that somebody who plays alone has a guest too, a computer player takes up the first invitation.
    private InviteResult MarkInviter(Player player)
    {
        if (SocialIdOf(player) == null)
            return InviteResult.NoSocialId;

        // The update changes a row on the first request only, so repeating it brings no second
        // computer player.
        if (Db.Execute($"UPDATE social_ids SET has_invited = 1 WHERE player = {player} AND NOT has_invited") == 1)
            Get<ComputersFeature>().Pick(1).ForEach(computer => AddGuest(player, computer));

        return InviteResult.Done;
    }

    // A person is the guest of one player only, who must really have sent invitations.
    private void Credit(Player inviter, Player guest)
    {
        var hasInvited = Db.Exists($"SELECT 1 FROM social_ids WHERE player = {inviter} AND has_invited");
        // Two players cannot be each other's guests: if A brought in B, then B cannot be credited
        // with A. Once one inviter in a list has got the guest, HostsOf is no longer empty and the
        // rest get nothing.
        if (hasInvited && HostsOf(guest).Count == 0 && !HostsOf(inviter).Contains(guest))
            AddGuest(inviter, guest);
    }

    private void AddGuest(Player player, Player guest)
    {
        // A full list turns the guest away silently. A person left out this way still has no host
        // and can be credited to another inviter.
        if (GuestsOf(player).Count >= MaxGuests)
            return;

        Db.Execute($"INSERT INTO invited_guests VALUES ({player}, {guest})");
        Remind(player);
    }

    private List<Player> GuestsOf(Player player) =>
        Players.Query($"SELECT guest FROM invited_guests WHERE player = {player} ORDER BY rowid");

    private List<Player> HostsOf(Player guest) =>
        Players.Query($"SELECT player FROM invited_guests WHERE guest = {guest}");

    private bool IsClaimed(Player player, Player guest, Mission mission) =>
        Db.Exists($"SELECT 1 FROM invite_claims WHERE player = {player} AND guest = {guest} AND mission = {mission.Id}");

    /// <summary>
    /// Rewards are keyed by the guest's uid, then by mission, and tell whether each reached one is
    /// claimed. A guest at level 16 whose first reward was taken gives true for 1 and false for 2;
    /// mission 3 is absent until level 30.
    /// </summary>
    private JsonObject GuestList(Player player)
    {
        var guests = GuestsOf(player);
        var rewards = new JsonObject();
        foreach (var guest in guests)
        {
            rewards[guest.Uid] = new JsonObject(ReachedBy(guest).Select(mission =>
                KeyValuePair.Create<string, JsonNode?>($"{mission.Id}", IsClaimed(player, guest, mission))));
        }

        var list = Period();
        list[MaxKey] = MaxGuests;
        list[PlayerDataKey] = new JsonArray([.. guests.Select(Get<FriendsFeature>().FullCard)]);
        list[RewardDataKey] = rewards;
        return list;
    }

    private (InviteResult, JsonObject?) Claim(Player player, string guestUid, string missionId)
    {
        // Ids are compared as text, so "2" finds a mission and "02" does not.
        if (Array.Find(Missions, mission => $"{mission.Id}" == missionId) is not { } mission)
            return (InviteResult.NoSuchMission, null);

        // Somebody who is no guest gets the same answer as a guest below the level, such as 14 for
        // mission 2.
        if (GuestsOf(player).Find(guest => guest.Uid == guestUid) is not { } guest || guest.Level < mission.Level)
            return (InviteResult.NotReached, null);

        if (IsClaimed(player, guest, mission))
            return (InviteResult.AlreadyClaimed, null);

        // Granted before the claim is recorded: a full backpack ends here with no claim written,
        // and the player can try again once there is room.
        if (!Rewards.TryGrant(player, [mission.Reward]))
            return (InviteResult.BackpackFull, null);

        Db.Execute($"INSERT INTO invite_claims VALUES ({player}, {guest}, {mission.Id})");
        Remind(player);
        var (item, amount) = mission.Reward;
        return (InviteResult.Done, new JsonObject { [ItemIdKey] = item, [ItemAmountKey] = amount });
    }

    /// <summary>
    /// Sends false as well as true, so that the last claim takes the notice back. A player without
    /// guests is sent nothing.
    /// </summary>
    private void Remind(Player player)
    {
        var guests = GuestsOf(player);
        if (guests.Count == 0)
            return;

        var isDue = guests.Any(guest => ReachedBy(guest).Any(mission => !IsClaimed(player, guest, mission)));
        player.Send(ClientCalls.FbInviteClientCmd(ReminderPush, 0, new JsonObject { [OpenKey] = isDue }.ToJsonString()));
    }

    /// <summary>A mission's id is also its step.</summary>
    private sealed record Mission(int Id, int Level, string Name, ItemAmount Reward);
}
