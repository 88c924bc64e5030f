/*
 * Plays one or two clients against a running house to check mail, friendships, chat, guest rewards
 * and the announcement of a big win. Each test signs in its own players, then acts through client
 * calls, through console commands, or through work run inside the house where a client would need
 * too long. What the house did is read from the replies that each client has gathered. AskAsync
 * and AskActivityAsync pair one request with its one reply, so a test can compare result codes
 * step by step.
 */
using System.Text.Json;
using House.Mahjong;
using House.Social;

namespace House.Tests.Social;

/// <summary>What takes two people, a restart or a long time. The client's tests cover the rest.</summary>
public sealed class SocialTests : HouseTest
{
    [Fact]
    public async Task MailIsItsOwnersAloneSurvivesARestartAndExpires()
    {
        var (mei, bao) = (await SignInAsync("Mei"), await SignInAsync("Bao"));
        await CommandAsync(mei, "mail 2 500");

        // Both calls name the same mail. Bao, who does not own it, gets code 1 for confirming it,
        // and Mei gets code 2 for deleting it. Neither may remove it: the count of 1 after the
        // restart depends on that.
        await bao.SendAsync(ServerCalls.MessageConfirm(2, "1"));
        await mei.SendAsync(ServerCalls.MessageDelete(2, "1"));
        Assert.Equal(1u, bao.Take(ClientCalls.ReadReplyMessageConfirm).code);
        Assert.Equal(2u, mei.Take(ClientCalls.ReadReplyMessageDel).code);

        await RestartAsync();
        Assert.Equal(1u, (await SignInAgainAsync(mei)).Take(ClientCalls.ReadMessageCount));

        // Ages the stored mail by thirty days instead of moving the clock; the count at the next
        // sign-in must leave it out.
        await RunAsync(house => house.Db.Execute($"UPDATE mails SET sent_at = {house.Now.AddDays(-30)}"));
        Assert.Equal(0u, (await SignInAgainAsync(mei)).Take(ClientCalls.ReadMessageCount));
    }

    [Fact]
    public async Task APersonBecomesAFriendOnlyByAgreeing()
    {
        var (mei, bao) = (await SignInAsync("Mei"), await SignInAsync("Bao"));

        // Request 5 invites and request 7 answers an invitation. Mei cannot answer her own,
        // because it runs from her to Bao. An array as friend_uid is readable JSON that names no
        // player, while a bare string as the whole body is unreadable.
        Assert.Equal(FriendResult.Done, await AskAsync(mei, 5, new { friend_uid = bao.Uid }));
        Assert.Equal(FriendResult.NoSuchInvitation, await AskAsync(mei, 7, new { friend_uid = bao.Uid, option = 1 }));
        Assert.Equal(FriendResult.UnknownOption, await AskAsync(bao, 7, new { friend_uid = mei.Uid, option = 2 }));
        Assert.Equal(FriendResult.IsSelf, await AskAsync(mei, 5, new { friend_uid = mei.Uid }));
        Assert.Equal(FriendResult.NoSuchPlayer, await AskAsync(mei, 5, new { friend_uid = new[] { 1 } }));
        Assert.Equal(FriendResult.Unreadable, await AskAsync(mei, 5, "text"));
        Assert.Equal(0, await FriendCountAsync(bao));

        // Inviting back somebody who has already invited you counts as agreeing, so both lists
        // grow to one without a request 7.
        Assert.Equal(FriendResult.Done, await AskAsync(bao, 5, new { friend_uid = mei.Uid }));
        Assert.Equal((1, 1), (await FriendCountAsync(mei), await FriendCountAsync(bao)));
    }

    [Fact]
    public async Task ARepeatedInvitationAnOverlongLineAndAHastyOneAreEachRefusedOnce()
    {
        var (mei, bao) = (await SignInAsync("Mei"), await SignInAsync("Bao"));
        Assert.Equal(FriendResult.Done, await AskAsync(mei, 5, new { friend_uid = bao.Uid }));
        Assert.Equal(FriendResult.AlreadyInvited, await AskAsync(mei, 5, new { friend_uid = bao.Uid }));
        bao.TakeAll(ClientCalls.ReadFriendsClientCmd);

        // The line is one tile too long: 100 are stored without trouble in the history test below.
        // Being refused, it does not start the wait between lines, so "Good evening" passes and
        // only the line right after it is too hasty. Mei gets one record for each: 3903, her text,
        // 3901.
        await mei.SendAsync(ServerCalls.SendChat(1, "", string.Concat(Enumerable.Repeat("🀄", 101))));
        await mei.SendAsync(ServerCalls.SendChat(1, "", "Good evening"));
        await mei.SendAsync(ServerCalls.SendChat(1, "", "Good evening again"));

        var told = mei.TakeAll(ClientCalls.ReadRecvChat);
        Assert.Equal(3, told.Count);
        Assert.Contains("\"12\":3903", told[0]);
        Assert.Contains("Good evening", told[1]);
        Assert.Contains("\"12\":3901", told[2]);
    }

