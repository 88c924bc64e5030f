/*
 * Tests what a spin does to a player's gold, rankings and machine, mostly in the first slot game
 * and, where the rule is shared, in both. A spin has stages: MachinePlay takes the stake, the
 * result is sent after the clock has moved, MachinePlayFinish pays the lines, and
 * MachineExtraPlayFinish pays a bonus game. Tests stop between these stages to check what has been
 * paid so far. Commands force a result where chance would make the outcome uncertain. Others cover
 * seats, kept machines and the judging of one line.
 */
using System.Globalization;
using House.Slots;
using House.Slots.First;

namespace House.Tests;

public sealed class SlotMachineTests : SlotTest
{
    private const int Lines = 15;

    /// <summary>
    /// The win of the latest SpinAsync, kept for the test of free spins to add to the gold.
    /// </summary>
    private long _lastMoney;

    [Fact]
    public async Task TheEntryBringsTheFirstPageTheKeepAndThePools()
    {
        var client = await SignInAsync(platform: Platform.Slot1);

        // Entering may bring several scene messages; the last one carries the game's data.
        var entry = client.TakeAll(ClientCalls.ReadPlayerSceneClientCmd).Last();
        var game = JsonNode.Parse(entry.gameJson)!;
        Assert.Equal(20, game["page"]!["count_per_page"]!.GetValue<int>());
        // Sixty machines at twenty to a page make three pages, of which the entry brings the
        // first.
        Assert.Equal(60, game["page"]!["machine_sum"]!.GetValue<int>());
        Assert.Equal(20, game["page"]!["machine_list"]!.AsObject().Count);
        // Number 0 means that no machine is being kept for this player.
        Assert.Equal(0, game["reserve"]!["no"]!.GetValue<int>());
        Assert.Equal(2, game["jackpot"]!.AsArray().Count);
    }

    // Computer players stake more in one round and less in another, and each pool takes a share of its own: the four
    // pools that the lobby and the slots show grow apart, rather than all ending in the same figures.
    [Fact]
    public async Task EachPoolGrowsByAmountsOfItsOwn()
    {
        // Two pools from each slot game, always in the same order, so that Zip can pair the
        // earlier reading with the later.
        static long[] Pools(HouseState house) =>
            [.. house.All<SlotGameFeature>().SelectMany(game => new[] { game.Pools.Pool1, game.Pools.Pool2 })];

        var before = await RunAsync(Pools);
        await AdvanceAsync(TimeSpan.FromMinutes(2));
        var grown = before.Zip(await RunAsync(Pools), (was, now) => now - was).ToList();

        Assert.All(grown, growth => Assert.True(growth > 0, $"{growth}"));
        // The last three digits are compared, which is stricter than comparing whole amounts:
        // 12,345 and 7,345 differ but would count as one here.
        Assert.Equal(4, grown.Select(growth => growth % 1000).Distinct().Count());
    }

    // The second game's 81 is eight lines and a quick spin.
    [Theory]
    [InlineData(Platform.Slot1, "slot1case big", Lines, Lines)]
    [InlineData(Platform.Slot2, "slot2case big", 81, 8)]
    public async Task AStakeIsTakenWhenTheBetIsAcceptedAndTheWinPaidWhenTheReelsStop(Platform platform, string force,
        int second, int lines)
    {
        var client = await SitDownAsync(platform);
        await CommandAsync(client, force);

        // The number sent is not always the number of lines: for eight lines the second game gets
        // 81, so the stake below is reckoned from the separate parameter.
        await client.SendAsync(ServerCalls.MachinePlay(Bet, (uint)second));
        Assert.Equal((1, 0), BetReply(client));
        // The stake is gone as soon as the bet is accepted, before any result is known.
        Assert.Equal(GoldAtStart - (Bet * lines), client.Gold);
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        var result = Result(client);
        var money = result["money"]!.GetValue<long>();
        // The forced "big" case promises at least a hundred bets, so the payment checked below
        // cannot be a trivial zero.
        Assert.True(money >= 100 * Bet, $"{money}");

        await client.SendAsync(ServerCalls.MachinePlayFinish());
        await client.SendAsync(ServerCalls.MachineExtraPlayFinish());
        Assert.Equal(GoldAtStart - (Bet * lines) + money, client.Gold);
        // The client's figure comes from what it was sent, so it is compared with the gold the
        // house holds.
        Assert.Equal(client.Gold, await RunAsync(client, (_, player) => player.Gold));
    }

