/*
 * Plays the derby as a client does, with JSON commands, while the test clock is moved through a
 * race's stamps: open, close, start and next. The usual path is ToBettingAsync, then AskAsync for
 * the race and the bets, then a move past close for the result and past start for the payment.
 * StakeOnEveryHorseAsync and BetOnEveryHorseAsync wrap that path for tests that need a sure win.
 * Restarts in between check that bets, payments and counts are stored and applied once.
 */
using House.Derby;

namespace House.Tests;

public sealed class DerbyTests : HouseTest
{
    [Fact]
    public async Task ARaceOffersItsStampsOddsAndStakesAndTheBetsAddUp()
    {
        var client = await SignInAsync(platform: Platform.Derby);
        var stamps = await ToBettingAsync();

        var race = await AskAsync(client, DerbyCommand.AskRace, "");
        Assert.True(race["is_normal"]!.GetValue<bool>());
        // The status keys 1, 3, 5 and 6 carry the open, close, start and next stamps in that
        // order.
        Assert.Equal(
            [stamps.Open, stamps.Close, stamps.Start, stamps.Next],
            new[] { "1", "3", "5", "6" }.Select(key => race["status"]![key]!.GetValue<long>()));
        Assert.Equal(21, race["odds"]!.AsObject().Count);
        Assert.Equal(DerbyRules.StakeUnit, race["bet_value_info"]!["bet_value"]!.GetValue<int>());
        Assert.InRange(race["derby_id"]!.GetValue<long>(), 1, int.MaxValue);
        Assert.Equal(Time.GetUtcNow().ToUnixTimeSeconds(), race["now"]!.GetValue<long>());

        long gold = client.Gold;
        // A reply holds the player's totals for the race, not the bets just sent: another 500 on
        // horse 3 makes 1000, and an empty bet changes nothing. The three requests cost 600 + 500
        // + 0 = 1100.
        Assert.Equal("""{"1|2":100,"3":500}""", (await AskAsync(client, DerbyCommand.AskBet, """{"bet":{"3":500,"1|2":100}}""")).ToJsonString());
        Assert.Equal("""{"1|2":100,"3":1000}""", (await AskAsync(client, DerbyCommand.AskBet, """{"bet":{"3":500}}""")).ToJsonString());
        Assert.Equal("""{"1|2":100,"3":1000}""", (await AskAsync(client, DerbyCommand.AskBet, """{"bet":{}}""")).ToJsonString());
        Assert.Equal(gold - 1100, client.Gold);
    }

    [Theory]
    [InlineData("""{"bet":{"3":500}}""", "late", DerbyResult.BettingClosed)]
    [InlineData("""{"bet":{"3":300}}""", "", DerbyResult.NoSuchStake)]
    [InlineData("""{"bet":{"3":0}}""", "", DerbyResult.NoSuchStake)]
    [InlineData("""{"bet":{"7":100}}""", "", DerbyResult.NoSuchBet)]
    [InlineData("""{"bet":{"2|2":100}}""", "", DerbyResult.NoSuchBet)]
    [InlineData("""{"bet":{"5|2":100}}""", "", DerbyResult.NoSuchBet)]
    [InlineData("""{"bet":{"3":500}}""", "poor", DerbyResult.TooLittleGold)]
    [InlineData("""{"bet":{"3":100,"4":"lots"}}""", "", DerbyResult.Unreadable)]
    [InlineData("""not json""", "", DerbyResult.Unreadable)]
    [InlineData("""{"bet":{"\ud800":100}}""", "", DerbyResult.Unreadable)]
    [InlineData("""{"bet":{"3":500}}""", "closed", DerbyResult.Closed)]
    public async Task ABetThatCannotStandIsRefusedWholeAndCostsNothing(
        string request, string mishap, DerbyResult refusal)
    {
        var client = await SignInAsync(platform: Platform.Derby);
        var stamps = await ToBettingAsync();
        if (mishap == "late")
            Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(stamps.Close + 1));
        if (mishap == "poor")
            await CommandAsync(client, "gold 400");
        if (mishap == "closed")
            await CommandAsync(client, "derby closed");

