/*
 * Exercises chat from the sending calls and pushed server answers through to ChatManager's lists,
 * ticker queue and events. Tests either send through RpcSender and let the exchange settle, or
 * push a client call directly to control its exact content. The constructor starts recording event
 * parameters before a test acts, so _heard holds what was raised, in order.
 */
using Wire;

namespace Game.Tests.Social;

public sealed class ChatTests : SocialTest
{
    private readonly List<string> _heard;

    public ChatTests() => _heard = Record(Chat.Event, e => e.ParamsList);

    private static ChatManager Chat => ChatManager.Instance;

    [Fact]
    public void APublicLineComesBackCleanedAndOneTooSoonGetsANotice()
    {
        RpcSender.SendChat(ChatType.PUBLIC, "", " oh\nSHIT {0} ");
        RpcSender.SendChat(ChatType.PUBLIC, "", "again");
        Settle();

        // The line is trimmed, its newline becomes a blank, the swear word is masked and "{0}"
        // survives. The second line is replaced by a notice without a sender.
        Assert.Equal(
            [("Tester", "oh **** {0}"), ("", DefString.GetString(TextId.ChatTooFast))],
            Chat.PublicChatList.Select(line => (line.From, line.Message)));
        Assert.Equal("Tester", Chat.Dequeue()!.From);
        // The notice is in the public list but was not queued for the ticker.
        Assert.Null(Chat.Dequeue());

        SignInAgain();
        // Signing in again must not double the line, and the two events below cover the whole
        // test, sign-in included.
        Assert.Single(Chat.PublicChatList, line => line.From == "Tester");
        Assert.Equal(["1", "1"], _heard);
    }

    [Fact]
    public void AComputerPlayersAnswerIsUnreadUntilOpenedAndComesBackAtLogin()
    {
        RpcSender.GetChatPlayerList(Auntie);
        RpcSender.SendChat(ChatType.PRIVATE, "auntiemei", "Hello");
        Settle();
        // The 500 set here must outlast the partner list's refresh, which is checked further down.
        Chat.SetChooseCDTime(Chat.ChoosePlayerInfo, 500);
        RunUntil(() => !Chat.CheckPlayerAllIsRead());
        Assert.True(Chat.PlaySoundFlag);

        RpcSender.UpdateChatPlayerList(Auntie);
        Settle();
        Assert.True(Chat.CheckPlayerAllIsRead());
        // Partners are found whatever the case of the name, here as for the "auntiemei" the line
        // was sent to.
        Assert.Equal(500, Chat.GetPlayerInfo("AUNTIEMEI")!.CDTime);

        // A notice exists only on this side. After the new sign-in the conversation holds two
        // lines, the greeting and its answer, and not a third.
        Chat.AddPrivateNoticeMessage(TextId.ChatTooFast, Auntie);
        SignInAgain();
        Assert.Equal([true, false], Chat.PrivateChatList(Auntie).Select(line => line.IsPrivate));
        Assert.Equal(["4", $"2 {Auntie}", $"2 {Auntie}", "5", "5", $"2 {Auntie}"], _heard);
    }

    [Fact]
    public void ALineToNobodyGetsANoticeInThatConversation()
    {
        RpcSender.SendChat(ChatType.PRIVATE, "Nobody", "Hello");
        Settle();

        Assert.Equal(TextId.ChatNameNotFound, Assert.Single(Chat.PrivateChatList("Nobody")).StringId);
        Assert.Empty(Chat.PublicChatList);
    }

    /// <summary>
    /// Code 0 comes with the name in its proper spelling; other codes leave SearchPlayerName empty.
    /// "Tester" is the player's own name.
    /// </summary>
    [Theory]
    [InlineData("unclebao", 0, Uncle)]
    [InlineData("a b", 12289, "")]
    [InlineData("a", 12290, "")]
    [InlineData("Nobody", 12291, "")]
    [InlineData("Tester", 12292, "")]
    public void ASearchIsAnsweredWithItsCode(string name, uint code, string found)
    {
        RpcSender.GetChatPlayerInfo(name);
        Settle();

        Assert.Equal([$"3 {code}"], _heard);
        Assert.Equal(found, Chat.SearchPlayerName);
    }

