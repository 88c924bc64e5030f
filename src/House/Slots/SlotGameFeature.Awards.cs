using House.Notices;

namespace House.Slots;

public abstract partial class SlotGameFeature
{
    private const int AwardsShown = 20;

    /// <summary>The least win, as a multiple of the bet per line, that joins the player's own records.</summary>
    private const int NotableMultiple = 100;

    internal void SendAwards(Player player)
    {
        var reply = new JsonObject
        {
            ["errno"] = 0,
            ["jp1"] = JackpotList(AwardList.Jackpot1),
            ["jp2"] = JackpotList(AwardList.Jackpot2),
            ["mine"] = OwnList(player),
        };
        player.Send(ClientCalls.MachineReplyPrizeRecord(reply.ToJsonString()));
    }

    /// <summary>A jackpot is won: the list of its winners, the machine's count and the marquee learn of it.</summary>
    protected void RecordJackpot(Player winner, SlotMachine machine, int jackpot, long money, long totalBet, int rewardCase)
    {
        if (jackpot == 1)
            machine.Jackpot1Wins++;
        else
            machine.Jackpot2Wins++;

        var list = jackpot == 1 ? AwardList.Jackpot1 : AwardList.Jackpot2;
        Db.Execute($"""
            INSERT INTO slot_awards VALUES (NULL, {Platform}, {(int)list}, {winner}, {winner.Nickname}, {machine.Number},
                {money}, {totalBet}, {totalBet}, {rewardCase}, {Seconds})
            """);
        Get<NoticesFeature>().Announce(JackpotNews(winner.Nickname, jackpot, money, machine.Number));
    }

    /// <summary>The marquee's line for a jackpot.</summary>
    protected abstract string JackpotNews(string winner, int jackpot, long money, int machine);

    // Jackpots, bonus games and big wins are the player's notable ones.
    private void RecordOwn(Player player, Pending spin, long paid)
    {
        var notable = spin.Bonus > 0 || IsJackpotCase(spin.Case) || paid >= (long)NotableMultiple * spin.Bet;
        if (!notable || paid <= 0)
            return;

        var totalBet = spin.Stake > 0 ? spin.Stake : (long)spin.Bet * Terms.MostLines;
        Db.Execute($"""
            INSERT INTO slot_awards VALUES (NULL, {Platform}, {(int)AwardList.Own}, {player}, {player.Nickname},
                {spin.Machine}, {paid}, {spin.Bet}, {totalBet}, {spin.Case}, {Seconds})
            """);
        if (spin.Bonus > 0 && MachineAt(spin.Machine) is { } machine)
            machine.BonusWins++;
    }

    /// <summary>The reward cases of the game's first and second jackpot.</summary>
    protected abstract int[] JackpotCases { get; }

    private bool IsJackpotCase(int rewardCase) => JackpotCases.Contains(rewardCase);

    /// <summary>The reward case of a jackpot, for the records of computer players.</summary>
    private int JackpotCase(int jackpot) => JackpotCases[jackpot - 1];

    private JsonArray JackpotList(AwardList list) => new([.. Db.Query(
        $"""
        SELECT machine, money, name, time, total_bet FROM slot_awards
        WHERE platform = {Platform} AND list = {(int)list} ORDER BY id DESC LIMIT {AwardsShown}
        """,
        row => (JsonNode)new JsonObject
        {
            ["machine_no"] = row.Int(0),
            ["money"] = int.CreateSaturating(row.Long(1)),
            ["name"] = row.Text(2),
            ["time"] = row.Int(3),
            ["bet"] = int.CreateSaturating(row.Long(4)),
        })]);

    private JsonArray OwnList(Player player) => new([.. Db.Query(
        $"""
        SELECT machine, money, reward_case, time, bet, total_bet FROM slot_awards
        WHERE platform = {Platform} AND list = {(int)AwardList.Own} AND player = {player}
        ORDER BY id DESC LIMIT {AwardsShown}
        """,
        row => (JsonNode)new JsonObject
        {
            ["machine_no"] = row.Int(0),
            ["money"] = int.CreateSaturating(row.Long(1)),
            ["reward_case"] = row.Int(2),
            ["time"] = row.Int(3),
            ["bet"] = row.Int(4),
            ["total_bet"] = int.CreateSaturating(row.Long(5)),
        })]);
}
