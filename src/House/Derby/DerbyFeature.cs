/*
 * Runs a horse race that players share, from the clients' requests to the stored stakes. Setup
 * routes each client call to Answer, which picks the reply by command number: the race, the
 * horses, the awards or a bet. The race in question follows from the clock alone, through its
 * slot, and the same slot keys the bets, tickets and settlements in the database. Bet checks a
 * whole request, takes the gold, stores the stakes, feeds the jackpot and schedules the race.
 * Start schedules again the races that still owe somebody a settlement.
 */
using System.Text.Json;

namespace House.Derby;

/// <summary>
/// The horse race: one shared race at a time. The house opens the betting, takes the bets, decides the finish and the
/// story as the race is drawn, sends each player the result during the countdown and pays out when the race starts.
/// </summary>
public sealed partial class DerbyFeature : Feature, IGame
{
    /// <summary>The jackpot's pool after it has been won.</summary>
    public const long SeedPool = 1_000_000;

    /// <summary>What three matching places of a ticket win.</summary>
    public const long StarPrize = 50 * DerbyRules.StakeUnit;

    private const int HistoryLength = 20;
    /// <summary>
    /// The empty JSON object that goes with a refusal, so that the reply's text still parses.
    /// </summary>
    private const string Nothing = "{}";

    private readonly Dictionary<long, DerbyRace> _races = [];
    private readonly HashSet<long> _timed = [];

    public Platform Platform => Platform.Derby;

    /// <summary>
    /// The pool is a long and the tile holds 32 bits, so a pool above 4,294,967,295 shows as that
    /// number instead of wrapping round to a small one.
    /// </summary>
    public PlatformTile Tile => new(PlatformStatus.New, Jackpot: (uint)Math.Min(Pool, uint.MaxValue));

    /// <summary>Whether betting runs; when closed, a visitor is told so and sent back to the lobby.</summary>
    public bool IsOpen { get; set; } = true;

    /// <summary>Makes every race drawn from now on run in this mode, for trying the special races out.</summary>
    public RacingMode? ForcedMode { get; set; }

    /// <summary>
    /// Read from the database at each use. While derby_pool has no row the query gives null, and
    /// the pool counts as SeedPool.
    /// </summary>
    public long Pool => Db.Scalar<long?>($"SELECT amount FROM derby_pool") ?? SeedPool;

    /// <summary>
    /// Two of the keys carry logic: Bet's upsert needs (slot, player, bet) to be unique, and a row
    /// in derby_settled is what tells Start that a player's bets on a slot are done with.
    /// </summary>
    protected override string[] Schema =>
    [
        """
        CREATE TABLE derby_races (slot INTEGER PRIMARY KEY, number INTEGER NOT NULL, field TEXT NOT NULL, finish TEXT NOT NULL);
        CREATE TABLE derby_bets (slot INTEGER NOT NULL, player INTEGER NOT NULL REFERENCES players, bet TEXT NOT NULL,
            amount INTEGER NOT NULL, PRIMARY KEY (slot, player, bet));
        CREATE TABLE derby_tickets (slot INTEGER NOT NULL, player INTEGER NOT NULL REFERENCES players,
            numbers TEXT NOT NULL, PRIMARY KEY (slot, player));
        CREATE TABLE derby_settled (slot INTEGER NOT NULL, player INTEGER NOT NULL REFERENCES players,
            won INTEGER NOT NULL, PRIMARY KEY (slot, player));
        CREATE TABLE derby_pool (amount INTEGER NOT NULL);
        """,
        """
        CREATE TABLE derby_counters (player INTEGER NOT NULL REFERENCES players, counter INTEGER NOT NULL,
            count INTEGER NOT NULL, PRIMARY KEY (player, counter));
        """,
    ];

    public bool IsSeated(Player player) => false;

    /// <summary>The race that a client asking now is shown.</summary>
    public DerbyRace Current => RaceIn(DerbyClock.SlotAt(Seconds));

    protected override void Setup(FeatureSetup on)
    {
        on.Call.OnDerbyServerCmd(Answer);
        on.Command("derby MODE", (_, arguments) => Configure(arguments.Text(0)));
        on.Event<DescribingPlayer>(DescribeStatistics);
    }

    protected override void Start()
    {
        // Timers do not outlive a restart: pay what fell due meanwhile, and wait again for the rest.
        var unsettled = Db.Query(
            $"SELECT DISTINCT slot FROM derby_bets WHERE NOT EXISTS (SELECT 1 FROM derby_settled s WHERE s.slot = derby_bets.slot AND s.player = derby_bets.player)",
            row => row.Long(0));
        // A slot comes back while even one of its bettors lacks a derby_settled row, so a race
        // settled for only some of them is taken up again.
        foreach (long slot in unsettled)
            Schedule(RaceIn(slot));
    }

    /// <summary>
    /// Whole epoch seconds, the unit of RaceStamps, so the two compare directly.
    /// </summary>
    private long Seconds => Now.ToUnixTimeSeconds();

    private void Configure(string mode)
    {
        switch (mode)
        {
            case "open" or "closed":
                IsOpen = mode == "open";
                break;
            case "random":
                ForcedMode = null;
                break;
            default:
                // A word that names no mode throws before the assignment, so the mode forced
                // earlier stays. DeveloperFeature catches the exception and logs the usage.
                ForcedMode = Enum.TryParse<RacingMode>(mode, ignoreCase: true, out var forced)
                    ? forced
                    : throw new BadCommandException();
                break;
        }
    }

