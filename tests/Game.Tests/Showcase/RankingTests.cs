/*
 * Sends ranking requests to the test house for a signed-in player and checks what the player's
 * ranking store keeps, raises and logs. Request sends a command with its JSON, and the reply ends
 * up in Store. Replies that are accepted reach _raised through the listeners added in the
 * constructor, while refused ones appear in the error log. Some tests push a reply straight to the
 * client to try contents of their own.
 */
using Game.Tests.Events;
using House.Deeds;
using Wire;

namespace Game.Tests.Showcase;

public sealed class RankingTests : DeedTest
{
    private const string MahjongWins = """{"game_type":"1","ranking_type":"1"}""";

    private readonly List<RankingEvent> _raised = [];

    public RankingTests()
    {
        SignIn();
        // The event types are consecutive numbers from 1, and the constant is the last one
        // listened to.
        for (int type = 1; type <= RankingEventType.GET_POPUP_DATA_BY_UID_REPLY; type++)
            Store.Event.AddListener(type, _raised.Add);
    }

    private static PlayerRanking Store => Data.PlayerRanking;

    /// <summary>
    /// Looked up anew at each use, so it names the new period once the old one has ended.
    /// </summary>
    private static string Latest => Store.GetLatestRankingUid(RankingType.MJ_WIN)!;

    [Fact]
    public void ThePlayerClimbsPastTheComputerPlayers()
    {
        Request(RankingRpcCmd.GET_POPUP_DATA, MahjongWins);
        var rows = Store.GetRankData(Latest)!;
        Assert.Equal(Enumerable.Range(1, 40), rows.Select(row => row.Rank));
        Assert.Equal(rows.Select(row => row.Score).OrderDescending(), rows.Select(row => row.Score));
        // The player is not ranked yet, so the rank is 0 and the next score to pass is that of the
        // last row.
        Assert.Equal((0, rows[^1].Score), (Store.GetRank(Latest), Store.GetNextScore(Latest)));
        Assert.Equal(3, Store.GetLatestRankingIdByRankingType(RankingType.MJ_GOLD));

        // 500 wins lift the player above all the others: rank 1, with no next score left.
        Do(Deed.HandWon, 500);
        Request(RankingRpcCmd.GET_POPUP_DATA_BY_UID, $$"""{"ranking_uid":"{{Latest}}"}""");
        Request(RankingRpcCmd.GET_RANKING_TOP, "");

        Assert.Equal((1, 500, 0), (Store.GetRank(Latest), Store.GetScore(Latest), Store.GetNextScore(Latest)));
        Assert.Equal("Tester", Store.GetRankingTopDataByRankingType(RankingType.MJ_WIN)!.Name);
        Assert.Equal([4, 5, 1], _raised.Select(raised => raised.EventType));
        Assert.Equal([0, Latest], _raised[1].paramsList);
    }

    [Fact]
    public void AnEndedPeriodIsPaidOnceAndFetchedOnce()
    {
        Do(Deed.HandWon, 500);
        // Read before the week passes, so that the prize shows as a difference of 1000 below.
        double bonus = Data.Info.Bonus;
        ComeBackAfter(days: 7);
        Request(RankingRpcCmd.GET_RANKING_DATA_BY_GAME, MahjongWins);
        string? ended = Store.GetRankingUidFromHistory(RankingType.MJ_WIN, 1);
        // Position 1 in the history is the period before the latest. Its rows have not been
        // fetched, so the store must ask for them.
        Assert.True(ended != Latest && Store.IsNeedGetRankDataFromServer(ended));

        Request(RankingRpcCmd.GET_RANK_DATA, $$"""{"ranking_uid":"{{ended}}"}""");
        Assert.Equal((1, 0, bonus + 1000), (Store.GetRank(ended), Store.GetRank(Latest), Data.Info.Bonus));
        // Once fetched, the ended period is not needed again, while the running one is still to be
        // asked for.
        Assert.Equal(
            (false, true), (Store.IsNeedGetRankDataFromServer(ended), Store.IsNeedGetRankDataFromServer(Latest)));
    }

    /// <summary>
    /// Each row pairs a bad request with the code the log must name: broken JSON gives 1, an
    /// unknown ranking type 3, a malformed uid 5 and an unknown game 6.
    /// </summary>
    [Theory]
    [InlineData(3, "{", 1)]
    [InlineData(3, """{"game_type":"1","ranking_type":"7"}""", 3)]
    [InlineData(5, """{"ranking_uid":"x' OR 1"}""", 5)]
    [InlineData(7, """{"game_type":"9","ranking_type":"1"}""", 6)]
    public void ARefusalIsOnlyLogged(int cmd, string json, int code)
    {
        Request(cmd, json);

        Assert.Contains($"get error code:{code}.", Assert.Single(TakeErrors()));
        Assert.Empty(_raised);
    }

    [Fact]
    public void ARefusalLetsGoOfTheLobbysWaitAndTellsTheScreenThatWaits()
    {
        var refused = new List<int>();
        Store.Refused += refused.Add;
        LockManager.Instance.LockAll(LockKey.RANKING_RPC);
        Request(RankingRpcCmd.GET_POPUP_DATA, """{"game_type":"9","ranking_type":"1"}""");
        // This reply carries code 0 but its JSON cannot be parsed; it must be reported through
        // Refused just like a real refusal.
        Push(ClientCalls.RankingClientCmd(RankingRpcCmd.GET_RANK_DATA_REPLY, 0, "{"));

        Assert.Equal(2, TakeErrors().Count);
        Assert.False(LockManager.Instance.ContainKey("ALL@" + LockKey.RANKING_RPC));
        Assert.Equal([RankingRpcCmd.GET_POPUP_DATA_REPLY, RankingRpcCmd.GET_RANK_DATA_REPLY], refused);
        Assert.Empty(_raised);
    }

    [Fact]
    public void ExpiredTitlesAreDroppedAndAnUnreadableReplyStoresNothing()
    {
        // A title without an expiry time, or with one long past, is dropped to 0; only the third
        // row, which expires far ahead, keeps title 5.
        const string Rows =
            """[{"title_id":5},{"title_id":5,"title_expired_time":9},{"title_id":5,"title_expired_time":2147483647}]""";
        var board = new JsonObject { ["ranking_uid"] = "a", ["rank_data"] = Rows };
        Push(ClientCalls.RankingClientCmd(6, 0, board.ToJsonString()));
        // The history is malformed, so the empty rank data beside it must not replace the three
        // rows stored before.
        Push(ClientCalls.RankingClientCmd(4, 0, """{"ranking_uid":"a","rank_data":"[]","history_data":"{\"x\":[]}"}"""));

        Assert.Single(TakeErrors());
        Assert.Equal([0, 0, 5], Store.GetRankData("a")!.Select(row => row.TitleId));
    }

    private void Request(int cmd, string json) => Ask(() => RpcSender.RankingServerCmd(cmd, json));
}
