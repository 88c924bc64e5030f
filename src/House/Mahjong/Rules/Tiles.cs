namespace House.Mahjong;

/// <summary>Tile codes: suit x 10 + rank. Suits 1 to 3 are characters, circles and bamboo, 4 honours, 5 flowers.</summary>
public static class Tiles
{
    public const int Copies = 4;
    public const int SuitSpan = 10;
    public const int HonourSuit = 4;
    public const int RedDragon = 45;
    public const int WhiteDragon = 47;

    /// <summary>The length of an array that has a count for each of the <see cref="Kinds"/>.</summary>
    public const int CodeLimit = 50;

    private const string SuitLetters = "mps f";
    private const string HonourLetters = "ESWNRGB";

    /// <summary>The 34 tiles from which hands are made.</summary>
    public static IReadOnlyList<int> Kinds { get; } =
        [.. Enumerable.Range(11, WhiteDragon - 10).Where(tile => tile % SuitSpan != 0)];

    /// <summary>The four seasons, then the four plants; each four run from east to north.</summary>
    public static IReadOnlyList<int> Flowers { get; } = [.. Enumerable.Range(CodeLimit + 1, 8)];

    public static IEnumerable<int> FullSet => Kinds.SelectMany(tile => Enumerable.Repeat(tile, Copies)).Concat(Flowers);

    public static int SuitOf(int tile) => tile / SuitSpan;

    public static int RankOf(int tile) => tile % SuitSpan;

    public static bool IsFlower(int tile) => tile > CodeLimit;

    public static bool IsHonour(int tile) => SuitOf(tile) == HonourSuit;

    public static bool IsDragon(int tile) => tile is >= RedDragon and <= WhiteDragon;

    public static bool IsWind(int tile) => IsHonour(tile) && !IsDragon(tile);

    public static bool IsNumbered(int tile) => SuitOf(tile) is > 0 and < HonourSuit && RankOf(tile) != 0;

    public static int Of(Wind wind) => HonourSuit * SuitSpan + (int)wind;

    /// <summary>How many of each kind there are, indexed by tile.</summary>
    public static int[] Count(IEnumerable<int> tiles)
    {
        var counts = new int[CodeLimit];
        foreach (var tile in tiles)
            counts[tile]++;

        return counts;
    }

    /// <summary>
    /// Reads tiles as players write them: "123m 55p 9s" for characters, circles and bamboo, "ESWN" for the winds,
    /// "RGB" for the red, green and blank dragon, "18f" for flowers.
    /// </summary>
    /// <exception cref="FormatException">The text holds anything else.</exception>
    public static int[] Parse(string text)
    {
        List<int> tiles = [];
        List<int> ranks = [];
        foreach (var letter in text.Where(letter => letter != ' '))
        {
            if (char.IsAsciiDigit(letter))
            {
                ranks.Add(letter - '0');
            }
            else if (HonourLetters.Contains(letter))
            {
                tiles.Add(Of(Wind.East) + HonourLetters.IndexOf(letter));
            }
            else
            {
                tiles.AddRange(ranks.Select(rank => (SuitLetters.IndexOf(letter) + 1) * SuitSpan + rank));
                ranks.Clear();
            }
        }

        return ranks.Count == 0 && tiles.TrueForAll(FullSet.Contains)
            ? [.. tiles]
            : throw new FormatException($"'{text}' is no list of tiles.");
    }
}
