namespace House.Slots.First;

/// <summary>
/// The first game: five reels of three rows, fifteen lines, a wild whose five in a line win the first jackpot, five gold
/// ingots the second, and three symbols that open the two bonus games and the free spins. The strips, the pays and the
/// bonus prizes are the tables that the client reads too; this is pure code over the random source that it is given.
/// </summary>
public sealed class Slot1Rules
{
    public const int Reels = 5;
    public const int Rows = 3;
    public const int Cells = Reels * Rows;
    public const int Lines = 15;

    private const int LeastRun = 3;
    private const int ForcedTries = 100_000;

    // A spin wins one case: the first of these that a played line shows.
    private static readonly Slot1Case[] Ranking =
        [Slot1Case.Jackpot1, Slot1Case.Jackpot2, Slot1Case.Poke, Slot1Case.Mora, Slot1Case.FreeSpins];

    private readonly int[][] _lines;
    private readonly int[][] _strips;
    private readonly Dictionary<int, Slot1Symbol> _symbols;
    private readonly Dictionary<Slot1Case, (int Multiple, int Weight)[]> _prizes;

    public Slot1Rules(IEnumerable<int[]> lines, IEnumerable<int[]> strips, IEnumerable<Slot1Symbol> symbols,
        IEnumerable<(Slot1Case Case, int Multiple, int Weight)> prizes)
    {
        _lines = [.. lines];
        _strips = [.. strips];
        SlotStrips.Check("first", _lines, _strips, Lines, Reels, Rows);
        _symbols = symbols.ToDictionary(symbol => symbol.Id);
        _prizes = prizes.GroupBy(prize => prize.Case)
            .ToDictionary(group => group.Key, group => group.Select(prize => (prize.Multiple, prize.Weight)).ToArray());

        var unknown = _strips.SelectMany(strip => strip).FirstOrDefault(symbol => !_symbols.ContainsKey(symbol));
        if (unknown != 0)
            throw new InvalidDataException($"A reel strip of the first slot game holds the unknown symbol {unknown}.");

        Wild = _symbols.Values.Single(symbol => symbol.IsWild).Id;
    }

    /// <summary>The symbol that stands in for every line symbol.</summary>
    public int Wild { get; }

    /// <summary>The cells of each line, reel by reel; a cell is 5 × row + reel.</summary>
    public IReadOnlyList<int[]> LineCells => _lines;

    /// <summary>Reads the rules from the design tables: the rows of the first game's platform.</summary>
    public static Slot1Rules From(DesignTables tables)
    {
        const int Game = (int)Platform.Slot1;
        return new Slot1Rules(
            tables.SlotLine.Where(row => row.Game == Game).OrderBy(row => row.Line).Select(row => SlotStrips.Numbers(row.Crosses)),
            tables.SlotReel.Where(row => row.Game == Game).OrderBy(row => row.Reel).Select(row => SlotStrips.Numbers(row.Strip)),
            tables.SlotSymbol.Where(row => row.Game == Game).Select(row => new Slot1Symbol(
                row.Symbol, row.Wild != 0, (Slot1Case)row.RewardCase, row.Pay3, row.Pay4, row.Pay5)),
            tables.SlotBonus.Where(row => row.Game == Game)
                .Select(row => ((Slot1Case)row.RewardCase, row.Multiple, row.Weight)));
    }

    /// <summary>
    /// Stops the reels and judges the played lines. A forced case, for tests, plants its symbols on the first line and
    /// draws until the spin shows that case.
    /// </summary>
    public SlotDeal Deal(Random random, int bet, int lines, SlotJackpots pools, Slot1Force? forced = null)
    {
        if (forced is not { } force)
            return Judge(random, Stop(random), bet, lines, pools);

        for (var attempt = 0; attempt < ForcedTries; attempt++)
        {
            var cells = Stop(random);
            Plant(cells, force);
            var deal = Judge(random, cells, bet, lines, pools);
            if (deal.Case == (int)force.Case && (!force.Big || deal.Money >= (long)SlotDeal.BigWin * bet))
                return deal;
        }

        throw new InvalidOperationException($"No spin of the first slot game shows the case {force.Case}.");
    }

    /// <summary>What a line of five symbols wins, reel by reel from the left.</summary>
    public Slot1Line JudgeLine(ReadOnlySpan<int> symbols)
    {
        var first = _symbols[symbols[0]];
        if (first.IsFeature)
        {
            var same = Run(symbols, symbol => symbol == first.Id);
            return same >= LeastRun ? new Slot1Line(first.Case, same, first.Pay(same)) : Slot1Line.Lost;
        }

        var wilds = Run(symbols, symbol => symbol == Wild);
        var wild = _symbols[Wild];
        if (wilds == Reels)
            return new Slot1Line(wild.Case, wilds, 0);

        var best = wilds >= LeastRun ? new Slot1Line(Slot1Case.Lines, wilds, wild.Pay(wilds)) : Slot1Line.Lost;
        var kind = _symbols[symbols[wilds]];
        if (kind.IsFeature)
            return best;

        var run = Run(symbols, symbol => symbol == kind.Id || symbol == Wild);
        if (run == Reels && kind.Case == Slot1Case.Jackpot2)
            return new Slot1Line(Slot1Case.Jackpot2, run, 0);

        return run >= LeastRun && kind.Pay(run) > best.Multiple ? new Slot1Line(Slot1Case.Lines, run, kind.Pay(run)) : best;
    }

