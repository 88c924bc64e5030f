/*
 * Feeds scripted server messages to the client's table model and checks the state and the events
 * that come of them. The constructor loads the tables, logs in, takes a seat and starts a round
 * before it listens. Each test then delivers its own messages and reads the shared MjData.Current,
 * so a change in the constructor's messages shifts the seats that the expected values rest on.
 */
using Game.Tests.Net;
using Wire;

namespace Game.Tests;

public sealed class TableModelTests : ScriptedServerTest
{
    private readonly List<MjEvent> _raised = [];

    // The own wind is west: north sits to the right, east in front and south to the left.
    public TableModelTests()
    {
        LoadTables();
        LogIn();
        Deliver(ClientCalls.MJ_TableInfo(1, 3, 1, [1, 2, 3]), ClientCalls.MJ_NewGameRound(1, 1, 0));
        // Listening starts after the setup messages, so _raised holds only what a test itself
        // causes. An event id outside this range goes unrecorded.
        for (var id = MjEventType.MJ_UpdatePlayerInfo; id <= MjEventType.MJ_ReplyChangeCard; id++)
            MjData.Current.Event.AddListener(id, _raised.Add);
    }

    private static GameInfoData Table => MjData.Current.GameInfoData;

    private static TilesData Tiles => MjData.Current.TilesData;

    private IEnumerable<int> Raised => _raised.Select(raised => raised.EventType);

    [Fact]
    public void TheDealsFlowersAreSetAsideWithTheirPlaces()
    {
        // Flowers 52 and 51 stand second and fourth in the deal, which gives the places 2 and 4
        // counted from one; 13 and 14 fill the hand up again. Wind 4 is the seat to the right, so
        // 57 goes there.
        Deliver(ClientCalls.MJ_DealAllTiles([11, 52, 12, 51], [13, 14], """{"4":[[5,57]],"2":[]}"""));

        Tiles.AllHandTilesFillFlower();

        Assert.Equal([11u, 12, 13, 14], Tiles.PlayerTiles.handList);
        Assert.Equal([[2, 52], [4, 51]], Tiles.PlayerTiles.firstFlower);
        Assert.Equal([57u], Tiles.RightPlayerTiles.flowerList);
        Assert.Equal([16, 17, 16], Tiles.Seats.Skip(1).Select(seat => seat.handList.Count));
    }

    /// <summary>
    /// The barred tiles follow from the two hand tiles, as the claimed tile is 24 in each row. 22
    /// and 23 bar both ends, 21 and 24; 23 and 25 bar only the gap; 11, 12 and 18, 19 have one open
    /// end, since a suit stops at 1 and 9.
    /// </summary>
    [Theory]
    [InlineData("[23,25]", new uint[] { 24 })]
    [InlineData("[22,23]", new uint[] { 21, 24 })]
    [InlineData("[11,12]", new uint[] { 13 })]
    [InlineData("[18,19]", new uint[] { 17 })]
    public void AChowBarsTheTilesThatWouldCompleteItAgain(string fromHand, uint[] barred)
    {
        Deliver(ClientCalls.MJ_ShowAction(3, $$"""{"a":1,"c":24,"p":{{fromHand}}}"""));

        Assert.Equal(barred, Assert.Single(_raised).Argument<List<uint>>(2));
    }

    [Fact]
    public void EveryKongKeepsItsFourthTileWithItsMeld()
    {
        // Another seat's concealed kong arrives without its tile, so its face stays unknown until
        // the round ends and ck names 35.
        Deliver(
            ClientCalls.MJ_ShowAction(4, """{"a":2,"c":23}"""),
            ClientCalls.MJ_ShowAction(4, """{"a":4}"""),
            ClientCalls.MJ_ShowAction(4, """{"a":7,"c":23}"""),
            ClientCalls.MJ_ShowAction(3, """{"a":4,"c":11}"""),
            ClientCalls.MJ_RoundOver(3, """{"4":{"ck":{"1":[35]}}}""", 0, "{}"));

        // The fourth 23 comes after the concealed kong but has to be inserted behind its own pong.
        // Tiles, status and position are parallel lists, so an insertion must hit all three at the
        // same index.
        Assert.Equal([23u, 23, 23, 23, 35, 35, 35, 35], Tiles.RightPlayerTiles.open);
        Assert.Equal([1u, 1, 1, 4, 2, 2, 2, 3], Tiles.RightPlayerTiles.openStatus);
        Assert.Equal([0u, 0, 0, 0, 1, 1, 1, 1], Tiles.RightPlayerTiles.openPos);
        Assert.Equal([2u, 2, 2, 4], Tiles.PlayerTiles.openStatus);
    }

