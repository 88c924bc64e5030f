/*
 * Feeds JSON replies to the shared Slot2Data and checks the state that it keeps and the events
 * that it raises. The constructor records chosen event types in _raised with their arguments, and
 * Raised counts those of one type. Most replies go straight to a parser; the unreadable ones go
 * through the MachineReplyPlay handler, which picks the parser and answers failures.
 */
using Game.Gui.Panel;

namespace Game.Tests;

public sealed class Slot2DataTests : GameTest
{
    private readonly List<(int Type, object?[] Arguments)> _raised = [];

    public Slot2DataTests()
    {
        foreach (var type in new[] { 4, 24, 25, 29, 103, 104 })
            Data.Event.AddListener(type, e => _raised.Add((type, e.paramsList)));
    }

    private static Slot2Data Data => Slot2Data.Current;

    private int Raised(int type) => _raised.Count(raised => raised.Type == type);

    /// <summary>
    /// The second list holds the same bets in another order. Normal play sees no change and stays
    /// silent, while ticket play tells of it again.
    /// </summary>
    [Theory]
    [InlineData(Slot2Data.PlayModeType.Normal, 1)]
    [InlineData(Slot2Data.PlayModeType.UseTicket, 2)]
    public void TheSameBetListIsToldOnceInNormalPlayAndEveryTimeInTicketPlay(Slot2Data.PlayModeType mode, int told)
    {
        Data.PlayMode = mode;

        Data.ParseBetList("[300,100,200]");
        Data.ParseBetList("[100,200,300]");

        // The bets are kept in rising order, whatever order they came in.
        Assert.Equal([100, 200, 300], Data.BetType);
        Assert.Equal(told, Raised(24));
    }

    [Fact]
    public void AnUnknownPlayModeKeepsTheOldBets()
    {
        Data.ParseBetList("[10]");
        Data.PlayMode = (Slot2Data.PlayModeType)2;

        Data.ParseBetList("[20]");

        // A list that arrives in a mode the parser does not handle is dropped, not stored.
        Assert.Equal([10], Data.BetType);
    }

    /// <summary>
    /// Without a choice only the full 8 lines are offered, otherwise 1 to 8. The second parse finds
    /// the list unchanged, so event 25 is raised once.
    /// </summary>
    [Theory]
    [InlineData(false, "8")]
    [InlineData(true, "1,2,3,4,5,6,7,8")]
    public void TheLineChoicesFollowWhetherThePlayerMayChoose(bool canChoose, string lines)
    {
        Data.CanChooseLine = canChoose;

        Data.ParseBetLineList();
        Data.ParseBetLineList();

        Assert.Equal(lines, string.Join(',', Data.BetLineType));
        Assert.Equal(1, Raised(25));
    }

    /// <summary>
    /// A joker counts only if its first number is not 0: [0,7] is the same as no joker. The reply
    /// has no line list, which must give an empty list and not null.
    /// </summary>
    [Theory]
    [InlineData("\"joker\":[5,7],", true, 0)]
    [InlineData("\"joker\":[0,7],", false, 0)]
    [InlineData("", false, 0)]
    public void AResultIsKeptWithItsJokerAndItsListsAlwaysThere(string joker, bool hasJoker, int lines)
    {
        Data.ParsePlayResult(Result(joker));

        Assert.Equal(hasJoker, Data.DiskResult.HasJoker);
        Assert.Equal(lines, Data.DiskResult.Lines.Count);
        Assert.Equal([104], _raised.Select(raised => raised.Type));
        Assert.Equal(0, _raised[0].Arguments[0]);
    }

    [Fact]
    public void AFailedResultIsToldAndTheLastOneKept()
    {
        Data.ParsePlayResult(Result("\"line\":[1,0,0,0,0,0,0,0],"));

        Data.ParsePlayResult("""{"cmd":2,"errno":1}""");

        Assert.Equal(1, _raised[^1].Arguments[0]);
        // The eight lines are those of the first result; the failed reply passes on its errno but
        // does not touch DiskResult.
        Assert.Equal(8, Data.DiskResult.Lines.Count);
    }