    [Fact]
    public async Task AFullListTakesNobodyMore()
    {
        var (mei, bao) = (await SignInAsync("Mei"), await SignInAsync("Bao"));
        // Fills Mei's list up to its limit with computers, which become friends on her invitation
        // alone. Inviting people would need an answer from each of them.
        await RunAsync(mei, (house, player) => house.Get<ComputersFeature>().Pick(FriendsFeature.MaxFriends)
            .ForEach(computer => house.Get<FriendsFeature>().Invite(player, computer)));

        // The same full list gives two results, depending on whether its owner or the other player
        // asks.
        Assert.Equal(FriendResult.OwnListFull, await AskAsync(mei, 5, new { friend_uid = bao.Uid }));
        Assert.Equal(FriendResult.OtherListFull, await AskAsync(bao, 5, new { friend_uid = mei.Uid }));
    }

    [Fact]
    public async Task AGuestPaysOnlyTheirInviterAndOnlyForLevelsReached()
    {
        var (mei, bao) = (await SignInAsync("Mei"), await SignInAsync("Bao"));
        var claim = new { friend_uid = bao.Uid, id = 1 };
        await AskActivityAsync(mei, 1, new { fb_id = "mei" });
        await AskActivityAsync(mei, 7, new { });
        Assert.Equal(InviteResult.SocialIdTaken, await AskActivityAsync(bao, 1, new { fb_id = "mei" }));
        await AskActivityAsync(bao, 1, new { fb_id = "bao" });
        // Bao's list holds his own id, one that nobody registered, and Mei's twice. None of the
        // extra entries may keep Mei from her claim.
        await AskActivityAsync(bao, 5, new[] { "bao", "stranger", "mei", "mei" });

        // The claim stays the same throughout; only Bao's level and the asker change. It fails
        // before level 5, fails for Bao himself after it, and succeeds for Mei.
        Assert.Equal(InviteResult.NotReached, await AskActivityAsync(mei, 3, claim));
        await CommandAsync(bao, "level 5");
        Assert.Equal(InviteResult.NotReached, await AskActivityAsync(bao, 3, claim));
        Assert.Equal(InviteResult.Done, await AskActivityAsync(mei, 3, claim));
    }

    [Fact]
    public async Task TheLongestHistoriesStillFitTheirMessages()
    {
        var mei = await SignInAsync("Mei");
        var line = string.Concat(Enumerable.Repeat("🀄", 100));
        await RunAsync(mei, (house, player) =>
        {
            var computers = house.Get<ComputersFeature>().Pick(22);
            for (var count = 0; count < 32 * computers.Count; count++)
                house.Get<ChatFeature>().Tell(computers[count % computers.Count], player, line);

            for (var count = 0; count < 32; count++)
                house.Get<ChatFeature>().Say(player, line);
        });

        // Signing in again makes the house send the stored histories, which come back cut to 30
        // and 20 entries.
        mei = await SignInAgainAsync(mei);

        Assert.Equal(30, JsonNode.Parse(mei.Take(ClientCalls.ReadRecvChatFromRedis))!.AsArray().Count);
        Assert.Equal(20, JsonNode.Parse(mei.Take(ClientCalls.ReadPlayerChatClientCmd).strArgs[0])!.AsArray().Count);
    }

    [Fact]
    public async Task ABigHandIsAnnouncedToEverybody()
    {
        var onlooker = await SignInAsync("Bao");
        var mei = await SignInAsync("Mei", Platform.Mahjong);
        // Five triplets and a pair make 17 tiles, a finished hand. The deal has to be rigged
        // before Mei signs up for the table.
        var deal = StackedDeal.Parse("111222333444555m 99p////") with { ComputersArePassive = true };
        await RunAsync(mei, (house, player) => house.Get<MahjongFeature>().Rig(player, Wind.East, deal));
        await mei.SendAsync(ServerCalls.MJ_SignUp(1, 0));
        // Goes in steps of a second and stops as soon as Mei is asked to act, so that her time to
        // answer is not used up. After 60 steps it gives up.
        for (var second = 0; second < 60 && !mei.Calls.Contains(ClientCall.MJ_Action); second++)
            await AdvanceAsync(TimeSpan.FromSeconds(1));

        await mei.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Win, []));
        await AdvanceAsync(TimeSpan.FromSeconds(10));

        Assert.Single(onlooker.TakeAll(ClientCalls.ReadRecvChat), records => records.Contains("""["Mei","2","""));
    }

    /// <summary>
    /// A reply carries the request's number plus one: 5 is answered by 6, and 7 by 8. Single fails
    /// on no reply as well as on two. Asking the same thing again works because TakeAll also clears
    /// what it returns.
    /// </summary>
    private static async Task<FriendResult> AskAsync(TestClient client, uint request, object body)
    {
        await client.SendAsync(ServerCalls.FriendsServerCmd(request, JsonSerializer.Serialize(body)));
        return (FriendResult)client.TakeAll(ClientCalls.ReadFriendsClientCmd).Single(reply => reply.cmd == request + 1).ucode;
    }

    /// <summary>
    /// Pairs request and reply as AskAsync does, but over the invite calls and with their own
    /// result codes.
    /// </summary>
    private static async Task<InviteResult> AskActivityAsync(TestClient client, uint request, object body)
    {
        await client.SendAsync(ServerCalls.FbInviteServerCmd(request, JsonSerializer.Serialize(body)));
        return (InviteResult)client.TakeAll(ClientCalls.ReadFbInviteClientCmd).Single(reply => reply.cmd == request + 1).ucode;
    }

    private Task<int> FriendCountAsync(TestClient client) =>
        RunAsync(client, (house, player) => house.Get<FriendsFeature>().FriendsOf(player).Count);
}
