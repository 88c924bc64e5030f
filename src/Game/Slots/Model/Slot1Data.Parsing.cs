/*
 * Turns the server's JSON for the first slot game into the state that Slot1Data holds, and raises
 * the events that tell the panels. SlotPages reads most of the lobby and record messages, and the
 * methods here copy its values into this game's records. Spin replies take a stricter path: the
 * text overloads parse through TryRead, the node overloads act on errno, and a JsonException ends
 * in Unreadable as a failed result. The other parsers let such an exception reach their caller. A
 * play result also uses up the Ticket or FreePlay spins that earlier messages stored.
 */
using System.Text.Json;

namespace Game.Project.Player;

public sealed partial class Slot1Data
{
    /// <summary>
    /// Matches the fifteen entries of Slot1DiskDefine.LineDefine, whose cells run from 0 to 14.
    /// </summary>
    private const int LinesOfResult = 15;
    private const int CellsOfResult = 15;

    /// <summary>One page of machines, in the order of their numbers; every machine raises event 1 twice.</summary>
    public void ParseMachineList(string text)
    {
        foreach (var (id, machine) in SlotPages.Machines(text))
        {
            // Storing a machine can also move the lobby's focus: while FocusMachineID is 0, the
            // first machine in the empty state takes it.
            SetMachineData(id, new slot1_machine_data
            {
                id = id,
                bonusCount = machine.Required("bonus_cnt").ToInt(),
                winRate = machine.Required("award_rate").ToInt(),
                nickName = machine.Text("user_name"),
                jp1Count = machine.Required("jp1_cnt").ToInt(),
                jp2Count = machine.Required("jp2_cnt").ToInt(),
                state = machine.Required("status").ToInt(),
            });
            Raise(Slot1EventType.OnUpdateMachineData, id);
        }
    }

    public void ParseKeepingData(string text)
    {
        var (endTime, machine) = SlotPages.Kept(text);
        // The setter raises the event and may move the focus, so a new record is assigned;
        // changing a field of the held one would tell nobody.
        KeepingData = new slot1_keeping_data { endTime = endTime, machineID = machine };
    }

    /// <summary>
    /// Replaces the ticket without raising an event; at sign-in, OnReplySignIn follows and
    /// announces it.
    /// </summary>
    public void ParseTicketData(string text)
    {
        var (item, bet, betLine, spinTimes) = SlotPages.Ticket(text);
        Ticket = new ticket_data { itemId = item, bet = bet, betLine = betLine, spinTimes = spinTimes };
    }

    /// <summary>
    /// Writes into the one FreePlay object, which has no setter, so its winMoney survives. No event
    /// is raised here.
    /// </summary>
    public void ParseFreePlayData(string text)
    {
        var free = JsonNode.Parse(text);
        FreePlay.bet = free.Int("bet");
        FreePlay.count = free.Int("count");
    }

    /// <summary>
    /// Keeps the server's order, which UpdateBetType compares too: 10, 20 after 20, 10 counts as a
    /// change and raises the event.
    /// </summary>
    public void ParseBetList(string text) => UpdateBetType([.. JsonNode.Parse(text).ToList().Select(bet => bet.ToInt())]);

    public void ParseBetListByMachineReplyBetList(string text) =>
        ParseBetList(JsonNode.Parse(text).Required("bet_list").ToJsonString());

    /// <summary>The award records: both jackpot lists are read afresh, the player's own records only grow.</summary>
    public void ParsePriceRecord(string text)
    {
        // AwardRecords calls back to clear and add records, which raise nothing themselves, so one
        // event covers the whole batch.
        if (SlotPages.AwardRecords(text, ClearAwardRecord, ParseJackpotRecords, ParseMyRecord))
            Raise(Slot1EventType.OnUpdateAwardRecord);
    }

    public void ParseMachineData(string text)
    {
        // A null record fails the pattern, so the previous statistics stay and no event is raised.
        if (SlotPages.MachineRecord(text, withBonus: true) is not var (jp1, jp2, bonus, rate, sysKeep, vipKeep, vip))
            return;

        PlayingMachineData = new slot1_playing_machine_data
        {
            jp1Count = jp1,
            jp2Count = jp2,
            bounsCount = bonus,
            winRate = rate,
            sysKeepTime = sysKeep,
            vipKeepTime = vipKeep,
            vipLevel = vip,
        };
        Raise(Slot1EventType.OnPlayingMachineData);
    }

