namespace House.Mahjong;

/// <summary>A set on the table. The claimed tile of a chow lies in the middle.</summary>
public sealed record Meld(MoveKind Kind, IReadOnlyList<int> Tiles)
{
    public bool IsConcealed => Kind == MoveKind.ConcealedKong;
}
