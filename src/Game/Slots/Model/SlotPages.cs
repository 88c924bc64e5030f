using System.Globalization;

namespace Game.Project.Player;

/// <summary>What both slot games read alike from the house's texts.</summary>
public static class SlotPages
{
    private const int AwardJackpot1 = 1;
    private const int AwardJackpot2 = 2;

    /// <summary>
    /// A page of the machine list: how many machines a page holds, how many there are, the one to focus (0 for none)
    /// and the page's machines. None for a refused page, which is logged.
    /// </summary>
    public static (int PerPage, int Sum, int Focus, string Machines)? Page(JsonNode? page)
    {
        if (page.Required("errno").ToInt() != 0)
        {
            DebugTracer.Error(DebugTracer.KEY_ERROR, "Something wrong.");
            return null;
        }

        return (page.Required("count_per_page").ToInt(), page.Required("machine_sum").ToInt(), page.Int("machine_no"),
            page.Required("machine_list").ToJsonString());
    }

    /// <summary>A page's machines by number, in the order of their numbers.</summary>
    public static IEnumerable<(int Id, JsonNode? Machine)> Machines(string text) => JsonNode.Parse(text).Members()
        .Select(member => (int.Parse(member.Key, CultureInfo.InvariantCulture), member.Value))
        .OrderBy(machine => machine.Item1);

    /// <summary>The kept machine: the end of the keep in server seconds, and its number.</summary>
    public static (long EndTime, int Machine) Kept(string text)
    {
        var kept = JsonNode.Parse(text);
        return (kept.Required("reserve_time").ToLong(), kept.Required("no").ToInt());
    }

    /// <summary>A ticket of free spins: the item, its bet, its lines and the spins left.</summary>
    public static (int Item, int Bet, int BetLine, int SpinTimes) Ticket(string text)
    {
        var ticket = JsonNode.Parse(text);
        return (ticket.Required("item_id").ToInt(), ticket.Required("bet").ToInt(), ticket.Required("bet_line").ToInt(),
            ticket.Required("spin_times").ToInt());
    }

    /// <summary>The seconds that an idle check gives to answer; none for any other notice.</summary>
    public static int? NoticeSeconds(string text)
    {
        var notice = JsonNode.Parse(text);
        return notice.Has("cmd") && notice.Int("cmd") == 1 ? notice.Required("wait_reply_time").ToInt() : null;
    }

    /// <summary>A list of jackpots won: machine, money, winner, epoch seconds and total bet of each.</summary>
    public static IEnumerable<(int Machine, int Money, string Name, int Time, int Bet)> Jackpots(string text) =>
        JsonNode.Parse(text).ToList().Select(item => (item.Required("machine_no").ToInt(), item.Required("money").ToInt(),
            item.Required("name").ToText() ?? "", item.Required("time").ToInt(), item.Int("bet")));

    /// <summary>The player's own records: machine, money, reward case, epoch seconds, bet (1 when absent), total bet.</summary>
    public static IEnumerable<(int Machine, int Money, int Case, int Time, int Bet, int TotalBet)> Own(string text) =>
        JsonNode.Parse(text).ToList().Select(item => (item.Required("machine_no").ToInt(), item.Required("money").ToInt(),
            item.Required("reward_case").ToInt(), item.Required("time").ToInt(), item.Int("bet", 1), item.Int("total_bet")));

    /// <summary>
    /// The award records' reply: both jackpot lists are emptied, then, unless it was refused, each list that it holds is
    /// read. False for a refused reply.
    /// </summary>
    public static bool AwardRecords(string text, Action<int> clear, Action<int, string> jackpots, Action<string> own)
    {
        var reply = JsonNode.Parse(text);
        clear(AwardJackpot1);
        clear(AwardJackpot2);
        if (reply.Required("errno").ToInt() != 0)
            return false;

        foreach (var (key, list) in new[] { ("jp1", AwardJackpot1), ("jp2", AwardJackpot2) })
        {
            if (reply.Has(key))
                jackpots(list, reply.Required(key).ToJsonString());
        }

        if (reply.Has("mine"))
            own(reply.Required("mine").ToJsonString());

        return true;
    }

    /// <summary>The record of the machine in play, none for a refused reply: jackpots, bonus games (0 where the game has none), rate and keep times.</summary>
    public static (int Jp1, int Jp2, int Bonus, int Rate, int SysKeep, int VipKeep, int Vip)? MachineRecord(string text, bool withBonus)
    {
        var reply = JsonNode.Parse(text);
        if (reply.Required("errno").ToInt() != 0)
            return null;

        return (reply.Required("jp1_cnt").ToInt(), reply.Required("jp2_cnt").ToInt(),
            withBonus ? reply.Required("bonus_cnt").ToInt() : 0, reply.Required("award_rate").ToInt(),
            reply.Required("add_reserve_time").ToInt(), reply.Required("add_vip_reserve_time").ToInt(),
            reply.Required("player_vip").ToInt());
    }

    /// <summary>The label of an own record that is no jackpot: its multiple of the bet.</summary>
    public static string Multiple(int money, int bet) =>
        string.Format(CultureInfo.InvariantCulture, "{0}倍彩金", bet == 0 ? 0 : money / bet);
}