    private static int Run(ReadOnlySpan<int> symbols, Func<int, bool> matches)
    {
        var run = 0;
        while (run < symbols.Length && matches(symbols[run]))
            run++;

        return run;
    }

    private int[] Stop(Random random) => SlotStrips.Stop(random, _strips, Rows);

    private void Plant(int[] cells, Slot1Force force)
    {
        var symbol = force.Case switch
        {
            Slot1Case.Jackpot1 => Wild,
            Slot1Case.Lines when force.Big => BestLineSymbol(),
            _ => _symbols.Values.FirstOrDefault(candidate => candidate.Case == force.Case && !candidate.IsWild)?.Id ?? 0,
        };
        if (symbol == 0)
            return;

        var run = force.Case is Slot1Case.Jackpot1 or Slot1Case.Jackpot2 || force.Big ? Reels : LeastRun;
        for (var reel = 0; reel < run; reel++)
            cells[_lines[0][reel]] = symbol;
    }

    private int BestLineSymbol() =>
        _symbols.Values.Where(symbol => symbol.Case == Slot1Case.Lines).MaxBy(symbol => symbol.Pay5)!.Id;

    private SlotDeal Judge(Random random, int[] cells, int bet, int lines, SlotJackpots pools)
    {
        var played = new Slot1Line[Lines];
        Span<int> symbols = stackalloc int[Reels];
        for (var line = 0; line < Lines; line++)
        {
            if (line >= lines)
            {
                played[line] = Slot1Line.Lost;
                continue;
            }

            for (var reel = 0; reel < Reels; reel++)
                symbols[reel] = cells[_lines[line][reel]];

            played[line] = JudgeLine(symbols);
        }

        var main = MainLine(played);
        var won = main < 0 ? Slot1Case.Nothing : played[main].Case;
        var counts = new int[Lines];
        var rewards = new int[Lines];
        long money = 0;
        for (var line = 0; line < Lines; line++)
        {
            if (played[line].Case != Slot1Case.Lines)
                continue;

            counts[line] = played[line].Run;
            rewards[line] = played[line].Multiple * bet;
            money += rewards[line];
        }

        long bonus = 0;
        var spins = 0;
        var jackpot = 0;
        if (main >= 0 && won != Slot1Case.Lines)
        {
            counts[main] = played[main].Run;
            switch (won)
            {
                case Slot1Case.Jackpot1 or Slot1Case.Jackpot2:
                    jackpot = won == Slot1Case.Jackpot1 ? 1 : 2;
                    var pool = pools.Of(jackpot);
                    rewards[main] = int.CreateSaturating(pool);
                    money += pool;
                    break;
                case Slot1Case.Poke or Slot1Case.Mora:
                    bonus = (long)Draw(random, won) * bet;
                    rewards[main] = int.CreateSaturating(bonus);
                    break;
                case Slot1Case.FreeSpins:
                    spins = played[main].Multiple;
                    rewards[main] = spins;
                    break;
            }
        }

        var pattern = new JsonObject
        {
            ["case"] = (int)won,
            ["main_line"] = main + 1,
            ["line"] = new JsonArray([.. counts.Select(count => (JsonNode)count)]),
            ["line_reward"] = new JsonArray([.. rewards.Select(reward => (JsonNode)reward)]),
            ["pic"] = new JsonArray([.. cells.Select(cell => (JsonNode)cell)]),
        };
        return new SlotDeal((int)won, money, bonus, spins, jackpot, pattern);
    }

    // The line of the highest-ranking case; among ordinary wins, the one that pays most. -1 when nothing won.
    private static int MainLine(Slot1Line[] played)
    {
        foreach (var wanted in Ranking)
        {
            var line = Array.FindIndex(played, judged => judged.Case == wanted);
            if (line >= 0)
                return line;
        }

        var best = -1;
        for (var line = 0; line < played.Length; line++)
        {
            if (played[line].Case == Slot1Case.Lines && (best < 0 || played[line].Multiple > played[best].Multiple))
                best = line;
        }

        return best;
    }

    private int Draw(Random random, Slot1Case game)
    {
        var prizes = _prizes[game];
        var ticket = random.Next(prizes.Sum(prize => prize.Weight));
        foreach (var (multiple, weight) in prizes)
        {
            if (ticket < weight)
                return multiple;

            ticket -= weight;
        }

        return prizes[^1].Multiple;
    }
}
