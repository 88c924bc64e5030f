/*
 * Plays mahjong over real client connections against a house whose clock moves only when told, and
 * checks the messages, gold, profile and table state that result. SitAsync rigs a seat and the
 * coming deals, signs the player up and lets the table fill. WaitForAsync then moves the clock
 * until a wanted message arrives and takes it from the inbox, while OnTableAsync reads what no
 * message shows. Rigging has to come before the sign-up, and a test that looks only at later
 * messages clears the inbox first.
 */
using House.Deeds;
using House.Mahjong;

namespace House.Tests;

public sealed class MahjongTableTests : HouseTest
{
    private const uint Beginners = 1;
    private const uint WithChangeCard = 3;
    /// <summary>
    /// Sent with MJ_OtherAction to go on after a hand and to leave after the final result. The same
    /// call carries 11 to switch auto-play on, 12 to cancel it and 13 to trade tiles.
    /// </summary>
    private const uint Continue = 3;
    /// <summary>
    /// Sixteen different tiles, a full hand for any seat but the dealer, who needs a seventeenth.
    /// In messages 1m is 11, 1p is 21, and E, S and W are 41 to 43.
    /// </summary>
    private const string Loose = "147p 147s 369p ESWNRGB";
    /// <summary>
    /// Seventeen tiles, five runs and a pair, so the dealer can win before anybody discards.
    /// </summary>
    private const string DealtWin = "123m 123p 456p 123s 456s 99s";

    /// <summary>
    /// The tests' waits fit the house only as long as it plays at this default pace.
    /// </summary>
    private static readonly MahjongPace Pace = new();
    private static readonly TimeSpan UntilFirstTurn = Pace.FirstOpening + Pace.Discard;

    /// <summary>
    /// Both gold limits are inclusive: table 1 takes 200,000 but answers 200,001 with code 2, and
    /// table 2 takes 10,000 but answers 9,999 with code 2. Table 99 is answered with 8 although the
    /// gold would do for either of them.
    /// </summary>
    [Theory]
    [InlineData(1, 200_000, 0)]
    [InlineData(1, 200_001, 2)]
    [InlineData(2, 10_000, 0)]
    [InlineData(2, 9_999, 2)]
    [InlineData(99, 100_000, 8)]
    public async Task ASignUpIsJudgedByTheTablesLimits(uint table, int gold, uint code)
    {
        var client = await SignInAsync(platform: Platform.Mahjong);
        await CommandAsync(client, $"gold {gold}");

        await client.SendAsync(ServerCalls.MJ_SignUp(table, 0));
        await AdvanceAsync(Pace.Filling);

        Assert.Equal((table, 0u, code, 0u, 0u), client.Take(ClientCalls.ReadMJ_ConfirmSignUp));
        // The clock has passed the filling time, so a missing deal means that the player was
        // refused and not that the table is still waiting.
        Assert.Equal(code == 0, client.Calls.Contains(ClientCall.MJ_DealAllTiles));
    }

    [Fact]
    public async Task PeopleWhoStaySignedUpForOneTableSitTogether()
    {
        List<TestClient> clients = [];
        foreach (var name in (string[])["Ann", "Bob", "Cancels", "Drops"])
        {
            var client = await SignInAsync(name, Platform.Mahjong);
            clients.Add(client);
            await client.SendAsync(ServerCalls.MJ_SignUp(Beginners, 0));
            // A second argument of 1 withdraws the sign-up that 0 made.
            if (name == "Cancels")
                await client.SendAsync(ServerCalls.MJ_SignUp(Beginners, 1));
        }

        // Returns once the house has closed the connection, so this player is signed out before
        // the table fills.
        await clients[3].HangUpAsync();
        await AdvanceAsync(Pace.Filling);

        // The list is built inside the callback, on the game thread; a lazy query would read the
        // table later, from the test's thread.
        var people = await OnTableAsync(clients[0], table =>
            table.Players.Where(player => !player.IsComputer).Select(player => player.Nickname).Order().ToList());
        Assert.Equal(["Ann", "Bob"], people);
        Assert.DoesNotContain(ClientCall.MJ_DealAllTiles, clients[2].Calls);
    }

