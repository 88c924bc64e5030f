/*
 * Feeds JSON replies to the shared Slot1Data and checks both the state that it keeps and the
 * events that it raises. The constructor listens to a fixed set of event types and appends each
 * event to _raised with its arguments, so tests can check order as well as number. An event of a
 * type outside that set never shows in an assertion.
 */
using Game.Gui.Panel;

namespace Game.Tests;

public sealed class Slot1DataTests : GameTest
{
    private readonly List<(int Type, object?[] Arguments)> _raised = [];

    public Slot1DataTests()
    {
        foreach (var type in new[] { 1, 4, 21, 24, 25, 103, 104 })
            Data.Event.AddListener(type, e => _raised.Add((type, e.paramsList)));
    }

    private static Slot1Data Data => Slot1Data.Current;

    [Fact]
    public void APageStoresItsMachinesInNumberOrderAndTellsOfEachTwice()
    {
        const string Machine = """{"bonus_cnt":0,"award_rate":95,"jp1_cnt":0,"jp2_cnt":0,"status":1}""";

        // The keys come as 10, 9, 2 and must be told as 2, 9, 10; sorted as text, 10 would come
        // first. The focus goes to machine 2.
        Data.ParseMachineList($$"""{"10":{{Machine}},"9":{{Machine}},"2":{{Machine}}}""");

        Assert.Equal([2, 2, 9, 9, 10, 10], _raised.Select(raised => (int)raised.Arguments[0]!));
        Assert.Equal(2, Data.FocusMachineID);
    }

    [Theory]
    [InlineData(20, 3, 0, 8, false)]
    [InlineData(20, 0, 5, 0, false)]
    [InlineData(20, 4, 5, 0, false)]
    [InlineData(30, 1, 1, 0, true)]
    [InlineData(30, 1, 0, 0, false)]
    public void AResultCountsTheFreeSpinsBeforeItIsTold(int rewardCase, int mainLine, int pending, int left, bool usedOne)
    {
        Data.FreePlay.count = pending;

        Data.ParsePlayResult(Result(rewardCase, mainLine, rewards: "[0,0,8,0,0,0,0,0,0,0,0,0,0,0,0]"));

        Assert.Equal(left, Data.FreePlay.count);
        Assert.Equal(usedOne, _raised.Exists(raised => raised.Type == 21));
        // Event 104 comes last, so its listeners already see the new free spin count.
        Assert.Equal(104, _raised[^1].Type);
        Assert.Equal(rewardCase, ((slot1_disk_data)_raised[^1].Arguments[1]!).rewardCase);
    }

    [Fact]
    public void ATicketSpinIsUsedBeforeAFreeOne()
    {
        Data.Ticket = new ticket_data { spinTimes = 2 };
        Data.FreePlay.count = 5;

        Data.ParsePlayResult(Result(30, 1));

        // The ticket goes from 2 to 1 and the five free spins stay; 25 tells of the ticket before
        // 104 tells the result.
        Assert.Equal((1, 5), (Data.Ticket.spinTimes, Data.FreePlay.count));
        Assert.Equal([25, 104], _raised.Select(raised => raised.Type));
    }

    // Every refusal and every unreadable reply ends the spin's wait with event 104, so that no screen waits for ever.
    [Theory]
    [InlineData("""{"cmd":1,"errno":5}""", 5)]
    [InlineData("""{"cmd":1,"errno":2}""", 2)]
    [InlineData("""{"cmd":1,"errno":3}""", 3)]
    [InlineData("""{"cmd":2,"errno":7}""", 7)]
    [InlineData("""{"cmd":2,"errno":0,"money":0,"pattern_data":{"case":40,"main_line":0,"pic":[1,2,3]}}""", 1)]
    [InlineData("""{"cmd":2,"errno":0,"money":0,"pattern_da""", 1)]
    public void ASpinThatFailsOrCannotBeReadStillEndsTheWait(string reply, int code)
    {
        if (reply.Contains("\"cmd\":1", StringComparison.Ordinal))
            Data.ParseBetResult(reply);
        else
            Data.ParsePlayResult(reply);

        // A refusal passes on its own errno. A reply with 3 pictures where 15 are needed, or one
        // cut short, has no usable code and is told as 1.
        Assert.Equal([(104, code)], _raised.Select(raised => (raised.Type, (int)raised.Arguments[0]!)));
    }

    /// <summary>
    /// The multiple is money over bet, 5000 / 100 = 50. A missing bet leaves the money undivided,
    /// and a bet of 0 gives 0 instead of a division by zero. Cases 11 and 1 have fixed labels,
    /// whatever the money.
    /// </summary>
    [Theory]
    [InlineData(30, 5000, ""","bet":100""", "50倍彩金")]
    [InlineData(30, 5000, "", "5000倍彩金")]
    [InlineData(30, 5000, ""","bet":0""", "0倍彩金")]
    [InlineData(11, 5000, "", "BONUS")]
    [InlineData(1, 5000, "", "JP1")]
    public void AnOwnRecordIsLabelledByItsCase(int rewardCase, int money, string bet, string label)
    {
        Data.ParsePriceRecord($$"""
            {"errno":0,"mine":[{"machine_no":3,"money":{{money}},"reward_case":{{rewardCase}},"time":100{{bet}}}]}
            """);

        Assert.Equal(label, Data.GetAwardRecordList(slot1_award_record_data.award_record_type_self).Single().nickname);
    }

    [Fact]
    public void NoReportOfAKeptMachineMeansNoneIsKept()
    {
        Assert.Null(Data.KeepingData);
        Assert.False(Data.IsKeeping);
    }

    [Fact]
    public void TheSameBetsTwiceChangeNothing()
    {
        Data.UpdateBetType([100, 200]);
        Data.UpdateBetType([100, 200]);
        Data.UpdateBetType([200, 100]);

        // Three calls give two events: the repeated list is no change, but the same bets in
        // another order are.
        Assert.Equal(2, _raised.Count(raised => raised.Type == 24));
    }

    /// <summary>
    /// With three dollar signs only triple braces are filled in, so the JSON's own single and
    /// double braces stay as text.
    /// </summary>
    private static string Result(int rewardCase, int mainLine, string rewards = "[]") => $$$"""
        {"cmd":2,"errno":0,"money":0,"pattern_data":{"case":{{{rewardCase}}},"main_line":{{{mainLine}}},
         "line_reward":{{{rewards}}},"pic":[1,2,3,4,5,6,7,8,9,10,11,12,13,1,2]}}
        """;
}
