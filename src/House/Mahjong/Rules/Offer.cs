namespace House.Mahjong;

/// <summary>Every move that is open to one player at this moment.</summary>
public sealed class Offer(IReadOnlyList<Move> moves)
{
    public IReadOnlyList<Move> Moves { get; } = moves;

    /// <summary>The other player's tile that may be claimed; 0 on the player's own turn.</summary>
    public int ClaimedTile { get; init; }

    /// <summary>The discards that leave a ready hand, each with the tiles that it would wait for.</summary>
    public IReadOnlyDictionary<int, List<int>> Waits { get; init; } = new Dictionary<int, List<int>>();

    /// <summary>A declared ready hand has to discard what it drew, so nobody is asked.</summary>
    public bool IsForced { get; init; }

    public bool IsClaim => ClaimedTile != 0;

    /// <summary>Whether there is more to decide than which tile to discard.</summary>
    public bool HasMenu => Allows(Move.Pass);

    public bool Allows(Move move) => Moves.Contains(move);

    public IEnumerable<Move> OfKind(MoveKind kind) => Moves.Where(move => move.Kind == kind);
}