    private void Answer(Player player, int command, string json)
    {
        switch ((DerbyCommand)command)
        {
            case DerbyCommand.AskRace:
                SendRace(player);
                break;
            case DerbyCommand.AskBet:
                Bet(player, json);
                break;
            case DerbyCommand.AskHorses:
                Send(player, DerbyCommand.Horses, DerbyResult.Done, HorsesAndHistory());
                break;
            case DerbyCommand.AskAwards:
                Send(player, DerbyCommand.Awards, DerbyResult.Done, Awards());
                break;
            default:
                // The cast accepts any number, so an unknown command ends up here and is sent back
                // under its own number.
                Send(player, (DerbyCommand)command, DerbyResult.Malformed, Nothing);
                break;
        }
    }

    private static void Send(Player player, DerbyCommand command, DerbyResult code, string json) =>
        player.Send(ClientCalls.DerbyClientCmd((int)command, (int)code, json));

    private static void Send(Player player, DerbyCommand command, DerbyResult code, JsonNode json) =>
        Send(player, command, code, json.ToJsonString());

    private void SendRace(Player player)
    {
        if (!IsOpen)
        {
            Send(player, DerbyCommand.Race, DerbyResult.Done, new JsonObject { ["is_normal"] = false });
            return;
        }

        // Current is worked out from the clock at each read. Holding one race keeps the stamps,
        // odds and bets of the reply on the same slot.
        var race = Current;
        var stamps = race.Stamps;
        Send(player, DerbyCommand.Race, DerbyResult.Done, new JsonObject
        {
            ["is_normal"] = true,
            ["status"] = new JsonObject
            {
                ["1"] = stamps.Open,
                ["3"] = stamps.Close,
                ["5"] = stamps.Start,
                ["6"] = stamps.Next,
            },
            ["bet_value_info"] = new JsonObject
            {
                ["bet_value"] = DerbyRules.StakeUnit,
                ["bet_count"] = new JsonArray([.. DerbyRules.Multipliers.Select(multiple => (JsonNode)multiple)]),
            },
            ["odds"] = OddsOf(race),
            ["bet_data"] = BetsObject(BetsOf(race.Slot, player)),
            ["jp"] = Pool,
            ["derby_id"] = race.Number,
            ["has_ticket_bet_count"] = DerbyRules.TicketUnits,
            ["now"] = Seconds,
        });

        // The race data wipes the result on the board, so during the countdown the result follows it again.
        if (Seconds > stamps.Close && Seconds <= stamps.Start)
            SendResult(player, race);
    }

    /// <summary>
    /// A request is taken whole or not at all: one bad key or stake refuses the rest too, before
    /// any gold moves.
    /// </summary>
    private void Bet(Player player, string json)
    {
        var race = Current;
        if (!TryReadBets(json, out var wanted))
        {
            Send(player, DerbyCommand.Bets, DerbyResult.Unreadable, Nothing);
            return;
        }

        // The first reason that applies is the one sent. Betting excludes the opening second and
        // includes the closing one: with Open 100 and Close 130, seconds 101 to 130 are accepted.
        // A stake of 500 is five units and passes; 300 is three, which is no multiplier, and
        // fails.
        var refusal = !IsOpen ? DerbyResult.Closed
            : Seconds <= race.Stamps.Open || Seconds > race.Stamps.Close ? DerbyResult.BettingClosed
            : wanted.Keys.Any(key => !DerbyRules.BetKeys.Contains(key)) ? DerbyResult.NoSuchBet
            : wanted.Values.Any(amount => !DerbyRules.IsStake(amount)) ? DerbyResult.NoSuchStake
            : (DerbyResult?)null;
        long total = wanted.Values.Sum();
        // Spending comes last because it both tests the balance and takes the gold; a check placed
        // after it would have to pay back.
        if (refusal == null && total > 0 && !Wallet.TrySpend(player, total, MoneyReason.Game))
            refusal = DerbyResult.TooLittleGold;

        if (refusal is { } code)
        {
            Send(player, DerbyCommand.Bets, code, Nothing);
            return;
        }

        foreach (var (key, amount) in wanted)
        {
            // A second bet on the same key adds to the first: 500 and then 1,000 are stored as
            // 1,500. Only single requests are held to the multipliers, so a stored amount need not
            // pass IsStake.
            Db.Execute($"""
                INSERT INTO derby_bets (slot, player, bet, amount) VALUES ({race.Slot}, {player}, {key}, {amount})
                ON CONFLICT (slot, player, bet) DO UPDATE SET amount = amount + excluded.amount
                """);
        }

        // The reply lists what the player now has on this race, earlier bets included.
        Send(player, DerbyCommand.Bets, DerbyResult.Done, BetsObject(BetsOf(race.Slot, player)));
        // An empty request is answered with the bets already held and stops here; further on, the
        // minimum of 1 would raise the pool without a stake.
        if (total <= 0)
            return;

        // A hundredth of every stake feeds the jackpot.
        SetPool(Pool + Math.Max(1, total / 100));
        foreach (var visitor in Visitors())
            Send(visitor, DerbyCommand.Jackpot, DerbyResult.Done, new JsonObject { ["jp"] = Pool });

        // Comes after the stakes are stored, and again for each later bet on the same race.
        Schedule(race);
    }

    /// <summary>
    /// Expects a shape such as {"bet": {"1": 500, "2|5": 100}}. It checks the form only; Bet judges
    /// keys and stakes. After false, the dictionary may hold the entries read so far and must not
    /// be used.
    /// </summary>
    private static bool TryReadBets(string json, out Dictionary<string, long> bets)
    {
        bets = [];
        if (PeerJson.Parse(json) is not JsonObject { } request || request["bet"] is not JsonObject wanted)
            return false;

        foreach (var (key, value) in wanted)
        {
            // A null, a text, a nested object or a fraction fails the whole request, not just its
            // own entry.
            if (value is not JsonValue number || !number.TryGetValue(out long amount))
                return false;
            bets[key] = amount;
        }

        return true;
    }
}
