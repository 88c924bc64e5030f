using System.Globalization;

namespace Game.Project.Player;

/// <summary>What both slot games read alike from the house's texts.</summary>
public static class SlotPages
{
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

    /// <summary>The label of an own record that is no jackpot: its multiple of the bet.</summary>
    public static string Multiple(int money, int bet) =>
        string.Format(CultureInfo.InvariantCulture, "{0}倍彩金", bet == 0 ? 0 : money / bet);
}
