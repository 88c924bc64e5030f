/*
 * Asks for the ranking of a game that has none, and checks that the reply is still told once and
 * that the store answers as an empty board.
 */
using Game.Tests.Events;
using House.Deeds;
using Wire;

namespace Game.Tests.Showcase;

/// <summary>A house whose only ranking is the mahjong wins, so that the other games have none running yet.</summary>
public sealed class UnrankedGameTests : DeedTest
{
    private const string Rows = """
        {"1":{"id":"1","is_active":"1","name":"Weekly Wins","type":"1","mode":"2","time_param":"7","reward_group_id":"1"}}
        """;

    /// <summary>
    /// The house must have its ranking row before the player signs in to it.
    /// </summary>
    public UnrankedGameTests()
    {
        StartHouse(("ranking", Rows));
        SignIn();
    }

    [Fact]
    public void AGameWithoutRankingsYetHasAnEmptyBoard()
    {
        var store = Data.PlayerRanking;
        List<RankingEvent> raised = [];
        store.Event.AddListener(RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY, raised.Add);

        Ask(() => RpcSender.RankingServerCmd(RankingRpcCmd.GET_RANKING_DATA_BY_GAME, """{"game_type":"2","ranking_type":"4"}"""));

        Assert.Equal([RankingEventType.GET_RANKING_DATA_BY_GAME_REPLY], raised.Select(e => e.EventType));
        // With nothing stored, the count is 0 and a lookup for null gives null instead of
        // throwing.
        Assert.Equal((0, null), (store.GetRankingCountByRankingType(RankingType.SLOT1_GOLD), store.GetRankData(null)));
    }
}
