namespace House.Slots;

public abstract partial class SlotGameFeature
{
    private static readonly TimeSpan ComputerRound = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan IdleRound = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan PoolRound = TimeSpan.FromSeconds(5);

    /// <summary>A player who has not spun for this long is asked whether they are still there.</summary>
    private static readonly TimeSpan IdleLimit = TimeSpan.FromMinutes(10);

    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(60);

    // Computer players hold one machine in this many, and keep a few of those.
    private const int ComputerShare = 3;
    private const int KeptByComputers = 3;

    // What a round of a computer's play at one machine stakes on average, in the smallest bet, and its chance in a
    // hundred thousand of each jackpot.
    private const long ComputerStake = 3_000;
    private const long SmallestStake = 10;
    private const int Jackpot1Chance = 10;
    private const int Jackpot2Chance = 150;
    private const int Chances = 100_000;

    private (long, long) _poolsSent;
    private Random? _stakes;

    private void SeatComputers()
    {
        var elsewhere = SeatedAtAnyGame();
        var computers = Get<ComputersFeature>().Pick(_machines.Length / ComputerShare, computer => !elsewhere.Contains(computer));
        var machines = _machines.ToArray();
        Random.Shuffle(machines);
        for (var i = 0; i < computers.Count; i++)
        {
            machines[i].Seat(computers[i]);
            if (i < KeptByComputers)
                machines[i].Keep(DateTimeOffset.MaxValue);
        }
    }

    /// <summary>Computer players spin, feed the pools, now and then win one, and come and go.</summary>
    private void PlayComputers()
    {
        foreach (var machine in _machines.Where(machine => machine is { IsComputers: true, State: MachineState.Playing }))
        {
            var stake = StakeOfRound();
            Pools.Feed(stake);
            var roll = Random.Next(Chances);
            var jackpot = roll < Jackpot1Chance ? 1 : roll < Jackpot1Chance + Jackpot2Chance ? 2 : 0;
            if (jackpot == 0)
                continue;

            var money = Pools.Win(jackpot);
            Wallet.Give(machine.Holder!, money, MoneyReason.Game);
            RecordJackpot(machine.Holder!, machine, jackpot, money, stake, JackpotCase(jackpot));
        }

        SavePools();
        var leaving = _machines.Where(machine => machine is { IsComputers: true, State: MachineState.Playing }).ToArray();
        if (leaving.Length > 0)
            leaving[Random.Next(leaving.Length)].Free();

        var seated = SeatedAtAnyGame();
        var free = _machines.Where(machine => machine.State == MachineState.Empty).ToArray();
        var arriving = Get<ComputersFeature>().Pick(1, computer => !seated.Contains(computer));
        if (free.Length > 0 && arriving.Count > 0)
            free[Random.Next(free.Length)].Seat(arriving[0]);
    }

    /// <summary>
    /// What a computer stakes in a round at a machine: from half to one and a half times the average, in the smallest
    /// bet. A stake the same everywhere grew every game's pools by the same amounts, so that all the pools shown ended
    /// in the same figures. From a chance of the game's own, so that the games' seeded chance deals as before.
    /// </summary>
    private long StakeOfRound()
    {
        _stakes ??= Options.Seed is { } seed ? new Random(seed + (int)Platform) : new Random();
        return ComputerStake * _stakes.Next(50, 151) / 100 / SmallestStake * SmallestStake;
    }

    // A computer player sits at one machine of one game at a time.
    private HashSet<Player> SeatedAtAnyGame() => [.. State.All<SlotGameFeature>()
        .SelectMany(game => game._machines).Select(machine => machine.Holder).OfType<Player>()];

    // A player who does not answer in time is taken back to the game's lobby, and the machine kept for them.
    private void CheckIdle()
    {
        foreach (var (player, seat) in _seats.ToArray())
        {
            if (seat.AskedAt is { } asked)
            {
                if (Now - asked < AnswerTime)
                    continue;

                Leave(player, keep: true);
                Get<PlatformsFeature>().Enter(player, Platform);
            }
            else if (Now - seat.LastActive >= IdleLimit && PendingOf(player) == null)
            {
                seat.AskedAt = Now;
                var notice = new JsonObject { ["cmd"] = 1, ["wait_reply_time"] = (int)AnswerTime.TotalSeconds };
                player.Send(ClientCalls.MachineNotice(notice.ToJsonString()));
            }
        }
    }

    private void BroadcastPools()
    {
        if (_poolsSent == (Pools.Pool1, Pools.Pool2))
            return;

        _poolsSent = (Pools.Pool1, Pools.Pool2);
        foreach (var player in State.Sessions.Online.Where(player => player.Platform == Platform))
            SendPools(player);
    }
}
