namespace House.Mahjong;

/// <summary>All tiles of one seat.</summary>
public sealed class Hand
{
    public const int Size = 16;

    /// <summary>The standing tiles in the order in which they came.</summary>
    public List<int> Standing { get; } = [];

    public List<Meld> Melds { get; } = [];

    public List<int> Flowers { get; } = [];

    public List<Discard> Discards { get; } = [];

    /// <summary>The tiles of the deal, flowers included.</summary>
    public List<int> Dealt { get; } = [];

    /// <summary>What was drawn for the flowers of the deal, further flowers included.</summary>
    public List<int> DealtReplacements { get; } = [];

    public bool IsReady { get; internal set; }

    public bool WasReadyAtOnce { get; internal set; }

    /// <summary>Every tile that the seat holds or has thrown away for good.</summary>
    public IEnumerable<int> AllTiles => [.. Standing, .. Flowers, .. Melds.SelectMany(meld => meld.Tiles), .. Unclaimed];

    /// <summary>The tiles of the seat that everybody can see, flowers aside.</summary>
    public IEnumerable<int> FaceUp =>
        Melds.Where(meld => !meld.IsConcealed).SelectMany(meld => meld.Tiles).Concat(Unclaimed);

    private IEnumerable<int> Unclaimed => Discards.Where(discard => !discard.IsClaimed).Select(discard => discard.Tile);

    public int CountOf(int tile) => Standing.Count(held => held == tile);

    /// <summary>The standing tiles that would be left after a move.</summary>
    public List<int> After(Move move)
    {
        List<int> left = [.. Standing];
        foreach (var tile in move.FromHand)
            left.Remove(tile);

        return left;
    }

    internal void Take(int tile) => (Tiles.IsFlower(tile) ? Flowers : Standing).Add(tile);

    internal void Give(Move move)
    {
        foreach (var tile in move.FromHand)
            Standing.RemoveAt(Standing.LastIndexOf(tile));
    }
}
