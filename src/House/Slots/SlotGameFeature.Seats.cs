/*
 * Runs the lobby side of a slot game: listing machines page by page, seating players, and giving
 * up or keeping their machines. Both ways of signing in end in SitDown, which refuses a player
 * short of gold before it gives up any other machine. Leave is the way out of a seat, for signing
 * out, for moving to another machine and for the idle check. A seat lives in _seats, which the
 * spins and the idle check also read, while a kept machine is known by its own state, holder and
 * end time.
 */
namespace House.Slots;

public abstract partial class SlotGameFeature
{
    /// <summary>The first page that the lobby shows, the kept machine and the pools, in the entry reply.</summary>
    private void Open(Player player, JsonObject opening)
    {
        var kept = KeptFor(player);
        // With nothing kept the lobby opens on page 1; otherwise on the kept machine's page, with
        // its number passed as the focus so that the reply carries machine_no.
        var page = kept == null ? 1 : PageOf(kept.Number);
        opening["page"] = Page(page, kept?.Number);
        opening["reserve"] = Kept(player);
        opening["jackpot"] = new JsonArray(Pools.Pool1, Pools.Pool2);
    }

    internal void SendPage(Player player, int page) =>
        player.Send(ClientCalls.MachineReplyDataList(Page(page, focus: null).ToJsonString()));

    internal void SignIn(Player player, int number)
    {
        var machine = MachineAt(number);
        if (machine == null)
            Refuse(player, SignInAnswer.NoVacancy);
        else if (!machine.IsFreeFor(player))
        {
            // The lobby asks for a page only when its carousel moves: without this it would go on showing the machine
            // as free.
            Refuse(player, SignInAnswer.Occupied);
            SendPage(player, PageOf(number));
        }
        else
            SitDown(player, machine);
    }

    /// <summary>At the machine kept for the player, else at the first free one.</summary>
    internal void SignInAnywhere(Player player)
    {
        // The player's present seat comes before an empty machine, so that asking again while
        // seated does not move them and settle their spin.
        var machine = KeptFor(player) ?? SeatOf(player) ?? _machines.FirstOrDefault(m => m.State == MachineState.Empty);
        if (machine == null)
            Refuse(player, SignInAnswer.NoVacancy);
        else
            SitDown(player, machine);
    }

    internal void SignOut(Player player, bool keep)
    {
        // Read before Leave, which removes the entry; read afterwards, the reply would be errno 1
        // even for a player who was seated.
        var seated = _seats.ContainsKey(player);
        Leave(player, keep);
        player.Send(ClientCalls.MachineReplySignOut(SlotsFeature.Errno(seated ? 0 : 1)));
        SendKept(player);
    }

    internal void SendKept(Player player) => player.Send(ClientCalls.MachineReplyReserveData(Kept(player).ToJsonString()));

    internal void SendBets(Player player)
    {
        var reply = new JsonObject { ["bet_list"] = Numbers(Bets) };
        DescribeBets(player, reply);
        player.Send(ClientCalls.MachineReplyBetList(reply.ToJsonString()));
    }

    /// <summary>The record of the machine at which the player sits, before they decide whether to keep it.</summary>
    internal void SendSeat(Player player, int number)
    {
        if (SeatOf(player) is not { } machine || machine.Number != number)
        {
            player.Send(ClientCalls.MachineReplySingleMachineData(SlotsFeature.Errno(1)));
            return;
        }

        var reply = new JsonObject
        {
            ["errno"] = 0,
            ["award_rate"] = machine.AwardRate,
            ["jp1_cnt"] = machine.Jackpot1Wins,
            ["jp2_cnt"] = machine.Jackpot2Wins,
            ["bonus_cnt"] = machine.BonusWins,
            ["add_reserve_time"] = Terms.KeepSeconds,
            ["add_vip_reserve_time"] = VipKeepSeconds(player),
            ["player_vip"] = player.VipRank,
        };
        player.Send(ClientCalls.MachineReplySingleMachineData(reply.ToJsonString()));
    }

    /// <summary>
    /// Both fields matter to CheckIdle: a question left open would cost the player the seat once
    /// the answer time ran out, and an old LastActive would have them asked again at the next
    /// check.
    /// </summary>
    internal void Answered(Player player)
    {
        if (!_seats.TryGetValue(player, out var seat))
            return;

        seat.AskedAt = null;
        seat.LastActive = Now;
    }

