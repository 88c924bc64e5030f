namespace House.Mahjong;

/// <summary>A won round. A claimed winning tile stays where it lay.</summary>
/// <param name="Discarder">Who gave the winning tile; null when it was self-drawn.</param>
/// <param name="DealerScores">What counts only between the dealer and the other party; empty when it is neither.</param>
public sealed record Victory(
    Wind Winner,
    Wind? Discarder,
    Wind Dealer,
    int Tile,
    IReadOnlyList<Score> Scores,
    IReadOnlyList<Score> DealerScores)
{
    /// <summary>The tai of the hand, without what the dealer adds.</summary>
    public int Tai => Scores.Sum(score => score.Tai);

    /// <summary>
    /// The tai that the winner's settlement lists: with what the dealer adds, except when a seat other than the dealer's
    /// draws the winning tile, where that counts only between the dealer and the winner.
    /// </summary>
    public int TaiShownToWinner =>
        Tai + (Discarder != null || Winner == Dealer ? DealerScores.Sum(score => score.Tai) : 0);

    /// <summary>What each seat gains or loses. Nobody pays more than they hold.</summary>
    public Dictionary<Wind, long> Payments(long bet, long taiRate, Func<Wind, long> holdings)
    {
        var changes = Winds.All.ToDictionary(wind => wind, _ => 0L);
        foreach (var payer in Discarder is { } discarder ? [discarder] : Winner.Others())
        {
            var tai = Tai + (Dealer == Winner || Dealer == payer ? DealerScores.Sum(score => score.Tai) : 0);
            var amount = Math.Min(bet + tai * taiRate, holdings(payer));
            changes[payer] -= amount;
            changes[Winner] += amount;
        }

        return changes;
    }
}
