namespace House.Mahjong;

/// <summary>Where a game stands: who deals under which wind.</summary>
/// <param name="Passes">How often the deal has moved on.</param>
/// <param name="Repeats">How often in a row the dealer has kept it.</param>
/// <param name="HandsPlayed">All earlier hands, repeats included.</param>
public readonly record struct Deal(int Passes, int Repeats, int HandsPlayed)
{
    public Wind Dealer => Winds.All[Passes % Winds.Count];

    public Wind Prevailing => Winds.All[WindRoundsPlayed % Winds.Count];

    public int WindRoundsPlayed => Passes / Winds.Count;

    /// <summary>The dealer keeps the deal by winning, and when nobody wins.</summary>
    public Deal After(Victory? victory) => victory == null || victory.Winner == Dealer
        ? new Deal(Passes, Repeats + 1, HandsPlayed + 1)
        : new Deal(Passes + 1, 0, HandsPlayed + 1);
}