    // Gold won, gold staked, and the game's own feat: a bonus game, or every fruit won.
    [Theory]
    [InlineData(Platform.Slot1, "slot1case 10", Lines, Lines, 4)]
    [InlineData(Platform.Slot1, "slot1case 11", Lines, Lines, 4)]
    [InlineData(Platform.Slot2, "slot2case s1", 81, 8, 7)]
    public async Task APlayedSpinCountsItsPayItsStakeAndItsFeatOnTheGamesRankings(Platform platform, string force,
        int second, int lines, int firstRanking)
    {
        var client = await SitDownAsync(platform);
        await CommandAsync(client, force);
        await client.SendAsync(ServerCalls.MachinePlay(Bet, (uint)second));
        Assert.Equal((1, 0), BetReply(client));
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        Result(client);
        // The result is known by now but not yet finished, and an unfinished spin must not count.
        Assert.Equal(0, await RankingScoreAsync(client, firstRanking));

        await client.SendAsync(ServerCalls.MachinePlayFinish());
        await client.SendAsync(ServerCalls.MachineExtraPlayFinish());

        // Taking off the gold left after the stake leaves what was paid. With a start of 1000 and
        // a stake of 150, a balance of 1250 would mean 400 paid.
        long paid = client.Gold - (GoldAtStart - (Bet * lines));
        Assert.True(paid > 0);
        // The game's three rankings follow one another: gold won, gold staked, and the feat, which
        // this spin performed once.
        long[] scores =
        [
            await RankingScoreAsync(client, firstRanking), await RankingScoreAsync(client, firstRanking + 1),
            await RankingScoreAsync(client, firstRanking + 2),
        ];
        Assert.Equal([paid, Bet * lines, 1], scores);
    }

    // The second game asks for lines × 10, plus 1 for a quick spin.
    [Theory]
    [InlineData(Platform.Slot1, Bet + 1, Lines, 2)]
    [InlineData(Platform.Slot1, Bet, Lines + 1, 2)]
    [InlineData(Platform.Slot1, Bet, 0, 2)]
    [InlineData(Platform.Slot1, 1000, Lines, 4)]
    [InlineData(Platform.Slot2, Bet, 82, 2)]
    [InlineData(Platform.Slot2, Bet, 90, 2)]
    [InlineData(Platform.Slot2, Bet, 8, 2)]
    [InlineData(Platform.Slot2, Bet + 1, 30, 2)]
    public async Task ASpinThatTheHouseWouldNotDealIsRefusedOnceAndCostsNothing(Platform platform, int bet, int lines,
        int errno)
    {
        var client = await SitDownAsync(platform);
        // A known sum of gold separates the two refusals. A bet of 1000 on 15 lines costs 15,000
        // and fails for lack of gold with 4, while the others ask for a bet or a number of lines
        // that does not exist and get 2. In the second game 82 ends in neither 0 nor 1, 90 means
        // nine lines, and 8 means none.
        await CommandAsync(client, "gold 10000");
        client.Inbox.Clear();

        await client.SendAsync(ServerCalls.MachinePlay((uint)bet, (uint)lines));

        // Comparing the whole list also proves that a single reply was sent.
        Assert.Equal([(1, errno)], client.TakeAll(ClientCalls.ReadMachineReplyPlay).Select(Read));
        Assert.Equal(10_000, await RunAsync(client, (_, player) => player.Gold));
    }

    [Fact]
    public async Task ASecondSpinBeforeTheFirstIsFinishedIsTooFrequent()
    {
        var client = await SitDownAsync();
        await client.SendAsync(ServerCalls.MachinePlay(Bet, Lines));
        await client.SendAsync(ServerCalls.MachinePlay(Bet, Lines));

        // The second bet is answered with error 3 while the first remains accepted.
        Assert.Equal([(1, 0), (1, 3)], client.TakeAll(ClientCalls.ReadMachineReplyPlay).Select(Read));
    }

    [Fact]
    public async Task AFinishForASpinThatWasNotDealtPaysNothing()
    {
        var client = await SitDownAsync();
        // Both kinds of finish are sent without a bet, as either one could pay.
        await client.SendAsync(ServerCalls.MachinePlayFinish());
        await client.SendAsync(ServerCalls.MachineExtraPlayFinish());

        Assert.Equal(GoldAtStart, await RunAsync(client, (_, player) => player.Gold));
    }

    [Theory]
    [InlineData(Platform.Slot1, Lines)]
    [InlineData(Platform.Slot2, 31)]
    public async Task ASpinCutOffBeforeItsResultIsVoidAndItsStakeGivenBack(Platform platform, int lines)
    {
        var client = await SitDownAsync(platform);
        await client.SendAsync(ServerCalls.MachinePlay(Bet, (uint)lines));
        Assert.Equal((1, 0), BetReply(client));

        await client.HangUpAsync();
        // The house has to notice the hang-up and give the stake back before the gold is read.
        await SettleAsync();

        // Read inside the house, because the client has gone and hears of no change.
        Assert.Equal(GoldAtStart, await RunAsync(client, (_, player) => player.Gold));
        client = await SignInAgainAsync(client, platform);
        // The ranking of gold won comes first and that of gold staked next. A void spin counts on
        // neither, though its stake had been taken.
        int firstRanking = platform == Platform.Slot1 ? 4 : 7;
        long[] scores = [await RankingScoreAsync(client, firstRanking), await RankingScoreAsync(
            client, firstRanking + 1)];
        Assert.Equal([0, 0], scores);
    }

