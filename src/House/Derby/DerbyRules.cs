namespace House.Derby;

/// <summary>
/// The rules of one race, apart from time and players: the field of six with its odds, the finish with the story
/// that the client plays, and what each bet pays. Pure code over a <see cref="Random"/>.
/// </summary>
public static class DerbyRules
{
    public const int Horses = 6;

    /// <summary>Every stake is this many gold times one of <see cref="Multipliers"/>.</summary>
    public const int StakeUnit = 100;

    /// <summary>The stake, in units, from which a player holds a jackpot ticket.</summary>
    public const int TicketUnits = 10;

    /// <summary>The offset that the client gives the seventh horse, ahead of every one the story holds.</summary>
    public const int GodHorseOffset = 70;

    /// <summary>The rows of a story; the client plays one each half second.</summary>
    public const int StoryRows = 100;

    // What the house keeps of a fair price. The special modes pay more, so the whole comes to about nine tenths.
    private const double Margin = 0.71;

    private static readonly (RacingMode Mode, double Chance)[] Modes =
        [(RacingMode.DoubleOdds, 0.06), (RacingMode.DoubleLine, 0.04), (RacingMode.GodHorse, 0.02)];

    private static readonly string[] FirstNames =
        ["Jade", "Red", "Silver", "Golden", "Midnight", "River", "Lantern", "Thunder", "Plum", "Autumn", "Willow", "Comet"];

    private static readonly string[] LastNames =
        ["Arrow", "Dragon", "Breeze", "Blossom", "Spark", "Moon", "Tiger", "Crane", "Dancer", "Storm", "Cloud", "Star"];

    public static IReadOnlyList<int> Multipliers { get; } = [1, 5, 10, 50, 100];

    /// <summary>The 21 bets: "1" to "6" on a winner, and "a|b", the smaller first, on the first two in either order.</summary>
    public static IReadOnlyList<string> BetKeys { get; } =
    [
        .. Enumerable.Range(1, Horses).Select(horse => $"{horse}"),
        .. from a in Enumerable.Range(1, Horses) from b in Enumerable.Range(a + 1, Horses - a) select PairKey(a, b),
    ];

    public static string PairKey(int a, int b) => a < b ? $"{a}|{b}" : $"{b}|{a}";

    public static bool IsStake(long amount) =>
        amount > 0 && amount % StakeUnit == 0 && Multipliers.Contains((int)(amount / StakeUnit));

    /// <summary>Six horses with their form, and the odds of every bet from their chances.</summary>
    public static DerbyField DrawField(Random random)
    {
        var names = FirstNames.Order().OrderBy(_ => random.Next()).Take(Horses)
            .Zip(LastNames.OrderBy(_ => random.Next()).Take(Horses), (first, last) => $"{first} {last}").ToArray();
        var horses = new DerbyHorse[Horses];
        for (int i = 0; i < Horses; i++)
        {
            int Level() => 1 + random.Next(3);
            horses[i] = new DerbyHorse(names[i], Level(), Level(), Level(), Level(), Level());
        }

        var strength = Array.ConvertAll(horses, horse => Math.Exp(0.3 * horse.Form));
        double total = strength.Sum();
        var chances = Array.ConvertAll(strength, value => value / total);
        var odds = new Dictionary<string, float>();
        for (int a = 0; a < Horses; a++)
        {
            odds[$"{a + 1}"] = Price(chances[a]);
            for (int b = a + 1; b < Horses; b++)
            {
                double pair = (chances[a] * chances[b] / (1 - chances[a])) + (chances[b] * chances[a] / (1 - chances[b]));
                odds[PairKey(a + 1, b + 1)] = Price(pair);
            }
        }

        return new DerbyField(horses, chances, odds);
    }

    /// <summary>The finishing order, drawn by the horses' chances, the mode, and the story that leads to that order.</summary>
    public static DerbyFinish DrawFinish(DerbyField field, Random random, RacingMode? forced = null)
    {
        var left = Enumerable.Range(1, Horses).ToList();
        var ranking = new List<int>();
        while (left.Count > 0)
        {
            double pick = random.NextDouble() * left.Sum(horse => field.Chances[horse - 1]);
            int chosen = left[^1];
            foreach (int horse in left)
            {
                pick -= field.Chances[horse - 1];
                if (pick < 0)
                {
                    chosen = horse;
                    break;
                }
            }

            ranking.Add(chosen);
            left.Remove(chosen);
        }

        var mode = forced ?? DrawMode(random);
        var (process, end) = Story(ranking, mode, random);
        return new DerbyFinish([.. ranking], mode, process, end);
    }

