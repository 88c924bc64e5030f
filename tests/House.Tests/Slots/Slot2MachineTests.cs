/*
 * Tests the second slot game, first its rules alone and then whole spins. Slot2Rules.Judge takes
 * nine cells, an optional joker, the bet, the number of lines and the pools, and the first tests
 * compare its deal with amounts worked out by hand. The others play through a client: SitDownAsync
 * takes a machine, a command forces the next result, and SpinAsync bets, lets the reels stop,
 * reads the win and finishes. A spin has to be finished before the next is bet.
 */
using System.Globalization;
using House.Slots;
using House.Slots.Second;

namespace House.Tests;

public sealed class Slot2MachineTests : SlotTest
{
    private const int Lines = 8;

    /// <summary>
    /// Built from the project's own packed tables, so the multiples expected below change when
    /// those tables do.
    /// </summary>
    private static readonly Slot2Rules Rules = Slot2Rules.From(
        new Tables.DesignTables(TableSources.ProjectTables.Packed));

    [Theory]
    [InlineData("1,1,1,2,3,4,10,11,12", 8, Slot2Case.Normal, Slot2Special.None, 12, "1,0,0,0,0,0,0,0")]
    [InlineData("1,1,1,2,3,4,10,11,12", 3, Slot2Case.Normal, Slot2Special.None, 12, "1,0,0,0,0,0,0,0")]
    [InlineData("2,1,3,2,4,5,2,6,7", 3, Slot2Case.Normal, Slot2Special.None, 0, "0,0,0,0,0,0,0,0")]
    [InlineData("2,1,3,2,4,5,2,6,7", 4, Slot2Case.Normal, Slot2Special.None, 20, "0,0,0,1,0,0,0,0")]
    [InlineData("9,1,2,3,9,4,5,6,9", 8, Slot2Case.Normal, Slot2Special.Red7_3, 300 + 5, "0,0,0,0,0,0,1,0")]
    [InlineData("9,1,9,3,2,4,5,6,7", 8, Slot2Case.Normal, Slot2Special.Red7_2, 2, "0,0,0,0,0,0,0,0")]
    [InlineData("1,2,3,4,5,1,2,3,4", 8, Slot2Case.Normal, Slot2Special.Fruit, 60, "0,0,0,0,0,0,0,0")]
    [InlineData("6,7,8,6,7,8,6,7,8", 8, Slot2Case.Normal, Slot2Special.AnyBar, 60 + 100 + 150 + 300, "0,0,0,1,1,1,0,0")]
    [InlineData("9,9,9,9,9,9,9,9,9", 8, Slot2Case.Normal, Slot2Special.Red7, (8 * 300) + 3000, "1,1,1,1,1,1,1,1")]
    [InlineData("10,1,10,2,10,3,4,5,6", 8, Slot2Case.GetStrawberry, Slot2Special.None, 10, "0,0,0,0,0,0,0,0")]
    [InlineData("11,1,11,2,11,3,11,5,6", 8, Slot2Case.PeachReward, Slot2Special.None, 100, "0,0,0,0,0,0,0,0")]
    [InlineData("10,10,10,2,3,4,5,6,7", 8, Slot2Case.GetStrawberry, Slot2Special.None, 10, "0,0,0,0,0,0,0,0")]
    [InlineData("13,13,13,1,1,1,2,3,4", 8, Slot2Case.Jackpot1, Slot2Special.None, 12, "1,1,0,0,0,0,0,0")]
    [InlineData("14,14,14,2,3,4,5,6,7", 8, Slot2Case.Jackpot2, Slot2Special.None, 0, "1,0,0,0,0,0,0,0")]
    public void NineCellsAreJudgedOverThePlayedLines(string cells, int lines, Slot2Case rewardCase,
        Slot2Special special, int multiple, string flags)
    {
        var pools = new SlotJackpots(5000, 700, 0, 0);

        // Null stands for a board without a joker.
        var deal = Rules.Judge(Numbers(cells), null, Bet, lines, pools);

        Assert.Equal((int)rewardCase, deal.Case);
        Assert.Equal((int)special, deal.Pattern["sp_case"]!.GetValue<int>());
        var pool = rewardCase switch { Slot2Case.Jackpot1 => 5000, Slot2Case.Jackpot2 => 700, _ => 0 };
        // The multiple is applied to the bet but the pool is added whole: a row of 13s and a row
        // of 1s give 12 bets plus 5000.
        Assert.Equal(((long)multiple * Bet) + pool, deal.Money);
        Assert.Equal(flags, string.Join(',', deal.Pattern["line"]!.AsArray().Select(flag => flag!.GetValue<int>())));
        Assert.Equal(rewardCase is Slot2Case.Jackpot1 ? 1 : rewardCase is Slot2Case.Jackpot2 ? 2 : 0, deal.Jackpot);
    }

    [Fact]
    public void TheRedSevensAreCountedFromOneAndTheJokerShowsItsCellAndSymbol()
    {
        // The joker turns the cell at index 4 from symbol 4 into a seven. That completes the
        // diagonal of indexes 0, 4 and 8, reported as 1, 5 and 9. The picture keeps the 4
        // underneath, and the money is 300 for the line plus 5 for three sevens.
        var deal = Rules.Judge(Numbers("9,1,2,3,4,5,6,7,9"), (4, 9), Bet, Lines, new SlotJackpots(0, 0, 0, 0));

        Assert.Equal("1,5,9", string.Join(',', deal.Pattern["red_7"]!.AsArray().Select(cell => cell!.GetValue<int>())));
        Assert.Equal("5,9", string.Join(',', deal.Pattern["joker"]!.AsArray().Select(value => value!.GetValue<int>())));
        Assert.Equal(4, deal.Pattern["pic"]!.AsArray()[4]!.GetValue<int>());
        Assert.Equal((long)(300 + 5) * Bet, deal.Money);
    }