    public void ParseMachineNotice(string text)
    {
        // Only null is skipped; a notice of 0 seconds still raises the event.
        if (SlotPages.NoticeSeconds(text) is { } seconds)
            Raise(Slot1EventType.OnSystemNotice, seconds);
    }

    /// <summary>
    /// The answer to a bet. Besides too frequent and too little gold, a refusal raises event 104 with its number, so
    /// that the play screen stops waiting.
    /// </summary>
    public void ParseBetResult(string text)
    {
        if (TryRead(text, out var reply))
            ParseBetResult(reply);
    }

    /// <inheritdoc cref="ParseBetResult(string)"/>
    public void ParseBetResult(JsonNode? reply)
    {
        int errno;
        // Only the reading of errno is guarded, so an exception from a listener below is not taken
        // for an unreadable reply.
        try
        {
            errno = reply.Required("errno").ToInt();
        }
        catch (JsonException error)
        {
            Unreadable(error);
            return;
        }

        switch ((SlotBetReply)errno)
        {
            case SlotBetReply.Success:
                // Confirms the bet only; the symbols and the win arrive through ParsePlayResult.
                Raise(Slot1EventType.OnReplySpin);
                break;
            case SlotBetReply.BetFail:
                OnSlot1DontHaveEnoughtMoney();
                Raise(Slot1EventType.OnReplyResult, errno);
                break;
            default:
                Raise(Slot1EventType.OnReplyResult, errno);
                break;
        }
    }

    /// <summary>
    /// The result of a spin. The free-spin and ticket counts change before event 104, whose listeners see them changed.
    /// An error, or a result that cannot be read, raises event 104 with a failure, so that the play screen stops waiting.
    /// </summary>
    public void ParsePlayResult(string text)
    {
        if (TryRead(text, out var reply))
            ParsePlayResult(reply);
    }

    /// <inheritdoc cref="ParsePlayResult(string)"/>
    public void ParsePlayResult(JsonNode? reply)
    {
        slot1_disk_data record;
        try
        {
            var errno = reply.Required("errno").ToInt();
            // An error leaves the ticket and free spins untouched, and its event carries the
            // number alone, so listeners must check that before they look for a record.
            if (errno != 0)
            {
                if (errno == (int)SlotBetReply.Fail)
                    ShowError();

                Raise(Slot1EventType.OnReplyResult, errno);
                return;
            }

            // Read in full before any count changes: a malformed result throws here and costs no
            // spin.
            record = ReadResult(reply);
        }
        catch (JsonException error)
        {
            Unreadable(error);
            return;
        }

        // One branch at most runs for each result, and the ticket comes first: with 3 ticket spins
        // and 4 free spins held, the ticket drops to 2 and the free spins stay at 4.
        if (Ticket is { spinTimes: not 0 } ticket)
        {
            ticket.spinTimes--;
            Raise(Slot1EventType.OnUpdateTicketSpinCount);
        }
        else if (record.rewardCase == slot1_disk_data.reward_case_scater)
        {
            // Sets the count rather than adding to it: a reward of 5 with 2 spins left gives 5.
            // OnUpdateFreeSpinCount is not raised here, so listeners learn of it from event 104.
            FreePlay.count = record.MainLineReward;
        }
        else if (FreePlay.count > 0)
        {
            FreePlay.count--;
            Raise(Slot1EventType.OnUpdateFreeSpinCount);
        }

        Raise(Slot1EventType.OnReplyResult, 0, record);
    }