    /// <summary>What a bet pays: its odds times its stake, halves to even, for each way the mode lets it win.</summary>
    public static long Payout(string key, long amount, float odds, DerbyFinish finish)
    {
        if (amount <= 0 || !Wins(key, finish))
            return 0;

        long won = (long)MathF.Round(odds * amount, MidpointRounding.ToEven);
        return finish.Mode == RacingMode.DoubleOdds ? (long)MathF.Round(won * 2f, MidpointRounding.ToEven) : won;
    }

    /// <summary>Whether a bet's key pays in this finish.</summary>
    public static bool Wins(string key, DerbyFinish finish)
    {
        var rank = finish.Ranking;
        return finish.Mode switch
        {
            RacingMode.GodHorse => !key.Contains('|') || IsPair(key, rank[0], rank[1..]),
            RacingMode.DoubleLine => key == $"{rank[0]}" || key == $"{rank[1]}"
                || key == PairKey(rank[0], rank[1]) || key == PairKey(rank[0], rank[2]) || key == PairKey(rank[1], rank[2]),
            _ => key == $"{rank[0]}" || key == PairKey(rank[0], rank[1]),
        };
    }

    /// <summary>What a jackpot ticket comes to: the six numbers against the six places.</summary>
    public static TicketResult Judge(IReadOnlyList<int>? ticket, IReadOnlyList<int> ranking)
    {
        if (ticket is not { Count: Horses })
            return TicketResult.None;

        int matched = Enumerable.Range(0, Horses).TakeWhile(place => ticket[place] == ranking[place]).Count();
        return matched == Horses ? TicketResult.Jackpot : matched >= 3 ? TicketResult.Star : TicketResult.Miss;
    }

    public static int[] DrawTicket(Random random) => [.. Enumerable.Range(0, Horses).Select(_ => 1 + random.Next(Horses))];

    private static bool IsPair(string key, int first, int[] others) => Array.Exists(others, other => key == PairKey(first, other));

    private static RacingMode DrawMode(Random random)
    {
        double pick = random.NextDouble();
        foreach (var (mode, chance) in Modes)
        {
            if ((pick -= chance) < 0)
                return mode;
        }

        return RacingMode.Normal;
    }

    // Two decimals, never below 1.1, so that a favourite still pays something.
    private static float Price(double chance) => (float)Math.Max(1.1, Math.Round(Margin / chance, 2));

    // Early rows wander; from the sixth on, a horse chosen every fifth row settles into the band of its place, and the
    // last offsets fall about ten a place, so the order at the line is the ranking's.
    private static (int[][] Process, int[] End) Story(List<int> ranking, RacingMode mode, Random random)
    {
        var offsets = new int[Horses + 1];
        var settled = new bool[Horses + 1];
        var rows = new int[StoryRows][];
        for (int horse = 1; horse <= Horses; horse++)
            offsets[horse] = random.Next(0, 46);

        for (int row = 0; row < StoryRows; row++)
        {
            int checkpoint = row + 1;
            if (checkpoint >= 6 && checkpoint % 5 == 0)
                settled[ranking[random.Next(0, Horses)]] = true;

            for (int place = 0; place < Horses && checkpoint > 1; place++)
            {
                int horse = ranking[place];
                int top = 66 - (10 * place);
                if (checkpoint >= 6 && settled[horse])
                    offsets[horse] += (random.Next(top - 9, top) - offsets[horse]) / 5;
                else
                    offsets[horse] = Math.Clamp(offsets[horse] + (random.Next(0, 7) * (random.Next(2) == 0 ? -1 : 1)), 5, 65);
            }

            rows[row] = offsets[1..];
        }

        var end = new int[Horses];
        for (int place = 0; place < Horses; place++)
        {
            int top = 66 - (10 * place);
            end[ranking[place] - 1] = random.Next(top - 9, top);
        }

        if (mode == RacingMode.DoubleLine)
            end[ranking[1] - 1] = end[ranking[0] - 1];

        return (rows, end);
    }
}