    /// <summary>
    /// A bare 8 lets the player discard straight from the hand, but beside another action it opens
    /// the menu, and 9 alone raises nothing. The longer form wraps the same actions and adds a
    /// directive, from which the suggested action is read; without one the number is -1.
    /// </summary>
    [Theory]
    [InlineData("""{"8":true}""", new[] { MjEventType.MJ_DoDiscard }, -1)]
    [InlineData("""{"2":[15],"8":true}""", new[] { MjEventType.MJ_Action }, -1)]
    [InlineData("""{"9":true}""", new int[0], -1)]
    [InlineData("""{"actions":{"6":true},"directive":{"1":{"c":24,"a":[22,23]},"6":true}}""", new[] { MjEventType.MJ_Action }, 6)]
    [InlineData("""{"actions":{"8":true},"directive":{"8":[11]}}""", new[] { MjEventType.MJ_DoDiscard }, 8)]
    public void AnOfferOpensTheMenuOrTheHand(string offer, int[] events, int suggested)
    {
        Deliver(ClientCalls.MJ_Action(offer));

        Assert.Equal(events, Raised);
        Assert.Equal(suggested, Tiles.Directive.ActionTypeNum());
    }

    /// <summary>
    /// In type 1 the winning 12 is already in the hand and moves to its end: 11, 13, 12. In type 2
    /// it comes from another seat and is appended, so 12 appears twice.
    /// </summary>
    [Theory]
    [InlineData(1, """{"a":6}""", new uint[] { 11, 13, 12 })]
    [InlineData(2, """{"a":6,"p":3}""", new uint[] { 11, 12, 13, 12 })]
    public void TheWinningTileEndsTheWinnersHand(uint type, string win, uint[] hand)
    {
        Deliver(
            ClientCalls.MJ_ShowAction(1, win),
            ClientCalls.MJ_RoundOver(type, """{"1":{"wc":12,"h":[11,12,13]}}""", 2, "{}"));

        Assert.Equal(hand, Tiles.FrontPlayerTiles.handList);
        // Seats count from the own one as 1, so wind 1, in front, is winner 3. The expected type -
        // 1 is 0 in the first row, which has no discarder, and 1 in the second, where wind 3 is
        // the player.
        Assert.Equal((3u, type - 1), (Table.ResultWinner, Table.ResultChucker));
        Assert.Equal(
            [MjEventType.MJ_ShowActionWin, MjEventType.MJ_ShowBigCardEffect, MjEventType.MJ_RoundOver], Raised);
    }

    [Theory]
    [InlineData("[]")]
    [InlineData("{}")]
    public void ARoundWithoutItemsShowsNoneOfTheLastRounds(string items)
    {
        Deliver(ClientCalls.MJ_RoundOver(3, "{}", 0, "[[2,500]]"));
        Assert.Single(Table.RoundGainItem);

        // The first round left one item, so an empty list or object must replace the old items and
        // not merely add nothing.
        Deliver(ClientCalls.MJ_RoundOver(3, "{}", 0, items), ClientCalls.MJ_RoundChangePoint("""{"4":[5,50]}""", "{}"));

        Assert.Empty(Table.RoundGainItem);
        // Wind 4 sits to the right, index 1 counted from the own seat, and its gain is the second
        // number, 50.
        Assert.Equal([0, 50, 0, 0], Table.RoundGainMoney);
    }

    [Fact]
    public void AnUpdateOfAPlayerKeepsWhatItDoesNotName()
    {
        // The second message carries only key 81, so name, clothes and counters must survive from
        // the first. One in three gives 33 percent, cut to a whole number.
        Deliver(
            ClientCalls.MJ_UpdatePlayerInfo(2, """{"2":"Mei","7":1,"8":1,"9":1,"12":1507}"""),
            ClientCalls.MJ_UpdatePlayerInfo(2, """{"81":true}"""));

        Assert.Equivalent(
            new { Nickname = "Mei", ClothesId = 7, WinPercent = 33, PinchHit = true }, Table.LeftPlayerInfo);
    }

