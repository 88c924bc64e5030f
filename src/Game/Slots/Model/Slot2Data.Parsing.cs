using System.Text.Json;

namespace Game.Project.Player;

public sealed partial class Slot2Data
{
    private const int CellsOfResult = 9;

    /// <summary>A page of the machine list with its fields; also what the entry script gives with the first page.</summary>
    public void ParseMachinePage(string text) => ReadMachinePage(JsonNode.Parse(text));

    internal void ReadMachinePage(JsonNode? page)
    {
        if (SlotPages.Page(page) is not var (perPage, sum, focus, machines))
            return;

        (CountPerPage, MachineSum, FocusMachineID) = (perPage, sum, focus);
        ParseMachineList(machines);
    }

    /// <summary>One page of machines, in the order of their numbers; every machine raises event 1 twice.</summary>
    public void ParseMachineList(string text)
    {
        foreach (var (id, machine) in SlotPages.Machines(text))
        {
            SetMachineData(id, new MachineData
            {
                Id = id,
                WinRate = machine.Required("award_rate").ToInt(),
                NickName = machine.Text("user_name"),
                Jp1Count = machine.Required("jp1_cnt").ToInt(),
                Jp2Count = machine.Required("jp2_cnt").ToInt(),
                State = machine.Required("status").ToInt(),
            });
            Raise(Slot2EventType.OnUpdateMachineData, id);
        }
    }

    public void ParseKeepingData(string text)
    {
        var (endTime, machine) = SlotPages.Kept(text);
        KeepingMachine = new KeepingMachineData { EndTime = endTime, MachineID = machine };
    }

    public void ParseTicketData(string text)
    {
        var (item, bet, betLine, spinTimes) = SlotPages.Ticket(text);
        Ticket = new TicketData { ItemId = item, Bet = bet, BetLine = betLine, SpinTimes = spinTimes };
    }

    public void ParseBetList(string text) => BetType = Sorted(text);

    public void ParseAllBetList(string text) => AllBetType = Sorted(text);

    /// <summary>One to eight lines when the player may choose, else all eight.</summary>
    public void ParseBetLineList() => BetLineType = CanChooseLine ? [.. Enumerable.Range(1, MAX_LINE)] : [MAX_LINE];

    public void ParseBetListByMachineReplyBetList(string text)
    {
        // Both lists are read before either is kept, so that a reply missing one changes neither.
        var reply = JsonNode.Parse(text);
        string bets = reply.Required("bet_list").ToJsonString();
        string allBets = reply.Required("all_bet_list").ToJsonString();
        ParseBetList(bets);
        ParseAllBetList(allBets);
        ParseBetLineList();
    }

    /// <summary>The award records: both jackpot lists are read afresh, the player's own records only grow.</summary>
    public void ParsePriceRecord(string text)
    {
        if (SlotPages.AwardRecords(text, ClearAwardRecord, ParseJackpotRecords, ParseMyRecord))
            Raise(Slot2EventType.OnUpdateAwardRecord);
    }

    public void ParseMachineData(string text)
    {
        if (SlotPages.MachineRecord(text, withBonus: false) is not var (jp1, jp2, _, rate, sysKeep, vipKeep, vip))
            return;

        PlayingMachine = new PlayingMachineData
        {
            Jp1Count = jp1,
            Jp2Count = jp2,
            WinRate = rate,
            SysKeepTime = sysKeep,
            VipKeepTime = vipKeep,
            VipLevel = vip,
        };
        Raise(Slot2EventType.OnPlayingMachineData);
    }

    public void ParseMachineNotice(string text)
    {
        if (SlotPages.NoticeSeconds(text) is { } seconds)
            Raise(Slot2EventType.OnSystemNotice, seconds);
    }

    /// <summary>The answer to a bet, whatever it says, for the play screen to judge.</summary>
    public void ParseBetResult(string text) => ParseBetResult(JsonNode.Parse(text));

    public void ParseBetResult(JsonNode? reply) => Raise(Slot2EventType.OnReplySpin, reply.Required("errno").ToInt());

    /// <summary>
    /// The result of a spin: stored, and a ticket spin used, before event 104, which comes with any error number; an
    /// error keeps the previous result. A result that cannot be shown on nine cells is an error.
    /// </summary>
    public void ParsePlayResult(string text) => ParsePlayResult(JsonNode.Parse(text));

    public void ParsePlayResult(JsonNode? reply)
    {
        var errno = reply.Required("errno").ToInt();
        if (errno == 0)
        {
            DiskResult = ReadResult(reply);
            if (Ticket is { SpinTimes: not 0 } ticket)
            {
                ticket.SpinTimes--;
                Raise(Slot2EventType.OnUpdateTicketSpinCount);
            }
        }

        Raise(Slot2EventType.OnReplyResult, errno);
    }

    private static List<int> Sorted(string text) => [.. JsonNode.Parse(text).ToList().Select(bet => bet.ToInt()).Order()];

    private static DiskData ReadResult(JsonNode? reply)
    {
        var pattern = reply.Required("pattern_data");
        var result = new DiskData
        {
            Money = reply.Required("money").ToLong(),
            RewardCase = pattern.Required("case").ToInt(),
            SpecialCase = pattern.Required("sp_case").ToInt(),
            Pics = [.. pattern.Required("pic").ToList().Select(symbol => symbol.ToInt())],
        };
        if (pattern.Has("line"))
            result.Lines = [.. pattern.List("line").Select(flag => flag.ToInt())];

        if (pattern.Has("red_7"))
            result.Red7s = [.. pattern.List("red_7").Select(marker => marker.ToInt())];

        if (pattern.Has("joker"))
        {
            var joker = pattern.List("joker");
            if (joker.Count < 2)
                throw new JsonException("A joker needs its cell and its symbol.");

            result.Joker = new DiskData.JokerData { JokerPos = joker[0].ToInt(), JokerPicId = joker[1].ToInt() };
        }

        // The reels stop on these: a result of another size cannot be shown.
        if (result.Pics.Count != CellsOfResult)
            throw new JsonException("A result of the second slot game needs 9 symbols.");

        return result;
    }

    private void ParseJackpotRecords(int type, string text)
    {
        foreach (var (machine, money, name, time, bet) in SlotPages.Jackpots(text))
            AddAwardRecord(type, new AwardRecordData { MachineID = machine, Money = money, Nickname = name, Timestamp = time, TotalBet = bet });
    }

    private void ParseMyRecord(string text)
    {
        foreach (var (machine, money, rewardCase, time, bet, totalBet) in SlotPages.Own(text))
        {
            var label = OwnLabel(rewardCase, money, bet);
            AddAwardRecord(AwardRecordData.AWARD_RECORD_TYPE_SELF,
                new AwardRecordData { MachineID = machine, Money = money, Nickname = label, Timestamp = time, TotalBet = totalBet });
        }
    }

    private static string OwnLabel(int rewardCase, int money, int bet) => (RewardCase)rewardCase switch
    {
        RewardCase.Jp1 => "皇冠彩金",
        RewardCase.Jp2 => "金星彩金",
        _ => SlotPages.Multiple(money, bet),
    };
}