    [Fact]
    public async Task AGameRunsFromTheSeatingToTheWayOut()
    {
        // One deal for each of the two hands. Both give the dealer a finished hand, and winning
        // the first keeps the player dealer for the second.
        var client = await SitAsync(Wind.East, Beginners, DealtWin, DealtWin);
        Assert.Equal(
            "MJ_ConfirmSignUp PlayerGamePlatformMahjongClientCmd MJ_TableCheckage MJ_TableInfo MJ_UpdatePlayerInfo "
            + "MJ_NewGameRound MJ_DealAllTiles",
            string.Join(' ', client.Calls.Distinct()));
        // Gold only changes hands at the table, so the sum over the four seats must be the same
        // after the game.
        var goldBefore = await OnTableAsync(client, table => table.Players.Sum(player => player.Gold));

        // WaitForAsync removes the message it finds, so the second round waits for a new offer and
        // a new settlement.
        for (var hand = 0; hand < 2; hand++)
        {
            await WaitForAsync(client, ClientCall.MJ_Action);
            await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Win, []));
            await WaitForAsync(client, ClientCall.MJ_RoundChangePoint);
            await client.SendAsync(ServerCalls.MJ_OtherAction(Continue));
        }

        // 24 tai for the dealt win and 1 for the dealer, then 2 more for the repeat, from each of three.
        Assert.Equal(100_000 + 3 * (2_800 + 3_000), client.Gold);
        Assert.Equal(goldBefore, await OnTableAsync(client, table => table.Players.Sum(player => player.Gold)));
        // The last score is the second hand's: 24 + 1 + 2 = 27 tai. The payments of 2,800 for 25
        // tai and 3,000 for 27 fit 300 plus 100 a tai.
        Assert.Equal("""{"basic":{"48":24},"dealer":{"1":1,"81":2}}""", client.TakeAll(ClientCalls.ReadMJ_RoundScore)[^1]);
        var result = JsonNode.Parse(client.Take(ClientCalls.ReadMJ_GameOverAndFinalResult))!;
        Assert.Equal("[1,17400,17400,0]", result["1"]!.ToJsonString());
        Assert.Equal("[1,1]", result["sign_up_again"]!.ToJsonString());
        Assert.Equal(80, (int)client.Info[PlayerInfoKey.Experience]!);

        // What follows must come from the way out alone, as the first message is checked by its
        // position.
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.MJ_OtherAction(Continue));
        await client.SendAsync(ServerCalls.CardTypeRecord());
        await client.SendAsync(ServerCalls.PlayerInfoServerCmd(1, [], []));

        Assert.Equal(ClientCall.PlayerGamePlatformMahjongClientCmd, client.Calls.First());
        Assert.Equal("""{"platform":2,"is_play_game":0}""", client.Take(ClientCalls.ReadPlayerSceneClientCmd).sceneJson);
        Assert.Equal("""{"48":2}""", client.Take(ClientCalls.ReadReplyCardTypeRecord));
        var (_, _, profile) = client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd)[^1];
        Assert.Equal("""{"1":1,"5":2,"6":2,"8":2}""", JsonNode.Parse(profile[1])!["2"]!.ToJsonString());

        // The best hand is the second, as its settlement showed it: 27 tai, and 3,000 from each of three.
        Assert.Equal(27, (int)client.Info[PlayerInfoKey.MaxWinPoint]!);
        Assert.Equal(9_000, (int)client.Info[PlayerInfoKey.MaxWinGold]!);
    }

    /// <summary>
    /// The first section of a deal is the East seat's, so the dealt win goes to the dealer while
    /// the player sits in seat 2. A win of 25 tai would cost 2,800, but the player holds 1,000 and
    /// loses just that, which ends the game after one hand.
    /// </summary>
    [Fact]
    public async Task ThePlayerWhoIsLeftWithNothingEndsTheGame()
    {
        var client = await SignInAsync(platform: Platform.Mahjong);
        await CommandAsync(client, "gold 1000");
        await CommandAsync(client, $"mjdeal 2 {DealtWin}");
        await client.SendAsync(ServerCalls.MJ_SignUp(Beginners, 0));

        var result = await WaitForAsync(client, ClientCall.MJ_GameOverAndFinalResult);

        Assert.Equal(0, client.Gold);
        Assert.Contains("\"2\":[3,-1000,-1000,0]", ClientCalls.ReadMJ_GameOverAndFinalResult(result));
        Assert.Contains("\"sign_up_again\":[1,0]", ClientCalls.ReadMJ_GameOverAndFinalResult(result));
    }

    /// <summary>
    /// South holds 21 but it is East's turn, and East does not hold 11. The next three lists are
    /// empty, no tile at all, or three tiles where a discard takes one. The loose hand can neither
    /// win nor be ready, has a single 21 where a kong needs four, and leaves South nothing to pong.
    /// Kind 77 is no known move.
    /// </summary>
    [Theory]
    [InlineData(Wind.South, MoveKind.Discard, new uint[] { 21 })]
    [InlineData(Wind.East, MoveKind.Discard, new uint[] { 11 })]
    [InlineData(Wind.East, MoveKind.Discard, new uint[] { })]
    [InlineData(Wind.East, MoveKind.Discard, new uint[] { uint.MaxValue })]
    [InlineData(Wind.East, MoveKind.Discard, new uint[] { 21, 24, 27 })]
    [InlineData(Wind.East, MoveKind.Win, new uint[] { })]
    [InlineData(Wind.East, MoveKind.Ready, new uint[] { })]
    [InlineData(Wind.East, MoveKind.Pass, new uint[] { })]
    [InlineData(Wind.East, MoveKind.ConcealedKong, new uint[] { 21 })]
    [InlineData(Wind.South, MoveKind.Pong, new uint[] { 21 })]
    [InlineData(Wind.East, (MoveKind)77, new uint[] { 21 })]
    public async Task AMoveThatWasNotOfferedIsIgnored(Wind seat, MoveKind kind, uint[] tiles)
    {
        var client = await SitAsync(seat, Beginners, $"{Loose} 9m/{Loose}");
        await AdvanceAsync(UntilFirstTurn);
        client.Inbox.Clear();

        await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)kind, [.. tiles]));
        await client.SendAsync(ServerCalls.MJ_OtherAction(Continue));
        await client.SendAsync(ServerCalls.MJ_OtherAction(13));

        // Each send ends with an echoed heartbeat, so an empty inbox proves that no answer came,
        // not that it is late.
        Assert.Empty(client.Inbox);
        Assert.False(client.IsClosed);
    }

    [Fact]
    public async Task NoHiddenTileReachesAnotherSeat()
    {
        var onlooker = await OnlookerAsync();
        // The sections are East, South, West, North and the tiles drawn next. East gets four 7m to
        // declare, West is the onlooker, and 8m is the tile drawn after the kong.
        var dealer = await SitAsync(Wind.East, Beginners, $"7777m 147p 147s ESWNRGB//{Loose}//8m");
        await WaitForAsync(dealer, ClientCall.MJ_Action);

        await dealer.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.ConcealedKong, [17]));
        await WaitForAsync(dealer, ClientCall.MJ_Action);

        // The dealer sees the kong's tile 17 and the drawn tile 18. The onlooker gets the same two
        // events without the tile, and with 0 in its place.
        Assert.Equal("""{"a":4,"c":17}""", dealer.Take(ClientCalls.ReadMJ_ShowAction).action);
        Assert.Equal((1u, 18u), dealer.Take(ClientCalls.ReadMJ_DealOne));
        Assert.Equal("""{"a":4}""", onlooker.Take(ClientCalls.ReadMJ_ShowAction).action);
        Assert.Equal((1u, 0u), onlooker.Take(ClientCalls.ReadMJ_DealOne));
        Assert.DoesNotContain(ClientCall.MJ_Action, onlooker.Calls);
        // A table rebuilt after a new sign-in is a second way for tiles to leak, so the snapshot
        // is checked as well.
        var snapshot = (await SignInAgainAsync(onlooker)).Take(ClientCalls.ReadMJ_Reconstruct);
        Assert.Contains("\"2\":[[[4,[]]],[],[],[]]", snapshot);
        // The word boundaries match 17 and 18 only as whole numbers, so a longer number such as
        // 1700 does not fail the test.
        Assert.DoesNotMatch(@"\b1[78]\b", snapshot);
    }

    [Fact]
    public async Task TwoTurnsThatRunOutSwitchAutoPlayOnUntilItIsCancelled()
    {
        // South draws first after East's discard, so 1m, tile 11, is the tile that the first
        // missed turn throws away.
        var client = await SitAsync(Wind.South, Beginners, $"9m/{Loose}///1m 2m 3m 4m 5m 6m 7m 8m 9m");
        await WaitForAsync(client, ClientCall.MJ_Action);
        client.Inbox.Clear();

        // The turn has to run out between 19 and 21 seconds. The margin is needed because
        // WaitForAsync moves in steps of a second and may stop a little after the offer.
        await AdvanceAsync(TimeSpan.FromSeconds(19));
        Assert.Empty(client.Inbox);
        await AdvanceAsync(TimeSpan.FromSeconds(2));
        Assert.Equal((2u, """{"a":8,"c":11}"""), client.Take(ClientCalls.ReadMJ_ShowAction));

        // The first missed turn only discards; the second also switches auto-play on, which the
        // player's entry shows under 81.
        var update = await WaitForAsync(client, ClientCall.MJ_UpdatePlayerInfo);
        Assert.Contains("\"81\":true", ClientCalls.ReadMJ_UpdatePlayerInfo(update).player);

        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.MJ_OtherAction(12));
        Assert.Contains("\"81\":false", client.Take(ClientCalls.ReadMJ_UpdatePlayerInfo).player);
        // With auto-play cancelled the player is asked again, and the house no longer answers for
        // them.
        await WaitForAsync(client, ClientCall.MJ_Action);
    }

    /// <summary>
    /// South's three winds stand alone while the other tiles form runs, parts of runs and a pair,
    /// so 41, 42 and 43 are the ones to go. The second request must bring no second trade, which
    /// Assert.Single checks.
    /// </summary>
    [Fact]
    public async Task TheChangeCardTradesTheLeastUsefulTilesOnce()
    {
        var client = await SitAsync(Wind.South, WithChangeCard, "/123m 23p 56p 23s 56s 99s ESW");
        await WaitForAsync(client, ClientCall.MJ_ShowChangeCard);

        await client.SendAsync(ServerCalls.MJ_OtherAction(13));
        await client.SendAsync(ServerCalls.MJ_OtherAction(13));

        var (received, given) = Assert.Single(client.TakeAll(ClientCalls.ReadMJ_ReplyChangeCard));
        Assert.Equal([41u, 42u, 43u], given);
        // Tiles received are added at the end of the standing hand, so its last three must be
        // those the reply named.
        var newest = await OnTableAsync(client, table => table.Round.Hands[Wind.South].Standing[^3..]);
        Assert.Equal(newest, received.Select(tile => (int)tile));
    }

    /// <summary>
    /// South takes the 4m with 2m and 3m. Discarding 1m, tile 11, is then barred, as it would have
    /// completed the same run. The house sends the whole table and the offer again, so that the
    /// client can undo the move it has already shown.
    /// </summary>
    [Fact]
    public async Task ABarredDiscardBringsTheTableAndTheOfferAgain()
    {
        var client = await SitAsync(Wind.South, Beginners, $"4m/1234m 258p 258s ESWNRG/{Loose}/{Loose}");
        await WaitForAsync(client, ClientCall.MJ_Action);
        await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Chow, [12, 13]));
        await WaitForAsync(client, ClientCall.MJ_Action);
        client.Inbox.Clear();

        await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Discard, [11]));
        await AdvanceAsync(TimeSpan.FromSeconds(1));

        Assert.Equal([ClientCall.MJ_Reconstruct, ClientCall.MJ_Action], client.Calls);
    }

    [Fact]
    public async Task ATableWaitsForItsOnlyPersonAndThenPlaysToTheEndAlone()
    {
        var client = await SitAsync(Wind.South, Beginners, "");
        await client.HangUpAsync();

        // One second short of the allowed absence, the table must still be in its opening.
        await AdvanceAsync(Pace.Absence - TimeSpan.FromSeconds(1));
        Assert.Equal(TableStage.Opening, await OnTableAsync(client, table => table.Stage));

        await AdvanceAsync(TimeSpan.FromHours(1));
        Assert.Equal(2u, (await SignInAgainAsync(client)).Take(ClientCalls.ReadMJ_TableCheckage).type);
    }

    [Fact]
    public async Task ComputerPlayersComeWithARecord()
    {
        var client = await SitAsync(Wind.East, Beginners, "");

        var seats =
            client.TakeAll(ClientCalls.ReadMJ_UpdatePlayerInfo).Select(seat => JsonNode.Parse(seat.player)!).ToList();

        // The player signed up as East and is the first seat in the list; a new player has no wins
        // under 7 yet.
        Assert.Equal(0, (int)seats[0]["7"]!);
        // Entry 7 is taken as a whole percentage of 7, 8 and 9 together: 30, 40 and 30 would give
        // 30, inside the limits. An empty record would divide by zero and fail too.
        Assert.All(seats[1..], seat => Assert.InRange(
            100 * (int)seat["7"]! / ((int)seat["7"]! + (int)seat["8"]! + (int)seat["9"]!), 25, 55));
    }

    [Fact]
    public async Task SomebodyWhoMayNoLongerHoldUpTheTableStillGetsTimeToRebuildIt()
    {
        // With a second person at the table, somebody else is kept waiting when the dealer
        // reconnects.
        await OnlookerAsync();
        var dealer = await SitAsync(Wind.East, Beginners, $"{Loose} 9m");
        // Three reconnections use up the dealer's right to hold the table. On the fourth the
        // snapshot still comes at once, but the offer follows only within Pace.Rejoining.
        for (var hold = 0; hold < 3; hold++)
        {
            dealer = await SignInAgainAsync(dealer);
            await WaitForAsync(dealer, ClientCall.MJ_Action);
        }

        dealer = await SignInAgainAsync(dealer);

        Assert.Contains(ClientCall.MJ_Reconstruct, dealer.Calls);
        Assert.DoesNotContain(ClientCall.MJ_Action, dealer.Calls);
        await AdvanceAsync(Pace.Rejoining);
        Assert.Contains(ClientCall.MJ_Action, dealer.Calls);
    }

    [Fact]
    public async Task AutoPlayAnswersAnOpenChangeCard()
    {
        var client = await SitAsync(Wind.South, WithChangeCard, "");
        await WaitForAsync(client, ClientCall.MJ_ShowChangeCard);

        await client.SendAsync(ServerCalls.MJ_OtherAction(11));

        // No time passes after the request, so auto-play itself must have settled the trade and
        // not the end of a waiting time.
        Assert.Equal(TableStage.Playing, await OnTableAsync(client, table => table.Stage));
    }

    [Fact]
    public async Task AGameCountsForMissionsEventsAndRankings()
    {
        var client = await SitAsync(Wind.East, Beginners, DealtWin, DealtWin);
        List<DeedDone> deeds = [];
        // The subscription hears the deeds of everybody in the house, so the totals below are
        // filtered by player. The list is filled and read on the game thread alone.
        await RunAsync(client, (house, player) => house.Events.Subscribe<DeedDone>(deeds.Add));
        for (var hand = 0; hand < 2; hand++)
        {
            await WaitForAsync(client, ClientCall.MJ_Action);
            await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Win, []));
            await WaitForAsync(client, ClientCall.MJ_RoundChangePoint);

            // The hand's deeds move three events on, which the client hears of in one list.
            Assert.Single(client.TakeAll(ClientCalls.ReadReplyEventSystem));
            await client.SendAsync(ServerCalls.MJ_OtherAction(Continue));
        }

        await WaitForAsync(client, ClientCall.MJ_GameOverAndFinalResult);
        var totals = await RunAsync(client, (_, player) => deeds.Where(done => done.Player == player)
            .GroupBy(done => done.Deed).OrderBy(kind => kind.Key)
            .Select(kind => $"{kind.Key} {kind.Sum(done => done.Amount)}").ToList());
        // Tai are 25 + 27 = 52, and gold is 3 × (2,800 + 3,000) = 17,400. The order is that of the
        // deed's enum values.
        Assert.Equal(
            ["HandPlayed 2", "HandWon 2", "SelfDrawn 2", "TaiScored 52", "GoldWon 17400", "GameFinished 1"], totals);
    }

    // A second player at the beginners' table, who signs up first and is given the West seat.
    private async Task<TestClient> OnlookerAsync()
    {
        var onlooker = await SignInAsync("Onlooker", Platform.Mahjong);
        await RunAsync(onlooker, (house, player) => house.Get<MahjongFeature>().Rig(player, Wind.West));
        await onlooker.SendAsync(ServerCalls.MJ_SignUp(Beginners, 0));
        return onlooker;
    }

    /// <summary>
    /// Seats a new player at the given wind, with one text for each coming hand. Seats are parted
    /// by slashes, and a seat left empty or short is filled by the house. The inbox then holds only
    /// what came since the sign-up.
    /// </summary>
    private async Task<TestClient> SitAsync(Wind wind, uint table, params string[] deals)
    {
        var client = await SignInAsync(platform: Platform.Mahjong);
        // The flag travels with a deal, so a test without stacked tiles passes an empty text; with
        // no deal at all it would not be set.
        var stacked = deals.Select(deal => StackedDeal.Parse(deal) with { ComputersArePassive = true }).ToArray();
        await RunAsync(client, (house, player) => house.Get<MahjongFeature>().Rig(player, wind, stacked));
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.MJ_SignUp(table, 0));
        await AdvanceAsync(Pace.Filling);
        return client;
    }

    /// <summary>
    /// Reads on the game thread, which owns the table. The player must be seated, and the callback
    /// should return finished values and not lazy queries.
    /// </summary>
    private Task<T> OnTableAsync<T>(TestClient client, Func<MahjongTable, T> read) =>
        RunAsync(client, (house, player) => read(house.Get<MahjongFeature>().TableOf(player)!));

    /// <summary>
    /// Looks in the inbox before moving the clock, so a message that is already there costs no
    /// time. Steps of a second keep the clock close to the arrival and leave later deadlines
    /// usable. After 120 steps Take fails the test and lists what did arrive.
    /// </summary>
    private async Task<Rpc> WaitForAsync(TestClient client, ClientCall call)
    {
        for (var second = 0; second < 120 && !client.Calls.Contains(call); second++)
            await AdvanceAsync(TimeSpan.FromSeconds(1));

        return client.Take(call);
    }
}
