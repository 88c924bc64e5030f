/*
 * Feeds player messages to the client and reads the statistics back from the Lua script that keeps
 * them. The constructor starts the scripts and waits until Lua is ready, because Kept calls into a
 * script. Receive finds the record's handler by its index, builds the call and runs it at once.
 */
using Game.Tests.Lobby;
using Game.Tests.Script;
using Wire;

namespace Game.Tests.Showcase;

/// <summary>The statistics, which the shipped scripts keep while the player data holds none.</summary>
public sealed class StatisticsScriptTests : LobbyScreenTest
{
    /// <summary>
    /// The outer key picks the game and the inner key the figure: under 2, key 8 is the 12 rounds
    /// and key 6 the 5 wins.
    /// </summary>
    private const string Games = """{"2":{"8":12,"6":5},"3":{"1":40,"2":900},"4":{"17":2},"5":{"1":3,"2":1},"9":{"1":1}}""";

    public StatisticsScriptTests()
    {
        TestScripts.BeginStart();
        RunUntil(() => BLUA.IsLuaReady);
    }

    private static Statistics Kept =>
        BLUA.CallMethod<Statistics>("QOR/player/statistics/PlayerStatistics.lua", "PlayerStatistics", "get_statistics")!;

    [Fact]
    public void EachGamesStatisticsAreKeptAndTheProfileMessageStillReachesItsHandler()
    {
        int patterns = 0;
        PlayerData.Instance.Info.Event.AddListener(InfoEventType.ReplyCardTypeRecord, _ => patterns++);
        Receive(ClientCalls.PlayerInfoClientCmd(1, [], ["""{"1":"Renamed"}""", Games, "[]"]));
        // This message changes the gold alone; the statistics received before it must survive.
        Receive(ClientCalls.PlayerInfoClientCmd(2, [0], ["""{"2":{"u":777,"p":0}}"""]));
        Receive(ClientCalls.ReplyCardTypeRecord("""{"2":3}"""));

        Assert.Equal(
            (12, 5, 3),
            (Kept.MjStatistics.RoundTotal, Kept.MjStatistics.WinCount, Kept.MjStatistics.ConcealedHandCount));
        Assert.Equal(
            (40, 900, 2), (Kept.Slot1Statistics.Spin, Kept.Slot1Statistics.BestGold, Kept.Slot2Statistics.Fruit));
        Assert.Equal((3, 1), (Kept.DerbyStatistics.Round, Kept.DerbyStatistics.Win));
        Assert.Equal(
            ("Renamed", 777.0, 1), (PlayerData.Instance.Info.Nickname, PlayerData.Instance.Info.Gold, patterns));
        Assert.Null(PlayerData.Instance.Statistics);
    }

    [Fact]
    public void StatisticsThatCannotBeReadKeepTheOldOnesAndTheRestOfTheMessage()
    {
        Receive(ClientCalls.PlayerInfoClientCmd(1, [], ["[]", Games, "[]"]));
        // "many" is not a number, so the statistics are refused while the new name in the same
        // message is still taken.
        Receive(ClientCalls.PlayerInfoClientCmd(1, [], ["""{"1":"Renamed"}""", """{"2":{"8":"many"}}""", "[]"]));
        // Here the statistics are not even complete JSON; the 12 rounds of the first message must
        // remain.
        Receive(ClientCalls.PlayerInfoClientCmd(1, [], ["[]", "{", "[]"]));

        Assert.Equal(12, Kept.MjStatistics.RoundTotal);
        Assert.Equal("Renamed", PlayerData.Instance.Info.Nickname);
    }

    private static void Receive(rpc.Rpc record) => new ClientRpc().lookup(record.index)!.build(record)();
}
