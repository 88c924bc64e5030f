namespace House.Mahjong;

/// <summary>One way to read complete standing tiles: a pair, triplets, and runs named by their lowest tile.</summary>
public sealed record Reading(int Pair, IReadOnlyList<int> Triplets, IReadOnlyList<int> Runs)
{
    /// <summary>Every reading of the tiles; none when they are not complete.</summary>
    public static List<Reading> AllOf(IEnumerable<int> standing) => AllOf(Tiles.Count(standing));

    public static bool IsComplete(IEnumerable<int> standing) => AllOf(standing).Count > 0;

    /// <summary>The tiles that would complete the hand. A fifth copy does not exist and is no wait.</summary>
    public static List<int> WaitsOf(IEnumerable<int> standing)
    {
        var counts = Tiles.Count(standing);
        return [.. Tiles.Kinds.Where(Completes)];

        bool Completes(int tile)
        {
            if (counts[tile] == Tiles.Copies || counts[tile - 1] + counts[tile] + counts[tile + 1] == 0)
                return false;

            counts[tile]++;
            var isComplete = AllOf(counts).Count > 0;
            counts[tile]--;
            return isComplete;
        }
    }

    private static List<Reading> AllOf(int[] counts)
    {
        List<Reading> readings = [];
        List<int> triplets = [];
        List<int> runs = [];
        for (var pair = 0; pair < counts.Length; pair++)
        {
            if (counts[pair] < 2)
                continue;

            counts[pair] -= 2;
            Split(pair);
            counts[pair] += 2;
        }

        return readings;

        void Split(int pair)
        {
            var lowest = counts.AsSpan().IndexOfAnyExcept(0);
            if (lowest < 0)
            {
                readings.Add(new Reading(pair, [.. triplets], [.. runs]));
                return;
            }

            if (counts[lowest] >= 3)
                SplitWithout(pair, triplets, lowest, lowest, lowest);

            if (Tiles.IsNumbered(lowest) && counts[lowest + 1] > 0 && counts[lowest + 2] > 0)
                SplitWithout(pair, runs, lowest, lowest + 1, lowest + 2);
        }

        void SplitWithout(int pair, List<int> sets, params ReadOnlySpan<int> set)
        {
            foreach (var tile in set)
                counts[tile]--;

            sets.Add(set[0]);
            Split(pair);
            sets.RemoveAt(sets.Count - 1);
            foreach (var tile in set)
                counts[tile]++;
        }
    }
}
