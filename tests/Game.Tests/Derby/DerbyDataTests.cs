/*
 * Checks the derby's data without any screen: the race's time states, the bets and their wins,
 * past places, and the results that the server sends. The constructor takes the player's derby
 * data and notes each event of types 1 to 9 in a list, which the tests count. Receive passes JSON
 * through the command class, which fills that same data, so a test can read the outcome from it
 * directly.
 */
namespace Game.Tests.Derby;

public sealed class DerbyDataTests : GameTest
{
    private readonly DerbyData _data;
    private readonly List<int> _raised = [];

    public DerbyDataTests()
    {
        _data = PlayerData.Instance.GetPlatformGameData<DerbyData>();
        for (int type = 1; type <= 9; type++)
        {
            // The loop's variable is shared by all the handlers, so each needs its own copy;
            // without it they would all note 10.
            int raised = type;
            _data.Event.AddListener(type, _ => _raised.Add(raised));
        }
    }

    /// <summary>
    /// A state begins only after its stamp has passed: 100 is still 0 and 101 is 1, 200 is still 1
    /// and 201 is 3.
    /// </summary>
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(200, 1)]
    [InlineData(201, 3)]
    [InlineData(301, 5)]
    [InlineData(401, 6)]
    public void TheTimeStateFollowsTheStampsStrictly(int now, int state)
    {
        SetStamps(100, 200, 300, 400);
        GameTime.instance.serverTime = now;

        _data.CheckTimesState();

        Assert.Equal(state, _data.TimeState);
    }

    [Fact]
    public void AChangeIsAnnouncedOnceButWaitingForTheNextRaceEveryFrame()
    {
        SetStamps(100, 200, 300, 400);
        GameTime.instance.serverTime = 150;
        for (int frame = 0; frame < 3; frame++)
            _data.CheckTimesState();
        GameTime.instance.serverTime = 450;
        for (int frame = 0; frame < 3; frame++)
            _data.CheckTimesState();

        // The three frames at 150 raise one event for the change, and the three at 450 raise one
        // each, which makes 4.
        Assert.Equal(4, _raised.Count(type => type == DerbyDataEventType.OnStateChange));
        // The new race opens at 500 and the time is still 450, so the state goes on waiting for
        // the next game.
        _data.SetTimeStamp(new Dictionary<int, int> { [1] = 500, [3] = 600, [5] = 700 });
        _data.CheckTimesState();
        Assert.Equal(DerbyData.TimeStateNextGame, _data.TimeState);
    }

    [Fact]
    public void AMultiplierListThatDiffersAnywhereReplacesTheStoredOne()
    {
        var bets = _data.BetData;
        bets.AccessBetValueList = [1, 5, 10];
        bets.AccessBetValueList = [1, 5, 10];
        // The length and both ends are the same as before, so only a comparison of each value
        // notices the change.
        bets.AccessBetValueList = [1, 6, 10];

        Assert.Equal([1, 6, 10], bets.AccessBetValueList);
        Assert.Equal(2, _raised.Count(type => type == DerbyDataEventType.OnUpdateAccessBetCountOnce));
    }

    /// <summary>
    /// 1.5 times 5 is 7.5 and goes up to 8, while 2.5 times 1 goes down to 2: a half goes to the
    /// even neighbour.
    /// </summary>
    [Theory]
    [InlineData(2.35f, 1000, 2350)]
    [InlineData(1.5f, 5, 8)]
    [InlineData(2.5f, 1, 2)]
    public void AWinIsTheOddsTimesTheBetHalvesToEven(float odds, int bet, long win)
    {
        _data.BetData.BetKey2PlayerBet = new() { ["3"] = bet };
        _data.BetData.BetKey2Odds = new() { ["3"] = odds };

        Assert.Equal(win, _data.BetData.CaculateBetWin("3"));
        // A key without a bet wins 0 and does not throw.
        Assert.Equal(0, _data.BetData.CaculateBetWin("4"));
    }

    [Fact]
    public void PastPlacesRestartAtEachRaceEndingInOne()
    {
        var records = _data.horseInfoData.raceNumber2RaceRecord;
        (records[201], records[202], records[301]) = ([3, 1, 2], [1, 3, 2], [2, 1, 3]);

        var places = _data.horseInfoData.horseNumber2RaceRecord;

        // Race 301 starts the list afresh, so 201 and 202 are gone: horse 1 came second, horse 2
        // first and horse 3 third.
        Assert.Equal([[2], [1], [3]], new[] { places[1], places[2], places[3] });
        // The smaller number comes first, so a pair has one key in either order.
        Assert.Equal("2|5", DerbyData.CombineKey(5, 2));
    }

    [Fact]
    public void AResultIsStoredWithTheGodHorseAheadOfTheRanking()
    {
        Receive(6, """{"final_rank":[2,4,1,6,5,3],"racing_mode":3,"end_data":[50,60,10,40,20,30],"process_data":[[1,2,3,4,5,6]],"ticket_num":{},"jp_money":0,"star_money":5000}""");

        var race = _data.IngameData;
        Assert.True(race.isReady);
        Assert.Equal([7, 2, 4, 1, 6, 5, 3], race.finalRankFromServer);
        // Horse 7 is not in the reply. Its 70 is ten more than the largest distance sent, 60.
        Assert.Equal(70, race.racingData.GetDiffZ(1, 7));
        Assert.Equal(70, race.racingData.GetFinalDiffZ(7));
        Assert.Equal(5000, _data.SettleData.sp_money);
        // An empty object in place of the list of ticket numbers reads as no numbers.
        Assert.Empty(_data.BetData.ticketNum);
    }

    /// <summary>
    /// The faults in turn: no process rows, a ranking of five horses, three end distances, and a
    /// second process row of two values.
    /// </summary>
    [Theory]
    [InlineData("""{"final_rank":[2,4,1,6,5,3],"racing_mode":1,"end_data":[50,60,10,40,20,30],"process_data":[]}""")]
    [InlineData("""{"final_rank":[2,4,1,6,5],"racing_mode":1,"end_data":[50,60,10,40,20,30],"process_data":[[1,2,3,4,5,6]]}""")]
    [InlineData("""{"final_rank":[2,4,1,6,5,3],"racing_mode":1,"end_data":[50,60,10],"process_data":[[1,2,3,4,5,6]]}""")]
    [InlineData("""{"final_rank":[2,4,1,6,5,3],"racing_mode":1,"end_data":[50,60,10,40,20,30],"process_data":[[1,2,3,4,5,6],[1,2]]}""")]
    public void AResultThatCannotBePlayedIsLoggedAndNeverStartsTheRace(string result)
    {
        Receive(6, result);

        Assert.False(_data.IngameData.isReady);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void AClosedDerbyIsToldOnceAndFreezesTheStateAtNoRace()
    {
        Receive(2, """{"is_normal":false}""");
        Receive(2, """{"is_normal":false}""");

        Assert.True(_data.BetData.dataReady);
        // No server time can pass this stamp, so the check below cannot move the state on.
        Assert.Equal(int.MaxValue, _data.TimeStampIngameEnd);
        _data.CheckTimesState();
        Assert.Equal(DerbyData.TimeStateNoRace, _data.TimeState);

        // Without the text tables the box's text and its button each log a missing table: one box, for the first reply.
        Assert.Equal(2, TakeErrors().Count);
    }

    /// <summary>
    /// The keys are the numbers of the states that the stamps lead to, as in the time state test.
    /// </summary>
    private void SetStamps(int open, int close, int start, int next) =>
        _data.SetTimeStamp(new Dictionary<int, int> { [1] = open, [3] = close, [5] = start, [6] = next });

    /// <summary>
    /// Each reply gets a new command, so whatever must be remembered between two replies cannot lie
    /// in the command object.
    /// </summary>
    private static void Receive(int cmd, string json) => new DerbyClientCmd().Invoke(cmd, 0, json);
}
