using House.Deeds;

namespace House.Slots;

/// <summary>
/// One slot game: its numbered machines, the players seated at them and the machines kept for those who left, the bet
/// list, the jackpot pools and the award records. The calls reach it through <see cref="SlotsFeature"/>; a game adds its
/// own rules by dealing spins.
/// </summary>
public abstract partial class SlotGameFeature : Feature, IGame
{
    internal static readonly JsonObject NothingKept = new() { ["reserve_time"] = 0, ["no"] = 0 };

    private readonly Dictionary<Player, Seat> _seats = [];
    private SlotMachine[] _machines = [];

    public abstract Platform Platform { get; }

    public virtual PlatformTile Tile => new(PlatformStatus.New, Jackpot: (uint)Math.Clamp(Pools.Pool1, 0, uint.MaxValue));

    /// <summary>The pools, as they are now; every change is written at once.</summary>
    public SlotJackpots Pools { get; private set; } = new(0, 0, 0, 0);

    public IReadOnlyList<SlotMachine> Machines => _machines;

    /// <summary>The game's row: machines, page size, bets, jackpots and keep time.</summary>
    protected SlotGameRow Terms => Tables.SlotGame.Find((int)Platform)
        ?? throw new InvalidDataException($"The table slot_game has no row for the platform {Platform}.");

    private long Seconds => Now.ToUnixTimeSeconds();

    protected int[] Bets => [.. Terms.Bets.Split(',').Select(int.Parse)];

    /// <summary>A seat is given up with the connection, and its machine kept for a while, so nobody is held here.</summary>
    public bool IsSeated(Player player) => false;

    /// <summary>The machine at which a player sits.</summary>
    public SlotMachine? SeatOf(Player player) => _seats.GetValueOrDefault(player)?.Machine;

    /// <summary>The machine kept for a player who left it, while the keep lasts.</summary>
    public SlotMachine? KeptFor(Player player) =>
        _machines.FirstOrDefault(machine => machine.State == MachineState.Kept && machine.Holder == player);

    protected override void Setup(FeatureSetup on)
    {
        on.Event<PlatformEntering>(entering =>
        {
            if (entering.Platform == Platform)
                Open(entering.Player, entering.OpeningData);
        });
        on.Event<PlatformLeft>(left =>
        {
            if (left.Platform == Platform)
                Leave(left.Player, keep: true);
        });
        on.Event<SignedOut>(signedOut => Leave(signedOut.Player, keep: true));
    }

    protected override void Start()
    {
        var terms = Terms;
        Pools = SlotJackpots.For(terms);
        if (Db.First($"SELECT pool1, pool2 FROM slot_jackpots WHERE platform = {Platform}",
                row => (row.Long(0), row.Long(1))) is var (pool1, pool2) && pool1 > 0)
        {
            Pools.Pool1 = pool1;
            Pools.Pool2 = pool2;
        }

        _machines = [.. Enumerable.Range(1, terms.Machines).Select(number => new SlotMachine(number, Random.Next(88, 104)))];
        SettleInterrupted();
        SeatComputers();
        Timers.Every(ComputerRound, PlayComputers);
        Timers.Every(IdleRound, CheckIdle);
        Timers.Every(PoolRound, BroadcastPools);
    }

    /// <summary>What the game's gold won and gold staked count as, for rankings, missions and events.</summary>
    protected abstract (Deed GoldWon, Deed Bet) Deeds { get; }

    /// <summary>The game's own feats that a dealt spin shows, each counted once when the result is shown.</summary>
    protected abstract IEnumerable<Deed> FeatsOf(SlotDeal deal);

    /// <summary>Deals one spin by the game's rules. The stake has already been taken.</summary>
    protected abstract SlotDeal Deal(Player player, int bet, int lines);

    /// <summary>What a sign-in reply and a bet list say of the bets besides the list of them.</summary>
    protected virtual void DescribeBets(Player player, JsonObject reply)
    {
    }

    /// <summary>What a sign-in reply says besides the seat, the bets and the free spins.</summary>
    protected virtual void DescribeSeat(Player player, JsonObject reply)
    {
    }

    private SlotMachine? MachineAt(int number) => number >= 1 && number <= _machines.Length ? _machines[number - 1] : null;

    private void SendPools(Player player) =>
        player.Send(ClientCalls.MachineReplyJackpotData((uint)Platform, Saturate(Pools.Pool1), Saturate(Pools.Pool2)));

    private static uint Saturate(long value) => (uint)Math.Clamp(value, 0, uint.MaxValue);

    private void SavePools() => Db.Execute($"""
        INSERT INTO slot_jackpots VALUES ({Platform}, {Pools.Pool1}, {Pools.Pool2})
        ON CONFLICT (platform) DO UPDATE SET pool1 = excluded.pool1, pool2 = excluded.pool2
        """);

    private sealed class Seat(SlotMachine machine, DateTimeOffset since)
    {
        public SlotMachine Machine { get; } = machine;

        public DateTimeOffset LastActive { get; set; } = since;

        /// <summary>When the presence check was sent, while it waits for its answer.</summary>
        public DateTimeOffset? AskedAt { get; set; }

        /// <summary>The spin whose result is still to be shown.</summary>
        public SlotDeal? Dealing { get; set; }
    }
}
