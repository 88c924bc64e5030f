namespace House.Mahjong;

/// <summary>A win, as it is scored.</summary>
/// <param name="Standing">The standing tiles without the winning one.</param>
/// <param name="Tile">The winning tile; a flower when seven flowers rob the eighth.</param>
public sealed record WinningHand(IReadOnlyList<int> Standing, int Tile, Wind Seat, Wind Prevailing)
{
    public IReadOnlyList<Meld> Melds { get; init; } = [];

    public IReadOnlyList<int> Flowers { get; init; } = [];

    public Circumstances Circumstances { get; init; }

    public bool Is(Circumstances circumstance) => Circumstances.HasFlag(circumstance);
}
