namespace House.Slots.Second;

/// <summary>
/// The second game: three reels of three rows and eight lines. Three of a symbol on a played line pay; nine fruits,
/// nine bars or nine of one symbol are win-alls and red sevens anywhere pay extra; on a spin that wins nothing else, the
/// stall's fruits anywhere do. Now and then a joker lands on a cell and becomes the symbol that pays most there. The
/// jackpots and the win-alls are dealt on purpose, as often as the table slot_pattern says. The tables are the ones the
/// client reads; this is pure code over the random source that it is given.
/// </summary>
public sealed class Slot2Rules
{
    /// <summary>The lines: three rows, three columns and the two diagonals.</summary>
    public const int Lines = 8;

    /// <summary>The grid: each reel shows three symbols of its strip in one column.</summary>
    public const int Reels = 3;
    public const int Rows = 3;
    public const int Cells = Reels * Rows;

    /// <summary>Patterns are dealt on purpose out of this many spins.</summary>
    public const int PatternOdds = 1_000_000;

    /// <summary>One spin in this many dealt by the reels has a joker.</summary>
    public const int JokerOdds = 10;

    private const int Cherry = 1;
    private const int LastFruit = 5;
    private const int FirstBar = 6;
    private const int LastBar = 8;
    private const int Red7 = 9;
    private const int LeastRun = 3;
    private const int LeastRed7s = 2;
    private const int MostRed7s = 5;
    private const int ForcedTries = 200_000;

    private readonly int[][] _lines;
    private readonly int[][] _strips;
    private readonly Dictionary<int, Slot2Symbol> _symbols;
    private readonly Dictionary<Slot2Special, int> _specialPays;
    private readonly (Slot2Case Case, Slot2Special Special, int Weight)[] _dealt;
    private readonly int[] _crown;
    private readonly int[] _jokerTurns;

    public Slot2Rules(IEnumerable<int[]> lines, IEnumerable<int[]> strips, IEnumerable<Slot2Symbol> symbols,
        IEnumerable<(Slot2Case Case, Slot2Special Special, int Multiple, int Weight)> patterns)
    {
        _lines = [.. lines];
        _strips = [.. strips];
        SlotStrips.Check("second", _lines, _strips, Lines, Reels, Rows);
        _symbols = symbols.ToDictionary(symbol => symbol.Id);
        var unknown = _strips.SelectMany(strip => strip).FirstOrDefault(symbol => !_symbols.ContainsKey(symbol));
        if (unknown != 0)
            throw new InvalidDataException($"A reel strip of the second slot game holds the unknown symbol {unknown}.");

        if (Enumerable.Range(Cherry, Red7).Any(symbol => !_symbols.ContainsKey(symbol)))
            throw new InvalidDataException("The second slot game needs the symbols 1 to 9.");

        var all = patterns.ToArray();
        _specialPays = all.Where(row => row.Case == Slot2Case.Normal).ToDictionary(row => row.Special, row => row.Multiple);
        _dealt = [.. all.Where(row => row.Weight > 0).Select(row => (row.Case, row.Special, row.Weight))];
        if (_dealt.Sum(row => row.Weight) > PatternOdds)
            throw new InvalidDataException($"The second slot game deals more patterns than {PatternOdds} spins hold.");

        _crown = [.. Jackpot(Slot2Case.Jackpot1), .. Jackpot(Slot2Case.Jackpot2)];
        _jokerTurns = [.. _symbols.Values.Where(symbol => !symbol.IsJackpot).Select(symbol => symbol.Id).Order()];
    }

    /// <summary>The cells of each line, reel by reel; a cell is 3 × row + reel.</summary>
    public IReadOnlyList<int[]> LineCells => _lines;

    /// <summary>Reads the rules from the design tables: the rows of the second game's platform.</summary>
    public static Slot2Rules From(DesignTables tables)
    {
        const int Game = (int)Platform.Slot2;
        return new Slot2Rules(
            tables.SlotLine.Where(row => row.Game == Game).OrderBy(row => row.Line).Select(row => SlotStrips.Numbers(row.Crosses)),
            tables.SlotReel.Where(row => row.Game == Game).OrderBy(row => row.Reel).Select(row => SlotStrips.Numbers(row.Strip)),
            tables.SlotSymbol.Where(row => row.Game == Game)
                .Select(row => new Slot2Symbol(row.Symbol, (Slot2Case)row.RewardCase, row.Pay3, row.Pay4)),
            tables.SlotPattern.Where(row => row.Game == Game)
                .Select(row => ((Slot2Case)row.RewardCase, (Slot2Special)row.SpCase, row.Multiple, row.Weight)));
    }

