namespace House.Mahjong;

/// <summary>A player's choice. A chow names its two hand tiles, the lower first; the others at most one.</summary>
public readonly record struct Move(MoveKind Kind, int Tile = 0, int Second = 0)
{
    public static Move Pass => new(MoveKind.Pass);

    public static Move Win => new(MoveKind.Win);

    public static Move Ready => new(MoveKind.Ready);

    /// <summary>The tiles that the move takes out of the hand.</summary>
    public int[] FromHand => Kind switch
    {
        MoveKind.Chow => [Tile, Second],
        MoveKind.Pong => [Tile, Tile],
        MoveKind.ExposedKong => [Tile, Tile, Tile],
        MoveKind.ConcealedKong => [Tile, Tile, Tile, Tile],
        MoveKind.AddedKong or MoveKind.Discard => [Tile],
        _ => [],
    };

    /// <summary>What may not be discarded straight after this claim: any tile that completes the same two.</summary>
    public int[] Barred => Kind switch
    {
        MoveKind.Chow when Second == Tile + 1 => [Tile - 1, Second + 1],
        MoveKind.Chow => [Tile + 1],
        MoveKind.Pong => [Tile],
        _ => [],
    };

    public static Move Discard(int tile) => new(MoveKind.Discard, tile);
}