    /// <summary>
    /// The last spin goes from 1 to 0 and raises 29 before 104. A ticket already at 0 stays there
    /// instead of going below, and 29 is not raised.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void ATicketSpinIsUsedBeforeTheResultIsTold(int spins, int left, bool told)
    {
        Data.Ticket = new Slot2Data.TicketData { SpinTimes = spins };

        Data.ParsePlayResult(Result(""));

        Assert.Equal(left, Data.Ticket.SpinTimes);
        Assert.Equal(told ? [29, 104] : new[] { 104 }, _raised.Select(raised => raised.Type));
    }

    // Unreadable replies end the spin's wait as a refused bet, so that the screen goes back to idle.
    [Theory]
    [InlineData("""{"cmd":2,"errno":0,"money":5,"pattern_data":{"case":1,"sp_case":0,"pic":[1,2,3]}}""")]
    [InlineData("""{"cmd":2,"errno":0,"money":5,"pattern_data":{"case":1,"sp_case":0,"pic":[1,2,3,4,5,6,7,8,9],"joker":[4]}}""")]
    [InlineData("""{"cmd":1""")]
    [InlineData("""{"errno":0}""")]
    public void AReplyThatCannotBeReadIsAnsweredAsAFailedBet(string text)
    {
        GameRuntime.LoadedSceneName = SceneNameDefine.MAIN_SCENE_SLOT2_PLAY;

        new OrvexStack.MachineReplyPlay().Invoke(text);

        // Two of these replies are results, with too few pictures or a joker of one number, yet
        // they too are told as 103 with code 1 and not as 104.
        Assert.Equal([(103, 1)], _raised.Select(raised => (raised.Type, (int)raised.Arguments[0]!)));
    }

    [Fact]
    public void AKeepOfASecondOrMorePutsItsMachineInFocus()
    {
        var now = GameTime.instance.GetAdjustTime();

        Data.ParseKeepingData($$"""{"reserve_time":{{now + 1}},"no":7}""");
        Assert.Equal(7, Data.FocusMachineID);
        Data.ParseKeepingData($$"""{"reserve_time":{{now}},"no":9}""");

        // A keep that ends at this very second does not move the focus to machine 9, though event
        // 4 is raised for both reports.
        Assert.Equal(7, Data.FocusMachineID);
        Assert.Equal(2, Raised(4));
    }

    /// <summary>
    /// Cases 11 and 12 have fixed names. Case 1 shows money over bet, 300 / 100 = 3, and a bet of 0
    /// gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(11, 300, 100, "皇冠彩金")]
    [InlineData(12, 300, 100, "金星彩金")]
    [InlineData(1, 300, 100, "3倍彩金")]
    [InlineData(1, 300, 0, "0倍彩金")]
    public void OwnRecordsAreLabelledByTheirCase(int rewardCase, int money, int bet, string label)
    {
        Data.ParsePriceRecord($$"""{"errno":0,"mine":[{"machine_no":3,"money":{{money}},"reward_case":{{rewardCase}},"time":{{rewardCase * 1000 + bet}},"bet":{{bet}}}]}""");

        Assert.Contains(
            Data.GetAwardRecordList(Slot2Data.AwardRecordData.AWARD_RECORD_TYPE_SELF),
            record => record.Nickname == label);
    }

    /// <summary>
    /// The extra text goes in front of "case", so it must be empty or end with a comma.
    /// </summary>
    private static string Result(string extra) =>
        "{\"cmd\":2,\"errno\":0,\"money\":50,\"pattern_data\":{" + extra + "\"case\":1,\"sp_case\":0,\"pic\":[1,2,3,4,5,6,7,8,9]}}";
}