    /// <summary>
    /// Deals a spin: now and then a pattern on purpose, else the reels' stop and perhaps a joker. A forced case, for
    /// tests, is planted or drawn until a spin shows it.
    /// </summary>
    public SlotDeal Deal(Random random, int bet, int lines, SlotJackpots pools, Slot2Force? forced = null)
    {
        if (forced is { } force)
            return Forced(random, bet, lines, pools, force);

        var ticket = random.Next(PatternOdds);
        foreach (var (rewardCase, special, weight) in _dealt)
        {
            if (ticket < weight)
                return Judge(Plant(random, lines, rewardCase, special), null, bet, lines, pools);

            ticket -= weight;
        }

        var cells = Stop(random);
        return random.Next(JokerOdds) == 0 ? WithJoker(cells, random.Next(Cells), bet, lines, pools) : Judge(cells, null, bet, lines, pools);
    }

    /// <summary>What the nine cells show besides their lines: a win-all, red sevens, or nothing.</summary>
    public static Slot2Special SpecialOf(ReadOnlySpan<int> cells)
    {
        var first = cells[0];
        if (first <= Red7 && !cells.ContainsAnyExcept(first))
            return (Slot2Special)((int)Slot2Special.Cherry + first - Cherry);

        if (!cells.ContainsAnyExceptInRange(Cherry, LastFruit))
            return Slot2Special.Fruit;

        if (!cells.ContainsAnyExceptInRange(FirstBar, LastBar))
            return Slot2Special.AnyBar;

        var sevens = cells.Count(Red7);
        return sevens < LeastRed7s
            ? Slot2Special.None
            : (Slot2Special)((int)Slot2Special.Red7_2 + Math.Min(sevens, MostRed7s) - LeastRed7s);
    }

    /// <summary>Judges nine cells, with the joker already on its cell, over the played lines.</summary>
    public SlotDeal Judge(int[] cells, (int Cell, int Symbol)? joker, int bet, int lines, SlotJackpots pools)
    {
        var shown = (int[])cells.Clone();
        if (joker is { } landed)
            shown[landed.Cell] = landed.Symbol;

        var flags = new int[Lines];
        long linePay = 0;
        var jackpot = 0;
        for (var line = 0; line < Math.Min(lines, Lines); line++)
        {
            var cellsOf = _lines[line];
            var symbol = shown[cellsOf[0]];
            if (shown[cellsOf[1]] != symbol || shown[cellsOf[2]] != symbol || _symbols[symbol].IsStallFruit)
                continue;

            flags[line] = 1;
            switch (_symbols[symbol].Case)
            {
                case Slot2Case.Jackpot1:
                    jackpot = 1;
                    break;
                case Slot2Case.Jackpot2:
                    jackpot = jackpot == 0 ? 2 : jackpot;
                    break;
                default:
                    linePay += (long)_symbols[symbol].Pay3 * bet;
                    break;
            }
        }

        var special = SpecialOf(shown);
        Slot2Case won;
        long money;
        if (jackpot != 0)
        {
            won = jackpot == 1 ? Slot2Case.Jackpot1 : Slot2Case.Jackpot2;
            special = Slot2Special.None;
            money = linePay + pools.Of(jackpot);
        }
        else if (linePay > 0 || special != Slot2Special.None)
        {
            won = Slot2Case.Normal;
            money = linePay + ((long)_specialPays.GetValueOrDefault(special) * bet);
        }
        else
        {
            (won, money) = Stall(shown, bet);
        }

        var pattern = new JsonObject
        {
            ["case"] = (int)won,
            ["sp_case"] = (int)special,
            ["pic"] = Array(cells),
            ["line"] = Array(flags),
            ["red_7"] = won == Slot2Case.Normal
                ? Array(Enumerable.Range(0, Cells).Where(cell => shown[cell] == Red7).Select(cell => cell + 1))
                : new JsonArray(),
        };
        if (joker is { } shownJoker)
            pattern["joker"] = new JsonArray(shownJoker.Cell + 1, shownJoker.Symbol);

        return new SlotDeal((int)won, money, 0, 0, jackpot, pattern);
    }

