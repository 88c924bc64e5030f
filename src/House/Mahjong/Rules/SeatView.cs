namespace House.Mahjong;

/// <summary>All that one player knows of a round.</summary>
/// <param name="Unseen">For each tile, how many copies may still be in the wall or in other hands.</param>
public sealed record SeatView(Hand Hand, IReadOnlyList<int> Unseen);
