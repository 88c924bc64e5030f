/*
 * Checks friends, invitations, search, recommendations and guest rewards by sending numbered
 * commands as the signed-in player Tester and reading what the replies leave in PlayerFriend. The
 * recorder set up in the constructor turns events 1 to 15 into strings, the number first and the
 * arguments after it, so one comparison proves both which events came and in what order. Ask and
 * AskActivity settle after sending, which lets a test read the client's state on the next line.
 * Where a test needs a particular reply, it pushes a handwritten one to the client instead.
 */
using House.Social;
using Wire;

namespace Game.Tests.Social;

public sealed class FriendTests : SocialTest
{
    private readonly List<string> _heard;

    public FriendTests() => _heard = Record(Friends.Event, e => e.paramsList);

    private static PlayerFriend Friends => PlayerData.Instance.PlayerFriend;

    [Fact]
    public void AComputerPlayerIsBefriendedListedAndDropped()
    {
        var auntie = $$"""{"friend_uid":"{{UidOf(Auntie)}}"}""";
        Ask(FriendPpcCmdDefine.SendInvitation, auntie);
        // The repeated invitation is refused with code 18, heard as "10 18" after the first one's
        // "10 0", and adds no second row for Auntie.
        Ask(FriendPpcCmdDefine.SendInvitation, auntie);
        Ask(FriendPpcCmdDefine.GetFriend);
        // The player's own row counts as part of the list and stands first, so one friend makes
        // two rows, and after the deletion one row is left.
        Assert.Equal(
            [("Tester", true), (Auntie, false)], Friends.GetFriendDataList.Select(row => (row.nickName, row.isMe)));
        Assert.Equal(FriendsFeature.MaxFriends, Friends.MaxFriendListNum);

        Ask(FriendPpcCmdDefine.DeleteFriend, auntie);
        Ask(FriendPpcCmdDefine.GetFriend);

        Assert.True(Assert.Single(Friends.GetFriendDataList).isMe);
        Assert.Equal(["10 0", "10 18", "7", "9", "7"], _heard);
    }

    /// <summary>
    /// Option 1 accepts, which leaves the player's own row and Uncle's; option 0 declines, which
    /// leaves the player's own alone.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void AnInvitationLightsTheDotUntilItIsAnswered(int option, int rows)
    {
        // The invitation is made on the house's side, because SocialTest turns small talk off and
        // computer players then invite nobody unasked.
        OnHouse((house, player) => house.Get<FriendsFeature>().Invite(house.Players.FindByNickname(Uncle)!, player));
        Assert.True(Friends.GetFriendBtnRemindFlag(2));
        Ask(FriendPpcCmdDefine.GetInvitations);
        var inviter = Assert.Single(Friends.GetFriendInvitationList);
        var answer = $$"""{"friend_uid":"{{inviter.player_uid}}","option":{{option}}}""";

        Ask(FriendPpcCmdDefine.ReplyInvitation, answer);
        // Answering an invitation that is already answered gives "11 11" where the first answer
        // gave "11 0", and the row count stays as the first answer left it.
        Ask(FriendPpcCmdDefine.ReplyInvitation, answer);
        Ask(FriendPpcCmdDefine.GetFriend);
        RunFor(5.1);
        Friends.CheckFriendInvitationRemind();
        Friends.CheckFriendInvitationRemind();
        Settle();

        // In order: the invitation's arrival (15), the invitation list (13), the two answers (11),
        // the friend list (7), and a single 15 for the two reminder checks.
        Assert.Equal(["15", "13", "11 0", "11 11", "7", "15"], _heard);
        Assert.Equal(rows, Friends.GetFriendDataList.Count);
        Assert.False(Friends.GetFriendBtnRemindFlag(2));
    }