    /// <summary>
    /// Command 2 needs its number and one readable text. Without them event 3 is raised with
    /// 4294967295 (uint.MaxValue) as the code, so a waiting screen still hears an end; command 4
    /// raises its plain event.
    /// </summary>
    [Theory]
    [InlineData(2, new uint[0], new string[0], "3 4294967295")]
    [InlineData(2, new uint[] { 0 }, new[] { "{}", "{}" }, "3 4294967295")]
    [InlineData(2, new uint[] { 0 }, new[] { "{" }, "3 4294967295")]
    [InlineData(4, new uint[0], new[] { "[7]" }, "4")]
    public void AMalformedAnswerStillEndsTheWait(uint command, uint[] numbers, string[] texts, string raised)
    {
        Push(ClientCalls.PlayerChatClientCmd(command, numbers, texts));

        Assert.Equal([raised], _heard);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void BadRecordsAreSkippedAndNestedTextsAreRead()
    {
        // Only the last of six records is good. Its "24" and "10" hold JSON as text, and inside
        // them numbers and the argument list are text again, so decoding must go down several
        // levels.
        Push(ClientCalls.RecvChat("""
            [{"3":"no type"}, 5, {"1":11}, {"1":1,"10":{"11":1,"12":3902,"13":["too few"]}}, {"1":10,"10":{"11":2}},
             {"1":2,"24":"{\"type\":0,\"payer\":30,\"payee\":30}","10":"{\"11\":\"1\",\"12\":\"3083\",\"13\":\"[5]\"}"}]
            """));

        var line = Assert.Single(Chat.PublicChatList);
        Assert.Equal(("a 5x win", 40), (line.Message, line.Credit.GetCredit()));
        // Five records are dropped but four errors are logged, so one kind of record is passed
        // over silently.
        Assert.Equal(4, TakeErrors().Count);
    }

    [Fact]
    public void EachListKeepsItsNewestLinesAndTheTickerTakesPlayersFirst()
    {
        Chat.AddPublicChatMessage(new ChatData { Type = ChatType.RANKING });
        // Stamps run from 101 down to 1, so the newest by time arrive first. This tells trimming
        // by time stamp from trimming by arrival.
        for (var second = 101; second > 0; second--)
        {
            Chat.AddPublicChatMessage(new ChatData { Type = ChatType.PUBLIC, TimeStamp = second });
            Chat.AddPrivateChatMessage(new ChatData { From = Uncle, TimeStamp = second });
        }

        // Stamp 1 is dropped, leaving 100 player lines (2 to 101) beside the ranking line with
        // stamp 0. A private conversation keeps 30 (72 to 101).
        Assert.Equal([0, .. Enumerable.Range(2, 100)], Chat.PublicChatList.Select(line => line.TimeStamp));
        Assert.Equal(Enumerable.Range(72, 30), Chat.PrivateChatList(Uncle).Select(line => line.TimeStamp));
        // The operands run left to right. The player line overtakes the older ranking line, and
        // only one of the 101 player lines is still waiting.
        Assert.Equal((ChatType.PUBLIC, ChatType.RANKING, null), (Chat.Dequeue()?.Type, Chat.Dequeue()?.Type, Chat.Dequeue()));
    }

    [Fact]
    public void PartnersSortUnreadFirstAndTheChosenOneIsLeftOut()
    {
        // A missing is_read counts as unread. B stands before C although C's chat is later (100
        // against 40), and A, the latest unread, is absent because the answer made it the chosen
        // partner.
        Push(ClientCalls.PlayerChatClientCmd(6, [], ["""
            [{"name":"C","is_read":true,"last_chat_time":100}, {"name":"B","last_chat_time":40},
             {"name":"A","last_chat_time":50}]
            """]));
        Assert.Equal(["B", "C"], Chat.ChatPlayerList().Select(partner => partner.NickName));

        Chat.ChoosePlayerInfo = Chat.GetPlayerInfo("b");
        // An empty answer keeps the known partners and raises no second event.
        Push(ClientCalls.PlayerChatClientCmd(6, [], ["[]"]));

        Assert.Equal(["A", "C"], Chat.ChatPlayerList().Select(partner => partner.NickName));
        Assert.Equal(["5"], _heard);
    }
}
