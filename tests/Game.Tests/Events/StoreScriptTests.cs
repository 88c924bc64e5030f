/*
 * Runs the shipped Lua scripts on top of the lobby and feeds the client's stores with server
 * records. The constructor starts the scripts and waits until Lua is ready, since the tests depend
 * on them. One test holds a jackpot line back until the amount is reached; the other evaluates Lua
 * expressions against the filled stores.
 */
using Game.Tests.Lobby;
using Game.Tests.Script;
using Wire;

namespace Game.Tests.Events;

/// <summary>The stores as the shipped scripts meet them.</summary>
public sealed class StoreScriptTests : LobbyScreenTest
{
    public StoreScriptTests()
    {
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
    }

    [Fact]
    public void AJackpotAnnouncementWaitsUntilItsGamesJackpotIsReached()
    {
        SetJackpot(49_000);
        Receive(ClientCalls.RecvChat("""[{"1":8,"21":1,"28":2,"10":{"11":2,"12":"Fifty thousand!","13":[5]}}]"""));
        Global.PanelTitle!.Show();
        RunFor(11);
        // At 49,000 the line stays queued and unseen, where a line whose game has no reported
        // jackpot would be dropped.
        Assert.Equal((1, false), (MarqueeManager.Instance.Count(), Sees("Fifty thousand!")));

        SetJackpot(50_000);
        RunUntil(() => Sees("Fifty thousand!"), maxSeconds: 6);
    }

    /// <summary>
    /// List positions count from 1 as in Lua, while the event list and the dictionaries are read by
    /// their own keys, such as 20053 or 'b'.
    /// </summary>
    [Theory]
    [InlineData("Player.EventInfo.PlayerEventList[20053].value", "7")]
    [InlineData("Player.DailyMission:GetSortedList()[1].RequireValue", "5")]
    [InlineData("Player.PlayerFriend.GetFriendDataList[1].nickName", "Bao")]
    [InlineData("Player.PlayerFriend.GetFriendDataDic['b'].nickName", "Bao")]
    [InlineData("Player.PlayerRanking:GetRankData('p')[1].Name", "Lin")]
    [InlineData("Player.PlayerRanking:GetRankingNameIdByGame(1)[2]", "3407")]
    [InlineData("Player.Role.RoleLists[1].Clothes['2'].useState", "1")]
    [InlineData("Player.TitleInfo:GetTitleDesignDataList()[1].icon_name", "title_1")]
    [InlineData("Player.Slot1LobbyPopupManager:QueueCount()", "0")]
    [InlineData("QOR.ChatMgr.PublicChatList[1].Message", "hi")]
    public void WhatAStoreHandsOutCanBeRead(string expression, string expected)
    {
        // All the records are delivered for each row, and the row's expression picks the store to
        // read.
        Receive(ClientCalls.ReplyEventSystem(1, 0, """{"1":{"id":20053,"value":7,"status":0}}""", [], []));
        Receive(ClientCalls.ReplyDailyMissisonList("""{"1":{"id":1,"require_value":5,"item_id":2}}""", 0));
        Receive(ClientCalls.FriendsClientCmd(2, 0, """{"player_data":[{"acc_id":"b","name":"Bao"}]}"""));
        Receive(ClientCalls.RankingClientCmd(6, 0, """{"ranking_uid":"p","rank_data":[{"name":"Lin"}]}"""));
        Receive(ClientCalls.RoleList("""{"20":{"5":{"21":1,"23":{"502":{"24":1}}}}}"""));
        Receive(ClientCalls.RecvChat("""[{"1":1,"10":{"11":2,"12":"hi"}}]"""));

        var script = $"local Player = QOR.PlayerData return tostring({expression})";

        // The script returns its value through tostring, so numbers are compared as text too.
        Assert.Equal(expected, BLUA.GetLuaMgr()!.CurrState!.DoString(script, "test")[0]);
    }

    private static void SetJackpot(int jackpot) =>
        PlayerData.Instance.GamePlatform.SetupPlatformInfo("2", new[] { 1, 0, jackpot });

    /// <summary>
    /// Finds the handler by the record's index, builds the call from the record and runs it at
    /// once, with no connection involved.
    /// </summary>
    private static void Receive(rpc.Rpc record) => new ClientRpc().lookup(record.index)!.build(record)();
}