    /// <summary>
    /// Numbers count from 1: with 6 machines to a page, number 6 gives 5 / 6 + 1 = page 1 and
    /// number 7 gives page 2.
    /// </summary>
    private int PageOf(int number) => ((number - 1) / Terms.PerPage) + 1;

    private JsonObject Page(int page, int? focus)
    {
        var terms = Terms;
        // Rounds up, so that 50 machines at 6 to a page make 55 / 6 = 9 pages. A page asked for
        // outside the range shows the first or last one. There must be at least one machine, as
        // Math.Clamp throws when its upper limit is below its lower.
        var pages = (terms.Machines + terms.PerPage - 1) / terms.PerPage;
        var first = (Math.Clamp(page, 1, pages) - 1) * terms.PerPage;
        var list = new JsonObject();
        foreach (var machine in _machines.Skip(first).Take(terms.PerPage))
            list[$"{machine.Number}"] = machine.Describe();

        var reply = new JsonObject
        {
            ["errno"] = 0,
            ["count_per_page"] = terms.PerPage,
            ["machine_sum"] = terms.Machines,
            ["machine_list"] = list,
        };
        if (focus is { } number)
            reply["machine_no"] = number;

        return reply;
    }

    /// <summary>
    /// The shared empty answer is cloned because a JSON node can have only one parent, and Open
    /// puts the result into a larger reply.
    /// </summary>
    private JsonObject Kept(Player player) => KeptFor(player) is { } machine
        ? new JsonObject { ["reserve_time"] = machine.KeptUntil.ToUnixTimeSeconds(), ["no"] = machine.Number }
        : NothingKept.DeepClone().AsObject();

    private void Refuse(Player player, SignInAnswer answer) =>
        player.Send(ClientCalls.MachineReplySignIn(SlotsFeature.Errno((int)answer)));

    private void SitDown(Player player, SlotMachine machine)
    {
        var free = FreeSpinsOf(player);
        // Free spins take no stake, so a player who still has some may sit down with less gold
        // than the smallest bet.
        if (free.Count == 0 && player.Gold < Bets.Min())
        {
            Refuse(player, SignInAnswer.TooLittleGold);
            return;
        }

        // A player keeps one machine at most: sitting down elsewhere gives up the one kept.
        if (SeatOf(player) is { } old && old != machine)
            Leave(player, keep: false);

        if (KeptFor(player) is { } kept && kept != machine)
            kept.Free();

        machine.Seat(player);
        _seats[player] = new Seat(machine, Now);
        var reply = new JsonObject
        {
            ["errno"] = (int)SignInAnswer.Seated,
            ["bet_full_line"] = false,
            ["no"] = machine.Number,
            ["bet_list"] = Numbers(Bets),
            ["free_play"] = new JsonObject { ["bet"] = free.Bet, ["count"] = free.Count },
        };
        DescribeBets(player, reply);
        DescribeSeat(player, reply);
        player.Send(ClientCalls.MachineReplySignIn(reply.ToJsonString()));
        SendPools(player);
    }

    /// <summary>Gives up the seat: an unsettled spin is settled, and the machine kept for a while or freed.</summary>
    private void Leave(Player player, bool keep)
    {
        // Removing the seat first makes a second call do nothing, and a result still waiting on
        // its timer finds no seat and is dropped.
        if (!_seats.Remove(player, out var seat))
            return;

        Settle(player);
        if (!keep)
        {
            seat.Machine.Free();
            return;
        }

        // A rank without a row in the VIP table adds nothing; one with 5 minutes turns 600 seconds
        // into 900.
        var until = Now.AddSeconds(Terms.KeepSeconds + VipKeepSeconds(player));
        seat.Machine.Keep(until);
        Timers.After(until - Now, () =>
        {
            // The timer is not cancelled when things change, so it checks again. If the player
            // came back and left once more, KeptUntil lies later and this older timer leaves the
            // machine to the newer one.
            if (seat.Machine is { State: MachineState.Kept } machine && machine.Holder == player && machine.KeptUntil <= Now)
                machine.Free();
        });
    }

    // The VIP table gives the rank's extra time in minutes.
    private int VipKeepSeconds(Player player) => (Tables.Vip.Find(player.VipRank + 1)?.KeepMachineTime ?? 0) * 60;

    protected static JsonArray Numbers(IEnumerable<int> values) => new([.. values.Select(value => (JsonNode)value)]);
}