    [Theory]
    [InlineData("10", 100)]
    [InlineData("11", 50)]
    public async Task ABonusGameIsPaidWhenItHasBeenPlayed(string rewardCase, int leastMultiple)
    {
        var client = await SitDownAsync();
        await ForceAsync(client, rewardCase);
        await client.SendAsync(ServerCalls.MachinePlay(Bet, Lines));
        Assert.Equal((1, 0), BetReply(client));
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        var pattern = Result(client)["pattern_data"]!;
        var main = pattern["main_line"]!.GetValue<int>();
        var bonus = pattern["line_reward"]![main - 1]!.GetValue<int>();
        Assert.Equal(int.Parse(rewardCase, CultureInfo.InvariantCulture), pattern["case"]!.GetValue<int>());
        // A bonus needs a run of three or more on its line, and pays at least the multiple given
        // for its case.
        Assert.True(bonus >= leastMultiple * Bet && pattern["line"]![main - 1]!.GetValue<int>() >= 3);

        await client.SendAsync(ServerCalls.MachinePlayFinish());
        // Read between the two finishes, so that the bonus can be told apart from what the lines
        // paid.
        var afterLines = client.Gold;
        await client.SendAsync(ServerCalls.MachineExtraPlayFinish());

        Assert.Equal(afterLines + bonus, client.Gold);
        await client.SendAsync(ServerCalls.MachinePrizeRecord());
        var mine = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplyPrizeRecord))!["mine"]!.AsArray();
        Assert.Contains(
            mine,
            record => record!["reward_case"]!.GetValue<int>() == int.Parse(rewardCase, CultureInfo.InvariantCulture));
    }

    [Fact]
    public async Task FreeSpinsCostNothingAndWaitForThePlayerWhoLeft()
    {
        var client = await SitDownAsync();
        // Forces a result that grants free spins. The spin that shows it is still paid for; the
        // next one is free.
        await ForceAsync(client, "20");
        await SpinAsync(client);
        var gold = await RunAsync(client, (_, player) => player.Gold);

        await SpinAsync(client);
        // No stake is subtracted: the gold grows by exactly what the free spin won.
        Assert.Equal(gold + _lastMoney, await RunAsync(client, (_, player) => player.Gold));

        client = await SignInAgainAsync(client, Platform.Slot1);
        await client.SendAsync(ServerCalls.MachineAutoSignIn());
        var seat = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplySignIn))!;
        // The spins left over and the bet they were won with come back with the seat, after a new
        // login.
        Assert.True(seat["free_play"]!["count"]!.GetValue<int>() > 0);
        Assert.Equal(Bet, seat["free_play"]!["bet"]!.GetValue<int>());
    }

    [Fact]
    public async Task AMachineKeptForAnotherPlayerIsOccupiedAndTheRefusalBringsItsPageAnew()
    {
        var keeper = await SignInAsync(platform: Platform.Slot1);
        await keeper.SendAsync(ServerCalls.MachineAutoSignIn());
        var number = JsonNode.Parse(keeper.Take(ClientCalls.ReadMachineReplySignIn))!["no"]!.GetValue<int>();
        // Leaving with 1 keeps the machine for the player, and the reply names it and the time
        // until which it is held.
        await keeper.SendAsync(ServerCalls.MachineSignOut(1));
        var kept = JsonNode.Parse(keeper.Take(ClientCalls.ReadMachineReplyReserveData))!;
        Assert.Equal(number, kept["no"]!.GetValue<int>());

        var other = await SignInAsync("Other", Platform.Slot1);
        await other.SendAsync(ServerCalls.MachineSignIn((uint)number));
        // Error 5 means that the machine is occupied, here by a reservation and not by somebody
        // sitting at it.
        Assert.Equal(5, JsonNode.Parse(other.Take(ClientCalls.ReadMachineReplySignIn))!["errno"]!.GetValue<int>());
        var page = JsonNode.Parse(other.Take(ClientCalls.ReadMachineReplyDataList))!;
        Assert.Equal((int)MachineState.Kept, page["machine_list"]![$"{number}"]!["status"]!.GetValue<int>());

        // The reply gives a moment in Unix seconds, so the present is subtracted to get the wait.
        // One second more passes the deadline for certain.
        var left = kept["reserve_time"]!.GetValue<long>() - Time.GetUtcNow().ToUnixTimeSeconds();
        await AdvanceAsync(TimeSpan.FromSeconds(left + 1));
        await other.SendAsync(ServerCalls.MachineSignIn((uint)number));
        Assert.Equal(0, JsonNode.Parse(other.Take(ClientCalls.ReadMachineReplySignIn))!["errno"]!.GetValue<int>());
    }

    // The VIP table counts its extra time in minutes; the leave prompt and the reservation take seconds.
    [Fact]
    public async Task AVipKeepsAMachineForTheMinutesOfTheRankOnTopOfTheGamesOwnTime()
    {
        var vip = await SignInAsync(platform: Platform.Slot1);
        // The rank is set before the machine is taken, so that it applies to the whole stay.
        await RunAsync(vip, (_, player) => player.VipRank = 1);
        await vip.SendAsync(ServerCalls.MachineAutoSignIn());
        var number = JsonNode.Parse(vip.Take(ClientCalls.ReadMachineReplySignIn))!["no"]!.GetValue<uint>();
        // Rank 1 is looked up under id 2: the table's ids run one ahead of the ranks.
        var minutes = Tables.Vip.Find(2)!.KeepMachineTime;
        // Were the minutes zero, the checks below would hold even if the rank added nothing.
        Assert.True(minutes > 0);

        await vip.SendAsync(ServerCalls.MachineSingleMachineData(number));
        var record = JsonNode.Parse(vip.Take(ClientCalls.ReadMachineReplySingleMachineData))!;
        var own = record["add_reserve_time"]!.GetValue<long>();
        Assert.Equal(minutes * 60, record["add_vip_reserve_time"]!.GetValue<int>());

        await vip.SendAsync(ServerCalls.MachineSignOut(1));
        var kept = JsonNode.Parse(vip.Take(ClientCalls.ReadMachineReplyReserveData))!;
        var until = kept["reserve_time"]!.GetValue<long>() - Time.GetUtcNow().ToUnixTimeSeconds();
        // The game's own time is read from the record instead of being written here. Three extra
        // minutes, for example, would add 180 seconds to it.
        Assert.Equal(own + (minutes * 60), until);
    }

    /// <summary>
    /// Symbol 1 is the wild. In 1,1,6,6,12 it makes a run of four 6s worth 250, and in 2,2,1,2,2 it
    /// completes five 2s. It does not stand in for 3: 1,3,3,3,6 is lost, because a run must begin
    /// at the left. Three wilds before a 12 count as their own run of three, worth 100.
    /// </summary>
    [Theory]
    [InlineData("6,6,6,6,6", 0, 5, 1200)]
    [InlineData("1,1,6,6,12", 0, 4, 250)]
    [InlineData("1,1,1,12,13", 0, 3, 100)]
    [InlineData("1,1,1,1,1", 1, 5, 0)]
    [InlineData("2,2,1,2,2", 2, 5, 0)]
    [InlineData("3,3,3,6,6", 10, 3, 0)]
    [InlineData("1,3,3,3,6", 40, 0, 0)]
    [InlineData("5,5,5,5,9", 20, 4, 12)]
    public void ALineIsJudgedFromTheLeftWithTheWildStandingIn(string symbols, int rewardCase, int run, int multiple)
    {
        var rules = Slot1Rules.From(new Tables.DesignTables(TableSources.ProjectTables.Packed));

        var line = rules.JudgeLine([.. symbols.Split(',').Select(int.Parse)]);

        // The data writes 0 for an ordinary win, which the rules number 30. For 40 the run and the
        // multiple are ignored, since a lost line has one fixed value.
        var kind = (Slot1Case)(rewardCase == 0 ? 30 : rewardCase);
        var expected = rewardCase == 40 ? Slot1Line.Lost : new Slot1Line(kind, run, multiple);
        Assert.Equal(expected, line);
    }

    private static long GoldAtStart => WalletFeature.StartingGold;

    /// <summary>
    /// Plays one full-line spin and pays its lines but not a bonus game, which would need the extra
    /// finish as well. The inbox is emptied first, so that the replies read are those of this spin.
    /// </summary>
    private async Task SpinAsync(TestClient client)
    {
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.MachinePlay(Bet, Lines));
        Assert.Equal((1, 0), BetReply(client));
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        _lastMoney = Result(client)["money"]!.GetValue<long>();
        await client.SendAsync(ServerCalls.MachinePlayFinish());
    }

    private Task ForceAsync(TestClient client, string rewardCase) => CommandAsync(client, $"slot1case {rewardCase}");

    /// <summary>
    /// Takes a machine chosen by the house in the given game and checks that the seat was granted,
    /// since without it the bets that follow would test nothing.
    /// </summary>
    private async Task<TestClient> SitDownAsync(Platform platform = Platform.Slot1)
    {
        var client = await EnterAsync(platform);
        await client.SendAsync(ServerCalls.MachineAutoSignIn());
        Assert.Equal(0, JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplySignIn))!["errno"]!.GetValue<int>());
        return client;
    }
}