    [Fact]
    public void ASearchFindsOthersButNeitherOneselfNorNobody()
    {
        List<string> found = [];
        Friends.Event.AddListener(
            FriendEventType.FIND_FRIEND_REPLY, e => found.Add(((FriendRecmdData)e.paramsList[0]!).nickname));
        PlayerData.Instance.Account.Acc = UidOf("Tester");
        Ask(FriendPpcCmdDefine.GetFriend);

        // The lower-case name still finds AuntieMei. The player's own name and an unknown one each
        // raise the reply event with an empty nickname, and neither logs an error.
        foreach (var name in new[] { "auntiemei", "Tester", "Nobody" })
            Ask(FriendPpcCmdDefine.FindFriend, $$"""{"name":"{{name}}"}""");

        Assert.Equal([Auntie, "", ""], found);
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void PlayersWhoWereInvitedAreNotRecommendedAgain()
    {
        Ask(FriendPpcCmdDefine.GetRecmdFriends);
        // Without this check the empty list at the end could pass simply because nobody was ever
        // recommended.
        Assert.NotEmpty(Friends.GetFriendRecmdDataList);

        Friends.GetIgnoreRecmdList.AddRange(OnHouse(house => house.Players.All.Select(player => player.Uid).ToList()));
        Ask(FriendPpcCmdDefine.GetRecmdFriends);

        Assert.Empty(Friends.GetFriendRecmdDataList);
    }

    /// <summary>
    /// Replies 2, 12 and 14 raise events 7, 13 and 14. A refusal passes its own code on, so code 4
    /// is heard as "7 4". A body that cannot be read, through a level that is no number or JSON
    /// that is cut off, is heard as 1 although its code was 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, "", "7 4")]
    [InlineData(12, 4, "", "13 4")]
    [InlineData(14, 4, "", "14 4")]
    [InlineData(2, 0, """{"player_uid":"7","player_data":[{"acc_id":"1"},{"level":"x"}]}""", "7 1")]
    [InlineData(14, 0, "{", "14 1")]
    public void AFailedListKeepsTheOldOneAndStillRaisesItsEvent(uint reply, uint code, string json, string raised)
    {
        Ask(FriendPpcCmdDefine.GetFriend);
        Ask(FriendPpcCmdDefine.GetRecmdFriends);

        Push(ClientCalls.FriendsClientCmd(reply, code, json));

        // Only the last event matters here, since the two requests above were recorded as well.
        Assert.Equal(raised, _heard[^1]);
        Assert.Single(TakeErrors());
        Assert.True(Assert.Single(Friends.GetFriendDataList).isMe);
        Assert.NotEmpty(Friends.GetFriendRecmdDataList);
    }

    [Fact]
    public void AGuestsRewardIsClaimedOnce()
    {
        var guest = BringInAGuest();
        Assert.Equal("me", PlayerData.Instance.Info.FbUID);
        Assert.Equal(1, guest.CanGetRewardId);
        var gold = PlayerData.Instance.Info.Gold;
        // Drops the events that bringing in the guest raised, so that the record below holds the
        // claims alone.
        _heard.Clear();

        Claim(guest, 1);
        Claim(guest, 1);
        // Must follow the first claim, which needs room to succeed; the claim of mission 2 is then
        // refused with 12.
        OverfillBackpack();
        Claim(guest, 2);
        AskActivity(FriendActivityRpcCmdDefine.GET_REWARD_DATA);

        // The first claim raises "8" and then the success, the repeated one is refused with 9, the
        // one with a full backpack with 12, and the refreshed reward data raises "6".
        Assert.Equal(["8", "2 0 2 5000", "2 9", "2 12", "6"], _heard);
        Assert.Equal(gold + Friends.GetMissionDataByStep(1)!.rewardnum, PlayerData.Instance.Info.Gold);
        // A refused claim uses nothing up: mission 2 can still be claimed, so the reminder stays
        // lit.
        Assert.Equal(2, Assert.Single(Friends.GetFriendActivityDataList).CanGetRewardId);
        Assert.True(Friends.GetFriendBtnRemindFlag(1));
        Assert.Equal(2, TakeErrors().Count);
    }

    [Fact]
    public void MissionsAccumulateUntilAnEmptyListClearsThem()
    {
        BringInAGuest();

        // The pushed list replaces step 2 alone, giving ids 1, 9 and 3; steps that it leaves out
        // keep the missions loaded before.
        Push(ClientCalls.FbInviteClientCmd(10, 0, """{"mission_data":[{"id":9,"step":2}]}"""));
        Assert.Equal([1, 9, 3], Enumerable.Range(1, 3).Select(step => Friends.GetMissionDataByStep(step)!.id));

        Push(ClientCalls.FbInviteClientCmd(10, 0, """{"mission_data":[]}"""));
        AskActivity(FriendActivityRpcCmdDefine.GET_REWARD_DATA);
        Assert.Empty(Assert.Single(Friends.GetFriendActivityDataList).missionGettingDataDic);
    }

    /// <summary>
    /// Leaves the client with one guest, whose first reward can be claimed. The computer players
    /// get their experience before the activity commands are sent, and although the invited flag is
    /// sent twice, a single guest must come of it.
    /// </summary>
    private FriendActivityData BringInAGuest()
    {
        OnHouse((house, _) =>
        {
            var levels = house.Get<House.Players.LevelsFeature>();
            foreach (var computer in house.Get<House.Players.ComputersFeature>().All)
                levels.AddExperience(computer, levels.ExperienceAt(15));
        });
        AskActivity(FriendActivityRpcCmdDefine.SEND_FB_UID, """{"fb_id":"me"}""");
        AskActivity(FriendActivityRpcCmdDefine.SET_INVITED_FLAG);
        AskActivity(FriendActivityRpcCmdDefine.SET_INVITED_FLAG);
        AskActivity(FriendActivityRpcCmdDefine.GET_MISSION_DATA);
        AskActivity(FriendActivityRpcCmdDefine.GET_REWARD_DATA);
        return Assert.Single(Friends.GetFriendActivityDataList);
    }

    private void Claim(FriendActivityData guest, int mission) =>
        AskActivity(FriendActivityRpcCmdDefine.GET_REWARD, $$"""{"friend_uid":"{{guest.player_uid}}","id":{{mission}}}""");

    private void Ask(uint command, string body = "")
    {
        RpcSender.FriendsServerCmd(command, body);
        Settle();
    }

    private void AskActivity(uint command, string body = "")
    {
        RpcSender.FbInviteServerCmd(command, body);
        Settle();
    }
}
