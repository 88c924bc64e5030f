/*
 * Tests the mahjong races end to end: a signed-in client sends calls, and the checks read what the
 * house answers, what it stores and what the player owns. Several tests begin in WinAHandAsync,
 * which rigs a winning deal, joins a table and claims the win, so that a known score enters the
 * night race. From there they move a simulated clock or restart the house to end the heat, and
 * then compare leaderboard, records and prizes.
 */
using House.Commerce;
using House.Mahjong;

namespace House.Tests;

/// <summary>The clock starts with race 2, at 20:00 (UTC+8); the celebrity race follows an hour later.</summary>
public sealed class RacesTests : HouseTest
{
    private const uint NightRace = 2;
    private const uint Beginners = 1;
    private const uint BambooCourt = 2;
    private const uint Salon = 7;
    private const int RaceToken = 208;
    private const int ImperialChest = 404;

    // 10 for the hand, 20 for the table, and 10 for each of 24 tai.
    private const uint DealtWinPoints = 270;

    [Fact]
    public async Task TheSalonOpensOnlyWhileTheCelebrityRaceRuns()
    {
        var client = await SignInAsync(platform: Platform.Mahjong);
        List<uint> codes = [];
        // The steps add up, so the salon is tried at 20:00, 21:00 and midnight, and only the
        // middle try falls within its race.
        foreach (var hours in (int[])[0, 1, 3])
        {
            await AdvanceAsync(TimeSpan.FromHours(hours));
            await client.SendAsync(ServerCalls.MJ_SignUp(Salon, 0));
            await client.SendAsync(ServerCalls.MJ_SignUp(Salon, 1));
            codes.Add(client.TakeAll(ClientCalls.ReadMJ_ConfirmSignUp)[0].Item3);
        }

        Assert.Equal([8u, 0u, 8u], codes);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 27)]
    public async Task AWinIsScoredBeforeItsSettlementAndKeptForASnapshot(int vipRank, uint extra)
    {
        var client = await WinAHandAsync(BambooCourt, vipRank);
        // A VIP rank of 2 adds a tenth of the points: 270 + 27 = 297.
        var points = DealtWinPoints + extra;

        var calls = client.Calls.ToList();
        // IndexOf gives -1 for a missing call, so the lower bound of 0 also proves that the score
        // was sent at all.
        Assert.InRange(
            calls.IndexOf(ClientCall.ReplyRaceRankAndScore), 0, calls.IndexOf(ClientCall.MJ_RoundChangePoint));
        Assert.Equal((1u, points, points, points, extra), client.Take(ClientCalls.ReadReplyRaceRankAndScore));

        client = await SignInAgainAsync(client, Platform.Mahjong);
        var snapshot = JsonNode.Parse(client.Take(ClientCalls.ReadMJ_Reconstruct))!;
        Assert.Equal($"[1,{points},{points},{points}]", snapshot["56"]!.ToJsonString());
        Assert.Equal(3, await AmountAsync(client, RaceToken));
    }

    [Fact]
    public async Task TheBeginnersTableCountsForNoRace() =>
        Assert.DoesNotContain(ClientCall.ReplyRaceRankAndScore, (await WinAHandAsync(Beginners)).Calls);

    [Fact]
    public async Task AHeatThatEndedWhileTheHouseWasDownIsPaidOnce()
    {
        var client = await WinAHandAsync(BambooCourt);
        // Read after the winning hand, so that the later difference is the prize.
        var goldBefore = client.Gold;
        await RunAsync(house => house.Db.Execute($"UPDATE race_scores SET score = 9000"));
        await RestartAsync(options =>
        {
            // The clock moves during the restart, so the heat is already over when the house comes
            // up again.
            Time.Advance(TimeSpan.FromHours(12));
            return options;
        });
        // Another restart and another hour give the house the chance to pay twice, which the exact
        // gold and the single chest below would reveal.
        await RestartAsync();
        await AdvanceAsync(TimeSpan.FromHours(1));

        client = await SignInAgainAsync(client);
        await client.SendAsync(ServerCalls.LeaderboardList(NightRace));
        await client.SendAsync(ServerCalls.MahjongKingRecord());
        await client.SendAsync(ServerCalls.CelebrityRecord());

        var (_, leaders, rank, score) = client.Take(ClientCalls.ReadReplyLeaderboardList);
        var scores = JsonNode.Parse(leaders)!.AsObject().Select(row => (long)row.Value!["score"]!).ToList();
        Assert.Equal((1u, 9000u), (rank, score));
        Assert.Equal(scores.OrderDescending(), scores);
        // The first rank takes a quarter of a pool of 200,000 plus ten gold for each point on the
        // board. Scores adding up to 20,000 would make a pool of 400,000 and a prize of 100,000.
        Assert.Equal(goldBefore + (200_000 + 10 * scores.Sum()) / 4, client.Gold);
        Assert.Equal(1, await AmountAsync(client, ImperialChest));
        // The 9000 was written straight to the database, while 270 still comes from the hand that
        // was played.
        Assert.Equal(
            """{"1":1,"2":9000,"3":270,"4":1,"5":1,"6":1,"7":1,"8":1}""",
            client.Take(ClientCalls.ReadReplyMahjongKingRecord).jsonData);
        Assert.StartsWith("""{"1":0,""", client.Take(ClientCalls.ReadReplyCelebrityRecord).jsonData);
    }

    [Fact]
    public async Task ARankIsRecordedWhenItsHeatEnds()
    {
        var client = await WinAHandAsync(BambooCourt);
        await RestartAsync();
        client = await SignInAgainAsync(client);
        await client.SendAsync(ServerCalls.MahjongKingRecord());
        // Until the heat is over the last field stays 0, even across a restart.
        Assert.EndsWith("\"8\":0}", client.Take(ClientCalls.ReadReplyMahjongKingRecord).jsonData);

        await AdvanceAsync(TimeSpan.FromHours(12));
        await client.SendAsync(ServerCalls.LeaderboardList(NightRace));
        await client.SendAsync(ServerCalls.MahjongKingRecord());

        var rank = client.Take(ClientCalls.ReadReplyLeaderboardList).rank;
        Assert.True(rank > 1, "Computer players go on scoring.");
        Assert.EndsWith($"\"8\":{rank}}}", client.Take(ClientCalls.ReadReplyMahjongKingRecord).jsonData);
    }

    /// <summary>
    /// Rank 77 of 80 still gets items but no gold, and rank 0, which is no place at all, gets
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(1, 338_888, 1)]
    [InlineData(5, 60_000, 2)]
    [InlineData(30, 6_000, 6)]
    [InlineData(77, 0, 2)]
    [InlineData(0, 0, 0)]
    public void ABandSplitsItsShareBetweenItsRanks(uint rank, long gold, long items)
    {
        var prize = RacePrizes.For(Tables.RaceReward[2], pool: 1_000_000, rank, entrants: 80);

        Assert.Equal((gold, items), (prize.Gold, prize.Item.Amount));
    }

    [Fact]
    public async Task AnUnknownRaceIsAnsweredWithNothing()
    {
        var client = await SignInAsync();

        await client.SendAsync(ServerCalls.RaceInfo(uint.MaxValue));
        await client.SendAsync(ServerCalls.LeaderboardList(99));

        Assert.Equal("""{"rank":0,"prev_rank":0,"jackpot":0}""", client.Take(ClientCalls.ReadReplyRaceInfo).jsonRaceInfo);
        Assert.Equal((99u, "{}", 0u, 0u), client.Take(ClientCalls.ReadReplyLeaderboardList));
    }

    private Task<long> AmountAsync(TestClient client, int item) =>
        RunAsync(client, (house, player) => house.Get<BackpackFeature>().Amount(player, item));

    private async Task<TestClient> WinAHandAsync(uint table, int vipRank = 0)
    {
        var client = await SignInAsync(platform: Platform.Mahjong);
        await RunAsync(client, (house, player) =>
        {
            player.VipRank = vipRank;
            // The deal must be rigged before the sign-up starts a round. Five sets and a pair make
            // 17 tiles, the dealer's full hand, so East can win before anybody discards.
            house.Get<MahjongFeature>().Rig(player, Wind.East, StackedDeal.Parse("123m 123p 456p 123s 456s 99s"));
        });
        await client.SendAsync(ServerCalls.MJ_SignUp(table, 0));
        await WaitForAsync(client, ClientCall.MJ_Action);
        await client.SendAsync(ServerCalls.MJ_ReplyAction((uint)MoveKind.Win, []));
        await WaitForAsync(client, ClientCall.MJ_RoundChangePoint);
        return client;
    }

    private async Task WaitForAsync(TestClient client, ClientCall call)
    {
        // Gives up quietly after 60 simulated seconds and leaves the failure to the caller's next
        // check. A call already received ends the wait at once, without moving the clock.
        for (var second = 0; second < 60 && !client.Calls.Contains(call); second++)
            await AdvanceAsync(TimeSpan.FromSeconds(1));
    }
}