    [Fact]
    public async Task ACrownJackpotPaysThePoolAndJoinsTheRecords()
    {
        var client = await SitDownAsync();
        var pool = await RunAsync(client, (house, _) => house.Get<Slot2Feature>().Pools.Pool1);
        // Forces the case numbered 11, which the result and the prize record must both show.
        await CommandAsync(client, "slot2case 11");

        await client.SendAsync(ServerCalls.MachinePlay(Bet, 80));
        Assert.Equal((1, 0), BetReply(client));
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        var result = Result(client);
        Assert.Equal(11, result["pattern_data"]!["case"]!.GetValue<int>());
        // Not an equality, since lines can pay on top of the pool and the pool was read before the
        // bet.
        Assert.True(result["money"]!.GetValue<long>() >= pool);
        await client.SendAsync(ServerCalls.MachinePlayFinish());
        await client.SendAsync(ServerCalls.MachinePrizeRecord());

        var records = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplyPrizeRecord))!;
        Assert.Single(records["jp1"]!.AsArray());
        Assert.Contains(records["mine"]!.AsArray(), record => record!["reward_case"]!.GetValue<int>() == 11);
    }

    [Fact]
    public async Task TheProfileCountsTheSpinsTheWinAllsAndTheJackpotsWithTheBestWins()
    {
        var client = await SitDownAsync();
        // Two spins that win all and one jackpot between them should give three spins, one jackpot
        // and two win-alls in the profile.
        long fruit = await SpinAsync(client, "s1");
        long crown = await SpinAsync(client, "11");
        await SpinAsync(client, "s1");
        await client.SendAsync(ServerCalls.PlayerInfoServerCmd(1, [], []));

        var (_, _, profile) = client.TakeAll(ClientCalls.ReadPlayerInfoClientCmd)[^1];
        var counters = JsonNode.Parse(profile[1])![$"{(int)Platform.Slot2}"]!.AsObject();
        // Makes sure that the jackpot is the larger win, as the best-win counters are compared
        // with it.
        Assert.True(crown > fruit);
        // The keys are sorted as numbers, because as text "17" would come before "2".
        Assert.Equal(
            [("1", 3L), ("2", crown), ("3", 1), ("4", crown), ("17", 2)],
            counters.Select(counter => (counter.Key, counter.Value!.GetValue<long>())).OrderBy(
                counter => int.Parse(counter.Key, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public async Task TheSeatAndTheBetListBringEveryBetOfTheMachine()
    {
        var client = await EnterAsync(Platform.Slot2);
        await client.SendAsync(ServerCalls.MachineAutoSignIn());
        var seat = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplySignIn))!;
        await client.SendAsync(ServerCalls.MachineBetList());
        var bets = JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplyBetList))!;

        Assert.False(seat["bet_full_line"]!.GetValue<bool>());
        Assert.Equal(7, seat["all_bet_list"]!.AsArray().Count);
        Assert.Equal(7, bets["all_bet_list"]!.AsArray().Count);
    }

    [Fact]
    public async Task AComputerPlayerSitsAtOneGameAtATime()
    {
        // Gives the computer players time to take seats in both games before the holders are
        // compared.
        await AdvanceAsync(TimeSpan.FromMinutes(30));

        var overlap = await RunAsync(house =>
        {
            // An empty machine has no holder, and OfType drops those nulls.
            var first =
                house.Get<House.Slots.First.Slot1Feature>().Machines.Select(machine => machine.Holder).OfType<Player>();
            var second = house.Get<Slot2Feature>().Machines.Select(machine => machine.Holder).OfType<Player>();
            return first.Intersect(second).Count();
        });

        Assert.Equal(0, overlap);
    }

    private static int[] Numbers(string list) => [.. list.Split(',').Select(int.Parse)];

    // A spin on every line that shows a forced case; it gives what the reels won.
    private async Task<long> SpinAsync(TestClient client, string shown)
    {
        await CommandAsync(client, $"slot2case {shown}");
        // Cleared after the command and before the bet, so that the bet reply and the result read
        // below belong to this spin.
        client.Inbox.Clear();
        await client.SendAsync(ServerCalls.MachinePlay(Bet, Lines * 10));
        Assert.Equal((1, 0), BetReply(client));
        await AdvanceAsync(TimeSpan.FromSeconds(1));
        long money = Result(client)["money"]!.GetValue<long>();
        // Pays the win and frees the player to bet again.
        await client.SendAsync(ServerCalls.MachinePlayFinish());
        return money;
    }

    /// <summary>
    /// Gives a client seated at a machine the house picked. The error number is checked here so
    /// that a failed seat does not show up later as a puzzling refusal of a bet.
    /// </summary>
    private async Task<TestClient> SitDownAsync()
    {
        var client = await EnterAsync(Platform.Slot2);
        await client.SendAsync(ServerCalls.MachineAutoSignIn());
        Assert.Equal(0, JsonNode.Parse(client.Take(ClientCalls.ReadMachineReplySignIn))!["errno"]!.GetValue<int>());
        return client;
    }
}
