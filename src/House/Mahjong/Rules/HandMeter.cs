namespace House.Mahjong;

/// <summary>Measures how far standing tiles are from a win. It remembers the suits that it has worked out.</summary>
public sealed class HandMeter
{
    private const int MostSets = 5;
    private const int BitsPerRank = 3;
    private const int RankMask = (1 << BitsPerRank) - 1;

    // A suit is one number with three bits for each rank, and these are shapes that begin at its lowest tile.
    private const int Single = 1;
    private const int Neighbour = 1 << BitsPerRank;
    private const int NextButOne = 1 << (2 * BitsPerRank);

    private static readonly int[] TripletParts = [Single, 2 * Single, 3 * Single];
    private static readonly int[] RunParts = [Single + Neighbour, Single + NextButOne, Single + Neighbour + NextButOne];

    private readonly Dictionary<(int Suit, bool HasRuns), byte[,]> _known = [];

    /// <summary>How many more tiles the hand needs: 0 when it is complete, 1 when it is ready.</summary>
    /// <param name="counts">The standing tiles, as from <see cref="Tiles.Count"/>.</param>
    /// <param name="sets">The sets that they have to make besides the pair.</param>
    public int Missing(int[] counts, int sets)
    {
        // The most tiles that the suits so far can put to use, by number of sets, without and with the pair.
        Span<int> bare = stackalloc int[MostSets + 1];
        Span<int> paired = stackalloc int[MostSets + 1];
        for (var suit = 1; suit <= Tiles.HonourSuit; suit++)
        {
            var used = Usable(Pack(counts, suit), suit != Tiles.HonourSuit);
            for (var total = sets; total >= 0; total--)
            {
                for (var here = 0; here <= total; here++)
                {
                    var withPair = Math.Max(paired[total - here] + used[here, 0], bare[total - here] + used[here, 1]);
                    paired[total] = Math.Max(paired[total], withPair);
                    bare[total] = Math.Max(bare[total], bare[total - here] + used[here, 0]);
                }
            }
        }

        return 3 * sets + 2 - paired[sets];
    }

    private static int Pack(int[] counts, int suit)
    {
        var packed = 0;
        for (var rank = Tiles.SuitSpan - 1; rank > 0; rank--)
            packed = (packed << BitsPerRank) + counts[suit * Tiles.SuitSpan + rank];

        return packed;
    }

    private static int CountAt(int suit, int offset) => (suit >> (offset * BitsPerRank)) & RankMask;

    /// <summary>The most tiles of a suit that fit into a number of sets and of pairs, finished or not.</summary>
    private byte[,] Usable(int suit, bool hasRuns)
    {
        while (suit != 0 && CountAt(suit, 0) == 0)
            suit >>= BitsPerRank;

        if (_known.TryGetValue((suit, hasRuns), out var best))
            return best;

        best = new byte[MostSets + 1, 2];
        if (suit != 0)
        {
            Try(Single, sets: 0, pairs: 0);
            Try(Single, sets: 0, pairs: 1);
            Try(2 * Single, sets: 0, pairs: 1);
            foreach (var part in hasRuns ? TripletParts.Concat(RunParts) : TripletParts)
                Try(part, sets: 1, pairs: 0);
        }

        return _known[(suit, hasRuns)] = best;

        void Try(int part, int sets, int pairs)
        {
            var (first, second, third) = (CountAt(part, 0), CountAt(part, 1), CountAt(part, 2));
            if (first > CountAt(suit, 0) || second > CountAt(suit, 1) || third > CountAt(suit, 2))
                return;

            var size = sets + pairs == 0 ? 0 : first + second + third;
            var rest = Usable(suit - part, hasRuns);
            for (var s = sets; s <= MostSets; s++)
            {
                for (var p = pairs; p <= 1; p++)
                    best[s, p] = (byte)Math.Max(best[s, p], size + rest[s - sets, p - pairs]);
            }
        }
    }
}