    private static JsonArray Array(IEnumerable<int> values) => new([.. values.Select(value => (JsonNode)value)]);

    private IEnumerable<int> Jackpot(Slot2Case rewardCase) =>
        _symbols.Values.Where(symbol => symbol.Case == rewardCase).Select(symbol => symbol.Id).Take(1);

    // The stall's fruit shown most, if three or more of it are.
    private (Slot2Case Case, long Money) Stall(int[] shown, int bet)
    {
        Slot2Symbol? best = null;
        var most = 0;
        foreach (var symbol in _symbols.Values.Where(symbol => symbol.IsStallFruit).OrderBy(symbol => symbol.Id))
        {
            var count = shown.Count(cell => cell == symbol.Id);
            if (count >= most)
                (best, most) = (symbol, count);
        }

        if (best == null || most < LeastRun)
            return (Slot2Case.Normal, 0);

        return most > LeastRun
            ? (best.Case + (Slot2Case.StrawberryReward - Slot2Case.GetStrawberry), (long)best.Pay4 * bet)
            : (best.Case, (long)best.Pay3 * bet);
    }

    private int[] Stop(Random random) => SlotStrips.Stop(random, _strips, Rows);

    // The joker becomes the symbol that pays most on its cell; of equal pays, the first.
    private SlotDeal WithJoker(int[] cells, int cell, int bet, int lines, SlotJackpots pools)
    {
        SlotDeal? best = null;
        foreach (var symbol in _jokerTurns)
        {
            var deal = Judge(cells, (cell, symbol), bet, lines, pools);
            if (best == null || deal.Money > best.Money)
                best = deal;
        }

        return best!;
    }

    // The cells of a pattern dealt on purpose: a jackpot on a played line, or a win-all.
    private int[] Plant(Random random, int lines, Slot2Case rewardCase, Slot2Special special)
    {
        if (rewardCase is Slot2Case.Jackpot1 or Slot2Case.Jackpot2)
        {
            var cells = Stop(random);
            var symbol = _crown[rewardCase == Slot2Case.Jackpot1 ? 0 : 1];
            foreach (var cell in _lines[random.Next(Math.Clamp(lines, 1, Lines))])
                cells[cell] = symbol;

            return cells;
        }

        if (special is >= Slot2Special.Cherry and <= Slot2Special.Red7)
            return [.. Enumerable.Repeat(Cherry + (int)special - (int)Slot2Special.Cherry, Cells)];

        var (low, high) = special == Slot2Special.Fruit ? (Cherry, LastFruit) : (FirstBar, LastBar);
        while (true)
        {
            var mixed = Enumerable.Range(0, Cells).Select(_ => random.Next(low, high + 1)).ToArray();
            if (mixed.Distinct().Count() > 1)
                return mixed;
        }
    }

    private SlotDeal Forced(Random random, int bet, int lines, SlotJackpots pools, Slot2Force force)
    {
        if (force.Case is Slot2Case.Jackpot1 or Slot2Case.Jackpot2
            || force.Special is >= Slot2Special.Fruit and <= Slot2Special.Red7)
            return Judge(Plant(random, lines, force.Case, force.Special), null, bet, lines, pools);

        for (var attempt = 0; attempt < ForcedTries; attempt++)
        {
            var cells = Stop(random);
            var deal = force.Joker ? WithJoker(cells, random.Next(Cells), bet, lines, pools) : Judge(cells, null, bet, lines, pools);
            if (Shows(deal, force, bet))
                return deal;
        }

        throw new InvalidOperationException($"No spin of the second slot game shows {force}.");
    }

    // An ordinary result that is forced wins something on its lines; a special case, a big win or a joker as asked.
    private static bool Shows(SlotDeal deal, Slot2Force force, int bet)
    {
        if (deal.Case != (int)force.Case)
            return false;

        if (force.Special != Slot2Special.None)
            return deal.Pattern["sp_case"]!.GetValue<int>() == (int)force.Special;

        var lines = deal.Pattern["line"]!.AsArray().Any(flag => flag!.GetValue<int>() == 1);
        return force.Case != Slot2Case.Normal
            || (lines && deal.Money >= (force.Big ? (long)SlotDeal.BigWin * bet : 1));
    }
}
