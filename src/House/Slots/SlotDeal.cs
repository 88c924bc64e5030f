namespace House.Slots;

/// <summary>
/// One dealt spin, as the house settles it: <see cref="Money"/> when the reels have stopped, <see cref="Bonus"/> when the
/// bonus game has been played, and the free spins that it awards. <see cref="Pattern"/> is what the client is shown.
/// </summary>
public sealed record SlotDeal(int Case, long Money, long Bonus, int FreeSpins, int Jackpot, JsonObject Pattern)
{
    /// <summary>The least multiple of the bet per line that the client greets as a big win.</summary>
    public const int BigWin = 100;

    /// <summary>Everything that the spin pays.</summary>
    public long Paid => Money + Bonus;
}