        // Read after the mishap, because the command for the poor player changes the gold itself.
        long gold = client.Gold;
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.DerbyServerCmd((int)DerbyCommand.AskBet, request));

        var reply = client.Take(ClientCalls.ReadDerbyClientCmd);
        Assert.Equal(((int)DerbyCommand.Bets, (int)refusal, "{}"), reply);
        Assert.Equal(gold, client.Gold);
        // The answer of a closed derby has no bet_data at all, so a missing value counts as no
        // bets.
        Assert.Equal("{}", (await AskAsync(client, DerbyCommand.AskRace, ""))["bet_data"]?.ToJsonString() ?? "{}");
    }

    [Fact]
    public async Task TheResultComesDuringTheCountdownAndTheWinIsPaidWhenTheRaceStarts()
    {
        var (client, stamps, staked) = await StakeOnEveryHorseAsync(RacingMode.Normal);

        // AdvanceAsync takes a span, so the time left to a stamp is worked out from the clock. Two
        // seconds past the close the result is out, but the race has not started.
        await AdvanceAsync(TimeSpan.FromSeconds(stamps.Close + 2 - Time.GetUtcNow().ToUnixTimeSeconds()));
        var result = JsonNode.Parse(client.TakeAll(ClientCalls.ReadDerbyClientCmd).Single(reply => reply.cmd == (int)DerbyCommand.Result).json)!;
        int[] ranking = [.. result["final_rank"]!.AsArray().Select(horse => horse!.GetValue<int>())];
        int[] end = [.. result["end_data"]!.AsArray().Select(offset => offset!.GetValue<int>())];
        var rows = result["process_data"]!.AsArray();
        Assert.Equal([1, 2, 3, 4, 5, 6], ranking.Order());
        // end_data is indexed by horse number minus 1, and the furthest horse comes first. The
        // order is clear because Normal has no tie for first place, as DoubleLine does.
        Assert.Equal(ranking, Enumerable.Range(1, 6).OrderByDescending(horse => end[horse - 1]));
        Assert.Equal(DerbyRules.StoryRows, rows.Count);
        Assert.All(rows, row => Assert.All(row!.AsArray(), offset => Assert.InRange(offset!.GetValue<int>(), 0, 65)));
        Assert.Equal(1, result["jp_type"]!.GetValue<int>());
        // The client already knows the result here, but its gold must not move until the start.
        Assert.Equal(staked, client.Gold);

        float odds = result["odds"]![$"{ranking[0]}"]!.GetValue<float>();
        // In Normal mode one single-horse bet wins, so the win is the winner's odds on a stake of
        // 100, rounded as the payout rule does: odds of 2.35 give 235.
        long win = (long)MathF.Round(odds * 100, MidpointRounding.ToEven);
        Assert.Equal(win, result["final_win"]!.GetValue<long>());
        await AdvanceAsync(TimeSpan.FromSeconds(stamps.Start + 1 - Time.GetUtcNow().ToUnixTimeSeconds()));
        Assert.Equal(staked + win, client.Gold);

        // Neither the restart nor three more minutes may pay the same bets again.
        await RestartAsync();
        client = await SignInAgainAsync(client, Platform.Derby);
        await AdvanceAsync(TimeSpan.FromMinutes(3));
        Assert.Equal(staked + win, client.Gold);
    }

    [Fact]
    public async Task TheProfileCountsEachRaceOnceWithItsWinAndItsMode()
    {
        var (client, won) = await BetOnEveryHorseAsync(RacingMode.DoubleOdds);
        // The restart makes the profile come from what was stored, not from memory.
        await RestartAsync();
        client = await SignInAgainAsync(client, Platform.Derby);
        await client.SendAsync(ServerCalls.PlayerInfoServerCmd(1, [], []));

        // Changes of money reach the client through this same call, so the last message is taken
        // as the answer.
        var (_, _, profile) = client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd)[^1];
        Assert.True(won > 0);
        // The profile is keyed by the platform's number. Six bets in one race still count as 1,
        // and key 3 holds the gold won. In this raw string the doubled braces mark the inserted
        // value and single braces are plain JSON.
        Assert.Equal(
            $$"""{"1":1,"2":1,"3":{{won}},"7":1}""",
            JsonNode.Parse(profile[1])![$"{(int)Platform.Derby}"]!.ToJsonString());
    }

    // Only a special race counts as a special win.
    [Theory]
    [InlineData(RacingMode.Normal, 0)]
    [InlineData(RacingMode.GodHorse, 1)]
    [InlineData(RacingMode.DoubleLine, 1)]
    public async Task AWonRaceCountsOnTheDerbysRankingsWithWhatItPaid(RacingMode mode, int special)
    {
        var (client, won) = await BetOnEveryHorseAsync(mode);

        // Ranking 10 counts races won, 11 adds up the gold won and 12 counts wins in special
        // modes.
        long[] scores =
            [await RankingScoreAsync(client, 10), await RankingScoreAsync(client, 11), await RankingScoreAsync(client, 12)];
        Assert.True(won > 0);
        Assert.Equal([1, won, special], scores);
    }

    [Fact]
    public async Task BetsLeftUnpaidByARestartArePaidOnceWhenTheHouseIsBack()
    {
        var (client, stamps, staked) = await StakeOnEveryHorseAsync();
        // No mode is forced, so more than one horse may pay. The expected sum therefore runs the
        // payout rule over the six stakes, with the odds and finish of the race in this slot.
        long paid = await RunAsync(house =>
        {
            var race = house.Get<DerbyFeature>().RaceIn(DerbyClock.SlotAt(stamps.Open + 1));
            return Enumerable.Range(1, 6).Sum(
                horse => DerbyRules.Payout($"{horse}", 100, race.Field.Odds[$"{horse}"], race.Finish));
        });

        // The house starts once before the race is run and once after the next slot has begun. The
        // stakes must be paid exactly once across both starts.
        await RestartAsync();
        Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(stamps.Next + 10));
        await RestartAsync();
        client = await SignInAgainAsync(client, Platform.Derby);

        Assert.Equal(staked + paid, client.Gold);
    }

    [Fact]
    public async Task TheHistoryHoldsOnlyRacesThatHaveBeenRunAndTheHorsesTheirForm()
    {
        var client = await SignInAsync(platform: Platform.Derby);
        var stamps = await ToBettingAsync();
        // Asking in two successive slots touches two races. Just the first has been run by the
        // time of the history, so a single entry is expected and the current race must not be
        // given away.
        await AskAsync(client, DerbyCommand.AskRace, "");
        Time.SetUtcNow(DateTimeOffset.FromUnixTimeSeconds(stamps.Next + 5));
        await AskAsync(client, DerbyCommand.AskRace, "");

        var info = await AskAsync(client, DerbyCommand.AskHorses, "");

        var horses = info["horse_data"]!.AsObject();
        Assert.Equal(["1", "2", "3", "4", "5", "6"], horses.Select(horse => horse.Key));
        Assert.All(horses, horse => Assert.All(
            ["speed", "sprint", "curve", "breakout", "start_run"], key =>
                Assert.InRange(horse.Value![key]!.GetValue<int>(), 1, 3)));
        var history = info["history"]!.AsObject().Select(entry => entry.Value!).ToArray();
        var past = Assert.Single(history);
        // Here the ranking is a string joined by commas, while the result message carries it as an
        // array.
        Assert.Matches("^[1-6](,[1-6]){5}$", past["final_rank"]!.GetValue<string>());
        // The odds are text with a decimal point, so they are parsed without regard to the
        // machine's culture.
        Assert.True(float.Parse(past["win_odds"]!.GetValue<string>(), System.Globalization.CultureInfo.InvariantCulture) >= 1.1f);
    }

    [Fact]
    public async Task AClosedDerbySaysSoAndAnUnknownCommandIsStillAnswered()
    {
        var client = await SignInAsync(platform: Platform.Derby);
        await CommandAsync(client, "derby closed");

        Assert.Equal("""{"is_normal":false}""", (await AskAsync(client, DerbyCommand.AskRace, "")).ToJsonString());
        client.Inbox.Clear();
        // Sent directly because AskAsync insists on code 0. The answer repeats the unknown number
        // 42, so the client can match it to its request.
        await client.SendAsync(ServerCalls.DerbyServerCmd(42, ""));
        Assert.Equal((42, (int)DerbyResult.Malformed, "{}"), client.Take(ClientCalls.ReadDerbyClientCmd));
    }

    // A bet on every horse, which always wins something; the race runs in the given mode until it starts.
    private async Task<(TestClient Client, long Won)> BetOnEveryHorseAsync(RacingMode mode)
    {
        var (client, stamps, staked) = await StakeOnEveryHorseAsync(mode);
        // One second past the start, by when the win has been paid.
        await AdvanceAsync(TimeSpan.FromSeconds(stamps.Start + 1 - Time.GetUtcNow().ToUnixTimeSeconds()));
        // The stakes were already taken when staked was read, so this is the whole payout, not the
        // profit after stakes.
        return (client, client.Gold - staked);
    }

    // A new player stakes 100 on every horse of the next race, run in the given mode if one is given, once betting
    // opens.
    private async Task<(TestClient Client, RaceStamps Stamps, long Staked)> StakeOnEveryHorseAsync(
        RacingMode? mode = null)
    {
        var client = await SignInAsync(platform: Platform.Derby);
        // The mode is set before the clock reaches the race's slot, so that it is in place when
        // the race is first asked for.
        if (mode is { } forced)
            await RunAsync(house => house.Get<DerbyFeature>().ForcedMode = forced);

        var stamps = await ToBettingAsync();
        await AskAsync(client, DerbyCommand.AskRace, "");
        await AskAsync(client, DerbyCommand.AskBet, """{"bet":{"1":100,"2":100,"3":100,"4":100,"5":100,"6":100}}""");
        // The balance after the 600 gold of stakes, from which callers measure a payout.
        long staked = client.Gold;
        return (client, stamps, staked);
    }

    /// <summary>
    /// Goes to 5 seconds after the next slot opens, not into the current slot, whose betting may
    /// already be over. With the opening 40 seconds away, the clock moves 45.
    /// </summary>
    private async Task<RaceStamps> ToBettingAsync()
    {
        long now = Time.GetUtcNow().ToUnixTimeSeconds();
        var stamps = DerbyClock.StampsOf(DerbyClock.SlotAt(now) + 1);
        await AdvanceAsync(TimeSpan.FromSeconds(stamps.Open + 5 - now));
        return stamps;
    }

    /// <summary>
    /// Clears the inbox so that Take finds this answer, and requires code 0. A test that expects a
    /// refusal has to send its command itself.
    /// </summary>
    private static async Task<JsonObject> AskAsync(TestClient client, DerbyCommand command, string json)
    {
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.DerbyServerCmd((int)command, json));
        var answer = client.Take(ClientCalls.ReadDerbyClientCmd);
        Assert.Equal(0, answer.code);
        return JsonNode.Parse(answer.json)!.AsObject();
    }
}
