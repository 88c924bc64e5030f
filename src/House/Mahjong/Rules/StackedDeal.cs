namespace House.Mahjong;

/// <summary>A deal laid out beforehand, for developers and tests. What it leaves open is shuffled.</summary>
public sealed record StackedDeal
{
    /// <summary>Up to sixteen tiles for a seat, seventeen for the dealer. Short hands are filled without flowers.</summary>
    public Dictionary<Wind, int[]> Hands { get; init; } = [];

    /// <summary>The next tiles, whoever draws them: first for the flowers of the deal, from the dealer on.</summary>
    public int[] Draws { get; init; } = [];

    /// <summary>Computer players only discard what they drew, so that <see cref="Draws"/> scripts the round.</summary>
    public bool ComputersArePassive { get; init; }

    /// <summary>Whether one set of tiles is enough for it.</summary>
    public bool IsPossible
    {
        get
        {
            var rest = Tiles.FullSet.ToList();
            return Hands.Values.All(hand => hand.Length <= Hand.Size + 1)
                && Named.All(rest.Remove)
                && rest.Count(tile => !Tiles.IsFlower(tile)) > Winds.All.Sum(wind => Hand.Size - HandOf(wind).Length);
        }
    }

    private IEnumerable<int> Named => Hands.Values.SelectMany(hand => hand).Concat(Draws);

    /// <summary>Reads "east/south/west/north/draws", each part as <see cref="Tiles.Parse"/> does.</summary>
    public static StackedDeal Parse(string text)
    {
        var parts = text.Split('/').Select(Tiles.Parse).ToList();
        return new StackedDeal
        {
            Hands = Winds.All.Zip(parts).ToDictionary(),
            Draws = parts.ElementAtOrDefault(Winds.Count) ?? [],
        };
    }

    public Wall ToWall(Wind dealer, Random random)
    {
        var rest = Wall.Shuffled(random).AllTiles.ToList();
        foreach (var tile in Named)
            rest.Remove(tile);

        List<int> dealt = [];
        foreach (var wind in dealer.Others().Prepend(dealer))
        {
            var size = wind == dealer ? Hand.Size + 1 : Hand.Size;
            var hand = HandOf(wind);
            var filling = rest.Where(tile => !Tiles.IsFlower(tile)).Take(size - hand.Length).ToList();
            filling.ForEach(tile => rest.Remove(tile));

            // The named tiles come last, so that the dealer's last one is its first draw.
            dealt.AddRange([.. filling, .. hand.Take(size)]);
            rest.AddRange(hand.Skip(size));
        }

        return new Wall([.. dealt, .. Draws, .. rest]);
    }

    private int[] HandOf(Wind wind) => Hands.GetValueOrDefault(wind, []);
}