    /// <summary>
    /// Throws JsonException for a result of the wrong size, which ParsePlayResult reports as a
    /// failure. An empty list of lines passes, one of 14 entries does not, and the symbols must
    /// number exactly 15.
    /// </summary>
    private static slot1_disk_data ReadResult(JsonNode? reply)
    {
        var pattern = reply.Required("pattern_data");
        var record = new slot1_disk_data
        {
            winMoney = reply.Required("money").ToLong(),
            rewardCase = pattern.Required("case").ToInt(),
            mainLine = pattern.Required("main_line").ToInt(),
            line = [.. pattern.List("line").Select(count => count.ToInt())],
            lineReward = [.. pattern.List("line_reward").Select(reward => reward.ToInt())],
            disk = [.. pattern.Required("pic").ToList().Select(symbol => symbol.ToInt())],
        };

        // The reels and the lines are drawn from these lists: a short one is a result that cannot be shown.
        if (record.disk.Count != CellsOfResult
            || record.line.Count is not (0 or LinesOfResult)
            || record.lineReward.Count is not (0 or LinesOfResult))
            throw new JsonException("A slot result needs 15 symbols, and 15 entries in each list of lines.");

        return record;
    }

    /// <summary>
    /// Records go in under the given type, and a second record with the same timestamp is dropped.
    /// </summary>
    private void ParseJackpotRecords(int type, string text)
    {
        foreach (var (machine, money, name, time, bet) in SlotPages.Jackpots(text))
        {
            AddAwardRecord(type, new slot1_award_record_data
            {
                machineID = machine,
                money = money,
                nickname = name,
                timestamp = time,
                totalBet = bet,
            });
        }
    }

    private void ParseMyRecord(string text)
    {
        foreach (var (machine, money, rewardCase, time, bet, totalBet) in SlotPages.Own(text))
        {
            // The player's own wins need no name, so nickname carries this label instead. It is
            // worked out from bet, while the record keeps totalBet.
            var label = OwnLabel(rewardCase, money, bet);
            AddAwardRecord(slot1_award_record_data.award_record_type_self, new slot1_award_record_data
            {
                machineID = machine,
                money = money,
                nickname = label,
                timestamp = time,
                totalBet = totalBet,
            });
        }
    }

    /// <summary>
    /// Jackpots and the three bonus cases get a fixed label; any other win is labelled from its
    /// money and bet.
    /// </summary>
    private static string OwnLabel(int rewardCase, int money, int bet) => rewardCase switch
    {
        slot1_disk_data.reward_case_jp1 => "JP1",
        slot1_disk_data.reward_case_jp2 => "JP2",
        slot1_disk_data.reward_case_bonus1 or slot1_disk_data.reward_case_bonus2 or slot1_disk_data.reward_case_bonus3
            => "BONUS",
        _ => SlotPages.Multiple(money, bet),
    };

    /// <summary>
    /// True means that the text parsed, not that reply is set: the JSON literal null gives a null
    /// node. On false the failure event has already been raised, so callers just return.
    /// </summary>
    private bool TryRead(string text, out JsonNode? reply)
    {
        try
        {
            reply = JsonNode.Parse(text);
            return true;
        }
        catch (JsonException error)
        {
            Unreadable(error);
            reply = null;
            return false;
        }
    }

    /// <summary>
    /// Raises event 104 with Fail but opens no popup, unlike a Fail that the server sends in a play
    /// result.
    /// </summary>
    private void Unreadable(JsonException error)
    {
        Log.Warn("A slot spin reply that cannot be read: {0}", error.Message);
        Raise(Slot1EventType.OnReplyResult, (int)SlotBetReply.Fail);
    }

    /// <summary>
    /// Offers a way to the deposit page; the trace and the request run only when that button is
    /// pressed.
    /// </summary>
    private void OnSlot1DontHaveEnoughtMoney()
    {
        var buttons = new List<PopupBtnData>
        {
            new(DefString.GetString(TextId.GoToDeposit), () =>
            {
                TracePointer.Instance.AddLog(TracePointDesignTable.PANEL_SLOT1PLAY_SHOW_DEPOSIT_WHEN_NOT_ENOUGH_MONEY);
                DepositManager.Instance.RequestDeposit();
            }),
            new(DefString.Cancel),
        };
        // The games share one text, 3064, for a bet that the gold does not cover.
        SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
            TextId.DerbyGoldShort, DefString.GetString(TextId.DerbyGoldShort), buttons, null);
    }

    private static void ShowError() => SceneGlobal.Instance.PopupWndMgr.MsgBox.ShowWithLogId(
        TextId.Slot1SpinFailed, DefString.GetString(TextId.Slot1SpinFailed),
        [new PopupBtnData(DefString.Confirm)], null);
}