    [Fact]
    public void ASnapshotThatComesTwiceGivesTheSameTable()
    {
        var snapshot = ClientCalls.MJ_Reconstruct(
            """{"54":60,"4":[[11,12],[],[],[]],"5":[[1],[],[],[]],"52":[2,4,3],"55":1,"12":[2,15,0],"56":[7,90,10,30]}""");
        BoardManager.Instance.StartUp();

        // Delivering it twice shows that a snapshot replaces the lists: if it appended, the
        // discards and their marks would double.
        Deliver(snapshot, snapshot);

        Assert.Equal([true, false], Tiles.FrontPlayerTiles.seabedDark);
        Assert.Equal([3u, 1u], Table.PrevSeaTileIndex);
        Assert.Equal((60u, 2u, 8u), (Table.TotalTiles, Table.DealerPos, Table.RoundResultSec));
        Assert.Equal(7u, Table.RankSettlement.Rank);
        Assert.True(BoardManager.Instance is { StartUpGame: true, IsReconstructGame: true, IsDiceEnd: true });
    }

    [Fact]
    public void AClosedSessionForgetsTheTableOnceAndStillHearsADeal()
    {
        // The session is kept in a local, so that both calls and the last checks concern the same
        // object.
        var session = BoardManager.Instance;
        session.ShutDown();
        Assert.Equal(0u, Table.UserWind);

        Deliver(ClientCalls.MJ_TableInfo(1, 2, 1, []), ClientCalls.MJ_DealAllTiles([11], [], "{}"));
        // The first ShutDown cleared the wind to 0; the second must leave the new table's wind 2
        // alone.
        session.ShutDown();

        Assert.True(session is { StartUpGame: true, IsGameInfoDataDone: true });
        Assert.Equal(2u, Table.UserWind);
    }

    [Fact]
    public void AMalformedMessageCostsALogLineAndRaisesNothing()
    {
        // The entries range from broken JSON to seats outside 1 to 4, an unknown action, chows
        // with one hand tile and lists that are too short.
        rpc.Rpc[] malformed =
        [
            ClientCalls.MJ_Action("{"),
            ClientCalls.MJ_Action("""{"1":{"c":24,"a":[22]}}"""),
            ClientCalls.MJ_ShowAction(9, """{"a":8,"c":11}"""),
            ClientCalls.MJ_ShowAction(1, """{"a":8}"""),
            ClientCalls.MJ_ShowAction(1, """{"a":1,"c":11,"p":[12]}"""),
            ClientCalls.MJ_ShowAction(1, """{"a":42}"""),
            ClientCalls.MJ_DealOne(0, 11),
            ClientCalls.MJ_WhosTurn(5),
            ClientCalls.MJ_UpdatePlayerInfo(7, "{}"),
            ClientCalls.MJ_DealAllTiles([], [], """{"1":[[3]]}"""),
            ClientCalls.MJ_Reconstruct("""{"4":[[11]]}"""),
            ClientCalls.MJ_Reconstruct("""{"hand":[]}"""),
            ClientCalls.MJ_RoundOver(2, "{}", 0, "{}"),
            ClientCalls.MJ_GameOverAndFinalResult("""{"1":[1,2,3,4]}"""),
        ];
        foreach (var message in malformed)
        {
            Deliver(message);

            Assert.NotEmpty(TakeErrors());
            Assert.Empty(_raised);
        }
    }

    /// <summary>
    /// Case does not matter, the short and the long name both work and further words are ignored,
    /// but a double space breaks the match.
    /// </summary>
    [Theory]
    [InlineData("AT OFF", true)]
    [InlineData("actiontimeout off now", true)]
    [InlineData("at  off", false)]
    [InlineData("timer off", false)]
    public void ADeveloperCanSwitchTheTimerOff(string command, bool isOff)
    {
        MjData.Current.Gm.Cmd(command);

        Assert.Equal(isOff, Table.NoActionTimeout);
    }

    [Fact]
    public void StatisticsKeepTheCountersThatAnUpdateLeavesOut()
    {
        var statistics = new Statistics().MjStatistics;
        // Without any games the percentage is 0, so the division must be guarded.
        Assert.Equal(0, statistics.WinPercent);

        statistics.DecodeJsonData("""{"8":3,"6":2}""");
        statistics.DecodeJsonData("""{"8":7}""");
        statistics.DecodeJsonData("[]");

        // The 2 under key 6 survives the update of key 8 to 7, and an empty array changes nothing:
        // 2 of 7 is 28.57, cut to 28.
        Assert.Equal(28, statistics.WinPercent);
    }
}
